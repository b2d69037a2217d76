using System.Text.Json;

namespace Engine;

/// <summary>
/// The player's settings as a small JSON file, read field by field: a field missing or of the wrong kind takes its
/// default, anything else in the file is ignored. Text that is not a JSON object is damage.
/// </summary>
public static class SettingsFile
{
    /// <summary>The settings of a file's text, or null with the reason when the text is not a settings object.</summary>
    public static SettingsData? Parse(ReadOnlySpan<byte> text, out string reason)
    {
        reason = "";
        try
        {
            using var doc = JsonDocument.Parse(text.ToArray(), new JsonDocumentOptions { MaxDepth = 8 });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                reason = "it is not a JSON object";
                return null;
            }
            var d = new SettingsData();
            if (Int(root, "volume") is { } v) d.Volume = Math.Clamp(v, 0, 100);
            if (Bool(root, "fullScreen") is { } f) d.FullScreen = f;
            if (Bool(root, "pauseOnFocusLoss") is { } p) d.PauseOnFocusLoss = p;
            if (root.TryGetProperty("language", out var lang) && lang.ValueKind == JsonValueKind.String
                && lang.GetString() is "ja" or "en")
                d.Language = lang.GetString();
            if (root.TryGetProperty("window", out var w) && w.ValueKind == JsonValueKind.Object
                && Int(w, "x") is { } x && Int(w, "y") is { } y && Int(w, "width") is { } width && Int(w, "height") is { } height
                && width is >= 100 and <= 20000 && height is >= 100 and <= 20000 && Math.Abs(x) < 100000 && Math.Abs(y) < 100000)
                d.Window = new WindowPlacement(x, y, width, height);
            return d;
        }
        catch (JsonException e)
        {
            reason = e.Message;
            return null;
        }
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
            if (d.Window is { } w)
            {
                json.WriteStartObject("window");
                json.WriteNumber("x", w.X);
                json.WriteNumber("y", w.Y);
                json.WriteNumber("width", w.Width);
                json.WriteNumber("height", w.Height);
                json.WriteEndObject();
            }
            json.WriteEndObject();
        }
        return stream.ToArray();
    }

    static int? Int(JsonElement o, string name) =>
        o.TryGetProperty(name, out var e) && e.ValueKind == JsonValueKind.Number && e.TryGetInt32(out int v) ? v : null;

    static bool? Bool(JsonElement o, string name) =>
        o.TryGetProperty(name, out var e) && e.ValueKind is JsonValueKind.True or JsonValueKind.False ? e.GetBoolean() : null;
}
