/*
 * Checks controller buttons from their names to the listeners that hear them. The name tests call
 * Gamepad.TryParse alone; the engine test queues buttons on a host, steps frames and compares what
 * the listeners collected. The recording test sends presses through PlayRecorder, Recording.Parse
 * and ReplayPlayer, so the written and the parsed form have to agree. Listeners are registered
 * through static Gamepad methods, after the host is built and before the input they are to hear.
 */
namespace Engine.Tests;

/// <summary>Controller buttons as input events: their names, the queue, and their way through a recording.</summary>
public class GamepadTests
{
    [Theory]
    [InlineData("A", PadButton.A)]
    [InlineData("b", PadButton.B)]
    [InlineData("DpadDown", PadButton.DpadDown)]
    [InlineData("dpadleft", PadButton.DpadLeft)]
    [InlineData("LB", PadButton.LB)]
    [InlineData("rt", PadButton.RT)]
    [InlineData("Start", PadButton.Start)]
    [InlineData("StickRight", PadButton.StickRight)]
    public void Buttons_are_named_as_in_scripts(string name, PadButton button)
    {
        Assert.True(Gamepad.TryParse(name, out var parsed));
        Assert.Equal(button, parsed);
    }

    /// <summary>
    /// Enum.TryParse by itself accepts numbers and comma lists, so 0, 3 and A,B hold the parser to
    /// one whole button name.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("3")]
    [InlineData("A,B")]
    [InlineData("Dpad")]
    [InlineData("Escape")]
    public void Unknown_names_are_refused(string name) => Assert.False(Gamepad.TryParse(name, out _));

    [Fact]
    public void A_button_is_pressed_once_while_held_and_let_go_once_and_a_key_ends_controller_play()
    {
        var host = Fixture.Host();
        var pressed = new List<PadButton>();
        var released = new List<PadButton>();
        // Registered ahead of the collecting listener, so a filled list also shows that an
        // exception in one listener does not stop the next.
        Gamepad.OnPress(_ => throw new InvalidOperationException("boom"));
        Gamepad.OnPress(pressed.Add);
        Gamepad.OnRelease(released.Add);
        host.Engine.PadDown(PadButton.A);
        host.Engine.PadDown(PadButton.A);
        // PadDown only queues; the listeners run in the step, where the two downs give one press.
        Assert.Empty(pressed);
        host.Step();
        Assert.Equal([PadButton.A], pressed);
        Assert.True(Gamepad.IsHeld(PadButton.A) && Gamepad.InUse);
        Assert.True(Log.Contains("The controller button A failed", Log.Level.Error));
        host.Release(PadButton.A);
        host.Release(PadButton.A); // not held: nothing to let go
        Assert.Equal([PadButton.A], released);
        host.Press(Key.M);
        Assert.False(Gamepad.InUse);
    }

    [Fact]
    public void Controller_buttons_go_into_a_recording_and_come_back_in_its_replay()
    {
        var host = Fixture.Host();
        // A fixed line ending keeps the text checks below true on platforms whose default differs.
        var text = new StringWriter { NewLine = "\n" };
        var recorder = PlayRecorder.Start(text, host.Engine, "TitleScene");
        host.Hold(PadButton.DpadDown);
        host.Release(PadButton.DpadDown);
        host.Press(PadButton.LT);
        recorder.Dispose();
        Assert.Contains("1 paddown DpadDown\n", text.ToString());
        Assert.Contains("2 padup DpadDown\n", text.ToString());

        // Hold took frame 1 and Release frame 2; Press puts its down and up together in frame 3,
        // which is Frames[2] because the list counts from zero.
        var r = Recording.Parse(text.ToString(), "r");
        Assert.Equal([new InputEvent(InputKind.PadDown, default, 0, Button: PadButton.DpadDown)], r.Frames[0].Input);
        Assert.Equal(
            [new InputEvent(InputKind.PadDown, default, 0, Button: PadButton.LT), new InputEvent(InputKind.PadUp, default, 0, Button: PadButton.LT)],
            r.Frames[2].Input);

        var replayHost = Fixture.Host();
        var heard = new List<PadButton>();
        Gamepad.OnPress(heard.Add);
        var replay = ReplayPlayer.Start(replayHost.Engine, r);
        while (!replay.Finished) replayHost.Step();
        Assert.Equal([PadButton.DpadDown, PadButton.LT], heard);
        Assert.True(replay.Finish(), replay.Divergence);
    }

    [Theory]
    [InlineData("1 paddown Q", "paddown takes a controller button name")]
    [InlineData("1 padup", "padup takes a controller button name")]
    public void A_bad_controller_line_is_refused_with_its_line(string line, string problem)
    {
        // The header fills five lines, so the bad line is the sixth, which the message must name.
        const string header = "talvir-recording 1\nversion 1.0.0\nlanguage en\nscene TitleScene\n1 time 0.016\n";
        var e = Assert.Throws<RecordingException>(() => Recording.Parse(header + line + "\nend 1 0000000000000000\n", "r"));
        Assert.Contains(problem, e.Message);
        Assert.Contains(":6", e.Message);
    }
}
