using System.ComponentModel;
using System.Diagnostics;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>The clipboard of the window and the system's browser.</summary>
public sealed class DesktopPlatform : IPlatform
{
    public void SetClipboard(string text) => RL.SetClipboardText(text);

    public void OpenUrl(Uri url)
    {
        // The address goes as one argument to the opener, never through a shell.
        string opener = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        var start = new ProcessStartInfo(opener) { UseShellExecute = false };
        start.ArgumentList.Add(url.AbsoluteUri);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Error($"The browser could not be opened with {opener}: {e.Message}");
        }
    }
}
