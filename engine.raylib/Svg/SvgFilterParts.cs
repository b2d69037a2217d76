/*
 * Turns the attributes of filter primitives into Skia blend modes and colour filters. BlendMode
 * and ColourMatrix each read one element, while Transfer reads its channel children through Table
 * and joins them in one filter. Null is a normal answer here: for a blend mode it is an unknown
 * name, for a transfer it means there is nothing to change. SvgLeftOut calls BlendMode and
 * ColourMatrix and reads TransferTypes to decide what to report, so a value added or dropped here
 * changes that report too.
 */
using SkiaSharp;

namespace Engine.Raylib.Svg;

/// <summary>The colour work of filter primitives: blend modes, colour matrices and component transfer tables.</summary>
internal static class SvgFilterParts
{
    /// <summary>
    /// An absent mode counts as normal, so null comes only from a mode that is present but unknown;
    /// names are trimmed and matched case-sensitively.
    /// </summary>
    public static SKBlendMode? BlendMode(string? mode) => (mode?.Trim() ?? "normal") switch
    {
        "normal" => SKBlendMode.SrcOver,
        "multiply" => SKBlendMode.Multiply,
        "screen" => SKBlendMode.Screen,
        "darken" => SKBlendMode.Darken,
        "lighten" => SKBlendMode.Lighten,
        "overlay" => SKBlendMode.Overlay,
        "color-dodge" => SKBlendMode.ColorDodge,
        "color-burn" => SKBlendMode.ColorBurn,
        "hard-light" => SKBlendMode.HardLight,
        "soft-light" => SKBlendMode.SoftLight,
        "difference" => SKBlendMode.Difference,
        "exclusion" => SKBlendMode.Exclusion,
        "hue" => SKBlendMode.Hue,
        "saturation" => SKBlendMode.Saturation,
        "color" => SKBlendMode.Color,
        "luminosity" => SKBlendMode.Luminosity,
        _ => null,
    };

    /// <summary>Keeps the alpha and makes the colour black: SourceAlpha from SourceGraphic.</summary>
    public static SKColorFilter AlphaOnly() => SKColorFilter.CreateColorMatrix(
    [
        0, 0, 0, 0, 0,
        0, 0, 0, 0, 0,
        0, 0, 0, 0, 0,
        0, 0, 0, 1, 0,
    ]);

    /// <summary>An feColorMatrix's filter; null when its type or values cannot be read (the input passes).</summary>
    public static SKColorFilter? ColourMatrix(SvgElement p)
    {
        var values = SvgNumbers.List(p["values"]);
        // The matrix is four rows (R, G, B, A out) of five, the last column being an offset.
        // Without values the neutral one is used: identity, saturate 1, hueRotate 0. A wrong count
        // gives null, for saturate and hueRotate by way of NaN.
        float[]? m = (p["type"]?.Trim() ?? "matrix") switch
        {
            "matrix" => values is { Length: 20 } ? values : values is null or { Length: 0 } ? Identity() : null,
            "saturate" => Saturate(values is [var s] ? s : values is null or { Length: 0 } ? 1 : float.NaN),
            "hueRotate" => HueRotate(values is [var h] ? h : values is null or { Length: 0 } ? 0 : float.NaN),
            "luminanceToAlpha" => [0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0.2125f, 0.7154f, 0.0721f, 0, 0],
            _ => null,
        };
        return m == null ? null : SKColorFilter.CreateColorMatrix(m);
    }

    static float[] Identity() => [1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0, 0, 1, 0];

    /// <summary>
    /// At s = 1 this is the identity (0.213 + 0.787 = 1, 0.715 - 0.715 = 0); at 0 each colour row
    /// is 0.213, 0.715, 0.072, a grey. Each colour row sums to 1, so greys keep their value.
    /// </summary>
    static float[]? Saturate(float s)
    {
        if (float.IsNaN(s)) return null;
        return
        [
            0.213f + 0.787f * s, 0.715f - 0.715f * s, 0.072f - 0.072f * s, 0, 0,
            0.213f - 0.213f * s, 0.715f + 0.285f * s, 0.072f - 0.072f * s, 0, 0,
            0.213f - 0.213f * s, 0.715f - 0.715f * s, 0.072f + 0.928f * s, 0, 0,
            0, 0, 0, 1, 0,
        ];
    }

