using SkiaSharp;

namespace Engine.Raylib.Svg;

/// <summary>
/// A filter as one image filter, cut to its region (in the filtered element's user units): Gaussian blur, offset,
/// flood, composite, merge, blend, colour matrix, component transfer and drop shadow, each taking SourceGraphic,
/// SourceAlpha, an earlier result or the one before it. What it does not draw is named by <see cref="SvgLeftOut"/>
/// and passes its input through.
/// </summary>
internal sealed class SvgFilter
{
    public static readonly HashSet<string> Primitives =
    [
        "feGaussianBlur", "feOffset", "feFlood", "feComposite", "feMerge", "feBlend", "feColorMatrix",
        "feComponentTransfer", "feDropShadow",
    ];

    public static readonly HashSet<string> Inputs = ["SourceGraphic", "SourceAlpha"];

    readonly List<SKImageFilter> made = [];
    readonly Dictionary<SKImageFilter, double> passes = new(ReferenceEqualityComparer.Instance); // what each one runs, its inputs included
    readonly Dictionary<string, SKImageFilter?> results = new(StringComparer.Ordinal);
    readonly SKRect bbox, region;
    readonly bool boxPrimitives;
    readonly string colour;
    SKImageFilter? sourceAlpha;

    SvgFilter(SKRect bbox, SKRect region, bool boxPrimitives, string colour)
    {
        this.bbox = bbox;
        this.region = region;
        this.boxPrimitives = boxPrimitives;
        this.colour = colour;
    }

    /// <summary>
    /// The filter, its region, and how many primitives it runs over that region (an input used twice counted twice);
    /// null when it does nothing (the element is then drawn as it is).
    /// </summary>
    public static (SKImageFilter Filter, SKRect Region, double Passes)? Of(SvgElement filter, SKRect bbox, SKSize viewport, string colour = "black")
    {
        bool boxRegion = filter["filterUnits"]?.Trim() != "userSpaceOnUse";
        bool boxPrimitives = filter["primitiveUnits"]?.Trim() == "objectBoundingBox";
        if ((boxRegion || boxPrimitives) && (bbox.Width <= 0 || bbox.Height <= 0)) return null;
        SKRect region;
        if (boxRegion)
        {
            float Fraction(string name, string fallback) => SvgNumbers.Length(filter[name], 1) ?? SvgNumbers.Length(fallback, 1)!.Value;
            region = SKRect.Create(bbox.Left + Fraction("x", "-10%") * bbox.Width, bbox.Top + Fraction("y", "-10%") * bbox.Height,
                Fraction("width", "120%") * bbox.Width, Fraction("height", "120%") * bbox.Height);
        }
        else
        {
            float w = viewport.Width, h = viewport.Height;
            region = SKRect.Create(SvgNumbers.Length(filter["x"], w) ?? -0.1f * w, SvgNumbers.Length(filter["y"], h) ?? -0.1f * h,
                SvgNumbers.Length(filter["width"], w) ?? 1.2f * w, SvgNumbers.Length(filter["height"], h) ?? 1.2f * h);
        }
        if (region.Width <= 0 || region.Height <= 0) return null;
        var graph = new SvgFilter(bbox, region, boxPrimitives, colour);
        var result = graph.Build(filter);
        foreach (var f in graph.made)
            if (!ReferenceEquals(f, result)) f.Dispose();
        return result == null ? null : (result, region, graph.passes[result]);
    }

    SKImageFilter? Build(SvgElement filter)
    {
        SKImageFilter? last = null; // null stands for SourceGraphic, as Skia takes it
        bool first = true;
        foreach (var p in filter.Children)
        {
            if (!Primitives.Contains(p.Name)) continue;
            SKImageFilter? Input(string attribute) => In(p[attribute], first, last);
            var crop = Subregion(p);
            var result = p.Name switch
            {
                "feGaussianBlur" => Blur(p, Input("in"), crop),
                "feOffset" => Keep(SKImageFilter.CreateOffset(Scaled(p["dx"], bbox.Width), Scaled(p["dy"], bbox.Height), Input("in"), crop), Input("in")),
                "feFlood" => Flood(p, crop),
                "feComposite" => Composite(p, Input("in"), Input("in2"), crop),
                "feMerge" => Merge(p, first, last, crop),
                "feBlend" => Keep(SKImageFilter.CreateBlendMode(SvgFilterParts.BlendMode(p["mode"]) ?? SKBlendMode.SrcOver, Input("in2"), Input("in"), crop), Input("in2"), Input("in")),
                "feColorMatrix" => Colours(SvgFilterParts.ColourMatrix(p), Input("in"), crop),
                "feComponentTransfer" => Colours(SvgFilterParts.Transfer(p), Input("in"), crop),
                _ => DropShadow(p, Input("in"), crop),
            };
            if (p["result"] is { } name && name.Trim().Length > 0) results[name.Trim()] = result;
            last = result;
            first = false;
        }
        return last;
    }

    SKImageFilter? In(string? name, bool first, SKImageFilter? last)
    {
        switch (name?.Trim())
        {
            case "SourceGraphic":
                return null;
            case "SourceAlpha":
                return sourceAlpha ??= Colours(SvgFilterParts.AlphaOnly(), null, null);
            case { Length: > 0 } result when results.TryGetValue(result, out var earlier):
                return earlier;
            default:
                return first ? null : last; // none given, or one this filter does not have
        }
    }

