/*
 * Checks what callers of `PlayerPrefsEx` can rely on when they save and load bools, lists and
 * dictionaries. Most tests write through it and read back, some looking at the raw value in
 * `KeyValueStore` in between. They also fix the difference between an absent key, which is a
 * normal empty result, and a refused value or type, which is logged or thrown. The store and the
 * log are static, so the constructor resets both before each test.
 */
using Engine;
using MyGameKit;

namespace Game.Tests.AppKit.Prefs;

public class PlayerPrefsExTests
{
    public PlayerPrefsExTests()
    {
        KeyValueStore.Open(null);
        Log.Clear();
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(0, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(-1, false)]
    public void GetBool_is_true_only_for_one(int? stored, bool expected)
    {
        // The null row stores nothing, so it covers the absent key.
        if (stored is int value) KeyValueStore.SetInt("b", value);
        Assert.Equal(expected, PlayerPrefsEx.GetBool("b"));
    }

    [Fact]
    public void SetBool_stores_one_and_zero()
    {
        PlayerPrefsEx.SetBool("t", true);
        PlayerPrefsEx.SetBool("f", false);
        // The default of -5 tells a stored 0 from a key that was never written.
        Assert.Equal(1, KeyValueStore.GetInt("t", -5));
        Assert.Equal(0, KeyValueStore.GetInt("f", -5));
        // A text "1" is not the int 1, so it reads as false.
        KeyValueStore.SetString("s", "1");
        Assert.False(PlayerPrefsEx.GetBool("s"));
    }

    [Fact]
    public void Absent_keys_read_as_new_empty_collections_without_an_error()
    {
        // Absent counts as success, so the result is true here, whereas a damaged text gives
        // false.
        Assert.True(PlayerPrefsEx.TryGetList("OwnItemIDs_1", out List<string> list));
        Assert.Empty(list);
        Assert.True(PlayerPrefsEx.TryGetDictionary("Flags_1", out Dictionary<string, object> flags));
        Assert.Empty(flags);
        // Each call makes its own list, so a caller can add to one without changing what the next
        // caller gets.
        Assert.NotSame(PlayerPrefsEx.GetList<string>("x"), PlayerPrefsEx.GetList<string>("x"));
        Assert.Empty(Log.Entries);
    }

    [Theory]
    [MemberData(nameof(DictionaryCases))]
    public void Dictionary_round_trip_keeps_keys_order_and_value_kinds(string fixture)
    {
        var flags = PrefsFixtures.Dictionary(fixture);
        PlayerPrefsEx.SetDictionary("Flags_1", flags);
        Assert.True(PlayerPrefsEx.TryGetDictionary("Flags_1", out Dictionary<string, object> read));
        // Compares the order of the keys and the type of each value, so a bool that came back as
        // an int would fail.
        PrefsAssert.SameDictionary(flags, read);
        Assert.Empty(Log.Entries);
    }

    [Theory]
    [MemberData(nameof(ListCases))]
    public void List_round_trip_keeps_items_in_order(string fixture)
    {
        var items = PrefsFixtures.List(fixture);
        PlayerPrefsEx.SetList("OwnItemIDs_2", items);
        Assert.True(PlayerPrefsEx.TryGetList("OwnItemIDs_2", out List<string> read));
        Assert.Equal(items, read);
        Assert.Equal(items, PlayerPrefsEx.GetList<string>("OwnItemIDs_2"));
        Assert.Empty(Log.Entries);
    }

    [Fact]
    public void The_text_is_plain_Base64_and_each_write_replaces_the_whole_value()
    {
        PlayerPrefsEx.SetList("k", new List<string> { "a", "b" });
        PlayerPrefsEx.SetList("k", new List<string> { "c" });
        string text = KeyValueStore.GetString("k");
        // Only the standard alphabet and end padding may occur, with no line breaks, even though
        // the writer works on binary data.
        Assert.Matches("^[A-Za-z0-9+/]+={0,2}$", text);
        Assert.Equal(["c"], PlayerPrefsEx.GetList<string>("k"));
    }

    [Fact]
    public void Bytes_after_the_end_record_are_ignored()
    {
        PlayerPrefsEx.SetDictionary("k", PrefsFixtures.Dictionary("kinds"));
        byte[] bytes = Convert.FromBase64String(KeyValueStore.GetString("k"));
        // Three stray bytes are added to the decoded stream, not to the text, so the Base64 itself
        // stays valid.
        KeyValueStore.SetString("k", Convert.ToBase64String([.. bytes, 0x55, 0x00, 0xFF]));
        Assert.True(PlayerPrefsEx.TryGetDictionary("k", out Dictionary<string, object> read));
        PrefsAssert.SameDictionary(PrefsFixtures.Dictionary("kinds"), read);
    }

    [Fact]
    public void A_value_of_another_kind_is_not_saved_and_the_old_text_stays()
    {
        PlayerPrefsEx.SetDictionary("Flags_1", new Dictionary<string, object> { ["ok"] = true });
        string before = KeyValueStore.GetString("Flags_1");
        // One good entry beside the bad one shows that a refused dictionary is not saved in part.
        var bad = new Dictionary<string, object> { ["ok"] = true, ["speed"] = 2.5f };
        // The Try form reports the refusal as false; the plain form below returns nothing, and
        // neither throws nor touches the old text.
        Assert.False(PlayerPrefsEx.TrySetDictionary("Flags_1", bad));
        PlayerPrefsEx.SetDictionary("Flags_1", bad);
        Assert.Equal(before, KeyValueStore.GetString("Flags_1"));
        Assert.True(Log.Contains("\"Flags_1\"", Log.Level.Error));
        Assert.True(Log.Contains("\"speed\" is a Single", Log.Level.Error));
        // The writer is reused: a good write after the refused one is complete.
        PlayerPrefsEx.SetDictionary("Flags_1", PrefsFixtures.Flags104());
        PrefsAssert.SameDictionary(PrefsFixtures.Flags104(), PlayerPrefsEx.GetDictionary<string, object>("Flags_1"));
    }

    [Fact]
    public void Other_collection_types_are_refused_at_the_call()
    {
        Assert.Throws<NotSupportedException>(() => PlayerPrefsEx.SetList("k", new List<int> { 1 }));
        // The key is absent, which would give an empty list for a text list, so the type is
        // checked even when there is nothing to read.
        Assert.Throws<NotSupportedException>(() => PlayerPrefsEx.GetList<int>("k"));
        // This dictionary is empty, so it is refused for its type and not for any value in it.
        Assert.Throws<NotSupportedException>(() => PlayerPrefsEx.SetDictionary("k", new Dictionary<string, bool>()));
        Assert.Throws<NotSupportedException>(() => PlayerPrefsEx.GetDictionary<int, object>("k"));
        // The refused setters threw before they wrote anything.
        Assert.False(KeyValueStore.HasKey("k"));
    }

    public static TheoryData<string> DictionaryCases => new(PrefsFixtures.DictionaryNames);

    public static TheoryData<string> ListCases => new(PrefsFixtures.ListNames);
}
