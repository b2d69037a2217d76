using System.Runtime.InteropServices;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The store's values as its file holds them: <c>{"ints": {...}, "strings": {...}}</c>. A value of the wrong kind
/// (null, a fraction, a text among the numbers) is a damaged value: kept as it was read, written back unchanged,
/// until the game sets or deletes its key.
/// </summary>
sealed class StoreData
{
    public const string IntsName = "ints";
    public const string StringsName = "strings";

    /// <summary>A damaged value: its section and its bytes exactly as the file held them (maybe not even valid UTF-8).</summary>
    public readonly record struct Damaged(string Section, byte[] RawJson);

    public Dictionary<string, int> Ints { get; } = new();
    public Dictionary<string, string> Strings { get; } = new();
    public Dictionary<string, Damaged> DamagedValues { get; } = new();

    /// <summary>The format the file named (<see cref="StoreFormat"/>): 0 when it names none, null when its number is damaged.</summary>
    public int? ReadFormat { get; private set; } = StoreFormat.Current;

    /// <summary>Written by a later build, or of a format that cannot be told: this build must not touch it.</summary>
    public bool IsNewer => ReadFormat is not { } format || format > StoreFormat.Current;

    public StoreData Copy()
    {
        var copy = new StoreData();
        foreach (var (k, v) in Ints) copy.Ints[k] = v;
        foreach (var (k, v) in Strings) copy.Strings[k] = v;
        foreach (var (k, v) in DamagedValues) copy.DamagedValues[k] = v;
        return copy;
    }

    public IEnumerable<string> Keys => Ints.Keys.Concat(Strings.Keys).Concat(DamagedValues.Keys).Distinct();

    public bool Remove(string key) => Ints.Remove(key) | Strings.Remove(key) | DamagedValues.Remove(key);

    /// <summary>Moves the key's value over from another store (or removes it here when the other has none).</summary>
    public void TakeFrom(StoreData other, string key)
    {
        Remove(key);
        if (other.Ints.TryGetValue(key, out int i)) Ints[key] = i;
        if (other.Strings.TryGetValue(key, out var s)) Strings[key] = s;
        if (other.DamagedValues.TryGetValue(key, out var d)) DamagedValues[key] = d;
    }

    /// <summary>The group of each key that is damaged or whose text does not read, and each group whose keys are no whole group, by the game's check.</summary>
    public HashSet<string> DamagedGroups(IStoreCheck? check)
    {
        var groups = new HashSet<string>();
        foreach (string key in DamagedValues.Keys) groups.Add(GroupOf(check, key));
        if (check != null)
            foreach (var (key, text) in Strings)
                if (!check.IsWhole(key, text)) groups.Add(GroupOf(check, key));
        groups.UnionWith(GroupFaults(check).Keys);
        return groups;
    }

    /// <summary>Each group whose keys are no whole group (a key missing, one that no such group has), with the reason.</summary>
    public Dictionary<string, string> GroupFaults(IStoreCheck? check)
    {
        var faults = new Dictionary<string, string>();
        if (check == null) return faults;
        foreach (var group in Keys.GroupBy(check.GroupOf))
        {
            if (group.Key == null) continue;
            if (check.GroupFault(group.Key, group.ToList(), k => Ints.TryGetValue(k, out int v) ? v : null) is { } fault)
                faults[group.Key] = fault;
        }
        return faults;
    }

    /// <summary>Every group of the check's (a save slot) with at least one key here, damaged or not.</summary>
    public HashSet<string> CheckedGroups(IStoreCheck? check) =>
        check == null ? new() : Keys.Select(check.GroupOf).OfType<string>().ToHashSet();

    /// <summary>Every group with at least one key here, damaged or not.</summary>
    public HashSet<string> Groups(IStoreCheck? check) => Keys.Select(k => GroupOf(check, k)).ToHashSet();

    public static string GroupOf(IStoreCheck? check, string key) => check?.GroupOf(key) ?? key;

