using System.Text;

namespace Engine.Raylib;

/// <summary>
/// Breaks text into lines that fit a width. English breaks at spaces (a word longer than the line is cut where it
/// overflows); Japanese may break between any two characters, except before closing marks and small kana or after
/// opening brackets. A newline always breaks.
/// </summary>
public static class TextLayout
{
    const string NoLineStart = "、。，．・：；？！ー」』）］｝〕〉》】’”ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々…‥,.!?)]}:;%";
    const string NoLineEnd = "「『（［｛〔〈《【‘“([{";

    /// <summary>Fills lines with the text laid out in width; advance gives a code point's width in canvas units.</summary>
    public static void Layout(string text, float width, bool wrap, Func<int, float> advance, List<TextLine> lines)
    {
        lines.Clear();
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            int paragraphEnd = end > start && text[end - 1] == '\r' ? end - 1 : end;
            if (wrap) WrapParagraph(text, start, paragraphEnd, width, advance, lines);
            else Emit(text, start, paragraphEnd, advance, lines);
            start = end + 1;
        }
    }

    static void WrapParagraph(string text, int start, int end, float width, Func<int, float> advance, List<TextLine> lines)
    {
        int lineStart = start, breakEnd = -1, breakNext = -1, prev = 0;
        float w = 0;
        int i = start;
        while (i < end)
        {
            int cp = CodePointAt(text, i, out int n);
            if (cp == ' ')
            {
                breakEnd = i;
                breakNext = i + n;
                w += advance(cp);
                prev = cp;
                i += n;
                continue;
            }
            if (i > lineStart && prev != ' ' && (IsCjk(cp) || IsCjk(prev)) && !NoLineStart.Contains((char)cp) && !NoLineEnd.Contains((char)prev))
            {
                breakEnd = i;
                breakNext = i;
            }
            float a = advance(cp);
            if (w + a > width && i > lineStart)
            {
                if (breakEnd > lineStart)
                {
                    Emit(text, lineStart, breakEnd, advance, lines);
                    i = breakNext;
                }
                else Emit(text, lineStart, i, advance, lines);
                while (i < end && text[i] == ' ') i++;
                lineStart = i;
                w = 0;
                breakEnd = breakNext = -1;
                prev = 0;
                continue;
            }
            w += a;
            prev = cp;
            i += n;
        }
        Emit(text, lineStart, end, advance, lines);
    }

    static void Emit(string text, int start, int end, Func<int, float> advance, List<TextLine> lines)
    {
        while (end > start && text[end - 1] == ' ') end--;
        float w = 0;
        for (int i = start; i < end;)
        {
            w += advance(CodePointAt(text, i, out int n));
            i += n;
        }
        lines.Add(new TextLine(start, end - start, w));
    }

    /// <summary>The code point at i (a broken surrogate reads as U+FFFD) and how many chars it takes.</summary>
    public static int CodePointAt(string text, int i, out int length)
    {
        Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out length);
        if (length == 0) length = 1;
        return rune.Value;
    }

    /// <summary>Kana, kanji, CJK punctuation and full-width forms: characters a line may break around.</summary>
    public static bool IsCjk(int cp) =>
        cp is >= 0x3000 and <= 0x30FF or >= 0x31F0 and <= 0x31FF or >= 0x3400 and <= 0x4DBF
            or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or >= 0xFF00 and <= 0xFFEF;
}
