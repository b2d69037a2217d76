namespace Desktop.Tests;

/// <summary>
/// The window's close button ends the game at its first request, whatever shows, with the save written: the
/// request arrives while the loop sleeps between frames, where the window's several polls used to drop it.
/// </summary>
public sealed class WindowCloseTests
{
    public const string NewGame = """
        4.00 tap GDPR_Consent_Form_Popup/Window/Yes_Btn
        6.00 tap Title_Panel/NewGame_Btn
        8.10 tap NewGame_Panel/Play_Btn
        12.80 tap EG_Main/EG_ViewPanel/View_Root/EV_Last_Exit/Last_Exit_Door
        """;

    /// <summary>Where the game is when the request comes: the steps that lead there (a screenshot step marks it).</summary>
    public static readonly (string Scene, string Steps, string? View)[] Places =
    [
        ("consent", "1.0 screenshot {MARK}", null),
        ("title", "4.00 tap GDPR_Consent_Form_Popup/Window/Yes_Btn\n5.5 screenshot {MARK}", null),
        ("a view", NewGame + "\n18.6 screenshot {MARK}", "Room_Front"),
        ("a movie", NewGame + "\n18.60 tap EG_Main/EG_ViewPanel/View_Root/EV_Room_Front/VIEW_Face_Statue\n19.70 tap EG_Main/EG_ViewPanel/View_Root/EV_Face_Statue/Face_Statue_Switch\n21.5 screenshot {MARK}", "Face_Statue"),
        ("a popup", NewGame + "\n18.60 tap Menu_Bar/Home_Btn\n19.6 screenshot {MARK}", "Room_Front"),
    ];

    [Fact]
    public void One_close_request_ends_the_game_in_every_scene_with_the_save_written()
    {
        // Each place on a screen of its own, side by side.
        var failures = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(Places, new ParallelOptions { MaxDegreeOfParallelism = 3 }, place =>
        {
            try { CloseOnce(place.Steps, place.View); }
            catch (Exception e) { failures.Add($"{place.Scene}: {e.Message}"); }
        });
        Assert.True(failures.IsEmpty, string.Join("\n\n", failures));
    }

    static void CloseOnce(string steps, string? view)
    {
        using var screen = XvfbDisplay.Private();
        string data = Talvir.TempDir(), mark = Path.Combine(data, "mark.png");
        using var game = GameWindow.Start(screen.Name, data, steps.Replace("{MARK}", mark) + "\n300 quit\n");
        game.WaitForLog("Screenshot saved to " + mark);
        Thread.Sleep(300); // the loop asleep on a still screen, or drawing a movie
        game.X.RequestClose(game.Window);
        var result = game.WaitForExit(10);
        Assert.True(result.ExitCode == 0, result.ToString());
        Assert.Contains("Quit: the window's close button", game.ReadLog());
        if (view != null) Assert.Contains($"\"CurrentViewID_1\": \"{view}\"", File.ReadAllText(game.SaveFile));
    }
}
