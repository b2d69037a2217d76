/*
 * Tests what the save store and the title's slot list do when a slot's keys are damaged in the
 * JSON file on disk. TwoGames writes a file and its backup into a fresh temporary directory and
 * closes the store; Edit then changes a closed file as text, and OpenContinueList starts a second
 * host on the same directory, which reads the damage. The store is static, so a file may be edited
 * only while the store is closed, and compared only after Close or WaitForWriter.
 */
using Engine;
using MyGameKit;

namespace Game.Tests.Scenes;

/// <summary>
/// A save file whose slot keys were damaged in their names (renamed, dropped, added) or whose "has a game" mark is
/// wrong: the slot is damaged, comes back whole from the backup where the backup holds it, is shown damaged otherwise,
/// and no copy of it is written over.
/// </summary>
public class SlotKeyTests
{
    const string Panel = "SaveSelect_Panel";

    static string StoreFile(string dir) => Path.Combine(dir, EngineHost.StoreFileName);

    static string Backup(string dir) => StoreFile(dir) + ".bak";

    /// <summary>Two games, saved twice over so that the backup holds both whole.</summary>
    static string TwoGames()
    {
        string dir = Directory.CreateTempSubdirectory("talvir-keys-").FullName;
        // The host is built just for its constructor, which sets the store up on the new directory
        // and registers the slot check.
        new TitleHost("en", dir);
        TitleSlotTests.StoreGame(1, last: false);
        PlayerPrefsEx.SetDictionary("Flags_1", new Dictionary<string, object> { ["Open_Bomb"] = true, ["Get_Candy"] = true });
        TitleSlotTests.StoreGame(2, last: true);
        // The first save puts both games in the file; the changed death count gives Close
        // something more to save, and the first file becomes the backup. Slot 2 then has 3 deaths
        // in the file and 0 in the backup, which tells the two copies apart.
        KeyValueStore.Flush();
        KeyValueStore.WaitForWriter();
        KeyValueStore.SetInt("Count_Of_Death_2", 3);
        KeyValueStore.Close();
        return dir;
    }

    /// <summary>
    /// Fails when the change alters nothing, so a pattern that does not match the store's layout
    /// cannot let a test pass on an undamaged file.
    /// </summary>
    static void Edit(string file, Func<string, string> change)
    {
        string text = File.ReadAllText(file), changed = change(text);
        Assert.NotEqual(text, changed);
        File.WriteAllText(file, changed);
    }

    /// <summary>
    /// Removes whole lines, so it needs the store written with one entry per line. The quotes and
    /// the colon are part of the match: dropping Flags_1 leaves Extra_Flags_1 alone.
    /// </summary>
    static string Drop(string text, string key) =>
        string.Join('\n', text.Split('\n').Where(line => !line.TrimStart().StartsWith($"\"{key}\":", StringComparison.Ordinal)));

    static TitleHost OpenContinueList(string dir)
    {
        var t = new TitleHost("en", dir);
        t.LoadTitleAnswered();
        t.TapAndSwitch("Title_Panel/LoadGame_Btn");
        return t;
    }

    /// <summary>
    /// A row holds an operation, a key and, for rename and mark, a third word, then the slot that
    /// is harmed. Apply splits at spaces, so no key or value may contain one.
    /// </summary>
    public static TheoryData<string, int> Damage => new()
    {
        { "rename Flags_1 Flags_0", 1 },
        { "rename Flags_1 Flbgs_1", 1 },
        { "rename Has_SaveData_1 Has_SaveDat`_1", 1 },
        { "drop OwnItemIDs_1", 1 },
        { "drop Has_SaveData_2", 2 },
        { "drop Count_Of_Death_2", 2 },
        { "add Extra_Flags_1", 1 },
        { "mark Has_SaveData_1 0", 1 },
    };

