using System.Diagnostics;
using System.Numerics;

namespace Desktop.Tests;

/// <summary>
/// The real game in its own window on a test display, played from outside through <see cref="XClient"/>: its data
/// folder, its log, where a canvas point lies on the screen, and how it ended.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "Escape from TALVIR";

    GameWindow(string display, string data, RunningTalvir run)
    {
        Display = display;
        Data = data;
        Run = run;
        X = new XClient(display);
        Window = X.FindWindow(Title, TimeSpan.FromSeconds(60));
    }

    public string Display { get; }
    public string Data { get; }
    public RunningTalvir Run { get; }
    public XClient X { get; }
    public nint Window { get; }

    public string LogFile => Path.Combine(Data, "talvir.log");
    public string SaveFile => Path.Combine(Data, "talvir-save.json");
    public string SettingsFile => Path.Combine(Data, "talvir-settings.json");

    /// <summary>Writes the script (steps on the real clock) and the settings, then starts the game on them.</summary>
    public static GameWindow Start(string display, string data, string script, string? settings = null, params string[] more)
    {
        string file = Path.Combine(data, "steps.txt");
        File.WriteAllText(file, script);
        if (settings != null) File.WriteAllText(Path.Combine(data, "talvir-settings.json"), settings);
        var start = new ProcessStartInfo(Talvir.Executable);
        foreach (var a in new[] { "--data-dir", data, "--lang", "en", "--real-time", "--script", file }.Concat(more)) start.ArgumentList.Add(a);
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["DISPLAY"] = display;
        start.Environment["HOME"] = data; // F12's pictures stay in the test's folder
        return new GameWindow(display, data, new RunningTalvir(start));
    }

    /// <summary>Waits until the log holds the text (a script's screenshot step marks where the game is).</summary>
    public void WaitForLog(string text, double seconds = 60)
    {
        if (!Run.WaitForText(LogFile, text, TimeSpan.FromSeconds(seconds)))
            Assert.Fail($"'{text}' never came in the log:\n{Run.Stop()}\n{ReadLog()}");
    }

    public string ReadLog()
    {
        if (!File.Exists(LogFile)) return "";
        using var stream = new FileStream(LogFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd();
    }

    /// <summary>The screen point of a canvas point (origin at the canvas's centre, y up) in the window as it is now.</summary>
    public (int X, int Y) OnScreen(Vector2 canvas)
    {
        var g = X.Geometry(Window);
        float scale = MathF.Min(g.Width / 1080f, g.Height / 1920f);
        float ox = (g.Width - 1080 * scale) / 2, oy = (g.Height - 1920 * scale) / 2;
        return ((int)MathF.Round(g.X + ox + (canvas.X + 540) * scale), (int)MathF.Round(g.Y + oy + (960 - canvas.Y) * scale));
    }

    public void Tap(Vector2 canvas, int holdMs = 0)
    {
        var (x, y) = OnScreen(canvas);
        X.Click(x, y, holdMs);
    }

    /// <summary>Waits for the end (the game must end by itself within the time) and returns how it ended.</summary>
    public RunResult WaitForExit(double seconds = 20)
    {
        var clock = Stopwatch.StartNew();
        while (!Run.HasExited && clock.Elapsed.TotalSeconds < seconds) Thread.Sleep(20);
        Assert.True(Run.HasExited, $"the game did not end within {seconds} s:\n{Run.Stop()}");
        return Run.Result();
    }

    public void Dispose()
    {
        Run.Stop();
        X.Dispose();
    }
}
