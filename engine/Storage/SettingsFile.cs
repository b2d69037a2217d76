using System.Runtime.InteropServices;
using System.Text.Json;

namespace Engine;

/// <summary>
/// The player's settings as a small JSON file, read field by field: a field that is damaged (of the wrong kind, out
/// of its range, text that is no text) takes its default and is named in the problems; a field that is missing
/// takes its default quietly; anything else in the file is ignored. Text that is not a JSON object is damage.
/// </summary>
public static class SettingsFile
{
    public const int MinWindowSide = 100, MaxWindowSide = 20000, MaxWindowOffset = 100000;

    /// <summary>The settings of a file's text, or null with the reason when the text is not a settings object.</summary>
    public static SettingsData? Parse(ReadOnlySpan<byte> text, out string reason) => Parse(text, out reason, out _);

    /// <summary>As above; problems holds one line per damaged field, each starting with the field's name in quotes.</summary>
    public static SettingsData? Parse(ReadOnlySpan<byte> text, out string reason, out List<string> problems)
    {
        reason = "";
        problems = new List<string>();
        // A byte-order mark, as some editors write, is no damage.
        if (text.StartsWith("\uFEFF"u8)) text = text[3..];
        try
        {
            // Deep enough for any damage to stay in its field (the file is small: it is read up to 1 MB).
            using var doc = JsonDocument.Parse(text.ToArray(), new JsonDocumentOptions { MaxDepth = 64 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                reason = "it is not a JSON object";
                return null;
            }
            var d = new SettingsData();
            var found = problems;
            void Damaged(string field, string why) => found.Add($"\"{field}\" {why}");
            var given = Fields(root, out var unreadable);
            foreach (string name in unreadable) found.Add($"\"{name}\" is a name that is not text (a damaged field?)");
            // A field given twice (damage to another name, or two programs' edits): which one was meant is not known.
            foreach (var (name, values) in given)
                if (values.Count > 1 && Known.Contains(name)) Damaged(name, "is given more than once");
            JsonElement? Field(string name) => Once(given, name);

            if (Field("volume") is { } volume)
            {
                if (Int(volume) is { } v && v is >= 0 and <= 100) d.Volume = v;
                else Damaged("volume", $"is {Show(volume)}, not a whole number from 0 to 100");
            }
            if (Field("fullScreen") is { } full)
            {
                if (Bool(full) is { } f) d.FullScreen = f;
                else Damaged("fullScreen", $"is {Show(full)}, not true or false");
            }
            if (Field("pauseOnFocusLoss") is { } pause)
            {
                if (Bool(pause) is { } p) d.PauseOnFocusLoss = p;
                else Damaged("pauseOnFocusLoss", $"is {Show(pause)}, not true or false");
            }
            if (Field("noTimePressure") is { } noTime)
            {
                if (Bool(noTime) is { } n) d.NoTimePressure = n;
                else Damaged("noTimePressure", $"is {Show(noTime)}, not true or false");
            }
            if (Field("skipSeenDeaths") is { } skip)
            {
                if (Bool(skip) is { } k) d.SkipSeenDeaths = k;
                else Damaged("skipSeenDeaths", $"is {Show(skip)}, not true or false");
            }
            if (Field("textSize") is { } textSize)
            {
                if (Int(textSize) is { } t && SettingsData.TextSizes.Contains(t)) d.TextSize = t;
                else Damaged("textSize", $"is {Show(textSize)}, not {string.Join(", ", SettingsData.TextSizes)}");
            }
            if (Field("captions") is { } captions)
            {
                if (Bool(captions) is { } c) d.Captions = c;
                else Damaged("captions", $"is {Show(captions)}, not true or false");
            }
            if (Field("colourAid") is { } aid)
            {
                if (Bool(aid) is { } a) d.ColourAid = a;
                else Damaged("colourAid", $"is {Show(aid)}, not true or false");
            }
            if (Field("language") is { } language && language.ValueKind != JsonValueKind.Null)
            {
                if (Text(language) is "ja" or "en") d.Language = Text(language);
                else Damaged("language", $"is {Show(language)}, not \"ja\", \"en\" or null");
            }
            if (Field("window") is { } window && window.ValueKind != JsonValueKind.Null)
            {
                if (Placement(window) is { } placement) d.Window = placement;
                else Damaged("window", $"is {Show(window)}, not a place on the screen with a width and height from {MinWindowSide} to {MaxWindowSide}");
            }
            if (Field("keys") is { } keys && keys.ValueKind != JsonValueKind.Null)
            {
                if (keys.ValueKind != JsonValueKind.Object) Damaged("keys", $"is {Show(keys)}, not the actions' keys and buttons");
                else
                {
                    try { d.Keys = ActionBindings.Read(keys); }
                    catch (InvalidOperationException) { Damaged("keys", "holds a name or a text that is not text"); }
                }
            }
            return d;
        }
        catch (JsonException e)
        {
            reason = e.Message;
            return null;
        }
        catch (InvalidOperationException e)
        {
            // Text the reader cannot give as a string, where no field was expected to hold it.
            reason = e.Message;
            return null;
        }
    }

    static readonly HashSet<string> Known = ["volume", "fullScreen", "language", "pauseOnFocusLoss", "window", "keys", "noTimePressure", "skipSeenDeaths", "textSize", "captions", "colourAid"];

    /// <summary>
    /// The values given for each readable name (a name that is not text makes the reader's own look-up throw, so
    /// the names are read one by one here); what can be read of the other names is given apart.
    /// </summary>
    static Dictionary<string, List<JsonElement>> Fields(JsonElement o, out List<string> unreadable)
    {
        var names = new Dictionary<string, List<JsonElement>>();
        unreadable = new List<string>();
        foreach (var property in o.EnumerateObject())
        {
            string? name;
            try { name = property.Name; }
            catch (InvalidOperationException) { name = null; }
            if (name == null || HasLoneSurrogate(name))
            {
                // What can be read of it, for the log.
                unreadable.Add(Cut(new string(System.Text.Encoding.UTF8.GetString(JsonMarshal.GetRawUtf8PropertyName(property))
                    .Select(c => char.IsSurrogate(c) ? '\uFFFD' : c).ToArray())));
                continue;
            }
            if (!names.TryGetValue(name, out var values)) names[name] = values = new List<JsonElement>();
            values.Add(property.Value);
        }
        return names;
    }

    static JsonElement? Once(Dictionary<string, List<JsonElement>> fields, string name) =>
        fields.TryGetValue(name, out var values) && values.Count == 1 ? values[0] : null;

    static WindowPlacement? Placement(JsonElement w)
    {
        if (w.ValueKind != JsonValueKind.Object) return null;
        var fields = Fields(w, out var unreadable);
        if (fields.Values.Any(v => v.Count > 1) || unreadable.Count > 0) return null;
        if (Int(Once(fields, "x")) is not { } x || Int(Once(fields, "y")) is not { } y
            || Int(Once(fields, "width")) is not { } width || Int(Once(fields, "height")) is not { } height) return null;
        if (width is < MinWindowSide or > MaxWindowSide || height is < MinWindowSide or > MaxWindowSide) return null;
        if (Math.Abs((long)x) >= MaxWindowOffset || Math.Abs((long)y) >= MaxWindowOffset) return null;
        return new WindowPlacement(x, y, width, height);
    }

    public static byte[] Format(SettingsData d)
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
        {
            json.WriteStartObject();
            json.WriteNumber("volume", d.Volume);
            json.WriteBoolean("fullScreen", d.FullScreen);
            if (d.Language != null) json.WriteString("language", d.Language);
            else json.WriteNull("language");
            json.WriteBoolean("pauseOnFocusLoss", d.PauseOnFocusLoss);
            json.WriteBoolean("noTimePressure", d.NoTimePressure);
            json.WriteBoolean("skipSeenDeaths", d.SkipSeenDeaths);
            json.WriteNumber("textSize", d.TextSize);
            json.WriteBoolean("captions", d.Captions);
            json.WriteBoolean("colourAid", d.ColourAid);
            if (d.Window is { } w)
            {
                json.WriteStartObject("window");
                json.WriteNumber("x", w.X);
                json.WriteNumber("y", w.Y);
                json.WriteNumber("width", w.Width);
                json.WriteNumber("height", w.Height);
                json.WriteEndObject();
            }
            if (!d.Keys.IsEmpty)
            {
                json.WritePropertyName("keys");
                d.Keys.Write(json);
            }
            json.WriteEndObject();
        }
        return stream.ToArray();
    }

