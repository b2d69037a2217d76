using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.RoomsC;

/// <summary>
/// The last stage played by taps through the real navigation: bomb, the six switches in the worst placement of the
/// letters, the shelter, the blast and the way out, at one tap every half second.
/// </summary>
public class BombTourTests
{
    const string B = "<BACK>", Lt = "<LEFT>", Rt = "<RIGHT>";

    static void Walk(RoomsGame game, params string[] steps)
    {
        foreach (var step in steps)
        {
            switch (step)
            {
                case B: game.Back(); break;
                case Lt: game.Left(); break;
                case Rt: game.Right(); break;
                default: game.Tap(step); break;
            }
            game.Host.Run(0.5f);
        }
    }

    [Fact]
    public void The_worst_placement_is_walked_in_time_and_the_game_ends_outside()
    {
        using var game = new RoomsGame();
        // A = washplace, F = wall rack, E = sofa, T = metal door, Y = lattice; rack and washroom door are open by now.
        CRooms.SetLetters("YETAF");
        RoomsGame.Flags.SetFlag(true, "Unlock_Wall_Rack");
        RoomsGame.Flags.SetFlag(true, "Unlock_Washroom_Door");
        RoomsGame.Flags.SetFlag(true, "Washroom_Switch_Inputs");
        RoomsGame.Flags.SetFlag(true, "Unlock_Time_Bomb");
        game.Goto("Room_Back");
        Walk(game, "VIEW_Time_Bomb", "Time_Bomb_Closed");
        Assert.True(game.Bomb().start_time_bomb);

        Walk(game, "Time_Bomb_Open/VIEW_Safety_Switch_Time_Bomb", "Safety_Switch_Button");
        Walk(game, B, B, Rt, "VIEW_Washroom_Door", "Washroom_Door_Open/VIEW_Safety_Switch_Washplace", "Safety_Switch_Button");
        Walk(game, B, B, Lt, "VIEW_Wall_Rack", "Rack_Open/VIEW_Safety_Switch_Wall_Rack", "Safety_Switch_Button");
        Walk(game, B, B, Rt, "VIEW_Safety_Switch_Sofa", "Safety_Switch_Button");
        Walk(game, B, Lt, "VIEW_Safety_Switch_Metal_Door", "Safety_Switch_Button");
        Walk(game, B, "VIEW_Safety_Switch_Lattice", "Safety_Switch_Button");
        Assert.Equal("SAFETY", CRooms.Input);
        Assert.True(game.Flag("Open_Evacuation_Room"));
        Walk(game, B, Rt, "Evacuation_Room_Door");
        game.Host.Run(2f);
        Assert.Equal("Evacuation_Room_Inside", game.ViewID);
        Assert.True(game.Flag("Get_Into_Evacuation_Room"));
        Assert.True(game.Bomb().count_time < 50f, $"sheltered at {game.Bomb().count_time} s");

        while (game.Bomb().start_time_bomb) game.Host.Step();
        Assert.True(game.Flag("Avoid_Time_Bomb"));
        game.Host.Run(7.5f);
        Walk(game, "Shelter_Door");
        game.Host.Run(1.5f);
        Walk(game, "VIEW_Exit_Door_Exploded", "Blown_Door_Closed", "Blown_Door_Open/Outside_Daylight");
        game.Host.Run(14f);
        Assert.Equal("EndingScene", game.Host.Scene.Name);
        Assert.Equal(0, BadEnd_Manager.DeathCount(1));
    }
}
