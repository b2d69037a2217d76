using SkiaSharp;

namespace Desktop.Tests;

/// <summary>A decoded screenshot, read by canvas coordinates (origin at the centre, y up) or by pixel.</summary>
public sealed class Png
{
    readonly SKBitmap bitmap;

    Png(SKBitmap bitmap) => this.bitmap = bitmap;

    public static Png Load(string file)
    {
        Assert.True(File.Exists(file), $"{file} was not written");
        return new Png(SKBitmap.Decode(file) ?? throw new InvalidDataException($"{file} is not a PNG"));
    }

    public int Width => bitmap.Width;
    public int Height => bitmap.Height;

    public SKColor Pixel(int x, int y) => bitmap.GetPixel(x, y);

    /// <summary>The pixel at a canvas point of a 1080 x 1920 screenshot.</summary>
    public SKColor At(float x, float y) => bitmap.GetPixel((int)(x + 540), (int)(960 - y));

    /// <summary>How many pixels of a canvas rectangle (centre and size) match.</summary>
    public int Count(float cx, float cy, float w, float h, Func<SKColor, bool> match)
    {
        int n = 0;
        int x0 = (int)(cx - w / 2 + 540), x1 = (int)(cx + w / 2 + 540);
        int y0 = (int)(960 - cy - h / 2), y1 = (int)(960 - cy + h / 2);
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
                if (match(bitmap.GetPixel(x, y))) n++;
        return n;
    }

    public static bool Near(SKColor c, byte r, byte g, byte b, int tolerance = 8) =>
        Math.Abs(c.Red - r) <= tolerance && Math.Abs(c.Green - g) <= tolerance && Math.Abs(c.Blue - b) <= tolerance;
}
