using Engine.Raylib;
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>Screenshots are written row by row by our own PNG writer: what any decoder reads back is the picture.</summary>
public class PngWriterTests
{
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(37, 23, false)]
    [InlineData(37, 23, true)]
    [InlineData(300, 260, true)] // more than one IDAT chunk
    public void Pixels_read_back_as_written_whichever_way_up_they_lie(int width, int height, bool bottomUp)
    {
        // Noise, flat runs and steps of 128 between neighbours: every filter wins somewhere, and every difference occurs.
        var random = new Random(width * 1000 + height);
        var pixels = new byte[width * height * 4];
        random.NextBytes(pixels);
        for (int i = 0; i < pixels.Length / 3; i++) pixels[i] = (byte)(i % 8 < 4 ? 0 : 128);
        using var file = new MemoryStream();
        PngWriter.Write(file, pixels, width, height, bottomUp);

        file.Position = 0;
        using var codec = SKCodec.Create(file) ?? throw new InvalidDataException("not a PNG");
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(info, bitmap.GetPixels()));
        var decoded = bitmap.GetPixelSpan();
        int stride = width * 4;
        for (int y = 0; y < height; y++)
        {
            int from = (bottomUp ? height - 1 - y : y) * stride;
            Assert.True(pixels.AsSpan(from, stride).SequenceEqual(decoded.Slice(y * stride, stride)), $"row {y} differs");
        }
    }
}
