/*
 * Turns the text of a colour into an opaque SKColor for fills, strokes and gradient stops. Parse
 * trims the text and picks the form by how it starts: hex digits are decoded in place, the inside
 * of rgb(...) goes to Rgb, and the rest is looked up in Named. Null means no form matched and the
 * caller decides what follows: SvgPainter paints nothing, SvgGradient takes black.
 */
using System.Globalization;
using SkiaSharp;

namespace Engine.Raylib.Svg;

/// <summary>Colours as SVG writes them: #rgb, #rrggbb, rgb(r, g, b) with numbers or percentages, and names.</summary>
internal static class SvgColours
{
    /// <summary>
    /// Values are packed as 0xRRGGBB without alpha, and keys match in any letter case.
    /// </summary>
    static readonly Dictionary<string, uint> Named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = 0x000000, ["silver"] = 0xc0c0c0, ["gray"] = 0x808080, ["grey"] = 0x808080, ["white"] = 0xffffff,
        ["maroon"] = 0x800000, ["red"] = 0xff0000, ["purple"] = 0x800080, ["fuchsia"] = 0xff00ff, ["magenta"] = 0xff00ff,
        ["green"] = 0x008000, ["lime"] = 0x00ff00, ["olive"] = 0x808000, ["yellow"] = 0xffff00, ["navy"] = 0x000080,
        ["blue"] = 0x0000ff, ["teal"] = 0x008080, ["aqua"] = 0x00ffff, ["cyan"] = 0x00ffff, ["orange"] = 0xffa500,
        ["brown"] = 0xa52a2a, ["gold"] = 0xffd700, ["pink"] = 0xffc0cb, ["darkgray"] = 0xa9a9a9, ["darkgrey"] = 0xa9a9a9,
        ["lightgray"] = 0xd3d3d3, ["lightgrey"] = 0xd3d3d3, ["dimgray"] = 0x696969, ["dimgrey"] = 0x696969,
        ["darkred"] = 0x8b0000, ["darkgreen"] = 0x006400, ["darkblue"] = 0x00008b, ["steelblue"] = 0x4682b4,
        ["slategray"] = 0x708090, ["slategrey"] = 0x708090, ["tan"] = 0xd2b48c, ["beige"] = 0xf5f5dc,
        ["ivory"] = 0xfffff0, ["khaki"] = 0xf0e68c, ["salmon"] = 0xfa8072, ["crimson"] = 0xdc143c,
        ["indigo"] = 0x4b0082, ["violet"] = 0xee82ee, ["chocolate"] = 0xd2691e, ["coral"] = 0xff7f50,
        ["tomato"] = 0xff6347, ["skyblue"] = 0x87ceeb, ["turquoise"] = 0x40e0d0, ["wheat"] = 0xf5deb3,
    };

    /// <summary>The colour, opaque; null when the text is not one.</summary>
    public static SKColor? Parse(string text)
    {
        var s = text.AsSpan().Trim();
        if (s.StartsWith("#"))
        {
            var hex = s[1..];
            // The hex specifier admits no sign or inner space, so the length tests below count
            // digits alone.
            if (!uint.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint v)) return null;
            if (hex.Length == 6) return new SKColor((byte)(v >> 16), (byte)(v >> 8), (byte)v);
            // Multiplying by 17 doubles a hex digit: #f80 gives 15*17 = 255, 8*17 = 136 and 0, the
            // same as #ff8800.
            if (hex.Length == 3) return new SKColor((byte)((v >> 8 & 0xf) * 17), (byte)((v >> 4 & 0xf) * 17), (byte)((v & 0xf) * 17));
            return null;
        }
        if (s.StartsWith("rgb(", StringComparison.OrdinalIgnoreCase) && s.EndsWith(")")) return Rgb(s[4..^1].ToString());
        return Named.TryGetValue(s.ToString(), out uint named)
            ? new SKColor((byte)(named >> 16), (byte)(named >> 8), (byte)named)
            : null;
    }

    static SKColor? Rgb(string inside)
    {
        var parts = inside.Split(',');
        if (parts.Length != 3) return null;
        var c = new byte[3];
        for (int k = 0; k < 3; k++)
        {
            string p = parts[k].Trim();
            bool percent = p.EndsWith('%');
            // Each part is tested for % by itself, so numbers and percentages may be mixed; one
            // malformed or empty part rejects the whole colour.
            if (!SvgNumbers.TryNumber(percent ? p[..^1] : p, out float v)) return null;
            // Clamping comes before the cast so that a byte cannot wrap: 20% gives 51, 300 gives
            // 255 and -5 gives 0.
            c[k] = (byte)Math.Clamp(MathF.Round(percent ? v * 2.55f : v), 0, 255);
        }
        return new SKColor(c[0], c[1], c[2]);
    }
}
