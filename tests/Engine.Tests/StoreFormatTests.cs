/*
 * Puts store files of format 0, of newer formats and of unreadable ones on disk, opens them
 * through KeyValueStore or a whole host, and checks what is used and what is written. The format
 * number lies among the ints under StoreFormat.Key, but the store hides that key from the game, so
 * FormatIn reads it from the JSON itself. File and backup are both set up by hand, since each can
 * have a format of its own.
 */
using System.Text.Json;

namespace Engine.Tests;

/// <summary>The store file names its format: an older file is read and saved in the current one, a newer one is never touched.</summary>
public class StoreFormatTests
{
    static string NewDir() => Directory.CreateTempSubdirectory("talvir-format-").FullName;

    /// <summary>
    /// Uses the host's own file name, so that a host started on the same folder opens the file
    /// prepared here.
    /// </summary>
    static string StoreFile(string dir) => Path.Combine(dir, EngineHost.StoreFileName);

    static int? FormatIn(string file)
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
        // Null means that the file names no format, as in FormatZero. A format that is not an int
        // throws and fails the test.
        return doc.RootElement.GetProperty("ints").TryGetProperty(StoreFormat.Key, out var f) ? f.GetInt32() : null;
    }

    const string FormatZero = """{ "ints": { "Has_SaveData_1": 1, "Last_Slot": 1 }, "strings": { "CurrentViewID_1": "Sofa" } }""";

    [Fact]
    public void A_file_from_before_the_format_was_written_is_read_whole_and_saved_in_the_current_format()
    {
        string dir = NewDir();
        File.WriteAllText(StoreFile(dir), FormatZero);
        Log.Clear();
        KeyValueStore.Open(StoreFile(dir));

        Assert.True(Log.Contains("is of format 0; it is read as format 1", Log.Level.Info));
        Assert.Equal(("Sofa", 1), (KeyValueStore.GetString("CurrentViewID_1"), KeyValueStore.GetInt("Last_Slot")));
        Assert.False(KeyValueStore.HasKey(StoreFormat.Key));
        KeyValueStore.SetInt("Last_Slot", 2);
        KeyValueStore.Close();

        Assert.Equal(StoreFormat.Current, FormatIn(StoreFile(dir)));
        // The backup is the earlier file as it was, so it still names no format after the first
        // save.
        Assert.Null(FormatIn(StoreFile(dir) + ".bak"));
        KeyValueStore.Open(StoreFile(dir));
        Assert.Equal(("Sofa", 2), (KeyValueStore.GetString("CurrentViewID_1"), KeyValueStore.GetInt("Last_Slot")));
        // The log has not been cleared since the first Open, so this covers both: a file already
        // in the current format is opened without the conversion line.
        Assert.False(Log.Contains("is of format 1;"));
        KeyValueStore.Open(null);
    }

    [Fact]
    public void The_stores_own_key_cannot_be_set_by_the_game()
    {
        KeyValueStore.Open(null);
        Log.Clear();
        // Tried with both kinds of value, since an int or a text under this key could be taken for
        // the file's format.
        KeyValueStore.SetInt(StoreFormat.Key, 7);
        KeyValueStore.SetString(StoreFormat.Key, "7");
        Assert.False(KeyValueStore.HasKey(StoreFormat.Key));
        Assert.True(Log.Contains("is the store's own", Log.Level.Error));
    }

    /// <summary>
    /// 2 and 999 are above the current format, 1. Null and the text "1" are not numbers, so they
    /// are treated like a newer format and not like format 0.
    /// </summary>
    public static TheoryData<string> NewerFormats => new() { "2", "999", "null", "\"1\"" };

    [Theory]
    [MemberData(nameof(NewerFormats))]
    public void A_file_of_a_newer_or_unreadable_format_is_neither_used_nor_written_and_the_player_is_told(string format)
    {
        string dir = NewDir();
        string newer = $$"""{ "ints": { "{{StoreFormat.Key}}": {{format}}, "Has_SaveData_1": 1 }, "strings": { "Flags_1": "a new way" } }""";
        File.WriteAllText(StoreFile(dir), newer);
        // A readable backup lies beside the file, yet it must not be used: CurrentViewID_1 exists
        // only there, and HasKey must deny it.
        File.WriteAllText(StoreFile(dir) + ".bak", FormatZero);
        var host = Fixture.Host(dataDir: dir);
        host.LoadYaml("name: S\n");
        Device.Language = "en";

        Assert.True(Log.Contains("from a newer version of the game", Log.Level.Error));
        Assert.False(KeyValueStore.HasKey("Flags_1"));
        Assert.False(KeyValueStore.HasKey("CurrentViewID_1"));
        // The game's first change is what brings up the notice at the next Step. The second
        // change, followed by 30 more steps, must not show it again, hence the count of 1 at the
        // end.
        KeyValueStore.SetInt("Has_SaveData_1", 0);
        host.Step();
        Assert.Equal(SaveNotice.Text(SaveProblem.NewerVersion, japanese: false), Notice.Current);
        KeyValueStore.SetString("Flags_1", "this build's");
        host.Step(30);
        KeyValueStore.Close();

        Assert.Equal(newer, File.ReadAllText(StoreFile(dir)));
        Assert.Equal(FormatZero, File.ReadAllText(StoreFile(dir) + ".bak"));
        Assert.Equal(1, host.Engine.SaveNoticesShown);
    }

    [Fact]
    public void A_backup_of_a_newer_format_is_never_rotated_away()
    {
        string dir = NewDir();
        string newer = $$"""{ "ints": { "{{StoreFormat.Key}}": 2 }, "strings": { "Flags_1": "a new way" } }""";
        File.WriteAllText(StoreFile(dir), FormatZero);
        File.WriteAllText(StoreFile(dir) + ".bak", newer);
        KeyValueStore.Open(StoreFile(dir));
        // Several flushes, because each one could rotate the file into the backup. The backup must
        // stay as it is while the file itself goes on being saved, ending with Last_Slot at 2.
        for (int i = 0; i < 3; i++)
        {
            KeyValueStore.SetInt("Last_Slot", i);
            KeyValueStore.Flush();
            KeyValueStore.WaitForWriter();
        }
        KeyValueStore.Close();

        Assert.Equal(newer, File.ReadAllText(StoreFile(dir) + ".bak"));
        KeyValueStore.Open(StoreFile(dir));
        Assert.Equal(2, KeyValueStore.GetInt("Last_Slot"));
        KeyValueStore.Open(null);
    }
}
