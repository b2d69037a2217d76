using SkiaSharp;

namespace TALVIR_2.Tests.Pictures;

/// <summary>
/// How alike two drawings of one object are, seen at the same small size: the structural similarity of their colour
/// planes (light, contrast and shape in every window, per channel), from 1 (the same) down.
/// </summary>
static class Likeness
{
    /// <summary>The three colour planes (0..1) of a bitmap, averaged down by a whole factor.</summary>
    public static float[][] Planes(SKBitmap bitmap, int factor)
    {
        int w = bitmap.Width / factor, h = bitmap.Height / factor;
        var planes = new[] { new float[w * h], new float[w * h], new float[w * h] };
        var pixels = bitmap.Pixels;
        for (int y = 0; y < h; y++)
            for (int x = 0; x < w; x++)
            {
                float r = 0, g = 0, b = 0;
                for (int j = 0; j < factor; j++)
                    for (int i = 0; i < factor; i++)
                    {
                        var c = pixels[(y * factor + j) * bitmap.Width + x * factor + i];
                        r += c.Red; g += c.Green; b += c.Blue;
                    }
                float n = 255f * factor * factor;
                planes[0][y * w + x] = r / n;
                planes[1][y * w + x] = g / n;
                planes[2][y * w + x] = b / n;
            }
        return planes;
    }

    /// <summary>The mean structural similarity of a and b (planes of width x height), over their three colours.</summary>
    public static double Similarity(float[][] a, float[][] b, int width, int height)
    {
        double sum = 0;
        for (int c = 0; c < 3; c++) sum += Ssim(a[c], b[c], width, height);
        return sum / 3;
    }

    const int Radius = 3;
    const double Sigma = 1.5, C1 = 0.01 * 0.01, C2 = 0.03 * 0.03;

    static double Ssim(float[] a, float[] b, int w, int h)
    {
        var weights = new double[2 * Radius + 1];
        for (int i = -Radius; i <= Radius; i++) weights[i + Radius] = Math.Exp(-i * i / (2 * Sigma * Sigma));
        double total = 0;
        int windows = 0;
        for (int y = Radius; y < h - Radius; y++)
            for (int x = Radius; x < w - Radius; x++)
            {
                double sw = 0, ma = 0, mb = 0, aa = 0, bb = 0, ab = 0;
                for (int j = -Radius; j <= Radius; j++)
                    for (int i = -Radius; i <= Radius; i++)
                    {
                        double wt = weights[i + Radius] * weights[j + Radius];
                        double va = a[(y + j) * w + x + i], vb = b[(y + j) * w + x + i];
                        sw += wt; ma += wt * va; mb += wt * vb; aa += wt * va * va; bb += wt * vb * vb; ab += wt * va * vb;
                    }
                ma /= sw; mb /= sw;
                double varA = aa / sw - ma * ma, varB = bb / sw - mb * mb, cov = ab / sw - ma * mb;
                total += (2 * ma * mb + C1) * (2 * cov + C2) / ((ma * ma + mb * mb + C1) * (varA + varB + C2));
                windows++;
            }
        return windows == 0 ? 0 : total / windows;
    }
}
