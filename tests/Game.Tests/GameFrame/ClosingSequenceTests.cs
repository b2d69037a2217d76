/*
 * Follows the closing sequence that FinishGame starts: controls go dead at once, the screen fades
 * to black, the closing picture appears and EndingScene loads. Checks are placed at times counted
 * from the FinishGame call.
 */
using Engine;
using MyEscGameKit;
using TALVIR_2;

namespace Game.Tests.GameFrame;

public sealed class ClosingSequenceTests
{
    [Fact]
    public void After_FinishGame_no_control_reacts_and_the_ending_loads_at_13_5_s()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        var loads = new List<string>();
        var files = SceneManager.SceneSource!;
        // Records each scene name requested and answers EndingScene with an empty scene; other
        // names still go to the earlier source.
        SceneManager.SceneSource = name => { loads.Add(name); return name == "EndingScene" ? new Scene(name, new SceneObject(name)) : files(name); };

        int mark = game.SoundMark;
        float start = Time.Now;
        GameFrameHost.Game.FinishGame();
        foreach (var control in new[] { "Menu_Bar/Home_Btn", "Menu_Bar/Hint_Btn", "Menu_Bar/HowToPlay_Btn", "Menu_Bar/Sound_Btn/Sound_On",
                     GameFrameHost.ViewRoot + "/EV_Last_Exit/Last_Exit_Door" })
            Assert.Null(game.HitAt(control));
        // Uses Host.Tap because the fixture's own Tap would fail when the tap does not reach its
        // target.
        game.Host.Tap("Menu_Bar/Hint_Btn");
        game.Host.Tap("Menu_Bar/Home_Btn");
        Assert.False(game.Shown("EG_Main/EG_HintPanel"));
        Assert.False(game.Shown("BackToTitle_Popup"));
        Assert.DoesNotContain("Click", game.PlayedSince(mark));

        // Subtracting the time already spent keeps each mark relative to FinishGame, so rounding
        // to whole frames does not add up.
        game.Host.Run(2.6f - (Time.Now - start));
        Assert.Contains("To_Be_Continued", game.PlayedSince(mark));
        Assert.True(game.Shown("Fade_Black"));
        Assert.False(game.Shown("To_Be_Continued"));

        game.Host.Run(5.1f - (Time.Now - start));
        Assert.True(game.Shown("To_Be_Continued"));

        game.Host.Run(13.4f - (Time.Now - start));
        Assert.Equal("GameScene", game.Host.Scene.Name);
        Assert.Empty(loads);

        // Moves from 13.4 s to 13.6 s, so the load must fall around 13.5 s, and happen once.
        game.Host.Run(0.2f);
        Assert.Equal(["EndingScene"], loads);
        Assert.Equal("EndingScene", game.Host.Scene.Name);
    }

    [Fact]
    public void The_closing_picture_is_hidden_when_the_scene_starts()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        Assert.False(game.Shown("To_Be_Continued"));
        Assert.True(EG_Main.Get.SceneObject.ActiveSelf);
    }
}
