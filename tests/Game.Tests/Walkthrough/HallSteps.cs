/*
 * Plays the first half of the game by sending taps, item uses and timed waits to Player and
 * checking flags, items and views along the way. State lives in the game, so each helper depends
 * on the view and items its predecessor left. Back climbs from a detail view towards a wall, and
 * Left and Right turn between the four walls. Several steps are fatal when done early, which
 * DeathSteps uses by calling the same taps out of order.
 */
using System.Numerics;

namespace TALVIR_2.Tests.Walkthrough;

/// <summary>
/// The first half of the walkthrough as a player plays it, one helper per small task, each starting where the one
/// before it ended: from the doorway to the fan numbers.
/// </summary>
static class HallSteps
{
    public static void EnterBuilding(this Player p)
    {
        Assert.Equal("Last_Exit", p.ViewID);
        p.Tap("Last_Exit_Door");
        p.Wait(5.5f); // the walk inside, then the arrival scene holds input
        Assert.Equal("Room_Front", p.ViewID);
        Assert.True(p.Flag("Arrive_Room_Front"));
    }

    public static void TakeSteelPlate(this Player p)
    {
        // Room_Left lies to the left of Room_Front and holds both the exit door and the sofa, so
        // TakeSwitchS needs just one Back.
        p.Left();
        p.Tap("VIEW_Exit_Door");
        p.Tap("Exit_Door_Locked");
        Assert.Equal("Exit_Door", p.ViewID); // locked: it only rattles
        p.Tap("ITEM_Steel_Plate");
        Assert.True(p.Has("Steel_Plate"));
    }

    public static void TakeSwitchS(this Player p)
    {
        p.Back();
        p.Tap("VIEW_Sofa");
        p.Tap("ITEM_Switch_S");
        Assert.True(p.Has("Switch_S"));
    }

    public static void FitSwitchS(this Player p)
    {
        p.Back();
        p.Right();
        p.Tap("VIEW_Hand_Statue_L");
        p.Use("Switch_S", "Switch_Hole_L_S");
        Assert.True(p.Flag("Set_Switch_S"));
        Assert.False(p.Has("Switch_S"));
    }

    public static void LayPlateOverHole(this Player p)
    {
        // Back ends in Room_Front both from the hand statue and from Floor_Hole, where the retry
        // after a fall puts the player, so this helper fits after either.
        p.Back();
        p.Tap("VIEW_Floor_Hole");
        p.Use("Steel_Plate", "Floor_Hole_Hole");
        Assert.True(p.Flag("Set_Steel_Plate"));
        Assert.False(p.Has("Steel_Plate"));
    }

    public static void TakeGloveAndPullChainAside(this Player p)
    {
        // Entering the wall hole is a fatal fall until the plate has been laid.
        p.Tap("VIEW_Wall_Hole");
        Assert.Equal("Wall_Hole", p.ViewID);
        p.Tap("ITEM_Rubber_Globe");
        Assert.True(p.Has("Rubber_Globe"));
        // Moving the chain uncovers the way to the dial box, which WalkFromBombToDialBox taps
        // under Chain_Pulled_Aside.
        p.Tap("Chain_Hanging");
        Assert.True(p.Flag("On_Transition_Move"));
    }

    public static void ReadMemo(this Player p)
    {
        // Two Backs go through Floor_Hole to Room_Front, then two Lefts through Room_Left to
        // Room_Back, where the bomb is.
        p.Back();
        p.Back();
        p.Left();
        p.Left();
        p.Tap("VIEW_Time_Bomb");
        p.Tap("ITEM_Memo");
        Assert.True(p.Has("Memo"));
        p.OpenCloseUp("Memo");
        p.TapDetail("Memo_Folded");
        Assert.True(p.Flag("Open_Memo"));
        p.CloseCloseUp();
    }

    public static void WalkFromBombToDialBox(this Player p)
    {
        p.Back();
        p.Left();
        p.Left();
        p.Tap("VIEW_Floor_Hole");
        p.Tap("VIEW_Wall_Hole");
        p.Tap("Chain_Pulled_Aside/VIEW_Dial_Box");
        Assert.Equal("Dial_Box", p.ViewID);
    }

