/*
 * Damages the key-value store's file in different ways and checks what is read, what is logged and
 * what the later writes leave on disk. Damage to the file's shape, or a key written twice, makes
 * the store use the backup, while a single bad value or key costs only itself. Most tests follow
 * one path: write a file, Open it, read values, change one, Flush or Close, then look at the files
 * again. KeyValueStore and its Check are static, so the tests that need groups of keys set Check
 * before they open the file.
 */
namespace Engine.Tests;

/// <summary>Store files that parse but are not whole: no good copy is ever replaced by a damaged one.</summary>
public class StoreDamageTests
{
    static string NewFile() => Path.Combine(Directory.CreateTempSubdirectory("talvir-store-").FullName, "s.json");

    /// <summary>Two flushes, so that both the file and its backup hold two games.</summary>
    static void StoreTwoGames(string file)
    {
        // Last_Slot is set only between the flushes, so the second flush has something new to
        // write and the first version becomes the backup. WaitForWriter after each Flush makes
        // sure the files are complete before a test reads or damages them.
        KeyValueStore.Open(file);
        KeyValueStore.SetInt("Has_SaveData_1", 1);
        KeyValueStore.SetString("Flags_1", "slot one");
        KeyValueStore.SetInt("Has_SaveData_2", 1);
        KeyValueStore.SetString("Flags_2", "slot two");
        KeyValueStore.Flush();
        KeyValueStore.WaitForWriter();
        KeyValueStore.SetInt("Last_Slot", 2);
        KeyValueStore.Flush();
        KeyValueStore.WaitForWriter();
    }

    /// <summary>
    /// All of these parse as JSON. They fail because ints or strings is missing or not an object,
    /// because there is a third member, or because the root is null.
    /// </summary>
    [Theory]
    [InlineData("{}")]
    [InlineData("{\"ints\": {}}")]
    [InlineData("{\"ints\": [], \"strings\": {}}")]
    [InlineData("{\"ints\": {}, \"strings\": {}, \"other\": 1}")]
    [InlineData("null")]
    public void A_file_without_the_stores_shape_is_damaged_and_never_replaces_the_backup(string damage)
    {
        string file = NewFile();
        StoreTwoGames(file);
        File.WriteAllText(file, damage);
        Log.Clear();

        KeyValueStore.Open(file);
        Assert.True(Log.Contains("damaged", Log.Level.Error));
        Assert.Equal("slot two", KeyValueStore.GetString("Flags_2"));
        // The damaged text is kept beside the store under its own name, so using the backup
        // destroys nothing.
        Assert.Equal(damage, File.ReadAllText(file + ".damaged"));
        // A write after the recovery is the risky moment: rotating as usual would put the damaged
        // file in the place of the only good copy.
        KeyValueStore.SetInt("Last_Slot", 1);
        KeyValueStore.Flush();
        KeyValueStore.WaitForWriter();

        // Opens the backup as a store of its own, which proves that it still reads whole and holds
        // both games.
        KeyValueStore.Open(KeyValueStore.BackupPath(file));
        Assert.Equal("slot one", KeyValueStore.GetString("Flags_1"));
        Assert.Equal("slot two", KeyValueStore.GetString("Flags_2"));
    }

