using SkiaSharp;

namespace Desktop.Tests;

/// <summary>
/// Full screen on and off, by F11 and by the settings panel's switch: the game goes on, each state shows the
/// whole picture, and the setting is kept. Going to full screen once ended the game with an X error (and, the
/// setting saved first, every start after it).
/// </summary>
public sealed class FullScreenTests
{
    const int ScreenWidth = 1280, ScreenHeight = 1024;

    [Fact]
    public void F11_twice_on_and_off_then_the_settings_switch_each_show_the_whole_picture()
    {
        using var screen = XvfbDisplay.Private();
        string data = Talvir.TempDir(), mark = Path.Combine(data, "mark.png"), switched = Path.Combine(data, "switched.png");
        // F11 comes from outside from 6 s on; the switch is pressed by the script at 40 s, and what it shows then saved.
        using var game = GameWindow.Start(screen.Name, data, $"""
            4.00 tap GDPR_Consent_Form_Popup/Window/Yes_Btn
            5.5 screenshot {mark}
            36.0 tap Title_Panel/Icon_Row/Credit_Btn
            37.0 tap Credit_Panel/Settings_Btn
            40.0 tap Settings_Panel/Window/FullScreen_Btn
            41.5 screenshot {switched}
            300 quit
            """);
        game.WaitForLog("Screenshot saved to " + mark);
        using var title = SKBitmap.Decode(mark);
        var window = game.X.Geometry(game.Window);
        for (int round = 1; round <= 2; round++)
        {
            game.X.Key("F11");
            Shows(game, screen.Name, title, (0, 0, ScreenWidth, ScreenHeight), $"full screen {round}");
            Assert.Contains("\"fullScreen\": true", File.ReadAllText(game.SettingsFile));
            game.X.Key("F11");
            Shows(game, screen.Name, title, window, $"a window again {round}");
            Assert.Contains("\"fullScreen\": false", File.ReadAllText(game.SettingsFile));
        }
        game.WaitForLog("Screenshot saved to " + switched);
        using var settings = SKBitmap.Decode(switched);
        Shows(game, screen.Name, settings, (0, 0, ScreenWidth, ScreenHeight), "full screen by the switch");
        game.X.RequestClose(game.Window);
        var result = game.WaitForExit(10);
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("\"fullScreen\": true", File.ReadAllText(game.SettingsFile));
    }

    /// <summary>Waits for the window to take the rectangle, then checks its picture.</summary>
    static void Shows(GameWindow game, string display, SKBitmap canvas, (int X, int Y, int Width, int Height) want, string what)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (game.X.Geometry(game.Window) != want && clock.Elapsed.TotalSeconds < 5) Thread.Sleep(50);
        if (game.Run.HasExited) Assert.Fail($"{what}: the game ended\n{game.Run.Result()}");
        Assert.Equal(want, game.X.Geometry(game.Window));
        for (int tries = 1; ; tries++)
        {
            Thread.Sleep(500);
            try
            {
                WindowPicture.Check(display, want, canvas, still: true, what);
                return;
            }
            catch (Xunit.Sdk.XunitException) when (tries < 4) { }
        }
    }
}
