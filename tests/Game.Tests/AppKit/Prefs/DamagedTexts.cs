/*
 * Builds each damaged save text from its name, so that a test row carries only a name and a flag.
 * Some texts are plain literals, some are valid formatter output of a type the key should not
 * hold, and the rest are the game's own output with a few bytes changed. For the last group,
 * `OursAB` or `OursList` saves a small collection through the store, and `Patch` decodes it,
 * applies one edit and encodes it again. The edits find their place by byte pattern, so they
 * depend on the exact content of those small collections.
 */
using System.Buffers.Binary;
using System.Collections;
using Engine;
using MyGameKit;

namespace Game.Tests.AppKit.Prefs;

/// <summary>Save texts that are not what the key should hold, by name.</summary>
static class DamagedTexts
{
    /// <summary>Name, and whether the text is read as a dictionary (else as a list).</summary>
    public static readonly (string Name, bool AsDictionary)[] Cases =
    [
        ("not Base64", true), ("empty text", true), ("padding only", false), ("Base64 of text", false),
        ("list for dictionary", true), ("dictionary for list", false), ("plain string", true), ("plain string", false),
        ("double value", true), ("long value", true), ("date value", true), ("list value", true), ("text array value", true),
        ("dictionary of ints", true), ("dictionary of int keys", true), ("hashtable", true), ("list of ints", false),
        ("text array", false), ("duplicate keys", true), ("null key", true), ("negative table size", true),
        ("pairs without table", true), ("size beyond slots", false), ("negative size", false), ("huge capacity", false),
        ("huge null run", false), ("int under the key", true), ("int under the key", false),
    ];

    /// <summary>
    /// Two names may share one edit point with different values: the dictionary's table size
    /// becomes -3 in one case and 0 in another. In "size beyond slots" a list with 4 slots claims 5
    /// items. A new name needs an arm here and a row in `Cases`, or it is not tested or throws.
    /// </summary>
    public static string Make(string name) => name switch
    {
        "not Base64" => "@@this is not base64@@",
        "int under the key" => "",
        "empty text" => "",
        "padding only" => "====",
        "Base64 of text" => Convert.ToBase64String("OwnItemIDs"u8),
        "list for dictionary" => BinaryFormatterOracle.Serialize(new List<string> { "a" }),
        "dictionary for list" => BinaryFormatterOracle.Serialize(new Dictionary<string, object> { ["a"] = 1 }),
        "plain string" => BinaryFormatterOracle.Serialize("Flags"),
        "double value" => BinaryFormatterOracle.Serialize(new Dictionary<string, object> { ["a"] = true, ["b"] = 2.5 }),
        "long value" => BinaryFormatterOracle.Serialize(new Dictionary<string, object> { ["b"] = 5L }),
        "date value" => BinaryFormatterOracle.Serialize(new Dictionary<string, object> { ["b"] = new DateTime(2020, 1, 1) }),
        "list value" => BinaryFormatterOracle.Serialize(new Dictionary<string, object> { ["b"] = new List<string> { "x" } }),
        "text array value" => BinaryFormatterOracle.Serialize(new Dictionary<string, object> { ["b"] = new[] { "x" } }),
        "dictionary of ints" => BinaryFormatterOracle.Serialize(new Dictionary<string, int> { ["a"] = 1 }),
        "dictionary of int keys" => BinaryFormatterOracle.Serialize(new Dictionary<int, object> { [1] = true }),
        "hashtable" => BinaryFormatterOracle.Serialize(new Hashtable { ["a"] = true }),
        "list of ints" => BinaryFormatterOracle.Serialize(new List<int> { 1, 2 }),
        "text array" => BinaryFormatterOracle.Serialize(new[] { "a", "b" }),
        "duplicate keys" => Patch(OursAB(), bytes => Replace(bytes, [6, 7, 0, 0, 0, 1, (byte)'b'], [6, 7, 0, 0, 0, 1, (byte)'a'])),
        "null key" => Patch(OursAB(), bytes => Replace(bytes, [6, 5, 0, 0, 0, 1, (byte)'a'], [10])),
        "negative table size" => Patch(OursAB(), bytes => SetInt32(bytes, AfterFirst(bytes, [9, 2, 0, 0, 0]), -3)),
        "pairs without table" => Patch(OursAB(), bytes => SetInt32(bytes, AfterFirst(bytes, [9, 2, 0, 0, 0]), 0)),
        "size beyond slots" => Patch(OursList(4), bytes => SetInt32(bytes, AfterFirst(bytes, [9, 2, 0, 0, 0]), 5)),
        "negative size" => Patch(OursList(4), bytes => SetInt32(bytes, AfterFirst(bytes, [9, 2, 0, 0, 0]), -1)),
        "huge capacity" => Patch(OursList(4), bytes => SetInt32(bytes, AfterFirst(bytes, [17, 2, 0, 0, 0]), int.MaxValue)),
        "huge null run" => Patch(OursList(300), bytes =>
        {
            // Slots and null run are raised together so that they still agree: 1 << 30 slots are
            // one item plus 1,073,741,823 nulls. Only the sheer size is then wrong.
            SetInt32(bytes, AfterFirst(bytes, [17, 2, 0, 0, 0]), 1 << 30);
            // With 300 slots and one item the run is 299, stored low byte first as 43, 1, 0, 0 (43
            // + 256). The new bytes 255, 255, 255, 63 are (1 << 30) - 1.
            return Replace(bytes, [14, 43, 1, 0, 0], [14, 255, 255, 255, 63]);
        }),
        _ => throw new ArgumentOutOfRangeException(nameof(name), name, "no such damage"),
    };

