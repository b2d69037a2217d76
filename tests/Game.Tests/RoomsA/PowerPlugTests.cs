/*
 * Drives the power plug view of a fresh game and checks where the plug is shown after touches with
 * and without the glove. Every test builds a RoomsGame first, then seeds it through RoomsA, whose
 * Own and Set write to the static item and flag managers of RoomsGame, and only then enters the
 * view from Room_Right. The plug has three pictures, on the floor, held aside and in the socket.
 * The flag Attach_Power_Plug decides between socket and floor on entry, while the aside picture
 * lasts only until the player leaves.
 */
using System.Numerics;
using MyGameKit;
using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.RoomsA;

/// <summary>The live plug: glove, key grip, socket, the two electric deaths and their retries.</summary>
public class PowerPlugTests
{
    [Fact]
    public void The_glove_the_key_grip_and_the_socket_power_the_fan()
    {
        using var game = new RoomsGame();
        RoomsA.Own("Rubber_Globe");
        RoomsA.Enter(game, "VIEW_Power_Plug");
        Assert.Equal("Power_Plug", game.ViewID);
        Assert.False(RoomsA.Shown(game, "Power_Plug", "Plug_Aside"));

        // The glove has to be selected, not merely owned, for the floor plug to move aside instead
        // of killing.
        game.Select("Rubber_Globe");
        game.Tap("Plug_Floor_Group/Plug_On_Floor");
        Assert.True(game.Played("Move_Object"));
        Assert.True(RoomsA.Shown(game, "Power_Plug", "Plug_Aside"));
        Assert.False(RoomsA.Shown(game, "Power_Plug", "Plug_Floor_Group/Plug_On_Floor"));
        Assert.Equal(0, BadEnd_Manager.DeathCount(1));

        // Taking the grip frees the hole. The socket tap that follows is accepted only because
        // Get_Key_Grip is now set.
        game.Tap("Plug_Aside/ITEM_Key_Grip");
        Assert.True(game.Flag("Get_Key_Grip"));
        Assert.True(RoomsGame.Items.HasItem("Key_Grip"));
        game.Tap("Plug_Aside/Joint_Hole");
        Assert.True(game.Flag("Attach_Power_Plug"));
        Assert.True(game.Played("Set_Block_4"));
        Assert.True(RoomsA.Shown(game, "Power_Plug", "Plug_In_Socket"));
        Assert.False(RoomsA.Shown(game, "Power_Plug", "Plug_Aside"));

        game.Back();
        Assert.Equal("Room_Right", game.ViewID);
        var fan = game.InView("Room_Right", "Room_Fan_Spinning");
        Assert.True(fan.ActiveInHierarchy);
        Assert.True(RoomsA.Shown(game, "Room_Right", "Room_Plug_In_Socket"));
        // The angle is read just before a single step, so the difference is one frame's turn: 20
        // degrees in the negative direction, compared to three decimals.
        float z = fan.LocalEulerAngles.Z;
        game.Host.Step();
        Assert.Equal(z - 20, fan.LocalEulerAngles.Z, 3);

        // Coming back in checks that the socket picture is rebuilt from the flag and doesn't fall
        // back to the floor plug.
        game.Tap("VIEW_Power_Plug");
        Assert.True(RoomsA.Shown(game, "Power_Plug", "Plug_In_Socket"));
        Assert.False(RoomsA.Shown(game, "Power_Plug", "Plug_Floor_Group/Plug_On_Floor"));
        Assert.False(RoomsA.Shown(game, "Power_Plug", "Plug_Aside"));
    }

    /// <summary>
    /// The empty string stands for tapping with no item chosen. The other two cases show that a
    /// wrong item protects no better than bare hands.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("Key_Grip")]
    [InlineData("Steel_Plate")]
    public void Touching_the_floor_plug_without_the_glove_kills_and_the_retry_lays_it_back(string selected)
    {
        using var game = new RoomsGame();
        // The glove is owned in every case but never selected, so the death proves that possession
        // alone gives no protection.
        RoomsA.Own("Rubber_Globe", "Key_Grip", "Steel_Plate");
        RoomsA.Enter(game, "VIEW_Power_Plug");
        if (selected.Length > 0) game.Select(selected);
        game.Tap("Plug_Floor_Group/Plug_On_Floor");
        Assert.Equal(BadEnd.ELECTROSHOCK, GameScene.Get.beMng.cause_of_death);
        Assert.Equal(1, BadEnd_Manager.DeathCount(1));
        // This death leaves On_BadEnd_Electroshock unset, unlike the one from pulling the plug out
        // of the socket. The plug was never attached here, so the retry has no attachment to
        // restore.
        Assert.False(game.Flag("On_BadEnd_Electroshock"));

        game.Host.Run(2.5f);
        game.Retry();
        Assert.Equal("Power_Plug", game.ViewID);
        Assert.True(RoomsA.Shown(game, "Power_Plug", "Plug_Floor_Group/Plug_On_Floor"));
        Assert.False(RoomsA.Shown(game, "Power_Plug", "Plug_Aside"));
        Assert.False(game.Flag("Attach_Power_Plug"));
    }

