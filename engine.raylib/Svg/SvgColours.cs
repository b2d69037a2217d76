using System.Globalization;
using SkiaSharp;

namespace Engine.Raylib.Svg;

/// <summary>
/// Colours as SVG 1.1 and CSS3 write them: #rgb, #rgba, #rrggbb, #rrggbbaa, rgb() and rgba() with numbers or
/// percentages, hsl() and hsla(), the colour keywords and transparent. Commas or the newer spaces with "/ alpha"
/// both separate the parts; an ICC colour after the sRGB one is passed over (the sRGB one is its fallback).
/// </summary>
internal static class SvgColours
{
    /// <summary>The colour with its alpha; null when the text is not one (currentColor is the caller's).</summary>
    public static SKColor? Parse(string text)
    {
        var s = text.AsSpan().Trim();
        int icc = s.IndexOf("icc-color(", StringComparison.OrdinalIgnoreCase);
        if (icc > 0) s = s[..icc].TrimEnd();
        if (s.StartsWith("#")) return Hex(s[1..]);
        int open = s.IndexOf('(');
        if (open > 0 && s.EndsWith(")"))
        {
            string function = s[..open].Trim().ToString().ToLowerInvariant();
            var parts = Parts(s[(open + 1)..^1].ToString());
            return function switch
            {
                "rgb" or "rgba" => parts is { Length: 3 or 4 } ? Rgb(parts) : null,
                "hsl" or "hsla" => parts is { Length: 3 or 4 } ? Hsl(parts) : null,
                _ => null,
            };
        }
        if (s.Equals("transparent", StringComparison.OrdinalIgnoreCase)) return SKColors.Transparent;
        return SvgColourNames.Rgb.TryGetValue(s.ToString(), out uint named)
            ? new SKColor((byte)(named >> 16), (byte)(named >> 8), (byte)named)
            : null;
    }

    /// <summary>The colour with its alpha scaled by alpha (0..255).</summary>
    public static SKColor Times(SKColor colour, byte alpha) => colour.WithAlpha((byte)((colour.Alpha * alpha + 127) / 255));

    static SKColor? Hex(ReadOnlySpan<char> hex)
    {
        foreach (char c in hex) if (!char.IsAsciiHexDigit(c)) return null;
        if (hex.Length is not (3 or 4 or 6 or 8)) return null;
        uint v = uint.Parse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
        return hex.Length switch
        {
            3 => new SKColor(Nibble(v, 2), Nibble(v, 1), Nibble(v, 0)),
            4 => new SKColor(Nibble(v, 3), Nibble(v, 2), Nibble(v, 1), Nibble(v, 0)),
            6 => new SKColor((byte)(v >> 16), (byte)(v >> 8), (byte)v),
            _ => new SKColor((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v),
        };
    }

    static byte Nibble(uint v, int index) => (byte)((v >> (4 * index) & 0xf) * 17);

    /// <summary>"r, g, b, a" or "r g b / a" as its parts; null when the separators are mixed up.</summary>
    static string[]? Parts(string inside)
    {
        if (inside.Contains(','))
        {
            if (inside.Contains('/')) return null;
            var parts = inside.Split(',');
            foreach (ref var p in parts.AsSpan()) p = p.Trim();
            return parts;
        }
        var halves = inside.Split('/');
        if (halves.Length > 2) return null;
        var words = halves[0].Split([' ', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
        if (halves.Length == 1) return words;
        return words.Length == 3 ? [.. words, halves[1].Trim()] : null;
    }

    static SKColor? Rgb(string[] parts)
    {
        Span<byte> c = stackalloc byte[3];
        for (int k = 0; k < 3; k++)
        {
            string p = parts[k];
            bool percent = p.EndsWith('%');
            if (!SvgNumbers.TryNumber(percent ? p[..^1] : p, out float v)) return null;
            c[k] = (byte)Math.Clamp(MathF.Round(percent ? v * 2.55f : v, MidpointRounding.AwayFromZero), 0, 255);
        }
        return Alpha(parts) is { } a ? new SKColor(c[0], c[1], c[2], a) : null;
    }

    static SKColor? Hsl(string[] parts)
    {
        if (Hue(parts[0]) is not { } hue || Percentage(parts[1]) is not { } saturation || Percentage(parts[2]) is not { } lightness) return null;
        if (Alpha(parts) is not { } a) return null;
        // CSS3's hue to RGB: h in turns, s and l in 0..1.
        float h = hue / 360 - MathF.Floor(hue / 360), s = saturation, l = lightness;
        float m2 = l <= 0.5f ? l * (s + 1) : l + s - l * s, m1 = l * 2 - m2;
        static float Channel(float m1, float m2, float h)
        {
            if (h < 0) h += 1;
            if (h > 1) h -= 1;
            if (h * 6 < 1) return m1 + (m2 - m1) * h * 6;
            if (h * 2 < 1) return m2;
            if (h * 3 < 2) return m1 + (m2 - m1) * (2f / 3 - h) * 6;
            return m1;
        }
        static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255, MidpointRounding.AwayFromZero), 0, 255);
        return new SKColor(Byte(Channel(m1, m2, h + 1f / 3)), Byte(Channel(m1, m2, h)), Byte(Channel(m1, m2, h - 1f / 3)), a);
    }

    /// <summary>A hue in degrees: a plain number, or with deg, grad, rad or turn.</summary>
    static float? Hue(string text)
    {
        var units = new (string Unit, float Degrees)[] { ("deg", 1), ("grad", 0.9f), ("rad", 180 / MathF.PI), ("turn", 360), ("", 1) };
        foreach (var (unit, degrees) in units)
            if (text.EndsWith(unit, StringComparison.OrdinalIgnoreCase) && SvgNumbers.TryNumber(text[..^unit.Length], out float v))
                return v * degrees;
        return null;
    }

    static float? Percentage(string text) =>
        text.EndsWith('%') && SvgNumbers.TryNumber(text[..^1], out float v) ? Math.Clamp(v / 100, 0, 1) : null;

    /// <summary>The fourth part, a number 0..1 or a percentage; opaque when there is none.</summary>
    static byte? Alpha(string[] parts)
    {
        if (parts.Length < 4) return 255;
        string p = parts[3];
        bool percent = p.EndsWith('%');
        if (!SvgNumbers.TryNumber(percent ? p[..^1] : p, out float v)) return null;
        return (byte)MathF.Round(255 * Math.Clamp(percent ? v / 100 : v, 0, 1), MidpointRounding.AwayFromZero);
    }
}