    SKImageFilter? Blur(SvgElement p, SKImageFilter? input, SKRect crop)
    {
        if (SvgNumbers.List(p["stdDeviation"]) is not { Length: 1 or 2 } d) return input;
        float sx = d[0], sy = d.Length == 2 ? d[1] : d[0];
        if (boxPrimitives)
        {
            sx *= bbox.Width;
            sy *= bbox.Height;
        }
        if (sx < 0 || sy < 0 || (sx == 0 && sy == 0)) return input; // no blur: the input as it is
        return Keep(SKImageFilter.CreateBlur(sx, sy, SKShaderTileMode.Decal, input, crop), input);
    }

    SKImageFilter Flood(SvgElement p, SKRect crop)
    {
        var c = FloodColour(p);
        using var shader = SKShader.CreateColor(c);
        return Keep(SKImageFilter.CreateShader(shader, false, crop));
    }

    SKImageFilter? Composite(SvgElement p, SKImageFilter? input, SKImageFilter? input2, SKRect crop)
    {
        string op = p["operator"]?.Trim() ?? "over";
        if (op == "arithmetic")
        {
            float K(string name) => SvgNumbers.TryNumber(p[name], out float v) ? v : 0;
            return Keep(SKImageFilter.CreateArithmetic(K("k1"), K("k2"), K("k3"), K("k4"), true, input2, input, crop), input2, input);
        }
        var mode = op switch
        {
            "in" => SKBlendMode.SrcIn,
            "out" => SKBlendMode.SrcOut,
            "atop" => SKBlendMode.SrcATop,
            "xor" => SKBlendMode.Xor,
            "lighter" => SKBlendMode.Plus,
            _ => SKBlendMode.SrcOver,
        };
        return Keep(SKImageFilter.CreateBlendMode(mode, input2, input, crop), input2, input);
    }

    SKImageFilter? Merge(SvgElement p, bool first, SKImageFilter? last, SKRect crop)
    {
        var nodes = p.Children.Where(c => c.Name == "feMergeNode").Select(n => In(n["in"], first, last)).ToArray();
        if (nodes.Length == 0) return Keep(SKImageFilter.CreateMerge(ReadOnlySpan<SKImageFilter>.Empty, crop));
        return Keep(SKImageFilter.CreateMerge(nodes!, crop), nodes);
    }

    SKImageFilter? DropShadow(SvgElement p, SKImageFilter? input, SKRect crop)
    {
        var d = SvgNumbers.List(p["stdDeviation"] ?? "2") is { Length: 1 or 2 } s ? s : [2f];
        float sx = Math.Max(0, Scale(d[0], bbox.Width)), sy = Math.Max(0, Scale(d[^1], bbox.Height));
        float dx = p["dx"] == null ? 2 : Scaled(p["dx"], bbox.Width), dy = p["dy"] == null ? 2 : Scaled(p["dy"], bbox.Height);
        return Keep(SKImageFilter.CreateDropShadow(dx, dy, sx, sy, FloodColour(p), input, crop), input);
    }

    SKColor FloodColour(SvgElement p)
    {
        string text = p["flood-color"]?.Trim() ?? "black";
        if (SvgPaint.IsCurrentColour(text)) text = colour;
        var c = SvgColours.Parse(text) ?? SKColors.Black;
        return c.WithAlpha((byte)MathF.Round(c.Alpha * SvgNumbers.Opacity(p["flood-opacity"], 1)));
    }

    /// <summary>A number in the primitives' units: a fraction of the box's side when they are the box's.</summary>
    float Scaled(string? text, float side) => SvgNumbers.TryNumber(text, out float v) ? Scale(v, side) : 0;

    float Scale(float v, float side) => boxPrimitives ? v * side : v;

    /// <summary>The primitive's own region (x, y, width, height), else the filter's.</summary>
    SKRect Subregion(SvgElement p)
    {
        if (p["x"] == null && p["y"] == null && p["width"] == null && p["height"] == null) return region;
        float Part(string name, float fallback, float origin, float side) =>
            boxPrimitives ? SvgNumbers.Length(p[name], 1) is { } f ? origin + f * side : fallback : SvgNumbers.Length(p[name], side) ?? fallback;
        float x = Part("x", region.Left, bbox.Left, bbox.Width), y = Part("y", region.Top, bbox.Top, bbox.Height);
        float w = boxPrimitives ? (SvgNumbers.Length(p["width"], 1) is { } fw ? fw * bbox.Width : region.Width) : SvgNumbers.Length(p["width"], region.Width) ?? region.Width;
        float h = boxPrimitives ? (SvgNumbers.Length(p["height"], 1) is { } fh ? fh * bbox.Height : region.Height) : SvgNumbers.Length(p["height"], region.Height) ?? region.Height;
        var own = SKRect.Create(x, y, Math.Max(0, w), Math.Max(0, h));
        return own.IntersectsWith(region) ? SKRect.Intersect(own, region) : SKRect.Create(region.Left, region.Top, 0, 0);
    }

    /// <summary>A colour filter over the input; the input as it is when there is none.</summary>
    SKImageFilter? Colours(SKColorFilter? colours, SKImageFilter? input, SKRect? crop)
    {
        if (colours == null) return input;
        using (colours)
            return Keep(crop is { } c ? SKImageFilter.CreateColorFilter(colours, input, c) : SKImageFilter.CreateColorFilter(colours, input), input);
    }

    /// <summary>A filter made, to be let go with the rest, and the passes it runs: one of its own and its inputs'.</summary>
    SKImageFilter Keep(SKImageFilter f, params SKImageFilter?[] inputs)
    {
        made.Add(f);
        passes[f] = 1 + inputs.Sum(i => i == null ? 0 : passes[i]);
        return f;
    }
}
