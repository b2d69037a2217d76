/*
 * Plays the step from the floor hole to the wall hole, where the flag Set_Steel_Plate decides
 * between a fall and a normal view. ToFloorHole brings a new game to the edge, and a tap on
 * VIEW_Wall_Hole then starts the fall or goes through. After a fall the clock must run until the
 * result window is up before Retry can be called.
 */
using System.Numerics;

namespace TALVIR_2.Tests.Rooms;

/// <summary>The wall hole without the plate: the fall, and the retry back at the edge of the floor hole.</summary>
public class FallTests
{
    /// <summary>
    /// Needs a game still at the doorway, since EnterRoomFront begins by tapping the exit door
    /// there.
    /// </summary>
    static void ToFloorHole(RoomsGame game)
    {
        game.EnterRoomFront();
        game.Tap("VIEW_Floor_Hole");
        Assert.Equal("Floor_Hole", game.ViewID);
    }

    [Fact]
    public void Falling_and_retrying_returns_to_the_floor_hole_with_the_view_set_back()
    {
        using var game = new RoomsGame();
        ToFloorHole(game);
        game.Tap("VIEW_Wall_Hole");
        Assert.Equal("Wall_Hole", game.ViewID);
        // Flag, cause and death count are checked before any time is run: they are set on entry,
        // not at the end of the movie.
        Assert.True(game.Flag("On_BadEnd_Fall"));
        Assert.Equal(BadEnd.FALL, GameScene.Get.beMng.cause_of_death);
        Assert.Equal(1, BadEnd_Manager.DeathCount(1));

        game.Host.Run(3.8f);
        Assert.NotEqual(Vector3.Zero, game.View("Wall_Hole").LocalPosition); // the movie slid the view away
        game.Retry();

        // The retry goes one view back; returning to the wall hole itself would put the player
        // where the fall begins.
        Assert.Equal("Floor_Hole", game.ViewID);
        Assert.False(game.Flag("On_BadEnd_Fall"));
        Assert.Equal(Vector3.Zero, game.View("Wall_Hole").LocalPosition);
        Assert.False(game.Flag("Set_Steel_Plate"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Rubber_Globe")]
    public void Every_entry_without_the_plate_falls_whatever_is_selected(string selected)
    {
        using var game = new RoomsGame();
        ToFloorHole(game);
        // The first row selects nothing; the second owns and selects an item that must not prevent
        // the fall.
        if (selected.Length > 0)
        {
            RoomsGame.Items.ObtainItem(selected, true);
            game.Select(selected);
        }
        game.Tap("VIEW_Wall_Hole");
        Assert.True(game.Flag("On_BadEnd_Fall"));
        game.Host.Run(3.8f);
        game.Retry();
        game.Tap("VIEW_Wall_Hole");
        // The retry cleared this flag, so finding it set again means a second fall, which the
        // count of 2 confirms.
        Assert.True(game.Flag("On_BadEnd_Fall"));
        Assert.Equal(2, BadEnd_Manager.DeathCount(1));
    }

    [Fact]
    public void A_wrong_item_on_the_hole_only_taps()
    {
        using var game = new RoomsGame();
        ToFloorHole(game);
        RoomsGame.Items.ObtainItem("Switch_S", true);
        game.Select("Switch_S");
        game.Tap("Floor_Hole_Hole");
        // The tap is answered by its sound alone: the item stays owned and no plate is set.
        Assert.True(game.Played("Tap"));
        Assert.False(game.Flag("Set_Steel_Plate"));
        Assert.True(RoomsGame.Items.HasItem("Switch_S"));
    }

    [Fact]
    public void The_ring_goes_in_and_out_of_the_socket_without_the_obtain_sound()
    {
        using var game = new RoomsGame();
        // Must be set before the wall hole is entered, or the entry would start the fall and the
        // socket could not be used.
        RoomsGame.Flags.SetFlag(true, "Set_Steel_Plate");
        ToFloorHole(game);
        game.Tap("VIEW_Wall_Hole");
        RoomsGame.Items.ObtainItem("Jewel_Ring", true);
        game.Select("Jewel_Ring");
        game.Tap("Ring_Socket_Empty");
        Assert.True(game.Flag("Set_Ring"));
        Assert.False(RoomsGame.Items.HasItem("Jewel_Ring"));
        // Taken after the ring was first given, so the comparison covers just the tap that takes
        // it back out of the socket.
        int obtained = game.PlayedCount("Item_Obtain_TALVIR");
        game.Tap("Ring_Socket_Ring");
        Assert.False(game.Flag("Set_Ring"));
        Assert.True(RoomsGame.Items.HasItem("Jewel_Ring"));
        Assert.Equal(obtained, game.PlayedCount("Item_Obtain_TALVIR"));
        Assert.True(game.Played("Set_Metal_3"));
        Assert.True(game.InView("Wall_Hole", "Ring_Socket_Empty").ActiveSelf);
    }
}
