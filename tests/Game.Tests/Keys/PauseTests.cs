/*
 * Tells the headless engine that its window was hidden or lost focus, then checks that game time,
 * sounds and held keys follow. A pause shows as a Host.Run after which Time.Now and the bomb's
 * timer read the same as before it. Every test builds and disposes its own RoomsGame, because Time
 * and Keyboard are static.
 */
using Engine;
using TALVIR_2.Tests.Rooms;
using TALVIR_2.Tests.RoomsC;

namespace TALVIR_2.Tests.Keys;

/// <summary>A minimized window (or one without focus, with the setting on) stops the game's clock and its sounds.</summary>
public class PauseTests
{
    [Fact]
    public void A_minimized_window_stops_the_bomb_s_countdown_and_the_sounds_until_it_is_restored()
    {
        using var game = new RoomsGame();
        game.OpenBomb();
        game.Host.Run(5f);
        Assert.Equal("00 : 00 : 55", game.Timer());
        float now = Time.Now;

        game.Host.Engine.SetWindowState(shown: false, focused: false);
        Assert.True(game.Host.Engine.IsPaused);
        Assert.True(game.Host.Audio.Paused);
        game.Host.Run(30f);
        Assert.Equal(now, Time.Now);
        Assert.Equal("00 : 00 : 55", game.Timer());

        game.Host.Engine.SetWindowState(shown: true, focused: true);
        Assert.False(game.Host.Audio.Paused);
        game.Host.Run(2f);
        // 55 less the 2 s run since the window came back: the 30 s spent minimized are not caught
        // up on.
        Assert.Equal("00 : 00 : 53", game.Timer());
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Losing_focus_pauses_only_with_the_setting_on(bool setting, bool paused)
    {
        using var game = new RoomsGame();
        game.Host.Engine.PauseOnFocusLoss = setting;
        game.Host.Engine.SetWindowState(shown: true, focused: false);
        Assert.Equal(paused, game.Host.Engine.IsPaused);
        float now = Time.Now;
        game.Host.Run(1f);
        // One check serves both rows: with the setting on the clock must stand still over that
        // second, with it off it must have moved.
        Assert.Equal(paused, Time.Now == now);
        game.Host.Engine.SetWindowState(shown: true, focused: true);
        Assert.False(game.Host.Engine.IsPaused);
    }

    [Fact]
    public void Keys_held_when_the_window_lost_focus_are_let_go()
    {
        using var game = new RoomsGame();
        game.Host.Hold(Key.Space);
        Assert.True(Keyboard.IsHeld(Key.Space));
        game.Host.Engine.SetWindowState(shown: true, focused: false);
        game.Host.Step(); // the release comes as input of the next frame, so that a recording has it
        Assert.False(Keyboard.IsHeld(Key.Space));
    }
}
