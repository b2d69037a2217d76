/*
 * Plays the death movies in the real game scene and checks their length, motion, sounds, clean-up
 * and the death count. Start_BadEnd shows a movie below BadEnd_Manager and shuts off input; when
 * the movie's length has passed, Result_Window appears and Retry_Btn leads back into play. Time
 * moves only through Host.Run and Host.Step, so the seconds in a test add up from its Start_BadEnd
 * call. A test that plays two deaths has to complete the retry in between.
 */
using System.Numerics;
using Engine;
using MyEscGameKit;
using TALVIR_2;

namespace Game.Tests.GameFrame;

public sealed class BadEndMovieTests
{
    const string M = "BadEnd_Manager";
    const string Window = M + "/Result_Window";
    /// <summary>
    /// The view that a new game opens on, and therefore the one that the shake and the fall move.
    /// </summary>
    const string View = GameFrameHost.ViewRoot + "/EV_Last_Exit";

    /// <summary>Waits for the result window and retries, so that the next death may start.</summary>
    static void RetryWhenShown(GameFrameHost game)
    {
        // Gives up after 600 frames; the Tap below then fails, because it asserts that its target
        // is shown. The 0.6 s lets Fade_Black clear off the button, and the 2.1 s after the tap
        // lets the retry finish.
        for (int i = 0; i < 600 && !game.Shown(Window); i++) game.Host.Step();
        game.Host.Run(0.6f);
        game.Tap(Window + "/Window/Retry_Btn");
        game.Host.Run(2.1f);
    }

    /// <summary>
    /// The columns are the cause, its movie object, the movie's length in seconds and the index of
    /// its Cause_ text. Both poison causes share one movie and one text. TIME_BOMB borrows the
    /// explosion movie, and its -1 equals no index from 0 to 7, so none of the texts may be active.
    /// </summary>
    [Theory]
    [InlineData(BadEnd.EXPLOSION, "BadEnd_Explosion", 6.0f, 0)]
    [InlineData(BadEnd.EXPLOSION_SENSOR, "BadEnd_Sensor", 7.5f, 0)]
    [InlineData(BadEnd.POISON_GAS, "BadEnd_Poison_Candy", 1.5f, 1)]
    [InlineData(BadEnd.POISON_CANDY, "BadEnd_Poison_Candy", 1.5f, 1)]
    [InlineData(BadEnd.ELECTROSHOCK, "BadEnd_Electroshock", 2.4f, 2)]
    [InlineData(BadEnd.FALL, "BadEnd_Fall", 3.7f, 3)]
    [InlineData(BadEnd.SUFFOCATION, "BadEnd_Suffocation", 5.5f, 4)]
    [InlineData(BadEnd.CRASH, "BadEnd_Crash", 1.5f, 5)]
    [InlineData(BadEnd.PRESSURE, "BadEnd_Pressure", 1.5f, 6)]
    [InlineData(BadEnd.PREDATION, "BadEnd_Predation", 3.0f, 7)]
    [InlineData(BadEnd.TIME_BOMB, "BadEnd_Explosion", 6.0f, -1)]
    public void Each_cause_plays_its_movie_for_its_length_then_shows_its_text(BadEnd cause, string movie, float length, int text)
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        GameFrameHost.BadEnds.Start_BadEnd(cause);

        Assert.True(game.Shown($"{M}/{movie}"));
        // The empty path is the scene root. BlocksInput means that the group takes the pointer:
        // false on the root leaves nothing below it to hit, hence the null for the hint button.
        Assert.False(game.Component<Group>("").BlocksInput);
        Assert.Null(game.HitAt("Menu_Bar/Hint_Btn"));
        // The checks sit 0.05 s either side of the length. For CRASH at 1.5 s, the movie must
        // still be on at 1.45 s and the window must have replaced it at 1.55 s.
        game.Host.Run(length - 0.05f);
        Assert.False(game.Shown(Window));
        Assert.True(game.Shown($"{M}/{movie}"));

