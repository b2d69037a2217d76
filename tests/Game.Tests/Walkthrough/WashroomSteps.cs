namespace TALVIR_2.Tests.Walkthrough;

/// <summary>
/// The middle of the walkthrough: the washroom lock, the ring and the chain, the ceiling hole, the heavy door and the
/// pipes, the valve and the bottle, as a player plays them.
/// </summary>
static class WashroomSteps
{
    public static void TapWashroomDoor(this Player p) => p.Tap("VIEW_Washroom_Door");

    public static void WalkFromFanToWashroomDoor(this Player p)
    {
        p.Back();
        p.Left();
        p.Left();
        p.TapWashroomDoor();
        Assert.Equal("Washroom_Door", p.ViewID);
        p.Tap("Washroom_Door_Closed");
        Assert.Equal("Washroom_Door", p.ViewID); // locked: it rattles
        Assert.False(p.Flag("Washroom_Switch_Inputs"));
    }

    /// <summary>Presses the switches standing where the fan shows 0 to 4, then enter; the door then opens.</summary>
    public static void UnlockWashroom(this Player p)
    {
        p.Tap("VIEW_Washroom_Door_Switch");
        for (int k = 0; k < 5; k++) p.Tap($"Switch_Pivot_{k}/Washroom_Switch_{k}");
        p.Tap("Washroom_Switch_Enter");
        p.Wait(1f);
        Assert.True(p.Flag("Unlock_Washroom_Door"));
        Assert.Equal("Washroom_Door", p.ViewID);
        p.Tap("Washroom_Door_Closed");
        Assert.True(p.Flag("Washroom_Switch_Inputs"));
    }

    public static void SetRingInSocket(this Player p)
    {
        p.Back();
        p.Right();
        p.Tap("VIEW_Floor_Hole");
        p.Tap("VIEW_Wall_Hole");
        p.Use("Jewel_Ring", "Ring_Socket_Empty");
        Assert.True(p.Flag("Set_Ring"));
    }

    public static void PullWashroomChain(this Player p)
    {
        p.Back();
        p.Back();
        p.Left();
        p.TapWashroomDoor();
        p.Tap("Washroom_Door_Open/VIEW_Washroom_Door_Chain");
        p.Tap("Washroom_Chain");
        p.Wait(1.5f);
        Assert.True(p.Flag("Pull_Chain"));
    }

    public static void TakeBallAndBottle(this Player p)
    {
        p.Back();
        p.Tap("Washroom_Door_Open/VIEW_Washplace");
        p.Tap("Mirror_Cabinet_Open/ITEM_Ball");
        p.Tap("ITEM_Bottle");
        Assert.True(p.Has("Ball"));
        Assert.True(p.Has("Bottle"));
    }

    public static void WalkFromWashplaceToCeilingHole(this Player p)
    {
        p.Back();
        p.Back();
        p.Left();
        p.Left();
        p.Tap("VIEW_Sensor_Gate");
        p.Tap("VIEW_Corridor");
        p.Tap("VIEW_Ceiling_Hole");
        Assert.Equal("Ceiling_Hole", p.ViewID);
    }

    public static void ThrowBallIntoCeilingHole(this Player p) => p.Use("Ball", "Ceiling_Hole_Hole");

    /// <summary>Steps back while the wrench comes loose, then picks up the wrench and the ball.</summary>
    public static void StepBackFromFallingWrench(this Player p)
    {
        p.Wait(0.8f); // input comes back one second after the throw
        p.Back();
        p.Wait(3.5f); // the wrench and the ball come down in front of the player
        Assert.Equal("Corridor", p.ViewID);
        Assert.True(p.Flag("Fall_Wrench"));
        Assert.False(p.Flag("On_BadEnd_Crash"));
        p.Tap("Fallen_Group/ITEM_Wrench");
        p.Tap("Fallen_Group/Ball_X/Ball_Y/Ball_Rot/Corridor_Ball");
        Assert.True(p.Has("Wrench"));
        Assert.True(p.Has("Ball"));
    }

    public static void WalkFromCorridorToHeavyDoor(this Player p)
    {
        p.Back();
        p.Back();
        p.Right();
        p.Tap("VIEW_Heavy_Door");
        Assert.Equal("Heavy_Door", p.ViewID);
    }

    public static void BreakClasp(this Player p, string side)
    {
        p.Tap($"Heavy_Door_Closed/VIEW_Heavy_Door_Clasp_{side}");
        p.Use("Wrench", $"Clasp_{side}");
        p.Wait(1.2f);
    }

    /// <summary>The bottom clasp first, then the two side clasps: the door opens.</summary>
    public static void OpenHeavyDoor(this Player p)
    {
        p.BreakClasp("B");
        Assert.True(p.Flag("Remove_Heavy_Door_Clasp_B"));
        Assert.True(p.Has("Bolt"));
        p.Back();
        p.BreakClasp("L");
        p.Back();
        p.BreakClasp("R");
        p.Wait(1f);
        Assert.True(p.Flag("Open_Heavy_Door"));
        p.Tap("Door_Opened_R/VIEW_Pipe");
        Assert.Equal("Pipe", p.ViewID);
    }

    public static void FixPipes(this Player p)
    {
        p.Use("Bolt", "Pipe_Hole");
        Assert.True(p.Flag("Set_Bolt"));
        p.Use("Wrench", "Bolt_L_Scaler/Bolt_L");
        p.Wait(1.6f); // the bolt is turned tight
        p.Use("Wrench", "Bolt_R_Scaler/Bolt_R");
        p.Wait(1.6f);
        Assert.True(p.Flag("Fix_Pipe_L"));
        Assert.True(p.Flag("Fix_Pipe_R"));
    }

    public static void TakeValve(this Player p)
    {
        p.Tap("ITEM_Valve");
        Assert.True(p.Has("Valve"));
    }

    public static void FitValve(this Player p)
    {
        p.Back();
        p.Back();
        p.Right();
        p.TapWashroomDoor();
        p.Tap("Washroom_Door_Open/VIEW_Washplace");
        p.Tap("VIEW_Faucet");
        p.Use("Valve", "Valve_Hole");
        p.Wait(1f);
        Assert.True(p.Flag("Set_Valve"));
        Assert.Equal("Washplace", p.ViewID);
    }

    public static void GetDrawerKey(this Player p)
    {
        p.Tap("Valve_Group/Valve_Closed");
        p.Use("Bottle", "Valve_Group/Valve_Open/Water_Stream");
        Assert.True(p.Flag("Pour_Water"));
        p.CloseCloseUp();
        p.Use("Bottle", "Washbasin");
        Assert.True(p.Flag("Flow_Water"));
        p.TapDetail("Bottle_Key");
        Assert.True(p.Has("Drawer_Key"));
        p.CloseCloseUp();
        p.Tap("Valve_Group/Valve_Open");
        Assert.True(p.Shown("Valve_Group/Valve_Closed"));
    }
}
