namespace Desktop;

/// <summary>What the command line asked for.</summary>
public sealed class Options
{
    public const string DefaultScene = "ATTScene";

    public bool Help { get; set; }
    public string Scene { get; set; } = DefaultScene;
    public string? Language { get; set; }
    public string? ContentDir { get; set; }
    public string? DataDir { get; set; }
    public string? ScreenshotFile { get; set; }
    public float ScreenshotAfter { get; set; }
    public string? ScriptFile { get; set; }
    public string? RecordFile { get; set; }
    public string? ReplayFile { get; set; }

    /// <summary>Scripts play on the real clock, as a player would (timings, benchmarks).</summary>
    public bool RealTime { get; set; }

    /// <summary>Logs the window's debug figures once a second.</summary>
    public bool Stats { get; set; }

    /// <summary>Screenshots and scripts run on fixed 1/60 s steps, so a game time always shows the same frame.</summary>
    public bool FixedStep => (ScreenshotFile != null || ScriptFile != null) && !RealTime;
}
