/*
 * Checks the geometry between the portrait canvas and the window's pixels: the fitted scale and
 * bars, the mapping of points both ways, and the intersection of clip rectangles. A last test
 * covers reading the number out of a display name.
 */
using System.Numerics;
using Engine.Raylib;

namespace Desktop.Tests;

public sealed class CanvasViewTests
{
    /// <summary>
    /// The smaller ratio sets the scale. At 1920 x 1080 it is 1080 / 1920 = 0.5625, so the
    /// 1080-wide canvas takes 607.5 pixels and each side bar (1920 - 607.5) / 2 = 656.25.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0.5f, 0, 0)]      // the default window: exact fit
    [InlineData(1920, 1080, 0.5625f, 656.25f, 0)] // landscape full screen: bars left and right
    [InlineData(540, 1200, 0.5f, 0, 120)]   // taller window: bars above and below
    public void Canvas_fits_and_centres(int w, int h, float scale, float offsetX, float offsetY)
    {
        var v = CanvasView.Fit(w, h);
        Assert.Equal(scale, v.Scale, 4);
        Assert.Equal(offsetX, v.OffsetX, 2);
        Assert.Equal(offsetY, v.OffsetY, 2);
    }

    [Fact]
    public void Pixels_and_canvas_points_map_both_ways()
    {
        var v = CanvasView.Fit(540, 1200);
        // The canvas has its origin in the centre and y pointing up, so (-540, 960) is its top
        // left corner, just under the 120-pixel bar.
        Assert.Equal(new Vector2(270, 600), v.ToPixels(Vector2.Zero));
        Assert.Equal(new Vector2(0, 120), v.ToPixels(new Vector2(-540, 960)));
        var p = new Vector2(123, -456);
        var back = v.ToCanvas(v.ToPixels(p));
        Assert.True(Vector2.Distance(p, back) < 0.01f);
    }

    [Fact]
    public void Nested_clips_intersect()
    {
        var v = CanvasView.Fit(1080, 1920);
        var outer = PixelRect.FromCanvas(v, new Vector2(-100, -100), new Vector2(200, 200));
        var inner = PixelRect.FromCanvas(v, new Vector2(50, 50), new Vector2(200, 200)).Intersect(outer);
        // The clips share 50 to 100 on both canvas axes. At scale 1, x starts at 540 + 50 = 590,
        // and the top edge is 960 - 100 = 860 since y flips.
        Assert.Equal(new PixelRect(590, 860, 50, 50), inner);
        Assert.True(PixelRect.FromCanvas(v, new Vector2(500, 500), new Vector2(10, 10)).Intersect(outer).IsEmpty);
    }

    [Theory]
    [InlineData(":0", 0)]
    [InlineData(":99.0", 99)]
    [InlineData("unix:7", 7)]
    [InlineData("otherhost:0", null)]
    [InlineData("garbage", null)]
    public void Local_display_numbers(string display, int? expected) =>
        Assert.Equal(expected, Display.LocalDisplayNumber(display));
}
