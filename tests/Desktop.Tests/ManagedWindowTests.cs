/*
 * Drives a real game process through X requests and judges it by its log, exit code, save file and
 * picture. The script of each test saves a screenshot as a ready mark and quits by itself only at
 * 300, so the test acts once the mark is logged and an earlier exit comes from the window
 * manager's close. Steady and WaitForLogCount poll, because the window and the log change some
 * time after a request.
 */
namespace Desktop.Tests;

/// <summary>
/// The window under a real window manager: minimized it pauses and comes back, maximized it draws the whole
/// picture at the new size, without the focus it pauses when the setting says so, and the manager's close (its
/// close button, Alt+F4) ends the game at the first request.
/// </summary>
[Collection(ManagedWindowCollection.Name)]
public sealed class ManagedWindowTests(ManagedDisplay display)
{
    const string Title = "4.00 tap GDPR_Consent_Form_Popup/Window/Yes_Btn\n5.5 screenshot {MARK}\n300 quit\n";

    [Fact]
    public void Minimize_maximize_and_focus_loss_pause_and_redraw_and_Alt_F4_closes()
    {
        string data = Talvir.TempDir(), mark = Path.Combine(data, "mark.png");
        using var game = GameWindow.Start(display.Name, data, Title.Replace("{MARK}", mark), """{ "pauseOnFocusLoss": true }""");
        game.WaitForLog("Screenshot saved to " + mark);
        using var title = SkiaSharp.SKBitmap.Decode(mark);

        game.X.Minimize(game.Window);
        game.WaitForLog("Paused: the window is minimized", 10);
        Assert.False(game.X.IsViewable(game.Window));
        game.X.Activate(game.Window);
        // The count covers the whole log, so the second resume further down asks for 2; waiting
        // there for the bare text would be met at once by this first line.
        WaitForLogCount(game, "Resumed", 1);

        game.X.Maximize(game.Window);
        var maximized = Steady(game);
        Assert.True(maximized.Width >= 1000, $"not maximized: {maximized}");
        // The redraw may lag behind the new geometry, so a mismatch is tried again: the first
        // three failures are swallowed, the fourth passes the filter and fails the test.
        for (int tries = 1; ; tries++)
        {
            Thread.Sleep(500);
            try
            {
                WindowPicture.Check(display.Name, maximized, title, still: true, "maximized");
                break;
            }
            catch (Xunit.Sdk.XunitException) when (tries < 4) { }
        }

        game.X.OpenOtherWindow();
        game.WaitForLog("Paused: the window lost focus", 10);
        game.X.Activate(game.Window);
        WaitForLogCount(game, "Resumed", 2);

        game.X.Key("F4", "Alt_L");
        var result = game.WaitForExit(10);
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("Quit: the window's close button", game.ReadLog());
    }

    [Fact]
    public void The_manager_s_close_button_ends_the_game_at_once_with_the_save_written()
    {
        string data = Talvir.TempDir(), mark = Path.Combine(data, "mark.png");
        using var game = GameWindow.Start(display.Name, data, WindowCloseTests.NewGame + $"\n18.6 screenshot {mark}\n300 quit\n");
        game.WaitForLog("Screenshot saved to " + mark);
        Thread.Sleep(300);
        game.X.AskManagerToClose(game.Window);
        var result = game.WaitForExit(10);
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("\"CurrentViewID_1\": \"Room_Front\"", File.ReadAllText(game.SaveFile));
    }

    /// <summary>The window's rectangle once the manager has left it alone for a moment (it animates some changes).</summary>
    static (int X, int Y, int Width, int Height) Steady(GameWindow game)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        var last = game.X.Geometry(game.Window);
        var since = clock.Elapsed;
        // Ends early once the rectangle has held for 0.4 s at a width of at least 1000. After 10 s
        // it returns the last rectangle whatever its size, which is why the caller asserts the
        // width itself.
        while (clock.Elapsed.TotalSeconds < 10)
        {
            Thread.Sleep(50);
            var now = game.X.Geometry(game.Window);
            if (now != last) (last, since) = (now, clock.Elapsed);
            else if ((clock.Elapsed - since).TotalSeconds >= 0.4 && now.Width >= 1000) break;
        }
        return last;
    }

    static void WaitForLogCount(GameWindow game, string text, int count)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (Count(game.ReadLog(), text) < count && clock.Elapsed.TotalSeconds < 10) Thread.Sleep(50);
        Assert.True(Count(game.ReadLog(), text) >= count, $"'{text}' {count} times:\n{game.ReadLog()}");
    }

    /// <summary>
    /// Splitting at n occurrences gives n + 1 pieces: a log with "Resumed" twice splits into 3, so
    /// the count is 2.
    /// </summary>
    static int Count(string log, string text) => log.Split(text).Length - 1;
}
