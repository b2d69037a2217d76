using System.Buffers.Binary;

namespace Engine.Raylib;

/// <summary>
/// Which code points a TrueType or OpenType font has a glyph for, read from its character map (the Unicode
/// subtables of format 4 and 12). Reading it here keeps the picture library out of a start whose pictures are all
/// on disk already.
/// </summary>
public sealed class FontCmap
{
    readonly List<(int First, int Last, int Glyph)> groups = new();   // format 12: sequential ranges
    readonly List<(int First, int Last, int Delta, int RangeOffset, int At)> segments = new(); // format 4
    readonly byte[] font;

    FontCmap(byte[] font) => this.font = font;

    /// <summary>The character map of a font file's bytes; null when it has no Unicode map this reader knows.</summary>
    public static FontCmap? Read(byte[] font)
    {
        try
        {
            var map = new FontCmap(font);
            return map.Load() ? map : null;
        }
        catch (ArgumentOutOfRangeException) { return null; } // a table that runs past the file's end
    }

    public bool Has(int codePoint)
    {
        foreach (var (first, last, glyph) in groups)
            if (codePoint >= first && codePoint <= last) return glyph + (codePoint - first) != 0;
        if (codePoint > 0xFFFF) return false;
        foreach (var (first, last, delta, rangeOffset, at) in segments)
        {
            if (codePoint < first || codePoint > last) continue;
            if (rangeOffset == 0) return ((codePoint + delta) & 0xFFFF) != 0;
            int glyph = U16(at + rangeOffset + 2 * (codePoint - first));
            return glyph != 0 && ((glyph + delta) & 0xFFFF) != 0;
        }
        return false;
    }

    bool Load()
    {
        int tables = U16(4);
        for (int i = 0; i < tables; i++)
        {
            int entry = 12 + 16 * i;
            if (BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(entry, 4)) != 0x636D6170) continue; // "cmap"
            int cmap = (int)U32(entry + 8);
            int count = U16(cmap + 2);
            int best4 = -1, best12 = -1;
            for (int k = 0; k < count; k++)
            {
                int platform = U16(cmap + 4 + 8 * k), encoding = U16(cmap + 6 + 8 * k);
                int sub = cmap + (int)U32(cmap + 8 + 8 * k);
                bool unicode = platform == 0 || (platform == 3 && encoding is 1 or 10);
                if (!unicode) continue;
                int format = U16(sub);
                if (format == 12) best12 = sub;
                else if (format == 4) best4 = sub;
            }
            if (best12 >= 0)
            {
                long n = U32(best12 + 12);
                for (int g = 0; g < n; g++)
                {
                    int at = best12 + 16 + 12 * g;
                    groups.Add(((int)U32(at), (int)U32(at + 4), (int)U32(at + 8)));
                }
                return true;
            }
            if (best4 >= 0)
            {
                int segs = U16(best4 + 6) / 2;
                int ends = best4 + 14, starts = ends + 2 * segs + 2, deltas = starts + 2 * segs, offsets = deltas + 2 * segs;
                for (int s = 0; s < segs; s++)
                {
                    int at = offsets + 2 * s, first = U16(starts + 2 * s), last = U16(ends + 2 * s), rangeOffset = U16(at);
                    // The glyph array must lie in the file, or Has would read past its end.
                    if (rangeOffset != 0) U16(at + rangeOffset + 2 * Math.Max(0, last - first));
                    segments.Add((first, last, (short)U16(deltas + 2 * s), rangeOffset, at));
                }
                return true;
            }
            return false;
        }
        return false;
    }

    int U16(int at) => BinaryPrimitives.ReadUInt16BigEndian(font.AsSpan(at, 2));
    long U32(int at) => BinaryPrimitives.ReadUInt32BigEndian(font.AsSpan(at, 4));
}