    [Fact]
    public void Nulls_and_values_of_the_wrong_kind_are_damaged_values_kept_as_they_are_beside_the_rest()
    {
        string file = NewFile();
        // Null, 1e40 (beyond an int) and the text "7" are no ints; null, the number 12 and a lone
        // surrogate are no texts. Last_Slot and CurrentViewID_2 are the sound values beside them.
        File.WriteAllText(file, """
            { "ints": { "Has_SaveData_1": null, "Last_Slot": 2, "Big": 1e40, "Text": "7" },
              "strings": { "Flags_1": null, "CurrentViewID_1": 12, "CurrentViewID_2": "EV_Room_Front", "Lone": "\ud800" } }
            """);
        Log.Clear();
        KeyValueStore.Open(file);

        Assert.Equal(2, KeyValueStore.GetInt("Last_Slot"));
        Assert.Equal("EV_Room_Front", KeyValueStore.GetString("CurrentViewID_2"));
        foreach (string key in new[] { "Has_SaveData_1", "Big", "Text", "Flags_1", "CurrentViewID_1", "Lone" })
        {
            // A damaged value still counts as present, so the game can tell it from a key that was
            // never stored. The key is passed as the message to name the failing case.
            Assert.True(KeyValueStore.IsDamaged(key), key);
            Assert.True(KeyValueStore.HasKey(key), key);
            Assert.True(Log.Contains($"\"{key}\"", Log.Level.Error), key);
        }
        // Reading a damaged value does not throw: it gives 0 or the empty text, and only IsDamaged
        // tells it from a real one.
        Assert.Equal(0, KeyValueStore.GetInt("Has_SaveData_1"));
        Assert.Equal("", KeyValueStore.GetString("Flags_1"));
        Assert.False(KeyValueStore.IsDamaged("Last_Slot"));

        // Written back untouched, until the game sets or deletes the key itself.
        KeyValueStore.SetInt("Last_Slot", 1);
        // A new value from the game replaces the damaged one and clears its mark, whereas Flags_1,
        // left alone, is still damaged after the reopening.
        KeyValueStore.SetString("CurrentViewID_1", "EV_Last_Exit");
        KeyValueStore.Flush();
        KeyValueStore.Open(file);
        Assert.True(KeyValueStore.IsDamaged("Flags_1"));
        Assert.False(KeyValueStore.IsDamaged("CurrentViewID_1"));
        Assert.Equal("EV_Last_Exit", KeyValueStore.GetString("CurrentViewID_1"));
    }

    [Fact]
    public void A_text_that_is_not_valid_UTF8_is_one_damaged_value_written_back_byte_for_byte()
    {
        string file = NewFile();
        // 0xEF opens a three-byte UTF-8 sequence, but 0x5A is the letter Z and cannot continue it,
        // so the text of Flags_1 does not decode. The JSON around it is sound.
        byte[] bad = [.. "{\"ints\": {\"Last_Slot\": 2}, \"strings\": {\"Flags_1\": \"AA"u8, 0xEF, 0x5A, .. "AA\", \"V\": \"x\"}}"u8];
        File.WriteAllBytes(file, bad);
        KeyValueStore.Open(file);
        Assert.True(KeyValueStore.IsDamaged("Flags_1"));
        Assert.Equal("x", KeyValueStore.GetString("V"));
        // One bad value does not condemn the file, so no copy is set aside.
        Assert.False(File.Exists(KeyValueStore.DamagedPath(file)));

        KeyValueStore.SetInt("Last_Slot", 1);
        KeyValueStore.Close();
        byte[] written = File.ReadAllBytes(file);
        // The replacement character U+FFFD also begins with 0xEF in UTF-8, so this check needs the
        // reopening below: a replaced text would be valid and no longer damaged.
        Assert.Contains((byte)0xEF, written);
        KeyValueStore.Open(file);
        Assert.True(KeyValueStore.IsDamaged("Flags_1"));
        Assert.Equal(1, KeyValueStore.GetInt("Last_Slot"));
    }

    [Fact]
    public void A_key_that_is_not_a_text_is_damage_and_the_rest_of_the_file_is_used()
    {
        string file = NewFile();
        // Two bad keys: A followed by a stray 0xEF byte, and an escaped lone surrogate.
        byte[] bad = [.. "{\"ints\": {\"Last_Slot\": 2, \"A"u8, 0xEF, .. "\": 1, \"\\udc00\": 3}, \"strings\": {\"V\": \"x\"}}"u8];
        File.WriteAllBytes(file, bad);
        KeyValueStore.Open(file);
        Assert.Equal(2, KeyValueStore.GetInt("Last_Slot"));
        Assert.Equal("x", KeyValueStore.GetString("V"));
        Assert.False(File.Exists(KeyValueStore.DamagedPath(file)));
        // The bad byte is shown as U+FFFD and the surrogate as its six-character escape. Ordinal
        // order puts A (0x41) before the backslash (0x5C).
        Assert.Equal(["A\uFFFD", "\\udc00"], KeyValueStore.DamagedKeys.Order(StringComparer.Ordinal));
        KeyValueStore.SetInt("Last_Slot", 1);
        KeyValueStore.Close();
        KeyValueStore.Open(file);
        Assert.Equal(1, KeyValueStore.GetInt("Last_Slot"));
    }

