/*
 * Covers what a save slot holds, how it is read back, and what happens when its text cannot be
 * read. EG_SaveManager is tested alone on the store and also through whole games, where flag, item
 * and view changes write to the slot as they happen. The keys carry the slot number as a suffix,
 * as in Flags_1, so a test must use the slot it started. A damaged text is kept when the game is
 * continued but replaced when a new game starts.
 */
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace EscapeKit.Tests;

public sealed class SaveSlotTests
{
    [Fact]
    public void A_slot_never_written_reads_as_empty_and_is_not_damaged()
    {
        using var kit = new KitHost();
        Assert.False(EG_SaveManager.IsSlotDamaged(2));
        var save = new EG_SaveManager(2);
        Assert.Empty(save.GetOwnItems());
        Assert.Empty(save.GetFlags());
        Assert.Equal("", save.GetCurrentViewID());
        Assert.Equal("", save.GetPreviousViewID());
        Assert.False(save.IsDamaged);
        Assert.Empty(KitHost.Errors());
    }

    [Fact]
    public void Creating_the_save_manager_marks_the_slot_before_anything_is_read()
    {
        using var kit = new KitHost();
        // Construction alone writes Has_SaveData_1 and Last_Slot. A slot can therefore be marked
        // as used while it holds no flags, which is the state the next test continues from.
        _ = new EG_SaveManager(1);
        Assert.Equal(1, KeyValueStore.GetInt("Has_SaveData_1"));
        Assert.Equal(1, KeyValueStore.GetInt("Last_Slot"));
        Assert.False(KeyValueStore.HasKey("Flags_1"));
    }

    [Fact]
    public void Continuing_a_slot_that_holds_no_game_starts_at_the_first_view_without_crashing()
    {
        using var kit = new KitHost();
        // Slot 2 has no saved view, so its view ID reads as empty. That is logged and the
        // defaults' first view is shown instead, while the flag list stays empty because
        // continuing does not fill in the defaults' flags.
        kit.Start(isLoadGame: true, slot: 2);
        Assert.Equal("Room_A", kit.Views.GetCurrentViewID());
        Assert.Empty(kit.Flags.flagList);
        Assert.Contains(KitHost.Errors(), e => e.Contains("names no view"));
    }

    [Fact]
    public void Flag_kinds_survive_writing_and_reading_back()
    {
        using var kit = new KitHost();
        var save = new EG_SaveManager(1);
        // One value of each kind, since the values are stored as plain objects and GetFlag<int>
        // relies on the type that comes back.
        save.SaveFlags(new Dictionary<string, object> { ["A"] = true, ["B"] = 3, ["C"] = "text" });
        var back = save.GetFlags();
        Assert.IsType<bool>(back["A"]);
        Assert.IsType<int>(back["B"]);
        Assert.IsType<string>(back["C"]);
        Assert.Equal(new Dictionary<string, object> { ["A"] = true, ["B"] = 3, ["C"] = "text" }, back);
    }

    [Fact]
    public void An_absent_previous_view_is_stored_as_the_empty_text()
    {
        using var kit = new KitHost();
        var save = new EG_SaveManager(1);
        save.SaveView("Room_B", null);
        Assert.Equal("Room_B", save.GetCurrentViewID());
        // HasKey tells a stored empty text from a missing key, which GetPreviousViewID alone
        // cannot do as both read as empty.
        Assert.True(KeyValueStore.HasKey("PreviousViewID_1"));
        Assert.Equal("", save.GetPreviousViewID());
    }

