using System.Text;

namespace Engine.Raylib;

/// <summary>
/// Breaks text into lines that fit a width. A newline always breaks. English breaks at spaces (a word longer than
/// the line is cut where it overflows) and evens out a short last line
/// with the line before it rather than leave a word alone there.
/// Japanese breaks between phrases where it can (<see cref="JapaneseBreaks"/>) and between any two characters only
/// when a phrase does not fit the line, never before closing marks and small kana or after opening brackets.
/// </summary>
public static class TextLayout
{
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
        int first = lines.Count;
        int lineStart = start, phraseBreak = -1, charBreak = -1, prev = 0;
        bool lastBreakAtSpace = false;
        float w = 0;
        int i = start;
        while (i < end)
        {
            int cp = CodePointAt(text, i, out int n);
            if (cp == ' ')
            {
                phraseBreak = i;
                w += advance(cp);
                prev = cp;
                i += n;
                continue;
            }
            if (i > lineStart && prev != ' ')
            {
                if (JapaneseBreaks.BetweenPhrases(prev, cp)) phraseBreak = i;
                else if (JapaneseBreaks.BetweenCharacters(prev, cp)) charBreak = i;
            }
            float a = advance(cp);
            if (w + a > width && i > lineStart)
            {
                int cut = phraseBreak > lineStart ? phraseBreak : charBreak > lineStart ? charBreak : i;
                Emit(text, lineStart, cut, advance, lines);
                lastBreakAtSpace = cut < end && text[cut] == ' ';
                i = cut;
                while (i < end && text[i] == ' ') i++;
                lineStart = i;
                w = 0;
                phraseBreak = charBreak = -1;
                prev = 0;
                continue;
            }
            w += a;
            prev = cp;
            i += n;
        }
        Emit(text, lineStart, end, advance, lines);
        if (lastBreakAtSpace && lines.Count - first >= 2) PullWordsDown(text, width, advance, lines);
    }

    /// <summary>
    /// A short last line takes words from the line before it while that line stays the longer one; a last line of
    /// one word takes one in any case, when it fits.
    /// </summary>
    static void PullWordsDown(string text, float width, Func<int, float> advance, List<TextLine> lines)
    {
        bool alone = !text.AsSpan(lines[^1].Start, lines[^1].Length).Contains(' ');
        while (lines[^1].Width * 2 < lines[^2].Width || alone)
        {
            TextLine last = lines[^1], before = lines[^2];
            int space = before.Length > 0 ? text.LastIndexOf(' ', before.Start + before.Length - 1, before.Length) : -1;
            if (space <= before.Start) return;
            var tail = Measure(text, space + 1, last.Start + last.Length, advance);
            var head = Measure(text, before.Start, space, advance);
            if (tail.Width > width || (head.Width < tail.Width && !alone)) return;
            lines[^2] = head;
            lines[^1] = tail;
            alone = false;
        }
    }

    static void Emit(string text, int start, int end, Func<int, float> advance, List<TextLine> lines) =>
        lines.Add(Measure(text, start, end, advance));

    static TextLine Measure(string text, int start, int end, Func<int, float> advance)
    {
        while (end > start && text[end - 1] == ' ') end--;
        float w = 0;
        for (int i = start; i < end;)
        {
            w += advance(CodePointAt(text, i, out int n));
            i += n;
        }
        return new TextLine(start, end - start, w);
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
