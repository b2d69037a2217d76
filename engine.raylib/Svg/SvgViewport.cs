using SkiaSharp;

namespace Engine.Raylib.Svg;

/// <summary>How a viewBox is fitted into a viewport, as preserveAspectRatio says (xMidYMid meet unless told).</summary>
internal static class SvgViewport
{
    /// <summary>The viewBox's four numbers as a rectangle; null when absent, malformed or of no size.</summary>
    public static SKRect? ViewBox(string? text)
    {
        if (SvgNumbers.List(text) is not [var x, var y, var w, var h] || w <= 0 || h <= 0) return null;
        return SKRect.Create(x, y, w, h);
    }

    /// <summary>The matrix that draws viewBox's user units into a viewport of width x height at the origin.</summary>
    public static SKMatrix Fit(SKRect viewBox, float width, float height, string? preserveAspectRatio)
    {
        float sx = width / viewBox.Width, sy = height / viewBox.Height;
        var words = (preserveAspectRatio ?? "").Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length > 0 && words[0] == "defer") words = words[1..];
        string align = words.Length > 0 ? words[0] : "xMidYMid";
        bool slice = words.Length > 1 && words[1] == "slice";
        float tx = -viewBox.Left * sx, ty = -viewBox.Top * sy;
        if (align != "none" && align.Length == 8)
        {
            float s = slice ? Math.Max(sx, sy) : Math.Min(sx, sy);
            float spareX = width - viewBox.Width * s, spareY = height - viewBox.Height * s;
            tx = -viewBox.Left * s + spareX * Part(align[1..4]);
            ty = -viewBox.Top * s + spareY * Part(align[5..8]);
            sx = sy = s;
        }
        return new SKMatrix(sx, 0, tx, 0, sy, ty, 0, 0, 1);
    }

    static float Part(string where) => where switch { "Min" => 0, "Max" => 1, _ => 0.5f };
}
