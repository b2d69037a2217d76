namespace Desktop.Tests;

/// <summary>
/// A stored window setting the screen cannot take never stops a start: it is logged, the window opens as it can,
/// and what it opened as is stored instead. Full screen from the settings is stored again only once it has shown,
/// so a start that dies on the way there opens a window the next time.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StoredWindowTests(XvfbDisplay display)
{
    [Fact]
    public void A_stored_place_off_every_screen_and_a_size_beyond_it_fall_back_and_the_fallback_is_stored()
    {
        string data = Talvir.TempDir(), mark = Path.Combine(data, "mark.png");
        using var game = GameWindow.Start(display.Name, data, $"1.5 screenshot {mark}\n300 quit\n",
            """{ "window": { "x": 9000, "y": -7000, "width": 3000, "height": 5000 } }"""); // beyond a screen of 1280 x 1024
        game.WaitForLog("Screenshot saved to " + mark);
        Assert.Contains("does not fit the screen", game.ReadLog());
        Thread.Sleep(800);
        game.X.RequestClose(game.Window);
        Assert.Equal(0, game.WaitForExit(10).ExitCode);
        string stored = File.ReadAllText(game.SettingsFile);
        Assert.DoesNotContain("9000", stored);
        Assert.DoesNotContain("5000", stored);
        Assert.Contains("\"width\": ", stored);
    }

    [Fact]
    public void Until_full_screen_has_shown_the_settings_say_window_so_a_start_that_dies_there_opens_a_window_next()
    {
        string data = Talvir.TempDir();
        const string FullScreen = """{ "fullScreen": true }""";
        using (var dying = GameWindow.Start(display.Name, data, "300 quit\n", FullScreen))
        {
            dying.WaitForLog("Going to full screen");
            dying.Run.Stop(); // as if the display had taken the process down with it
            Assert.Contains("\"fullScreen\": false", File.ReadAllText(dying.SettingsFile));
        }
        string mark = Path.Combine(data, "mark.png");
        using (var next = GameWindow.Start(display.Name, data, $"1.5 screenshot {mark}\n300 quit\n"))
        {
            next.WaitForLog("Screenshot saved to " + mark);
            Assert.DoesNotContain("Going to full screen", next.ReadLog().Split("Run started").Last());
            Assert.Equal((540, 960), (next.X.Geometry(next.Window).Width, next.X.Geometry(next.Window).Height));
        }
        using var shown = GameWindow.Start(display.Name, data, "300 quit\n", FullScreen);
        shown.WaitForLog("Going to full screen");
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!File.ReadAllText(shown.SettingsFile).Contains("\"fullScreen\": true") && clock.Elapsed.TotalSeconds < 10) Thread.Sleep(100);
        Assert.Contains("\"fullScreen\": true", File.ReadAllText(shown.SettingsFile));
    }
}
