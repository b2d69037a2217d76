/*
 * Writes short texts to temporary files and checks that MediaHeaders takes the picture size from a
 * complete root start tag, or reports failure when there is none.
 */
namespace Engine.Tests;

/// <summary>An SVG picture's size comes from its root element, whatever lawful XML stands before it.</summary>
public class SvgSizeTests
{
    /// <summary>
    /// Width and height win over the viewBox: "&amp;#56;0" decodes to 80 and "&amp;#x33;0" to 30,
    /// although the viewBox says 800 by 600. A zero width drops the height of 5 as well and falls
    /// back to the viewBox, 9 by 8.
    /// </summary>
    [Theory]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"128\" height=\"64\"/>", 128, 64)]
    [InlineData("\uFEFF<?xml version=\"1.0\" encoding=\"UTF-8\"?>\n<!-- a > in a comment -->\n<svg width='12px' height='7'>", 12, 7)]
    [InlineData("<!DOCTYPE svg [ <!ENTITY w \"a > b\"> ]>\n<?style x?>\n<svg:svg xmlns:svg=\"http://www.w3.org/2000/svg\" viewBox=\"0,0\n 30\t40\"/>", 30, 40)]
    [InlineData("<svg\n  viewBox = \"0 0 800 600\"\n  width=\"&#56;0\" height=\"&#x33;0\" data-x=\"&amp;&lt;\"\n>", 80, 30)]
    [InlineData("<svg width=\"0\" height=\"5\" viewBox=\"0 0 9 8\">", 9, 8)]
    public void The_size_is_read_past_declarations_comments_and_references(string text, float width, float height)
    {
        string file = Path.Combine(Directory.CreateTempSubdirectory("talvir-svg-").FullName, "p.svg");
        File.WriteAllText(file, text);
        Assert.True(MediaHeaders.TryReadPictureSize(file, out float w, out float h));
        Assert.Equal((width, height), (w, h));
    }

    /// <summary>
    /// Among the refusals are text before the root, a root in the wrong case, unquoted values, a
    /// character reference past U+10FFFF and a viewBox with three numbers instead of four.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("hello <svg width=\"1\" height=\"1\"/>")]
    [InlineData("<html width=\"1\" height=\"1\"/>")]
    [InlineData("<SVG width=\"1\" height=\"1\"/>")]
    [InlineData("<svg width=\"1\" height=\"1")]
    [InlineData("<!-- never closed <svg width=\"1\" height=\"1\"/>")]
    [InlineData("<svg width=1 height=1/>")]
    [InlineData("<svg width=\"&#x110000;\" height=\"1\"/>")]
    [InlineData("<svg viewBox=\"0 0 10\"/>")]
    public void A_file_that_is_no_svg_or_is_cut_off_has_no_size(string text)
    {
        string file = Path.Combine(Directory.CreateTempSubdirectory("talvir-svg-").FullName, "p.svg");
        File.WriteAllText(file, text);
        Assert.False(MediaHeaders.TryReadPictureSize(file, out _, out _));
    }
}
