namespace Desktop.Tests;

/// <summary>
/// A fault that ends the start before the game runs (here a replay whose temporary folder cannot be made): the
/// player reads one line naming it and the log, the log has its stack, and the exit code is 1, not the runtime's
/// abort (134).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StartFailureTests(XvfbDisplay display)
{
    [Fact]
    public void A_fault_before_the_first_frame_ends_the_start_with_one_line_and_its_stack_in_the_log()
    {
        string home = Talvir.TempDir(), data = Talvir.TempDir(), steps = Path.Combine(data, "steps.txt");
        string recording = Path.Combine(data, "play.talvir-recording");
        File.WriteAllText(steps, "0.5 quit\n");
        var recorded = Talvir.Run(display.Name, "--content", Talvir.Fixtures, "--scene", "Sample", "--data-dir", data,
            "--script", steps, "--record", recording);
        Assert.True(recorded.ExitCode == 0, recorded.ToString());

        var env = new Dictionary<string, string> { ["TMPDIR"] = Path.Combine(home, "gone"), ["XDG_DATA_HOME"] = home };
        var run = Talvir.Run(display.Name, env, "--content", Talvir.Fixtures, "--replay", recording);

        Assert.True(run.ExitCode == 1, run.ToString());
        string log = Path.Combine(home, "talvir", "talvir.log");
        var said = run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.True(said.Length == 1, run.ToString());
        Assert.StartsWith("talvir: the game could not start", said[0]);
        Assert.Contains(log, said[0]);
        string logged = File.ReadAllText(log);
        Assert.Contains("The game stopped while starting", logged);
        Assert.Contains("   at ", logged); // the stack
    }
}
