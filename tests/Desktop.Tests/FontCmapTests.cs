using Engine.Raylib;
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>The font's own character map reader agrees with the picture library on every code point.</summary>
public class FontCmapTests
{
    static string FontFile([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "content", "Fonts", "NotoSansJP-Regular-JoyoSubset.ttf"));

    [Fact]
    public void The_bundled_fonts_map_matches_the_picture_librarys_glyphs()
    {
        byte[] data = File.ReadAllBytes(FontFile());
        var cmap = FontCmap.Read(data);
        Assert.NotNull(cmap);
        using var typeface = SKTypeface.FromData(SKData.CreateCopy(data));
        using var font = new SKFont(typeface);
        int found = 0;
        for (int cp = 0; cp < 0x30000; cp++)
        {
            if (cp is >= 0xD800 and <= 0xDFFF) continue; // surrogates are no characters
            bool has = font.GetGlyph(cp) != 0;
            Assert.True(has == cmap.Has(cp), $"U+{cp:X4}: the library says {has}");
            if (has) found++;
        }
        Assert.True(found > 2000, $"only {found} glyphs");
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 9 })]
    [InlineData(new byte[] { 0, 1, 0, 0, 0, 1, 0, 0, 0, 0, 0, 0, (byte)'c', (byte)'m', (byte)'a', (byte)'p', 0, 0, 0, 0, 0x7F, 0, 0, 0 })]
    public void Bytes_that_are_no_font_give_no_map(byte[] bytes) => Assert.Null(FontCmap.Read(bytes));

    [Fact]
    public void A_map_whose_glyph_array_runs_past_the_file_gives_no_map()
    {
        // One table, cmap at 28; one Unicode subtable of format 4 at 40 with one segment for 'A', whose glyph array
        // (at its range offset) lies far past the end of the file.
        var bytes = new byte[64];
        void U16(int at, int v) => (bytes[at], bytes[at + 1]) = ((byte)(v >> 8), (byte)v);
        U16(0, 1); U16(4, 1);
        "cmap"u8.CopyTo(bytes.AsSpan(12));
        U16(22, 28);
        U16(30, 1); U16(32, 3); U16(34, 1); U16(38, 12);
        U16(40, 4); U16(46, 2); U16(54, 'A'); U16(58, 'A'); U16(62, 0x1000);
        Assert.Null(FontCmap.Read(bytes));
    }
}
