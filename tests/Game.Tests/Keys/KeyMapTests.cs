/*
 * Each test starts a new game in the front room through KeyGame.InFrontRoom, which also installs
 * the key map, then presses keys on the game's host and checks what became of the panels, view,
 * items or sound. Much of that state is reached through static members of RoomsGame, so a test
 * builds its own game and disposes it at the end. The Escape tests fix an order: one press closes
 * only the topmost thing, and the question about leaving for the title comes up only when nothing
 * else is open. Other tests pin down when a key must do nothing.
 */
using Engine;
using MyGameKit;
using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.Keys;

/// <summary>The keys of the game scene, sent through the host as input events and played as the touches they stand for.</summary>
public class KeyMapTests
{
    /// <summary>
    /// Object paths for KeyGame.Shown, which tests ActiveInHierarchy: a panel under an inactive
    /// parent counts as not shown.
    /// </summary>
    const string BackToTitle = "BackToTitle_Popup";
    const string Hints = "EG_Main/EG_HintPanel";
    const string HowToPlay = "HowToPlay_Panel";

    [Theory]
    [InlineData("Menu_Bar/Home_Btn", BackToTitle)]
    [InlineData("Menu_Bar/Hint_Btn", Hints)]
    [InlineData("Menu_Bar/HowToPlay_Btn", HowToPlay)]
    public void Escape_closes_the_panel_a_menu_button_opened(string button, string panel)
    {
        using var game = KeyGame.InFrontRoom();
        game.Host.Tap(button);
        game.Host.Run(0.5f);
        Assert.True(game.Shown(panel));
        game.Host.Press(Key.Escape);
        Assert.False(game.Shown(panel));
        // One press must do one thing: had it closed the panel and then also acted on the plain
        // view, the question would be up now.
        Assert.False(game.Shown(BackToTitle));
    }

    [Fact]
    public void Escape_closes_the_close_up_and_a_popup_before_the_panel_under_it()
    {
        using var game = KeyGame.InFrontRoom();
        RoomsGame.Items.ObtainItem("Steel_Plate", true);
        game.OpenDetail("Steel_Plate");
        game.Host.Press(Key.Escape);
        Assert.Null(RoomsGame.Items.GetCurrentDetail());

        game.Host.Tap("Menu_Bar/Hint_Btn");
        var hints = game.Host.Object(Hints).GetComponent<MyEscGameKit.EG_HintPanel>()!;
        // Puts the popup up by a direct call, so no advert has to fail first; the hint panel stays
        // open beneath it.
        hints.Show_Ad_NotLoad_Popup();
        game.Host.Step();
        game.Host.Press(Key.Escape);
        // ActiveSelf reads the popup's own switch, so this cannot pass merely because a parent was
        // hidden.
        Assert.False(hints.hint_ad_notLoad_popup!.SceneObject.ActiveSelf);
        Assert.True(hints.IsOpen);
        game.Host.Press(Key.Escape);
        Assert.False(hints.IsOpen);
    }

    [Fact]
    public void Escape_on_a_plain_view_asks_to_go_back_to_the_title_and_again_takes_the_question_back()
    {
        using var game = KeyGame.InFrontRoom();
        game.Host.Press(Key.Escape);
        Assert.True(game.Shown(BackToTitle));
        game.Host.Press(Key.Escape);
        Assert.False(game.Shown(BackToTitle));
        // Still in the game scene: the second Escape dismissed the question and did not accept it.
        Assert.Equal("GameScene", game.Host.Scene.Name);
    }

    /// <summary>
    /// The cases are an interstitial, a rewarded advert closed early, and a rewarded advert watched
    /// long enough. An interstitial is never paired with watched, since it has no reward to earn.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Escape_closes_a_full_screen_advert_as_its_close_button_would_and_nothing_under_it(bool rewarded, bool watched)
    {
        using var game = KeyGame.InFrontRoom();
        game.Host.Tap("Menu_Bar/Hint_Btn");
        game.Host.Run(0.5f);
        AdService.Initialize(null);
        FullScreenAd ad = rewarded ? new RewardedAd("unit") : new InterstitialAd("unit");
        bool closed = false, earned = false;
        ad.OnAdClosed += () => closed = true;
        if (ad is RewardedAd r) r.OnUserEarnedReward += () => earned = true;
        ad.LoadAd(new AdRequest());
        game.Host.Run(1f);
        ad.Show();
        Assert.True(ad.IsShowing);
        // A watched advert runs 0.1 s past RewardSeconds, so the reward is due before Escape; the
        // others are closed after half a second.
        game.Host.Run(watched ? AdService.RewardSeconds + 0.1f : 0.5f);

        game.Host.Press(Key.Escape);
        Assert.False(ad.IsShowing);
        Assert.True(closed);
        Assert.Equal(watched, earned);
        Assert.True(game.Shown(Hints)); // under the card: still open
        game.Host.Press(Key.Escape);
        Assert.False(game.Shown(Hints));
    }

    [Fact]
    public void Escape_leaves_a_turning_hint_card_s_panel_open()
    {
        using var game = KeyGame.InFrontRoom();
        game.Host.Tap("Menu_Bar/Hint_Btn");
        var hints = game.Host.Object(Hints).GetComponent<MyEscGameKit.EG_HintPanel>()!;
        hints.cardList_root!.BlocksInput = false; // as while a card turns or zooms
        game.Host.Press(Key.Escape);
        Assert.True(hints.IsOpen);
        // With only this flag put back, the same key closes the panel, so the flag alone was
        // holding Escape off.
        hints.cardList_root.BlocksInput = true;
        game.Host.Press(Key.Escape);
        Assert.False(hints.IsOpen);
    }

