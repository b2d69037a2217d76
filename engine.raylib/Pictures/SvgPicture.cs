using Engine.Raylib.Svg;
using SkiaSharp;

namespace Engine.Raylib;

/// <summary>
/// An SVG file read once and drawn at any size onto any canvas: a caller may translate and clip the canvas to draw
/// only a band of the picture's rows. Safe to draw from several threads at once. Drawn by the game's own renderer
/// for the part of SVG 1.1 the art uses (shapes, paths, gradients, clip paths, blur, opacity, transforms); nothing
/// outside the one file is ever read.
/// </summary>
public sealed class SvgPicture : IDisposable
{
    const long MaxFileBytes = 16 << 20; // the largest picture of the game is a few hundred KB

    readonly SKPicture picture;
    readonly SKSize box;

    SvgPicture(SKPicture picture, SKSize box)
    {
        this.picture = picture;
        this.box = box;
    }

    /// <summary>The picture's own width in its user units (what it is drawn scaled from).</summary>
    public float Width => box.Width;

    /// <summary>The picture's own height in its user units.</summary>
    public float Height => box.Height;

    /// <summary>
    /// The picture in file; null when it cannot be read as SVG (logged when report is set). Nothing but the file is
    /// read, in contentRoot (the pictures' folder) or anywhere else: what it refers to outside itself (other files,
    /// the network) is left out and logged.
    /// </summary>
    public static SvgPicture? Load(string file, string contentRoot, bool report = true)
    {
        try
        {
            var document = SvgDocument.Read(RegularFile.ReadAllText(file, MaxFileBytes));
            if (report && document.LeftOut.Count > 0)
                Log.Error($"SVG {file} reaches outside the content folder or its own file; left out: {string.Join(", ", document.LeftOut.Distinct())}");
            var recorded = SvgPainter.Record(document, out var box);
            if (recorded == null) throw new InvalidDataException("the picture has no size (width and height, or a viewBox)");
            return new SvgPicture(recorded, box);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A damaged file costs only that picture.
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
        canvas.DrawPicture(picture);
        canvas.RestoreToCount(saved);
    }

    public void Dispose() => picture.Dispose();
}
