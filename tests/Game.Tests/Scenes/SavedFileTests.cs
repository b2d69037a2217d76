/*
 * Damages the store file between two runs and checks what the continue list makes of it.
 * WriteTwoGames fills a new folder and closes the store, Edit or a second host then spoils slot 1
 * on disk, and OpenContinueList starts another host on the same folder and goes to the slot cards.
 * The store must be closed or detached before the file is edited, because KeyValueStore is static
 * and holds one open file. Tests that expect a damaged mark delete the ".bak" file first, since a
 * whole value there would be used instead.
 */
using Engine;
using MyGameKit;

namespace Game.Tests.Scenes;

/// <summary>Save files on disk that are damaged in part: the title still opens, and no whole copy of a slot is lost.</summary>
public class SavedFileTests
{
    const string Panel = "SaveSelect_Panel";

    static string NewDir() => Directory.CreateTempSubdirectory("talvir-saves-").FullName;

    static string StoreFile(string dir) => Path.Combine(dir, EngineHost.StoreFileName);

    /// <summary>Writes two games to the data folder twice over, so the backup holds both.</summary>
    static void WriteTwoGames(string dir)
    {
        // The host is built for its effect of opening the store in this folder, so the object
        // itself isn't kept.
        new TitleHost("en", dir);
        TitleSlotTests.StoreGame(1, last: false);
        KeyValueStore.Flush();
        // Waiting for the writer puts slot 1 on disk before slot 2 is stored, so it is part of an
        // earlier write as well as the one made by Close.
        KeyValueStore.WaitForWriter();
        TitleSlotTests.StoreGame(2, last: true);
        // StoreGame gives both slots the same flags. Different flags here make the stored texts
        // differ, so replacing slot 1's text in the file can't also hit slot 2.
        PlayerPrefsEx.SetDictionary("Flags_2", new Dictionary<string, object> { ["Open_Bomb"] = true, ["Got_Key"] = true });
        KeyValueStore.Close();
    }

    /// <summary>
    /// Changes the main file behind the store's back and leaves the backup as it is.
    /// </summary>
    static void Edit(string dir, Func<string, string> change) => File.WriteAllText(StoreFile(dir), change(File.ReadAllText(StoreFile(dir))));

    static TitleHost OpenContinueList(string dir)
    {
        var t = new TitleHost("en", dir);
        t.LoadTitleAnswered();
        t.TapAndSwitch("Title_Panel/LoadGame_Btn");
        return t;
    }

    [Fact]
    public void A_slot_damaged_in_the_file_but_whole_in_the_backup_survives_continuing_the_other_slot()
    {
        string dir = NewDir();
        WriteTwoGames(dir);
        string whole = PlayerPrefsExText(dir, "Flags_1");
        // The last 8 characters give way to 8 others, so the value keeps its length and the file
        // around it stays readable while this one entry is spoiled.
        Edit(dir, text => text.Replace(whole, whole[..^8] + "AAAAAAA="));

        var t = OpenContinueList(dir);
        Assert.False(t.Active(Panel + "/Slot_1/Data/Damaged_Mark"));
        Assert.True(Log.Contains("taken from the backup", Log.Level.Error));
        t.Tap(Panel + "/Slot_2/Data");
        t.Host.Run(3);
        Assert.Contains("GameScene", t.Loaded);
        KeyValueStore.Close();

        // Continuing slot 2 must not write slot 1's spoiled text over the good copy: after Close,
        // both the main file and the backup hold the whole value.
        Assert.Contains(whole, File.ReadAllText(StoreFile(dir)));
        Assert.Contains(whole, File.ReadAllText(StoreFile(dir) + ".bak"));
    }

    /// <summary>
    /// The first three cases give the key a null or a number and move the old text to an unused
    /// "Was_" key, which keeps the file well formed. The fourth nulls the in-use mark. The last
    /// puts an unpaired surrogate escape in place of the "e" in the key's name, so CurrentViewID_1
    /// is no longer found under its own name.
    /// </summary>
    [Theory]
    [InlineData("\"Flags_1\": \"", "\"Flags_1\": null, \"Was_Flags_1\": \"")]
    [InlineData("\"OwnItemIDs_1\": \"", "\"OwnItemIDs_1\": 5, \"Was_OwnItemIDs_1\": \"")]
    [InlineData("\"CurrentViewID_1\": \"", "\"CurrentViewID_1\": null, \"Was_CurrentViewID_1\": \"")]
    [InlineData("\"Has_SaveData_1\": 1", "\"Has_SaveData_1\": null")]
    [InlineData("\"CurrentViewID_1\"", "\"CurrentVi\\udc00wID_1\"")]
    public void A_null_or_a_value_of_the_wrong_kind_shows_its_slot_damaged_and_the_other_slot_plays(string from, string to)
    {
        string dir = NewDir();
        WriteTwoGames(dir);
        File.Delete(StoreFile(dir) + ".bak"); // no whole copy to fall back on
        Edit(dir, text => text.Replace(from, to));

        var t = OpenContinueList(dir);
        Assert.True(t.Active(Panel + "/Slot_1/Data/Damaged_Mark"));
        Assert.False(t.Active(Panel + "/Slot_2/Data/Damaged_Mark"));
        // Each damaged key ends in _1, so this fragment fits the log line of all five cases.
        Assert.True(Log.Contains("_1\" in ", Log.Level.Error));
        t.Tap(Panel + "/Slot_1/Data");
        Assert.Equal(TALVIR_2.SaveSlot.DamagedNoticeEn, Notice.Current);
        t.Tap(Panel + "/Slot_2/Data");
        t.Host.Run(3);
        Assert.Contains("GameScene", t.Loaded);
    }

    [Fact]
    public void A_saved_item_list_holding_a_null_shows_its_slot_damaged_and_is_never_added()
    {
        string dir = NewDir();
        WriteTwoGames(dir);
        new TitleHost("en", dir);
        PlayerPrefsEx.SetList("OwnItemIDs_1", new List<string> { "Candy", null!, "Key" });
        KeyValueStore.Close();
        // The backup could still hold the valid list from WriteTwoGames, which would hide the
        // damage.
        File.Delete(StoreFile(dir) + ".bak"); // no whole copy to fall back on

        var t = OpenContinueList(dir);
        Assert.True(t.Active(Panel + "/Slot_1/Data/Damaged_Mark"));
        Assert.True(Log.Contains("\"OwnItemIDs_1\" is damaged: it holds a null", Log.Level.Error));
        var save = new MyEscGameKit.EG_SaveManager(1);
        // The readable names "Candy" and "Key" are dropped along with the null; the list is not
        // taken over in part.
        Assert.Empty(save.GetOwnItems());
        Assert.True(save.IsDamaged);
    }

    /// <summary>
    /// Reads one stored text from a closed folder. Opening null afterwards lets go of the file, so
    /// the caller can edit it.
    /// </summary>
    static string PlayerPrefsExText(string dir, string key)
    {
        KeyValueStore.Open(StoreFile(dir));
        string text = KeyValueStore.GetString(key);
        KeyValueStore.Open(null);
        return text;
    }
}
