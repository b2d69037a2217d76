namespace Desktop.Tests;

/// <summary>The game's sounds through a real sound device: a private sound server whose output is recorded.</summary>
[Collection(WindowCollection.Name)]
public sealed class SoundDeviceTests(XvfbDisplay display, SoundServer server) : IClassFixture<SoundServer>
{
    [Fact]
    public void A_click_on_the_title_screen_is_heard_on_the_device()
    {
        string dir = Talvir.TempDir();
        string script = Path.Combine(dir, "route.txt");
        // On the real clock, the taps come seconds after the device opened, as a player's would (a sound server drops
        // what is played while its stream is still starting; fixed steps may run many times faster than real time).
        File.WriteAllText(script, """
            2.5 tap Title_Panel/Icon_Row/Credit_Btn
            3.5 tap Credit_Panel/Close_Mark
            4.5 tap Title_Panel/Icon_Row/Credit_Btn
            6.0 quit
            """);
        using var recording = server.Record();
        var env = new Dictionary<string, string> { ["PULSE_SERVER"] = server.Address };
        var run = Talvir.Run(display.Name, env, "--scene", "TitleScene", "--lang", "ja", "--data-dir", dir, "--real-time", "--script", script);
        Thread.Sleep(500); // the server's own buffer drains into the recorder

        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("Sound device opened", run.Stdout + run.Stderr);
        int peak = recording.StopAndPeak();
        Assert.True(peak > 1000, $"loudest sample {peak} of 32768 in {recording.Seconds:0.0} s recorded");
    }
}
