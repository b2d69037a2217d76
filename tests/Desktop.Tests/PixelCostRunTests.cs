using System.Text.RegularExpressions;
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>
/// The real window's renderer on a scene of what it may paint for less: the same picture, fewer pixels, each one
/// counted as the GPU shades it (the listing of a saved frame, one pixel per canvas unit).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed partial class PixelCostRunTests(XvfbDisplay display)
{
    [GeneratedRegex(@"^#(\d+) (\S+) .*: (?:(\d+) px|blended into #(\d+)|not drawn|folded into)", RegexOptions.Multiline)]
    private static partial Regex Line();

    static (string Listing, Png Shot) Run(XvfbDisplay display)
    {
        string dir = Talvir.TempDir(), png = Path.Combine(dir, "shot.png"), costs = Path.Combine(dir, "costs.txt");
        string script = Path.Combine(dir, "script.txt");
        File.WriteAllText(script, $"0.2 screenshot {png}\n0.2 costs {costs}\n0.3 quit\n");
        var run = Talvir.Run(display.Name, "--content", Talvir.Fixtures, "--scene", "Pixels", "--data-dir", Path.Combine(dir, "data"),
            "--script", script);
        Assert.True(run.ExitCode == 0, run.ToString());
        return (File.ReadAllText(costs), Png.Load(png));
    }

    static SKColor Over(SKColor under, byte r, byte g, byte b, float a) => new(
        (byte)Math.Round(r * a + under.Red * (1 - a)), (byte)Math.Round(g * a + under.Green * (1 - a)), (byte)Math.Round(b * a + under.Blue * (1 - a)));

    [Fact]
    public void What_is_hidden_blended_or_clear_costs_no_pixel_and_the_picture_stays()
    {
        var (listing, shot) = Run(display);
        var rows = Line().Matches(listing).ToDictionary(m => int.Parse(m.Groups[1].Value), m => m);
        long Px(int i) => rows[i].Groups[3].Success ? long.Parse(rows[i].Groups[3].Value) : -1;

        // The background is drawn only around the opaque band over its top 200 rows and the quad under the panel.
        Assert.Equal(1080L * (1920 - 200) - 220 * 640, Px(0));
        // Red, green and the blue veil (a picture of one colour) on one box: one quad.
        Assert.InRange(Px(1), 600 * 400 - 2000, 600 * 400 + 2000);
        Assert.Equal("1", rows[2].Groups[4].Value);
        Assert.Equal("1", rows[3].Groups[4].Value);
        // A 400 px picture whose 100 px middle alone is not transparent: that middle, with a pixel to spare around.
        Assert.InRange(Px(4), 100 * 100, 104 * 104);
        // A turned 200 px square: its own area, not its bounding box's.
        Assert.InRange(Px(5), 200 * 200 - 1200, 200 * 200 + 1200);
        Assert.Contains("not drawn", rows[6].Value);
        // Under a panel with rounded corners of 20 px, only the rows of its corners.
        Assert.InRange(Px(8), 220 * 40, 220 * 44);
        // The veil over everything paints no pixel of its own.
        Assert.Contains("folded into", rows[10].Value);

        var veiled = (SKColor c) => Over(c, 255, 255, 255, 64 / 255f);
        var ground = new SKColor(0x1e, 0x2a, 0x38);
        var stacked = veiled(Over(Over(Over(ground, 255, 0, 0, 128 / 255f), 0, 255, 0, 128 / 255f), 0, 0, 255, 128 / 255f));
        void Is(float x, float y, SKColor want, int tolerance = 2) =>
            Assert.True(Png.Near(shot.At(x, y), want.Red, want.Green, want.Blue, tolerance), $"({x}, {y}) is {shot.At(x, y)}, not {want}");
        Is(0, 500, stacked);
        Is(0, -100, new SKColor(255, 255, 255));
        Assert.InRange(shot.Count(0, -100, 400, 400, c => c.Red > veiled(ground).Red + 4), 100 * 100, 104 * 104);
        Is(0, -600, veiled(new SKColor(0xff, 0xd3, 0x4d)));
        Is(300, -600, veiled(ground)); // the faint quad
        Is(0, 900, veiled(new SKColor(0x40, 0x40, 0x40)));
        Is(-430, -100, veiled(new SKColor(0x33, 0x66, 0xcc)));
        Is(-539, 219, veiled(new SKColor(0, 255, 0))); // outside the panel's rounded corner, the quad under it
    }
}
