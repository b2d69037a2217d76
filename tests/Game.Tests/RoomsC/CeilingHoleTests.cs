/*
 * Plays the throw of the ball into the ceiling hole and its two outcomes through a RoomsGame whose
 * clock moves only when a test runs it. AtHoleWithBall brings the player under the hole with the
 * ball selected; a tap on the hole then spends the ball and starts a fall lasting a little over
 * two seconds. Staying until the wrench comes down ends in the crash death, while going back
 * before that sets Fall_Wrench and moves the fall to the corridor. The remaining tests cover the
 * hole's glint, its refusals, and a game quit in mid-fall and loaded again.
 */
using System.Numerics;
using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.RoomsC;

/// <summary>The ball thrown into the ceiling hole: the crash for whoever stays, the wrench and ball for whoever steps back.</summary>
public class CeilingHoleTests
{
    /// <summary>
    /// Gives the ball before selecting it, and enters the view before the selection, so a tap on
    /// Ceiling_Hole_Hole right after this call is a valid throw.
    /// </summary>
    static void AtHoleWithBall(RoomsGame game)
    {
        RoomsGame.Flags.SetFlag(true, "Set_Jewel");
        RoomsGame.Items.ObtainItem("Ball", true);
        game.Goto("Ceiling_Hole");
        game.Select("Ball");
    }

    [Fact]
    public void Staying_under_the_hole_is_crushed_and_the_retry_gives_the_ball_back_with_everything_in_place()
    {
        using var game = new RoomsGame();
        AtHoleWithBall(game);
        var wrench = game.InView("Ceiling_Hole", "Falling_Wrench");
        var ball = game.InView("Ceiling_Hole", "Thrown_Ball");
        // Position, scale and rotation are taken before the throw, so the comparison after the
        // retry is exact and shows up even a small leftover of the animation.
        var wrenchAt = (wrench.LocalPosition, wrench.LocalScale, wrench.LocalEulerAngles);
        var ballAt = (ball.LocalPosition, ball.LocalScale, ball.LocalEulerAngles);

        game.Tap("Ceiling_Hole_Hole");
        Assert.True(game.Played("Throw"));
        Assert.False(RoomsGame.Items.HasItem("Ball"));
        Assert.True(ball.ActiveSelf);
        // The checks follow the fall: Hit is heard by 1.1 s, the wrench is shown by 2.2 s, and the
        // death is recorded by 2.6 s.
        game.Host.Run(1.1f);
        Assert.True(game.Played("Hit"));
        game.Host.Run(1.1f);
        Assert.True(wrench.ActiveSelf);
        Assert.False(GameScene.Get.beMng.SceneObject.ActiveSelf);
        game.Host.Run(0.4f);
        Assert.Equal(BadEnd.CRASH, GameScene.Get.beMng.cause_of_death);
        Assert.True(game.Flag("On_BadEnd_Crash"));
        // The crash leaves Fall_Wrench unset; once that flag is set the hole ignores the ball, and
        // the retry would offer no second throw.
        Assert.False(game.Flag("Fall_Wrench"));

        game.WaitForResult();
        game.Retry();
        Assert.Equal("Ceiling_Hole", game.ViewID);
        Assert.False(game.Flag("On_BadEnd_Crash"));
        Assert.True(RoomsGame.Items.HasItem("Ball"));
        Assert.False(wrench.ActiveSelf);
        Assert.False(ball.ActiveSelf);
        Assert.Equal(wrenchAt, (wrench.LocalPosition, wrench.LocalScale, wrench.LocalEulerAngles));
        Assert.Equal(ballAt, (ball.LocalPosition, ball.LocalScale, ball.LocalEulerAngles));

        // Ready for another throw.
        game.Select("Ball");
        // The ball leaving the inventory a second time shows that the retry gave back a usable
        // hole and not only the item.
        game.Tap("Ceiling_Hole_Hole");
        Assert.False(RoomsGame.Items.HasItem("Ball"));
    }

    [Fact]
    public void Stepping_back_in_time_plays_the_fall_in_the_corridor_once_and_then_the_pieces_lie_at_rest()
    {
        using var game = new RoomsGame();
        AtHoleWithBall(game);
        game.Tap("Ceiling_Hole_Hole");
        // At 1.2 s the ball has struck but the player is still alive, so going back now counts as
        // stepping clear and sets Fall_Wrench instead of On_BadEnd_Crash.
        game.Host.Run(1.2f);
        game.Back();
        Assert.Equal("Corridor", game.ViewID);
        Assert.True(game.Flag("Fall_Wrench"));
        Assert.False(game.Flag("On_Fall_Wrench")); // the corridor has begun to play it
        Assert.False(game.Flag("On_BadEnd_Crash"));
        Assert.True(game.InView("Corridor", "Fallen_Group").ActiveSelf);

        // Three seconds carry the clock well past the moment at which staying would have killed,
        // so a death count of zero shows that leaving really cancelled the crash.
        game.Host.Run(3f);
        Assert.Equal(0, BadEnd_Manager.DeathCount(1));
        Assert.True(game.Played("Hit_2"));
        var wrench = game.InView("Corridor", "Fallen_Group/ITEM_Wrench");
        Assert.Equal(EV_Corridor.WrenchRest, wrench.LocalPosition);
        Assert.Equal(Vector3.Zero, wrench.LocalEulerAngles);
        var ballX = game.InView("Corridor", "Fallen_Group/Ball_X");
        var ballY = game.InView("Corridor", "Fallen_Group/Ball_X/Ball_Y");
        // The ball's place is split over two nested objects, X on the outer and Y on the inner, so
        // each is checked on its own axis, within 0.5.
        Assert.Equal(EV_Corridor.BallXRest.X, ballX.LocalPosition.X, 0.5f);
        Assert.Equal(EV_Corridor.BallYRest.Y, ballY.LocalPosition.Y, 0.5f);

        game.Tap("Fallen_Group/ITEM_Wrench");
        Assert.True(RoomsGame.Items.HasItem("Wrench"));
        game.Tap("Fallen_Group/Ball_X/Ball_Y/Ball_Rot/Corridor_Ball");
        Assert.True(game.Flag("Collect_Ball"));
        Assert.True(RoomsGame.Items.HasItem("Ball"));
        Assert.True(game.Played("Set_Metal_3"));

        // Later visits show the rest positions at once, without the fall.
        int hits = game.PlayedCount("Hit_2");
        // Leaving and entering again is what could replay the fall. The number of Hit_2 sounds is
        // compared because the sound has already been heard once, so Played could not tell a
        // repeat.
        game.Back();
        game.Goto("Corridor");
        game.Host.Run(3f);
        Assert.Equal(hits, game.PlayedCount("Hit_2"));
        Assert.Equal(EV_Corridor.BallYRest, ballY.LocalPosition);
        // The ball was picked up above, so its picture must stay hidden when the corridor is built
        // up again from the flags.
        Assert.False(game.InView("Corridor", "Fallen_Group/Ball_X/Ball_Y/Ball_Rot/Corridor_Ball").ActiveSelf);
    }

