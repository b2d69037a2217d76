using Engine.Raylib;

namespace Desktop.Tests;

/// <summary>The sizes pictures are rasterized at, and what the renderer may leave undrawn under opaque quads.</summary>
public class PictureSizeTests
{
    [Fact]
    public void A_picture_under_motion_is_rasterized_at_few_step_sizes_within_the_side_limit()
    {
        // A movie scaling a 500 px picture from 0.8 to 4 times over 120 frames.
        var steps = new HashSet<(int, int)>();
        for (int f = 0; f <= 120; f++)
        {
            int side = (int)(500 * (0.8 + 3.2 * f / 120));
            steps.Add(TextureCache.StepSize(side, side / 2, limit: 960));
        }
        Assert.InRange(steps.Count, 2, 6);
        Assert.All(steps, s => Assert.True(s.Item1 <= 960 && s.Item2 <= 480, $"{s} is beyond the side limit"));
        Assert.Contains((960, 480), steps);
        var (w, h) = TextureCache.StepSize(100, 100, 960);
        Assert.True(w >= 100 && w < 140 && w == h, $"100 px steps to {w} x {h}");
    }

    [Theory]
    [InlineData(300, 300, 4000, 300, 300)]
    [InlineData(2000, 1000, 960, 960, 480)]
    [InlineData(500, 3000, 1920, 320, 1920)]
    public void No_picture_is_rasterized_beyond_the_render_targets_longer_side(float w, float h, int limit, int ew, int eh)
    {
        using var cache = new TextureCache { SideLimit = limit };
        var (rw, rh) = cache.Size(w, h);
        Assert.InRange(rw, ew - 8, ew);
        Assert.InRange(rh, eh - 8, eh);
    }

    [Theory]
    [InlineData(540f, 540)]     // a view's picture in the default window: exact, so no seams open between its shapes
    [InlineData(1080f, 1080)]   // a saved frame's
    [InlineData(540.4f, 544)]   // between pixels: rounded, so tiny changes reuse a texture
    [InlineData(50.3f, 51)]
    public void A_whole_drawn_size_is_rasterized_exactly(float drawn, int rasterized) =>
        Assert.Equal(rasterized, TextureCache.Quantize(drawn));

    [Fact]
    public void What_later_opaque_quads_cover_is_left_undrawn()
    {
        var o = new Occluders();
        o.Add(1, new PixelRect(0, 0, 540, 100));      // a bar
        o.Add(5, new PixelRect(0, 300, 540, 540));    // a view's background
        o.Add(7, new PixelRect(100, 900, 200, 50));   // a panel narrower than the picture
        var parts = new List<PixelRect>();
        var box = new PixelRect(0, 0, 540, 960);
        o.Uncovered(2, box, parts);
        Assert.Equal(540L * 960 - 540 * 540 - 200 * 50, parts.Sum(p => (long)p.Width * p.Height));
        Assert.All(parts, p => Assert.Equal(p, p.Intersect(box)));
        for (int i = 0; i < parts.Count; i++)
        {
            Assert.True(parts[i].Intersect(new PixelRect(0, 300, 540, 540)).IsEmpty && parts[i].Intersect(new PixelRect(100, 900, 200, 50)).IsEmpty,
                $"{parts[i]} is drawn under a later cover");
            for (int j = i + 1; j < parts.Count; j++) Assert.True(parts[i].Intersect(parts[j]).IsEmpty, $"{parts[i]} and {parts[j]} overlap");
        }

        o.Uncovered(0, new PixelRect(0, 50, 540, 200), parts);
        Assert.Equal([new PixelRect(0, 100, 540, 150)], parts);
        Assert.True(o.Hides(2, new PixelRect(10, 310, 300, 300)));
        Assert.False(o.Hides(5, new PixelRect(10, 310, 300, 300)));
        o.Uncovered(2, new PixelRect(0, 400, 540, 100), parts);
        Assert.Empty(parts);
    }
}
