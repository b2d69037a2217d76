/*
 * Checks view changes around the right wall and the wall rack. The door cases enter through
 * RoomsA.Enter, which moves to Room_Right and taps the door, so one Back must return there. The
 * rack case moves through Room_Back instead, and a further test runs the kit's contract check on
 * the whole scene.
 */
using MyEscGameKit;
using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.RoomsA;

/// <summary>The doors of the right wall lead where they say, and the scene keeps the kit's contract.</summary>
public class RightWallDoorTests
{
    [Theory]
    [InlineData("VIEW_Fan", "Fan")]
    [InlineData("VIEW_Power_Plug", "Power_Plug")]
    [InlineData("VIEW_Gas_Tank", "Gas_Tank")]
    [InlineData("VIEW_Sensor_Gate", "Sensor_Gate")]
    [InlineData("VIEW_Drawer", "Drawer")]
    public void Each_door_of_the_right_wall_leads_to_its_view_and_back(string door, string view)
    {
        using var game = new RoomsGame();
        RoomsA.Enter(game, door);
        Assert.Equal(view, game.ViewID);
        game.Back();
        Assert.Equal("Room_Right", game.ViewID);
    }

    [Fact]
    public void The_game_scene_keeps_the_view_contract()
    {
        using var game = new RoomsGame();
        // Check returns a collection of findings, so an empty one means that the scene passes.
        Assert.Empty(EG_SceneContract.Check(game.Host.Scene));
    }

    [Fact]
    public void Stepping_back_out_of_the_rack_switch_shows_the_rack_open()
    {
        using var game = new RoomsGame();
        // The unlock flag alone is enough for the rack to show open on entry, without the key.
        RoomsA.Set("Unlock_Wall_Rack");
        RoomsGame.ViewMng.MoveView("Room_Back", false);
        RoomsGame.ViewMng.MoveView("Wall_Rack", false);
        Assert.True(RoomsA.Shown(game, "Wall_Rack", "Rack_Open"));
        game.Tap("Rack_Open/VIEW_Safety_Switch_Wall_Rack");
        Assert.Equal("Safety_Switch_Wall_Rack", game.ViewID);
        game.Back();
        Assert.Equal("Wall_Rack", game.ViewID);
        Assert.True(RoomsA.Shown(game, "Wall_Rack", "Rack_Open"));
        Assert.False(RoomsA.Shown(game, "Wall_Rack", "Rack_Closed"));
    }
}
