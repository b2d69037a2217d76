namespace Engine.Raylib;

/// <summary>
/// The large opaque quads of a frame (a view's background, a full-screen panel) and where they lie: whatever was
/// drawn before one of them inside its pixels is hidden and need not be drawn at all.
/// </summary>
public sealed class Occluders
{
    readonly List<(int Index, PixelRect Rect)> covers = new();

    public int Count => covers.Count;

    public void Clear() => covers.Clear();

    /// <summary>An opaque quad, drawn as command index, that covers these pixels.</summary>
    public void Add(int index, PixelRect rect)
    {
        if (!rect.IsEmpty) covers.Add((index, rect));
    }

    /// <summary>True when a later opaque quad covers every pixel of the box that command index would paint.</summary>
    public bool Hides(int index, PixelRect box)
    {
        for (int i = covers.Count - 1; i >= 0; i--)
        {
            var (at, r) = covers[i];
            if (at <= index) break; // added in drawing order: the rest come earlier
            if (box.X >= r.X && box.Y >= r.Y && box.X + box.Width <= r.X + r.Width && box.Y + box.Height <= r.Y + r.Height)
                return true;
        }
        return false;
    }

    /// <summary>The last opaque quad drawn before command index that covers every pixel of the box; -1 for none.</summary>
    public int Under(int index, PixelRect box)
    {
        for (int i = covers.Count - 1; i >= 0; i--)
        {
            var (at, r) = covers[i];
            if (at < index && box.X >= r.X && box.Y >= r.Y && box.X + box.Width <= r.X + r.Width && box.Y + box.Height <= r.Y + r.Height)
                return at;
        }
        return -1;
    }

    /// <summary>
    /// The parts of the box that no later opaque quad covers, as rectangles (all of it when nothing does, none when
    /// it is hidden): the game's layout stacks bars, views and panels, so what lies under them is drawn only where
    /// it shows around them. Past a handful of parts the rest of the covers are left out (drawing more is safe).
    /// </summary>
    public void Uncovered(int index, PixelRect box, List<PixelRect> parts)
    {
        parts.Clear();
        parts.Add(box);
        for (int i = covers.Count - 1; i >= 0 && covers[i].Index > index && parts.Count <= MaxParts; i--)
        {
            var r = covers[i].Rect;
            for (int k = parts.Count - 1; k >= 0; k--)
            {
                var p = parts[k];
                var cut = p.Intersect(r);
                if (cut.IsEmpty) continue;
                parts.RemoveAt(k);
                int bottom = cut.Y + cut.Height, right = cut.X + cut.Width;
                AddPart(parts, new PixelRect(p.X, p.Y, p.Width, cut.Y - p.Y));
                AddPart(parts, new PixelRect(p.X, bottom, p.Width, p.Y + p.Height - bottom));
                AddPart(parts, new PixelRect(p.X, cut.Y, cut.X - p.X, cut.Height));
                AddPart(parts, new PixelRect(right, cut.Y, p.X + p.Width - right, cut.Height));
            }
            if (parts.Count == 0) return;
        }
    }

    const int MaxParts = 16;

    static void AddPart(List<PixelRect> parts, PixelRect r)
    {
        if (!r.IsEmpty) parts.Add(r);
    }
}
