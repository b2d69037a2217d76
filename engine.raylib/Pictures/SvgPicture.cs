using Engine.Raylib.Svg;
using SkiaSharp;

namespace Engine.Raylib;

/// <summary>
/// An SVG file read once and drawn at any size onto any canvas: a caller may translate and clip the canvas to draw
/// only a band of the picture's rows. Safe to draw from several threads at once. Drawn by the game's own renderer
/// for a part of SVG 1.1 (shapes, paths, symbols, gradients, clip paths, the common filters, opacity, transforms, every
/// colour syntax); what it leaves out is named in the log, nothing outside the one file is ever read, and a picture
/// too costly to draw (<see cref="Svg.SvgCost.BudgetSeconds"/>) is refused.
/// </summary>
public sealed class SvgPicture : IDisposable
{
    const long MaxFileBytes = 16 << 20; // the largest picture of the game is a few hundred KB

    readonly SKPicture picture;
    readonly SKSize box;

    SvgPicture(SKPicture picture, SKSize box, SvgCost cost)
    {
        this.picture = picture;
        this.box = box;
        Cost = cost;
    }

    /// <summary>What drawing it costs.</summary>
    internal SvgCost Cost { get; }

    /// <summary>The picture's own width in its user units (what it is drawn scaled from).</summary>
    public float Width => box.Width;

    /// <summary>The picture's own height in its user units.</summary>
    public float Height => box.Height;

    /// <summary>
    /// The picture in file; null when it cannot be read as SVG (logged when report is set). Nothing but the file is
    /// read, in contentRoot (the pictures' folder) or anywhere else: what it refers to outside itself (other files,
    /// the network) is left out and logged.
    /// </summary>
    /// <param name="nameLeftOut">whether what it asks for and does not get is logged (once a run), whether or not
    /// its faults are (pictures drawn ahead on other threads report faults later, when drawn)</param>
    public static SvgPicture? Load(string file, string contentRoot, bool report = true, bool? nameLeftOut = null)
    {
        try
        {
            string text = RegularFile.ReadAllText(file, MaxFileBytes);
            var document = SvgDocument.Read(text);
            // Looked through once a run for each file as it is (it is read again for every size it is drawn at).
            if ((nameLeftOut ?? report) && scanned.TryAdd((file, text.GetHashCode()), 0)) Report(file, document);
            var recorded = SvgPainter.Record(document, out var box, out var cost);
            if (recorded == null) throw new InvalidDataException("the picture has no size (width and height, or a viewBox)");
            return new SvgPicture(recorded, box, cost);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A damaged file costs only that picture.
            if (report) Log.Error($"SVG {file} could not be drawn: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// Names what the picture asks for and does not get, once a run for each file (it is read again for every size
    /// it is drawn at): links outside its file, and what the renderer does not draw.
    /// </summary>
    static void Report(string file, SvgDocument document)
    {
        foreach (var line in LeftOut(file, document))
            if (reported.TryAdd(line, 0)) Log.Error(line);
    }

    static IEnumerable<string> LeftOut(string file, SvgDocument document)
    {
        if (document.Outside.Count > 0)
            yield return $"SVG {file} reaches outside the content folder or its own file; left out: {string.Join(", ", document.Outside.Distinct())}";
        if (SvgLeftOut.Of(document) is { Count: > 0 } leftOut)
            yield return $"SVG {file} is drawn without: {string.Join("; ", leftOut)}";
    }

    /// <summary>The lines <see cref="Load"/> logs for a file that can be read: what it asks for and does not get.</summary>
    internal static List<string> LeftOut(string file) => LeftOut(file, SvgDocument.Read(RegularFile.ReadAllText(file, MaxFileBytes))).ToList();

    static readonly System.Collections.Concurrent.ConcurrentDictionary<string, byte> reported = new(StringComparer.Ordinal);
    static readonly System.Collections.Concurrent.ConcurrentDictionary<(string File, int Text), byte> scanned = new();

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
