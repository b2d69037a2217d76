using System.ComponentModel;
using System.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The clipboard of the window and the system's browser.</summary>
public sealed class DesktopPlatform : IPlatform
{
    public void SetClipboard(string text) => RL.SetClipboardText(text);

    public bool OpenUrl(Uri url)
    {
        // The address goes as one argument to the opener, never through a shell.
        string opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(url.AbsoluteUri);
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Error($"{opener} could not be started: {e.Message}");
            return false;
        }
        if (process == null) return false;
        // explorer answers 1 even when it opened the page; xdg-open and open answer non-zero when no browser opened.
        if (OperatingSystem.IsWindows()) process.Dispose();
        else _ = WatchAsync(process, opener, url);
        return true;
    }

    static async Task WatchAsync(Process process, string opener, Uri url)
    {
        using (process)
        {
            string reason;
            try
            {
                await process.WaitForExitAsync().ConfigureAwait(false);
                if (process.ExitCode == 0) return;
                reason = $"{opener} answered {process.ExitCode}";
            }
            catch (InvalidOperationException e)
            {
                reason = $"{opener} could not be watched: {e.Message}";
            }
            Browser.ReportFailure(url, reason);
        }
    }
}
