/*
 * Plays the bomb's countdown to its different ends: sheltered in time, gone out again, or too
 * late. Those tests start from ReadyAtShelter, which starts the countdown and enters the letters,
 * then tap the shelter door and run the host for measured times. The delays matter, since the view
 * changes about a second before Get_Into_Evacuation_Room is set, and the tests expect that flag to
 * decide between survival and death at zero. Two shorter tests try the left wall and the locked
 * exit door with no bomb running.
 */
using System.Numerics;
using Engine;
using MyEscGameKit;
using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.RoomsC;

/// <summary>The end of the game: into the shelter, the blast, out through the ruined hall and the blown exit door.</summary>
public class EvacuationTests
{
    /// <summary>
    /// Taken from the game's own class, so the checks on the door's travel follow it if the resting
    /// place is moved.
    /// </summary>
    static readonly Vector3 DoorRest = EV_Room_Left.DoorRest;

    /// <summary>Bomb open, SAFETY entered, standing in front of the shelter door.</summary>
    static void ReadyAtShelter(RoomsGame game)
    {
        // Must come before the presses: PlaceOf finds a switch by comparing these flags with the
        // letter, and throws when none matches.
        CRooms.SetLetters();
        game.OpenBomb();
        // The six letters all differ, so each leads to one switch. "F" is the second default
        // letter, which gives Sofa and the view Safety_Switch_Sofa, while "S" goes to
        // Safety_Switch_Time_Bomb.
        foreach (var c in "SAFETY") game.Press(c);
        game.Goto("Room_Left");
    }

    static EV_Evacuation_Room_Inside Inside(RoomsGame game) => game.View("Evacuation_Room_Inside").GetComponent<EV_Evacuation_Room_Inside>()!;

    [Fact]
    public void The_shelter_door_rises_and_the_player_counts_as_sheltered_only_after_the_door_has_shut()
    {
        using var game = new RoomsGame();
        ReadyAtShelter(game);
        game.Tap("Evacuation_Room_Door");
        Assert.True(game.Played("Mecha_Door_Open"));
        game.Host.Run(0.5f);
        // Half a second after the tap the door stands 400 above its rest, give or take 1.
        Assert.Equal(DoorRest.Y + 400, game.InView("Room_Left", "Evacuation_Room_Door").LocalPosition.Y, 1f);
        game.Host.Run(0.55f);
        Assert.Equal("Evacuation_Room_Inside", game.ViewID);
        Assert.False(game.Flag("Get_Into_Evacuation_Room"));
        // The times add up from the tap: the view has changed by 1.05 s, the flag is still unset
        // at 1.85 s and set by 2.05 s. A change to the door's timing has to keep within these
        // bounds.
        game.Host.Run(0.8f);
        Assert.False(game.Flag("Get_Into_Evacuation_Room"));
        game.Host.Run(0.2f);
        Assert.True(game.Flag("Get_Into_Evacuation_Room"));
        Assert.Equal(Vector3.Zero, game.InView("Evacuation_Room_Inside", "Shelter_Door").LocalPosition);
        Assert.True(game.InView("Evacuation_Room_Inside", "Shelter_Dark").ActiveSelf);
        Assert.False(game.InView("Evacuation_Room_Inside", "Shelter_Exploded").ActiveSelf);
    }

    [Fact]
    public void Sheltered_at_zero_the_player_survives_the_blast_and_walks_out_to_the_end()
    {
        using var game = new RoomsGame();
        ReadyAtShelter(game);
        game.Tap("Evacuation_Room_Door");
        // Longer than the 2.05 s or so that the way in takes, so the player counts as sheltered
        // well before zero.
        game.Host.Run(2.5f);
        while (game.Bomb().start_time_bomb) game.Host.Step();

        Assert.True(game.Flag("Avoid_Time_Bomb"));
        Assert.False(game.Flag("On_BadEnd_Time_Bomb"));
        Assert.Equal(0, BadEnd_Manager.DeathCount(1));
        Assert.True(game.Played("Bomb"));
        Assert.True(game.InView("Evacuation_Room_Inside", "Shelter_Exploded").ActiveSelf);
        var inside = Inside(game);
        Assert.True(inside.OnAnim);
        // The shake moves the whole view, so a few steps are run before its height is compared
        // with zero.
        game.Host.Step(3);
        Assert.NotEqual(0f, game.View("Evacuation_Room_Inside").LocalPosition.Y); // the room shakes
        // The animation must end within this time and put the view back at exactly zero, with both
        // fades switched off, before the door is tapped.
        game.Host.Run(7.2f);
        Assert.False(inside.OnAnim);
        Assert.Equal(Vector3.Zero, game.View("Evacuation_Room_Inside").LocalPosition);
        Assert.False(game.Host.Object("Fade_White").ActiveSelf);
        Assert.False(game.Host.Object("Fade_Black").ActiveSelf);

        game.Tap("Shelter_Door");
        game.Host.Run(1.1f);
        Assert.Equal("Room_Exploded", game.ViewID);
        Assert.True(game.InView("Evacuation_Room_Inside", "Shelter_Dark").ActiveSelf); // the room stays dark
        game.Host.Run(1f);
        Assert.False(game.InView("Room_Exploded", "Room_Exploded_Fade_Black").ActiveSelf);
        var ui = RoomsGame.ViewMng.viewUIPanel!;
        Assert.False(ui.b_btn!.ActiveInHierarchy || ui.l_btn!.ActiveInHierarchy || ui.r_btn!.ActiveInHierarchy); // one way on

        game.Tap("VIEW_Exit_Door_Exploded");
        Assert.Equal("Exit_Door_Exploded", game.ViewID);
        game.Tap("Blown_Door_Closed");
        Assert.True(game.Played("Open_Door_Big"));
        Assert.True(game.InView("Exit_Door_Exploded", "Blown_Door_Open").ActiveSelf);
        game.Host.Run(0.4f);
        game.Tap("Blown_Door_Open/Outside_Daylight");

        Assert.False(GameScene.Get.SceneObject.GetComponent<Group>()!.BlocksInput);
        // The change of scene is pinned between 13 and 14 s after the tap on the daylight: still
        // GameScene here, EndingScene one second later.
        game.Host.Run(13f);
        Assert.Equal("GameScene", game.Host.Scene.Name);
        Assert.True(game.Played("To_Be_Continued"));
        game.Host.Run(1f);
        Assert.Equal("EndingScene", game.Host.Scene.Name);
    }

