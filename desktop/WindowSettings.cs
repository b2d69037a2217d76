using System.Diagnostics;
using Engine;
using Engine.Raylib;

namespace Desktop;

/// <summary>
/// Keeps the window and the settings in step: full screen follows the setting, and the window's place and size
/// (outside full screen) go into the settings when they changed and rested for a moment. A setting the window
/// cannot follow is logged and the window's own state is stored instead, so the next start does not try it again.
/// </summary>
public sealed class WindowSettings
{
    const double RestSeconds = 0.5;
    // Full screen from the settings is stored again only after the window has shown it this long.
    const double FullScreenTrialSeconds = 1;

    readonly DesktopWindow window;
    WindowPlacement seen;
    long seenAt, fullScreenSince;
    bool fullScreenOnTrial;

    /// <summary>Once the settings are open: stores what the start could not follow, and goes to full screen when they say so.</summary>
    public WindowSettings(DesktopWindow window, bool placed, SettingsData stored)
    {
        this.window = window;
        seen = window.Placement;
        if (!placed) Settings.Window = seen;
        if (stored.FullScreen) TryFullScreen();
        Settings.Changed += Apply;
    }

    /// <summary>Opens the window where the settings left it; false when the stored place or size could not be followed.</summary>
    public static bool Restore(DesktopWindow window, SettingsData stored) => stored.Window is not { } placement || window.Place(placement);

    /// <summary>
    /// Until full screen has shown for a moment the settings say "window": a start that dies on the way there (a
    /// display that cannot take it) opens a window the next time.
    /// </summary>
    void TryFullScreen()
    {
        Settings.FullScreen = false;
        Settings.Flush(force: true);
        Log.Info("Going to full screen, as the settings say");
        fullScreenOnTrial = window.SetFullScreen(true);
        fullScreenSince = Stopwatch.GetTimestamp();
    }

    void Apply()
    {
        if (!window.SetFullScreen(Settings.FullScreen)) Settings.FullScreen = window.IsFullScreen;
    }

    /// <summary>After each frame.</summary>
    public void Follow()
    {
        if (fullScreenOnTrial && Stopwatch.GetElapsedTime(fullScreenSince).TotalSeconds >= FullScreenTrialSeconds)
        {
            fullScreenOnTrial = false;
            if (window.IsFullScreen) Settings.FullScreen = true;
        }
        if (window.IsFullScreen || !window.IsShown) return;
        var now = window.Placement;
        if (now != seen)
        {
            seen = now;
            seenAt = Stopwatch.GetTimestamp();
            return;
        }
        if (seenAt != 0 && Stopwatch.GetElapsedTime(seenAt).TotalSeconds >= RestSeconds)
        {
            seenAt = 0;
            Settings.Window = now;
        }
    }
}
