/*
 * Encodes a track in memory as a 44-byte WAV header followed by its samples.
 */
using System.Text;

namespace SoundGen;

/// <summary>Writes 16-bit mono PCM WAV at the track rate.</summary>
public static class WavWriter
{
    public static byte[] Encode(Track track)
    {
        int dataBytes = track.Length * 2;
        using var stream = new MemoryStream(44 + dataBytes);
        using (var writer = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true))
        {
            writer.Write("RIFF"u8);
            // The RIFF size excludes its own first 8 bytes: 100 samples give 200 data bytes and
            // 236 here.
            writer.Write(36 + dataBytes);
            writer.Write("WAVE"u8);
            writer.Write("fmt "u8);
            writer.Write(16);
            writer.Write((short)1);
            writer.Write((short)1);
            writer.Write(Track.Rate);
            writer.Write(Track.Rate * 2);
            writer.Write((short)2);
            writer.Write((short)16);
            writer.Write("data"u8);
            writer.Write(dataBytes);
            foreach (double x in track.Data)
            {
                // Clamping stops loud samples wrapping round: 1.2 becomes 32767.
                writer.Write((short)Math.Clamp(Math.Round(x * 32767), -32767, 32767));
            }
        }
        // Runs after the writer is disposed, so everything is flushed.
        return stream.ToArray();
    }
}
