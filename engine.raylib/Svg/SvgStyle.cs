/*
 * Carries the inheritable paint properties down the element tree as values that do not change once
 * made. The painter starts from Initial.Under(root) and calls Under again for each element it
 * enters, so siblings share their parent's style and nothing has to be undone on the way back up.
 * Paints, colours and lengths stay as text until painting, because currentColor and percentages
 * depend on the colour and viewport in force there.
 */
using SkiaSharp;

namespace Engine.Raylib.Svg;

/// <summary>The properties an element passes to the elements inside it (fill, stroke and the like).</summary>
internal sealed record SvgStyle
{
    public static readonly SvgStyle Initial = new();

    public string Fill { get; init; } = "black";
    public float FillOpacity { get; init; } = 1;
    public SKPathFillType FillRule { get; init; } = SKPathFillType.Winding;
    public string Stroke { get; init; } = "none";
    public float StrokeOpacity { get; init; } = 1;
    /// <summary>
    /// Kept as text because a percentage is of the viewport where the stroke is drawn: in one of
    /// 200 by 200 the reference is sqrt((200² + 200²) / 2) = 200, so 10% gives 20.
    /// </summary>
    public string StrokeWidth { get; init; } = "1";
    public SKStrokeCap LineCap { get; init; } = SKStrokeCap.Butt;
    public SKStrokeJoin LineJoin { get; init; } = SKStrokeJoin.Miter;
    public float MiterLimit { get; init; } = 4;
    public string? DashArray { get; init; }
    public string DashOffset { get; init; } = "0";
    public SKPathFillType ClipRule { get; init; } = SKPathFillType.Winding;
    public string Colour { get; init; } = "black";
    /// <summary>
    /// The painter tests this on shapes only, so a child with visibility "visible" still draws
    /// inside a hidden group.
    /// </summary>
    public bool Visible { get; init; } = true;

    /// <summary>
    /// Must name each property Under asks for: one left out would be ignored on an element that
    /// sets nothing else listed here.
    /// </summary>
    static readonly string[] Inherited =
    [
        "fill", "fill-opacity", "fill-rule", "stroke", "stroke-opacity", "stroke-width", "stroke-linecap",
        "stroke-linejoin", "stroke-miterlimit", "stroke-dasharray", "stroke-dashoffset", "clip-rule", "color", "visibility",
    ];

    /// <summary>This style with what the element sets itself; a value that cannot be read is as if not given (and logged).</summary>
    public SvgStyle Under(SvgElement element)
    {
        bool any = false;
        foreach (var name in Inherited)
            if (element.Attributes.TryGetValue(name, out var v) && v.Trim() != "inherit") { any = true; break; }
        if (!any) return this;
        string? Get(string name) => element[name] is { } v && v.Trim() is var t && t != "inherit" ? t : null;
        // Opacities replace the inherited ones instead of multiplying them. The stroke width is
        // measured against 1 only to test its sign; an unreadable one gives null, null >= 0 is
        // false, and the inherited text stays.
        return this with
        {
            Fill = Get("fill") is { } fill && SvgPaint.IsValid(fill) ? fill : Fill,
            FillOpacity = SvgNumbers.Opacity(Get("fill-opacity"), FillOpacity),
            FillRule = Rule(Get("fill-rule"), FillRule),
            Stroke = Get("stroke") is { } stroke && SvgPaint.IsValid(stroke) ? stroke : Stroke,
            StrokeOpacity = SvgNumbers.Opacity(Get("stroke-opacity"), StrokeOpacity),
            StrokeWidth = Get("stroke-width") is { } w && SvgNumbers.Length(w, 1) >= 0 ? w : StrokeWidth,
            LineCap = Get("stroke-linecap") switch { "butt" => SKStrokeCap.Butt, "round" => SKStrokeCap.Round, "square" => SKStrokeCap.Square, _ => LineCap },
            LineJoin = Get("stroke-linejoin") switch { "miter" => SKStrokeJoin.Miter, "round" => SKStrokeJoin.Round, "bevel" => SKStrokeJoin.Bevel, _ => LineJoin },
            MiterLimit = SvgNumbers.TryNumber(Get("stroke-miterlimit"), out float m) && m >= 1 ? m : MiterLimit,
            DashArray = Get("stroke-dasharray") ?? DashArray,
            DashOffset = Get("stroke-dashoffset") ?? DashOffset,
            ClipRule = Rule(Get("clip-rule"), ClipRule),
            Colour = Get("color") is { } colour && SvgColours.Parse(colour) != null ? colour : Colour, // currentColor: as inherited
            Visible = Get("visibility") switch { "visible" => true, "hidden" or "collapse" => false, _ => Visible },
        };
    }

    static SKPathFillType Rule(string? value, SKPathFillType inherited) => value switch
    {
        "nonzero" => SKPathFillType.Winding,
        "evenodd" => SKPathFillType.EvenOdd,
        _ => inherited,
    };
}