    [Fact]
    public void Pulling_the_plug_bare_handed_kills_and_the_retry_puts_it_back_in_the_socket()
    {
        using var game = new RoomsGame();
        // Setting both flags before entering starts the view with the plug already in the socket,
        // skipping the glove and grip steps.
        RoomsA.Set("Attach_Power_Plug", "Get_Key_Grip");
        RoomsA.Enter(game, "VIEW_Power_Plug");
        Assert.True(RoomsA.Shown(game, "Power_Plug", "Plug_In_Socket"));
        game.Tap("Plug_In_Socket");
        // The fatal pull clears the attachment and raises On_BadEnd_Electroshock. The retry has to
        // reverse both, or the plug would end up on the floor and the fan would stand still.
        Assert.False(game.Flag("Attach_Power_Plug"));
        Assert.True(game.Flag("On_BadEnd_Electroshock"));
        Assert.Equal(BadEnd.ELECTROSHOCK, GameScene.Get.beMng.cause_of_death);

        game.Host.Run(2.5f);
        game.Retry();
        Assert.Equal("Power_Plug", game.ViewID);
        Assert.False(game.Flag("On_BadEnd_Electroshock"));
        Assert.True(game.Flag("Attach_Power_Plug"));
        Assert.True(RoomsA.Shown(game, "Power_Plug", "Plug_In_Socket"));
        Assert.False(RoomsA.Shown(game, "Power_Plug", "Plug_Floor_Group/Plug_On_Floor"));
        Assert.False(RoomsA.Shown(game, "Power_Plug", "Plug_Aside"));

        // Leaving and returning shows that the retry restored the lasting state, with the fan
        // running again, and not just the picture in the current view.
        game.Back();
        Assert.True(RoomsA.Shown(game, "Room_Right", "Room_Fan_Spinning"));
        game.Tap("VIEW_Power_Plug");
        Assert.True(RoomsA.Shown(game, "Power_Plug", "Plug_In_Socket"));
        Assert.False(RoomsA.Shown(game, "Power_Plug", "Plug_Floor_Group/Plug_On_Floor"));
    }

    [Fact]
    public void Pulled_out_with_the_glove_the_plug_is_held_aside_and_lies_on_the_floor_next_time()
    {
        using var game = new RoomsGame();
        RoomsA.Set("Attach_Power_Plug", "Get_Key_Grip");
        RoomsA.Own("Rubber_Globe");
        RoomsA.Enter(game, "VIEW_Power_Plug");
        game.Select("Rubber_Globe");
        game.Tap("Plug_In_Socket");
        Assert.False(game.Flag("Attach_Power_Plug"));
        Assert.False(game.Flag("On_BadEnd_Electroshock"));
        Assert.Equal(0, BadEnd_Manager.DeathCount(1));
        Assert.True(RoomsA.Shown(game, "Power_Plug", "Plug_Aside"));

        // Held aside isn't remembered by a flag. Once Attach_Power_Plug is cleared, the fan stops
        // and the next entry falls back to the floor picture.
        game.Back();
        Assert.False(RoomsA.Shown(game, "Room_Right", "Room_Fan_Spinning"));
        game.Tap("VIEW_Power_Plug");
        Assert.True(RoomsA.Shown(game, "Power_Plug", "Plug_Floor_Group/Plug_On_Floor"));
        Assert.False(RoomsA.Shown(game, "Power_Plug", "Plug_Aside"));
    }

    [Fact]
    public void The_socket_takes_the_plug_only_once_the_grip_is_out()
    {
        using var game = new RoomsGame();
        RoomsA.Own("Rubber_Globe");
        RoomsA.Enter(game, "VIEW_Power_Plug");
        game.Select("Rubber_Globe");
        game.Tap("Plug_Floor_Group/Plug_On_Floor");
        // A corner of the socket beside the stuck grip.
        var hole = game.InView("Power_Plug", "Plug_Aside/Joint_Hole");
        // The tap goes to a point offset by -85 and -100 from the hole's centre, because a tap
        // there misses the grip. Checking that TapAt returned the hole proves that the socket
        // itself got the touch and refused it, and that the grip didn't catch it.
        var corner = hole.Transform.WorldCentre + new Vector2(-85, -100);
        Assert.Equal(hole, game.Host.TapAt(corner));
        Assert.False(game.Flag("Attach_Power_Plug"));
        Assert.False(game.Played("Set_Block_4"));
        Assert.True(RoomsA.Shown(game, "Power_Plug", "Plug_Aside"));
    }
}
