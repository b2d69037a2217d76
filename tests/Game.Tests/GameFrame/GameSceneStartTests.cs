/*
 * Starts the game scene through GameFrameHost and checks the state it comes up in: the cover, the
 * view, the save slot, the death counters and the item caption. Each test builds its own host,
 * starts a slot as a new or a continued game, and reads the result through scene paths and static
 * accessors such as GameFrameHost.Flags. The tests of continuing start twice on one host: the
 * first run writes flags or counters, a Step lets a frame pass, and the second start with
 * isLoadGame true has to find them. Keep that order when adding a case.
 */
using Engine;
using MyEscGameKit;
using TALVIR_2;

namespace Game.Tests.GameFrame;

public sealed class GameSceneStartTests
{
    [Fact]
    public void A_new_game_starts_at_the_first_view_behind_a_white_cover_that_fades()
    {
        using var game = new GameFrameHost();
        // These static fields carry the choice of slot and of new or continued game into the
        // scene, so they are set before the load.
        TitleScene.isLoadGame = false;
        TitleScene.save_slot = 1;
        game.Host.Load("GameScene");
        Assert.True(game.Shown("Fade_White"));
        // The cover must still be up at 0.5 s and gone at 0.5 + 1.1 = 1.6 s, so the fade has to
        // end between those two times.
        game.Host.Run(0.5f);
        Assert.True(game.Shown("Fade_White"));
        game.Host.Run(1.1f);
        Assert.False(game.Shown("Fade_White"));
        Assert.Equal("Last_Exit", GameFrameHost.Views.GetCurrentViewID());
        Assert.False(game.Shown("To_Be_Continued"));
        Assert.False(game.Shown("BadEnd_Manager"));
        Assert.False(game.Shown("HowToPlay_Panel"));
        Assert.False(game.Shown("BackToTitle_Popup"));
        Assert.False(game.Shown("EG_Main/EG_HintPanel"));
        // An error logged during the load or the fade fails the test even when the picture is
        // right.
        Assert.DoesNotContain(Log.Entries, e => e.Level == Log.Level.Error);
    }

    [Fact]
    public void Continuing_slot_2_starts_the_kit_and_the_bad_end_manager_with_true_and_2()
    {
        using var game = new GameFrameHost();
        game.Start(isLoadGame: false, slot: 2);
        GameFrameHost.Flags.SetFlag(true, "Get_Steel_Plate");
        // The two counts differ, 5 for slot 2 and 3 for slot 1, so that reading the wrong slot's
        // counter would show.
        KeyValueStore.SetInt(BadEnd_Manager.DeathCountKey(2), 5);
        KeyValueStore.SetInt(BadEnd_Manager.DeathCountKey(1), 3);
        game.Host.Step();

        game.Start(isLoadGame: true, slot: 2);

        // The save manager and the bad end manager each hold a save_slot of their own, so both are
        // checked for the 2 passed to the start.
        Assert.Equal(2, EG_Main.Get.sMng!.save_slot);
        Assert.Equal(2, KeyValueStore.GetInt(EG_SaveManager.KeyLastSlot));
        Assert.True(GameFrameHost.Flags.GetFlag("Get_Steel_Plate"));
        Assert.Equal(2, GameFrameHost.BadEnds.save_slot);
        // Continuing keeps the counter at 5, where a new game would set it to 0.
        Assert.Equal(5, BadEnd_Manager.DeathCount(2));
        Assert.Equal(3, BadEnd_Manager.DeathCount(1));
    }

    [Fact]
    public void A_new_game_sets_its_slots_death_counter_to_0_and_leaves_the_other_slot()
    {
        using var game = new GameFrameHost();
        // Both counters are filled before the start: 7 in the slot about to be started must become
        // 0, and 4 in the other must stay.
        KeyValueStore.SetInt(BadEnd_Manager.DeathCountKey(1), 7);
        KeyValueStore.SetInt(BadEnd_Manager.DeathCountKey(2), 4);
        game.Start(isLoadGame: false, slot: 1);
        Assert.Equal(0, BadEnd_Manager.DeathCount(1));
        Assert.Equal(4, BadEnd_Manager.DeathCount(2));
    }

