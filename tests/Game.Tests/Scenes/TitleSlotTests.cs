/*
 * Drives the title scene by taps in a headless host and checks how the two save slots steer new
 * game, continue, delete and back. A test that needs a played slot writes it with StoreGame before
 * LoadTitleAnswered, so the title finds it in the store when it loads. TapAndSwitch serves where a
 * tap changes panels, while a plain Tap followed by Host.Run lets a test look at the state in
 * between. Results are read from active object paths, from store keys and from the static
 * TitleScene fields that hold the chosen slot and mode.
 */
using Engine;
using TALVIR_2;

namespace Game.Tests.Scenes;

public class TitleSlotTests
{
    const string Panel = "SaveSelect_Panel";

    /// <summary>
    /// xUnit builds the class anew for each test case, so no two cases share a host. The tests that
    /// store nothing count on an empty key-value store once this field is set.
    /// </summary>
    readonly TitleHost t = new();

    [Fact]
    public void A_fresh_install_creates_empty_slots_and_new_game_goes_straight_to_slot_1()
    {
        t.LoadTitleAnswered();
        Assert.True(KeyValueStore.HasKey("Has_SaveData_1"));
        // The default of -1 tells a stored 0 from a missing key, which matters for slot 2, as no
        // HasKey check covers it.
        Assert.Equal(0, KeyValueStore.GetInt("Has_SaveData_1", -1));
        Assert.Equal(0, KeyValueStore.GetInt("Has_SaveData_2", -1));

        t.TapAndSwitch("Title_Panel/NewGame_Btn");

        // With both slots empty there is nothing to choose, so the slot cards are skipped and the
        // panel is given slot 1.
        Assert.True(t.Active("NewGame_Panel"));
        Assert.Equal(1, t.Component<NewGamePanel>("NewGame_Panel").slot_no);
        Assert.Equal("Slot 1", t.Component<TextLabel>("NewGame_Panel/Slot/en").Text);
        Assert.False(t.Active(Panel));
        Assert.False(TitleScene.isLoadGame);
        Assert.False(t.Active("Fade_Black"));
    }

    [Fact]
    public void With_slot_2_only_the_empty_slot_1_opens_the_new_game_panel_without_asking()
    {
        // One played slot is enough to bring up the slot cards, unlike on a fresh install.
        StoreGame(2, last: true);
        t.LoadTitleAnswered();
        t.TapAndSwitch("Title_Panel/NewGame_Btn");

        Assert.True(t.Active(Panel));
        Assert.True(t.Active(Panel + "/Window_NewGame"));
        Assert.False(t.Active(Panel + "/Window_LoadGame"));
        Assert.True(t.Active(Panel + "/Slot_1/No_Data"));
        Assert.False(t.Active(Panel + "/Slot_1/Data"));
        Assert.True(t.Active(Panel + "/Slot_2/Data/Last_Mark"));

        t.Tap(Panel + "/Slot_1/No_Data");
        // Checked right after the plain Tap, before the 1.6 s that let the panel switch finish, so
        // a popup that showed only briefly would be caught here.
        Assert.False(t.Active(Panel + "/NewGame_Confirm_Popup"));
        t.Host.Run(1.6f);

        Assert.True(t.Active("NewGame_Panel"));
        Assert.Equal(1, t.Component<NewGamePanel>("NewGame_Panel").slot_no);
    }

    [Fact]
    public void With_slot_2_only_touching_slot_2_asks_before_overwriting_it()
    {
        StoreGame(2, last: true);
        t.LoadTitleAnswered();
        t.TapAndSwitch("Title_Panel/NewGame_Btn");

        t.Tap(Panel + "/Slot_2/Data");
        // Gives a switch its usual 1.6 s, so the missing NewGame_Panel below means the popup holds
        // it back, not that it is late.
        t.Host.Run(1.6f);
        Assert.True(t.Active(Panel + "/NewGame_Confirm_Popup"));
        Assert.Equal(2, t.Component<NewGame_Confirm_Popup>(Panel + "/NewGame_Confirm_Popup").SlotNo);
        Assert.False(t.Active("NewGame_Panel"));

        t.TapAndSwitch(Panel + "/NewGame_Confirm_Popup/Yes_Btn");

        Assert.False(t.Active(Panel + "/NewGame_Confirm_Popup"));
        Assert.True(t.Active("NewGame_Panel"));
        Assert.Equal(2, t.Component<NewGamePanel>("NewGame_Panel").slot_no);
        Assert.Equal("Slot 2", t.Component<TextLabel>("NewGame_Panel/Slot/en").Text);
        Assert.Equal(1, KeyValueStore.GetInt("Has_SaveData_2")); // nothing is erased before play
    }