    /// <summary>
    /// The added entry goes first in the strings section with a comma after it, so that section
    /// must already hold an entry. A mark is matched together with its stored 1: "mark
    /// Has_SaveData_1 0" turns "Has_SaveData_1": 1 into "Has_SaveData_1": 0.
    /// </summary>
    static string Apply(string text, string damage)
    {
        string[] w = damage.Split(' ');
        return w[0] switch
        {
            "rename" => text.Replace($"\"{w[1]}\":", $"\"{w[2]}\":"),
            "drop" => Drop(text, w[1]),
            "add" => text.Replace("\"strings\": {", $"\"strings\": {{\n    \"{w[1]}\": \"x\","),
            _ => text.Replace($"\"{w[1]}\": 1", $"\"{w[1]}\": {w[2]}"),
        };
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_slot_with_a_damaged_key_comes_back_from_the_backup_and_the_backup_keeps_it(string damage, int slot)
    {
        string dir = TwoGames();
        string main = File.ReadAllText(StoreFile(dir));
        Edit(StoreFile(dir), text => Apply(text, damage));

        var t = OpenContinueList(dir);
        Assert.True(Log.Contains($"The saved \"save slot {slot}\" in", Log.Level.Error));
        Assert.True(Log.Contains($"\"save slot {slot}\" is damaged in", Log.Level.Error));
        Assert.True(t.Active($"{Panel}/Slot_{slot}/Data/Status"));
        Assert.Equal(1, KeyValueStore.GetInt("Has_SaveData_" + slot));
        // The backup's copy, one save behind the file (slot 2 had 3 deaths since).
        Assert.Equal(0, KeyValueStore.GetInt("Count_Of_Death_" + slot, -1));
        // Saving something else twice: the repaired slot goes to the file, and then to the backup.
        KeyValueStore.SetInt("Last_Slot", 1);
        KeyValueStore.Flush();
        KeyValueStore.WaitForWriter();
        // Checked between the two saves, because a damaged file rotated into the backup here would
        // lose the last whole copy, and the second save would hide that.
        Assert.Contains(KeyValueStore.GetString("Flags_" + slot), File.ReadAllText(Backup(dir)));
        KeyValueStore.SetInt("Last_Slot", 2);
        KeyValueStore.Close();

        foreach (string file in new[] { StoreFile(dir), Backup(dir) })
        {
            KeyValueStore.Open(file);
            Assert.False(MyEscGameKit.EG_SaveManager.IsSlotDamaged(slot));
            Assert.Equal(ValueIn(main, "Flags_" + slot), KeyValueStore.GetString("Flags_" + slot));
        }
        KeyValueStore.Open(null);
    }

    /// <summary>
    /// Reads the text with the JSON parser instead of the store, so no repair can affect the
    /// expected value. A missing key throws and fails the test.
    /// </summary>
    static string ValueIn(string storeText, string key)
    {
        using var doc = System.Text.Json.JsonDocument.Parse(storeText);
        return doc.RootElement.GetProperty("strings").GetProperty(key).GetString()!;
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void Without_a_backup_the_slot_is_shown_damaged_and_nothing_is_written_over_it(string damage, int slot)
    {
        string dir = TwoGames();
        File.Delete(Backup(dir));
        Edit(StoreFile(dir), text => Apply(text, damage));
        string damaged = File.ReadAllText(StoreFile(dir));

        var t = OpenContinueList(dir);
        Assert.True(t.Active($"{Panel}/Slot_{slot}/Data/Damaged_Mark"));
        Assert.False(t.Active($"{Panel}/Slot_{3 - slot}/Data/Damaged_Mark"));
        t.Tap($"{Panel}/Slot_{slot}/Data");
        Assert.Equal(TALVIR_2.SaveSlot.DamagedNoticeEn, Notice.Current);
        // Last_Slot ends in no slot number, so it gives Close a change to write without being
        // among the entries that SlotOf compares.
        KeyValueStore.SetInt("Last_Slot", 3 - slot);
        KeyValueStore.Close();

        using var before = System.Text.Json.JsonDocument.Parse(damaged);
        using var after = System.Text.Json.JsonDocument.Parse(File.ReadAllText(StoreFile(dir)));
        // Names and raw values are compared in sorted order, so an entry may move within the file
        // but not be lost, added or changed. Flags_1 renamed to Flags_0 is still counted, through
        // its _0 ending.
        Assert.Equal(SlotOf(before, slot), SlotOf(after, slot));
    }

    /// <summary>The slot's keys and values (those ending in its number, and the key no slot has that damage made).</summary>
    static List<string> SlotOf(System.Text.Json.JsonDocument store, int slot) =>
        (from part in new[] { "ints", "strings" }
         from p in store.RootElement.GetProperty(part).EnumerateObject()
         where p.Name.EndsWith("_" + slot, StringComparison.Ordinal) || p.Name.EndsWith("_0", StringComparison.Ordinal)
         select p.Name + "=" + p.Value.GetRawText()).Order(StringComparer.Ordinal).ToList();

    [Fact]
    public void A_backup_whose_copy_of_a_damaged_slot_is_damaged_too_is_not_rotated_away()
    {
        string dir = TwoGames();
        // The two copies are harmed differently, by a renamed key in the backup and a dropped one
        // in the file, so neither can restore slot 1.
        Edit(Backup(dir), text => text.Replace("\"Flags_1\":", "\"Flags_9\":"));
        Edit(StoreFile(dir), text => Drop(text, "OwnItemIDs_1"));
        string backup = File.ReadAllText(Backup(dir));

        var t = OpenContinueList(dir);
        Assert.True(t.Active($"{Panel}/Slot_1/Data/Damaged_Mark"));
        // The value changes and the writer is waited for in each round, so the backup has to
        // survive three separate saves.
        for (int i = 0; i < 3; i++)
        {
            KeyValueStore.SetInt("Last_Slot", i);
            KeyValueStore.Flush();
            KeyValueStore.WaitForWriter();
        }
        KeyValueStore.Close();
        Assert.Equal(backup, File.ReadAllText(Backup(dir)));
    }

    [Fact]
    public void A_deleted_slot_is_empty_and_emptying_a_damaged_slot_takes_its_foreign_keys_with_it()
    {
        string dir = TwoGames();
        // Without a backup the slot cannot be repaired, so Flbgs_1 is still in the store when the
        // slot is deleted.
        File.Delete(Backup(dir));
        Edit(StoreFile(dir), text => text.Replace("\"Flags_1\":", "\"Flbgs_1\":"));

        var t = OpenContinueList(dir);
        t.Tap(Panel + "/Slot_1/Data/Delete_Btn");
        t.Tap(Panel + "/Delete_Confirm_Popup/Yes_Btn");
        TALVIR_2.TitleScene.Mark_Unused_Slots();

        Assert.False(KeyValueStore.HasKey("Flbgs_1"));
        // The default of -1 tells a mark stored as 0 from a missing one. The emptied slot keeps
        // its own keys, such as OwnItemIDs_1, while the foreign one goes.
        Assert.Equal(0, KeyValueStore.GetInt("Has_SaveData_1", -1));
        Assert.True(KeyValueStore.HasKey("OwnItemIDs_1"));
        Assert.False(MyEscGameKit.EG_SaveManager.IsSlotDamaged(1));
        t.Object(Panel).GetComponent<TALVIR_2.SaveSelectPanel>()!.Init();
        Assert.True(t.Active(Panel + "/Slot_1/No_Data"));
    }

    [Theory]
    [InlineData("mark Has_SaveData_1 0")]
    [InlineData("drop Has_SaveData_1")]
    public void A_new_game_asks_before_it_replaces_a_game_whose_mark_is_damaged(string damage)
    {
        string dir = Directory.CreateTempSubdirectory("talvir-keys-").FullName;
        new TitleHost("en", dir);
        TitleSlotTests.StoreGame(1, last: true);
        KeyValueStore.Close();
        Edit(StoreFile(dir), text => Apply(text, damage));

        var t = new TitleHost("en", dir);
        t.LoadTitleAnswered();
        t.TapAndSwitch("Title_Panel/NewGame_Btn");
        // With its mark 0 or missing, slot 1 could pass for a free slot although its other keys
        // still hold a game. Opening NewGame_Panel at once would mean just that.
        Assert.False(t.Active("NewGame_Panel"));
        Assert.True(t.Active(Panel + "/Slot_1/Data/Damaged_Mark"));
        t.Tap(Panel + "/Slot_1/Data");
        Assert.True(t.Active(Panel + "/NewGame_Confirm_Popup"));
    }
}
