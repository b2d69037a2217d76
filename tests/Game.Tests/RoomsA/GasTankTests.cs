/*
 * Runs the gas release against the game clock and checks its two endings. FitAndTurn fits the
 * handle and turns it, which starts a timed scene that leaves the tank view for Room_Right, lets
 * the gas out and then reads the plug flag once. With the plug in, Open_Gas_Tank is set and the
 * scene returns to the tank; without it, the poison-gas death follows and Retry leads back there.
 * The waits are measured from the turn, so changing a duration in the scene means adjusting them
 * together. The last test covers the sensor flicker on the same wall.
 */
using Engine;
using MyGameKit;
using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.RoomsA;

/// <summary>The gas release: vented by the running fan, or the poison-gas death and its retry in front of the tank.</summary>
public class GasTankTests
{
    /// <summary>
    /// Ends right after the turning tap with the release under way, so callers can check moments
    /// within it. Anything that must hold at the turn, such as the plug, has to be set before the
    /// call.
    /// </summary>
    static void FitAndTurn(RoomsGame game)
    {
        RoomsA.Own("Gas_Handle");
        RoomsA.Enter(game, "VIEW_Gas_Tank");
        Assert.Equal("Gas_Tank", game.ViewID);
        game.Select("Gas_Handle");
        game.Tap("Tank_Closed/Handle_Hole");
        Assert.True(game.Flag("Set_Gas_Handle"));
        Assert.False(RoomsGame.Items.HasItem("Gas_Handle"));
        Assert.True(RoomsA.Shown(game, "Gas_Tank", "Tank_Closed/Handle_Fitted"));
        game.Tap("Tank_Closed/Handle_Fitted");
    }

    [Fact]
    public void With_the_fan_running_the_gas_is_vented_and_the_tank_stays_open()
    {
        using var game = new RoomsGame();
        RoomsA.Set("Attach_Power_Plug");
        FitAndTurn(game);
        // The interface panel is gone for the whole scene, so the player can't walk away from it;
        // it is back only after the return to the tank.
        Assert.False(RoomsGame.ViewMng.viewUIPanel!.SceneObject.ActiveSelf);
        game.Host.Run(0.12f);
        Assert.True(RoomsA.Shown(game, "Gas_Tank", "Tank_Closed/Handle_Turn_2"));
        game.Host.Run(1.8f);
        Assert.Equal("Room_Right", game.ViewID);
        Assert.True(RoomsA.Shown(game, "Room_Right", "Room_Gas_Tank_Open"));
        Assert.True(RoomsA.Shown(game, "Room_Right", "Room_Right_Fade_Black"));
        game.Host.Run(1.5f);
        Assert.True(game.Played("Poison_Gas"));
        Assert.True(RoomsA.Shown(game, "Room_Right", "Room_Poison_Gas/Room_Gas_Smog_1"));
        Assert.False(game.Flag("Open_Gas_Tank"));
        // Brings the clock to 0.12 + 1.8 + 1.5 + 2.3 = 5.72 s after the turn. The fan is still
        // unread, because the release itself starts later than the turn. The next 1.8 s reach 7.52
        // s and pass that moment.
        game.Host.Run(2.3f);
        Assert.False(game.Flag("Open_Gas_Tank")); // the fan is read 5.4 s into the release
        game.Host.Run(1.8f);
        Assert.True(game.Flag("Open_Gas_Tank"));
        // At about 10.8 s the tank view is back but still fading in; the 0.6 s after that let the
        // black layer go and the panel return.
        game.Host.Run(3.3f);
        Assert.Equal("Gas_Tank", game.ViewID);
        game.Host.Run(0.6f);
        Assert.True(RoomsGame.ViewMng.viewUIPanel!.SceneObject.ActiveSelf);
        Assert.False(RoomsA.Shown(game, "Gas_Tank", "Gas_Tank_Fade_Black"));
        Assert.True(RoomsA.Shown(game, "Gas_Tank", "Tank_Open"));
        Assert.False(RoomsA.Shown(game, "Gas_Tank", "Tank_Closed"));
        Assert.Equal(0, BadEnd_Manager.DeathCount(1));

        game.Tap("Tank_Open/ITEM_Lighter");
        Assert.True(RoomsGame.Items.HasItem("Lighter"));
        game.Back();
        Assert.True(RoomsA.Shown(game, "Room_Right", "Room_Gas_Tank_Open"));
        Assert.False(RoomsA.Shown(game, "Room_Right", "Room_Poison_Gas"));
        Assert.False(RoomsA.Shown(game, "Room_Right", "Room_Right_Fade_Black"));
    }

