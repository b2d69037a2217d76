using SkiaSharp;

namespace Game.Tests.Text;

/// <summary>Contrast of two colours as the accessibility guidelines count it: (lighter + 0.05) / (darker + 0.05).</summary>
static class Contrast
{
    public static double Ratio(SKColor a, SKColor b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    public static double Luminance(SKColor c) => 0.2126 * Linear(c.Red) + 0.7152 * Linear(c.Green) + 0.0722 * Linear(c.Blue);

    static double Linear(byte v)
    {
        double c = v / 255.0;
        return c <= 0.03928 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    /// <summary>The pixel of median luminance: the backdrop a text mostly stands on, whatever thin lines cross it.</summary>
    public static SKColor Median(SKBitmap bitmap)
    {
        var pixels = bitmap.Pixels;
        var keys = pixels.Select(Luminance).ToArray();
        Array.Sort(keys, pixels);
        return pixels[pixels.Length / 2];
    }

    /// <summary>A text colour with alpha laid over its backdrop.</summary>
    public static SKColor Over(Engine.Color text, SKColor backdrop)
    {
        byte Mix(float t, byte b) => (byte)Math.Clamp(MathF.Round(t * 255 * text.A + b * (1 - text.A)), 0, 255);
        return new SKColor(Mix(text.R, backdrop.Red), Mix(text.G, backdrop.Green), Mix(text.B, backdrop.Blue));
    }
}
