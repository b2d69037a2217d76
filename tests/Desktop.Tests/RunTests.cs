/*
 * Starts the executable with missing displays, bad arguments and faulty scenes, and checks its
 * exit code and messages. A run that cannot start as asked ends with 2, a scene that is missing or
 * broken with 1, and help with 0. Each test uses its own run, with the output passed along as the
 * failure message.
 */
namespace Desktop.Tests;

/// <summary>How the executable starts, fails and quits: exit codes and messages.</summary>
[Collection(WindowCollection.Name)]
public sealed class RunTests(XvfbDisplay display)
{
    [Fact]
    public void No_display_is_one_line_and_exit_code_2()
    {
        var run = Talvir.Run(null, "--content", Talvir.Fixtures, "--scene", "Sample", "--data-dir", Talvir.TempDir());
        Assert.True(run.ExitCode == 2, run.ToString());
        var lines = run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Exactly one line on stderr, so no stack trace may accompany the message.
        Assert.Single(lines);
        Assert.Contains("no display", lines[0]);
        Assert.Equal("", run.Stdout);
    }

    [Fact]
    public void A_display_that_nobody_serves_is_exit_code_2()
    {
        // Relies on no X server listening at this number; the message must name the display that
        // was tried.
        var run = Talvir.Run(":4711", "--content", Talvir.Fixtures, "--scene", "Sample", "--data-dir", Talvir.TempDir());
        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("DISPLAY=:4711", run.Stderr);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--lang", "fr")]
    [InlineData("--after", "1")]
    [InlineData("--screenshot", "/tmp/x.png", "--after", "soon")]
    [InlineData("--scene", "../Secrets")]
    [InlineData("--scene")]
    [InlineData("stray")]
    public void A_bad_argument_is_exit_code_2(params string[] args)
    {
        // A working display is given, so exit code 2 can only come from the arguments.
        var run = Talvir.Run(display.Name, args);
        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.StartsWith("talvir: ", run.Stderr);
    }

    [Fact]
    public void Help_prints_the_options()
    {
        // Help must work without a display.
        var run = Talvir.Run(null, "--help");
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--screenshot FILE", run.Stdout);
    }

    [Fact]
    public void A_broken_scene_file_is_file_and_line_and_exit_code_1()
    {
        string content = Talvir.TempDir();
        Directory.CreateDirectory(Path.Combine(content, "Scenes"));
        // The unknown key "colour" sits on the fifth line of this text, hence the ":5: " expected
        // below.
        File.WriteAllText(Path.Combine(content, "Scenes", "Broken.yaml"),
            "name: Broken\nchildren:\n  - name: A\n    components:\n      - Image: { colour: \"#ffffff\" }\n");
        // Kept apart from the content directory, so the log is looked for where --data-dir points.
        string data = Talvir.TempDir();
        var run = Talvir.Run(display.Name, "--content", content, "--scene", "Broken", "--data-dir", data);
        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains(Path.Combine(content, "Scenes", "Broken.yaml") + ":5: ", run.Stderr);
        Assert.Contains("colour", run.Stderr);
        Assert.True(File.Exists(Path.Combine(data, "talvir.log")), "the log is kept");
    }

    [Fact]
    public void A_missing_scene_is_exit_code_1()
    {
        // The content directory exists and only the scene is absent, so the error must name the
        // scene.
        var run = Talvir.Run(display.Name, "--content", Talvir.Fixtures, "--scene", "NoSuchScene", "--data-dir", Talvir.TempDir());
        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("NoSuchScene", run.Stderr);
    }
}
