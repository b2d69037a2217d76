/*
 * Gets a sound's length or a picture's size from the start of its file, so that Resources can
 * describe it without decoding it. TryReadWav walks the chunks of a WAV file; TryReadPictureSize
 * reads a PNG at fixed offsets and leaves other pictures to SvgRoot. The file errors they catch
 * become false, and the out values count only when the answer is true.
 */
using System.Globalization;

namespace Engine;

/// <summary>Reads the few header facts the engine needs without decoding whole files.</summary>
internal static class MediaHeaders
{
    /// <summary>Length and format of a PCM WAV file.</summary>
    public static bool TryReadWav(string path, out float seconds, out int sampleRate, out int channels)
    {
        seconds = 0; sampleRate = 0; channels = 0;
        try
        {
            using var r = new BinaryReader(RegularFile.OpenRead(path));
            if (new string(r.ReadChars(4)) != "RIFF") return false;
            r.ReadInt32();
            if (new string(r.ReadChars(4)) != "WAVE") return false;
            int bits = 16;
            // A chunk starts with 8 bytes, its id and its size; with fewer left there is no more
            // to read, and a file without a data chunk gives false.
            while (r.BaseStream.Position + 8 <= r.BaseStream.Length)
            {
                string id = new(r.ReadChars(4));
                int size = r.ReadInt32();
                if (id == "fmt ")
                {
                    r.ReadInt16();
                    channels = r.ReadInt16();
                    sampleRate = r.ReadInt32();
                    r.ReadInt32();
                    r.ReadInt16();
                    bits = r.ReadInt16();
                    // The fields above take 16 bytes, so this skips an extension: a size of 18
                    // leaves 2.
                    r.BaseStream.Seek(size - 16, SeekOrigin.Current);
                }
                else if (id == "data")
                {
                    // Channels and rate stay 0 until a "fmt " chunk is met, so sound data that
                    // comes before it is refused.
                    if (channels <= 0 || sampleRate <= 0 || bits <= 0) return false;
                    // The header may claim more than the file holds; the smaller count gives the
                    // length.
                    long available = Math.Min(size, r.BaseStream.Length - r.BaseStream.Position);
                    // Stereo at 16 bits and 44100 Hz is 2 * 2 * 44100 = 176400 bytes a second, so
                    // 352800 bytes last 2 seconds.
                    seconds = available / (float)(channels * (bits / 8) * sampleRate);
                    return true;
                }
                else r.BaseStream.Seek(size + (size & 1), SeekOrigin.Current);
            }
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
            return false;
        }
    }

    /// <summary>The drawn size of an SVG (width/height, else the viewBox) or a PNG.</summary>
    public static bool TryReadPictureSize(string path, out float width, out float height)
    {
        width = height = 0;
        try
        {
            if (path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            {
                using var r = new BinaryReader(RegularFile.OpenRead(path));
                // In a PNG the signature (8 bytes) and the first chunk's length and type (4 each)
                // come before the width and height.
                r.BaseStream.Seek(16, SeekOrigin.Begin);
                width = BigEndian(r.ReadBytes(4));
                height = BigEndian(r.ReadBytes(4));
                return width > 0 && height > 0;
            }
            if (SvgRoot.Read(path) is not { } root) return false;
            width = Number(root.GetValueOrDefault("width"));
            height = Number(root.GetValueOrDefault("height"));
            // One missing side is enough to take both from the viewBox, whose last two numbers are
            // the size: "0 0 64 32" gives 64 x 32.
            if ((width <= 0 || height <= 0) && root.GetValueOrDefault("viewBox") is { } vb)
            {
                var parts = vb.Split([' ', ',', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);
                if (parts.Length == 4) { width = Number(parts[2]); height = Number(parts[3]); }
            }
            return width > 0 && height > 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException or ArgumentException)
        {
            return false;
        }
    }

    /// <summary>
    /// Bytes 0, 0, 1, 0 make 256. A file that ends early yields a short array and so 0, which the
    /// caller refuses.
    /// </summary>
    static float BigEndian(byte[] b) => b.Length == 4 ? (b[0] << 24) | (b[1] << 16) | (b[2] << 8) | b[3] : 0;

    /// <summary>
    /// "24" and "24px" give 24; "100%" does not parse and gives 0, which sends the caller on to the
    /// viewBox.
    /// </summary>
    static float Number(string? s)
    {
        if (string.IsNullOrEmpty(s)) return 0;
        s = s.Trim();
        if (s.EndsWith("px", StringComparison.Ordinal)) s = s[..^2];
        return float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) ? v : 0;
    }
}
