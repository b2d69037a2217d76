/*
 * Drives the last part of the game through taps, item uses and waits on Player, asserting flags,
 * items and views after the steps that change them. The helpers pass no values to each other: each
 * relies on the view and items the one before it left. Codes and switch letters are read from the
 * running game, not written here. Once OpenBomb has started the countdown, PressSafetyAndShelter
 * must finish before it runs out, and WaitOutTheBlast and WalkOut follow from inside the shelter.
 */
namespace TALVIR_2.Tests.Walkthrough;

/// <summary>
/// The end of the walkthrough: the lower drawer, the needle and the pencil, the statue code, the knife and the bomb
/// key, the bomb and the SAFETY switches, the shelter and the way out.
/// </summary>
static class EndSteps
{
    public static void OpenLowerDrawer(this Player p)
    {
        // From the washplace, two Backs reach Room_Left and two Lefts lead past Room_Back to
        // Room_Right, where the drawer is.
        p.Back();
        p.Back();
        p.Left();
        p.Left();
        p.Tap("VIEW_Drawer");
        p.Use("Drawer_Key", "Drawer_2_Closed");
        Assert.True(p.Flag("Unlock_Drawer"));
        // The key only unlocks the drawer; a second tap opens it.
        p.Tap("Drawer_2_Closed");
        p.Tap("Drawer_2_Open/ITEM_Picture");
        Assert.True(p.Has("Picture"));
        p.Tap("Drawer_2_Open/Lever_Rest");
        Assert.True(p.Flag("Pull_Drawer_Lever"));
    }

    public static void TakeNeedle(this Player p)
    {
        p.Back();
        p.Left();
        p.Left();
        p.Tap("VIEW_Sofa");
        // Nothing here opens the seat, so it must be open on arrival. OpenLowerDrawer pulls the
        // drawer lever just before this.
        p.Tap("Sofa_Seat_Open/ITEM_Needle");
        Assert.True(p.Has("Needle"));
    }

    public static void SetNeedleAndDropPencil(this Player p)
    {
        p.Back();
        p.Right();
        p.Tap("VIEW_Hand_Statue_R");
        p.Tap("VIEW_Hand_Statue_R_Side");
        p.Use("Needle", "Needle_Hole");
        // The wait covers the game's own move from the side view back to Hand_Statue_R. There is
        // no Back here, and the P switch is tapped from that view.
        p.Wait(1.5f);
        Assert.True(p.Flag("Set_Needle"));
        Assert.Equal("Hand_Statue_R", p.ViewID);
        p.Tap("Switch_Panel_R/Switch_R_P");
        p.Wait(1.5f);
        Assert.True(p.Flag("Drop_Pencil"));
        // The pencil reaches the items without a tap on it, so the wait above must be long enough
        // for that as well.
        Assert.True(p.Has("Pencil"));
    }

    public static void DrawPage(this Player p)
    {
        p.Back();
        p.Right();
        p.Tap("VIEW_Drawer");
        p.Tap("Book_On_Top");
        p.Use("Pencil", "Book_Magnified/Book_Page_Blank");
        Assert.True(p.Flag("Draw_Book_Paper"));
        p.Tap("Book_Magnified/Book_Page_Drawn/ITEM_Memo_2");
        Assert.True(p.Has("Memo_2"));
        p.Back();
        Assert.Equal("Drawer", p.ViewID); // back closes the book first
        p.OpenCloseUp("Memo_2");
        p.CloseCloseUp();
    }