    // Base64's '+' and '/' kept as they are: the file is never embedded in a web page.
    static readonly JavaScriptEncoder ReadableText = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    public byte[] ToJson()
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = ReadableText }))
        {
            json.WriteStartObject();
            json.WriteStartObject(IntsName);
            json.WriteNumber(StoreFormat.Key, StoreFormat.Current);
            foreach (var (k, v) in Ints) if (k != StoreFormat.Key) json.WriteNumber(k, v);
            WriteDamaged(json, IntsName);
            json.WriteEndObject();
            json.WriteStartObject(StringsName);
            foreach (var (k, v) in Strings) json.WriteString(k, v);
            WriteDamaged(json, StringsName);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.ToArray();
    }

    void WriteDamaged(Utf8JsonWriter json, string section)
    {
        foreach (var (k, v) in DamagedValues)
        {
            if (v.Section != section) continue;
            json.WritePropertyName(k);
            json.WriteRawValue(v.RawJson, skipInputValidation: true);
        }
    }

    /// <summary>The values of a file's text; null with a reason when the text does not have the store's shape.</summary>
    public static StoreData? Parse(ReadOnlySpan<byte> text, out string reason)
    {
        reason = "";
        try
        {
            using var document = JsonDocument.Parse(text.ToArray(), new JsonDocumentOptions { MaxDepth = 64 });
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object) { reason = $"it holds {Describe(root)}, not an object"; return null; }
            var data = new StoreData { ReadFormat = 0 };
            var seen = new HashSet<string>();
            bool ints = false, strings = false;
            foreach (var section in root.EnumerateObject())
            {
                if (section.Value.ValueKind != JsonValueKind.Object)
                {
                    reason = $"\"{section.Name}\" is {Describe(section.Value)}, not an object";
                    return null;
                }
                if (section.Name == IntsName && !ints) ints = true;
                else if (section.Name == StringsName && !strings) strings = true;
                else { reason = $"it holds \"{section.Name}\", which is not a part of the store"; return null; }
                foreach (var value in section.Value.EnumerateObject()) data.Add(section.Name, value, seen);
            }
            if (!ints || !strings) { reason = $"it has no \"{(ints ? StringsName : IntsName)}\""; return null; }
            return data;
        }
        catch (JsonException e)
        {
            reason = e.Message;
            return null;
        }
        catch (InvalidOperationException e)
        {
            // A key that is not valid UTF-8.
            reason = e.Message;
            return null;
        }
    }

    void Add(string section, JsonProperty value, HashSet<string> seen)
    {
        // A key that is no text is kept, damaged, under the readable part of its name.
        bool named = TryGetName(value, out string key);
        // A key that comes twice was made by damage to another key's name, of any slot: the file cannot be trusted.
        if (!seen.Add(key)) throw new JsonException($"the key \"{key}\" appears twice");
        if (named && section == IntsName && key == StoreFormat.Key)
        {
            ReadFormat = value.Value.ValueKind == JsonValueKind.Number && value.Value.TryGetInt32(out int format) ? format : null;
            return;
        }
        if (!named)
        {
            Remove(key);
            DamagedValues[key] = new Damaged(section, JsonMarshal.GetRawUtf8Value(value.Value).ToArray());
            return;
        }
        if (section == IntsName && value.Value.ValueKind == JsonValueKind.Number && value.Value.TryGetInt32(out int i))
            Ints[key] = i;
        else if (section == StringsName && value.Value.ValueKind == JsonValueKind.String && TryGetText(value.Value, out string text))
            Strings[key] = text;
        else
            DamagedValues[key] = new Damaged(section, JsonMarshal.GetRawUtf8Value(value.Value).ToArray());
    }

    static bool TryGetName(JsonProperty property, out string name)
    {
        try
        {
            name = property.Name;
            if (!HasLoneSurrogate(name)) return true;
        }
        catch (InvalidOperationException)
        {
        }
        // What can be read of it, so that it still counts for its group ("Fl\uFFFDgs_2" is damage in slot 2).
        var readable = new StringBuilder(System.Text.Encoding.UTF8.GetString(JsonMarshal.GetRawUtf8PropertyName(property)));
        for (int i = 0; i < readable.Length; i++)
        {
            if (char.IsHighSurrogate(readable[i]) && i + 1 < readable.Length && char.IsLowSurrogate(readable[i + 1])) i++;
            else if (char.IsSurrogate(readable[i])) readable[i] = '\uFFFD';
        }
        name = readable.ToString();
        return false;
    }

    static bool TryGetText(JsonElement element, out string text)
    {
        try
        {
            text = element.GetString()!;
            // A lone surrogate (escaped as \ud800) is no text that can be written back.
            return !HasLoneSurrogate(text);
        }
        catch (InvalidOperationException)
        {
            text = "";
            return false;
        }
    }

    static bool HasLoneSurrogate(string text)
    {
        for (int i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) return true;
        }
        return false;
    }

    public static string Describe(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.Null => "null",
        JsonValueKind.Number => "a number",
        JsonValueKind.String => "a text",
        JsonValueKind.Array => "a list",
        JsonValueKind.True or JsonValueKind.False => "true or false",
        _ => "an object",
    };
}
