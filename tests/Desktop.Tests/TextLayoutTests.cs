using Engine.Raylib;

namespace Desktop.Tests;

/// <summary>Line breaking with a fixed advance of 10 units a character.</summary>
public sealed class TextLayoutTests
{
    /// <summary>
    /// Cutting the lines out of the original text also checks their offsets, not only their number.
    /// </summary>
    static string[] Lines(string text, float width, bool wrap = true)
    {
        var lines = new List<TextLine>();
        TextLayout.Layout(text, width, wrap, _ => 10, lines);
        return lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
    }

    /// <summary>
    /// In 80 units "one two" takes 70, and " three" would bring it to 130.
    /// </summary>
    [Theory]
    [InlineData("one two three", 80, new[] { "one two", "three" })]
    [InlineData("one two three", 1000, new[] { "one two three" })]
    [InlineData("abcdefghij", 40, new[] { "abcd", "efgh", "ij" })]        // a word longer than the line is cut
    [InlineData("a\nb c", 1000, new[] { "a", "b c" })]                  // newlines always break
    [InlineData("one  two", 40, new[] { "one", "two" })]                // spaces at a break vanish
    [InlineData("", 100, new[] { "" })]
    public void English_breaks_at_spaces(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    /// <summary>
    /// Four characters fit into 40 units, but 。 would then start the next line, so え moves down
    /// with it.
    /// </summary>
    [Theory]
    [InlineData("あいうえおかきく", 50, new[] { "あいうえお", "かきく" })]
    [InlineData("あいうえ。かき", 40, new[] { "あいう", "え。かき" })]  // no line starts with 。
    [InlineData("あい「うえ", 30, new[] { "あい", "「うえ" })]         // no line ends with 「
    [InlineData("日本語 text", 40, new[] { "日本語", "text" })]
    public void Japanese_breaks_between_characters(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    // Texts of the game at widths where a break between characters split a word.
    [Theory]
    [InlineData("タイトルに戻りますか？", 60, new[] { "タイトルに", "戻りますか？" })]
    [InlineData("進み具合は自動で保存されています。いつでも続きから遊べます。", 100,
        new[] { "進み具合は自動で", "保存されています。", "いつでも続きから", "遊べます。" })]
    [InlineData("もう一度タップで拡大、さらにもう一度で閉じる", 90, new[] { "もう一度タップで", "拡大、さらにもう", "一度で閉じる" })]
    [InlineData("気になる所をタップしよう。矢印で向きを変えたり、一歩下がったりできます。", 220,
        new[] { "気になる所をタップしよう。矢印で向きを", "変えたり、一歩下がったりできます。" })]
    [InlineData("短い広告でカードがめくれます。スピーカーで音のオン・オフ。", 100,
        new[] { "短い広告で", "カードがめくれます。", "スピーカーで音の", "オン・オフ。" })]
    [InlineData("いちばん上の画面を閉じる。部屋ではタイトルに戻る確認", 100,
        new[] { "いちばん上の画面を", "閉じる。部屋では", "タイトルに戻る確認" })]
    public void Japanese_breaks_between_phrases(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    [Theory]
    [InlineData("one two three four", 140, new[] { "one two", "three four" })]     // no word alone on the last line
    [InlineData("aaaaaaaaa bbbbbbbbb c", 100, new[] { "aaaaaaaaa", "bbbbbbbbb", "c" })] // unless nothing can come down
    [InlineData("one two three", 80, new[] { "one two", "three" })]                 // or what comes down would not fit
    [InlineData("Watch a short advert and this hint is yours for the rest of the game.", 600,
        new[] { "Watch a short advert and this hint is yours", "for the rest of the game." })]  // a short one takes a few
    [InlineData("one two three\nfour", 140, new[] { "one two three", "four" })]    // a paragraph of one word stays
    public void English_keeps_a_word_company_on_the_last_line(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    [Fact]
    public void Without_wrap_only_newlines_break() =>
        Assert.Equal(new[] { "one two three", "four" }, Lines("one two three\nfour", 20, wrap: false));

    [Fact]
    public void Line_width_leaves_out_trailing_spaces()
    {
        var lines = new List<TextLine>();
        TextLayout.Layout("ab  ", 1000, true, _ => 10, lines);
        // Two letters make 20; with the spaces it would be 40.
        Assert.Equal(20, lines[0].Width);
    }
}
