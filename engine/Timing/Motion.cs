namespace Engine;

/// <summary>
/// Whether the screen may change without input, so that a host may sleep between frames instead of redrawing a still
/// picture. Tweens count by themselves; a component that animates from its frame step says so with <see cref="Keep"/>,
/// and one that waits for a time (a timed job, a clip's end) with <see cref="WakeAt"/>. Both are asked again every
/// frame: what is not renewed lapses.
/// </summary>
public static class Motion
{
    static bool moving;
    static float dueAt = float.PositiveInfinity, dueUnscaledAt = float.PositiveInfinity;

    /// <summary>Something changes the screen this frame: the next frame runs at once.</summary>
    public static void Keep() => moving = true;

    /// <summary>Something is due at a game time (<see cref="Time.Now"/>): the next frame runs no later.</summary>
    public static void WakeAt(float gameTime) => dueAt = Math.Min(dueAt, gameTime);

    /// <summary>Something is due at an unscaled time (<see cref="Time.UnscaledNow"/>).</summary>
    public static void WakeAtUnscaled(float unscaledTime) => dueUnscaledAt = Math.Min(dueUnscaledAt, unscaledTime);

    /// <summary>True when this frame said something moves.</summary>
    public static bool IsMoving => moving;

    /// <summary>
    /// Real seconds from now until the next frame must run without input: 0 while something moves, infinity when
    /// only input can change the screen. A stopped clock (time scale 0) has no game-time timers due.
    /// </summary>
    public static double SecondsToNextFrame()
    {
        if (moving) return 0;
        double wait = double.PositiveInfinity;
        if (float.IsFinite(dueUnscaledAt)) wait = Math.Max(0, dueUnscaledAt - Time.UnscaledNow);
        if (float.IsFinite(dueAt) && Time.Scale > 0) wait = Math.Min(wait, Math.Max(0, (dueAt - Time.Now) / Time.Scale));
        return wait;
    }

    /// <summary>Forgets what the last frame said (the host calls this as each frame starts).</summary>
    public static void BeginFrame()
    {
        moving = false;
        dueAt = dueUnscaledAt = float.PositiveInfinity;
    }
}
