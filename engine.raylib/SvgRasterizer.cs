using SkiaSharp;
using Svg.Skia;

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
        string images = Path.Combine(contentRoot, "Images");
        if (!Directory.Exists(images)) return;
        var first = Directory.EnumerateFiles(images, "*.svg", SearchOption.AllDirectories).FirstOrDefault();
        if (first != null) Rasterize(first, 8, 8, report: false)?.Dispose(); // off the main thread: the log is not shared
    }

    /// <summary>
    /// Width x height straight RGBA pixels; null when the file cannot be read as SVG. The picture may use what lies
    /// in the content folder (by default the resources' one) and nothing else (see <see cref="SvgConfinement"/>).
    /// </summary>
    public static PixelBuffer? Rasterize(string file, int width, int height, bool report = true, string? contentRoot = null)
    {
        if (width <= 0 || height <= 0) return null;
        Interlocked.Increment(ref rasterized);
        PixelBuffer? pixels = null;
        try
        {
            var dropped = new List<string>();
            string text = SvgConfinement.Confine(file, contentRoot ?? Resources.Root, dropped);
            if (report && dropped.Count > 0)
                Log.Error($"SVG {file} reaches outside the content folder; left out: {string.Join(", ", dropped.Distinct())}");
            using var svg = new SKSvg();
            using var stream = new MemoryStream(System.Text.Encoding.UTF8.GetBytes(text));
            var picture = svg.Load(stream);
            if (picture == null) return null;
            var cull = picture.CullRect;
            if (cull.Width <= 0 || cull.Height <= 0) return null;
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
                            canvas.Scale(width / cull.Width, height / cull.Height);
                            canvas.Translate(-cull.Left, -cull.Top);
                            canvas.DrawPicture(picture);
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
            // A damaged file (bad XML, bad path data) costs only that picture.
            if (report) Log.Error($"SVG {file} could not be drawn: {e.Message}");
            return null;
        }
    }
}
