using System.Text;
using System.Text.Json.Nodes;
using Engine;

namespace Game.Tests.HostileFiles;

/// <summary>Settings files as damage, editors and other programs leave them: the game's own file, then broken.</summary>
public sealed class HostileSettingsTexts(Random random)
{
    static readonly string[] Fields = ["volume", "fullScreen", "language", "pauseOnFocusLoss", "window"];

    // The key bindings: read for the game's actions, checked here only for what must never happen.
    static readonly string[] Keys =
    [
        """{"Back": {"keys": ["Escape"], "pad": ["B"]}}""", """{"Back": {"keys": ["\ud800"]}}""", """{"\ud800": {"keys": ["A"]}}""",
        """{"Back": {"keys": "Escape"}}""", """{"Back": {"keys": [1, null, [], {}]}}""", """{"Back": {"ke\udfffys": ["A"], "keys": ["B"]}}""",
        """{"Back": {"keys": ["Escape"]}, "Back": {"keys": ["A"]}}""", "[]", "7",
    ];

    static readonly string[] Values =
    [
        "\"\\ud800\"", "\"\\udfff\\ud800\"", "\"ja\\u0000\"", "\"\"", "\"en \"", "\"JA\"", "\"fr\"", "1e308", "-1e308", "-50", "101",
        "2147483648", "-2147483649", "50.5", "0.0", "1E2", "\"50\"", "null", "true", "false", "[]", "{}", "[[[[[[[[[[]]]]]]]]]]",
        """{"x": 0, "y": 0, "width": 100000, "height": 900}""", """{"x": 1e308, "y": 0, "width": 720, "height": 900}""",
        """{"x": 0, "y": 0, "width": 99, "height": 900}""", """{"x": -2147483648, "y": 0, "width": 720, "height": 900}""",
        """{"x": 0, "y": 0, "width": 720, "height": 900, "x": 5}""", """{"width": 720}""", "\"" + new string('a', 70000) + "\"",
    ];

    static readonly byte[][] RawBytes = [[0xFF, 0xFE], [0xC3], [0xED, 0xA0, 0x80], [0xF4, 0x90, 0x80, 0x80], [0xC0, 0xAF], [0x80], [0]];

    static readonly string[] WholeTexts = ["", " ", "null", "[]", "\"text\"", "{", "}", "{}", "{\"volume\":}", "\uFEFF", "\uFEFF{}", "\0\0\0\0", "{\"a\":1}{\"b\":2}"];

    public byte[] Next()
    {
        var text = new List<byte>();
        switch (random.Next(6))
        {
            case 0:
                return Encoding.UTF8.GetBytes(WholeTexts[random.Next(WholeTexts.Length)]);
            case 1: // the game's own file with flipped bytes
                var own = Own();
                for (int i = random.Next(1, 5); i > 0; i--) own[random.Next(own.Length)] ^= (byte)random.Next(1, 256);
                return own;
            case 2: // cut short
                var whole = Own();
                return whole[..random.Next(whole.Length)];
            default: // fields with hostile values, raw bytes in texts, repeated fields, a byte-order mark
                if (random.Next(4) == 0) text.AddRange([0xEF, 0xBB, 0xBF]);
                text.Add((byte)'{');
                int n = random.Next(1, 8);
                for (int i = 0; i < n; i++)
                {
                    if (i > 0) text.Add((byte)',');
                    if (random.Next(7) == 0)
                    {
                        text.AddRange(Encoding.UTF8.GetBytes($"\"keys\": {Keys[random.Next(Keys.Length)]}"));
                        continue;
                    }
                    string field = random.Next(10) == 0 ? "extra" + i : Fields[random.Next(Fields.Length)];
                    if (random.Next(8) == 0)
                    {
                        // A damaged name: an escape that is no text, or bytes that are not UTF-8, inside it.
                        int at = random.Next(field.Length + 1);
                        text.Add((byte)'"');
                        text.AddRange(Encoding.UTF8.GetBytes(field[..at]));
                        if (random.Next(2) == 0) text.AddRange("\\ud800"u8.ToArray());
                        else text.AddRange(RawBytes[random.Next(RawBytes.Length)]);
                        text.AddRange(Encoding.UTF8.GetBytes(field[at..] + "\": "));
                    }
                    else text.AddRange(Encoding.UTF8.GetBytes($"\"{field}\": "));
                    if (random.Next(4) == 0)
                    {
                        text.Add((byte)'"');
                        if (random.Next(2) == 0) text.AddRange("ja"u8.ToArray());
                        text.AddRange(RawBytes[random.Next(RawBytes.Length)]);
                        text.Add((byte)'"');
                    }
                    else text.AddRange(Encoding.UTF8.GetBytes(random.Next(3) == 0 ? Good(field) : Values[random.Next(Values.Length)]));
                }
                text.Add((byte)'}');
                return text.ToArray();
        }
    }

    byte[] Own() => SettingsFile.Format(new SettingsData
    {
        Volume = random.Next(0, 101), FullScreen = random.Next(2) == 0, Language = random.Next(3) switch { 0 => "ja", 1 => "en", _ => null },
        PauseOnFocusLoss = random.Next(2) == 0, Window = random.Next(2) == 0 ? new WindowPlacement(random.Next(-50, 2000), random.Next(-50, 1200), random.Next(100, 3000), random.Next(100, 3000)) : null,
    });

    string Good(string field) => field switch
    {
        "volume" => random.Next(0, 101).ToString(System.Globalization.CultureInfo.InvariantCulture),
        "language" => random.Next(2) == 0 ? "\"ja\"" : "\"en\"",
        "window" => """{"x": 10, "y": 20, "width": 720, "height": 1280}""",
        _ => random.Next(2) == 0 ? "true" : "false",
    };

    /// <summary>What a read may give: every field within what the game takes.</summary>
    public static bool IsSane(SettingsData d)
    {
        if (d.Volume is < 0 or > 100 || d.Language is not (null or "ja" or "en")) return false;
        return d.Window is not { } w || (w.Width is >= 100 and <= 20000
            && w.Height is >= 100 and <= 20000);
    }

    /// <summary>
    /// The fields whose value in the text is not what was read (as the game would write it back), when the text
    /// reads as one JSON object; each must be named in the log. Null when the text is no such object.
    /// </summary>
    public static List<string>? ChangedFields(byte[] text, SettingsData read)
    {
        JsonObject? given, kept;
        try
        {
            var bytes = text.AsSpan().StartsWith("\uFEFF"u8) ? text[3..] : text;
            given = JsonNode.Parse(bytes) as JsonObject;
            kept = JsonNode.Parse(SettingsFile.Format(read)) as JsonObject;
            if (given == null || kept == null) return null;
            var changed = new List<string>();
            foreach (string field in Fields)
            {
                if (!given.TryGetPropertyValue(field, out var value)) continue;
                string a = value?.ToJsonString() ?? "null", b = kept[field]?.ToJsonString() ?? "null";
                if (a != b) changed.Add(field);
            }
            return changed;
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or InvalidOperationException or ArgumentException)
        {
            return null; // not one object of readable text: the whole file is damage, logged as such
        }
    }
}
