using SkiaSharp;

namespace Engine.Raylib;

/// <summary>Renders an SVG file to straight (unpremultiplied) RGBA pixels of a given size.</summary>
public static class SvgRasterizer
{
    static int rasterized;

    /// <summary>Pictures drawn from SVG since start (the debug figures show it: a warm start should draw none).</summary>
    public static int Rasterized => Volatile.Read(ref rasterized);

    /// <summary>Draws one small picture so that the SVG code is loaded and compiled before the first frame needs it.</summary>
    public static void WarmUp(string contentRoot)
    {
        var first = ContentFolder.Files(contentRoot, "Images").Select(e => e.File)
            .FirstOrDefault(f => f.EndsWith(".svg", StringComparison.OrdinalIgnoreCase));
        if (first != null) Rasterize(first, 8, 8, report: false)?.Dispose(); // its faults are reported when it is drawn
    }

    /// <summary>
    /// Width x height straight RGBA pixels; null when the file cannot be read as SVG. The picture may use what lies
    /// in its own file and nothing else (see <see cref="SvgPicture"/>).
    /// </summary>
    public static PixelBuffer? Rasterize(string file, int width, int height, bool report = true, string? contentRoot = null)
    {
        if (width <= 0 || height <= 0) return null;
        Interlocked.Increment(ref rasterized);
        using var picture = SvgPicture.Load(file, contentRoot ?? Resources.Root, report, nameLeftOut: true);
        return picture == null ? null : Rasterize(picture, width, height, file, report);
    }

    /// <summary>Width x height straight RGBA pixels of a picture already read; null when Skia cannot draw them.</summary>
    public static PixelBuffer? Rasterize(SvgPicture picture, int width, int height, string file = "", bool report = true)
    {
        if (width <= 0 || height <= 0) return null;
        PixelBuffer? pixels = null;
        try
        {
            // Drawn straight into the buffer the texture is made from, then made straight (unpremultiplied) in place:
            // one picture-sized buffer, not two.
            pixels = new PixelBuffer(width, height);
            var premultiplied = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
            var straight = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            unsafe
            {
                var at = (IntPtr)pixels.Pointer;
                using (var bitmap = new SKBitmap())
                {
                    if (bitmap.InstallPixels(premultiplied, at, width * 4))
                    {
                        using (var canvas = new SKCanvas(bitmap))
                        {
                            canvas.Clear(SKColors.Transparent);
                            picture.Draw(canvas, width, height);
                        }
                        using var premul = new SKPixmap(premultiplied, at, width * 4);
                        if (premul.ReadPixels(straight, at, width * 4)) return pixels;
                    }
                }
            }
            pixels.Dispose();
            return null;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            pixels?.Dispose();
            if (report) Log.Error($"SVG {file} could not be drawn: {e.Message}");
            return null;
        }
    }
}
