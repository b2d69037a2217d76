using Engine;
using Engine.Raylib;

namespace Desktop;

/// <summary>
/// What the desktop does after each frame: the command line's screenshot, the window's place for the settings, the
/// script's steps, and the end of a replay or of a fixed-step run.
/// </summary>
public sealed class AfterFrame(Options options, ReplayPlayer? replay, WindowSettings? windowSettings, ScriptRunner? runner)
{
    bool shot = options.ScreenshotFile == null;

    /// <summary>1 once the screenshot could not be saved or the replay went another way.</summary>
    public int ExitCode { get; private set; }

    public void Run(FrameLoop loop)
    {
        bool replayed = replay is { Finished: true };
        if (!shot && (Time.UnscaledNow >= options.ScreenshotAfter - 1e-4f || replayed))
        {
            shot = true;
            if (!loop.SaveScreenshot(options.ScreenshotFile!)) ExitCode = 1;
        }
        // Remembering the window's place is never worth the game.
        try { windowSettings?.Follow(); }
        catch (Exception e) { Faults.Report(e, "WindowSettings.Follow"); }
        runner?.AfterFrame(loop);
        if (replayed)
        {
            if (!Replayed(replay!)) ExitCode = 1;
            loop.Quit();
        }
        if (options.FixedStep && shot && (runner == null || runner.Finished)) loop.Quit();
    }

    /// <summary>Says how the replay ended; false when it went another way than the recording.</summary>
    static bool Replayed(ReplayPlayer replay)
    {
        bool same = replay.Finish();
        var r = replay.Recording;
        string what = $"Replayed {replay.FramesPlayed} frames ({Time.UnscaledNow:0.0} s) of {r.Source}";
        if (!same)
        {
            Console.Error.WriteLine($"talvir: {what}, but it went another way than the recording: {replay.Divergence}");
            return false;
        }
        Console.WriteLine(r.EndDigest == null
            ? $"{what}: the recording stops without its end (the game stopped while recording); it followed it to there."
            : $"{what}: the game came to the recorded state.");
        return true;
    }
}
