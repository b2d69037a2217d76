/*
 * Covers the way of a recording from PlayRecorder through its text form to Recording.Parse and
 * ReplayPlayer. The recorder listens to a running engine and writes lines to a TextWriter;
 * disposing it closes the recording with an end digest, so tests dispose it before they parse the
 * text. The text starts with header lines, followed by lines that each begin with their frame
 * number. Parse either returns a recording or throws a RecordingException carrying the line, with
 * one exception: a last line that was cut short is dropped and reported through CutOff.
 */
using System.Numerics;

namespace Engine.Tests;

/// <summary>Recordings read back exactly, and a damaged or foreign file is refused with its line, never half-read.</summary>
public class RecordingTests
{
    const string Header = "talvir-recording 1\nversion 1.0.0\nlanguage en\nscene TitleScene\n";

    [Fact]
    public void A_recording_reads_back_the_frames_input_draws_and_saved_files_it_was_written_with()
    {
        string data = Directory.CreateTempSubdirectory("talvir-rec-").FullName;
        File.WriteAllText(Path.Combine(data, EngineHost.StoreFileName), "{\"ints\":{\"a\":1},\"strings\":{}}");
        // The temporary store file and the old log lie in the same folder to prove that only the
        // store file itself goes into the recording.
        File.WriteAllText(Path.Combine(data, EngineHost.StoreFileName + ".tmp"), "half");
        File.WriteAllText(Path.Combine(data, EngineHost.LogFileName + ".old"), "log");
        var host = Fixture.Host(data);
        // StringWriter otherwise takes the line ending of the platform, and the text would differ
        // between systems.
        var text = new StringWriter { NewLine = "\n" };
        var recorder = PlayRecorder.Start(text, host.Engine, "TitleScene");
        // Drawn before the first frame has run, so it is expected back as a draw of frame 0.
        var uuid = Randomness.NewUuid();
        host.Engine.PointerDown(new Vector2(0.1f, -300));
        host.Engine.Wheel(new Vector2(1, 2), -1.5f);
        host.Engine.Frame(1f / 60);
        host.Engine.PointerUp(new Vector2(0.1f, -300));
        host.Engine.Frame(0.1234567f);
        recorder.Dispose();
        host.Engine.Quit();

        var r = Recording.Parse(text.ToString(), "r");
        Assert.Equal(("1.0.0", "TitleScene"), (r.GameVersion, r.Scene));
        Assert.Equal([EngineHost.StoreFileName], r.Files.Select(f => f.Name));
        Assert.Equal("{\"ints\":{\"a\":1},\"strings\":{}}", System.Text.Encoding.UTF8.GetString(r.Files[0].Bytes));
        // Exact equality is meant here: a step written with too few digits would come back as
        // another float, and a replay would drift from the play it repeats.
        Assert.Equal([1f / 60, 0.1234567f], r.Frames.Select(f => f.Dt));
        // Input belongs to the frame that follows it: the press and the wheel come before the
        // first Frame call, the release between the first and the second.
        Assert.Equal(
            [new InputEvent(InputKind.Down, new Vector2(0.1f, -300), 0), new InputEvent(InputKind.Wheel, new Vector2(1, 2), -1.5f)],
            r.Frames[0].Input);
        Assert.Equal([new InputEvent(InputKind.Up, new Vector2(0.1f, -300), 0)], r.Frames[1].Input);
        Assert.Equal([new RecordedDraw(0, uuid)], r.Draws);
        Assert.NotNull(r.EndDigest);
        Assert.False(r.CutOff);
        Directory.Delete(data, true);
    }

    [Fact]
    public void Keys_let_go_when_the_window_loses_focus_are_let_go_in_the_replay_too()
    {
        var host = Fixture.Host();
        var text = new StringWriter { NewLine = "\n" };
        var recorder = PlayRecorder.Start(text, host.Engine, "TitleScene");
        host.Hold(Key.Space);
        // No key-up call is made here; the engine lets go of the key itself, so the recording has
        // to carry that release for the replay to see it.
        host.Engine.SetWindowState(shown: true, focused: false); // the release goes to another window
        host.Step();
        Assert.False(Keyboard.IsHeld(Key.Space));
        recorder.Dispose();

        var replayHost = Fixture.Host();
        var replay = ReplayPlayer.Start(replayHost.Engine, Recording.Parse(text.ToString(), "r"));
        while (!replay.Finished) replayHost.Step();
        Assert.False(Keyboard.IsHeld(Key.Space));
        // Finish tells whether the replay matched the recording, and Divergence becomes the
        // failure message if it did not.
        Assert.True(replay.Finish(), replay.Divergence);
    }