    [Fact]
    public void Leaving_the_shelter_before_zero_brings_the_door_down_behind_and_the_bomb_then_kills()
    {
        using var game = new RoomsGame();
        ReadyAtShelter(game);
        game.Tap("Evacuation_Room_Door");
        game.Host.Run(2.5f);
        Assert.True(game.Flag("Get_Into_Evacuation_Room"));
        game.Tap("Shelter_Door");
        // The flag falls with the tap itself, while the view changes only later, so a blast during
        // the walk out finds the player unsheltered.
        Assert.False(game.Flag("Get_Into_Evacuation_Room"));
        game.Host.Run(1.1f);
        Assert.Equal("Room_Left", game.ViewID);
        game.Host.Run(1f);
        // The door that rose on the way in must be back at its exact rest, with no fade left over
        // the wall.
        Assert.Equal(DoorRest, game.InView("Room_Left", "Evacuation_Room_Door").LocalPosition);
        Assert.False(game.InView("Room_Left", "Room_Left_Fade_Black").ActiveSelf);

        while (game.Bomb().start_time_bomb) game.Host.Step();
        Assert.False(game.Flag("Avoid_Time_Bomb"));
        Assert.True(game.Flag("On_BadEnd_Time_Bomb"));
        Assert.Equal(BadEnd.EXPLOSION, GameScene.Get.beMng.cause_of_death);
    }

    [Fact]
    public void Entering_less_than_a_second_before_zero_is_too_late_and_the_hall_is_whole_again_after_the_retry()
    {
        using var game = new RoomsGame();
        ReadyAtShelter(game);
        while (game.Bomb().count_time < 59.3f) game.Host.Step();
        // At 59.3 about 0.7 s remain, but the flag needs more than 1.85 s from the tap, so zero
        // comes first.
        game.Tap("Evacuation_Room_Door");
        while (game.Bomb().start_time_bomb) game.Host.Step();
        Assert.True(game.Flag("On_BadEnd_Time_Bomb"));
        Assert.False(game.Flag("Avoid_Time_Bomb"));
        game.WaitForResult();
        game.Retry();

        Assert.Equal("Time_Bomb", game.ViewID);
        Assert.False(game.Flag("Get_Into_Evacuation_Room"));
        Assert.False(game.Flag("Open_Evacuation_Room"));
        // Back at the wall the shutter is down again and nothing of the way in is left over.
        game.Goto("Room_Left");
        Assert.False(game.InView("Room_Left", "Room_Left_Fade_Black").ActiveSelf);
        Assert.True(game.InView("Room_Left", "Evacuation_Room_Shutter").ActiveSelf);
        Assert.False(game.InView("Room_Left", "Evacuation_Room_Door").ActiveSelf);
        // The door had begun to rise when the bomb went off. Its position is checked although it
        // is hidden, since an offset left here would show the next time it appears.
        Assert.Equal(DoorRest, game.InView("Room_Left", "Evacuation_Room_Door").LocalPosition);
    }

    [Fact]
    public void The_shelter_door_is_shut_until_SAFETY_and_the_left_wall_leads_to_its_close_views()
    {
        using var game = new RoomsGame();
        game.Goto("Room_Left");
        Assert.False(game.InView("Room_Left", "Evacuation_Room_Door").ActiveSelf);
        foreach (var (touch, view) in new[] { ("VIEW_Exit_Door", "Exit_Door"), ("VIEW_Sofa", "Sofa"),
                     ("VIEW_Safety_Switch_Sofa", "Safety_Switch_Sofa"), ("VIEW_Washroom_Door", "Washroom_Door") })
        {
            var target = game.InView("Room_Left", touch);
            // Taps a point on the screen instead of naming the object, so the test fails if
            // something else lies over the touch area.
            var hit = game.Host.TapAt(target.Transform.WorldCentre);
            Assert.Equal(target, hit);
            Assert.Equal(view, game.ViewID);
            game.Back();
            Assert.Equal("Room_Left", game.ViewID);
        }
    }

    [Fact]
    public void The_locked_exit_door_only_rattles()
    {
        using var game = new RoomsGame();
        game.Goto("Exit_Door");
        game.Tap("Exit_Door_Locked");
        Assert.True(game.Played("Door_Knob_2"));
        Assert.Equal("Exit_Door", game.ViewID);
        game.Host.Run(0.2f);
        // The rattle must be over within 0.2 s and leave the door at its normal scale.
        Assert.Equal(Vector3.One, game.InView("Exit_Door", "Exit_Door_Locked").LocalScale);
    }
}
