using Engine;
using Game.Tests.Scenes;
using TALVIR_2.Tests.RoomsC;

namespace TALVIR_2.Tests.Rooms;

/// <summary>
/// The engine tells the window when nothing moves, so that it may sleep: a still title, room or close-up says so,
/// and what it says holds (the picture stays the same until the time it gave); anything that moves says it moves.
/// </summary>
public class StillScreenTests
{
    [Fact]
    public void The_title_settles_still()
    {
        var title = new TitleHost();
        title.LoadTitleAnswered();
        AssertSettlesStill(title.Host);
    }

    [Fact]
    public void A_room_and_a_close_up_settle_still_but_the_marker_of_a_selected_item_turns_a_step_at_a_time()
    {
        using var game = RoomsGame.InRoomFront();
        AssertSettlesStill(game.Host);

        RoomsGame.Items.ObtainItem("Candy", true);
        game.OpenDetail("Candy");
        var marker = RoomsGame.Items.SearchItemIcon("Candy")!.select_img!;
        float angle = marker.LocalEulerAngles.Z;
        AssertHonest(game.Host, 1f, out int still);
        // A degree a step, 30 steps a second: every other frame at 60 a second need not run, and the turn keeps its speed.
        Assert.InRange(still, 28, 31);
        Assert.Equal(angle - 30, marker.LocalEulerAngles.Z, 1);

        RoomsGame.Items.DeselectItem();
        AssertSettlesStill(game.Host);
        Assert.Equal("EID_Candy", RoomsGame.Items.GetCurrentDetail()?.Name);
    }

    [Theory]
    [InlineData("Washplace", "")] // the tap is shut: no stream to flicker
    [InlineData("Room_Right", "Set_Jewel")] // the sensor lights are off for good
    [InlineData("Sensor_Gate", "Set_Jewel")]
    [InlineData("Sensor_Switcher", "Set_Jewel")]
    public void A_loop_that_changes_only_what_is_hidden_lets_the_view_settle_still(string viewID, string flag)
    {
        using var game = RoomsGame.InRoomFront();
        if (flag.Length > 0) RoomsGame.Flags.SetFlag(true, flag);
        RoomsGame.ViewMng.ForceMoveView(viewID, false);
        AssertSettlesStill(game.Host);
    }

    [Fact]
    public void A_blinking_light_that_shows_wakes_every_blink()
    {
        using var game = RoomsGame.InRoomFront();
        RoomsGame.ViewMng.ForceMoveView("Room_Right", false);
        game.Host.Run(1);
        Assert.InRange(game.Host.Engine.SecondsToNextFrame, 0, 0.05);
        AssertHonest(game.Host, 1f, out _);
    }

    [Fact]
    public void A_tap_wakes_the_next_frame_and_a_view_change_plays_to_its_end()
    {
        using var game = RoomsGame.InRoomFront();
        AssertSettlesStill(game.Host);
        game.Right();
        Assert.Equal(0, game.Host.Engine.SecondsToNextFrame);
        AssertHonest(game.Host, 3f, out _);
        Assert.Equal("Room_Right", game.ViewID);
    }

    [Fact]
    public void The_countdown_wakes_the_loop_each_second_and_a_death_movie_waits_only_where_its_picture_holds()
    {
        using var game = RoomsGame.InRoomFront();
        game.OpenBomb();
        AssertHonest(game.Host, 1f, out _); // the case opening
        AssertHonest(game.Host, 3f, out int still);
        Assert.True(still > 150, $"only {still} of 180 frames of the ticking clock would wait");

        GameScene.Get.beMng.Start_BadEnd(BadEnd.EXPLOSION);
        AssertHonest(game.Host, 6f, out still);
        Assert.True(still < 60, $"{still} frames of the movie would not be drawn");
    }

    [Fact]
    public void A_timed_job_wakes_the_loop_when_it_is_due()
    {
        using var game = RoomsGame.InRoomFront();
        AssertSettlesStill(game.Host);
        bool ran = false;
        MyGameKit.MySequence.CreateQueue(MyGameKit.MySequence.AddJob(2f, () => ran = true)).StartQueue();
        game.Host.Step(2);
        double wait = game.Host.Engine.SecondsToNextFrame;
        Assert.InRange(wait, 1.9, 2.0);
        game.Host.Engine.Frame((float)wait);
        Assert.True(ran);
    }

    /// <summary>
    /// Runs until the engine says nothing moves for a while (8 s at most), then checks that the drawing indeed stays
    /// the same frame after frame for as long as the engine said (three seconds at most).
    /// </summary>
    static void AssertSettlesStill(HeadlessHost host)
    {
        int frames = 0;
        while (host.Engine.SecondsToNextFrame < 0.5)
        {
            host.Step();
            Assert.True(++frames < 60 * 8, "the screen still moves after 8 s");
        }
        double still = Math.Min(host.Engine.SecondsToNextFrame, 3);
        host.Engine.BuildDrawList().MarkShown();
        for (int i = 0; i < (int)(still * 60) - 1; i++)
        {
            host.Step();
            Assert.False(host.Engine.BuildDrawList().ChangedSinceShown, $"the picture changed {i + 1} frames after the engine said it was still");
        }
    }

    /// <summary>
    /// Plays frames for the given seconds; wherever the engine says the next frame may wait, the picture must stay
    /// as it is until then. Counts the frames that the window would not have run.
    /// </summary>
    static void AssertHonest(HeadlessHost host, float seconds, out int skipped)
    {
        skipped = 0;
        float until = -1;
        for (int i = 0; i < (int)(seconds * 60); i++)
        {
            host.Step();
            var list = host.Engine.BuildDrawList();
            if (Time.UnscaledNow < until - 1e-4f)
            {
                skipped++;
                Assert.False(list.ChangedSinceShown, $"the picture changed at {Time.UnscaledNow:0.000} s though the engine said nothing moves until {until:0.000} s");
                continue;
            }
            double wait = host.Engine.SecondsToNextFrame;
            if (wait <= HeadlessHost.FrameTime) continue;
            list.MarkShown();
            until = Time.UnscaledNow + (float)wait;
        }
    }
}
