/*
 * Compares the game's save texts with those of .NET's formatter for each named dictionary and list
 * fixture. In one direction the game writes, the formatter reads the result, and the raw bytes of
 * both writers must match. In the other the formatter writes and the game must read the same
 * content without logging. A last test repeats the byte comparison for collections that were
 * changed after they were filled.
 */
using Engine;
using MyGameKit;

namespace Game.Tests.AppKit.Prefs;

/// <summary>The save texts against .NET's own binary formatter, both ways and byte for byte.</summary>
public class NrbfInteropTests
{
    public NrbfInteropTests()
    {
        KeyValueStore.Open(null);
        Log.Clear();
    }

    [Theory]
    [MemberData(nameof(DictionaryCases))]
    public void Our_dictionary_text_is_what_the_formatter_writes_and_reads(string fixture)
    {
        var flags = PrefsFixtures.Dictionary(fixture);
        PlayerPrefsEx.SetDictionary("Flags_1", flags);
        string ours = KeyValueStore.GetString("Flags_1");

        // `IsType` demands the exact type, so a text that names some other dictionary type fails
        // here.
        var read = Assert.IsType<Dictionary<string, object>>(BinaryFormatterOracle.Deserialize(ours));
        PrefsAssert.SameDictionary(flags, read);
        // Equal content is not enough: the bytes also carry details such as the table size, which
        // `SameDictionary` cannot see.
        PrefsAssert.Bytes(BinaryFormatterOracle.SerializeBytes(flags), Convert.FromBase64String(ours));
    }

    [Theory]
    [MemberData(nameof(DictionaryCases))]
    public void The_formatters_dictionary_text_reads_back_equal(string fixture)
    {
        var flags = PrefsFixtures.Dictionary(fixture);
        KeyValueStore.SetString("Flags_2", BinaryFormatterOracle.Serialize(flags));
        Assert.True(PlayerPrefsEx.TryGetDictionary("Flags_2", out Dictionary<string, object> read));
        PrefsAssert.SameDictionary(flags, read);
        Assert.Empty(Log.Entries);
    }

    [Theory]
    [MemberData(nameof(ListCases))]
    public void Our_list_text_is_what_the_formatter_writes_and_reads(string fixture)
    {
        var items = PrefsFixtures.List(fixture);
        PlayerPrefsEx.SetList("OwnItemIDs_1", items);
        string ours = KeyValueStore.GetString("OwnItemIDs_1");

        var read = Assert.IsType<List<string>>(BinaryFormatterOracle.Deserialize(ours));
        Assert.Equal(items, read);
        // A list is written with its whole backing array, unused slots included, so its capacity
        // must survive as well as its items.
        Assert.Equal(items.Capacity, read.Capacity);
        PrefsAssert.Bytes(BinaryFormatterOracle.SerializeBytes(items), Convert.FromBase64String(ours));
    }

    [Theory]
    [MemberData(nameof(ListCases))]
    public void The_formatters_list_text_reads_back_equal(string fixture)
    {
        var items = PrefsFixtures.List(fixture);
        KeyValueStore.SetString("OwnItemIDs_2", BinaryFormatterOracle.Serialize(items));
        Assert.True(PlayerPrefsEx.TryGetList("OwnItemIDs_2", out List<string> read));
        Assert.Equal(items, read);
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void Collections_with_removals_and_updates_still_give_the_formatters_bytes()
    {
        var flags = PrefsFixtures.Flags104();
        flags.Remove("Flag_000_State");
        flags.Remove("Flag_050_State");
        // The key was just removed, so this adds it anew, now as an int where the fixture had a
        // bool.
        flags["Flag_050_State"] = 5;
        flags["Flag_001_State"] = true;
        // Shrinks the table after the removals; its size is part of the saved text.
        flags.TrimExcess();
        PlayerPrefsEx.SetDictionary("Flags_1", flags);
        PrefsAssert.Bytes(BinaryFormatterOracle.SerializeBytes(flags), Convert.FromBase64String(KeyValueStore.GetString("Flags_1")));

        var items = new List<string> { "a", "b", "c" };
        items.RemoveAt(1);
        items.Insert(0, "d");
        // The list is now d, a, e. Each edit also raised its internal version number, which the
        // formatter writes out.
        items[2] = "e";
        PlayerPrefsEx.SetList("OwnItemIDs_1", items);
        PrefsAssert.Bytes(BinaryFormatterOracle.SerializeBytes(items), Convert.FromBase64String(KeyValueStore.GetString("OwnItemIDs_1")));
    }

    public static TheoryData<string> DictionaryCases => new(PrefsFixtures.DictionaryNames);

    public static TheoryData<string> ListCases => new(PrefsFixtures.ListNames);
}
