using System.Text.Json;

namespace TALVIR_2.Tests.Pictures;

/// <summary>A box in a view's picture units: x0, y0 at its top left, y down.</summary>
readonly record struct Box(float X, float Y, float W, float H);

/// <summary>One place that shows an object: a view (with swap objects swapped after entering) or a picture file, and its box there.</summary>
sealed record Place(string? View, string? Picture, string[] Swaps, Box Box);

/// <summary>An object of the table: flags set for both places, and whether it is still known to be drawn apart.</summary>
sealed record ObjectPair(string Name, bool Apart, string[] Flags, Place Wide, Place Close);

/// <summary>Reads the table of objects drawn in two places (the file the art generators place them by).</summary>
static class ObjectTable
{
    public static List<ObjectPair> Read(string file)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(file));
        var pairs = new List<ObjectPair>();
        foreach (var o in doc.RootElement.GetProperty("objects").EnumerateObject())
        {
            var v = o.Value;
            pairs.Add(new ObjectPair(o.Name, v.TryGetProperty("apart", out var a) && a.GetBoolean(), Strings(v, "flags"),
                PlaceOf(v.GetProperty("wide")), PlaceOf(v.GetProperty("close"))));
        }
        return pairs;
    }

    static Place PlaceOf(JsonElement e)
    {
        var b = e.GetProperty("box").EnumerateArray().Select(x => x.GetSingle()).ToArray();
        return new Place(e.TryGetProperty("view", out var v) ? v.GetString() : null,
            e.TryGetProperty("picture", out var p) ? p.GetString() : null, Strings(e, "swaps"), new Box(b[0], b[1], b[2], b[3]));
    }

    static string[] Strings(JsonElement e, string name) =>
        e.TryGetProperty(name, out var list) ? list.EnumerateArray().Select(x => x.GetString()!).ToArray() : [];
}
