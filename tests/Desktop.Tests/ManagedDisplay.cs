using System.Diagnostics;

namespace Desktop.Tests;

/// <summary>
/// A private Xvfb with a real window manager on it (Openbox, as on a light Debian desktop): it frames the windows,
/// minimizes, maximizes and closes them, moves the focus and sends Alt+F4 as a close request.
/// </summary>
public sealed class ManagedDisplay : IDisposable
{
    readonly XvfbDisplay screen = XvfbDisplay.Private();
    readonly Process manager;

    public ManagedDisplay()
    {
        var start = new ProcessStartInfo("openbox")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["DISPLAY"] = screen.Name;
        start.Environment["HOME"] = Talvir.TempDir(); // the manager's default configuration, not a user's
        try
        {
            manager = Process.Start(start) ?? throw new InvalidOperationException("openbox did not start");
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            screen.Dispose();
            throw new InvalidOperationException("The window manager tests need Openbox (apt-get install openbox)", e);
        }
        manager.OutputDataReceived += (_, _) => { };
        manager.ErrorDataReceived += (_, _) => { };
        manager.BeginOutputReadLine();
        manager.BeginErrorReadLine();
        WaitUntilManaged();
    }

    public string Name => screen.Name;

    /// <summary>Waits until the manager has taken the screen (it sets _NET_SUPPORTING_WM_CHECK on the root).</summary>
    void WaitUntilManaged()
    {
        using var x = new XClient(screen.Name);
        var clock = Stopwatch.StartNew();
        while (!x.HasWindowManager())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(20) || manager.HasExited)
                throw new InvalidOperationException("openbox did not take the screen");
            Thread.Sleep(50);
        }
    }

    public void Dispose()
    {
        try
        {
            if (!manager.HasExited) manager.Kill();
            manager.WaitForExit(5000);
        }
        catch (InvalidOperationException) { }
        manager.Dispose();
        screen.Dispose();
    }
}
