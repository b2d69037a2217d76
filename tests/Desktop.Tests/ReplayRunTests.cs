/*
 * Runs the executable once to record a scripted play and again to replay the recording, then
 * compares screenshots, messages and exit codes. Record makes the recording and its reference
 * picture, and Replay plays it back, so tests using both must call them in that order. The other
 * tests need no recorded play: they hand over damaged text, conflicting options or a path that
 * cannot be created.
 */
namespace Desktop.Tests;

/// <summary>The real window records a play into a file and plays it back to the same picture.</summary>
[Collection(WindowCollection.Name)]
public sealed class ReplayRunTests(XvfbDisplay display)
{
    /// <summary>
    /// Record replaces {DIR} with its temporary directory. The screenshot is taken at the same time
    /// as the quit, so it shows the state that the replay's last frame must match.
    /// </summary>
    const string Play = """
        0.2 tap Button
        0.3 tapat 0 -820
        0.6 screenshot {DIR}/recorded.png
        0.6 quit
        """;

    /// <summary>Records a scripted play of the sample scene; returns the recording's path.</summary>
    string Record(out string dir)
    {
        dir = Talvir.TempDir();
        string script = Path.Combine(dir, "play.txt");
        File.WriteAllText(script, Play.Replace("{DIR}", dir));
        string recording = Path.Combine(dir, "play.talvir-recording");
        var run = Talvir.Run(display.Name, "--content", Talvir.Fixtures, "--scene", "Sample", "--data-dir", Path.Combine(dir, "data"),
            "--script", script, "--record", recording);
        Assert.True(run.ExitCode == 0, run.ToString());
        return recording;
    }

    /// <summary>
    /// Passes no scene, language, data directory or script, since the program refuses those options
    /// together with --replay.
    /// </summary>
    RunResult Replay(string recording, string png) =>
        Talvir.Run(display.Name, "--content", Talvir.Fixtures, "--replay", recording, "--screenshot", png);

    [Fact]
    public void A_recorded_play_replays_to_the_same_last_frame()
    {
        string recording = Record(out string dir);
        var lines = File.ReadAllLines(recording);
        // The script's "tapat 0 -820" must appear as a press at that canvas position, which shows
        // that input reached the recording.
        Assert.Contains(lines, l => l.EndsWith(" down 0 -820", StringComparison.Ordinal));
        // The closing line is written only by a run that finished its recording.
        Assert.StartsWith("end ", lines[^1]);

        var run = Replay(recording, Path.Combine(dir, "replayed.png"));
        Assert.True(run.ExitCode == 0, run.ToString());
        Assert.Contains("the game came to the recorded state", run.Stdout);
        // Compares whole files, so a single differing pixel fails the test.
        Assert.Equal(File.ReadAllBytes(Path.Combine(dir, "recorded.png")), File.ReadAllBytes(Path.Combine(dir, "replayed.png")));
    }

    [Fact]
    public void A_replay_that_goes_another_way_is_exit_code_1()
    {
        string recording = Record(out string dir);
        var lines = File.ReadAllLines(recording);
        // Picks the first frame's time step. If there were no such line the index would be -1 and
        // the assignment below would throw, so the test cannot pass on an unchanged recording.
        int first = Array.FindIndex(lines, l => l.StartsWith("1 time ", StringComparison.Ordinal));
        lines[first] = "1 time 0.5"; // half a second more of game time than the play had
        File.WriteAllLines(recording, lines);

        var run = Replay(recording, Path.Combine(dir, "replayed.png"));
        Assert.True(run.ExitCode == 1, run.ToString());
        Assert.Contains("went another way than the recording: the screen differs from the recording's at the end", run.Stderr);
    }

    [Theory]
    [InlineData("", "play.talvir-recording: this is not a recording of the game (it is empty)")]
    [InlineData("GIF89a\n", "play.talvir-recording:1: this is not a recording of the game")]
    [InlineData("talvir-recording 1\nlanguage en\nscene Sample\n1 time 0.01\n1 down 0\n", "play.talvir-recording:5: down takes a canvas position")]
    public void A_damaged_recording_is_exit_code_2_with_its_line(string text, string message)
    {
        string dir = Talvir.TempDir();
        string recording = Path.Combine(dir, "play.talvir-recording");
        File.WriteAllText(recording, text);
        // Runs without a display, which also ends in exit code 2; the message is what proves that
        // the recording was the cause.
        var run = Talvir.Run(null, "--replay", recording);
        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains(message, run.Stderr);
    }

    [Theory]
    [InlineData(new[] { "--replay", "x", "--record", "y" }, "--replay plays a recording; it takes no --record or --script")]
    [InlineData(new[] { "--replay", "x", "--lang", "ja" }, "it takes no --scene, --lang or --data-dir")]
    public void A_replay_takes_no_options_that_would_change_the_play(string[] args, string message)
    {
        // The file names are placeholders: the run must fail on the combination of options, which
        // the message confirms.
        var run = Talvir.Run(null, args);
        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains(message, run.Stderr);
    }

    [Fact]
    public void A_recording_that_cannot_be_created_is_exit_code_2()
    {
        string dir = Talvir.TempDir();
        // An ordinary file stands where the recording's path needs a directory, so creating it
        // fails whatever the user's permissions.
        File.WriteAllText(Path.Combine(dir, "file"), "");
        var run = Talvir.Run(display.Name, "--content", Talvir.Fixtures, "--scene", "Sample", "--data-dir", dir,
            "--record", Path.Combine(dir, "file", "play.talvir-recording"));
        Assert.True(run.ExitCode == 2, run.ToString());
        Assert.Contains("cannot be written", run.Stderr);
    }
}
