using Engine;
using Engine.Raylib;

namespace Desktop;

/// <summary>
/// Keeps the window and the settings in step: full screen follows the setting, and the window's place and size
/// (outside full screen) go into the settings when they changed and rested for a moment.
/// </summary>
public sealed class WindowSettings
{
    const double RestSeconds = 0.5;

    readonly DesktopWindow window;
    WindowPlacement seen;
    long seenAt;

    public WindowSettings(DesktopWindow window)
    {
        this.window = window;
        seen = window.Placement;
        Settings.Changed += Apply;
    }

    /// <summary>Opens the window as the settings left it.</summary>
    public static void Restore(DesktopWindow window, SettingsData stored)
    {
        if (stored.Window is { } placement) window.Place(placement);
        window.SetFullScreen(stored.FullScreen);
    }

    void Apply() => window.SetFullScreen(Settings.FullScreen);

    /// <summary>After each frame.</summary>
    public void Follow()
    {
        if (window.IsFullScreen || !window.IsShown) return;
        var now = window.Placement;
        if (now != seen)
        {
            seen = now;
            seenAt = System.Diagnostics.Stopwatch.GetTimestamp();
            return;
        }
        if (seenAt != 0 && System.Diagnostics.Stopwatch.GetElapsedTime(seenAt).TotalSeconds >= RestSeconds)
        {
            seenAt = 0;
            Settings.Window = now;
        }
    }
}
