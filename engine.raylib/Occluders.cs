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

    /// <summary>
    /// The rows of the box that no later opaque quad as wide as the box covers, as bands of the box (all of it when
    /// nothing does, none when it is hidden). The game's layout stacks full-width bars and views, so what lies under
    /// them is drawn only where it shows between them.
    /// </summary>
    public void Uncovered(int index, PixelRect box, List<PixelRect> bands)
    {
        bands.Clear();
        spans.Clear();
        for (int i = covers.Count - 1; i >= 0 && covers[i].Index > index; i--)
        {
            var r = covers[i].Rect;
            if (r.X <= box.X && r.X + r.Width >= box.X + box.Width) spans.Add((r.Y, r.Y + r.Height));
        }
        spans.Sort();
        int y = box.Y, bottom = box.Y + box.Height;
        foreach (var (top, end) in spans)
        {
            if (top > y) bands.Add(new PixelRect(box.X, y, box.Width, Math.Min(top, bottom) - y));
            y = Math.Max(y, end);
            if (y >= bottom) return;
        }
        if (y < bottom) bands.Add(new PixelRect(box.X, y, box.Width, bottom - y));
    }

    readonly List<(int Top, int End)> spans = new();
}
