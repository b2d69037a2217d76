namespace TALVIR_2.Tests.Walkthrough;

/// <summary>
/// The fatal moves of the building, each made by taps from where the walkthrough stands, and the result window's
/// retry with what it must give back: the count, the safe view, the restore flag cleared.
/// </summary>
static class DeathSteps
{
    /// <summary>Waits for the result window of this cause, checks the count, retries and checks where the player stands.</summary>
    public static void DiesAndRetries(this Player p, BadEnd cause, string safeView, string? restoreFlag = null, float most = 20f)
    {
        p.WaitForResult(most);
        Assert.Equal(cause, GameScene.Get.beMng.cause_of_death);
        Assert.Equal(++p.DeathsMet, p.Deaths);
        if (restoreFlag != null) Assert.True(p.Flag(restoreFlag), $"{restoreFlag} is not set by the fatal move");
        p.Retry();
        Assert.Equal(safeView, p.ViewID);
        if (restoreFlag != null) Assert.False(p.Flag(restoreFlag), $"{restoreFlag} is still set after the retry");
        Assert.Equal(p.DeathsMet, p.Deaths);
        Assert.Equal("", p.Selected);
        Assert.Null(Player.Items.GetCurrentDetail());
    }

    public static void PressFaceSwitchWithoutCode(this Player p)
    {
        p.Tap("VIEW_Face_Statue");
        p.Tap("Face_Statue_Switch");
        p.DiesAndRetries(BadEnd.PREDATION, "Face_Statue");
        var mouthClosed = p.View("Face_Statue").GetComponent<EV_Face_Statue>()!.statue_mouse_img_0;
        Assert.Equal(mouthClosed, p.InView("Face_Statue", "Face_Statue_Face").GetComponent<Engine.Image>()!.Picture);
        Assert.False(p.Flag("Drop_Knife"));
        p.Back();
    }

    public static void StepIntoWallHoleWithoutPlate(this Player p)
    {
        p.Back();
        p.Tap("VIEW_Floor_Hole");
        p.Tap("VIEW_Wall_Hole");
        p.DiesAndRetries(BadEnd.FALL, "Floor_Hole", "On_BadEnd_Fall");
        Assert.Equal(System.Numerics.Vector3.Zero, p.Host.Object(Player.Views + "EV_Wall_Hole").LocalPosition);
        Assert.True(p.Has("Steel_Plate"));
    }

    public static void OpenDialBoxWithWrongSymbols(this Player p)
    {
        p.Tap("Box_Closed/Open_Button"); // the dials still stand at 0, never an answer of the first dial
        p.DiesAndRetries(BadEnd.EXPLOSION, "Dial_Box");
        Assert.False(p.Flag("Unlock_Dial_Box"));
        Assert.Equal(0, p.Answer("Box_Dial_1"));
        Assert.False(p.Shown("Box_Closed/Box_Lamp"));
    }

    public static void TouchFloorPlugBareHanded(this Player p)
    {
        p.Use("Key_Blade", "Plug_Floor_Group/Plug_On_Floor");
        p.DiesAndRetries(BadEnd.ELECTROSHOCK, "Power_Plug");
        Assert.True(p.Shown("Plug_Floor_Group/Plug_On_Floor"));
        Assert.False(p.Shown("Plug_Aside"));
    }

    public static void PullPluggedInPlugBareHanded(this Player p)
    {
        p.Use("Key_Blade", "Plug_In_Socket");
        p.DiesAndRetries(BadEnd.ELECTROSHOCK, "Power_Plug", "On_BadEnd_Electroshock");
        Assert.True(p.Flag("Attach_Power_Plug"));
        Assert.True(p.Shown("Plug_In_Socket"));
        Assert.False(p.Shown("Plug_Floor_Group/Plug_On_Floor"));
    }

    /// <summary>From the wall rack: the plug pulled out with the glove, then the handle turned with the fan still.</summary>
    public static void TurnGasHandleWithFanOff(this Player p)
    {
        p.Back();
        p.Left();
        p.Tap("VIEW_Power_Plug");
        p.Use("Rubber_Globe", "Plug_In_Socket");
        Assert.False(p.Flag("Attach_Power_Plug"));
        p.Back();
        p.Tap("VIEW_Gas_Tank");
        p.FitGasHandle();
        p.Tap("Tank_Closed/Handle_Fitted");
        p.DiesAndRetries(BadEnd.POISON_GAS, "Gas_Tank", "On_BadEnd_Poison_Gas", most: 15f);
        Assert.False(p.Flag("Open_Gas_Tank"));
        Assert.True(p.Shown("Tank_Closed/Handle_Fitted"));
    }

    /// <summary>Back to the plug after the gas death: plugged in with the glove, then to the tank again.</summary>
    public static void PlugInAgainAndReturnToTank(this Player p)
    {
        p.Back();
        p.Tap("VIEW_Power_Plug");
        Assert.True(p.Shown("Plug_Floor_Group/Plug_On_Floor"));
        p.Use("Rubber_Globe", "Plug_Floor_Group/Plug_On_Floor");
        p.Tap("Plug_Aside/Joint_Hole");
        Assert.True(p.Flag("Attach_Power_Plug"));
        p.Back();
        p.Tap("VIEW_Gas_Tank");
    }