    /// <summary>Turns the three dials to the memo's symbols and opens the box.</summary>
    public static void OpenDialBox(this Player p)
    {
        // Counts on the dials standing at 0, which OpenDialBoxWithWrongSymbols leaves unchanged.
        // Each tap adds one, so a symbol of 3 takes three taps and the dial then reads 3. The
        // symbols come from the game, so the test follows whatever answer is set.
        for (int d = 1; d <= 3; d++)
        {
            int symbol = p.Answer($"Box_Dial_{d}_Answer"); // what the memo shows
            for (int i = 0; i < symbol; i++) p.Tap($"Box_Closed/Dial_{d}_Right");
            Assert.Equal(symbol, p.Answer($"Box_Dial_{d}"));
        }
        p.Tap("Box_Closed/Open_Button");
        Assert.True(p.Flag("Unlock_Dial_Box"));
        p.Tap("Box_Open/ITEM_Key_Blade");
        p.Tap("Box_Open/ITEM_Switch_P");
        Assert.True(p.Has("Key_Blade"));
        Assert.True(p.Has("Switch_P"));
    }

    public static void FitSwitchP(this Player p)
    {
        // The three Backs pass Wall_Hole and Floor_Hole before Room_Front.
        p.Back();
        p.Back();
        p.Back();
        p.Tap("VIEW_Hand_Statue_L");
        p.Use("Switch_P", "Switch_Hole_L_P");
        Assert.True(p.Flag("Set_Switch_P"));
    }

    public static void WalkFromStatueToPlug(this Player p)
    {
        p.Back();
        p.Right();
        p.Tap("VIEW_Power_Plug");
        Assert.Equal("Power_Plug", p.ViewID);
    }

    public static void TakeKeyGripAndPlugIn(this Player p)
    {
        // The glove must be the item used: with Key_Blade the same plug gives a fatal shock.
        // Moving the plug aside also uncovers the key grip.
        p.Use("Rubber_Globe", "Plug_Floor_Group/Plug_On_Floor");
        p.Tap("Plug_Aside/ITEM_Key_Grip");
        Assert.True(p.Has("Key_Grip"));
        // This plugs the cable in. ReleaseGas depends on it, since turning the gas handle with the
        // plug pulled is fatal.
        p.Tap("Plug_Aside/Joint_Hole");
        Assert.True(p.Flag("Attach_Power_Plug"));
    }

    public static void CombineKey(this Player p)
    {
        p.OpenCloseUp("Key_Blade");
        // One piece is open in the close-up and the other is selected, so the tap joins them, and
        // the blade gives way to Key_Combined.
        p.Select("Key_Grip");
        p.TapDetail("Key_Piece");
        Assert.True(p.Has("Key_Combined"));
        Assert.False(p.Has("Key_Blade"));
        p.CloseCloseUp();
    }

    public static void OpenWallRack(this Player p)
    {
        p.Back();
        p.Right();
        p.Tap("VIEW_Wall_Rack");
        p.Use("Key_Combined", "Rack_Closed");
        Assert.True(p.Flag("Unlock_Wall_Rack"));
        Assert.False(p.Has("Key_Combined"));
        // The memo goes along with the key, so the dial box has to be solved before the rack is
        // unlocked.
        Assert.False(p.Has("Memo"));
        p.Tap("Rack_Closed");
        p.Tap("Rack_Open/ITEM_Gas_Handle");
        Assert.True(p.Has("Gas_Handle"));
        p.Tap("Rack_Open/Rack_Book"); // the emergency instructions
        p.Back();
        Assert.Equal("Wall_Rack", p.ViewID); // back closes the book first
    }

    public static void WalkFromRackToGasTank(this Player p)
    {
        // The rack is on Room_Back, and one left turn reaches Room_Right with the gas tank.
        p.Back();
        p.Left();
        p.Tap("VIEW_Gas_Tank");
        Assert.Equal("Gas_Tank", p.ViewID);
    }

    public static void FitGasHandle(this Player p)
    {
        p.Use("Gas_Handle", "Tank_Closed/Handle_Hole");
        Assert.True(p.Flag("Set_Gas_Handle"));
    }