    /// <summary>
    /// Pairs a slot 1 key with a text to put there. Some rows are not valid Base64, while others
    /// are valid Base64 with unreadable content, so both stages of decoding have to report failure.
    /// </summary>
    public static TheoryData<string, string> DamagedTexts => new()
    {
        { "Flags_1", "not base64 at all!" },
        { "Flags_1", Convert.ToBase64String([0, 1, 0, 0, 0, 255, 255, 255, 255]) },
        { "Flags_1", Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes("hello world")) },
        { "OwnItemIDs_1", "%%%" },
        { "OwnItemIDs_1", Convert.ToBase64String([0, 1, 0, 0, 0, 255, 255, 255, 255, 1, 0, 0, 0]) },
    };

    [Theory]
    [MemberData(nameof(DamagedTexts))]
    public void A_damaged_slot_is_reported_and_its_text_is_never_written_over(string key, string damaged)
    {
        using var kit = new KitHost();
        kit.Start();
        Assert.False(EG_SaveManager.IsSlotDamaged(1));
        // The text goes straight into the store after a healthy start, so the same slot is seen
        // first as sound and then as damaged.
        KeyValueStore.SetString(key, damaged);

        Assert.True(EG_SaveManager.IsSlotDamaged(1));
        Assert.Contains(KitHost.Errors(), e => e.Contains("Save slot 1 is damaged"));

        kit.Start(isLoadGame: true);
        Assert.True(kit.Main.sMng!.IsDamaged);
        // The next steps try the ways a game writes its slot: setting a flag, gaining and
        // discarding an item, picking one up by touch, and calling the save manager directly.
        // Whichever key is damaged, at least one of them would overwrite it if the guard were
        // missing.
        kit.Flags.SetFlag(true, "Lamp_On");
        kit.Items.ObtainItem("Key", false);
        kit.Items.DiscardItem("Key");
        kit.Host.Tap(KitHost.RoomA + "/Shelf_ITEM_Candy");
        kit.Main.sMng.SaveFlags(new Dictionary<string, object> { ["X"] = true });
        kit.Main.sMng.SaveOwnItems(["X"]);
        kit.Host.Step();
        Assert.Equal(damaged, KeyValueStore.GetString(key));
        Assert.Contains(KitHost.Errors(), e => e.Contains("cannot be read"));
    }

    [Fact]
    public void A_new_game_on_a_damaged_slot_writes_a_fresh_game()
    {
        using var kit = new KitHost();
        KeyValueStore.SetString("Flags_1", "garbage");
        kit.Start();
        Assert.False(EG_SaveManager.IsSlotDamaged(1));
        // Reads the store directly, so it proves that the garbage was replaced by the new game's
        // flags and not merely ignored in memory.
        Assert.Equal(kit.Flags.flagList, PlayerPrefsEx.GetDictionary<string, object>("Flags_1"));
    }

    [Fact]
    public void Save_reload_compare_through_the_saved_file()
    {
        // Lies outside the host's own content folder, which Dispose deletes, so that the second
        // host can still open the data the first one left.
        string data = Path.Combine(Path.GetTempPath(), "esc-rt-" + Guid.NewGuid().ToString("N"));
        try
        {
            Dictionary<string, object> flags;
            List<string> items;
            string current, previous;
            using (var kit = new KitHost(data))
            {
                kit.Start(slot: 2);
                kit.Host.Tap(KitHost.RoomA + "/Shelf_ITEM_Candy");
                // Two taps bring Dial_1 to 2, the number expected after the reload.
                kit.Host.Tap(KitHost.RoomA + "/Dial_1");
                kit.Host.Tap(KitHost.RoomA + "/Dial_1");
                kit.Host.Tap(KitHost.RoomA + "/Box_Closed");
                kit.Flags.SetFlag("L", "Pose");
                kit.Items.ObtainItem("Memo", false);
                kit.Items.ObtainItem("Key", false);
                kit.Items.DiscardItem("Memo");
                kit.Host.Tap("EG_Main/EG_ViewUIPanel/R_Btn");
                // Flags and items are copied into new collections, so the comparison below uses a
                // snapshot and not the live ones of the first game.
                flags = new Dictionary<string, object>(kit.Flags.flagList);
                items = new List<string>(kit.Items.itemIconPanel!.ownItemIDs);
                current = kit.Views.GetCurrentViewID();
                previous = kit.Views.GetPreviousViewID();
            }
            using (var again = new KitHost(data))
            {
                again.Start(isLoadGame: true, slot: 2);
                Assert.Equal(flags, again.Flags.flagList);
                foreach (var (k, v) in flags) Assert.Equal(v.GetType(), again.Flags.flagList[k].GetType());
                // Candy, Memo and Key were obtained in that order and Memo was discarded, which
                // leaves Candy and Key with their order kept.
                Assert.Equal(["Candy", "Key"], again.Items.itemIconPanel!.ownItemIDs);
                Assert.Equal(items, again.Items.itemIconPanel.ownItemIDs);
                Assert.Equal(("Room_C", "Room_A"), (current, previous));
                Assert.Equal(current, again.Views.GetCurrentViewID());
                Assert.Equal(previous, again.Views.GetPreviousViewID());
                Assert.True(again.Obj(KitHost.Views_ + "/EV_Room_C").ActiveSelf);
                Assert.True(again.Icon("Candy").SceneObject.ActiveSelf);
                Assert.False(again.Icon("Memo").SceneObject.ActiveSelf);
                Assert.Equal(2, again.Flags.GetFlag<int>("Dial_1"));
                Assert.True(again.Flags.GetFlag("Open_Box"));
            }
        }
        finally
        {
            if (Directory.Exists(data)) Directory.Delete(data, recursive: true);
        }
    }
}
