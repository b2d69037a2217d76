namespace Engine.Raylib;

/// <summary>
/// Where a Japanese line may break, by the kinds of the two characters around the break. Without a dictionary a
/// phrase ends where a particle or ending in hiragana meets the next word (kanji, katakana, Latin), after clause
/// punctuation, and before an opening bracket; kanji with their trailing kana, and katakana words, stay whole.
/// </summary>
public static class JapaneseBreaks
{
    const string NoLineStart = "、。，．・：；？！ー」』）］｝〕〉》】’”ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ々…‥,.!?)]}:;%";
    const string NoLineEnd = "「『（［｛〔〈《【‘“([{";
    const string ClauseEnd = "、。，．！？」』）］｝〕〉》】…‥";
    const string Opening = "「『（［｛〔〈《【";

    /// <summary>A break between two phrases: the one to take first.</summary>
    public static bool BetweenPhrases(int prev, int cp)
    {
        if (!Allowed(prev, cp)) return false;
        if (Is(ClauseEnd, prev) || Is(Opening, cp) || cp == 0x3000 || prev == 0x3000) return true;
        return IsHiragana(prev) && (IsKanji(cp) || IsKatakana(cp) || IsLatin(cp));
    }

    /// <summary>A break inside a phrase: only when no phrase fits the line.</summary>
    public static bool BetweenCharacters(int prev, int cp) =>
        (TextLayout.IsCjk(cp) || TextLayout.IsCjk(prev)) && Allowed(prev, cp);

    static bool Allowed(int prev, int cp) => !Is(NoLineStart, cp) && !Is(NoLineEnd, prev);

    static bool Is(string set, int cp) => cp <= 0xFFFF && set.Contains((char)cp);

    static bool IsHiragana(int cp) => cp is >= 0x3041 and <= 0x309F;

    static bool IsKatakana(int cp) => cp is >= 0x30A0 and <= 0x30FF or >= 0x31F0 and <= 0x31FF;

    static bool IsKanji(int cp) => cp is >= 0x3400 and <= 0x4DBF or >= 0x4E00 and <= 0x9FFF or >= 0xF900 and <= 0xFAFF or 0x3005;

    static bool IsLatin(int cp) => cp is >= '0' and <= '9' or >= 'A' and <= 'Z' or >= 'a' and <= 'z' or >= 0xFF10 and <= 0xFF5A;
}
