/*
 * Breaks the heavy door's clasps in different orders and checks how the last one decides the
 * outcome. Break does one clasp from start to finish and can be called in a row, since it steps
 * back to Heavy_Door by itself when needed. The order strings hold one letter per clasp, L, R or
 * B, and those letters also build the names of views, objects and flags.
 */
using System.Numerics;
using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.RoomsB;

/// <summary>The heavy door's three clasps: a side clasp last opens the door, the bottom clasp last drops it.</summary>
public class HeavyDoorTests
{
    /// <summary>
    /// Needs the wrench in the inventory and the game in Heavy_Door or one Back away from it. It
    /// leaves the player in the clasp's own view, half a second after the tap.
    /// </summary>
    static void Break(RoomsGame game, char clasp)
    {
        if (game.ViewID != "Heavy_Door") game.Back();
        game.Tap("Heavy_Door_Closed/VIEW_Heavy_Door_Clasp_" + clasp);
        game.Select("Wrench");
        game.Tap("Clasp_" + clasp);
        game.Host.Run(0.5f);
    }

    [Theory]
    [InlineData("BLR")]
    [InlineData("LBR")]
    [InlineData("BRL")]
    public void A_side_clasp_last_opens_the_door(string order)
    {
        using var game = RoomsBGame.At("Heavy_Door", items: ["Wrench"]);
        foreach (char c in order) Break(game, c);
        Assert.True(game.Flag("Open_Heavy_Door"));
        Assert.True(game.Played("Metal_Door_Slam"));
        Assert.True(RoomsGame.Items.HasItem("Bolt"));
        // The third letter is the last clasp broken, and the game is still in that clasp's view.
        // For "BLR" that is R, so Door_Opened_R must show there.
        Assert.True(game.InView(game.ViewID, "Door_Opened_" + order[2]).ActiveSelf);
        game.Tap($"Door_Opened_{order[2]}/VIEW_Pipe");
        Assert.Equal("Pipe", game.ViewID);
        game.Back();
        // Back in the main view, the open picture has to replace the closed one, whichever side
        // was last.
        Assert.True(game.InView("Heavy_Door", "Heavy_Door_Opened").ActiveSelf);
        Assert.False(game.InView("Heavy_Door", "Heavy_Door_Closed").ActiveSelf);
    }

    [Theory]
    [InlineData("LRB")]
    [InlineData("RLB")]
    public void The_bottom_clasp_last_drops_the_door_and_the_retry_starts_the_puzzle_over(string order)
    {
        using var game = RoomsBGame.At("Heavy_Door", items: ["Wrench"]);
        foreach (char c in order) Break(game, c);
        Assert.False(game.Flag("Open_Heavy_Door"));
        // The fall has already begun and logged its message within Break's half second, while the
        // death itself is checked only after another 0.7 seconds.
        Assert.Contains(Engine.Log.Entries, e => e.Level == Engine.Log.Level.Info && e.Message == "Badend_Pressure");
        game.Host.Run(0.7f);
        Assert.True(game.Flag("On_BadEnd_Pressure"));
        Assert.Equal(BadEnd.PRESSURE, GameScene.Get.beMng.cause_of_death);
        // At the end of the fall the falling door has reached the zero position and the standing
        // picture is squashed flat, with a Y scale of 0.
        Assert.Equal(Vector3.Zero, game.InView("Heavy_Door_Clasp_B", "Heavy_Door_Falling").LocalPosition);
        Assert.Equal(0, game.InView("Heavy_Door_Clasp_B", "Heavy_Door_Picture").LocalScale.Y, 3);

        game.Host.Run(1.6f);
        game.Retry();
        // The retry goes to Room_Back, not to the clasp view. It clears the three clasp flags and
        // takes the bolt back, but leaves the wrench, without which the puzzle couldn't be
        // repeated.
        Assert.Equal("Room_Back", game.ViewID);
        Assert.False(game.Flag("On_BadEnd_Pressure"));
        foreach (var k in new[] { "L", "R", "B" }) Assert.False(game.Flag("Remove_Heavy_Door_Clasp_" + k));
        Assert.False(RoomsGame.Items.HasItem("Bolt"));
        Assert.True(RoomsGame.Items.HasItem("Wrench"));
        // The animated objects must also return to their starting position and scale, or a second
        // fall would begin from its end state.
        Assert.Equal(EV_Heavy_Door_Clasp_2.FallStart, game.InView("Heavy_Door_Clasp_B", "Heavy_Door_Falling").LocalPosition);
        Assert.Equal(Vector3.One, game.InView("Heavy_Door_Clasp_B", "Heavy_Door_Picture").LocalScale);

        game.Tap("VIEW_Heavy_Door");
        foreach (var k in new[] { "L", "R", "B" }) Assert.True(game.InView("Heavy_Door", $"Heavy_Door_Closed/Clasp_{k}_Picture").ActiveSelf);
    }

    [Fact]
    public void A_side_view_shows_its_broken_clasp_until_the_door_opens()
    {
        using var game = RoomsBGame.At("Heavy_Door", items: ["Wrench"]);
        Break(game, 'L');
        game.Back();
        game.Tap("Heavy_Door_Closed/VIEW_Heavy_Door_Clasp_L");
        Assert.True(game.InView("Heavy_Door_Clasp_L", "Clasp_L_Removed").ActiveSelf);
        Assert.False(game.InView("Heavy_Door_Clasp_L", "Clasp_L").ActiveSelf);
        Assert.False(game.InView("Heavy_Door_Clasp_L", "Door_Opened_L").ActiveSelf);
        // The broken clasp also disappears from the picture in the main view, so both views follow
        // the same flag.
        Assert.False(game.InView("Heavy_Door", "Heavy_Door_Closed/Clasp_L_Picture").ActiveSelf);
    }

    [Fact]
    public void Anything_but_the_wrench_leaves_the_clasps_alone()
    {
        using var game = RoomsBGame.At("Heavy_Door_Clasp_B", items: ["Ball"]);
        game.UseOn("Ball", "Clasp_B");
        Assert.False(game.Flag("Remove_Heavy_Door_Clasp_B"));
        Assert.False(RoomsGame.Items.HasItem("Bolt"));
        game.Back();
        game.Tap("Heavy_Door_Closed/VIEW_Heavy_Door_Clasp_R");
        game.Tap("Clasp_R");
        Assert.False(game.Flag("Remove_Heavy_Door_Clasp_R"));
    }
}
