using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Raylib;

/// <summary>
/// Writes 8-bit RGBA pixels as a PNG file, one row at a time: a 1080 x 1920 screenshot needs no copy of its pixels
/// (flipped, filtered or compressed) beside the ones read back from the graphics card.
/// </summary>
public static class PngWriter
{
    static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// Writes width x height pixels, 4 bytes each, rows packed; bottomUp when the first row in memory is the
    /// picture's lowest (as a texture read back from OpenGL is).
    /// </summary>
    public static void Write(Stream output, ReadOnlySpan<byte> pixels, int width, int height, bool bottomUp)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture has at least one pixel");
        int stride = width * 4;
        if (pixels.Length != (long)stride * height) throw new ArgumentException($"{width} x {height} pixels take {(long)stride * height} bytes, not {pixels.Length}", nameof(pixels));
        output.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        // compression, filter method and interlace stay 0
        PngChunks.Write(output, "IHDR"u8, header);
        using (var chunks = new PngChunks(output, "IDAT"u8))
        using (var deflate = new ZLibStream(chunks, CompressionLevel.Optimal, leaveOpen: true))
        {
            var candidates = new byte[5][];
            for (int i = 0; i < candidates.Length; i++) candidates[i] = new byte[1 + stride];
            var none = new ReadOnlySpan<byte>(new byte[stride]);
            for (int y = 0; y < height; y++)
            {
                var row = Row(pixels, stride, height, y, bottomUp);
                var above = y == 0 ? none : Row(pixels, stride, height, y - 1, bottomUp);
                deflate.Write(Filter(row, above, candidates));
            }
        }
        PngChunks.Write(output, "IEND"u8, []);
    }

    static ReadOnlySpan<byte> Row(ReadOnlySpan<byte> pixels, int stride, int height, int y, bool bottomUp) =>
        pixels.Slice((bottomUp ? height - 1 - y : y) * stride, stride);

    /// <summary>
    /// The row under each filter (none, sub, up, average, Paeth) into the candidates, its type byte first; returns
    /// the one with the smallest sum of magnitudes (the usual choice: it compresses well).
    /// </summary>
    static byte[] Filter(ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, byte[][] candidates)
    {
        byte[]? best = null;
        long bestSum = long.MaxValue;
        for (int type = 0; type < candidates.Length; type++)
        {
            var into = candidates[type];
            into[0] = (byte)type;
            var f = into.AsSpan(1);
            long sum = 0;
            for (int i = 0; i < row.Length; i++)
            {
                int left = i >= 4 ? row[i - 4] : 0, up = above[i], upLeft = i >= 4 ? above[i - 4] : 0;
                int predicted = type switch { 0 => 0, 1 => left, 2 => up, 3 => (left + up) >> 1, _ => Paeth(left, up, upLeft) };
                byte v = (byte)(row[i] - predicted);
                f[i] = v;
                int signed = (sbyte)v;
                sum += signed < 0 ? -signed : signed; // Math.Abs throws for -128
            }
            if (sum < bestSum) (best, bestSum) = (into, sum);
        }
        return best!;
    }

    static int Paeth(int a, int b, int c)
    {
        int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
