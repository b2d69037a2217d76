using SkiaSharp;

namespace Engine.Raylib.Svg;

/// <summary>
/// Draws a document's elements onto a canvas in its user units. Recursion is bounded (<see cref="MaxDepth"/>, which
/// links through use elements count towards) and so is the work (<see cref="MaxDrawn"/> elements drawn): a file
/// that links to itself or fans out without end stops with an error instead of running the stack or the clock out.
/// </summary>
internal sealed class SvgPainter
{
    const int MaxDepth = SvgXmlReader.MaxDepth;
    const int MaxDrawn = 200_000;

    readonly SvgDocument document;
    readonly HashSet<SvgElement> open = []; // elements being drawn: a use may not lead back into them
    readonly SvgCost cost;
    SKSize viewport;
    SKRect clip; // what may still be drawn on, in the picture's units (the canvas's clip, as far as rectangles go)
    int depth, drawn;

    SvgPainter(SvgDocument document, SKSize viewport, SvgCost cost, SKRect clip)
    {
        this.document = document;
        this.viewport = viewport;
        this.cost = cost;
        this.clip = clip;
    }

    /// <summary>
    /// The document recorded as a picture of box's size (the root's width and height, else its viewBox), and what
    /// drawing it costs.
    /// </summary>
    public static SKPicture? Record(SvgDocument document, out SKSize box, out SvgCost cost)
    {
        var root = document.Root;
        var viewBox = SvgViewport.ViewBox(root["viewBox"]);
        float width = Side(root["width"], viewBox?.Width), height = Side(root["height"], viewBox?.Height);
        box = new SKSize(width, height);
        cost = new SvgCost(box);
        if (!(width > 0 && height > 0)) return null;
        using var recorder = new SKPictureRecorder();
        var canvas = recorder.BeginRecording(SKRect.Create(width, height));
        canvas.ClipRect(SKRect.Create(width, height));
        if (viewBox is { } vb) canvas.Concat(SvgViewport.Fit(vb, width, height, root["preserveAspectRatio"]));
        var painter = new SvgPainter(document, viewBox is { } v ? v.Size : box, cost, SKRect.Create(width, height));
        painter.Children(canvas, root, SvgStyle.Initial.Under(root));
        return recorder.EndRecording();
    }

    /// <summary>A side of the root: its length, else the viewBox's (a percentage has nothing to be of).</summary>
    static float Side(string? length, float? viewBoxSide) =>
        length != null && !length.TrimEnd().EndsWith('%') && SvgNumbers.Length(length, 0) is { } v ? v : viewBoxSide ?? 0;

    void Children(SKCanvas canvas, SvgElement parent, SvgStyle style)
    {
        foreach (var child in parent.Children) Draw(canvas, child, style);
    }

    void Draw(SKCanvas canvas, SvgElement e, SvgStyle inherited)
    {
        bool container = e.Name is "g" or "svg" or "a" or "use";
        if (!container && !SvgShapes.IsShape(e.Name)) return; // definitions, text, pictures: not drawn here
        if (++drawn > MaxDrawn) throw new InvalidDataException($"more than {MaxDrawn} elements to draw");
        if (e["display"]?.Trim() == "none" || depth >= MaxDepth || !open.Add(e)) return;
        depth++;
        try
        {
            if (SvgTransforms.Parse(e["transform"]) is not { } transform) return;
            var style = inherited.Under(e);
            SKPath? shape = null;
            try
            {
                if (!container && ((shape = SvgShapes.Outline(e, viewport)) == null || !style.Visible)) return;
                int saved = canvas.Save();
                var outer = clip;
                canvas.Concat(transform);
                Paint(canvas, e, style, shape);
                canvas.RestoreToCount(saved);
                clip = outer;
            }
            finally { shape?.Dispose(); }
        }
        finally
        {
            depth--;
            open.Remove(e);
        }
    }

