using System.Text.Json;

namespace Engine;

/// <summary>
/// The keys and controller buttons the player gave to actions, by the actions' names, as kept in the settings file
/// under "keys": <c>{ "Back": { "keys": ["Escape"], "pad": ["B"] } }</c>. Only what differs from the game's defaults
/// needs to be there; names the game does not know are kept as they are and left alone.
/// </summary>
public sealed class ActionBindings : IEquatable<ActionBindings>
{
    public const int MostActions = 64, MostPerAction = 8;

    readonly SortedDictionary<string, (Key[] Keys, PadButton[] Pads)> actions = new(StringComparer.Ordinal);

    public static ActionBindings Empty { get; } = new();

    public IEnumerable<string> Actions => actions.Keys;

    public bool TryGet(string action, out Key[] keys, out PadButton[] pads)
    {
        if (actions.TryGetValue(action, out var b))
        {
            (keys, pads) = b;
            return true;
        }
        keys = [];
        pads = [];
        return false;
    }

    /// <summary>A copy with one action's keys and buttons set.</summary>
    public ActionBindings With(string action, IEnumerable<Key> keys, IEnumerable<PadButton> pads)
    {
        var copy = Copy();
        copy.actions[action] = (keys.Distinct().Take(MostPerAction).ToArray(), pads.Distinct().Take(MostPerAction).ToArray());
        return copy;
    }

    ActionBindings Copy()
    {
        var copy = new ActionBindings();
        foreach (var (name, b) in actions) copy.actions[name] = b;
        return copy;
    }

    /// <summary>
    /// What a settings file says, read leniently: an action that is not an object, or a name that is no key or button,
    /// is left out (the game's default stands for it).
    /// </summary>
    public static ActionBindings Read(JsonElement o)
    {
        var read = new ActionBindings();
        if (o.ValueKind != JsonValueKind.Object) return read;
        foreach (var p in o.EnumerateObject())
        {
            if (read.actions.Count >= MostActions) break;
            if (Text(() => p.Name) is not { Length: > 0 and <= 40 } || p.Value.ValueKind != JsonValueKind.Object) continue;
            var keys = Names(p.Value, "keys", (string n, out Key k) => Keyboard.TryParse(n, out k));
            var pads = Names(p.Value, "pad", (string n, out PadButton b) => Gamepad.TryParse(n, out b));
            if (keys == null && pads == null) continue;
            read.actions[p.Name] = (keys ?? [], pads ?? []);
        }
        return read;
    }

    delegate bool Parse<T>(string name, out T value);

    static T[]? Names<T>(JsonElement o, string field, Parse<T> parse)
    {
        if (!o.TryGetProperty(field, out var list) || list.ValueKind != JsonValueKind.Array) return null;
        var found = new List<T>();
        foreach (var e in list.EnumerateArray())
        {
            if (found.Count >= MostPerAction) break;
            if (e.ValueKind == JsonValueKind.String && Text(e.GetString) is { Length: <= 20 } name && parse(name, out var v)
                && !found.Contains(v))
                found.Add(v);
        }
        return found.ToArray();
    }

    /// <summary>A text of the file, or null when it is no text (a lone surrogate).</summary>
    static string? Text(Func<string?> read)
    {
        try { return read(); }
        catch (InvalidOperationException) { return null; }
    }

    public void Write(Utf8JsonWriter json)
    {
        json.WriteStartObject();
        foreach (var (name, (keys, pads)) in actions)
        {
            json.WriteStartObject(name);
            json.WriteStartArray("keys");
            foreach (var k in keys) json.WriteStringValue(k.ToString());
            json.WriteEndArray();
            json.WriteStartArray("pad");
            foreach (var b in pads) json.WriteStringValue(b.ToString());
            json.WriteEndArray();
            json.WriteEndObject();
        }
        json.WriteEndObject();
    }

    public bool IsEmpty => actions.Count == 0;

    public bool Equals(ActionBindings? other) =>
        other != null && other.actions.Count == actions.Count
        && actions.All(a => other.actions.TryGetValue(a.Key, out var b)
            && a.Value.Keys.SequenceEqual(b.Keys) && a.Value.Pads.SequenceEqual(b.Pads));

    public override bool Equals(object? obj) => Equals(obj as ActionBindings);

    public override int GetHashCode() => actions.Count;
}
