namespace Engine.Raylib;

/// <summary>
/// What a rasterized picture's pixels are like, found once when its texture is made: whether every pixel is opaque,
/// the box of the pixels that are not fully transparent (in texels, rows top down), the one colour of a picture
/// whose pixels are all alike (a veil, a cover), which then draws as a flat quad, and an opaque core: a box of
/// opaque pixels through the middle (a panel with rounded corners hides what lies under all but its corners).
/// </summary>
public readonly record struct PictureTraits(bool Opaque, PixelRect Content, Color? Solid, PixelRect Core = default)
{
    /// <summary>A picture known only by its size: all of it may show, with any colour (a loaded PNG).</summary>
    public static PictureTraits Whole(int width, int height) => new(false, new PixelRect(0, 0, width, height), null);

    /// <summary>The traits of straight RGBA pixels, rows top down.</summary>
    public static PictureTraits Of(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var pixels = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(rgba)[..(width * height)];
        uint first = pixels[0];
        bool opaque = true, solid = true;
        int x0 = width, y0 = height, x1 = -1, y1 = -1;
        for (int y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            int left = -1, right = -1;
            for (int x = 0; x < width; x++)
            {
                uint p = row[x];
                if (p != first) solid = false;
                if (!Shows(p)) { opaque = false; continue; }
                if (left < 0) left = x;
                right = x;
                if (!Full(p)) opaque = false;
            }
            if (left < 0) continue;
            x0 = Math.Min(x0, left);
            x1 = Math.Max(x1, right);
            y0 = Math.Min(y0, y);
            y1 = y;
        }
        var content = x1 < 0 ? new PixelRect(0, 0, 0, 0) : new PixelRect(x0, y0, x1 - x0 + 1, y1 - y0 + 1);
        Color? colour = solid ? new Color(Channel(first, 0), Channel(first, 1), Channel(first, 2), Channel(first, 3)) : null;
        var core = opaque ? new PixelRect(0, 0, width, height) : OpaqueCore(pixels, width, height);
        return new PictureTraits(opaque, content, colour, core);
    }

    /// <summary>
    /// A large box of opaque pixels around the middle column: each row's opaque run through that column, grown row
    /// by row from the middle towards the side that keeps it wider, and the largest box met on the way (empty when
    /// the middle is not opaque). A panel's rounded corners or a round shape leave most of it.
    /// </summary>
    static PixelRect OpaqueCore(ReadOnlySpan<uint> pixels, int width, int height)
    {
        int cx = width / 2, cy = height / 2;
        var left = new int[height];
        var right = new int[height];
        for (int y = 0; y < height; y++)
        {
            var row = pixels.Slice(y * width, width);
            if (!Full(row[cx]))
            {
                (left[y], right[y]) = (1, 0); // no run
                continue;
            }
            int l = cx, r = cx;
            while (l > 0 && Full(row[l - 1])) l--;
            while (r < width - 1 && Full(row[r + 1])) r++;
            (left[y], right[y]) = (l, r);
        }
        if (left[cy] > right[cy]) return default;
        int top = cy, bottom = cy, x0 = left[cy], x1 = right[cy];
        var best = new PixelRect(x0, cy, x1 - x0 + 1, 1);
        while (true)
        {
            int upWidth = top > 0 ? Math.Min(x1, right[top - 1]) - Math.Max(x0, left[top - 1]) : -1;
            int downWidth = bottom < height - 1 ? Math.Min(x1, right[bottom + 1]) - Math.Max(x0, left[bottom + 1]) : -1;
            if (upWidth < 0 && downWidth < 0) break;
            int y = upWidth >= downWidth ? --top : ++bottom;
            x0 = Math.Max(x0, left[y]);
            x1 = Math.Min(x1, right[y]);
            long area = (long)(x1 - x0 + 1) * (bottom - top + 1);
            if (area > (long)best.Width * best.Height) best = new PixelRect(x0, top, x1 - x0 + 1, bottom - top + 1);
        }
        return best;
    }

    // Bytes R, G, B, A in memory: the alpha is the top byte of a little-endian word, the bottom of a big-endian one.
    static int AlphaShift => BitConverter.IsLittleEndian ? 24 : 0;
    static bool Shows(uint p) => ((p >> AlphaShift) & 0xff) != 0;
    static bool Full(uint p) => ((p >> AlphaShift) & 0xff) == 0xff;

    static float Channel(uint p, int index)
    {
        int shift = BitConverter.IsLittleEndian ? 8 * index : 24 - 8 * index;
        return ((p >> shift) & 0xff) / 255f;
    }
}
