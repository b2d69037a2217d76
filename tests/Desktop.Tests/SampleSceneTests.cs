using SkiaSharp;

namespace Desktop.Tests;

/// <summary>The sample scene drawn by the real window under X, checked in its screenshot.</summary>
[Collection(WindowCollection.Name)]
public sealed class SampleSceneTests
{
    static readonly SKColor Background = new(0x1e, 0x2a, 0x38);
    static readonly Lazy<Png> Shot = new(TakeShot);
    static XvfbDisplay? display;

    public SampleSceneTests(XvfbDisplay d) => display = d;

    static Png TakeShot()
    {
        string dir = Talvir.TempDir();
        string png = Path.Combine(dir, "sample.png");
        var run = Talvir.Run(display!.Name, "--content", Talvir.Fixtures, "--scene", "Sample", "--data-dir", dir,
            "--lang", "en", "--screenshot", png, "--after", "0.5");
        Assert.True(run.ExitCode == 0, run.ToString());
        return Png.Load(png);
    }

    [Fact]
    public void Screenshot_holds_the_whole_canvas()
    {
        Assert.Equal(1080, Shot.Value.Width);
        Assert.Equal(1920, Shot.Value.Height);
        Assert.True(Png.Near(Shot.Value.At(-500, 900), Background.Red, Background.Green, Background.Blue, 2));
    }

    [Theory]
    [InlineData(0, 760, 1000, 120, 0xff, 0xd3, 0x4d, 1500)] // English title
    [InlineData(0, 560, 900, 240, 0xff, 0xff, 0xff, 2500)]  // Japanese, two lines
    [InlineData(0, 340, 900, 160, 0xa8, 0xd8, 0xff, 1500)]  // wrapped English
    public void Text_is_drawn_in_its_colour(float x, float y, float w, float h, byte r, byte g, byte b, int atLeast)
    {
        int n = Shot.Value.Count(x, y, w, h, c => Png.Near(c, r, g, b, 40));
        Assert.True(n >= atLeast, $"{n} pixels of the text colour");
        // Nothing of it outside the label's rectangle (a band just below it).
        Assert.Equal(0, Shot.Value.Count(x, y - h / 2 - 30, w, 20, c => Png.Near(c, r, g, b, 40)));
    }

    [Fact]
    public void Japanese_text_wraps_to_two_lines()
    {
        // Rows of the label's rectangle that hold white pixels come in two separate bands.
        int bands = 0;
        bool inBand = false;
        for (float y = 680; y >= 440; y -= 2)
        {
            bool any = Shot.Value.Count(0, y, 900, 2, c => Png.Near(c, 255, 255, 255, 40)) > 0;
            if (any && !inBand) bands++;
            inBand = any;
        }
        Assert.Equal(2, bands);
    }

    [Fact]
    public void Half_alpha_group_blends_blue_over_red()
    {
        var c = Shot.Value.At(-270, 60);
        Assert.True(Png.Near(c, 128, 0, 127, 4), c.ToString());
    }

    [Fact]
    public void Rotated_picture_covers_its_turned_rectangle_only()
    {
        // 250 units along the bar's 30 degree axis from its centre (250, -250): only the turned bar is there.
        var on = Shot.Value.At(250 + 250 * MathF.Cos(MathF.PI / 6), -250 + 250 * MathF.Sin(MathF.PI / 6));
        Assert.True(Png.Near(on, 0, 0xc0, 0, 4), on.ToString());
        // Where the bar would lie unturned, the background shows.
        var off = Shot.Value.At(530, -250);
        Assert.True(Png.Near(off, Background.Red, Background.Green, Background.Blue, 2), off.ToString());
    }

    [Fact]
    public void Mask_clips_the_child_that_sticks_out()
    {
        var inside = Shot.Value.At(150, -620);
        Assert.True(Png.Near(inside, 0xff, 0x88, 0x00, 2), inside.ToString());
        var outside = Shot.Value.At(300, -620);
        Assert.True(Png.Near(outside, Background.Red, Background.Green, Background.Blue, 2), outside.ToString());
    }
}
