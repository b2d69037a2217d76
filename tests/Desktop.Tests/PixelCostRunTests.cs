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
    [GeneratedRegex(@"^#(\d+) (\S+) .*: (?:(\d+) px|blended into #(\d+)|not drawn)", RegexOptions.Multiline)]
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

    [Fact]
    public void Stacked_flat_colours_margins_and_faint_quads_cost_only_what_shows_and_the_picture_stays()
    {
        var (listing, shot) = Run(display);
        var rows = Line().Matches(listing).ToDictionary(m => int.Parse(m.Groups[1].Value), m => m);
        long Px(int i) => rows[i].Groups[3].Success ? long.Parse(rows[i].Groups[3].Value) : -1;

        // The background, then red, green and the blue veil (a picture of one colour) on one box: one quad.
        Assert.Equal(1080L * 1920, Px(0));
        Assert.InRange(Px(1), 600 * 400 - 2000, 600 * 400 + 2000);
        Assert.Equal("1", rows[2].Groups[4].Value);
        Assert.Equal("1", rows[3].Groups[4].Value);
        // A 400 px picture whose 100 px middle alone is not transparent: that middle, with a pixel to spare around.
        Assert.InRange(Px(4), 100 * 100, 104 * 104);
        // A turned 200 px square: its own area, not its bounding box's.
        Assert.InRange(Px(5), 200 * 200 - 1200, 200 * 200 + 1200);
        Assert.Contains("not drawn", rows[6].Value);

        static SKColor Over(SKColor under, byte r, byte g, byte b, float a) => new(
            (byte)Math.Round(r * a + under.Red * (1 - a)), (byte)Math.Round(g * a + under.Green * (1 - a)), (byte)Math.Round(b * a + under.Blue * (1 - a)));
        var ground = new SKColor(0x1e, 0x2a, 0x38);
        var stacked = Over(Over(Over(ground, 255, 0, 0, 128 / 255f), 0, 255, 0, 128 / 255f), 0, 0, 255, 128 / 255f);
        Assert.True(Png.Near(shot.At(0, 500), stacked.Red, stacked.Green, stacked.Blue, tolerance: 2), $"{shot.At(0, 500)} is not {stacked}");
        Assert.True(Png.Near(shot.At(0, -100), 255, 255, 255, tolerance: 0), $"the picture's middle is {shot.At(0, -100)}");
        Assert.InRange(shot.Count(0, -100, 400, 400, c => c.Red > 0x1e + 4), 100 * 100, 104 * 104);
        Assert.True(Png.Near(shot.At(0, -600), 0xff, 0xd3, 0x4d, tolerance: 0));
        Assert.True(Png.Near(shot.At(300, -600), 0x1e, 0x2a, 0x38, tolerance: 0), $"the faint quad shows: {shot.At(300, -600)}");
    }
}
