/*
 * Plays the bomb's whole course on a RoomsGame: unlocking, opening, the countdown, the blast and
 * the state a retry or a continued game finds. OpenBomb brings a test to the running countdown,
 * which is then driven by Host.Step or Host.Run and watched through Bomb() and Timer(). Tests that
 * need the blast run 61 s, then call WaitForResult before Retry. The flags fall into two groups
 * that the tests keep apart: those of the running attempt are cleared, while the unlocking and the
 * fact of an explosion stay.
 */
using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.RoomsC;

/// <summary>The bomb: key, opening, the 60 s countdown and what is set back after it went off.</summary>
public class TimeBombTests
{
    /// <summary>
    /// The seconds are not carried into minutes, so 60 stays 60 in the last field, and a single
    /// digit gets a leading zero, as 9 becomes 09.
    /// </summary>
    [Theory]
    [InlineData(60, "00 : 00 : 60")]
    [InlineData(10, "00 : 00 : 10")]
    [InlineData(9, "00 : 00 : 09")]
    [InlineData(0, "00 : 00 : 00")]
    public void The_display_writes_the_seconds_left(int n, string shown) => Assert.Equal(shown, Time_Bomb.Display(n));

    [Fact]
    public void The_key_unlocks_the_case_and_the_next_tap_opens_it_and_starts_the_countdown()
    {
        using var game = new RoomsGame();
        // Ball and Memo_2 are held along with the key because unlocking takes all three away,
        // which the checks below need them for.
        foreach (var id in new[] { "Time_Bomb_Key", "Ball", "Memo_2" }) RoomsGame.Items.ObtainItem(id, true);
        game.Goto("Time_Bomb");
        game.Select("Time_Bomb_Key");
        game.Tap("Time_Bomb_Closed");

        Assert.True(game.Flag("Unlock_Time_Bomb"));
        Assert.True(game.Played("Unlock"));
        Assert.False(RoomsGame.Items.HasItem("Time_Bomb_Key"));
        Assert.False(RoomsGame.Items.HasItem("Ball"));
        Assert.False(RoomsGame.Items.HasItem("Memo_2"));
        // The first tap only unlocks. The case stays shut and the countdown stands until the
        // second tap, so a player is not timed from the moment the key is used.
        Assert.True(game.InView("Time_Bomb", "Time_Bomb_Closed").ActiveSelf);
        Assert.False(game.Flag("Open_Bomb"));
        Assert.False(game.Bomb().start_time_bomb);

        game.Tap("Time_Bomb_Closed");
        Assert.True(game.Flag("Open_Bomb"));
        Assert.True(game.Bomb().start_time_bomb);
        Assert.True(game.Played("Knock_Metal_Door"));
        Assert.False(game.InView("Time_Bomb", "Time_Bomb_Closed").ActiveSelf);
        Assert.True(game.InView("Time_Bomb", "Time_Bomb_Open/VIEW_Safety_Switch_Time_Bomb").ActiveInHierarchy);
        Assert.Equal("00 : 00 : 60", game.Timer());
    }

    [Theory]
    [InlineData("")]
    [InlineData("Ball")]
    [InlineData("Memo_2")]
    public void Anything_but_the_key_on_the_locked_bomb_only_knocks(string selected)
    {
        using var game = new RoomsGame();
        RoomsGame.Items.ObtainItem("Ball", true);
        RoomsGame.Items.ObtainItem("Memo_2", true);
        game.Goto("Time_Bomb");
        // The first case selects no item at all, so it covers a bare tap on the locked case.
        if (selected.Length > 0) game.Select(selected);
        game.Tap("Time_Bomb_Closed");
        Assert.True(game.Played("Knock_Metal_Door"));
        Assert.False(game.Played("Unlock"));
        Assert.False(game.Flag("Unlock_Time_Bomb"));
        Assert.False(game.Bomb().start_time_bomb);
        Assert.True(RoomsGame.Items.HasItem("Ball"));
    }

    [Fact]
    public void The_countdown_shows_zero_in_the_frame_it_ends_and_outside_the_shelter_the_bomb_kills()
    {
        using var game = new RoomsGame();
        game.OpenBomb();
        game.Back(); // the countdown goes on in the hall
        int frames = 0;
        // The limit of 4000 frames ends the loop if the countdown never stops, and the range below
        // then fails. At 60 frames a second, 60 s are 3600 frames; the 20 below that leave room
        // for time that passes before the counting starts.
        while (game.Bomb().start_time_bomb && frames < 4000) { game.Host.Step(); frames++; }
        Assert.InRange(frames, 3580, 3600);
        Assert.Equal("00 : 00 : 00", game.Timer());
        // The counter is already back at 0 here, while the display still has to read zero seconds
        // left and not jump to 60.
        Assert.Equal(0f, game.Bomb().count_time);
        Assert.True(game.Flag("On_BadEnd_Time_Bomb"));
        Assert.Equal(BadEnd.EXPLOSION, GameScene.Get.beMng.cause_of_death);
        Assert.Equal(1, BadEnd_Manager.DeathCount(1));
    }

