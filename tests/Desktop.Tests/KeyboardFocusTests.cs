using System.Diagnostics;
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>
/// The real window under real key presses (sent through the X server as a keyboard's would be): Tab puts up the
/// focus ring, Enter taps what it is on, Shift+Tab goes back; and the mouse, moved, takes the ring away.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class KeyboardFocusTests(XvfbDisplay display)
{
    const int X = 60, Y = 20, Width = 540, Height = 960;

    static bool Amber(SKColor c) => Math.Abs(c.Red - 0xe0) < 40 && Math.Abs(c.Green - 0xb3) < 40 && c.Blue < 90;

    void XDo(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool") { UseShellExecute = false, RedirectStandardError = true };
        foreach (var a in args) start.ArgumentList.Add(a);
        start.Environment["DISPLAY"] = display.Name;
        using var p = Process.Start(start)!;
        p.WaitForExit(10000);
        Assert.True(p.ExitCode == 0, $"xdotool {string.Join(' ', args)}: {p.StandardError.ReadToEnd()}");
    }

    /// <summary>Keys pressed one after another and let go in the other order, each held for a moment as fingers do.</summary>
    void Keys(params string[] keys)
    {
        foreach (var k in keys)
        {
            XDo("keydown", k);
            Thread.Sleep(60);
        }
        foreach (var k in keys.Reverse())
        {
            XDo("keyup", k);
            Thread.Sleep(30);
        }
    }

    int Changed(SKBitmap before, out int amber)
    {
        using var after = XScreen.Grab(display.Name, X, Y, Width, Height);
        int changed = 0;
        amber = 0;
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                SKColor p = before.GetPixel(x, y), q = after.GetPixel(x, y);
                if (p == q) continue;
                changed++;
                if (Amber(q) && !Amber(p)) amber++;
            }
        return changed;
    }

    static int Amberish(SKBitmap b)
    {
        int n = 0;
        for (int y = 0; y < b.Height; y++)
            for (int x = 0; x < b.Width; x++)
                if (Amber(b.GetPixel(x, y))) n++;
        return n;
    }

    SKBitmap Settled(double seconds)
    {
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        return XScreen.Grab(display.Name, X, Y, Width, Height);
    }

    [Fact]
    public void Tab_rings_a_button_Enter_taps_it_Shift_Tab_steps_back_and_the_mouse_hides_the_ring()
    {
        string data = Talvir.TempDir();
        File.WriteAllText(Path.Combine(data, "talvir-settings.json"),
            $$"""{ "window": { "x": {{X}}, "y": {{Y}}, "width": {{Width}}, "height": {{Height}} } }""");
        string script = Path.Combine(data, "end.txt");
        File.WriteAllText(script, "60 quit\n");
        var run = Talvir.Start(display.Name, "--data-dir", data, "--lang", "en", "--real-time", "--script", script);
        try
        {
            if (!run.WaitForText(Path.Combine(data, "talvir.log"), "First frame shown", TimeSpan.FromSeconds(60)))
                Assert.Fail(run.Stop().ToString());
            // The pointer rests on the window (its keys follow the pointer without a window manager), then stays.
            XDo("mousemove", (X + 30).ToString(), (Y + Height - 30).ToString());
            using var consent = Settled(4.5); // the consent form of a first start, its answers awake

            Keys("Tab");
            using var ringed = Settled(0.5);
            int changed = Changed(consent, out int amber);
            Assert.True(amber > 300 && changed < Width * Height / 10, $"Tab: {amber} pixels turned amber, {changed} changed");

            Keys("Shift_L", "Tab");
            using var back = Settled(0.5);
            Changed(ringed, out int moved);
            Assert.True(moved > 300, $"Shift+Tab: {moved} pixels turned amber (the ring did not move)");

            Keys("Tab");
            Settled(0.3).Dispose();
            Keys("Return");
            using var title = Settled(1.5);
            Assert.True(Changed(ringed, out _) > Width * Height / 8, "Enter did not take the consent form away");

            // On the title the ring stands on what lies nearest to the form's button; the mouse takes it away.
            Assert.True(Amberish(title) > 300, "no ring on the title");
            XDo("mousemove", (X + 40).ToString(), (Y + Height - 40).ToString());
            using var moused = Settled(0.5);
            Assert.True(Amberish(title) - Amberish(moused) > 300, $"the ring stayed: {Amberish(title)} amber pixels before the mouse moved, {Amberish(moused)} after");
        }
        finally { run.Stop(); }
    }
}
