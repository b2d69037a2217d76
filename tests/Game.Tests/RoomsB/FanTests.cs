/*
 * Checks the fan from its side slot to its turning parts. Prying the falk in Fan_Side moves the
 * player to Fan and removes the shield for good through the flag Remove_Fan_Shield, which the
 * blade and hub tests set directly to skip that step. The blades are turned by pointer events sent
 * to the engine, while the hub turns by itself with each step.
 */
using System.Numerics;
using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.RoomsB;

/// <summary>The falk pries the fan shield off; the blades turn with the finger; the hub spins with power.</summary>
public class FanTests
{
    [Fact]
    public void The_falk_is_set_then_pries_the_shield_off()
    {
        using var game = RoomsBGame.At("Fan_Side", items: ["Falk"]);
        game.UseOn("Falk", "Falk_Hole");
        Assert.True(game.Played("Set_Metal"));
        // Setting the falk clears the selection but leaves the item in the inventory. It is used
        // up only when the shield comes off.
        Assert.Equal("", RoomsGame.Items.GetSelectedItemID());
        Assert.True(RoomsGame.Items.HasItem("Falk"));

        game.Tap("Falk_In_Hole");
        Assert.Equal("Fan", game.ViewID);
        Assert.True(game.Flag("Remove_Fan_Shield"));
        Assert.False(RoomsGame.Items.HasItem("Falk"));
        Assert.True(game.Played("Knock_Metal_Door"));
        Assert.False(game.InView("Fan", "Fan_Shield").ActiveSelf);
        Assert.True(game.InView("Fan", "Fan_Shield_Removing").ActiveSelf);
        // The view panel's BlocksInput is off while the shield is coming away and must be on again
        // when the animation has ended, within 1.1 seconds.
        Assert.False(RoomsGame.ViewMng.viewPanel!.GetComponent<Engine.Group>()!.BlocksInput);
        game.Host.Run(1.1f);
        Assert.False(game.InView("Fan", "Fan_Shield_Removing").ActiveSelf);
        Assert.True(RoomsGame.ViewMng.viewPanel!.GetComponent<Engine.Group>()!.BlocksInput);

        game.Tap("VIEW_Fan_Side");
        Assert.True(game.InView("Fan_Side", "Falk_Hole").ActiveSelf); // the slot is empty again
    }

    [Fact]
    public void Another_item_on_the_slot_does_nothing()
    {
        using var game = RoomsBGame.At("Fan_Side", items: ["Wrench"]);
        game.UseOn("Wrench", "Falk_Hole");
        Assert.True(game.InView("Fan_Side", "Falk_Hole").ActiveSelf);
        Assert.Equal("Wrench", RoomsGame.Items.GetSelectedItemID());
    }

    [Fact]
    public void The_blades_follow_the_finger_about_the_view_origin_and_start_over_on_each_entry()
    {
        using var game = RoomsBGame.At("Fan", flags: ["Remove_Fan_Shield"]);
        var blades = game.InView("Fan", "Fan_Blades");
        var engine = game.Host.Engine;
        var start = new Vector2(-250, 0);
        engine.PointerDown(start);
        game.Host.Step();
        engine.PointerMove(new Vector2(0, -250)); // a quarter turn about the origin
        game.Host.Step(2);
        float turned = blades.LocalEulerAngles.Z - EV_Fan.RestAngle;
        // The expected turn is the difference between two AngleOf results, so the direction that
        // AngleOf counts from cancels out.
        Assert.Equal(EV_Fan.AngleOf(new Vector2(0, -250)) - EV_Fan.AngleOf(start), turned, 2);
        engine.PointerUp(new Vector2(0, -250));
        game.Host.Step();
        Assert.False(game.View("Fan").GetComponent<EV_Fan>()!.OnTouchFan);
        float left = blades.LocalEulerAngles.Z;
        // With the finger lifted, a pointer move across the fan must leave the blades exactly
        // where they were.
        engine.PointerMove(new Vector2(250, 0));
        game.Host.Step(2);
        Assert.Equal(left, blades.LocalEulerAngles.Z);

        // Leaving and returning resets the blades to RestAngle, so a turn made by the player isn't
        // kept.
        game.Tap("VIEW_Fan_Side");
        game.Back();
        Assert.Equal(EV_Fan.RestAngle, blades.LocalEulerAngles.Z);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hub_shows_only_with_the_power_on_and_keeps_within_one_turn(bool powered)
    {
        using var game = RoomsBGame.At("Fan", flags: powered ? ["Remove_Fan_Shield", "Attach_Power_Plug"] : ["Remove_Fan_Shield"]);
        var hub = game.InView("Fan", "Fan_Hub_Spinning");
        Assert.Equal(powered, hub.ActiveSelf);
        float before = hub.LocalEulerAngles.Z;
        game.Host.Step(3);
        // This holds in both cases: without power the hub is hidden, yet its angle still advances.
        Assert.NotEqual(before, hub.LocalEulerAngles.Z);
        Assert.InRange(hub.LocalEulerAngles.Z, -360f, 360f);
    }
}
