using SkiaSharp;

namespace Desktop.Tests;

/// <summary>What a window of the game must show: the canvas fitted in the middle, black bars on the spare sides.</summary>
public static class WindowPicture
{
    const int ScreenWidth = 1280, ScreenHeight = 1024; // the test displays' screen

    /// <summary>
    /// Reads the window's part of the screen and checks its bars are black and its canvas shows the picture: the
    /// canvas given (scaled) where the picture stands still, else at least not a blank.
    /// </summary>
    public static void Check(string display, (int X, int Y, int Width, int Height) window, SKBitmap canvas, bool still, string what)
    {
        float scale = MathF.Min(window.Width / 1080f, window.Height / 1920f);
        int cw = (int)MathF.Round(1080 * scale), ch = (int)MathF.Round(1920 * scale);
        int cx = window.X + (window.Width - cw) / 2, cy = window.Y + (window.Height - ch) / 2;
        // The part of the window on the screen.
        int x0 = Math.Max(0, window.X), y0 = Math.Max(0, window.Y);
        int x1 = Math.Min(ScreenWidth, window.X + window.Width), y1 = Math.Min(ScreenHeight, window.Y + window.Height);
        using var grab = XScreen.Grab(display, x0, y0, x1 - x0, y1 - y0);
        using var expected = canvas.Resize(new SKImageInfo(cw, ch), new SKSamplingOptions(SKCubicResampler.Mitchell));
        int barPixels = 0, barLit = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
            {
                // A pixel to spare at the canvas's edge, where it is smoothed into the bar.
                int ex = x - cx, ey = y - cy;
                if (ex >= -1 && ey >= -1 && ex <= cw && ey <= ch) continue;
                barPixels++;
                var p = grab.GetPixel(x - x0, y - y0);
                if (p.Red > 12 || p.Green > 12 || p.Blue > 12) barLit++;
            }
        if (barLit > barPixels / 100) Assert.Fail($"{what}: {barLit} of {barPixels} pixels of the bars are not black (see {Keep(grab, canvas)})");
        // The canvas in blocks of a few pixels: how pictures are smoothed at one size or another averages out,
        // a stale or missing part of the picture does not.
        int block = Math.Max(3, cw / 60), blocks = 0, off = 0;
        double sum = 0, sumSq = 0;
        for (int by = 1; (by + 1) * block < ch; by++)
            for (int bx = 1; (bx + 1) * block < cw; bx++)
            {
                int sx = cx + bx * block - x0, sy = cy + by * block - y0;
                if (sx < 0 || sy < 0 || sx + block > grab.Width || sy + block > grab.Height) continue;
                var seen = Mean(grab, sx, sy, block);
                blocks++;
                double lum = (seen.R + seen.G + seen.B) / 3;
                sum += lum;
                sumSq += lum * lum;
                if (!still) continue;
                var want = Mean(expected, bx * block, by * block, block);
                if (Math.Abs(seen.R - want.R) > 40 || Math.Abs(seen.G - want.G) > 40 || Math.Abs(seen.B - want.B) > 40) off++;
            }
        if (blocks == 0) return;
        double mean = sum / blocks, spread = Math.Sqrt(Math.Max(0, sumSq / blocks - mean * mean));
        Assert.True(spread > 8, $"{what}: the canvas is blank (brightness {mean:0} ± {spread:0})");
        if (still && off > blocks * 3 / 100)
            Assert.Fail($"{what}: {off} of {blocks} blocks of the canvas differ from the picture (see {Keep(grab, expected)})");
    }

    /// <summary>The screen and the picture it should show, as PNG files for a look.</summary>
    static string Keep(SKBitmap grab, SKBitmap expected)
    {
        string dir = Talvir.TempDir();
        foreach (var (name, bitmap) in new[] { ("screen.png", grab), ("expected.png", expected) })
        {
            using var file = File.Create(Path.Combine(dir, name));
            bitmap.Encode(file, SKEncodedImageFormat.Png, 100);
        }
        return dir;
    }

    static (double R, double G, double B) Mean(SKBitmap bitmap, int x, int y, int size)
    {
        double r = 0, g = 0, b = 0;
        for (int j = 0; j < size; j++)
            for (int i = 0; i < size; i++)
            {
                var p = bitmap.GetPixel(x + i, y + j);
                r += p.Red;
                g += p.Green;
                b += p.Blue;
            }
        int n = size * size;
        return (r / n, g / n, b / n);
    }
}
