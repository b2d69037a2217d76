/*
 * Taps the buttons of the menu bar and checks what they do to the sound, the panels and the loaded
 * scene. Each test starts slot 1 on its own host and finds objects by scene path. Sound is read in
 * two ways: PlayedSince(mark) gives the clips started after a SoundMark, and Heard() gives what is
 * audible at the moment. A mark therefore has to be taken before the tap whose sounds it should
 * catch.
 */
using Engine;
using MyGameKit;

namespace Game.Tests.GameFrame;

public sealed class MenuTests
{
    const string HowTo = "HowToPlay_Panel";

    [Fact]
    public void Muting_silences_a_running_loop_and_unmuting_lets_it_and_the_click_be_heard()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        MySound.PlayLoop("Water_Faucet_Loop", "Water_Faucet_Loop");
        game.Host.Step();
        Assert.Contains("Water_Faucet_Loop", game.Heard());

        int mark = game.SoundMark;
        game.Tap("Menu_Bar/Sound_Btn/Sound_On");
        Assert.DoesNotContain("Water_Faucet_Loop", game.Heard());
        // The muting tap leaves no click, while the unmuting tap further down must give exactly
        // one.
        Assert.Empty(game.PlayedSince(mark));
        Assert.True(game.Shown("Menu_Bar/Sound_Btn/Sound_Off"));
        Assert.False(game.Shown("Menu_Bar/Sound_Btn/Sound_On"));

        // Two more seconds pass to show that the mute lasts and the loop does not come back by
        // itself.
        game.Host.Run(2);
        Assert.DoesNotContain("Water_Faucet_Loop", game.Heard());

        mark = game.SoundMark;
        game.Tap("Menu_Bar/Sound_Btn/Sound_Off");
        Assert.Equal(["Click"], game.PlayedSince(mark));
        Assert.Contains("Click", game.Heard());
        // PlayedSince listed only the click, so the loop is audible again without having been
        // started anew: muting silences it but does not end it.
        Assert.Contains("Water_Faucet_Loop", game.Heard());
        Assert.True(game.Shown("Menu_Bar/Sound_Btn/Sound_On"));
        Assert.False(game.Shown("Menu_Bar/Sound_Btn/Sound_Off"));
    }

    [Fact]
    public void The_sound_button_starts_on_with_each_load_of_the_scene()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        game.Tap("Menu_Bar/Sound_Btn/Sound_On");
        // The second start continues the same slot, and even so the mute of the first run must not
        // carry over.
        game.Start(true, 1);
        Assert.True(game.Shown("Menu_Bar/Sound_Btn/Sound_On"));
        Assert.False(MySound.Get!.isMuted);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void How_to_play_always_reopens_on_page_1(int closedOnPage)
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        game.Tap("Menu_Bar/HowToPlay_Btn");
        // Each tap on a page turns to the next. For closedOnPage 3 the loop taps Page_1 and
        // Page_2, and for 1 it taps nothing.
        for (int page = 1; page < closedOnPage; page++) game.Tap($"{HowTo}/Page_{page}");
        Assert.True(game.Shown($"{HowTo}/Page_{closedOnPage}"));

        int mark = game.SoundMark;
        game.Tap($"{HowTo}/Close_Btn");
        Assert.False(game.Shown(HowTo));
        Assert.Equal(["Click"], game.PlayedSince(mark));

        game.Tap("Menu_Bar/HowToPlay_Btn");
        Assert.True(game.Shown($"{HowTo}/Page_1"));
        Assert.False(game.Shown($"{HowTo}/Page_2"));
        Assert.False(game.Shown($"{HowTo}/Page_3"));
        // ActiveSelf reads the object's own switch, so a pressed image left on from the last
        // closing is caught.
        Assert.False(game.Object($"{HowTo}/Close_Btn/Pressed_Image").ActiveSelf);
        Assert.True(game.Shown($"{HowTo}/Page_2/Page_2_Mobile") || !game.Shown($"{HowTo}/Page_2"));
        // Page_2 is hidden at this point, so Shown would give false whatever the state of this
        // child; ActiveSelf tells its own setting.
        Assert.False(game.Object($"{HowTo}/Page_2/Page_2_WebGL").ActiveSelf);
    }

    [Fact]
    public void The_last_page_closes_the_panel()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        game.Tap("Menu_Bar/HowToPlay_Btn");
        game.Tap($"{HowTo}/Page_1");
        game.Tap($"{HowTo}/Page_2");
        game.Tap($"{HowTo}/Page_3");
        Assert.True(game.Shown($"{HowTo}/Page_4")); // the keys
        // Pages 1 to 3 turn forward when tapped; no page follows this one, so the same tap closes
        // the panel.
        game.Tap($"{HowTo}/Page_4");
        Assert.False(game.Shown(HowTo));
    }

    [Fact]
    public void The_hint_button_opens_and_closes_the_hint_panel_with_the_cards_of_a_new_game()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        game.Tap("Menu_Bar/Hint_Btn");
        Assert.True(game.Shown("EG_Main/EG_HintPanel"));
        const string cards = "EG_Main/EG_HintPanel/Card_List/";
        Assert.True(game.Shown(cards + "EHC_Where_Is_Steel_Plate/Back"));
        Assert.True(game.Shown(cards + "EHC_Where_Is_Switch_S"));
        Assert.False(game.Shown(cards + "EHC_Steel_Plate_Usage"));
        game.Tap("Menu_Bar/Hint_Btn");
        Assert.False(game.Shown("EG_Main/EG_HintPanel"));
    }

    [Fact]
    public void Home_asks_first_and_no_keeps_the_game()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        game.Tap("Menu_Bar/Home_Btn");
        Assert.True(game.Shown("BackToTitle_Popup"));
        game.Tap("BackToTitle_Popup/Window/No");
        Assert.False(game.Shown("BackToTitle_Popup"));
        // Answering yes loads the title within 0.3 s, as the next test shows, so 0.5 s is long
        // enough to notice a load that should not happen.
        game.Host.Run(0.5f);
        Assert.Equal("GameScene", game.Host.Scene.Name);
    }

    [Fact]
    public void Home_then_yes_fades_to_black_and_loads_the_title()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        game.Tap("Menu_Bar/Home_Btn");
        game.Tap("BackToTitle_Popup/Window/Yes");
        Assert.True(game.Shown("Fade_Black"));
        game.Host.Run(0.3f);
        Assert.Equal("TitleScene", game.Host.Scene.Name);
    }
}
