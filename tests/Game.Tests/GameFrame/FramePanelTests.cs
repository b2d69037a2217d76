/*
 * Covers the panels and controls around the game view: the back-to-title popup, the window reset,
 * the browser layout, the retry button and the back button. Some tests call a panel's handlers
 * directly, others tap through the real hit testing of GameFrameHost. Each starts a new game in
 * slot 1 on a host of its own.
 */
using System.Numerics;
using Engine;
using TALVIR_2;

namespace Game.Tests.GameFrame;

public sealed class FramePanelTests
{
    [Fact]
    public void The_back_to_title_panels_own_handlers_close_it_or_leave_for_the_title()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        var panel = game.Component<BackToTitlePanel>("BackToTitle_Popup");
        // Each handler closes the panel, so it is shown again every round, and a new sound mark
        // makes the expected result one Click per handler.
        foreach (var close in new Action[] { panel.Touch_NO, panel.Touch_BG, panel.Close_Panel })
        {
            panel.SceneObject.SetActive(true);
            int mark = game.SoundMark;
            close();
            game.Host.Step();
            Assert.False(panel.SceneObject.ActiveSelf);
            Assert.Equal(["Click"], game.PlayedSince(mark));
        }

        panel.SceneObject.SetActive(true);
        panel.Touch_YES();
        // The title does not load at once: at 0.1 s the game scene is still there, and by 0.3 s it
        // has been replaced.
        game.Host.Run(0.1f);
        Assert.Equal("GameScene", game.Host.Scene.Name);
        game.Host.Run(0.2f);
        Assert.Equal("TitleScene", game.Host.Scene.Name);
    }

    [Fact]
    public void Init_Windows_hides_the_listed_panels()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        game.Tap("Menu_Bar/HowToPlay_Btn");
        game.Object("BackToTitle_Popup").SetActive(true);
        GameFrameHost.Game.Init_Windows();
        Assert.False(game.Shown("HowToPlay_Panel"));
        Assert.False(game.Shown("BackToTitle_Popup"));
    }

    [Fact]
    public void The_browser_layout_moves_its_targets_and_reports_a_short_list()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        var layout = game.Component<WebGL_Layout>("");
        Assert.Same(layout, GameFrameHost.Game.webgl_layout);
        layout.Arrange_Layout();
        Assert.Equal(new Vector3(0, -760, 0), game.Object("EG_Main/EG_ItemIconPanel").LocalPosition);

        // One target is now left without a position. The layout must log the mismatch and leave
        // the panel at -760 from the first call.
        layout.positions = [];
        layout.Arrange_Layout();
        Assert.True(Log.Contains("1 targets but 0 positions", Log.Level.Error));
        Assert.Equal(new Vector3(0, -760, 0), game.Object("EG_Main/EG_ItemIconPanel").LocalPosition);
    }

    [Fact]
    public void A_second_tap_on_retry_meets_the_white_cover_and_moves_once()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        GameFrameHost.BadEnds.Start_BadEnd(BadEnd.CRASH);
        // The crash movie takes 1.5 s; the remaining 0.7 s lets the black cover clear, so the
        // first tap reaches the button.
        game.Host.Run(2.2f);
        int mark = game.SoundMark;
        game.Tap("BadEnd_Manager/Result_Window/Window/Retry_Btn");
        game.Host.Run(0.3f);
        Assert.Equal("Fade_White", game.HitAt("BadEnd_Manager/Result_Window/Window/Retry_Btn")?.Path);
        // Host.Tap is used because this tap is meant to land on the white cover, which the
        // fixture's Tap would report as a failure.
        game.Host.Tap("BadEnd_Manager/Result_Window/Window/Retry_Btn");
        game.Host.Run(2f);
        // A second move would add another entry sound, so a single one shows that the retry ran
        // once.
        Assert.Equal(["Room_Enter_TALVIR"], game.PlayedSince(mark));
        Assert.False(game.Shown("BadEnd_Manager"));
    }

    [Fact]
    public void Get_finds_the_game_scene_and_its_bad_end_manager()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        Assert.Same(game.Component<GameScene>(""), GameScene.Get);
        Assert.Same(game.Component<BadEnd_Manager>("BadEnd_Manager"), BadEnd_Manager.Get);
        // The manager's reference must be the very same instance, not merely a scene of the same
        // type.
        Assert.Same(GameScene.Get, BadEnd_Manager.Get.game_scene);
    }

    [Fact]
    public void A_back_button_that_hides_on_its_own_press_comes_back_unpressed()
    {
        using var game = new GameFrameHost();
        // The fixture view names Last_Exit as its backView, so pressing back leaves it for a view
        // in which the button is hidden.
        game.Start(false, 1, FixtureViews.Room);
        GameFrameHost.Views.MoveView("Fixture_Room", false);
        const string back = "EG_Main/EG_ViewUIPanel/Nav_Back";
        Assert.True(game.Shown(back));
        game.Tap(back);
        Assert.Equal("Last_Exit", GameFrameHost.Views.GetCurrentViewID());
        Assert.False(game.Shown(back));

        GameFrameHost.Views.MoveView("Fixture_Room", false);
        Assert.True(game.Shown(back));
        // The press hid the button before it could return to rest by itself. When it is shown
        // again no child may be active and the picture must be the normal one, otherwise it would
        // look held down.
        Assert.DoesNotContain(game.Object(back).Children, c => c.ActiveSelf);
        Assert.Equal("Images/UI/Nav_Down", game.Component<Image>(back).Picture);
    }
}
