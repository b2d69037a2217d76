/*
 * Checks key names through Keyboard.TryParse, and the path of a key press from the engine's queue
 * through a frame step to the registered listeners.
 */
namespace Engine.Tests;

public class KeyboardTests
{
    [Theory]
    [InlineData("Escape", Key.Escape)]
    [InlineData("escape", Key.Escape)]
    [InlineData("left", Key.Left)]
    [InlineData("F12", Key.F12)]
    [InlineData("1", Key.Digit1)]
    [InlineData("9", Key.Digit9)]
    [InlineData("Digit3", Key.Digit3)]
    [InlineData("0", Key.Digit0)]
    [InlineData("enter", Key.Enter)]
    [InlineData("Shift", Key.Shift)]
    [InlineData("q", Key.Q)]
    public void Keys_are_named_as_in_scripts(string name, Key key)
    {
        Assert.True(Keyboard.TryParse(name, out var parsed));
        Assert.Equal(key, parsed);
    }

    /// <summary>
    /// A single digit names a digit key, so 1 gives Digit1, but 10 and 5000 must not pass as
    /// numeric enum values.
    /// </summary>
    [Theory]
    [InlineData("10")]
    [InlineData("5000")]
    [InlineData("Home")]
    [InlineData("F13")]
    [InlineData("Escape,Tab")]
    [InlineData("")]
    public void Unknown_names_are_refused(string name) => Assert.False(Keyboard.TryParse(name, out _));

    [Fact]
    public void Keys_wait_in_the_queue_for_the_frame_and_a_failing_listener_is_logged_not_thrown()
    {
        var host = Fixture.Host();
        var heard = new List<Key>();
        Keyboard.OnPress(_ => throw new InvalidOperationException("boom"));
        Keyboard.OnPress(heard.Add);
        host.Engine.KeyDown(Key.M);
        Assert.Empty(heard);
        host.Step();
        Assert.Equal([Key.M], heard);
        Assert.True(Keyboard.IsHeld(Key.M));
        Assert.True(Log.Contains("The key M failed", Log.Level.Error) && Log.Contains("boom"));
        host.Press(Key.M); // still down: no second press
        Assert.Equal([Key.M], heard);
        // The Press before this one also let the key go, unlike the bare KeyDown, so M is up again
        // and this press is the second one heard.
        host.Press(Key.M);
        Assert.Equal([Key.M, Key.M], heard);
    }
}
