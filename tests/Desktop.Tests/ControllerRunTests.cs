using SkiaSharp;

namespace Desktop.Tests;

/// <summary>The real window played by controller buttons from a script: the focus ring, its tap, and a replay of it.</summary>
[Collection(WindowCollection.Name)]
public sealed class ControllerRunTests(XvfbDisplay display)
{
    static bool Amber(SKColor c) => Math.Abs(c.Red - 0xe0) < 40 && Math.Abs(c.Green - 0xb3) < 40 && c.Blue < 90;

    [Fact]
    public void The_d_pad_rings_the_consent_form_s_button_A_taps_it_and_the_recording_replays_the_same()
    {
        string dir = Talvir.TempDir();
        string script = Path.Combine(dir, "pad.txt");
        File.WriteAllText(script, $"""
            # the consent form of a first start, by controller alone
            3.9 screenshot {dir}/before.png
            4.0 pad DpadDown
            4.2 screenshot {dir}/ringed.png
            4.3 pad A
            5.5 screenshot {dir}/tapped.png
            5.6 quit
            """);
        string recording = Path.Combine(dir, "pad.talvir-recording");
        var run = Talvir.Run(display.Name, "--data-dir", Path.Combine(dir, "data"), "--lang", "en", "--script", script, "--record", recording);
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains(File.ReadAllLines(recording), l => l.EndsWith(" paddown DpadDown", StringComparison.Ordinal));

        // The ring's amber bands run just outside the Accept button (400 x 120 at -220, -460): right of it, and above.
        var before = Png.Load(Path.Combine(dir, "before.png"));
        var ringed = Png.Load(Path.Combine(dir, "ringed.png"));
        int bandBefore = before.Count(-8, -460, 4, 100, Amber), band = ringed.Count(-8, -460, 4, 100, Amber);
        Assert.True(band > 300 && bandBefore < 50, $"amber on the ring's right band: {bandBefore} before, {band} with the ring");
        Assert.True(ringed.Count(-220, -388, 360, 4, Amber) > 1000, "no amber band above the button");

        // A taps the button: the form goes and the title shows.
        var tapped = Png.Load(Path.Combine(dir, "tapped.png"));
        int changed = 0;
        for (int y = 0; y < tapped.Height; y += 8)
            for (int x = 0; x < tapped.Width; x += 8)
                if (tapped.Pixel(x, y) != ringed.Pixel(x, y)) changed++;
        Assert.True(changed > tapped.Width * tapped.Height / 64 / 4, $"only {changed} of the sampled pixels changed after A");

        var replay = Talvir.Run(display.Name, "--replay", recording, "--screenshot", Path.Combine(dir, "replayed.png"));
        Assert.True(replay.ExitCode == 0, replay.ToString());
        Assert.Contains("the game came to the recorded state", replay.Stdout);
    }
}