    /// <summary>
    /// At 0 degrees c = 1 and s = 0 leave the identity; the sine terms of each row sum to 0, so
    /// greys survive any angle.
    /// </summary>
    static float[]? HueRotate(float degrees)
    {
        if (float.IsNaN(degrees)) return null;
        float a = degrees * MathF.PI / 180, c = MathF.Cos(a), s = MathF.Sin(a);
        return
        [
            0.213f + c * 0.787f - s * 0.213f, 0.715f - c * 0.715f - s * 0.715f, 0.072f - c * 0.072f + s * 0.928f, 0, 0,
            0.213f - c * 0.213f + s * 0.143f, 0.715f + c * 0.285f + s * 0.140f, 0.072f - c * 0.072f - s * 0.283f, 0, 0,
            0.213f - c * 0.213f - s * 0.787f, 0.715f - c * 0.715f + s * 0.715f, 0.072f + c * 0.928f + s * 0.072f, 0, 0,
            0, 0, 0, 1, 0,
        ];
    }

    /// <summary>
    /// Keep in step with the type names Table handles, plus identity: SvgLeftOut reports a type
    /// that is not in this set.
    /// </summary>
    public static readonly HashSet<string> TransferTypes = ["identity", "table", "discrete", "linear", "gamma"];

    /// <summary>An feComponentTransfer's tables (feFuncR, G, B, A); null when every channel stays as it is.</summary>
    public static SKColorFilter? Transfer(SvgElement p)
    {
        byte[]? r = null, g = null, b = null, a = null;
        foreach (var f in p.Children)
        {
            // The last element for a channel wins, even when its table is null and so undoes an
            // earlier one.
            var table = Table(f);
            switch (f.Name)
            {
                case "feFuncR": r = table; break;
                case "feFuncG": g = table; break;
                case "feFuncB": b = table; break;
                case "feFuncA": a = table; break;
            }
        }
        if (r == null && g == null && b == null && a == null) return null;
        var same = Enumerable.Range(0, 256).Select(i => (byte)i).ToArray();
        // CreateTable takes alpha first; channels left null get the table that maps i to i.
        return SKColorFilter.CreateTable(a ?? same, r ?? same, g ?? same, b ?? same);
    }

    /// <summary>One channel's 256 values; null for identity or what cannot be read.</summary>
    static byte[]? Table(SvgElement f)
    {
        string type = f["type"]?.Trim() ?? "identity";
        // An unreadable list becomes empty, which fails the guards below and leaves the channel
        // unchanged.
        var values = SvgNumbers.List(f["tableValues"]) ?? [];
        float Number(string name, float fallback) => SvgNumbers.TryNumber(f[name], out float v) ? v : fallback;
        Func<float, float>? map = type switch
        {
            "table" when values.Length > 0 => c =>
            {
                int n = values.Length - 1;
                if (n == 0) return values[0];
                // The cap matters at c = 1, where k + 1 would run past the end. With values 0 1 0
                // and c = 0.75: n = 2, k = 1, result 1 + 0.5 * (0 - 1) = 0.5.
                int k = Math.Min((int)(c * n), n - 1);
                return values[k] + (c * n - k) * (values[k + 1] - values[k]);
            },
            "discrete" when values.Length > 0 => c => values[Math.Min((int)(c * values.Length), values.Length - 1)],
            "linear" => c => Number("slope", 1) * c + Number("intercept", 0),
            "gamma" => c => Number("amplitude", 1) * MathF.Pow(c, Number("exponent", 1)) + Number("offset", 0),
            _ => null,
        };
        if (map == null) return null;
        var table = new byte[256];
        // Results may leave 0..1, so they are clamped before the cast: slope 2 at i = 200 gives
        // 400, stored as 255.
        for (int i = 0; i < 256; i++) table[i] = (byte)Math.Clamp(MathF.Round(map(i / 255f) * 255), 0, 255);
        return table;
    }
}