    /// <summary>Turns the handle with the fan running: the gas is vented and the tank opens.</summary>
    public static void ReleaseGas(this Player p)
    {
        // Needs the handle fitted and the plug in its socket; otherwise the player dies of
        // POISON_GAS.
        p.Tap("Tank_Closed/Handle_Fitted");
        p.Wait(11f); // the tank opens, the gas fills the room and the running fan blows it out
        Assert.True(p.Flag("Open_Gas_Tank"));
        Assert.Equal("Gas_Tank", p.ViewID);
        p.Tap("Tank_Open/ITEM_Lighter");
        Assert.True(p.Has("Lighter"));
    }

    public static void TakeCandy(this Player p)
    {
        p.Back();
        p.Left();
        p.Tap("VIEW_Face_Statue");
        p.Tap("ITEM_Candy");
        Assert.True(p.Has("Candy"));
    }

    public static void MeltCandy(this Player p)
    {
        p.OpenCloseUp("Lighter");
        p.TapDetail("Lighter_Closed");
        // The candy must be selected and held to the flame. Tapping it in its own close-up eats
        // it, which is fatal.
        p.Select("Candy");
        p.TapDetail("Lighter_Open/Lighter_Flame");
        p.Wait(7f);
        Assert.True(p.Has("Screw_Driver"));
        Assert.False(p.Has("Candy"));
        p.CloseCloseUp();
    }

    public static void UnscrewDrawerSide(this Player p)
    {
        p.Back();
        p.Right();
        p.Tap("VIEW_Drawer");
        p.Tap("VIEW_Drawer_Side");
        p.Use("Screw_Driver", "Drawer_Screw");
        Assert.True(p.Flag("Remove_Drawer_Screw"));
        // Back from the side view returns to the drawer front, where TakeJewel begins without
        // walking.
        p.Back();
        Assert.Equal("Drawer", p.ViewID);
    }

    public static void TakeJewel(this Player p)
    {
        p.Tap("Drawer_1_Closed");
        p.Tap("Drawer_1_Open/ITEM_Jewel_Ring");
        Assert.True(p.Has("Jewel_Ring"));
        p.OpenCloseUp("Jewel_Ring");
        // The first tap on the front turns the ring over. The clasp is then opened at the back,
        // the ring is turned again, and the same tap on the front now yields the jewel.
        p.TapDetail("Ring_Front");
        p.TapDetail("Ring_Back/Ring_Clasp");
        p.TapDetail("Ring_Back/Ring_Back_Turn_Area");
        p.TapDetail("Ring_Front");
        Assert.True(p.Has("Jewel"));
        p.CloseCloseUp();
    }

    public static void WalkFromDrawerToSensorGate(this Player p)
    {
        p.Back();
        p.Tap("VIEW_Sensor_Gate");
        Assert.Equal("Sensor_Gate", p.ViewID);
    }

    public static void SwitchOffSensor(this Player p)
    {
        p.Tap("VIEW_Sensor_Switcher");
        p.Use("Jewel", "Jewel_Hole");
        // The game itself returns to Sensor_Gate, so no Back is made. Until Set_Jewel is set, the
        // corridor is fatal.
        p.Wait(5f); // the movie ends at the gate
        Assert.True(p.Flag("Set_Jewel"));
        Assert.Equal("Sensor_Gate", p.ViewID);
    }

    public static void TakeFalk(this Player p)
    {
        p.Tap("VIEW_Corridor");
        Assert.Equal("Corridor", p.ViewID);
        p.Tap("ITEM_Falk");
        Assert.True(p.Has("Falk"));
    }

    public static void PryFanShield(this Player p)
    {
        p.Back();
        p.Back();
        p.Tap("VIEW_Fan");
        p.Tap("VIEW_Fan_Side");
        // Using the item only places it in the hole; the next tap pries the shield off, and the
        // game returns to the Fan view.
        p.Use("Falk", "Falk_Hole");
        p.Tap("Falk_In_Hole");
        p.Wait(1.2f);
        Assert.Equal("Fan", p.ViewID);
        Assert.True(p.Flag("Remove_Fan_Shield"));
        p.Drag(new Vector2(-250, 0), new Vector2(0, -250)); // turn the blades to read the numbers behind them
    }
}