    [Fact]
    public void A_file_with_a_key_written_twice_is_damaged_and_the_backup_is_used()
    {
        KeyValueStore.Check = new SuffixCheck();
        string file = NewFile();
        StoreTwoGames(file);
        // One byte changed: slot 2's key now names slot 1's, and slot 2 has lost a key unseen.
        File.WriteAllText(file, File.ReadAllText(file).Replace("\"Flags_2\"", "\"Flags_1\""));
        Log.Clear();

        KeyValueStore.Open(file);
        // Both slots must come from the backup. Taking either of the two Flags_1 values would give
        // one slot the other's data or leave slot 2 without its flags.
        Assert.Equal("slot one", KeyValueStore.GetString("Flags_1"));
        Assert.Equal("slot two", KeyValueStore.GetString("Flags_2"));
        Assert.True(Log.Contains("appears twice", Log.Level.Error));
        Assert.True(File.Exists(KeyValueStore.DamagedPath(file)));
        KeyValueStore.Close();
        Assert.Contains("slot one", File.ReadAllText(KeyValueStore.BackupPath(file)));
    }

    [Fact]
    public void A_null_text_is_stored_as_the_empty_text_never_as_null()
    {
        string file = NewFile();
        KeyValueStore.Open(file);
        KeyValueStore.SetString("PreviousViewID_1", null!);
        KeyValueStore.Close();
        KeyValueStore.Open(file);
        Assert.False(KeyValueStore.IsDamaged("PreviousViewID_1"));
        // The fallback "absent" would come back if the key were missing, so the empty result
        // proves that it was stored.
        Assert.Equal("", KeyValueStore.GetString("PreviousViewID_1", "absent"));
    }

    [Fact]
    public void A_slot_damaged_in_the_file_but_whole_in_the_backup_is_taken_from_the_backup_and_the_backup_is_kept()
    {
        KeyValueStore.Check = new SuffixCheck();
        string file = NewFile();
        StoreTwoGames(file);
        // BAD is the text that SuffixCheck.IsWhole rejects, so the JSON stays valid and only the
        // group "slot 1" is damaged.
        File.WriteAllText(file, File.ReadAllText(file).Replace("slot one", "BAD"));
        Log.Clear();

        KeyValueStore.Open(file);
        Assert.Equal("slot one", KeyValueStore.GetString("Flags_1"));
        Assert.Equal(1, KeyValueStore.GetInt("Has_SaveData_1"));
        Assert.True(Log.Contains("taken from the backup", Log.Level.Error));
        Assert.Contains("BAD", File.ReadAllText(file + ".damaged"));

        KeyValueStore.SetString("Flags_2", "slot two, later");
        KeyValueStore.Flush();
        KeyValueStore.WaitForWriter();
        // The recovered slot is written to the file, and the backup keeps its whole copy although
        // the file on disk held BAD before this flush.
        Assert.Contains("slot one", File.ReadAllText(file));
        Assert.Contains("slot one", File.ReadAllText(KeyValueStore.BackupPath(file)));
    }

    [Fact]
    public void A_file_whose_texts_do_not_all_read_never_replaces_a_whole_copy_in_the_backup()
    {
        KeyValueStore.Check = new SuffixCheck();
        string file = NewFile();
        StoreTwoGames(file);
        // Damaged in memory and in the file, with no whole copy anywhere: kept as it is, never used to rotate.
        KeyValueStore.Open(file);
        KeyValueStore.SetString("Flags_1", "BAD");
        KeyValueStore.Flush();
        KeyValueStore.WaitForWriter();
        // The first flush has put BAD in the file. This second one would move that file over the
        // backup if the store did not check its texts first.
        KeyValueStore.SetString("Flags_2", "slot two, later");
        KeyValueStore.Flush();
        KeyValueStore.WaitForWriter();
        Assert.Contains("slot one", File.ReadAllText(KeyValueStore.BackupPath(file)));
    }

    /// <summary>Keys group by their "_N" ending; a text "BAD" does not read.</summary>
    sealed class SuffixCheck : IStoreCheck
    {
        /// <summary>
        /// Flags_1 is cut at its last underscore and gives "slot 1". Last_Slot gives null because
        /// "Slot" is no number, and so does a key with no underscore or with nothing before it.
        /// </summary>
        public string? GroupOf(string key)
        {
            int cut = key.LastIndexOf('_');
            return cut > 0 && int.TryParse(key.AsSpan(cut + 1), out _) ? "slot " + key[(cut + 1)..] : null;
        }

        public bool IsWhole(string key, string text) => text != "BAD";

        /// <summary>
        /// Reports no fault in a group as a whole, so here a slot is judged by its texts alone.
        /// </summary>
        public string? GroupFault(string group, IReadOnlyCollection<string> keys, Func<string, int?> intValue) => null;
    }
}
