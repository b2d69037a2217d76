using System.Collections.Concurrent;
using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// Seconds since the process started, and the start-up phases when TALVIR_STARTUP_PHASES=1: each phase notes when
/// it ended and the resident memory then, and the first frame logs them on one line (tuning without a profiler).
/// </summary>
public static class StartupClock
{
    public const string Variable = "TALVIR_STARTUP_PHASES";

    static readonly DateTime started = StartTime();
    static readonly ConcurrentQueue<(string Phase, double At, long Rss)> marks = new();

    public static bool Enabled { get; } = Environment.GetEnvironmentVariable(Variable) == "1";

    public static double Now => (DateTime.UtcNow - started).TotalSeconds;

    public static void Mark(string phase)
    {
        if (Enabled) marks.Enqueue((phase, Now, Environment.WorkingSet >> 20));
    }

    static DateTime StartTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.StartTime.ToUniversalTime();
    }

    /// <summary>The phases noted so far as one info line, then forgets them.</summary>
    public static void Report()
    {
        if (!Enabled || marks.IsEmpty) return;
        var all = new List<(string Phase, double At, long Rss)>();
        while (marks.TryDequeue(out var m)) all.Add(m);
        var phases = all.OrderBy(m => m.At).Select(m => $"{m.Phase} {m.At:0.000} ({m.Rss} MB)");
        Log.Info($"Start-up phases (s): {string.Join(", ", phases)}; managed heap {GC.GetTotalMemory(false) >> 20} MB");
    }
}
