/*
 * Frames bytes for a PNG file, where each chunk is a big-endian length, a four-byte type, the data
 * and a checksum. Small chunks go straight out through the static write. Compressed pixels pass
 * through an instance that the deflate stream writes into, which gathers them in a buffer and
 * sends it through that same static write when full. The deflate stream must be disposed first,
 * since it hands over its last bytes then, and the end chunk may follow only after this stream's
 * own disposal.
 */
using System.Buffers.Binary;

namespace Engine.Raylib;

/// <summary>
/// PNG chunks: one written whole, or a stream whose bytes go out as chunks of one type (the compressed pixels as
/// IDAT chunks of at most 64 KB), each with its length and CRC.
/// </summary>
sealed class PngChunks : Stream
{
    const int ChunkBytes = 64 * 1024;
    static readonly uint[] CrcTable = MakeCrcTable();

    readonly Stream output;
    readonly byte[] type;
    readonly byte[] buffer = new byte[ChunkBytes];
    int filled;

    public PngChunks(Stream output, ReadOnlySpan<byte> type)
    {
        this.output = output;
        this.type = type.ToArray();
    }

    public static void Write(Stream output, ReadOnlySpan<byte> type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        output.Write(type);
        output.Write(data);
        // The checksum covers type and data but not the length. The inner call's result seeds the
        // outer one, so the two spans count as one run, inverted once at the end.
        BinaryPrimitives.WriteUInt32BigEndian(word, ~Crc(Crc(0xFFFFFFFFu, type), data));
        output.Write(word);
    }

    public override void Write(ReadOnlySpan<byte> data)
    {
        while (data.Length > 0)
        {
            // 70,000 bytes into an empty buffer send one chunk of 65,536 and leave 4,464 waiting.
            int n = Math.Min(data.Length, ChunkBytes - filled);
            data[..n].CopyTo(buffer.AsSpan(filled));
            filled += n;
            data = data[n..];
            if (filled == ChunkBytes) Flush();
        }
    }

    public override void Write(byte[] data, int offset, int count) => Write(data.AsSpan(offset, count));

    public override void Flush()
    {
        // Without this, disposing after an exactly full buffer would add an empty chunk.
        if (filled == 0) return;
        Write(output, type, buffer.AsSpan(0, filled));
        filled = 0;
    }

    protected override void Dispose(bool disposing)
    {
        // Sends the last, partly filled chunk; output stays open for its owner, who still has
        // chunks to write.
        if (disposing) Flush();
        base.Dispose(disposing);
    }

    static uint Crc(uint crc, ReadOnlySpan<byte> data)
    {
        foreach (byte b in data) crc = CrcTable[(crc ^ b) & 0xFF] ^ (crc >> 8);
        return crc;
    }

    static uint[] MakeCrcTable()
    {
        var table = new uint[256];
        for (uint n = 0; n < 256; n++)
        {
            uint c = n;
            // Eight shifts, one per bit, low bit first: 128 becomes 1 after seven, and the eighth
            // gives 0xEDB88320.
            for (int k = 0; k < 8; k++) c = (c & 1) != 0 ? 0xEDB88320u ^ (c >> 1) : c >> 1;
            table[n] = c;
        }
        return table;
    }

    public override bool CanRead => false;
    public override bool CanSeek => false;
    public override bool CanWrite => true;
    public override long Length => throw new NotSupportedException();
    public override long Position { get => throw new NotSupportedException(); set => throw new NotSupportedException(); }
    public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
}