    [Fact]
    public void The_retry_after_the_blast_sets_the_bomb_back_but_keeps_it_unlocked()
    {
        using var game = new RoomsGame();
        CRooms.SetLetters();
        game.OpenBomb();
        game.Press('S');
        game.Press('A');
        // Letters enter at the right and push the others left, so S and A fill the last two of six
        // places. This makes the later reset to XXXXXX visible.
        Assert.Equal("XXXXSA", CRooms.Input);
        // One second more than the countdown, so the bomb has gone off before the wait for the
        // result.
        game.Host.Run(61f);
        game.WaitForResult();
        game.Retry();

        Assert.Equal("Time_Bomb", game.ViewID);
        Assert.False(game.Flag("On_BadEnd_Time_Bomb"));
        Assert.False(game.Flag("Open_Bomb"));
        Assert.False(game.Flag("Open_Evacuation_Room"));
        Assert.False(game.Flag("Get_Into_Evacuation_Room"));
        Assert.Equal("XXXXXX", CRooms.Input);
        Assert.True(game.Flag("Bomb_Exploded_Once"));
        Assert.True(game.Flag("Unlock_Time_Bomb"));
        Assert.True(game.InView("Time_Bomb", "Time_Bomb_Closed").ActiveSelf);

        // No key needed again: one tap restarts the countdown from 60.
        game.Tap("Time_Bomb_Closed");
        Assert.True(game.Bomb().start_time_bomb);
        Assert.Equal("00 : 00 : 60", game.Timer());
    }

    [Fact]
    public void Dying_at_the_bombs_own_switch_shows_the_open_case_without_its_way_to_the_switch()
    {
        using var game = new RoomsGame();
        game.OpenBomb();
        game.Tap("Time_Bomb_Open/VIEW_Safety_Switch_Time_Bomb");
        Assert.Equal("Safety_Switch_Time_Bomb", game.ViewID);
        game.Host.Run(61f);
        game.WaitForResult();
        game.Retry();

        // The death happened in the switch's view, but the retry stands one view earlier, at the
        // bomb. The case is drawn open there, yet the way to the switch is hidden and no countdown
        // runs.
        Assert.Equal("Time_Bomb", game.ViewID);
        Assert.True(game.InView("Time_Bomb", "Time_Bomb_Open").ActiveSelf);
        Assert.False(game.InView("Time_Bomb", "Time_Bomb_Open/VIEW_Safety_Switch_Time_Bomb").ActiveSelf);
        Assert.False(game.Bomb().start_time_bomb);

        // The next entry shows the case closed again, and the bomb opens on a tap.
        game.Back();
        game.Goto("Time_Bomb");
        Assert.True(game.InView("Time_Bomb", "Time_Bomb_Closed").ActiveSelf);
    }

    [Fact]
    public void Stepping_back_from_the_bombs_switch_shows_the_case_open()
    {
        using var game = new RoomsGame();
        game.OpenBomb();
        game.Tap("Time_Bomb_Open/VIEW_Safety_Switch_Time_Bomb");
        game.Back();
        Assert.Equal("Time_Bomb", game.ViewID);
        Assert.True(game.InView("Time_Bomb", "Time_Bomb_Open").ActiveSelf);
        Assert.False(game.InView("Time_Bomb", "Time_Bomb_Closed").ActiveSelf);
        Assert.True(game.InView("Time_Bomb", "Time_Bomb_Open/VIEW_Safety_Switch_Time_Bomb").ActiveInHierarchy);
    }

    [Fact]
    public void Opening_the_case_again_during_the_countdown_does_not_restart_it()
    {
        using var game = new RoomsGame();
        game.OpenBomb();
        game.Host.Run(10.5f);
        game.Back();
        game.Goto("Time_Bomb");
        game.Tap("Time_Bomb_Closed");
        // The counter runs upwards from 0 and was not reset by the second opening. With about 10.5
        // s gone, 49.5 s are left and the display shows 50, as a second that has begun still
        // counts in full.
        Assert.InRange(game.Bomb().count_time, 10.4f, 10.7f);
        Assert.Equal("00 : 00 : 50", game.Timer());
    }

    [Fact]
    public void A_game_left_during_the_countdown_continues_in_front_of_the_bomb_set_back_without_a_death()
    {
        // Both games share this folder, which is how the second finds the save of the first. The
        // first is disposed before the second is built, and the second at the end of the try
        // block, before the folder is deleted.
        var data = Directory.CreateTempSubdirectory("talvir-rooms-").FullName;
        try
        {
            using (var first = new RoomsGame(dataDir: data))
            {
                CRooms.SetLetters();
                first.OpenBomb();
                first.Press('S');
                first.Goto("Room_Left");
                first.Host.Engine.Quit();
            }
            using var again = new RoomsGame(isLoadGame: true, dataDir: data);
            // The game was left in Room_Left, but a countdown was running, so it continues at the
            // bomb.
            Assert.Equal("Time_Bomb", again.ViewID);
            Assert.False(again.Flag("Open_Bomb"));
            Assert.False(again.Flag("On_BadEnd_Time_Bomb"));
            Assert.Equal("XXXXXX", CRooms.Input);
            // Leaving is treated like a blast as far as the flags go, but no death is counted.
            Assert.True(again.Flag("Bomb_Exploded_Once"));
            Assert.True(again.Flag("Unlock_Time_Bomb"));
            Assert.False(again.Bomb().start_time_bomb);
            Assert.Equal(0, BadEnd_Manager.DeathCount(1));
        }
        finally { Directory.Delete(data, true); }
    }
}
