using Engine.Raylib;

namespace Desktop.Tests;

/// <summary>The glyph atlas holds every glyph apart from the others, in no more rows of pixels than they fill.</summary>
public sealed unsafe class FontAtlasTests
{
    static string Content([System.Runtime.CompilerServices.CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "content"));

    [Fact]
    public void The_games_glyphs_lie_apart_inside_an_atlas_cut_to_them()
    {
        string content = Content();
        var codePoints = CodePoints.Collect(content, [typeof(Engine.Component).Assembly]);
        var pending = FontAtlas.Prepare(Path.Combine(content, "Fonts", "NotoSansJP-Regular-JoyoSubset.ttf"), codePoints);
        try
        {
            var atlas = pending.Atlas;
            var boxes = new List<(float X, float Y, float W, float H)>();
            float bottom = 0;
            for (int i = 0; i < pending.Count; i++)
            {
                var r = pending.Recs[i];
                Assert.True(r.X >= 0 && r.Y >= 0 && r.X + r.Width <= atlas.Width && r.Y + r.Height <= atlas.Height, $"glyph {i} lies outside the atlas");
                boxes.Add((r.X, r.Y, r.Width, r.Height));
                bottom = Math.Max(bottom, r.Y + r.Height);
            }
            Assert.True(pending.Count > 900, $"only {pending.Count} glyphs");
            // Nothing overlaps, padding included (the mipmaps would mix neighbours otherwise).
            const float pad = 4;
            var sorted = boxes.OrderBy(b => b.X).ToList();
            for (int i = 0; i < sorted.Count; i++)
                for (int j = i + 1; j < sorted.Count && sorted[j].X < sorted[i].X + sorted[i].W + 2 * pad; j++)
                {
                    var (a, b) = (sorted[i], sorted[j]);
                    bool apart = a.X + a.W + 2 * pad <= b.X || b.X + b.W + 2 * pad <= a.X || a.Y + a.H + 2 * pad <= b.Y || b.Y + b.H + 2 * pad <= a.Y;
                    Assert.True(apart, $"glyphs at {a} and {b} touch");
                }
            // The rows under the lowest glyph are cut off, but for the rounding that keeps the mipmaps' blocks whole.
            Assert.InRange(atlas.Height - bottom, pad, pad + 64);
            Assert.Equal(0, atlas.Height % 64);
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(pending.Atlas);
            Raylib_cs.Raylib.UnloadFontData(pending.Glyphs, pending.Count);
            Raylib_cs.Raylib.MemFree(pending.Recs);
        }
    }
}
