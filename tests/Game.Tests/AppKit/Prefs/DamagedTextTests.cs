/*
 * Feeds unreadable save texts to `PlayerPrefsEx` and checks that each read ends in a refusal and
 * an error entry, not an exception. The bad texts come from `DamagedTexts` by name, from cutting
 * valid texts short, from random bytes and from single flipped bits. Nearly all of them end in
 * `AssertFails`, which reads one key through both the Try and the plain getter. The store and the
 * log are static and shared, so they are reset before each test, and the log again before each
 * checked read.
 */
using Engine;
using MyGameKit;

namespace Game.Tests.AppKit.Prefs;

/// <summary>A damaged save text never throws, is logged with its key, reads as empty, and is left in place.</summary>
public class DamagedTextTests
{
    public DamagedTextTests()
    {
        KeyValueStore.Open(null);
        Log.Clear();
    }

    [Theory]
    [MemberData(nameof(NamedCases))]
    public void A_text_of_the_wrong_shape_fails_cleanly(string damage, bool asDictionary)
    {
        // `Make` may itself reopen the store and write to it, so the store is opened again before
        // the key under test is set.
        string text = DamagedTexts.Make(damage);
        KeyValueStore.Open(null);
        // This case is about the kind of the stored value, so the text from `Make` goes unused and
        // an int is stored.
        if (damage == "int under the key") KeyValueStore.SetInt("Slot_7", 12);
        else KeyValueStore.SetString("Slot_7", text);

        AssertFails("Slot_7", asDictionary);
        if (damage != "int under the key") Assert.Equal(text, KeyValueStore.GetString("Slot_7"));
    }

    [Fact]
    public void Truncated_texts_fail_cleanly()
    {
        // The fixed seed makes a failing cut repeat on the next run.
        var random = new Random(1234);
        string[] valid = [Ours(PrefsFixtures.Flags104()), BinaryFormatterOracle.Serialize(PrefsFixtures.Dictionary("repeated texts"))];
        foreach (string text in valid)
        {
            byte[] bytes = Convert.FromBase64String(text);
            for (int i = 0; i < 60; i++)
            {
                // `Next` stays below the length, so at least one byte is missing; a cut at 0 gives
                // the empty text, which must be refused too.
                FailsAsDictionary(Convert.ToBase64String(bytes, 0, random.Next(bytes.Length)));
                // This cuts the Base64 itself, so it often ends in an incomplete group of four
                // characters.
                FailsAsDictionary(text[..random.Next(text.Length)]);
            }
        }
        byte[] list = Convert.FromBase64String(OursList(PrefsFixtures.List("nulls")));
        for (int cut = 0; cut < list.Length; cut += 3) AssertFailsWith(Convert.ToBase64String(list, 0, cut), asDictionary: false);
    }

    [Fact]
    public void Random_texts_fail_cleanly()
    {
        var random = new Random(99);
        // These 17 bytes are the stream header, taken from the text of an empty dictionary.
        byte[] header = Convert.FromBase64String(Ours(new Dictionary<string, object>()))[..17];
        for (int i = 0; i < 100; i++)
        {
            byte[] noise = new byte[random.Next(1, 400)];
            random.NextBytes(noise);
            FailsAsDictionary(Convert.ToBase64String(noise));
            // Behind a valid stream header the decoder has to judge the records themselves.
            AssertFailsWith(Convert.ToBase64String([.. header, .. noise]), asDictionary: i % 2 == 0);
        }
    }

    [Fact]
    public void Bit_flips_are_read_or_refused_but_never_throw()
    {
        var random = new Random(7);
        byte[] bytes = Convert.FromBase64String(Ours(PrefsFixtures.Flags104()));
        int refused = 0;
        for (int i = 0; i < 300; i++)
        {
            // Each round starts from the intact bytes, so exactly one bit is wrong.
            byte[] damaged = (byte[])bytes.Clone();
            int at = random.Next(damaged.Length);
            damaged[at] ^= (byte)(1 << random.Next(8));
            KeyValueStore.SetString("Flags_1", Convert.ToBase64String(damaged));
            Log.Clear();
            bool read = PlayerPrefsEx.TryGetDictionary("Flags_1", out Dictionary<string, object> flags);
            // A flip inside a text or a value can leave a valid table; anything else is refused and logged.
            Assert.Equal(!read, Log.Contains("\"Flags_1\" is damaged", Log.Level.Error));
            if (!read)
            {
                refused++;
                Assert.Empty(flags);
            }
        }
        // Without a lower bound, a decoder that accepted nearly everything would pass the loop
        // above.
        Assert.InRange(refused, 100, 300);
    }

    static void FailsAsDictionary(string text) => AssertFailsWith(text, asDictionary: true);

    static void AssertFailsWith(string text, bool asDictionary)
    {
        KeyValueStore.SetString("Flags_2", text);
        AssertFails("Flags_2", asDictionary);
    }

    /// <summary>
    /// Two reads are made, and each must log one error, hence the count of 2; that check also
    /// ensures `Entries[0]` exists for the message below.
    /// </summary>
    static void AssertFails(string key, bool asDictionary)
    {
        Log.Clear();
        if (asDictionary)
        {
            Assert.False(PlayerPrefsEx.TryGetDictionary(key, out Dictionary<string, object> flags));
            Assert.Empty(flags);
            Assert.Empty(PlayerPrefsEx.GetDictionary<string, object>(key));
        }
        else
        {
            Assert.False(PlayerPrefsEx.TryGetList(key, out List<string> items));
            Assert.Empty(items);
            Assert.Empty(PlayerPrefsEx.GetList<string>(key));
        }
        Assert.Equal(2, Log.Entries.Count);
        Assert.All(Log.Entries, e => Assert.Equal(Log.Level.Error, e.Level));
        Assert.True(Log.Contains($"PlayerPrefsEx: the saved text under key \"{key}\" is damaged", Log.Level.Error), Log.Entries[0].Message);
    }

    /// <summary>
    /// Gets the text the game would save by writing it under "tmp" and reading the raw string back.
    /// </summary>
    static string Ours(Dictionary<string, object> flags)
    {
        PlayerPrefsEx.SetDictionary("tmp", flags);
        return KeyValueStore.GetString("tmp");
    }

    static string OursList(List<string> items)
    {
        PlayerPrefsEx.SetList("tmp", items);
        return KeyValueStore.GetString("tmp");
    }

    public static TheoryData<string, bool> NamedCases
    {
        get
        {
            var data = new TheoryData<string, bool>();
            foreach (var (name, asDictionary) in DamagedTexts.Cases) data.Add(name, asDictionary);
            return data;
        }
    }
}