    /// <summary>Presses the six hand symbols of the torn page on the two statues, moving between them as needed.</summary>
    public static void EnterStatueCode(this Player p)
    {
        // DrawPage has already closed the book, so one Back leaves the drawer for Room_Right and
        // one Left reaches Room_Front.
        p.Back();
        p.Left();
        Assert.Equal("Room_Front", p.ViewID);
        string[] poses = ["R", "P", "S"];
        for (int k = 1; k <= 6; k++)
        {
            // Values 0 to 2 belong to the left statue and 3 to 5 to the right one, each in the
            // order R, P, S. For example, 4 is on the right statue, and 4 % 3 = 1 gives P, so
            // Switch_Panel_R/Switch_R_P is tapped.
            int d = p.Answer($"Hand_Statue_Switch_Answer_{k}"); // the k-th symbol on the page
            string statue = d < 3 ? "Hand_Statue_L" : "Hand_Statue_R";
            if (p.ViewID == "Room_Front") p.Tap("VIEW_" + statue);
            else if (p.ViewID != statue)
            {
                // From one statue the other is a single turn away, so the wall is needed only for
                // the first symbol.
                if (statue == "Hand_Statue_R") p.Right(); else p.Left();
            }
            Assert.Equal(statue, p.ViewID);
            string pose = poses[d % 3];
            p.Tap(d < 3 ? $"Switch_L_{pose}" : $"Switch_Panel_R/Switch_R_{pose}");
        }
        Assert.Equal(Hand_Statue_Input.Answer(), p.Text(Hand_Statue_Input.FlagID));
    }

    public static void TakeKnife(this Player p)
    {
        p.Back();
        p.Tap("VIEW_Face_Statue");
        // The same tap kills the player while the code is missing (see
        // PressFaceSwitchWithoutCode), so EnterStatueCode has to come first.
        p.Tap("Face_Statue_Switch");
        p.Wait(7f);
        Assert.True(p.Flag("Drop_Knife"));
        p.Tap("Knife_Drop/ITEM_Knife");
        Assert.True(p.Has("Knife"));
    }

    public static void SplitBall(this Player p)
    {
        p.OpenCloseUp("Ball");
        // The knife is selected while the ball's close-up is open, so the tap on the detail
        // applies it to the ball.
        p.Select("Knife");
        p.TapDetail("Ball_Whole");
        Assert.True(p.Flag("Split_Ball"));
        p.TapDetail("Ball_Split/ITEM_Time_Bomb_Key");
        Assert.True(p.Has("Time_Bomb_Key"));
        p.CloseCloseUp();
    }

    public static void UnlockBomb(this Player p)
    {
        p.Back();
        p.Left();
        p.Left();
        p.Tap("VIEW_Time_Bomb");
        p.Use("Time_Bomb_Key", "Time_Bomb_Closed");
        Assert.True(p.Flag("Unlock_Time_Bomb"));
        // Unlocking uses up the key and also clears the ball and the second memo from the items.
        Assert.False(p.Has("Time_Bomb_Key"));
        Assert.False(p.Has("Ball"));
        Assert.False(p.Has("Memo_2"));
    }

    /// <summary>Opens the unlocked bomb: the countdown starts.</summary>
    public static void OpenBomb(this Player p)
    {
        // Works again after a retry or a continued game, because both stand the player at the
        // closed bomb with Unlock_Time_Bomb still set.
        Assert.Equal("Time_Bomb", p.ViewID);
        p.Tap("Time_Bomb_Closed");
        Assert.True(p.Bomb().start_time_bomb);
    }

    public static Time_Bomb Bomb(this Player p) => p.Host.Object("EG_Main/Time_Bomb_Counter").GetComponent<Time_Bomb>()!;

    /// <summary>Where each switch stands: its wall and the taps from there.</summary>
    static (string wall, string[] taps) PlaceOf(string place) => place switch
    {
        "Time_Bomb" => ("Room_Back", ["VIEW_Time_Bomb", "Time_Bomb_Open/VIEW_Safety_Switch_Time_Bomb"]),
        "Lattice" => ("Room_Back", ["VIEW_Safety_Switch_Lattice"]),
        "Metal_Door" => ("Room_Back", ["VIEW_Safety_Switch_Metal_Door"]),
        "Wall_Rack" => ("Room_Back", ["VIEW_Wall_Rack", "Rack_Open/VIEW_Safety_Switch_Wall_Rack"]),
        "Sofa" => ("Room_Left", ["VIEW_Safety_Switch_Sofa"]),
        "Washplace" => ("Room_Left", ["VIEW_Washroom_Door", "Washroom_Door_Open/VIEW_Safety_Switch_Washplace"]),
        _ => throw new ArgumentException(place),
    };

