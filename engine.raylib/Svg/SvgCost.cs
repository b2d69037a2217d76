using SkiaSharp;

namespace Engine.Raylib.Svg;

/// <summary>
/// What drawing a picture costs, added up while it is recorded, in units of the picture itself so that it holds at
/// any size: the area of its layers and blurs and of what it paints (in picture areas, 1 = all of it once), the
/// scanlines its outlines cross (in picture heights) and the points of its outlines. <see cref="Seconds"/> turns it
/// into the time to draw it at <see cref="ReferencePixels"/>, from rates measured on the software rasterizer.
/// </summary>
internal sealed class SvgCost
{
    /// <summary>A picture filling a portrait 1080 x 1920 screen: about the most pixels the game draws one at.</summary>
    public const double ReferencePixels = 1080.0 * 1920;

    // Nanoseconds per pixel or per unit, measured with SkiaSharp's CPU rasterizer (one core), rounded up.
    const double LayerNs = 5, BlurNs = 9, GradientNs = 7.5, FlatNs = 1;
    // An outline's edge crossing a scanline, antialiased: a fill's edges are sorted and summed in every row they
    // cross, a stroke's outline far less so.
    const double FillCrossingNs = 800, StrokeCrossingNs = 60;
    const double PointNs = 50;
    const double MaxDashes = 1e6;
    const double CrowdNs = 0.35; // times an outline's points squared: edges that cross each other are sorted anew in every row

    /// <summary>
    /// The longest a picture may take to draw at the reference size: one over it is refused while it is read (the
    /// first frame need not wait longer than this for any one picture). The content's costliest takes about a fifth.
    /// </summary>
    public const double BudgetSeconds = 1;
    const double LayerFixedNs = 20_000, ShapeFixedNs = 1_000;

    readonly float width, height;

    public SvgCost(SKSize box) => (width, height) = (box.Width, box.Height);

    public int Layers { get; private set; }
    public double LayerArea { get; private set; }
    public int Blurs { get; private set; }
    public double BlurArea { get; private set; }
    public int Shapes { get; private set; }
    public double FlatArea { get; private set; }
    public double GradientArea { get; private set; }
    public double FillCrossings { get; private set; }
    public double StrokeCrossings { get; private set; }
    public long Points { get; private set; }
    public double Crowding { get; private set; }

    /// <summary>The most points one outline may have: edges crowded into a few rows cost as their square.</summary>
    public long LargestOutline { get; private set; }

    /// <summary>About how long the picture takes to draw at the reference size.</summary>
    public double Seconds
    {
        get
        {
            double pixels = ReferencePixels, rows = Math.Sqrt(ReferencePixels * height / width);
            double ns = (LayerArea * LayerNs + BlurArea * BlurNs + GradientArea * GradientNs + FlatArea * FlatNs) * pixels
                + (FillCrossings * FillCrossingNs + StrokeCrossings * StrokeCrossingNs) * rows + Points * PointNs + Crowding * CrowdNs + Layers * LayerFixedNs + Shapes * ShapeFixedNs;
            return ns / 1e9;
        }
    }

    /// <summary>What it costs in words, for the log.</summary>
    public override string ToString() =>
        $"{Layers} layers over {LayerArea:0.#} times its area, {Blurs} filters over {BlurArea:0.#} times, {Shapes} shapes painting {FlatArea + GradientArea:0.#} times ({GradientArea:0.#} with gradients), outlines of {Points} points crossing its height {FillCrossings + StrokeCrossings:0} times, the longest of {LargestOutline} points";

    /// <summary>Stops the recording once the picture is over the budget (the rest need not be looked at).</summary>
    void Check()
    {
        double seconds = Seconds;
        if (seconds > BudgetSeconds)
            throw new InvalidDataException($"too costly: more than {BudgetSeconds} s to draw at 1080 x 1920 ({this}, and more)");
    }

    /// <summary>A layer is as large as the clip it is made in.</summary>
    public void Layer(SKRect clip)
    {
        Layers++;
        LayerArea += Area(clip);
        Check();
    }

    /// <summary>A filter's passes over its region (in the canvas's units) as far as the clip lets it, each as dear as a blur.</summary>
    public void Blur(SKMatrix total, SKRect clip, SKRect region, double passes)
    {
        Blurs++;
        BlurArea += passes * Area(Within(total.MapRect(region), clip));
        Check();
    }

    /// <summary>A shape painted once (a fill or a stroke, widened by half its width), flat or with a gradient.</summary>
    public void Paint(SKMatrix total, SKRect clip, SKPath path, bool gradient, float strokeWidth, float dashPeriod)
    {
        Shapes++;
        var bounds = path.Bounds;
        if (strokeWidth > 0) bounds.Inflate(strokeWidth / 2, strokeWidth / 2);
        double area = Area(Within(total.MapRect(bounds), clip));
        if (gradient) GradientArea += area;
        else FlatArea += area;
        long points = path.PointCount;
        if (strokeWidth > 0 && dashPeriod > 0)
        {
            using var measure = new SKPathMeasure(path, false);
            double length = 0;
            do length += measure.Length; while (measure.NextContour());
            // Each dash is an outline of its own, caps and all; past a million Skia does not dash at all.
            double dashes = length / dashPeriod;
            if (dashes <= MaxDashes) points += (long)(dashes * 8);
        }
        Outline(total, clip, path, strokeWidth > 0, points);
        Check();
    }

    /// <summary>A clip path: its outline is made, and drawn into a mask, like a shape's.</summary>
    public void Clip(SKMatrix total, SKRect clip, SKPath outline)
    {
        Outline(total, clip, outline, false, outline.PointCount);
        Check();
    }

    /// <summary>An outline's points, and the rows its edges cross within the clip (Skia cuts edges to it first).</summary>
    void Outline(SKMatrix m, SKRect clip, SKPath path, bool stroke, long points)
    {
        int sides = stroke ? 2 : 1; // a stroke's outline runs on both sides of the line
        Points += points * sides;
        Crowding += sides * (double)points * points;
        LargestOutline = Math.Max(LargestOutline, points);
        double rise = 0;
        var all = path.Points;
        float top = clip.Top, bottom = clip.Bottom;
        float y0 = all.Length > 0 ? Math.Clamp(m.MapPoint(all[0]).Y, top, bottom) : 0;
        for (int k = 1; k < all.Length; k++)
        {
            float y1 = Math.Clamp(m.MapPoint(all[k]).Y, top, bottom);
            rise += Math.Abs(y1 - y0);
            y0 = y1;
        }
        if (stroke) StrokeCrossings += sides * rise / height;
        else FillCrossings += rise / height;
    }

    /// <summary>The part of a rectangle (in the picture's units) that the clip lets through.</summary>
    public static SKRect Within(SKRect rect, SKRect clip) => rect.IntersectsWith(clip) ? SKRect.Intersect(rect, clip) : SKRect.Empty;

    /// <summary>A rectangle in the picture's units (within it), in picture areas.</summary>
    double Area(SKRect rect) => Math.Max(0, (double)rect.Width * rect.Height) / ((double)width * height);
}
