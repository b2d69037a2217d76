using SkiaSharp;

namespace Engine.Raylib.Svg;

/// <summary>The outline of a basic shape or a path, in the element's own user units; null when it draws nothing.</summary>
internal static class SvgShapes
{
    /// <summary>
    /// Keep these names in step with the switch in Outline: callers test here first, so a case
    /// missing from this list is not reached.
    /// </summary>
    public static bool IsShape(string name) => name is "path" or "rect" or "circle" or "ellipse" or "line" or "polyline" or "polygon";

    /// <summary>The outline; viewport is the nearest viewport's size (what percentages are of).</summary>
    public static SKPath? Outline(SvgElement e, SKSize viewport)
    {
        float w = viewport.Width, h = viewport.Height;
        float diagonal = MathF.Sqrt((w * w + h * h) / 2);
        float X(string name) => SvgNumbers.Length(e[name], w) ?? 0;
        float Y(string name) => SvgNumbers.Length(e[name], h) ?? 0;
        SKPath? path;
        switch (e.Name)
        {
            case "path":
                path = e["d"] is { } d ? SvgPathData.Parse(d, out _) : null;
                break;
            case "rect":
                path = Rect(X("x"), Y("y"), X("width"), Y("height"), SvgNumbers.Length(e["rx"], w), SvgNumbers.Length(e["ry"], h));
                break;
            case "circle":
                float r = SvgNumbers.Length(e["r"], diagonal) ?? 0;
                if (r <= 0) return null;
                path = Build(b => b.AddCircle(X("cx"), Y("cy"), r));
                break;
            case "ellipse":
                float rx = X("rx"), ry = Y("ry");
                if (rx <= 0 || ry <= 0) return null;
                path = Build(b => b.AddOval(new SKRect(X("cx") - rx, Y("cy") - ry, X("cx") + rx, Y("cy") + ry)));
                break;
            case "line":
                path = Build(b =>
                {
                    b.MoveTo(X("x1"), Y("y1"));
                    b.LineTo(X("x2"), Y("y2"));
                });
                break;
            case "polyline":
            case "polygon":
                path = Poly(e["points"], e.Name == "polygon");
                break;
            default:
                return null;
        }
        if (path != null && path.IsEmpty)
        {
            path.Dispose();
            return null;
        }
        return path;
    }

    static SKPath Build(Action<SKPathBuilder> draw)
    {
        using var builder = new SKPathBuilder();
        draw(builder);
        // Detach hands the path over, so it outlives the builder disposed on return.
        return builder.Detach();
    }

    static SKPath? Rect(float x, float y, float width, float height, float? rx, float? ry)
    {
        if (width <= 0 || height <= 0) return null;
        // One radius given stands for both; each is at most half its side.
        float ax = rx is > 0 ? rx.Value : ry is > 0 ? ry.Value : 0;
        float ay = ry is > 0 ? ry.Value : rx is > 0 ? rx.Value : 0;
        ax = Math.Min(ax, width / 2);
        ay = Math.Min(ay, height / 2);
        var rect = new SKRect(x, y, x + width, y + height);
        return Build(b =>
        {
            // SVG starts a rectangle at its top left, a rounded one just past the corner at (x + rx, y), both
            // clockwise: where the dashes begin.
            if (ax > 0 && ay > 0) b.AddRoundRect(new SKRoundRect(rect, ax, ay), SKPathDirection.Clockwise, 0);
            else b.AddRect(rect, SKPathDirection.Clockwise, 0);
        });
    }

    /// <summary>A polyline's points; an odd number last is passed over (drawn up to the error).</summary>
    static SKPath? Poly(string? points, bool close)
    {
        if (points == null) return null;
        var s = points.AsSpan();
        var corners = new List<SKPoint>();
        // Both reads in the loop advance this one position, so junk also ends the list and keeps
        // the points before it: "0,0 10,0 x" yields two.
        int at = 0;
        while (SvgNumbers.Next(s, ref at, out float x) && SvgNumbers.Next(s, ref at, out float y)) corners.Add(new SKPoint(x, y));
        return corners.Count == 0 ? null : Build(b => b.AddPoly(corners.ToArray(), close));
    }
}
