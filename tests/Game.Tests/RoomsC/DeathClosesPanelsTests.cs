/*
 * Sets a death against an open settings panel in both orders: panel first and then death, or
 * result window first and then panel. Each test plays its own RoomsGame and writes count_time by
 * hand to bring the blast near. It then steps until the result window shows, retries, and checks
 * which panels and which view remain.
 */
using Engine;
using MyGameKit;
using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.RoomsC;

/// <summary>
/// A death closes whatever is open, the settings panel (made later, over everything) included: the blast and the
/// result window are seen, and Retry takes the tap.
/// </summary>
public class DeathClosesPanelsTests
{
    /// <summary>
    /// The hit must be the target or something below it. The added "/" keeps out a neighbour whose
    /// name only begins the same, as Page_10 would for Page_1.
    /// </summary>
    static void TapShown(RoomsGame game, string path)
    {
        var target = game.Host.Object(path);
        Assert.True(target.ActiveInHierarchy, $"{path} is not shown");
        var hit = game.Host.Tap(target);
        Assert.True(hit != null && (hit == target || hit.Path.StartsWith(target.Path + "/", StringComparison.Ordinal)),
            $"the tap on {path} hit {hit?.Path ?? "nothing"}");
    }

    static void OpenSettingsFromTheKeysPage(RoomsGame game)
    {
        TapShown(game, "Menu_Bar/HowToPlay_Btn");
        // Each tap has to bring up the next page, because TapShown fails on a page that is not
        // active.
        foreach (string page in new[] { "Page_1", "Page_2", "Page_3" }) TapShown(game, "HowToPlay_Panel/" + page);
        TapShown(game, "HowToPlay_Panel/Page_4/Settings_Btn");
        Assert.True(game.Host.Object(SettingsPanel.ObjectName).ActiveInHierarchy);
    }

    [Theory]
    [InlineData("bomb")]
    [InlineData("candy")]
    public void The_settings_panel_open_when_death_comes_is_closed_and_retry_works(string death)
    {
        using var game = new RoomsGame();
        if (death == "bomb")
        {
            game.OpenBomb();
            // The count runs upwards and ends near 60, so 57 leaves about three seconds to get the
            // settings panel open.
            game.Bomb().count_time = 57f;
        }
        else
        {
            RoomsGame.Items.ObtainItem("Candy", true);
            game.OpenDetail("Candy");
            game.TapDetail("Candy"); // eaten: the poison takes 4.3 s
        }
        OpenSettingsFromTheKeysPage(game);

        var manager = GameScene.Get.beMng;
        for (int i = 0; i < 20 * 60 && !manager.IsRunning; i++) game.Host.Step();
        Assert.True(manager.IsRunning);
        // Checked before the wait for the result window, so a panel closed only when that window
        // appears would fail here.
        Assert.Null(MyPanels.TopMost(game.Host.Scene.Root)); // the movie is seen
        game.WaitForResult();
        Assert.False(game.Host.Object(SettingsPanel.ObjectName).ActiveInHierarchy);
        Assert.False(game.Host.Object("HowToPlay_Panel").ActiveInHierarchy);
        game.Retry();

        Assert.False(manager.IsRunning);
        Assert.False(manager.result_window!.ActiveInHierarchy);
        Assert.Equal(death == "bomb" ? "Time_Bomb" : "Last_Exit", game.ViewID);
        Assert.Equal(1, BadEnd_Manager.DeathCount(1));
    }

    [Fact]
    public void A_settings_panel_opened_over_the_result_window_is_closed_by_the_retry()
    {
        using var game = new RoomsGame();
        game.OpenBomb();
        game.Bomb().count_time = 59.5f;
        game.WaitForResult();
        SettingsPanel.Open(); // a key may open it where no tap can
        game.Host.Step();
        Assert.True(game.Host.Object(SettingsPanel.ObjectName).ActiveInHierarchy);
        // Called directly because the settings panel was opened over the window and could take the
        // tap.
        GameScene.Get.beMng.Touch_Retry_Btn();
        game.Host.Run(2.1f);

        Assert.Null(MyPanels.TopMost(game.Host.Scene.Root));
        Assert.Equal("Time_Bomb", game.ViewID);
    }
}