    [Fact]
    public void After_the_fall_the_hole_ignores_the_ball_and_its_glint_no_longer_flashes()
    {
        using var game = new RoomsGame();
        // The ball is owned and selected here, so only Fall_Wrench can be the reason that the tap
        // is refused.
        RoomsGame.Flags.SetFlag(true, "Fall_Wrench");
        RoomsGame.Items.ObtainItem("Ball", true);
        game.Goto("Ceiling_Hole");
        game.Select("Ball");
        game.Tap("Ceiling_Hole_Hole");
        Assert.True(RoomsGame.Items.HasItem("Ball"));
        Assert.False(game.Played("Throw"));
        var sparkle = game.InView("Ceiling_Hole", "Hole_Sparkle");
        // Seven seconds at 60 steps a second outlast the five-second wait for a flash, and looking
        // after each step catches even a flash of a single frame.
        for (int i = 0; i < 7 * 60; i++) { game.Host.Step(); Assert.False(sparkle.ActiveSelf); }
    }

    [Fact]
    public void The_glint_flashes_every_five_seconds_until_the_ball_is_thrown()
    {
        using var game = new RoomsGame();
        AtHoleWithBall(game);
        var sparkle = game.InView("Ceiling_Hole", "Hole_Sparkle");
        // The checks fall at 4.9, 5.2, 6.2 and 10.2 s: dark, lit, dark, lit. That places the first
        // flash near five seconds, its length under 1.3 s, and the next one near ten.
        game.Host.Run(4.9f);
        Assert.False(sparkle.ActiveSelf);
        game.Host.Run(0.3f);
        Assert.True(sparkle.ActiveSelf);
        game.Host.Run(1f);
        Assert.False(sparkle.ActiveSelf);
        game.Host.Run(4f);
        Assert.True(sparkle.ActiveSelf);
        game.Tap("Ceiling_Hole_Hole");
        // The throw is made while the glint is lit, so it has to be hidden at once and not just
        // kept from starting again.
        Assert.False(sparkle.ActiveSelf);
        game.Host.Run(0.5f);
        // No running loop in the whole scene means that the glint's repeating sequence has
        // stopped, not merely that its picture is hidden.
        Assert.Equal(0, game.RunningLoops());
    }

    [Fact]
    public void Without_the_ball_selected_the_hole_does_nothing()
    {
        using var game = new RoomsGame();
        RoomsGame.Items.ObtainItem("Ball", true);
        // Both items are owned and the wrong one is selected, so the test shows that the selection
        // decides, not possession.
        RoomsGame.Items.ObtainItem("Wrench", true);
        game.Goto("Ceiling_Hole");
        game.Select("Wrench");
        game.Tap("Ceiling_Hole_Hole");
        Assert.True(RoomsGame.Items.HasItem("Ball"));
        Assert.False(game.Played("Throw"));
    }

    [Fact]
    public void A_game_left_before_the_wrench_comes_down_gets_the_ball_back_when_continued()
    {
        var data = Directory.CreateTempSubdirectory("talvir-rooms-").FullName;
        try
        {
            // The inner block disposes of the first game before the second one is built on the
            // same data directory.
            using (var first = new RoomsGame(dataDir: data))
            {
                AtHoleWithBall(first);
                first.Tap("Ceiling_Hole_Hole");
                // At 1.5 s the ball is spent and neither outcome has been recorded, which is the
                // state that loading has to resolve.
                first.Host.Run(1.5f);
                first.Host.Engine.Quit();
            }
            // This game belongs to the try block, so it is disposed of before the finally part
            // deletes the directory.
            using var again = new RoomsGame(isLoadGame: true, dataDir: data);
            Assert.Equal("Ceiling_Hole", again.ViewID);
            Assert.True(RoomsGame.Items.HasItem("Ball"));
            Assert.False(again.Flag("On_BadEnd_Crash"));
            Assert.False(again.Flag("Fall_Wrench"));
        }
        finally { Directory.Delete(data, true); }
    }
}
