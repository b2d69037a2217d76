/*
 * Checks PngRowWriter by writing rows to a memory stream and letting Skia's decoder judge the
 * bytes. One test compares decoded pixels with the source; the other covers refused rows, the
 * Complete flag and a picture disposed before its last row.
 */
using Engine.Raylib;
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>Screenshots are written row by row by our own PNG writer: what any decoder reads back is the picture.</summary>
public class PngRowWriterTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(37, 23)]
    [InlineData(300, 260)] // more than one IDAT chunk
    public void Pixels_read_back_as_written(int width, int height)
    {
        // Noise, flat runs and steps of 128 between neighbours: every filter wins somewhere, and every difference occurs.
        var random = new Random(width * 1000 + height);
        // The seed depends only on the size, so a failing case fails again with the same bytes.
        var pixels = new byte[width * height * 4];
        random.NextBytes(pixels);
        // Overwrites the first third with alternating pixels of four 0 bytes and four 128 bytes;
        // the rest stays noise. At 37 x 23 that is 1134 of 3404 bytes.
        for (int i = 0; i < pixels.Length / 3; i++) pixels[i] = (byte)(i % 8 < 4 ? 0 : 128);
        int stride = width * 4;
        using var file = new MemoryStream();
        // The writer is disposed before reading, and must leave the stream open for the rewind
        // below.
        using (var png = new PngRowWriter(file, width, height))
            for (int y = 0; y < height; y++) png.Write(pixels.AsSpan(y * stride, stride));

        file.Position = 0;
        using var codec = SKCodec.Create(file) ?? throw new InvalidDataException("not a PNG");
        // Unpremultiplied, because scaling colour by alpha would round the noise and break the
        // exact comparison.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        Assert.Equal(SKCodecResult.Success, codec.GetPixels(info, bitmap.GetPixels()));
        Assert.True(pixels.AsSpan().SequenceEqual(bitmap.GetPixelSpan()), "the pixels read back differ");
    }

    [Fact]
    public void Rows_of_the_wrong_length_or_number_are_refused_and_a_cut_picture_is_no_PNG()
    {
        using var file = new MemoryStream();
        using (var png = new PngRowWriter(file, 4, 2))
        {
            // A row of 4 pixels takes 16 bytes, so 12 is refused; the full row after it is still
            // accepted.
            Assert.Throws<ArgumentException>(() => png.Write(new byte[12]));
            png.Write(new byte[16]);
            Assert.False(png.Complete);
        }
        file.Position = 0;
        // Skia may reject the cut file on opening or only while decoding; either outcome passes.
        using (var codec = SKCodec.Create(file))
        {
            var info = new SKImageInfo(4, 2, SKColorType.Rgba8888, SKAlphaType.Unpremul);
            using var bitmap = new SKBitmap(info);
            Assert.True(codec == null || codec.GetPixels(info, bitmap.GetPixels()) != SKCodecResult.Success, "a picture of one row in two decoded");
        }
        using var whole = new PngRowWriter(new MemoryStream(), 4, 1);
        whole.Write(new byte[16]);
        Assert.True(whole.Complete);
        Assert.Throws<InvalidOperationException>(() => whole.Write(new byte[16]));
    }
}
