namespace Desktop.Tests;

/// <summary>
/// Under Mesa's software GL the game draws with two of llvmpipe's workers, not one per core, unless the player chose
/// a number of them: the setting has to reach the driver before the window opens, and never overrule the player's.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SoftwareGlThreadsTests(XvfbDisplay display)
{
    [Theory]
    [InlineData(null, 2)]
    [InlineData("0", 0)]
    [InlineData("5", 5)]
    public void The_software_GL_draws_with_the_workers_the_player_chose_or_none(string? chosen, int workers)
    {
        if (!OperatingSystem.IsLinux()) return; // reads /proc
        string data = Talvir.TempDir(), costs = Path.Combine(data, "drawn.txt"), script = Path.Combine(data, "script.txt");
        File.WriteAllText(script, "1.0 costs " + costs + "\n3000 quit\n");
        var environment = new Dictionary<string, string?> { ["LP_NUM_THREADS"] = chosen, ["LIBGL_ALWAYS_SOFTWARE"] = "1" };
        var run = Talvir.Start(display.Name, environment, "--data-dir", data, "--lang", "en", "--script", script);
        if (!run.WaitForText(costs, "", TimeSpan.FromSeconds(60))) Assert.Fail(run.Result().ToString());
        int found = Directory.GetDirectories($"/proc/{run.Id}/task")
            .Count(task => File.ReadAllText(Path.Combine(task, "comm")).StartsWith("llvmpipe", StringComparison.Ordinal));
        run.Stop();
        Assert.Equal(workers, found);
    }
}