    [Fact]
    public void Continuing_with_the_bomb_open_and_not_avoided_moves_to_the_bomb()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        // Open_Bomb without Avoid_Time_Bomb is the state that sends a continued game to the bomb
        // instead of the view it was left in.
        GameFrameHost.Flags.SetFlag(true, "Open_Bomb");
        game.Host.Step();

        game.Start(true, 1);

        // The bomb's view takes the interrupted countdown as a blast: the bomb is reset, not counted as a death.
        Assert.Equal("Time_Bomb", GameFrameHost.Views.GetCurrentViewID());
        Assert.True(game.Shown(GameFrameHost.ViewRoot + "/EV_Time_Bomb"));
        Assert.False(GameFrameHost.Flags.GetFlag("On_BadEnd_Time_Bomb"));
        Assert.False(GameFrameHost.Flags.GetFlag("Open_Bomb"));
        Assert.True(GameFrameHost.Flags.GetFlag("Bomb_Exploded_Once"));
        Assert.Equal(0, BadEnd_Manager.DeathCount(1));
    }

    [Fact]
    public void Continuing_after_the_bomb_was_avoided_stays_where_the_game_was_left()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        GameFrameHost.Flags.SetFlag(true, "Open_Bomb");
        // This flag is the one difference in setup from the test above, so it alone accounts for
        // the player staying in Last_Exit.
        GameFrameHost.Flags.SetFlag(true, "Avoid_Time_Bomb");
        game.Host.Step();

        game.Start(true, 1);

        Assert.Equal("Last_Exit", GameFrameHost.Views.GetCurrentViewID());
        Assert.False(GameFrameHost.Flags.GetFlag("On_BadEnd_Time_Bomb"));
    }

    [Fact]
    public void The_caption_names_the_selected_item_in_the_players_language()
    {
        using var game = new GameFrameHost("ja");
        game.Start(false, 1);
        // With nothing selected the caption shows Name_None. The host takes the language as "ja",
        // but the caption's objects for it are named "jp".
        Assert.True(game.Shown("Caption/Item_Names/Name_None/jp"));
        GameFrameHost.Items.ObtainItem("Rubber_Globe", false);
        game.Host.Run(1.1f);
        game.Tap("EG_Main/EG_ItemIconPanel/Item_Scroll/Item_List/EII_Rubber_Globe");

        Assert.True(game.Shown("Caption/Item_Names/Name_Rubber_Globe/jp"));
        Assert.False(game.Shown("Caption/Item_Names/Name_Rubber_Globe/en"));
        // Checked on the parent, so the empty caption must be gone as a whole and not just in one
        // language.
        Assert.False(game.Shown("Caption/Item_Names/Name_None"));
        Assert.Equal("ゴム手袋", game.Component<TextLabel>("Caption/Item_Names/Name_Rubber_Globe/jp/Item_Name").Text);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void With_the_item_s_close_up_open_the_caption_says_how_to_close_it(string language)
    {
        using var game = new GameFrameHost(language);
        game.Start(false, 1);
        // Maps the language code to the name of the caption's child object: "ja" gives "jp", and
        // "en" stays as it is.
        string lang = language == "ja" ? "jp" : "en";
        string icon = "EG_Main/EG_ItemIconPanel/Item_Scroll/Item_List/EII_";
        GameFrameHost.Items.ObtainItem("Memo", false);
        GameFrameHost.Items.ObtainItem("Candy", false);
        game.Host.Run(1.1f);
        string memo = $"Caption/Item_Names/Name_Memo/{lang}/";

        // The first tap only selects the item, so its caption shows the ordinary notice.
        game.Tap(icon + "Memo");
        Assert.True(game.Shown(memo + "Notice"));
        Assert.False(game.Shown(memo + "Notice_Closeup"));

        // A second tap on the selected icon opens the close-up, and the caption must then swap
        // Notice for Notice_Closeup.
        game.Tap(icon + "Memo");
        game.Host.Run(0.6f);
        Assert.NotNull(GameFrameHost.Items.GetCurrentDetail());
        Assert.False(game.Shown(memo + "Notice"));
        Assert.True(game.Shown(memo + "Notice_Closeup"));

        // Another item chosen over the open close-up is one to use on it: its own line stays.
        game.Tap(icon + "Candy");
        Assert.True(game.Shown($"Caption/Item_Names/Name_Candy/{lang}/Notice"));
        Assert.False(game.Shown($"Caption/Item_Names/Name_Candy/{lang}/Notice_Closeup"));
    }
}