    /// <summary>The element with its clip path, filter and opacity, its transform already on the canvas.</summary>
    void Paint(SKCanvas canvas, SvgElement e, SvgStyle style, SKPath? shape)
    {
        float opacity = SvgNumbers.Opacity(e["opacity"], 1);
        if (opacity <= 0) return;
        var clipPath = document.Find(e["clip-path"]) is { Name: "clipPath" } c ? c : null;
        var filterElement = document.Find(e["filter"]) is { Name: "filter" } f ? f : null;
        SKRect bbox = clipPath != null || filterElement != null ? Bounds(e, shape) : SKRect.Empty;
        if (clipPath != null)
        {
            using var outline = SvgClipPath.Outline(document, clipPath, style, bbox, viewport);
            if (outline == null) return;
            canvas.ClipPath(outline, antialias: true);
            cost.Clip(canvas.TotalMatrix, clip, outline);
            Narrow(canvas, outline.Bounds);
        }
        var blur = filterElement != null ? SvgFilter.Of(filterElement, bbox, viewport, style.Colour) : null;
        // One shape painted once (fill or stroke, not both) takes its opacity into its paint; anything else is
        // drawn into a layer that is then laid down at that opacity.
        bool folded = blur == null && shape != null && !(Paints(style.Fill) && Paints(style.Stroke) && StrokeWidth(style) > 0);
        if (blur is { } b)
        {
            canvas.ClipRect(b.Region, antialias: true);
            Narrow(canvas, b.Region);
            cost.Blur(canvas.TotalMatrix, clip, b.Region, b.Passes);
            cost.Layer(clip);
            using var layer = new SKPaint { ImageFilter = b.Filter, Color = SKColors.Black.WithAlpha(Alpha(opacity)) };
            canvas.SaveLayer(layer);
            b.Filter.Dispose();
        }
        else if (opacity < 1 && !folded)
        {
            cost.Layer(clip);
            using var layer = new SKPaint { Color = SKColors.Black.WithAlpha(Alpha(opacity)) };
            canvas.SaveLayer(layer);
        }
        if (shape != null) Shape(canvas, style, shape, folded ? opacity : 1);
        else Contents(canvas, e, style);
        // The caller restores the canvas, layers included.
    }

    void Contents(SKCanvas canvas, SvgElement e, SvgStyle style)
    {
        switch (e.Name)
        {
            case "use":
                if (document.Find(e.Href) is not { } target) return;
                canvas.Translate(SvgNumbers.Length(e["x"], viewport.Width) ?? 0, SvgNumbers.Length(e["y"], viewport.Height) ?? 0);
                if (target.Name == "symbol") Symbol(canvas, e, target, style);
                else Draw(canvas, target, style);
                break;
            case "svg":
                Nested(canvas, e, e["width"], e["height"], style);
                break;
            default:
                Children(canvas, e, style);
                break;
        }
    }

    /// <summary>A symbol a use draws: a viewport of the use's size (else the symbol's, else all of it), as an svg.</summary>
    void Symbol(SKCanvas canvas, SvgElement use, SvgElement symbol, SvgStyle style)
    {
        if (symbol["display"]?.Trim() == "none" || depth >= MaxDepth || !open.Add(symbol)) return;
        depth++;
        try { Nested(canvas, symbol, use["width"] ?? symbol["width"], use["height"] ?? symbol["height"], style.Under(symbol)); }
        finally
        {
            depth--;
            open.Remove(symbol);
        }
    }

    /// <summary>An svg inside the picture (or a used symbol): its own viewport, clipped, with its viewBox fitted into it.</summary>
    void Nested(SKCanvas canvas, SvgElement e, string? width, string? height, SvgStyle style)
    {
        // A symbol's place is the use's x and y, already on the canvas.
        float x = e.Name == "svg" ? SvgNumbers.Length(e["x"], viewport.Width) ?? 0 : 0;
        float y = e.Name == "svg" ? SvgNumbers.Length(e["y"], viewport.Height) ?? 0 : 0;
        float w = SvgNumbers.Length(width ?? "100%", viewport.Width) ?? 0, h = SvgNumbers.Length(height ?? "100%", viewport.Height) ?? 0;
        if (w <= 0 || h <= 0) return;
        canvas.ClipRect(SKRect.Create(x, y, w, h));
        Narrow(canvas, SKRect.Create(x, y, w, h));
        canvas.Translate(x, y);
        var outer = viewport;
        var viewBox = SvgViewport.ViewBox(e["viewBox"]);
        if (viewBox is { } vb) canvas.Concat(SvgViewport.Fit(vb, w, h, e["preserveAspectRatio"]));
        viewport = viewBox?.Size ?? new SKSize(w, h);
        try { Children(canvas, e, style); }
        finally { viewport = outer; }
    }