    [Fact]
    public void Without_the_fan_the_gas_kills_and_the_retry_stands_in_front_of_the_closed_tank()
    {
        using var game = new RoomsGame();
        FitAndTurn(game);
        game.Host.Run(7.7f);
        Assert.Equal(BadEnd.POISON_GAS, GameScene.Get.beMng.cause_of_death);
        Assert.True(game.Flag("On_BadEnd_Poison_Gas"));
        Assert.False(game.Flag("Open_Gas_Tank"));
        // The gas sound must end with the death and not run on behind it.
        Assert.False(MySound.IsPlaying("Poison_Gas"));

        game.Host.Run(1.6f);
        game.Retry();
        Assert.Equal("Gas_Tank", game.ViewID);
        // The retry clears the death flag but keeps the fitted handle, so the player can turn it
        // again at once without the item.
        Assert.False(game.Flag("On_BadEnd_Poison_Gas"));
        Assert.False(RoomsA.Shown(game, "Gas_Tank", "Gas_Tank_Fade_Black"));
        Assert.True(RoomsA.Shown(game, "Gas_Tank", "Tank_Closed/Handle_Fitted"));
        Assert.False(RoomsA.Shown(game, "Gas_Tank", "Tank_Open"));
        Assert.True(RoomsGame.ViewMng.viewUIPanel!.SceneObject.ActiveSelf);
        Assert.False(RoomsA.Shown(game, "Room_Right", "Room_Poison_Gas"));

        // Ready again: plugged in now, the second release is vented.
        RoomsA.Set("Attach_Power_Plug");
        game.Tap("Tank_Closed/Handle_Fitted");
        // Long enough for the whole scene, venting and the way back included. The death count
        // staying at 1 shows that the second release did no harm.
        game.Host.Run(10.9f);
        Assert.True(game.Flag("Open_Gas_Tank"));
        Assert.Equal("Gas_Tank", game.ViewID);
        Assert.Equal(1, BadEnd_Manager.DeathCount(1));
    }

    /// <summary>
    /// The four rows cover each pairing of plug states, and the outcome follows the second value
    /// alone: pulled out after the turn (true, false) kills, plugged in after it (false, true)
    /// vents.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(false, true, true)]
    [InlineData(true, false, false)]
    [InlineData(true, true, true)]
    public void Only_the_fan_at_the_moment_of_venting_decides(bool pluggedAtTurn, bool pluggedAtVent, bool vented)
    {
        using var game = new RoomsGame();
        RoomsGame.Flags.SetFlag(pluggedAtTurn, "Attach_Power_Plug");
        FitAndTurn(game);
        // Four seconds in, the gas is on its way but the fan has not been read, so the plug can
        // still change the ending. The 3.8 s that follow go past the reading.
        game.Host.Run(4f);
        RoomsGame.Flags.SetFlag(pluggedAtVent, "Attach_Power_Plug");
        game.Host.Run(3.8f);
        Assert.Equal(vented, game.Flag("Open_Gas_Tank"));
        Assert.Equal(!vented, game.Flag("On_BadEnd_Poison_Gas"));
        Assert.Equal(vented ? 0 : 1, BadEnd_Manager.DeathCount(1));
    }

    [Fact]
    public void The_drifting_layers_start_from_where_they_were_authored_on_every_release()
    {
        using var game = new RoomsGame();
        RoomsA.Set("Attach_Power_Plug");
        var smog = game.InView("Room_Right", "Room_Poison_Gas/Room_Gas_Smog_2");
        // Taken before the first release, as the mark that both later checks are measured against.
        var rest = smog.LocalPosition;
        FitAndTurn(game);
        game.Host.Run(10.9f);
        // One full release moves this layer 300 units to the left; positions are compared to one
        // decimal place.
        Assert.Equal(rest.X - 300, smog.LocalPosition.X, 1);
        // A second release through the handle of a re-closed tank view is not offered; the room script replays it.
        RoomsGame.ViewMng.MoveView("Room_Right", false);
        game.InView("Room_Right", "").GetComponent<EV_Room_Right>()!.Start_Poison_Gas_Anim();
        // Just two steps after the restart the layer must be back at its mark. If the scene went
        // on from where the last one ended, it would still be about 300 units off.
        game.Host.Step(2);
        Assert.Equal(rest.X, smog.LocalPosition.X, 1);
    }

    [Fact]
    public void Entering_the_wall_starts_one_sensor_flicker_and_leaving_stops_it()
    {
        using var game = new RoomsGame();
        // Turning left leads into Room_Front, so its arrival is marked as done to keep the
        // three-second opening scene out of this test.
        RoomsA.Set("Arrive_Room_Front");
        RoomsGame.ViewMng.MoveView("Room_Right", false);
        var blink = game.InView("Room_Right", "Room_Gate_Sensor").GetComponent<Sensor_Blink>()!;
        Assert.NotNull(blink.Seq);
        game.Left();
        Assert.Null(blink.Seq);
        game.Right();
        game.Host.Step(2);
        // A second entry must not leave an old loop running beside the new one, so exactly one is
        // expected.
        Assert.Equal(1, Loops(game));
        var image = game.InView("Room_Right", "Room_Gate_Sensor").GetComponent<Image>()!;
        var seen = new HashSet<float>();
        // Samples the opacity step by step. The set holds exact values, so the flicker has to land
        // on 0.9 and 1 themselves, not just pass near them.
        for (int i = 0; i < 12; i++) { game.Host.Step(); seen.Add(image.Color.A); }
        Assert.Contains(0.9f, seen);
        Assert.Contains(1f, seen);
    }

    /// <summary>
    /// Counts live looping sequences among the direct children of the scene root. Objects without a
    /// sequence fail the pattern, and those already destroyed are left out, so a stopped flicker
    /// does not count.
    /// </summary>
    static int Loops(RoomsGame game) =>
        game.Host.Scene.Root.Children.Count(o => o.GetComponent<MySequence>() is { isLoop: true, IsDestroyed: false } && !o.IsDestroyed);
}