    /// <summary>The switch whose letter plate shows the letter ("S" is the one inside the bomb).</summary>
    public static string SwitchShowing(this Player p, char letter)
    {
        // The S switch is inside the bomb and has no plate to look up. The other five places are
        // searched by the letter the game gave them, and a letter found nowhere throws.
        if (letter == 'S') return "Time_Bomb";
        foreach (var place in new[] { "Lattice", "Sofa", "Metal_Door", "Washplace", "Wall_Rack" })
            if (p.Text("Safety_Switch_Answer_" + place) == letter.ToString()) return place;
        throw new ArgumentException($"no switch shows {letter}");
    }

    /// <summary>Walks back to the wall of the hall, then along the walls to the given one.</summary>
    public static void WalkToWall(this Player p, string wall)
    {
        while (!p.ViewID.StartsWith("Room_", StringComparison.Ordinal)) p.Back();
        // Turning right goes Back, Left, Front, Right and round to Back. The four pairs below are
        // one right turn apart; other cases turn left, so Room_Back to Room_Front takes two lefts
        // by way of Room_Right. A fourth turn fails the test instead of circling on.
        for (int turns = 0; p.ViewID != wall; turns++)
        {
            Assert.True(turns < 3, $"{wall} not reached");
            if ((p.ViewID, wall) is ("Room_Back", "Room_Left") or ("Room_Front", "Room_Right") or ("Room_Right", "Room_Back") or ("Room_Left", "Room_Front"))
                p.Right();
            else p.Left();
        }
    }

    public static void WalkToSwitch(this Player p, string place)
    {
        var (wall, taps) = PlaceOf(place);
        // Right after OpenBomb the player is already at the bomb, so the first tap, which is made
        // from the wall, is dropped.
        if (place == "Time_Bomb" && p.ViewID == "Time_Bomb") taps = taps[1..];
        else p.WalkToWall(wall);
        foreach (var tap in taps)
        {
            if (tap == "VIEW_Washroom_Door") p.TapWashroomDoor();
            else p.Tap(tap);
        }
        Assert.Equal("Safety_Switch_" + place, p.ViewID);
    }

    public static void PressSwitch(this Player p, char letter)
    {
        p.WalkToSwitch(p.SwitchShowing(letter));
        p.Tap("Safety_Switch_Button");
    }

    /// <summary>S in the bomb, then A, F, E, T, Y where their plates show them, then into the shelter.</summary>
    public static void PressSafetyAndShelter(this Player p)
    {
        // The order matters, since letters enter at the right and push the X marks out: S then A
        // gives XXXXSA, and the sixth press leaves SAFETY.
        foreach (char letter in "SAFETY") p.PressSwitch(letter);
        Assert.Equal("SAFETY", p.Text("Safety_Switch_Input"));
        Assert.True(p.Flag("Open_Evacuation_Room"));
        Assert.True(p.Shown("Safety_Switch_Lamp"));
        p.WalkToWall("Room_Left");
        p.Tap("Evacuation_Room_Door");
        p.Wait(2f);
        Assert.Equal("Evacuation_Room_Inside", p.ViewID);
        Assert.True(p.Flag("Get_Into_Evacuation_Room"));
        Assert.True(p.Bomb().start_time_bomb, "the bomb went off before the shelter");
    }

    public static void WaitOutTheBlast(this Player p)
    {
        // Steps until the countdown stops, but at most 4,200 times, so a bomb that keeps running
        // fails the next assertion and does not hang the test.
        for (int i = 0; i < 70 * 60 && p.Bomb().start_time_bomb; i++) p.Host.Step();
        Assert.False(p.Bomb().start_time_bomb);
        Assert.True(p.Flag("Avoid_Time_Bomb"));
        p.Wait(7.5f);
        Assert.True(p.Shown("Shelter_Exploded"));
    }

    public static void WalkOut(this Player p)
    {
        p.Tap("Shelter_Door");
        p.Wait(1.5f);
        Assert.Equal("Room_Exploded", p.ViewID);
        p.Tap("VIEW_Exit_Door_Exploded");
        p.Tap("Blown_Door_Closed");
        p.Tap("Blown_Door_Open/Outside_Daylight");
        // Callers read the result texts straight after this, so the wait must reach EndingScene.
        p.Wait(14f);
        Assert.Equal("EndingScene", p.SceneName);
    }
}