    void Shape(SKCanvas canvas, SvgStyle style, SKPath shape, float opacity)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var bbox = shape.TightBounds;
        if (Setup(paint, style.Fill, style.FillOpacity * opacity, bbox, style))
        {
            shape.FillType = style.FillRule;
            canvas.DrawPath(shape, paint);
            cost.Paint(canvas.TotalMatrix, clip, shape, paint.Shader != null, 0, 0);
        }
        float width = StrokeWidth(style);
        if (width <= 0) return;
        paint.Reset();
        paint.IsAntialias = true;
        if (!Setup(paint, style.Stroke, style.StrokeOpacity * opacity, bbox, style)) return;
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = style.LineCap;
        paint.StrokeJoin = style.LineJoin;
        paint.StrokeMiter = style.MiterLimit;
        using var dash = Dash(style, out float period);
        paint.PathEffect = dash;
        canvas.DrawPath(shape, paint);
        cost.Paint(canvas.TotalMatrix, clip, shape, paint.Shader != null, width, period);
    }

    /// <summary>Narrows what may be drawn on to a rectangle in the canvas's units, as a clip to it does.</summary>
    void Narrow(SKCanvas canvas, SKRect local) => clip = SvgCost.Within(canvas.TotalMatrix.MapRect(local), clip);

    /// <summary>Sets paint to a fill or stroke value: none, a colour, currentColor or a gradient (with a fallback).</summary>
    bool Setup(SKPaint paint, string value, float opacity, SKRect bbox, SvgStyle style)
    {
        byte alpha = Alpha(opacity);
        if (alpha == 0) return false;
        string text = value.Trim();
        if (text.StartsWith("url(", StringComparison.Ordinal))
        {
            int close = text.IndexOf(')');
            string fallback = close < 0 ? "none" : text[(close + 1)..].Trim();
            if (close > 0 && document.Find(text[..(close + 1)]) is { } server && SvgGradient.IsGradient(server.Name))
                return SvgGradient.Apply(paint, document, server, bbox, viewport, alpha);
            text = fallback.Length == 0 ? "none" : fallback;
        }
        if (text == "none") return false;
        if (SvgPaint.IsCurrentColour(text)) text = style.Colour;
        if (SvgColours.Parse(text) is not { } colour || colour.Alpha == 0) return false;
        paint.Color = SvgColours.Times(colour, alpha);
        return true;
    }

    static bool Paints(string value) => value.Trim() != "none";

    float StrokeWidth(SvgStyle style)
    {
        float w = viewport.Width, h = viewport.Height;
        return Paints(style.Stroke) ? SvgNumbers.Length(style.StrokeWidth, MathF.Sqrt((w * w + h * h) / 2)) ?? 1 : 0;
    }

    static byte Alpha(float opacity) => (byte)MathF.Round(255 * Math.Clamp(opacity, 0, 1), MidpointRounding.AwayFromZero);

    /// <summary>The dashes; none (a solid line) when the list is absent, malformed, negative or all zero.</summary>
    SKPathEffect? Dash(SvgStyle style, out float period)
    {
        period = 0;
        if (style.DashArray is not { } text || text.Trim() == "none") return null;
        float w = viewport.Width, h = viewport.Height, diagonal = MathF.Sqrt((w * w + h * h) / 2);
        var lengths = new List<float>();
        foreach (var part in text.Split([',', ' ', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
        {
            if (SvgNumbers.Length(part, diagonal) is not { } v || v < 0) return null;
            lengths.Add(v);
        }
        if (lengths.Sum() <= 0) return null;
        if (lengths.Count % 2 == 1) lengths.AddRange(lengths);
        period = lengths.Sum();
        return SKPathEffect.CreateDash(lengths.ToArray(), SvgNumbers.Length(style.DashOffset, diagonal) ?? 0);
    }

    /// <summary>An element's bounding box in its own user units (a shape's outline, else what it holds).</summary>
    SKRect Bounds(SvgElement e, SKPath? shape)
    {
        if (shape != null) return shape.TightBounds;
        var union = SKRect.Empty;
        var children = e.Name == "use" ? document.Find(e.Href) is { } t ? [t] : [] : e.Children;
        foreach (var child in children)
            if (Placed(child) is { } r) union = union.IsEmpty ? r : SKRect.Union(union, r);
        if (e.Name == "use" && !union.IsEmpty)
            union.Offset(SvgNumbers.Length(e["x"], viewport.Width) ?? 0, SvgNumbers.Length(e["y"], viewport.Height) ?? 0);
        return union;
    }

    /// <summary>An element's bounding box in its parent's user units (its own transform applied); null when it has none.</summary>
    SKRect? Placed(SvgElement e)
    {
        bool container = e.Name is "g" or "a" or "use";
        if (!container && !SvgShapes.IsShape(e.Name)) return null;
        if (++drawn > MaxDrawn) throw new InvalidDataException($"more than {MaxDrawn} elements to draw");
        if (e["display"]?.Trim() == "none" || depth >= MaxDepth || !open.Add(e)) return null;
        depth++;
        try
        {
            if (SvgTransforms.Parse(e["transform"]) is not { } transform) return null;
            using var shape = container ? null : SvgShapes.Outline(e, viewport);
            if (!container && shape == null) return null;
            var own = Bounds(e, shape);
            return container && own == SKRect.Empty ? null : transform.MapRect(own);
        }
        finally
        {
            depth--;
            open.Remove(e);
        }
    }
}
