using System.Diagnostics;
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>
/// What the window shows on screen while only a small part of it changes each frame (the selected item's marker
/// turns): the whole picture, the same as the canvas drawn on its own, with the turning part kept up to date.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WindowPictureTests(XvfbDisplay display)
{
    const int X = 100, Y = 20, Width = 540, Height = 960;
    const double FirstGrab = 0.3, GrabEvery = 0.25;
    const int Grabs = 6;

    [Fact]
    public void A_frame_that_changes_a_small_box_shows_the_whole_picture_and_the_box_anew()
    {
        string data = Talvir.TempDir();
        Talvir.CopySave("bomb_key.json", data);
        // The window where the grabs look for it.
        File.WriteAllText(Path.Combine(data, "talvir-settings.json"),
            $$"""{ "window": { "x": {{X}}, "y": {{Y}}, "width": {{Width}}, "height": {{Height}} } }""");
        string canvas = Path.Combine(data, "canvas.png"), script = Path.Combine(data, "marker.txt");
        File.WriteAllText(script, $"""
            2.0 tap Title_Panel/LoadGame_Btn
            3.8 tap SaveSelect_Panel/Slot_1/Data
            8.3 tapat 420 860
            9.0 tap EG_Main/EG_ItemIconPanel/Item_Scroll/Item_List/EII_Ball
            9.6 screenshot {canvas}
            14 quit
            """);
        var grabs = new List<SKBitmap>();
        var run = Talvir.Start(display.Name, "--data-dir", data, "--lang", "en", "--real-time", "--script", script);
        // The canvas is saved with the marker turning; the window is read in the second after.
        if (!run.WaitForText(Path.Combine(data, "talvir.log"), "Screenshot saved to", TimeSpan.FromSeconds(60)))
            Assert.Fail(run.Result().ToString());
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Grabs; i++)
        {
            double at = FirstGrab + i * GrabEvery;
            Thread.Sleep(TimeSpan.FromSeconds(Math.Max(0, at - clock.Elapsed.TotalSeconds)));
            grabs.Add(XScreen.Grab(display.Name, X, Y, Width, Height));
        }
        var result = run.Result();
        Assert.True(result.ExitCode == 0, result.ToString());

        try { Compare(canvas, grabs); }
        finally { foreach (var g in grabs) g.Dispose(); }
    }

    static void Compare(string canvas, List<SKBitmap> grabs)
    {
        using var full = SKBitmap.Decode(canvas);
        using var expected = full.Resize(new SKImageInfo(Width, Height), new SKSamplingOptions(SKCubicResampler.Mitchell));
        for (int i = 0; i < grabs.Count; i++)
        {
            int off = Differing(expected, grabs[i], 48);
            Assert.True(off < Width * Height / 100, $"grab {i}: {off} pixels differ from the canvas");
        }
        for (int i = 1; i < grabs.Count; i++)
        {
            int turned = Differing(grabs[i - 1], grabs[i], 24);
            Assert.True(turned > 50, $"grabs {i - 1} and {i}: only {turned} pixels changed, the marker did not turn on screen");
        }
    }

    static int Differing(SKBitmap a, SKBitmap b, int tolerance)
    {
        int n = 0;
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                SKColor p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                if (Math.Abs(p.Red - q.Red) > tolerance || Math.Abs(p.Green - q.Green) > tolerance || Math.Abs(p.Blue - q.Blue) > tolerance) n++;
            }
        return n;
    }
}
