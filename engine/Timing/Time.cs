namespace Engine;

/// <summary>Game time, advanced by the host once a frame: the real clock in the window, a fake clock in tests.</summary>
public static class Time
{
    /// <summary>Seconds of (scaled) game time since start.</summary>
    public static float Now { get; private set; }

    /// <summary>The (scaled) time step of this frame.</summary>
    public static float Delta { get; private set; }

    /// <summary>Seconds since start, regardless of <see cref="Scale"/>.</summary>
    public static float UnscaledNow { get; private set; }

    public static float UnscaledDelta { get; private set; }

    public static float Scale { get; set; } = 1f;

    public static long FrameCount { get; private set; }

    /// <summary>Moves the clock on by one frame of dt real seconds.</summary>
    public static void Advance(float dt)
    {
        if (dt < 0) dt = 0;
        UnscaledDelta = dt;
        UnscaledNow += dt;
        Delta = dt * Scale;
        Now += Delta;
        FrameCount++;
    }

    public static void Reset()
    {
        Now = Delta = UnscaledNow = UnscaledDelta = 0;
        Scale = 1f;
        FrameCount = 0;
    }
}