    [Fact]
    public void A_recording_cut_off_mid_line_keeps_its_whole_lines()
    {
        // The last line has no line break. Its "0.0" would pass as a number but may be the
        // beginning of 0.016, so frame 2 is left out altogether.
        var r = Recording.Parse(Header + "1 time 0.016\n1 down 5 5\n2 time 0.0", "r");
        Assert.True(r.CutOff);
        Assert.Single(r.Frames);
        Assert.Null(r.EndDigest);
    }

    public static TheoryData<string, int, string> Damaged => new()
    {
        { "", 0, "it is empty" },
        { "\u0089PNG\n", 1, "does not start with 'talvir-recording'" },
        { "GIF89a", 1, "does not start with 'talvir-recording'" },
        { "talvir-recording 7\n", 1, "made by a newer game" },
        { "talvir-recording x\n", 1, "not a recording format version" },
        { "talvir-recording 1\nversion 1\n1 time 0.01\n", 3, "no language or no scene" },
        { Header, 0, "holds no frames" },
        { Header + "language fr\n", 5, "en or ja" },
        { Header + "scene ../../etc\n", 5, "not a scene name" },
        { Header + "file ../talvir-save.json AAAA\n", 5, "not a saved-data file name" },
        { Header + "file talvir-save.json !!!\n", 5, "damaged (not Base64)" },
        { Header + "1 time 0.01\n3 time 0.01\n", 6, "frames go one by one" },
        { Header + "1 time -1\n", 5, "a step of 0 to" },
        { Header + "1 time NaN\n", 5, "a step of 0 to" },
        { Header + "1 time 0.01\n2 down 1 1\n", 6, "among the lines of frame 1" },
        { Header + "1 time 0.01\n1 down 1\n", 6, "takes a canvas position" },
        { Header + "1 time 0.01\n1 down 1 Infinity\n", 6, "takes a canvas position" },
        { Header + "1 time 0.01\n1 uuid nope\n", 6, "takes a random UUID" },
        { Header + "1 time 0.01\n1 check 12\n", 6, "not a fingerprint" },
        { Header + "1 time 0.01\n1 jump 1 1\n", 6, "'jump' is not a kind of line" },
        { Header + "1 time 0.01\nend 2 0123456789abcdef\n", 6, "holds 1 frames" },
        { Header + "1 time 0.01\nend 1 0123456789abcdef\n1 time 0.01\n", 7, "nothing may follow the end" },
        { Header + "1 time 0.01\nversion 2\n", 6, "is not a line of a recording" },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void A_damaged_recording_is_refused_with_its_line(string text, int line, string problem)
    {
        var e = Assert.Throws<RecordingException>(() => Recording.Parse(text, "bug.talvir-recording"));
        Assert.Equal(line, e.Line);
        Assert.Contains(problem, e.Message);
        Assert.StartsWith(line > 0 ? $"bug.talvir-recording:{line}: " : "bug.talvir-recording: ", e.Message);
    }

    [Fact]
    public void Files_that_are_no_recording_are_refused_by_name()
    {
        string dir = Directory.CreateTempSubdirectory("talvir-rec-").FullName;
        string binary = Path.Combine(dir, "shot.png");
        // The bytes 0xff and 0xfe cannot occur in UTF-8, so Load refuses the file as not being
        // text before its first line is judged.
        File.WriteAllBytes(binary, [0x89, 0x50, 0x4e, 0x47, 0xff, 0xfe, 0x00, 0x0a]);
        Assert.Contains("not text", Assert.Throws<RecordingException>(() => Recording.Load(binary)).Message);
        Assert.Contains("no such file", Assert.Throws<RecordingException>(() => Recording.Load(Path.Combine(dir, "none"))).Message);
        Assert.Contains("a folder", Assert.Throws<RecordingException>(() => Recording.Load(dir)).Message);
        Directory.Delete(dir, true);
    }

    [Fact]
    public void A_recording_that_cannot_be_written_on_stops_and_the_game_goes_on()
    {
        var host = Fixture.Host();
        var recorder = PlayRecorder.Start(new FailingWriter(), host.Engine, "TitleScene", "full-disk");
        host.Step(3);
        recorder.Dispose();
        // Three steps and the disposal follow the failure, yet exactly one error may be logged:
        // the recorder gives up once and does not try again each frame.
        Assert.Single(Log.Entries, e => e.Level == Log.Level.Error && e.Message.StartsWith("The recording full-disk stopped at frame 0"));
        Assert.Equal(3, Time.FrameCount);
    }

    sealed class FailingWriter : StringWriter
    {
        /// <summary>
        /// Only Flush fails; writes still land in the StringWriter's buffer, so the recorder meets
        /// the error when it flushes.
        /// </summary>
        public override void Flush() => throw new IOException("No space left on device");
    }
}
