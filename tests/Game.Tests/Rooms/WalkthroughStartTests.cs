using System.Numerics;
using Engine;
using MyEscGameKit;

namespace TALVIR_2.Tests.Rooms;

/// <summary>The first steps of a new game, played by taps: the entrance, the plate, switch S, the wall hole, glove and chain.</summary>
public class WalkthroughStartTests
{
    [Fact]
    public void Steps_1_to_13_by_taps()
    {
        using var game = new RoomsGame();
        Assert.Equal("Last_Exit", game.ViewID);

        // 1: step inside; the arrival scene holds input for three seconds.
        game.Tap("Last_Exit_Door");
        game.Host.Run(2.1f);
        Assert.Equal("Room_Front", game.ViewID);
        Assert.True(game.Flag("Arrive_Room_Front"));
        Assert.False(RoomsGame.ViewMng.viewUIPanel!.SceneObject.ActiveSelf);
        game.Host.Run(3.1f);
        Assert.True(game.Played("Mecha_Metal_Crash"));
        Assert.True(RoomsGame.ViewMng.viewUIPanel!.SceneObject.ActiveSelf);

        // 2-4: the exit door only rattles; the plate beside it is taken.
        game.Left();
        game.Tap("VIEW_Exit_Door");
        Assert.Equal("Exit_Door", game.ViewID);
        game.Tap("Exit_Door_Locked");
        Assert.True(game.Played("Door_Knob_2"));
        game.Host.Run(0.2f);
        Assert.Equal(Vector3.One, game.InView("Exit_Door", "Exit_Door_Locked").LocalScale);
        game.Tap("ITEM_Steel_Plate");
        Assert.True(RoomsGame.Items.HasItem("Steel_Plate"));

        // 5-6: switch S under the sofa.
        game.Back();
        game.Tap("VIEW_Sofa");
        game.Tap("ITEM_Switch_S");
        Assert.True(RoomsGame.Items.HasItem("Switch_S"));

        // 7-8: the piece goes into the left statue and is the S switch from then on.
        game.Back();
        game.Right();
        Assert.Equal("Room_Front", game.ViewID);
        game.Tap("VIEW_Hand_Statue_L");
        game.Select("Switch_S");
        game.Tap("Switch_Hole_L_S");
        Assert.True(game.Flag("Set_Switch_S"));
        Assert.False(RoomsGame.Items.HasItem("Switch_S"));
        Assert.True(game.InView("Hand_Statue_L", "Switch_L_S").ActiveSelf);
        Assert.False(game.InView("Hand_Statue_L", "Switch_Hole_L_S").ActiveSelf);

        // 9-10: the plate over the floor hole.
        game.Back();
        game.Tap("VIEW_Floor_Hole");
        game.Select("Steel_Plate");
        game.Tap("Floor_Hole_Hole");
        Assert.True(game.Flag("Set_Steel_Plate"));
        Assert.False(RoomsGame.Items.HasItem("Steel_Plate"));
        Assert.True(game.InView("Floor_Hole", "Steel_Plate_Laid").ActiveSelf);
        Assert.True(game.Played("Move_Object"));

        // 11-13: safe in the wall hole; the chain moves aside once the glove is owned.
        game.Tap("VIEW_Wall_Hole");
        Assert.Equal("Wall_Hole", game.ViewID);
        game.Host.Run(0.5f);
        Assert.False(game.Flag("On_BadEnd_Fall"));
        game.Tap("Chain_Hanging");
        Assert.True(game.InView("Wall_Hole", "Chain_Hanging").ActiveSelf); // no glove yet: nothing happens
        game.Tap("ITEM_Rubber_Globe");
        Assert.True(RoomsGame.Items.HasItem("Rubber_Globe"));
        game.Tap("Chain_Hanging");
        Assert.True(game.Flag("On_Transition_Move"));
        Assert.True(game.InView("Wall_Hole", "Chain_Pulled_Aside").ActiveSelf);

        // The chain stays aside, the plate stays laid, and the arrival scene does not come again.
        int crashes = game.PlayedCount("Mecha_Metal_Crash");
        game.Back();
        game.Back();
        Assert.Equal("Room_Front", game.ViewID);
        Assert.True(game.InView("Room_Front", "Room_Plate_On_Hole").ActiveSelf);
        game.Host.Run(3.5f);
        Assert.Equal(crashes, game.PlayedCount("Mecha_Metal_Crash"));
        game.Tap("VIEW_Floor_Hole");
        game.Tap("VIEW_Wall_Hole");
        Assert.True(game.InView("Wall_Hole", "Chain_Pulled_Aside").ActiveSelf);
    }

    [Fact]
    public void The_arrival_scene_does_not_come_again_in_a_continued_game()
    {
        var data = Directory.CreateTempSubdirectory("talvir-rooms-").FullName;
        try
        {
        using (var first = new RoomsGame(dataDir: data))
        {
            first.Tap("Last_Exit_Door");
            first.Host.Run(5.5f);
            Assert.Equal("Room_Front", first.ViewID);
            first.Host.Engine.Quit();
        }
        using var again = new RoomsGame(isLoadGame: true, dataDir: data);
        Assert.Equal("Room_Front", again.ViewID);
        again.Host.Run(3.5f);
        Assert.False(again.Played("Mecha_Metal_Crash"));
        Assert.True(RoomsGame.ViewMng.viewUIPanel!.SceneObject.ActiveSelf);
        Assert.True(again.InView("Room_Front", "Room_Hand_Statue_L/Room_Hand_L_R").ActiveSelf);
        }
        finally { Directory.Delete(data, true); }
    }

    [Fact]
    public void The_entrance_blocks_input_until_the_first_room_is_reached()
    {
        using var game = new RoomsGame();
        game.Tap("Last_Exit_Door");
        Assert.False(RoomsGame.ViewMng.viewPanel!.GetComponent<Group>()!.BlocksInput);
        Assert.True(game.Played("Foot_Step_Fade"));
        game.Host.Run(1.8f);
        Assert.Equal("Last_Exit", game.ViewID);
        game.Host.Run(0.3f);
        Assert.Equal("Room_Front", game.ViewID);
        Assert.False(RoomsGame.ViewMng.viewPanel!.GetComponent<Group>()!.BlocksInput);
        game.Host.Run(3.1f);
        Assert.True(RoomsGame.ViewMng.viewPanel!.GetComponent<Group>()!.BlocksInput);
    }
}
