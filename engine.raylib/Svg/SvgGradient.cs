using SkiaSharp;

namespace Engine.Raylib.Svg;

/// <summary>
/// A linear or radial gradient as a shader: its attributes and stops may come from a gradient it links to (a chain
/// of at most <see cref="MaxChain"/>, never round in a circle), in the units of a bounding box or of user space.
/// </summary>
internal sealed class SvgGradient
{
    const int MaxChain = 8;

    readonly List<SvgElement> chain = [];

    SvgGradient(SvgDocument document, SvgElement gradient)
    {
        for (var e = gradient; e != null && IsGradient(e.Name) && !chain.Contains(e) && chain.Count < MaxChain; e = document.Find(e.Href))
            chain.Add(e);
    }

    public static bool IsGradient(string name) => name is "linearGradient" or "radialGradient";

    /// <summary>
    /// Sets paint to the gradient over bbox (alpha applied on top); false when it paints nothing (no stops, or
    /// bounding-box units on a box of no width or height).
    /// </summary>
    public static bool Apply(SKPaint paint, SvgDocument document, SvgElement gradient, SKRect bbox, SKSize viewport, byte alpha)
    {
        var g = new SvgGradient(document, gradient);
        var (colours, offsets) = g.Stops();
        if (colours.Length == 0) return false;
        if (colours.Length == 1)
        {
            paint.Color = colours[0].WithAlpha((byte)(colours[0].Alpha * alpha / 255));
            return true;
        }
        bool boxUnits = g.Attr("gradientUnits") != "userSpaceOnUse";
        if (boxUnits && (bbox.Width <= 0 || bbox.Height <= 0)) return false;
        var matrix = SvgTransforms.Parse(g.Attr("gradientTransform")) ?? SKMatrix.Identity;
        if (boxUnits) matrix = new SKMatrix(bbox.Width, 0, bbox.Left, 0, bbox.Height, bbox.Top, 0, 0, 1).PreConcat(matrix);
        float w = boxUnits ? 1 : viewport.Width, h = boxUnits ? 1 : viewport.Height;
        float diagonal = boxUnits ? 1 : MathF.Sqrt((w * w + h * h) / 2);
        float Length(string name, float reference, string fallback) => SvgNumbers.Length(g.Attr(name) ?? fallback, reference) ?? SvgNumbers.Length(fallback, reference)!.Value;
        var mode = g.Attr("spreadMethod") switch { "reflect" => SKShaderTileMode.Mirror, "repeat" => SKShaderTileMode.Repeat, _ => SKShaderTileMode.Clamp };
        SKShader shader;
        if (gradient.Name == "linearGradient")
        {
            var start = new SKPoint(Length("x1", w, "0%"), Length("y1", h, "0%"));
            var end = new SKPoint(Length("x2", w, "100%"), Length("y2", h, "0%"));
            if (start == end) return Last(paint, colours, alpha);
            shader = SKShader.CreateLinearGradient(start, end, colours, offsets, mode, matrix);
        }
        else
        {
            var centre = new SKPoint(Length("cx", w, "50%"), Length("cy", h, "50%"));
            float r = Length("r", diagonal, "50%");
            if (r <= 0) return Last(paint, colours, alpha);
            var focus = new SKPoint(g.Attr("fx") != null ? Length("fx", w, "50%") : centre.X, g.Attr("fy") != null ? Length("fy", h, "50%") : centre.Y);
            var off = focus - centre;
            float reach = off.Length;
            if (reach > r * 0.999f) focus = centre + new SKPoint(off.X * r * 0.999f / reach, off.Y * r * 0.999f / reach); // a focus outside the circle moves onto it
            shader = focus == centre
                ? SKShader.CreateRadialGradient(centre, r, colours, offsets, mode, matrix)
                : SKShader.CreateTwoPointConicalGradient(focus, 0, centre, r, colours, offsets, mode, matrix);
        }
        paint.Shader = shader;
        paint.Color = new SKColor(0, 0, 0, alpha);
        return true;
    }

    static bool Last(SKPaint paint, SKColor[] colours, byte alpha)
    {
        var c = colours[^1];
        paint.Color = c.WithAlpha((byte)(c.Alpha * alpha / 255));
        return true;
    }

    string? Attr(string name)
    {
        foreach (var e in chain)
            if (e[name] is { } v) return v.Trim();
        return null;
    }

    /// <summary>The stops of the first gradient of the chain that has any; offsets clamped and never going back.</summary>
    (SKColor[] Colours, float[] Offsets) Stops()
    {
        foreach (var e in chain)
        {
            var stops = e.Children.Where(c => c.Name == "stop").ToList();
            if (stops.Count == 0) continue;
            var colours = new SKColor[stops.Count];
            var offsets = new float[stops.Count];
            float last = 0;
            for (int k = 0; k < stops.Count; k++)
            {
                var s = stops[k];
                last = offsets[k] = Math.Max(last, SvgNumbers.Opacity(s["offset"], 0));
                var colour = SvgPaint.StopColour(s, e);
                colours[k] = colour.WithAlpha((byte)MathF.Round(colour.Alpha * SvgNumbers.Opacity(s["stop-opacity"], 1)));
            }
            return (colours, offsets);
        }
        return ([], []);
    }
}
