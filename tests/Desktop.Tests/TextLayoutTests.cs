/*
 * Checks where TextLayout breaks lines, without a font: each character counts as 10 units, so a
 * width of 80 holds eight. Lines turns the resulting start and length pairs back into strings for
 * comparison.
 */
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