    static int? Int(JsonElement? e) =>
        e is { ValueKind: JsonValueKind.Number } n && n.TryGetInt32(out int v) ? v : null;

    static bool? Bool(JsonElement e) => e.ValueKind is JsonValueKind.True or JsonValueKind.False ? e.GetBoolean() : null;

    /// <summary>The text of a string value; null when it is no string or no text (a lone surrogate, bytes that are not UTF-8).</summary>
    static string? Text(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.String) return null;
        try { return e.GetString(); }
        catch (InvalidOperationException) { return null; }
    }

    /// <summary>The value as the log shows it: short, and never the raw bytes of a damaged text.</summary>
    static string Show(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String => Text(e) is { } s && !HasLoneSurrogate(s)
            ? JsonSerializer.Serialize(Cut(s)) : "a text that is not valid text",
        JsonValueKind.Number => e.GetRawText().Length > 40 ? "a number" : e.GetRawText(),
        JsonValueKind.True or JsonValueKind.False => e.GetRawText(),
        JsonValueKind.Null => "null",
        JsonValueKind.Array => "a list",
        _ => "an object",
    };

    static string Cut(string s)
    {
        if (s.Length <= 40) return s;
        int end = char.IsHighSurrogate(s[39]) ? 39 : 40;
        return s[..end] + "…";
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
}
