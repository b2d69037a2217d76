using Engine;
using Engine.Raylib;
using Raylib_cs;

namespace Desktop.Tests;

/// <summary>
/// The controllers' reading, over stand-ins for raylib's calls: what changed between polls becomes button events,
/// a controller pulled out lets go of everything, the stick and the triggers count past a threshold without flicker.
/// </summary>
public sealed class GamepadInputTests
{
    readonly bool[] plugged = new bool[4];
    readonly HashSet<(int, GamepadButton)> down = new();
    readonly Dictionary<(int, GamepadAxis), float> axes = new();
    readonly List<string> heard = new();
    readonly GamepadInput input;

    public GamepadInputTests()
    {
        input = new GamepadInput(pad => plugged[pad], (pad, b) => down.Contains((pad, b)),
            (pad, a) => axes.TryGetValue((pad, a), out var v) ? v : a is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? -1 : 0,
            pad => $"Pad {pad}");
    }

    /// <summary>Polls once: what it handed on ("+A" pressed, "-A" let go).</summary>
    string Poll()
    {
        heard.Clear();
        input.Poll(b => heard.Add("+" + b), b => heard.Add("-" + b));
        return string.Join(" ", heard);
    }

    [Fact]
    public void A_controller_plugged_in_with_a_button_down_presses_it_and_pulled_out_lets_go_of_everything()
    {
        Assert.Equal("", Poll());
        plugged[1] = true;
        down.Add((1, GamepadButton.RightFaceDown));
        down.Add((1, GamepadButton.LeftFaceUp));
        Assert.True(input.Waiting());
        Assert.Equal("+A +DpadUp", Poll());
        Assert.False(input.Waiting());
        Assert.Equal("", Poll()); // held: no second press

        plugged[1] = false;
        Assert.Equal("-A -DpadUp", Poll());
    }

    [Fact]
    public void Two_controllers_hold_a_button_until_both_let_it_go()
    {
        plugged[0] = plugged[2] = true;
        down.Add((0, GamepadButton.RightFaceRight));
        down.Add((2, GamepadButton.RightFaceRight));
        Assert.Equal("+B", Poll());
        down.Remove((0, GamepadButton.RightFaceRight));
        Assert.Equal("", Poll());
        plugged[2] = false;
        Assert.Equal("-B", Poll());
    }

    [Theory]
    // axis, values polled one after another, what was heard at each
    [InlineData(GamepadAxis.LeftX, new[] { 0.3f, 0.6f, 0.4f, 0.2f }, new[] { "", "+StickRight", "", "-StickRight" })]
    [InlineData(GamepadAxis.LeftX, new[] { -0.7f, 0.7f }, new[] { "+StickLeft", "-StickLeft +StickRight" })]
    [InlineData(GamepadAxis.LeftY, new[] { -0.9f, 0f }, new[] { "+StickUp", "-StickUp" })] // raylib's y grows downwards
    [InlineData(GamepadAxis.LeftY, new[] { 0.9f }, new[] { "+StickDown" })]
    [InlineData(GamepadAxis.RightTrigger, new[] { -1f, 0f, 0.8f, 0.45f, -1f }, new[] { "", "", "+RT", "", "-RT" })]
    public void The_stick_and_the_triggers_press_past_a_threshold_and_let_go_a_little_nearer_the_middle(
        GamepadAxis axis, float[] values, string[] expected)
    {
        plugged[0] = true;
        for (int i = 0; i < values.Length; i++)
        {
            axes[(0, axis)] = values[i];
            Assert.Equal(expected[i], Poll());
        }
    }
}
