namespace Engine;

/// <summary>
/// Where an exception from game code ends during a frame (a component's step, a pointer handler, a tween, a delayed
/// callback): it is logged with its stack trace the first time it happens at that spot, and the frame goes on with
/// the next piece. A component that throws every frame is one entry in the log, not sixty a second.
/// </summary>
public static class Faults
{
    const int KeptSpots = 500;
    static readonly HashSet<string> seen = new();

    /// <summary>Faults caught since the services were reset, repeats included; the last one.</summary>
    public static int Count { get; private set; }
    public static Exception? Last { get; private set; }

    /// <summary>Logs e once per spot (what failed, the exception's type and stack); where names the object.</summary>
    public static void Report(Exception e, string what, string? where = null)
    {
        Count++;
        Last = e;
        if (seen.Count > KeptSpots) return;
        if (!seen.Add(what + "|" + e.GetType().FullName + "|" + e.StackTrace)) return;
        string on = string.IsNullOrEmpty(where) ? "" : $" on {where}";
        Log.Error($"{what}{on} failed, the game goes on: {e}");
        if (seen.Count > KeptSpots) Log.Error($"More than {KeptSpots} different faults: further ones are not logged.");
    }

    /// <summary>Reports a fault of a component's step, naming the component's object.</summary>
    public static void Report(Exception e, Component c, string step) =>
        Report(e, $"{c.GetType().Name}.{step}", c.Owner is { } o ? (o.Path is { Length: > 0 } p ? p : o.Name) : null);

    /// <summary>Logs a misuse once per text: a lookup that finds nothing may be asked again every frame.</summary>
    public static void LogOnce(string message)
    {
        if (seen.Count > KeptSpots || !seen.Add(message)) return;
        Log.Error(message);
    }

    /// <summary>Runs an action, reporting what it throws.</summary>
    public static void Run(Action action, string what)
    {
        try { action(); }
        catch (Exception e) { Report(e, what); }
    }

    public static void Reset()
    {
        seen.Clear();
        Count = 0;
        Last = null;
    }
}
