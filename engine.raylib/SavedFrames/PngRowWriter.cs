using System.Buffers.Binary;
using System.IO.Compression;

namespace Engine.Raylib;

/// <summary>
/// Writes 8-bit RGBA pixels as a PNG file as its rows come, top down: a picture drawn and read back a band of rows at
/// a time needs no copy of all its pixels. Dispose after the last row ends the file.
/// </summary>
public sealed class PngRowWriter : IDisposable
{
    static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    readonly Stream output;
    readonly int width, height, stride;
    readonly PngChunks chunks;
    readonly ZLibStream deflate;
    readonly byte[][] candidates = new byte[5][];
    readonly byte[] above; // the row before, for the filters that look up
    int rows;
    bool ended;

    public PngRowWriter(Stream output, int width, int height)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A picture has at least one pixel");
        this.output = output;
        this.width = width;
        this.height = height;
        stride = width * 4;
        output.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], height);
        header[8] = 8; // bits per channel
        header[9] = 6; // RGBA
        // compression, filter method and interlace stay 0
        PngChunks.Write(output, "IHDR"u8, header);
        chunks = new PngChunks(output, "IDAT"u8);
        deflate = new ZLibStream(chunks, CompressionLevel.Optimal, leaveOpen: true);
        for (int i = 0; i < candidates.Length; i++) candidates[i] = new byte[1 + stride];
        above = new byte[stride];
    }

    /// <summary>The next row, width x 4 bytes.</summary>
    public void Write(ReadOnlySpan<byte> row)
    {
        if (row.Length != stride) throw new ArgumentException($"A row of {width} pixels takes {stride} bytes, not {row.Length}", nameof(row));
        if (rows == height) throw new InvalidOperationException($"The picture has {height} rows");
        deflate.Write(Filter(row, above, candidates));
        row.CopyTo(above);
        rows++;
    }

    /// <summary>True once every row is written.</summary>
    public bool Complete => rows == height;

    /// <summary>Ends the file: a whole picture when it is <see cref="Complete"/>, else one no decoder takes.</summary>
    public void Dispose()
    {
        if (ended) return;
        ended = true;
        deflate.Dispose();
        chunks.Dispose();
        if (Complete) PngChunks.Write(output, "IEND"u8, []);
    }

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
