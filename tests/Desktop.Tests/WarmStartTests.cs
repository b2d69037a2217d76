namespace Desktop.Tests;

/// <summary>
/// A start that finds the title's pictures kept from the last one only reads them: no library that only drawing or
/// checking them would need is loaded (each holds megabytes of resident memory for the rest of the run).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class WarmStartTests(XvfbDisplay display)
{
    [Fact]
    public void A_warm_start_on_the_title_maps_no_cryptography_library()
    {
        if (!OperatingSystem.IsLinux()) return; // reads /proc
        string data = Talvir.TempDir();
        var first = Talvir.Run(display.Name, "--data-dir", data, "--lang", "en", "--screenshot", Path.Combine(data, "first.png"), "--after", "5");
        Assert.True(first.ExitCode == 0, first.ToString());

        string shot = Path.Combine(data, "second.png"), script = Path.Combine(data, "second.txt");
        File.WriteAllText(script, $"5.0 screenshot {shot}\n60 quit\n");
        var run = Talvir.Start(display.Name, "--data-dir", data, "--lang", "en", "--real-time", "--script", script);
        if (!run.WaitForText(Path.Combine(data, "talvir.log"), $"Screenshot saved to {shot}", TimeSpan.FromSeconds(60)))
            Assert.Fail(run.Result().ToString());
        string maps = File.ReadAllText($"/proc/{run.Id}/maps");
        run.Stop();
        Assert.DoesNotContain("libcrypto", maps);
        Assert.DoesNotContain("libssl", maps);
    }
}