    /// <summary>
    /// The keys and their order matter, since the patterns in `Make` look for the bytes this
    /// dictionary gives. It reopens the store, so callers set their own keys afterwards.
    /// </summary>
    static string OursAB()
    {
        KeyValueStore.Open(null);
        PlayerPrefsEx.SetDictionary("tmp", new Dictionary<string, object> { ["a"] = 1, ["b"] = 2 });
        return KeyValueStore.GetString("tmp");
    }

    /// <summary>A list of one item at the given capacity.</summary>
    static string OursList(int capacity)
    {
        KeyValueStore.Open(null);
        PlayerPrefsEx.SetList("tmp", new List<string>(capacity) { "a" });
        return KeyValueStore.GetString("tmp");
    }

    /// <summary>
    /// `change` may edit the array in place and return it, or return a new one of another length;
    /// only the returned array is encoded.
    /// </summary>
    static string Patch(string base64, Func<byte[], byte[]> change) => Convert.ToBase64String(change(Convert.FromBase64String(base64)));

    /// <summary>
    /// Overwrites four bytes in place, low byte first, so the length and all later positions stay
    /// the same.
    /// </summary>
    static byte[] SetInt32(byte[] bytes, int at, int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(at), value);
        return bytes;
    }

    /// <summary>
    /// Gives the index just behind the first match: a five-byte pattern found at 100 gives 105,
    /// where the number to change begins. A missing pattern throws, so that a changed layout cannot
    /// pass an undamaged text off as damaged.
    /// </summary>
    static int AfterFirst(byte[] bytes, byte[] pattern)
    {
        int at = bytes.AsSpan().IndexOf(pattern);
        if (at < 0) throw new InvalidOperationException("pattern not found");
        return at + pattern.Length;
    }

    /// <summary>
    /// Changes the first match only and returns a new array. The lengths may differ: for "null key"
    /// seven bytes become one, leaving the result six bytes shorter.
    /// </summary>
    static byte[] Replace(byte[] bytes, byte[] pattern, byte[] replacement)
    {
        int at = AfterFirst(bytes, pattern) - pattern.Length;
        return [.. bytes.AsSpan(0, at), .. replacement, .. bytes.AsSpan(at + pattern.Length)];
    }
}