    public static void EatCandy(this Player p)
    {
        p.OpenCloseUp("Candy");
        p.TapDetail("Candy");
        p.DiesAndRetries(BadEnd.POISON_CANDY, "Face_Statue");
        Assert.True(p.Has("Candy"));
    }

    public static void WalkThroughLiveSensor(this Player p)
    {
        p.Tap("VIEW_Corridor");
        p.DiesAndRetries(BadEnd.EXPLOSION_SENSOR, "Sensor_Gate", "On_Badend_Sensor");
        Assert.False(p.Flag("Set_Jewel"));
    }

    public static void EnterWrongWashroomCode(this Player p)
    {
        p.Tap("VIEW_Washroom_Door_Switch");
        p.Tap("Switch_Pivot_1/Washroom_Switch_1");
        p.Tap("Washroom_Switch_Enter");
        p.DiesAndRetries(BadEnd.EXPLOSION, "Washroom_Door_Switch");
        Assert.Equal("", p.View("Washroom_Door_Switch").GetComponent<EV_Washroom_Door_Switch>()!.SwitchInput);
        Assert.False(p.Flag("Unlock_Washroom_Door"));
        p.Back();
    }

    public static void StayUnderFallingWrench(this Player p)
    {
        p.ThrowBallIntoCeilingHole();
        p.DiesAndRetries(BadEnd.CRASH, "Ceiling_Hole", "On_BadEnd_Crash");
        Assert.True(p.Has("Ball"));
        Assert.False(p.Flag("Fall_Wrench"));
    }

    /// <summary>Both side clasps first, the bottom one last: the door falls on the player.</summary>
    public static void BreakBottomClaspLast(this Player p)
    {
        p.BreakClasp("L");
        p.Back();
        p.BreakClasp("R");
        p.Back();
        p.BreakClasp("B");
        p.DiesAndRetries(BadEnd.PRESSURE, "Room_Back", "On_BadEnd_Pressure");
        foreach (var side in new[] { "L", "R", "B" }) Assert.False(p.Flag("Remove_Heavy_Door_Clasp_" + side));
        Assert.False(p.Has("Bolt"));
        Assert.True(p.Has("Wrench"));
        p.Tap("VIEW_Heavy_Door");
    }

    /// <summary>The valve taken and fitted before the pipes are bolted: the washroom floods.</summary>
    public static void OpenValveWithPipesLeaking(this Player p)
    {
        p.TakeValve();
        p.FitValve();
        p.Tap("Valve_Group/Valve_Closed");
        p.DiesAndRetries(BadEnd.SUFFOCATION, "Washplace");
        Assert.True(p.Shown("Valve_Group/Valve_Closed"));
        Assert.False(p.Shown("Movie_Submarsion"));
        Assert.DoesNotContain(EV_Washplace.FaucetAudioID, p.Heard());
    }

    public static void WalkFromWashplaceToPipe(this Player p)
    {
        p.Back();
        p.Back();
        p.Left();
        p.Tap("VIEW_Heavy_Door");
        p.Tap("Heavy_Door_Opened/VIEW_Pipe");
        Assert.Equal("Pipe", p.ViewID);
    }

    public static void WalkFromPipeToWashplace(this Player p)
    {
        p.Back();
        p.Back();
        p.Right();
        p.TapWashroomDoor();
        p.Tap("Washroom_Door_Open/VIEW_Washplace");
        Assert.Equal("Washplace", p.ViewID);
    }

    /// <summary>A fatal move during the countdown: the retry sets the bomb back and stands at the bomb.</summary>
    public static void PullPlugBareHandedDuringCountdown(this Player p)
    {
        p.Back();
        p.Left();
        p.Tap("VIEW_Power_Plug");
        p.Use("Wrench", "Plug_In_Socket");
        p.DiesAndRetries(BadEnd.ELECTROSHOCK, "Time_Bomb", "On_BadEnd_Time_Bomb");
        Assert.False(p.Bomb().start_time_bomb);
        Assert.True(p.Flag("On_BadEnd_Electroshock")); // until the plug's view is entered again
        Assert.True(p.Shown("Time_Bomb_Closed"));
        p.Back();
        p.Left();
        p.Tap("VIEW_Power_Plug");
        Assert.True(p.Shown("Plug_In_Socket"));
        Assert.False(p.Flag("On_BadEnd_Electroshock"));
        p.Back();
        p.Right();
        p.Tap("VIEW_Time_Bomb");
    }

    public static void LetBombGoOffOutsideShelter(this Player p)
    {
        p.OpenBomb();
        p.DiesAndRetries(BadEnd.EXPLOSION, "Time_Bomb", "On_BadEnd_Time_Bomb", most: 75f);
        Assert.False(p.Bomb().start_time_bomb);
        Assert.True(p.Flag("Unlock_Time_Bomb"));
        Assert.True(p.Flag("Bomb_Exploded_Once"));
        Assert.Equal("XXXXXX", p.Text("Safety_Switch_Input"));
        Assert.False(p.Flag("Open_Evacuation_Room"));
        Assert.True(p.Shown("Time_Bomb_Closed"));
    }
}