    [Fact]
    public void Escape_does_nothing_during_a_death_movie_or_a_scripted_move()
    {
        using var game = KeyGame.InFrontRoom();
        // The move is still waiting out its one second when Escape is pressed; running 1.1 s
        // afterwards shows that the press did not cancel it either.
        RoomsGame.ViewMng.MoveView_Delay("Room_Left", 1f, false);
        game.Host.Press(Key.Escape);
        Assert.False(game.Shown(BackToTitle));
        game.Host.Run(1.1f);
        Assert.Equal("Room_Left", game.ViewID);

        GameScene.Get.beMng.Start_BadEnd(BadEnd.FALL);
        game.Host.Run(0.5f);
        game.Host.Press(Key.Escape);
        Assert.False(game.Shown(BackToTitle));
    }

    [Theory]
    [InlineData(Key.Left, "Room_Left")]
    [InlineData(Key.A, "Room_Left")]
    [InlineData(Key.Right, "Room_Right")]
    [InlineData(Key.D, "Room_Right")]
    public void Arrows_and_letters_press_the_side_buttons(Key key, string view)
    {
        using var game = KeyGame.InFrontRoom();
        game.Host.Press(key);
        Assert.Equal(view, game.ViewID);
    }

    [Theory]
    [InlineData(Key.Down)]
    [InlineData(Key.S)]
    public void Down_and_S_press_back_and_do_nothing_where_there_is_no_way_back(Key key)
    {
        using var game = KeyGame.InFrontRoom();
        game.Host.Press(key);
        Assert.Equal("Room_Front", game.ViewID); // the room itself has no back button
        // Entering the statue's close view gives the key a way back, so the same key that did
        // nothing above now returns to the room.
        game.Tap("VIEW_Face_Statue");
        Assert.Equal("Face_Statue", game.ViewID);
        game.Host.Press(key);
        Assert.Equal("Room_Front", game.ViewID);
    }

    [Fact]
    public void Arrows_do_nothing_while_the_view_is_paused_or_a_popup_is_over_the_buttons()
    {
        using var game = KeyGame.InFrontRoom();
        RoomsGame.ViewMng.Pause();
        game.Host.Press(Key.Left);
        Assert.Equal("Room_Front", game.ViewID);
        // Resume has to come before Escape, so that in the second half the popup is the only thing
        // blocking the arrow.
        RoomsGame.ViewMng.Resume();
        game.Host.Press(Key.Escape);
        Assert.True(game.Shown(BackToTitle));
        game.Host.Press(Key.Left);
        Assert.Equal("Room_Front", game.ViewID);
    }

    [Fact]
    public void A_held_arrow_moves_once()
    {
        using var game = KeyGame.InFrontRoom();
        game.Host.Hold(Key.Left);
        // A second key-down with no key-up between; taken as a new press, it would act on the side
        // buttons again after the move to Room_Left.
        game.Host.Engine.KeyDown(Key.Left); // the key repeat of the system
        game.Host.Step();
        Assert.Equal("Room_Left", game.ViewID);
    }

    [Fact]
    public void Digits_tap_the_owned_icons_in_order_select_then_open()
    {
        using var game = KeyGame.InFrontRoom();
        // The order of obtaining sets the digits: Steel_Plate answers to 1 and Switch_S to 2.
        RoomsGame.Items.ObtainItem("Steel_Plate", true);
        RoomsGame.Items.ObtainItem("Switch_S", true);
        game.Host.Press(Key.Digit2);
        Assert.Equal("Switch_S", RoomsGame.Items.GetSelectedItemID());
        game.Host.Press(Key.Digit1);
        Assert.Equal("Steel_Plate", RoomsGame.Items.GetSelectedItemID());
        Assert.Null(RoomsGame.Items.GetCurrentDetail());
        // Steel_Plate is already selected, so this second press opens its detail, whose name is
        // the item ID with EID_ in front.
        game.Host.Press(Key.Digit1);
        Assert.Equal("EID_Steel_Plate", RoomsGame.Items.GetCurrentDetail()?.Name);
        game.Host.Press(Key.Digit9); // no ninth item
        Assert.Equal("EID_Steel_Plate", RoomsGame.Items.GetCurrentDetail()?.Name);
    }

    [Fact]
    public void Digits_do_nothing_while_a_popup_lies_over_the_strip()
    {
        using var game = KeyGame.InFrontRoom();
        RoomsGame.Items.ObtainItem("Steel_Plate", true);
        game.Host.Press(Key.Escape);
        Assert.True(game.Shown(BackToTitle));
        // The item is owned and Digit1 would otherwise select it, so an unchanged selection comes
        // from the popup.
        game.Host.Press(Key.Digit1);
        Assert.Equal("", RoomsGame.Items.GetSelectedItemID());
    }

    [Fact]
    public void M_switches_the_sound_as_the_speaker_button_does()
    {
        using var game = KeyGame.InFrontRoom();
        // Relies on the sound being on at the start, because M toggles: from a muted start the
        // first press would unmute. Both the sound state and the button's icon are checked, as
        // they must change together.
        game.Host.Press(Key.M);
        Assert.True(MySound.Get!.isMuted);
        Assert.True(game.Shown("Menu_Bar/Sound_Btn/Sound_Off"));
        game.Host.Press(Key.M);
        Assert.False(MySound.Get!.isMuted);
        Assert.True(game.Shown("Menu_Bar/Sound_Btn/Sound_On"));
    }
}
