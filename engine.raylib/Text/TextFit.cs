using System.Numerics;

namespace Engine.Raylib;

/// <summary>
/// How large a text may be drawn in its rectangle: the size asked for (the player's text size) when it fits, else
/// the largest smaller one that does, never below the text's own size. A text fits when its lines stay inside the
/// room it had at its own size (its rectangle, or more where it already took more) and no word is cut.
/// </summary>
public static class TextFit
{
    /// <summary>Each try is this much of the text's own size smaller than the one before.</summary>
    public const float Step = 0.05f;

    /// <param name="advance">A code point's advance at <paramref name="baseSize"/>, in canvas units.</param>
    public static float Size(string text, float wanted, float least, Vector2 box, bool wrap, Func<int, float> advance,
        float baseSize, List<TextLine> scratch)
    {
        if (wanted <= least || least <= 0) return wanted;
        var room = Room(text, least, box, wrap, advance, baseSize, scratch);
        for (float size = wanted; size > least + 1e-3f; size -= least * Step)
            if (Fits(text, size, box, room, wrap, advance, baseSize, scratch)) return size;
        return least;
    }

    /// <summary>The room a text has: its rectangle, grown to what it takes at its own size.</summary>
    public static Vector2 Room(string text, float least, Vector2 box, bool wrap, Func<int, float> advance, float baseSize,
        List<TextLine> scratch)
    {
        var taken = Extent(text, least, box.X, wrap, advance, baseSize, scratch);
        return Vector2.Max(box, taken);
    }

    /// <summary>Whether the text at a size stays inside the room and keeps every word whole.</summary>
    public static bool Fits(string text, float size, Vector2 box, Vector2 room, bool wrap, Func<int, float> advance,
        float baseSize, List<TextLine> scratch)
    {
        var taken = Extent(text, size, box.X, wrap, advance, baseSize, scratch);
        return taken.X <= room.X + 0.5f && taken.Y <= room.Y + 0.5f && !CutsAWord(text, scratch);
    }

    /// <summary>The widest line and the lines' height at a size; the lines are left in scratch.</summary>
    public static Vector2 Extent(string text, float size, float width, bool wrap, Func<int, float> advance, float baseSize,
        List<TextLine> scratch)
    {
        float scale = size / baseSize;
        TextLayout.Layout(text, width, wrap, cp => advance(cp) * scale, scratch);
        float widest = 0;
        foreach (var line in scratch) widest = Math.Max(widest, line.Width);
        return new Vector2(widest, scratch.Count * size);
    }

    /// <summary>A line break between two letters or digits of a Latin word (a word too long for its line).</summary>
    public static bool CutsAWord(string text, List<TextLine> lines)
    {
        for (int i = 0; i + 1 < lines.Count; i++)
        {
            int end = lines[i].Start + lines[i].Length;
            if (end <= 0 || end >= text.Length || lines[i + 1].Start != end) continue;
            if (IsWordChar(text[end - 1]) && IsWordChar(text[end])) return true;
        }
        return false;
    }

    static bool IsWordChar(char c) => c < 0x3000 && char.IsLetterOrDigit(c);
}