        game.Host.Run(0.1f);
        Assert.True(game.Shown(Window));
        Assert.False(game.Object($"{M}/{movie}").ActiveSelf);
        Assert.True(game.Component<Group>("").BlocksInput);
        for (int i = 0; i < 8; i++)
            Assert.Equal(i == text, game.Object($"{Window}/Window/Cause_{i}").ActiveSelf);
        Assert.True(game.Shown($"{M}/Fade_Black"));
        // The window appears beneath a black cover, so the retry button can be hit only once that
        // cover has faded.
        game.Host.Run(0.6f);
        Assert.False(game.Shown($"{M}/Fade_Black"));
        Assert.Equal(M + "/Result_Window/Window/Retry_Btn", game.HitAt(Window + "/Window/Retry_Btn")?.Path);
    }

    [Theory]
    [InlineData(BadEnd.EXPLOSION, 6.0f)]
    [InlineData(BadEnd.EXPLOSION_SENSOR, 7.5f)]
    public void The_shake_moves_the_view_and_leaves_it_at_rest(BadEnd cause, float length)
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        GameFrameHost.BadEnds.Start_BadEnd(cause);
        // Collects the height of the view at each frame. Both extremes, -80 and 80, must be met
        // exactly, so the shake has to rest on them for a frame.
        var seen = new HashSet<float>();
        for (float t = 0; t < length - 0.1f; t += HeadlessHost.FrameTime)
        {
            game.Host.Step();
            seen.Add(game.Object(View).LocalPosition.Y);
        }
        Assert.Contains(-80f, seen);
        Assert.Contains(80f, seen);
        // Sampling stops about 0.1 s before the end. These 0.3 s carry the movie past it, when the
        // view must be exactly at zero again.
        game.Host.Run(0.3f);
        Assert.Equal(Vector3.Zero, game.Object(View).LocalPosition);
    }

    [Fact]
    public void The_sensor_beeps_before_the_blast()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        int mark = game.SoundMark;
        GameFrameHost.BadEnds.Start_BadEnd(BadEnd.EXPLOSION_SENSOR);
        // The blast has to start between 1.4 s and 1.6 s. That fits the 1.5 s by which this movie
        // (7.5 s) outlasts the plain explosion (6.0 s).
        game.Host.Run(1.4f);
        Assert.Equal(["Beep"], game.PlayedSince(mark));
        Assert.Equal(Vector3.Zero, game.Object(View).LocalPosition);
        game.Host.Run(0.2f);
        Assert.Equal(["Beep", "Bomb"], game.PlayedSince(mark));
    }

    [Fact]
    public void Two_electroshocks_throw_the_same_burst_and_put_the_sparks_back()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        var firstBurst = new List<Vector3>();
        var secondBurst = new List<Vector3>();
        foreach (var burst in new[] { firstBurst, secondBurst })
        {
            GameFrameHost.BadEnds.Start_BadEnd(BadEnd.ELECTROSHOCK);
            // Samples the sparks 1.25 s into the 2.4 s movie. The later 1.3 s makes 2.55 s, past
            // the end, when the sparks must be active and back at zero for the next play.
            game.Host.Run(0.4f + 0.85f);
            for (int i = 1; i <= 3; i++)
            {
                var spark = game.Object($"{M}/BadEnd_Electroshock/Spark_{i}");
                burst.Add(spark.LocalPosition);
                burst.Add(spark.LocalScale);
            }
            game.Host.Run(1.3f);
            Assert.True(game.Shown(Window));
            for (int i = 1; i <= 3; i++)
            {
                var spark = game.Object($"{M}/BadEnd_Electroshock/Spark_{i}");
                Assert.True(spark.ActiveSelf);
                Assert.Equal(Vector3.Zero, spark.LocalPosition);
                Assert.Equal(Vector3.Zero, spark.LocalScale);
                Assert.Equal(Vector3.Zero, spark.LocalEulerAngles);
            }
            RetryWhenShown(game);
        }
        // Each spark adds its position and then its scale, so entry 0 is the position of Spark_1
        // and entry 5 the scale of Spark_3. Comparing the whole lists demands the same burst on
        // every play.
        Assert.Equal(new Vector3(0, 450, 1), firstBurst[0]);
        Assert.Equal(new Vector3(0.4f, 0.4f, 1), firstBurst[5]);
        Assert.Equal(firstBurst, secondBurst);
    }

    [Fact]
    public void The_fall_leaves_the_view_up_out_of_sight_for_its_room_to_put_back()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        GameFrameHost.BadEnds.Start_BadEnd(BadEnd.FALL);
        // Just past the 3.7 s movie, so this is the position the movie leaves behind, not one it
        // passes through.
        game.Host.Run(3.8f);
        Assert.Equal(new Vector3(0, 1000, 0), game.Object(View).LocalPosition);
    }

    [Fact]
    public void The_predation_statue_returns_to_its_authored_place_hidden()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        const string statue = M + "/BadEnd_Predation/Monster";
        GameFrameHost.BadEnds.Start_BadEnd(BadEnd.PREDATION);
        game.Host.Run(1.0f);
        Assert.True(game.Shown(statue));
        Assert.True(game.Object(statue).LocalScale.X > 1);
        // Brings the time to 3.1 s, past the 3.0 s movie. Scale and position must equal the rest
        // constants, or a second play would start from where the first one ended.
        game.Host.Run(2.1f);
        Assert.False(game.Object(statue).ActiveSelf);
        Assert.Equal(BadEnd_Predation.StatueRestScale, game.Object(statue).LocalScale);
        Assert.Equal(BadEnd_Predation.StatueRestPosition, game.Object(statue).LocalPosition);
    }

    [Fact]
    public void The_bubbles_start_low_on_every_play()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        for (int play = 0; play < 2; play++)
        {
            GameFrameHost.BadEnds.Start_BadEnd(BadEnd.SUFFOCATION);
            // A single step, so the bubbles must still be at their start height. The second round
            // matters most: the first play ends with the bubbles at 700, and only a reset at the
            // start brings them back to -800.
            game.Host.Step();
            Assert.Equal(new Vector3(-170, -800, 0), game.Object($"{M}/BadEnd_Suffocation/Bubbles_1").LocalPosition);
            Assert.Equal(new Vector3(183, -800, 0), game.Object($"{M}/BadEnd_Suffocation/Bubbles_2").LocalPosition);
            game.Host.Run(5.6f);
            Assert.Equal(700, game.Object($"{M}/BadEnd_Suffocation/Bubbles_3").LocalPosition.Y, 2);
            RetryWhenShown(game);
        }
    }

    [Theory]
    [InlineData(BadEnd.POISON_CANDY, true)]
    [InlineData(BadEnd.PRESSURE, false)]
    [InlineData(BadEnd.PREDATION, true)]
    public void Movies_that_resume_the_kit_give_input_back(BadEnd cause, bool inventoryToo)
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        // Input is taken from the inventory and the view buttons are hidden beforehand, so the
        // movie has something to give back. After PRESSURE the inventory stays paused and the
        // buttons stay hidden; the other two restore both.
        GameFrameHost.Items.Pause();
        EG_Main.vMng.HideViewUI();
        GameFrameHost.BadEnds.Start_BadEnd(cause);
        // Longer than the longest of the three movies, PREDATION at 3.0 s.
        game.Host.Run(3.1f);
        Assert.True(game.Component<Group>("EG_Main/EG_ViewPanel").BlocksInput);
        Assert.True(game.Component<Group>("EG_Main/EG_ViewUIPanel").BlocksInput);
        Assert.Equal(inventoryToo, game.Component<Group>("EG_Main/EG_ItemIconPanel").BlocksInput);
        Assert.Equal(cause != BadEnd.PRESSURE, game.Object("EG_Main/EG_ViewUIPanel").ActiveSelf);
    }

    [Fact]
    public void A_death_is_counted_at_the_start_of_the_movie_in_its_own_slot()
    {
        using var game = new GameFrameHost();
        // Slot 1 gets a count of its own before slot 2 is played, to show that deaths in slot 2
        // leave it at 9.
        KeyValueStore.SetInt(BadEnd_Manager.DeathCountKey(1), 9);
        game.Start(false, 2);
        GameFrameHost.BadEnds.Start_BadEnd(BadEnd.CRASH);
        // Read with no time passed since Start_BadEnd, so the count cannot depend on the movie
        // ending or on the retry.
        Assert.Equal(1, BadEnd_Manager.DeathCount(2));
        game.Host.Run(2.2f);
        game.Tap(Window + "/Window/Retry_Btn");
        game.Host.Run(2.1f);
        GameFrameHost.BadEnds.Start_BadEnd(BadEnd.EXPLOSION);
        Assert.Equal(2, BadEnd_Manager.DeathCount(2));
        Assert.Equal(9, BadEnd_Manager.DeathCount(1));

        // Continuing the slot, unlike starting it anew, must keep its count.
        game.Start(true, 2);
        Assert.Equal(2, BadEnd_Manager.DeathCount(2));
    }
}
