/*
 * Turns a transform attribute into one matrix, reading it left to right, one name with its
 * bracketed arguments per round. Each round finds the brackets, collects up to six numbers, picks
 * a matrix by name and count, and multiplies it in. One bad entry fails the whole list, so no
 * partial transform comes back.
 */
using SkiaSharp;

namespace Engine.Raylib.Svg;

/// <summary>Transform lists: matrix, translate, scale, rotate (about a point too), skewX, skewY, in any number.</summary>
internal static class SvgTransforms
{
    /// <summary>The list as one matrix; identity when absent, null when malformed (the element is then not drawn).</summary>
    public static SKMatrix? Parse(string? text)
    {
        var result = SKMatrix.Identity;
        if (string.IsNullOrWhiteSpace(text)) return result;
        var s = text.AsSpan();
        int at = 0;
        // Reused by each round without clearing; n says how many entries belong to the current
        // one.
        Span<float> a = stackalloc float[6];
        while (true)
        {
            while (at < s.Length && (char.IsWhiteSpace(s[at]) || s[at] == ',')) at++;
            if (at == s.Length) return result;
            int open = s[at..].IndexOf('('), close = s[at..].IndexOf(')');
            if (open < 0 || close < open) return null;
            string name = s.Slice(at, open).Trim().ToString();
            var args = s.Slice(at + open + 1, close - open - 1);
            at += close + 1;
            int n = 0, k = 0;
            while (n < 6 && SvgNumbers.Next(args, ref k, out float v)) a[n++] = v;
            while (k < args.Length && (char.IsWhiteSpace(args[k]) || args[k] == ',')) k++;
            // A seventh number or stray text is still unread here, so the list is refused.
            if (k != args.Length) return null;
            // The count matters as well as the name: rotate takes 1 or 3 numbers, and 2 gives
            // null.
            SKMatrix? m = (name, n) switch
            {
                ("matrix", 6) => new SKMatrix(a[0], a[2], a[4], a[1], a[3], a[5], 0, 0, 1),
                ("translate", 1) => SKMatrix.CreateTranslation(a[0], 0),
                ("translate", 2) => SKMatrix.CreateTranslation(a[0], a[1]),
                ("scale", 1) => SKMatrix.CreateScale(a[0], a[0]),
                ("scale", 2) => SKMatrix.CreateScale(a[0], a[1]),
                ("rotate", 1) => SKMatrix.CreateRotationDegrees(a[0]),
                ("rotate", 3) => SKMatrix.CreateRotationDegrees(a[0], a[1], a[2]),
                ("skewX", 1) => SKMatrix.CreateSkew(MathF.Tan(a[0] * MathF.PI / 180), 0),
                ("skewY", 1) => SKMatrix.CreateSkew(0, MathF.Tan(a[0] * MathF.PI / 180)),
                _ => null,
            };
            if (m is not { } step) return null;
            // The later step acts on points first: translate(10) scale(2) takes x = 1 to 2, then
            // to 12.
            result = result.PreConcat(step);
        }
    }
}
