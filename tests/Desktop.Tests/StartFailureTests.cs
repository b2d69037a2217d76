namespace Desktop.Tests;

/// <summary>A fault that ends the start before the game runs: the player reads one line naming it and the log, the log has its stack, exit code 1.</summary>
[Collection(WindowCollection.Name)]
public sealed class StartFailureTests(XvfbDisplay display)
{
    [Fact]
    public void A_scene_file_that_cannot_be_read_ends_the_start_with_one_line_and_its_stack_in_the_log()
    {
        string content = Talvir.TempDir(), data = Talvir.TempDir();
        foreach (var file in Directory.GetFiles(Talvir.Fixtures, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(content, Path.GetRelativePath(Talvir.Fixtures, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        File.CreateSymbolicLink(Path.Combine(content, "Scenes", "Gone.yaml"), Path.Combine(content, "nowhere.yaml"));

        var run = Talvir.Run(display.Name, "--content", content, "--scene", "Sample", "--data-dir", data, "--screenshot", Path.Combine(data, "x.png"));

        Assert.True(run.ExitCode == 1, run.ToString());
        string log = Path.Combine(data, "talvir.log");
        var said = run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => l.StartsWith("talvir:")).ToList();
        Assert.Single(said);
        Assert.Contains("Gone.yaml", said[0]);
        Assert.Contains(log, said[0]);
        string logged = File.ReadAllText(log);
        Assert.Contains("The game stopped while starting", logged);
        Assert.Contains("   at ", logged); // the stack
    }
}
