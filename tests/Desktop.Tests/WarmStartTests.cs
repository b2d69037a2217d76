namespace Desktop.Tests;

/// <summary>
/// A start that finds the title's pictures kept from the last one only reads them: no library that only drawing or
/// checking them would need is loaded (each holds megabytes of resident memory for the rest of the run), even while
/// the consent form grows in through sizes of its own.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WarmStartTests(XvfbDisplay display)
{
    [Fact]
    public void A_warm_start_on_the_title_maps_no_picture_or_cryptography_library()
    {
        if (!OperatingSystem.IsLinux()) return; // reads /proc
        string data = Talvir.TempDir();
        // The first start draws the title's pictures and keeps them; the form's last size is drawn in the background
        // once it rests, so the run is given a second after that.
        Look(data, "first", TimeSpan.FromSeconds(1));
        var run = Look(data, "second", TimeSpan.Zero);
        string maps = File.ReadAllText($"/proc/{run.Id}/maps");
        run.Stop();
        Assert.DoesNotContain("libSkiaSharp", maps);
        Assert.DoesNotContain("libcrypto", maps);
        Assert.DoesNotContain("libssl", maps);
    }

    /// <summary>
    /// Starts the game on the title and waits until it has shown the grown form (a listing of that frame, not a saved
    /// frame: that one draws every picture at the canvas's size), then a while longer.
    /// </summary>
    RunningTalvir Look(string data, string name, TimeSpan longer)
    {
        string costs = Path.Combine(data, name + ".txt"), script = Path.Combine(data, name + "-script.txt");
        File.WriteAllText(script, $"5.0 costs {costs}\n3000 quit\n");
        var run = Talvir.Start(display.Name, "--data-dir", data, "--lang", "en", "--script", script);
        if (!run.WaitForText(costs, "", TimeSpan.FromSeconds(60))) Assert.Fail(run.Result().ToString());
        Thread.Sleep(longer);
        if (longer > TimeSpan.Zero) run.Stop();
        return run;
    }
}
