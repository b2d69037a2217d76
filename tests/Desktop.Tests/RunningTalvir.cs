using System.Diagnostics;
using System.Text;

namespace Desktop.Tests;

/// <summary>The real executable running while a test looks at its window; what it prints is kept.</summary>
public sealed class RunningTalvir
{
    readonly Process process;
    readonly StringBuilder stdout = new(), stderr = new();
    readonly object gate = new();

    public RunningTalvir(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        process = Process.Start(start)!;
        process.OutputDataReceived += (_, e) => { lock (gate) { if (e.Data != null) stdout.AppendLine(e.Data); } };
        process.ErrorDataReceived += (_, e) => { lock (gate) { if (e.Data != null) stderr.AppendLine(e.Data); } };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public bool HasExited => process.HasExited;

    /// <summary>The process's id, for a look at what it has mapped.</summary>
    public int Id => process.Id;

    /// <summary>Ends it now (a test that has seen what it wanted) and returns what it printed.</summary>
    public RunResult Stop()
    {
        if (!process.HasExited) process.Kill(entireProcessTree: true);
        return Result();
    }

    /// <summary>Waits until a file it writes holds the text; false when the run ended or the time ran out first.</summary>
    public bool WaitForText(string file, string text, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (!Holds(file, text))
        {
            if (clock.Elapsed > timeout || process.HasExited) return false;
            Thread.Sleep(20);
        }
        return true;
    }

    static bool Holds(string file, string text)
    {
        if (!File.Exists(file)) return false;
        using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        return new StreamReader(stream).ReadToEnd().Contains(text, StringComparison.Ordinal);
    }

    /// <summary>Waits for the end (90 s at most) and returns what it printed.</summary>
    public RunResult Result()
    {
        if (!process.WaitForExit(TimeSpan.FromSeconds(90))) process.Kill(entireProcessTree: true);
        process.WaitForExit();
        lock (gate) return new RunResult(process.ExitCode, stdout.ToString(), stderr.ToString());
    }
}
