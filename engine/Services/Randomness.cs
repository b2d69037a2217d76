namespace Engine;

/// <summary>
/// The platform's random generator, for the game's random draws. A recording hears every draw, and a replay hands
/// the recorded ones back, so the drawn answers repeat.
/// </summary>
public static class Randomness
{
    /// <summary>Supplies the draws instead of the platform while set (a replay).</summary>
    internal static Func<Guid>? Source { get; set; }

    /// <summary>Hears every draw (a recording).</summary>
    internal static event Action<Guid>? Drawn;

    /// <summary>A random version-4 UUID.</summary>
    public static Guid NewUuid()
    {
        var uuid = Source?.Invoke() ?? Guid.NewGuid();
        Drawn?.Invoke(uuid);
        return uuid;
    }

    internal static void Reset()
    {
        Source = null;
        Drawn = null;
    }
}
