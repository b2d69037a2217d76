/*
 * Tests the static key-value store through its file: Open loads it, the setters change memory,
 * Flush hands changes to a background writer and WaitForWriter blocks until that is done. Each
 * write leaves the previous file as the backup, which Open turns to when the main file cannot be
 * read. Tests use a fresh folder and call WaitForWriter before they look at files or damage them.
 */
namespace Engine.Tests;

public class KeyValueStoreTests
{
    static string NewDir() => Directory.CreateTempSubdirectory("talvir-store-").FullName;

    [Fact]
    public void Values_survive_a_restart_and_a_write_keeps_the_previous_file_as_backup()
    {
        string dir = NewDir(), file = Path.Combine(dir, "s.json");
        KeyValueStore.Open(file);
        KeyValueStore.SetInt("Last_Slot", 2);
        KeyValueStore.SetString("Flags_1", "AAEAAAD/////");
        KeyValueStore.Flush();
        // The first write has to be on disk before the second starts, since it is the file that
        // becomes the backup.
        KeyValueStore.WaitForWriter();
        KeyValueStore.SetInt("Last_Slot", 1);
        KeyValueStore.DeleteKey("Flags_1");
        KeyValueStore.Flush();
        KeyValueStore.WaitForWriter();
        Assert.False(File.Exists(file + ".tmp"));

        KeyValueStore.Open(file);
        Assert.Equal(1, KeyValueStore.GetInt("Last_Slot"));
        Assert.False(KeyValueStore.HasKey("Flags_1"));
        // Opens the backup as a store of its own: it must hold the first write, with slot 2 and
        // the key deleted since.
        KeyValueStore.Open(KeyValueStore.BackupPath(file));
        Assert.Equal(2, KeyValueStore.GetInt("Last_Slot"));
        Assert.Equal("AAEAAAD/////", KeyValueStore.GetString("Flags_1"));
    }

    /// <summary>
    /// An empty file, JSON cut off midway, bytes that are no JSON, and valid JSON that is a list
    /// instead of an object.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ \"ints\": { \"Last_Slot\": ")]
    [InlineData("\u0000\u0001garbage")]
    [InlineData("[1, 2, 3]")]
    public void A_damaged_file_falls_back_to_the_backup_and_keeps_the_damaged_one_aside(string damage)
    {
        string dir = NewDir(), file = Path.Combine(dir, "s.json");
        KeyValueStore.Open(file);
        KeyValueStore.SetInt("Count_Of_Death_1", 7);
        KeyValueStore.Flush();
        KeyValueStore.WaitForWriter();
        KeyValueStore.SetInt("Count_Of_Death_1", 8);
        KeyValueStore.Flush();
        KeyValueStore.WaitForWriter();
        // The main file held 8 and the backup 7, so reading 7 afterwards proves which one was
        // used.
        File.WriteAllText(file, damage);
        // Drops earlier entries, so that the match on "damaged" can come only from the Open below.
        Log.Clear();

        KeyValueStore.Open(file);
        Assert.Equal(7, KeyValueStore.GetInt("Count_Of_Death_1"));
        Assert.True(Log.Contains("damaged", Log.Level.Error));
        Assert.Equal(damage, File.ReadAllText(file + ".damaged"));
        KeyValueStore.Flush();
        KeyValueStore.Open(file);
        // A further flush and open still give 7, so the recovery did not use up the surviving
        // value.
        Assert.Equal(7, KeyValueStore.GetInt("Count_Of_Death_1"));
    }

    [Fact]
    public void With_both_files_damaged_the_game_starts_empty_and_says_so()
    {
        string dir = NewDir(), file = Path.Combine(dir, "s.json");
        File.WriteAllText(file, "{");
        File.WriteAllText(KeyValueStore.BackupPath(file), "}");
        Log.Clear();
        KeyValueStore.Open(file);
        Assert.False(KeyValueStore.HasKey("Last_Slot"));
        Assert.True(Log.Contains("backup", Log.Level.Error));
    }

    [Fact]
    public void Only_a_changed_frame_writes_and_ints_and_texts_share_one_key_space()
    {
        string dir = NewDir(), file = Path.Combine(dir, "s.json");
        KeyValueStore.Open(file);
        KeyValueStore.SetInt("K", 1);
        KeyValueStore.Flush();
        // Setting the value already stored leaves the store clean, so it causes no write.
        KeyValueStore.SetInt("K", 1);
        Assert.False(KeyValueStore.IsDirty);
        KeyValueStore.SetString("K", "one");
        // The text replaced the number under the same key, so the int reads as its default, 0.
        Assert.Equal(0, KeyValueStore.GetInt("K"));
        Assert.Equal("one", KeyValueStore.GetString("K"));
    }

    [Fact]
    public void The_host_writes_the_store_at_the_end_of_a_frame()
    {
        string dir = NewDir();
        var host = Fixture.Host(dataDir: dir);
        host.LoadYaml("name: S\n");
        KeyValueStore.SetInt("Last_Slot", 1);
        // No Flush is called here; Step has to do it.
        host.Step();
        KeyValueStore.WaitForWriter();
        Assert.Contains("Last_Slot", File.ReadAllText(Path.Combine(dir, EngineHost.StoreFileName)));
    }
}
