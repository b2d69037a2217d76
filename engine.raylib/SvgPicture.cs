using SkiaSharp;
using Svg.Skia;

namespace Engine.Raylib;

/// <summary>
/// An SVG file read once and drawn at any size onto any canvas: a caller may translate and clip the canvas to draw
/// only a band of the picture's rows. Safe to draw from several threads at once.
/// </summary>
public sealed class SvgPicture : IDisposable
{
    readonly SKSvg svg; // owns the picture
    readonly SKPicture picture;
    readonly SKRect box;

    SvgPicture(SKSvg svg, SKPicture picture, SKRect box)
    {
        this.svg = svg;
        this.picture = picture;
        this.box = box;
    }

    /// <summary>The picture's own width in its user units (what it is drawn scaled from).</summary>
    public float Width => box.Width;

    /// <summary>The picture's own height in its user units.</summary>
    public float Height => box.Height;

    /// <summary>
    /// The picture in file; null when it cannot be read as SVG (logged when report is set). It may use what lies in
    /// contentRoot and nothing else (see <see cref="SvgConfinement"/>).
    /// </summary>
    public static SvgPicture? Load(string file, string contentRoot, bool report = true)
    {
        try
        {
            var dropped = new List<string>();
            string text = SvgConfinement.Confine(file, contentRoot, dropped);
            if (report && dropped.Count > 0)
                Log.Error($"SVG {file} reaches outside the content folder; left out: {string.Join(", ", dropped.Distinct())}");
            var svg = new SKSvg();
            using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(text));
            var picture = svg.Load(stream);
            if (picture != null && picture.CullRect is { Width: > 0, Height: > 0 } cull) return new SvgPicture(svg, picture, cull);
            svg.Dispose();
            return null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A damaged file (bad XML, bad path data) costs only that picture.
            if (report) Log.Error($"SVG {file} could not be drawn: {e.Message}");
            return null;
        }
    }

    /// <summary>Draws the whole picture scaled to width x height at the canvas's origin; the canvas is left as it was.</summary>
    public void Draw(SKCanvas canvas, int width, int height)
    {
        if (width <= 0 || height <= 0) return;
        int saved = canvas.Save();
        canvas.Scale(width / box.Width, height / box.Height);
        canvas.Translate(-box.Left, -box.Top);
        canvas.DrawPicture(picture);
        canvas.RestoreToCount(saved);
    }

    public void Dispose() => svg.Dispose();
}