    [Fact]
    public void Playing_a_new_game_hands_the_slot_over_and_loads_the_game_scene()
    {
        StoreGame(2, last: true);
        t.LoadTitleAnswered();
        t.TapAndSwitch("Title_Panel/NewGame_Btn");
        t.TapAndSwitch(Panel + "/Slot_1/No_Data");

        t.Tap("NewGame_Panel/Play_Btn");
        Assert.Contains("Room_Enter_TALVIR", t.SoundsPlaying());
        Assert.True(Log.Contains("New game on slot 1", Log.Level.Info));
        t.Host.Run(1.6f);
        // Steps frame by frame, 12 at most, and stops on the first frame that shows Loading_Panel.
        // Running on by time could pass that frame, and the check that GameScene is not loaded yet
        // would fail.
        for (int frame = 0; frame < 12 && !t.Active("Loading_Panel"); frame++) t.Host.Step();
        Assert.True(t.Active("Loading_Panel"));
        Assert.DoesNotContain("GameScene", t.Loaded); // the loading screen gets a frame of its own
        t.Host.Step();

        Assert.Equal("GameScene", t.SceneName);
        Assert.False(TitleScene.isLoadGame);
        Assert.Equal(1, TitleScene.save_slot);
    }

    [Fact]
    public void Continuing_a_slot_shows_the_loaded_interstitial_then_loads_the_game_scene()
    {
        StoreGame(1, last: false);
        StoreGame(2, last: true);
        t.LoadTitleAnswered();
        t.TapAndSwitch("Title_Panel/LoadGame_Btn");
        Assert.True(t.Active(Panel + "/Window_LoadGame"));
        Assert.False(t.Active(Panel + "/Window_NewGame"));

        t.Tap(Panel + "/Slot_2/Data");
        Assert.Contains("Room_ENTER_TALVIR", t.SoundsPlaying());
        t.Host.Run(1.05f);
        // The ad shows 1.05 s after the tap and the game scene is there by 1.65 s. If any link of
        // the chain is null, Assert.True gets null and fails as it does on false.
        Assert.True(MyGameKit.AdManager.Get.interstitial?.interstitialAd?.IsShowing);
        t.Host.Run(0.6f);

        Assert.Equal("GameScene", t.SceneName);
        Assert.True(TitleScene.isLoadGame);
        Assert.Equal(2, TitleScene.save_slot);
    }

    [Fact]
    public void Continue_with_no_saved_game_shows_two_empty_slots_that_do_not_react()
    {
        t.LoadTitleAnswered();
        t.TapAndSwitch("Title_Panel/LoadGame_Btn");
        Assert.True(t.Active(Panel + "/Slot_1/No_Data"));
        Assert.True(t.Active(Panel + "/Slot_2/No_Data"));

        t.Tap(Panel + "/Slot_1/No_Data");
        // Longer than the 1.6 s given to a switch elsewhere, so a panel opening late would be
        // noticed too.
        t.Host.Run(2);

        Assert.False(t.Active("NewGame_Panel"));
        Assert.Equal("TitleScene", t.SceneName);
    }

    [Fact]
    public void An_empty_slot_looks_pressable_only_where_a_new_game_can_start_on_it()
    {
        StoreGame(2, last: true);
        t.LoadTitleAnswered();
        // The same card object is checked twice, first under continue and then under new game.
        // Only its picture, alpha and reaction may differ.
        string card = Panel + "/Slot_1/No_Data";
        t.TapAndSwitch("Title_Panel/LoadGame_Btn");
        Assert.Equal("Images/UI/Slot_Empty", t.Component<Image>(card + "/Picture").Picture);
        Assert.Equal(SaveSlot.IdleAlpha, t.Component<Group>(card).Alpha);
        var rest = t.Component<Image>(card).Color;
        // Press holds the card down without letting go, so a pressed tint would be visible in the
        // next check. Release then completes the touch, which must open nothing.
        t.Host.Press(t.Object(card));
        Assert.Equal(rest, t.Component<Image>(card).Color); // no pressed look
        t.Host.Release();
        t.Host.Run(1);
        Assert.False(t.Active("NewGame_Panel"));
        t.TapAndSwitch(Panel + "/Back_Btn");

        t.TapAndSwitch("Title_Panel/NewGame_Btn");
        Assert.Equal("Images/UI/Slot_New", t.Component<Image>(card + "/Picture").Picture);
        Assert.Equal(1f, t.Component<Group>(card).Alpha);
        t.TapAndSwitch(card);
        Assert.True(t.Active("NewGame_Panel"));
    }

    [Fact]
    public void The_back_buttons_return_to_the_title()
    {
        StoreGame(1, last: true);
        t.LoadTitleAnswered();
        t.TapAndSwitch("Title_Panel/NewGame_Btn");
        t.TapAndSwitch(Panel + "/Back_Btn");
        Assert.False(t.Active(Panel));

        // Goes one level deeper: the back button of NewGame_Panel leads to the slot cards, not to
        // the title.
        t.TapAndSwitch("Title_Panel/NewGame_Btn");
        t.TapAndSwitch(Panel + "/Slot_2/No_Data");
        t.TapAndSwitch("NewGame_Panel/Back_Btn");
        Assert.False(t.Active("NewGame_Panel"));
        Assert.True(t.Active(Panel));
    }

