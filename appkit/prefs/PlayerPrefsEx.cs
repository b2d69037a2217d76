using Engine;

namespace MyGameKit;

/// <summary>
/// Booleans, lists and dictionaries on top of the key-value store's integers and texts. Lists and dictionaries are
/// kept as Base64 of MS-NRBF bytes: a <c>List&lt;string&gt;</c>, and a <c>Dictionary&lt;string, object&gt;</c> whose
/// values are bools, ints or texts. A stored text that cannot be read is logged with its key and reads as empty;
/// the TryGet forms tell the caller, so a damaged save is never overwritten unnoticed.
/// </summary>
public static class PlayerPrefsEx
{
    [ThreadStatic] static NrbfWriter? writer;

    // Read back in place of a text when the key holds a number; told apart by reference, never by value.
    static readonly string NoText = new('#', 1);

    public static void SetBool(string key, bool value) => KeyValueStore.SetInt(key, value ? 1 : 0);

    /// <summary>True only for a stored 1; absent keys and any other number are false.</summary>
    public static bool GetBool(string key) => KeyValueStore.GetInt(key, 0) == 1;

    public static void SetList<T>(string key, List<T> value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (value is not List<string> texts) throw Unsupported(typeof(List<T>));
        KeyValueStore.SetString(key, Serialize(texts));
    }

    /// <summary>The stored list, or a new empty list when the key is absent or its text is damaged (logged).</summary>
    public static List<T> GetList<T>(string key)
    {
        TryGetList(key, out List<T> value);
        return value;
    }

    /// <summary>
    /// False when the key holds a text that is not a saved list of text (the value is then empty and the error is
    /// logged). An absent key is not an error: true with an empty list.
    /// </summary>
    public static bool TryGetList<T>(string key, out List<T> value)
    {
        ArgumentNullException.ThrowIfNull(key);
        if (typeof(T) != typeof(string)) throw Unsupported(typeof(List<T>));
        bool ok = true;
        var list = new List<string>();
        if (KeyValueStore.HasKey(key)) ok = Deserialize(key, KeyValueStore.GetString(key, NoText), out list);
        value = (List<T>)(object)list;
        return ok;
    }

    public static void SetDictionary<Key, Value>(string key, Dictionary<Key, Value> value) where Key : notnull =>
        TrySetDictionary(key, value);

    /// <summary>
    /// Stores the dictionary; false (logged, the stored text left as it was) when a value is not a bool, an int or a
    /// text.
    /// </summary>
    public static bool TrySetDictionary<Key, Value>(string key, Dictionary<Key, Value> value) where Key : notnull
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        if (value is not Dictionary<string, object> dictionary) throw Unsupported(typeof(Dictionary<Key, Value>));
        if (!Serialize(dictionary, out string text, out string badKey))
        {
            Log.Error($"PlayerPrefsEx: the dictionary for key \"{key}\" was not saved: the value of \"{badKey}\" is " +
                $"a {dictionary[badKey]?.GetType().Name}, and only bool, int and text values can be saved.");
            return false;
        }
        KeyValueStore.SetString(key, text);
        return true;
    }

    /// <summary>The stored dictionary, or a new empty one when the key is absent or its text is damaged (logged).</summary>
    public static Dictionary<Key, Value> GetDictionary<Key, Value>(string key) where Key : notnull
    {
        TryGetDictionary(key, out Dictionary<Key, Value> value);
        return value;
    }

    /// <summary>
    /// False when the key holds a text that is not a saved dictionary of text to bool, int or text (the value is then
    /// empty and the error is logged). An absent key is not an error: true with an empty dictionary.
    /// </summary>
    public static bool TryGetDictionary<Key, Value>(string key, out Dictionary<Key, Value> value) where Key : notnull
    {
        ArgumentNullException.ThrowIfNull(key);
        if (typeof(Key) != typeof(string) || typeof(Value) != typeof(object))
            throw Unsupported(typeof(Dictionary<Key, Value>));
        bool ok = true;
        var dictionary = new Dictionary<string, object>();
        if (KeyValueStore.HasKey(key)) ok = Deserialize(key, KeyValueStore.GetString(key, NoText), out dictionary);
        value = (Dictionary<Key, Value>)(object)dictionary;
        return ok;
    }

    static string Serialize(List<string> list)
    {
        var w = writer ??= new NrbfWriter();
        w.WriteList(list);
        return Convert.ToBase64String(w.Written);
    }

    static bool Serialize(Dictionary<string, object> dictionary, out string text, out string badKey)
    {
        var w = writer ??= new NrbfWriter();
        text = "";
        if (!w.TryWriteDictionary(dictionary, out badKey)) return false;
        text = Convert.ToBase64String(w.Written);
        return true;
    }

    /// <summary>Whether the text reads back as a saved list of text without nulls (nothing is logged; any thread may ask).</summary>
    public static bool ReadsAsTexts(string text) => NrbfReader.TryReadList(text, out var list, out _) && !list.Contains(null!);

    /// <summary>Whether the text reads back as a saved dictionary (nothing is logged; any thread may ask).</summary>
    public static bool ReadsAsDictionary(string text) => NrbfReader.TryReadDictionary(text, out _, out _);

    const string NotAText = "the save file holds a value of the wrong kind (such as null) under the key";

    static bool Deserialize(string key, string text, out List<string> list)
    {
        list = new List<string>();
        if (KeyValueStore.IsDamaged(key)) return LogDamaged(key, "a list of text", NotAText);
        if (ReferenceEquals(text, NoText)) return LogDamaged(key, "a list of text", "the key holds a number, not a text");
        if (NrbfReader.TryReadList(text, out list, out string reason)) return true;
        return LogDamaged(key, "a list of text", reason);
    }

    static bool Deserialize(string key, string text, out Dictionary<string, object> dictionary)
    {
        dictionary = new Dictionary<string, object>();
        if (KeyValueStore.IsDamaged(key)) return LogDamaged(key, "a dictionary", NotAText);
        if (ReferenceEquals(text, NoText)) return LogDamaged(key, "a dictionary", "the key holds a number, not a text");
        if (NrbfReader.TryReadDictionary(text, out dictionary, out string reason)) return true;
        return LogDamaged(key, "a dictionary", reason);
    }

    /// <summary>Logs the damaged key; false, for the caller to return.</summary>
    static bool LogDamaged(string key, string what, string reason)
    {
        Log.Error($"PlayerPrefsEx: the saved text under key \"{key}\" is damaged and cannot be read as {what}: {reason}.");
        return false;
    }

    static NotSupportedException Unsupported(Type type) =>
        new($"PlayerPrefsEx saves only List<string> and Dictionary<string, object>, not {type}.");
}
