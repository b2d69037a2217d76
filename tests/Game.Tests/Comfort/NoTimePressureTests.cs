/*
 * Plays the time bomb in a headless RoomsGame with Settings.NoTimePressure on, and once with it
 * left alone for contrast. Each test opens the bomb, which starts the countdown, then runs
 * simulated seconds past its end and reads the flags, the death count of slot 1 and the hold
 * notes. The runs of 70, 90 and 120 seconds mean something only because the last test shows the
 * bomb has killed by 61.
 */
using Engine;
using TALVIR_2.Tests.Rooms;
using TALVIR_2.Tests.RoomsC;

namespace TALVIR_2.Tests.Comfort;

/// <summary>No time pressure: the bomb waits at its last second outside the shelter and says so; every other death stays.</summary>
public class NoTimePressureTests
{
    /// <summary>
    /// The setting is turned on after the game is built and before the bomb is opened, so the whole
    /// countdown runs under it.
    /// </summary>
    static RoomsGame WithNoTimePressure()
    {
        var game = new RoomsGame();
        Settings.NoTimePressure = true;
        return game;
    }

    [Fact]
    public void Outside_the_shelter_the_bomb_waits_at_its_last_second_and_both_clocks_say_it_waits()
    {
        using var game = WithNoTimePressure();
        game.OpenBomb();
        game.Host.Step();
        var bomb = game.Bomb();
        Assert.True(bomb.BarHoldNote!.SceneObject.ActiveInHierarchy);
        Assert.Equal("WAITS", bomb.BarHoldNote.Text);
        Assert.Contains("waits", bomb.TimerHoldNote!.Text, StringComparison.Ordinal);
        game.Back();
        game.Host.Run(120f);

        Assert.True(bomb.start_time_bomb);
        Assert.Equal("00 : 00 : 01", game.Timer());
        Assert.Equal("001", game.Host.Object("Menu_Bar/Bomb_Clock").GetComponent<MyGameKit.Segment_Display>()!.Shown);
        Assert.False(game.Flag("On_BadEnd_Time_Bomb"));
        Assert.False(GameScene.Get.beMng.IsRunning);
        Assert.Equal(0, BadEnd_Manager.DeathCount(1));
    }

    [Fact]
    public void Shut_in_the_shelter_the_waiting_bomb_goes_off_and_the_player_survives()
    {
        using var game = WithNoTimePressure();
        CRooms.SetLetters();
        game.OpenBomb();
        foreach (var c in "SAFETY") game.Press(c);
        game.Host.Run(90f);
        game.Goto("Room_Left");
        game.Tap("Evacuation_Room_Door");
        game.Host.Run(2.5f);
        // Steps only until the bomb stops, at most 200 times, so a bomb that waits for ever fails
        // the assertion below instead of hanging the run.
        for (int i = 0; i < 200 && game.Bomb().start_time_bomb; i++) game.Host.Step();

        Assert.False(game.Bomb().start_time_bomb);
        Assert.True(game.Flag("Avoid_Time_Bomb"));
        Assert.Equal(0, BadEnd_Manager.DeathCount(1));
        Assert.False(game.Bomb().BarHoldNote!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void Another_death_during_the_wait_still_kills_stops_the_countdown_and_hides_the_notes()
    {
        using var game = WithNoTimePressure();
        game.OpenBomb();
        game.Host.Run(70f);
        // The countdown is already being held at this point. The other death must settle it as
        // well: the time bomb's flag is set although the cause is ELECTROSHOCK, yet only one death
        // is counted.
        GameScene.Get.beMng.Start_BadEnd(BadEnd.ELECTROSHOCK);

        Assert.False(game.Bomb().start_time_bomb);
        Assert.True(game.Flag("On_BadEnd_Time_Bomb"));
        Assert.Equal(1, BadEnd_Manager.DeathCount(1));
        Assert.False(game.Bomb().TimerHoldNote!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void With_the_option_off_no_note_is_made_and_the_bomb_kills_at_zero()
    {
        using var game = new RoomsGame();
        game.OpenBomb();
        game.Back();
        game.Host.Run(61f);
        // Null, not merely inactive: without the option the note is not created at all.
        Assert.Null(game.Bomb().BarHoldNote);
        Assert.True(game.Flag("On_BadEnd_Time_Bomb"));
        Assert.Equal(1, BadEnd_Manager.DeathCount(1));
    }
}
