namespace Engine;

/// <summary>
/// The pixel sizes pictures are rasterized at: a drawn size rounded so that tiny changes reuse a texture, the step
/// sizes a moving picture is drawn from, and how far a texture of another size may stand in for the wanted one.
/// </summary>
public static class PictureSizes
{
    /// <summary>The longest side any picture is rasterized at.</summary>
    public const int MaxSide = 4096;

    /// <summary>Sides up to this are rasterized exactly.</summary>
    public const int ExactUpTo = 64;

    /// <summary>A drawn size this near a whole number of pixels is that number (a picture at the window's scale).</summary>
    public const float WholePixel = 0.01f;

    /// <summary>Larger sides are rounded to about one part in this many...</summary>
    public const int QuantumParts = 32;

    /// <summary>...and to at least this many pixels.</summary>
    public const int LeastQuantum = 4;

    /// <summary>The smallest step size's longer side; smaller sides count as this when sizes are compared.</summary>
    public const int FirstStep = 32;

    /// <summary>Each step size's longer side is this many times the last one's.</summary>
    public const double StepGrowth = 1.4;

    /// <summary>
    /// A texture whose longer side is within these times the wanted one's is drawn in its place while the wanted
    /// size gets ready (drawn at up to twice or half its size it still looks right).
    /// </summary>
    public const double NearLeast = 0.5, NearMost = 2;

    /// <summary>
    /// A moving picture drawn from a texture outside these times its size gets a step size of its own (within them
    /// the texture it has is good enough while it moves).
    /// </summary>
    public const double StepLeast = 0.7, StepMost = 1.4;

    /// <summary>
    /// Rounds a drawn size so that tiny changes reuse a texture: exact up to <see cref="ExactUpTo"/> px and for a
    /// whole number of pixels (a picture at the window's scale: resampling it would blur it and open seams between
    /// its shapes), else within about 1.5 %.
    /// </summary>
    public static int Quantize(float pixels)
    {
        int px = Math.Clamp((int)MathF.Ceiling(pixels - WholePixel), 1, MaxSide);
        if (px <= ExactUpTo || MathF.Abs(pixels - px) < WholePixel) return px;
        int step = Math.Max(LeastQuantum, px / QuantumParts);
        return Math.Min(MaxSide, (px + step / 2) / step * step);
    }

    /// <summary>The pixel size a picture is rasterized at for a drawn size: quantized, and within the side limit.</summary>
    public static (int W, int H) Size(float pixelWidth, float pixelHeight, int sideLimit)
    {
        int w = Quantize(pixelWidth), h = Quantize(pixelHeight);
        int side = Math.Max(w, h);
        if (side <= sideLimit) return (w, h);
        double k = (double)sideLimit / side;
        return (Math.Max(1, (int)(w * k)), Math.Max(1, (int)(h * k)));
    }

    /// <summary>
    /// The step size for a wanted size: the longer side rounded up to <see cref="FirstStep"/> x
    /// <see cref="StepGrowth"/>^n (at most limit), the aspect kept.
    /// </summary>
    public static (int W, int H) StepSize(int w, int h, int limit)
    {
        int side = Math.Max(w, h);
        double n = Math.Ceiling(Math.Log(Math.Max(side, FirstStep) / (double)FirstStep, StepGrowth) - 1e-9);
        int stepped = Math.Min(limit, (int)Math.Round(FirstStep * Math.Pow(StepGrowth, n)));
        double k = (double)stepped / side;
        // The shorter side within about 3 %, so that a size's rounding does not make another texture of one aspect.
        int q = Math.Max(1, stepped / 32);
        int Short(int s) => Math.Clamp((int)Math.Round(s * k / q) * q, 1, stepped);
        return w >= h ? (stepped, Short(h)) : (Short(w), stepped);
    }

    /// <summary>How many times a texture's longer side is the wanted one's; sides under the first step count as that step.</summary>
    public static double SideRatio(int tw, int th, int w, int h) =>
        (double)Math.Max(Math.Max(tw, th), FirstStep) / Math.Max(Math.Max(w, h), FirstStep);

    /// <summary>Whether a texture of that many times the wanted size may be drawn for it.</summary>
    public static bool Near(double ratio) => ratio >= NearLeast && ratio <= NearMost;

    /// <summary>Whether a moving picture drawn from a texture of that many times its size needs a step of its own.</summary>
    public static bool NeedsStep(double ratio) => ratio < StepLeast || ratio > StepMost;

    /// <summary>
    /// The kept size nearest the wanted one within least..most times it, a larger one before a smaller (drawn
    /// smaller it stays sharp: growing by r costs as much as shrinking by 2r); null when none is.
    /// </summary>
    public static (int W, int H)? NearestKept(IEnumerable<(int W, int H)> kept, int w, int h, double least, double most)
    {
        (int W, int H)? best = null;
        double bestScore = double.MaxValue;
        foreach (var (kw, kh) in kept)
        {
            double ratio = SideRatio(kw, kh, w, h);
            if (ratio < least || ratio > most) continue;
            double score = ratio >= 1 ? ratio - 1 : 2 * (1 / ratio - 1);
            if (score < bestScore) (best, bestScore) = ((kw, kh), score);
        }
        return best;
    }

    /// <summary>
    /// A moving picture's step sizes up to this many pixels are kept on disk like sizes at rest (a popup growing in
    /// then needs no picture code on the next start); a movie's screen-sized passing pictures would push the lasting
    /// ones out of the folder.
    /// </summary>
    public const int KeptStepPixels = 512 * 512;

    /// <summary>The bytes a texture of that size holds (a third more with mipmaps).</summary>
    public static long TextureBytes(int width, int height, bool mipmaps) => (long)width * height * 4 * (mipmaps ? 4 : 3) / 3;
}