    /// <summary>
    /// In the first case slot 2 is deleted while Last_Slot is 2, so it becomes 0. In the second
    /// slot 1 is deleted while Last_Slot is 2, so it stays 2.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 0)]
    [InlineData(1, 2, 2)]
    public void Deleting_a_slot_empties_it_and_zeroes_Last_Slot_only_when_it_named_that_slot(int deleted, int lastSlot, int lastAfter)
    {
        StoreGame(1, last: lastSlot == 1);
        StoreGame(2, last: lastSlot == 2);
        // Must follow StoreGame, which writes the same two keys. The values differ from its empty
        // list and 0, so the checks below can tell kept from reset.
        KeyValueStore.SetString("OwnItemIDs_" + deleted, "kept");
        KeyValueStore.SetInt("Count_Of_Death_" + deleted, 4);
        t.LoadTitleAnswered();
        t.TapAndSwitch("Title_Panel/LoadGame_Btn");
        string slot = $"{Panel}/Slot_{deleted}";

        t.Tap(slot + "/Data/Delete_Btn");
        Assert.True(t.Active(Panel + "/Delete_Confirm_Popup"));
        t.Tap(Panel + "/Delete_Confirm_Popup/Yes_Btn");

        Assert.Equal(lastAfter, KeyValueStore.GetInt("Last_Slot", -1));
        // These keys must be gone, not just zeroed, while the items and the death count outlive
        // the delete.
        foreach (var key in new[] { "Has_SaveData_", "Flags_", "CurrentViewID_", "PreviousViewID_" })
            Assert.False(KeyValueStore.HasKey(key + deleted), key + deleted);
        Assert.Equal("kept", KeyValueStore.GetString("OwnItemIDs_" + deleted));
        Assert.Equal(4, KeyValueStore.GetInt("Count_Of_Death_" + deleted));
        // 3 - deleted names the other slot: 1 when 2 is deleted, 2 when 1 is.
        Assert.Equal(1, KeyValueStore.GetInt("Has_SaveData_" + (3 - deleted)));
        Assert.False(t.Active(slot + "/Data"));
        Assert.True(t.Active(slot + "/No_Data"));
        Assert.False(t.Active(Panel + "/Delete_Confirm_Popup"));
        Assert.True(t.Active(Panel + "/Delete_Complete_Popup"));
        // The mark is expected on the other slot only if Last_Slot named it: with (2, 2) the test
        // is 2 == 1, so no mark; with (1, 2) it is 2 == 2, so the mark stays.
        Assert.Equal(lastSlot == 3 - deleted, t.Active($"{Panel}/Slot_{3 - deleted}/Data/Last_Mark"));

        t.Tap(Panel + "/Delete_Complete_Popup/OK");
        Assert.False(t.Active(Panel + "/Delete_Complete_Popup"));
    }

    [Fact]
    public void Cancelling_a_delete_keeps_the_slot()
    {
        StoreGame(1, last: true);
        t.LoadTitleAnswered();
        t.TapAndSwitch("Title_Panel/LoadGame_Btn");
        t.Tap(Panel + "/Slot_1/Data/Delete_Btn");
        t.Tap(Panel + "/Delete_Confirm_Popup/No_Btn");

        Assert.False(t.Active(Panel + "/Delete_Confirm_Popup"));
        Assert.Equal(1, KeyValueStore.GetInt("Has_SaveData_1"));
        Assert.Equal(1, KeyValueStore.GetInt("Last_Slot"));
        Assert.True(t.Active(Panel + "/Slot_1/Data"));
    }

    /// <summary>A slot as a played game leaves it: valid flags and items, a view, and maybe the last-played mark.</summary>
    internal static void StoreGame(int n, bool last)
    {
        KeyValueStore.SetInt("Has_SaveData_" + n, 1);
        MyGameKit.PlayerPrefsEx.SetDictionary("Flags_" + n, new Dictionary<string, object> { ["Open_Bomb"] = false });
        MyGameKit.PlayerPrefsEx.SetList("OwnItemIDs_" + n, new List<string>());
        KeyValueStore.SetString("CurrentViewID_" + n, "Last_Exit");
        KeyValueStore.SetString("PreviousViewID_" + n, "");
        KeyValueStore.SetInt("Count_Of_Death_" + n, 0);
        // Without last the key is left alone, so an earlier call's mark survives. If two calls
        // both pass true, the later one wins.
        if (last) KeyValueStore.SetInt("Last_Slot", n);
    }
}
