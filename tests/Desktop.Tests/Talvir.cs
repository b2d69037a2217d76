using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>Runs the real executable (built with the tests and copied beside them).</summary>
public static class Talvir
{
    public static string Executable => Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "talvir.exe" : "talvir");

    public static string Fixtures => Path.Combine(AppContext.BaseDirectory, "Fixtures");

    /// <summary>Runs it with the arguments; display null runs it with no display at all.</summary>
    public static RunResult Run(string? display, params string[] args) => Run(display, new Dictionary<string, string>(), args);

    /// <summary>Runs it with the arguments and these environment variables set.</summary>
    public static RunResult Run(string? display, IReadOnlyDictionary<string, string> environment, params string[] args)
    {
        var start = new ProcessStartInfo(Executable)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display == null) start.Environment.Remove("DISPLAY");
        else start.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment) start.Environment[name] = value;
        using var p = Process.Start(start)!;
        var stdout = p.StandardOutput.ReadToEndAsync();
        var stderr = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(90)))
        {
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"talvir {string.Join(' ', args)} did not finish in 90 s");
        }
        p.WaitForExit();
        return new RunResult(p.ExitCode, stdout.Result, stderr.Result);
    }

    /// <summary>Starts it with the arguments and returns at once.</summary>
    public static RunningTalvir Start(string display, params string[] args) => Start(display, new Dictionary<string, string?>(), args);

    /// <summary>Starts it with these environment variables set (null: removed) and returns at once.</summary>
    public static RunningTalvir Start(string display, IReadOnlyDictionary<string, string?> environment, params string[] args)
    {
        var start = new ProcessStartInfo(Executable);
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment.Remove("WAYLAND_DISPLAY");
        start.Environment["DISPLAY"] = display;
        foreach (var (name, value) in environment)
            if (value == null) start.Environment.Remove(name);
            else start.Environment[name] = value;
        return new RunningTalvir(start);
    }

    /// <summary>One of the screenshot routes' saves (tools/screenshots/saves) as the save of that data folder.</summary>
    public static void CopySave(string name, string dataDir) =>
        File.Copy(Path.Combine(Repository(), "tools", "screenshots", "saves", name), Path.Combine(dataDir, "talvir-save.json"));

    static string Repository([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));

    /// <summary>A fresh folder under the temp folder for one test's files.</summary>
    public static string TempDir()
    {
        string dir = Path.Combine(Path.GetTempPath(), "talvir-tests", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>The test scenes and pictures copied into a content folder of a test's own, to be changed there.</summary>
    public static void CopyFixtures(string content)
    {
        foreach (var dir in Directory.EnumerateDirectories(Fixtures, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(content, Path.GetRelativePath(Fixtures, dir)));
        foreach (var file in Directory.EnumerateFiles(Fixtures, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(content, Path.GetRelativePath(Fixtures, file)));
    }
}
