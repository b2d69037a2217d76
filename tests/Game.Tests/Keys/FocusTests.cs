/*
 * Drives the real game scene with simulated keys, controller buttons and pointer moves, and checks
 * where the focus ring stands and what a tap from it does. Each test opens its own game with
 * KeyGame.InFrontRoom and feeds input through game.Host. It then reads the result from shared
 * state such as FocusRing.Get, RoomsGame.ViewMng and RoomsGame.Items, so the game must be open
 * before that state is read. Where a change takes time, Host.Run lets the game go on before the
 * check.
 */
using System.Numerics;
using Engine;
using MyGameKit;
using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.Keys;

/// <summary>The focus of keyboard and controller play in the real game scene: what it moves over, and its tap.</summary>
public class FocusTests
{
    /// <summary>
    /// Asked anew at each use, so it is the ring of the game now open; without a ring the first
    /// member used on it throws.
    /// </summary>
    static FocusRing Ring => FocusRing.Get!;

    /// <summary>
    /// With no target this gives a text that no expected name equals, so a lost focus fails the
    /// comparison and shows up in its message.
    /// </summary>
    static string Focused => Ring.Target?.Name ?? "(none)";

    [Fact]
    public void The_focus_moves_over_every_hotspot_of_the_view_and_the_bars_around_it()
    {
        using var game = KeyGame.InFrontRoom();
        var spots = Ring.Spots().Select(s => s.Target).ToList();
        // The hotspots need only be among the spots, because the bars around the view add spots of
        // their own.
        foreach (var h in RoomsGame.ViewMng.Hotspots()) Assert.Contains(h.Target, spots);
        Assert.Contains(game.Host.Object("Menu_Bar/Home_Btn"), spots);
        Assert.Contains(RoomsGame.ViewMng.viewUIPanel!.l_btn!, spots);
        // Reading order: the top bar's home button first, the side buttons below the room's things at their height.
        Assert.Equal("Home_Btn", spots[0].Name);
        // A larger Y is higher on the screen. A spot may stand above the one read before it by no
        // more than RowTolerance, which leaves room for uneven heights within one row. The names
        // come from the list taken earlier, which matches the fresh calls because no frame runs in
        // between.
        for (int i = 1; i < spots.Count; i++)
            Assert.True(Ring.Spots()[i].Centre.Y <= Ring.Spots()[i - 1].Centre.Y + FocusMoves.RowTolerance, $"{spots[i].Name} read before {spots[i - 1].Name}");
    }

    [Fact]
    public void Tab_shows_the_ring_then_steps_round_and_Shift_Tab_steps_back()
    {
        using var game = KeyGame.InFrontRoom();
        Assert.False(Ring.Shown);
        // The first Tab only brings the ring up on the first spot; stepping starts with the next
        // press.
        game.Host.Press(Key.Tab);
        Assert.True(Ring.Shown);
        Assert.Equal("Home_Btn", Focused);
        // As many steps as there are spots end where they began: with three spots the focus goes
        // from 0 to 1, 2 and 0 again.
        int count = Ring.Spots().Count;
        for (int i = 0; i < count; i++) game.Host.Press(Key.Tab);
        Assert.Equal("Home_Btn", Focused); // round the list and back
        // Shift has to be down before Tab and until after it, or the step goes forward. One step
        // back from the first spot lands on the last.
        game.Host.Hold(Key.Shift);
        game.Host.Press(Key.Tab);
        game.Host.Release(Key.Shift);
        Assert.Equal(Ring.Spots()[^1].Target, Ring.Target);
    }

    [Fact]
    public void Enter_taps_the_focus_as_a_finger_would_and_the_focus_goes_on_in_the_next_view()
    {
        using var game = KeyGame.InFrontRoom();
        var face = game.InView("Room_Front", "VIEW_Face_Statue");
        // Shows the ring, then the loop walks on to the statue. It relies on the statue being
        // among the spots that Tab goes round.
        game.Host.Press(Key.Tab);
        while (Ring.Target != face) game.Host.Press(Key.Tab);
        game.Host.Press(Key.Enter);
        game.Host.Run(0.5f);
        Assert.Equal("Face_Statue", game.ViewID);
        Assert.True(Ring.Shown);
        Assert.NotNull(Ring.Target);
        // Compared with the list as it is after the change of view, so a ring still holding an
        // object that can't be focused here fails.
        Assert.Contains(Ring.Target, Ring.Spots().Select(s => s.Target));
    }

    [Fact]
    public void The_mouse_hides_the_ring_and_the_ring_takes_no_touch()
    {
        using var game = KeyGame.InFrontRoom();
        game.Host.Press(Key.Tab);
        var home = Ring.Target!;
        var (min, _) = TouchSpots.Box(home);
        // The ring's bands lie just outside the button: a tap there reaches what is under them, not the ring.
        var onBand = new Vector2(min.X - 12, (min.Y + TouchSpots.Box(home).Max.Y) / 2);
        // The point lies 12 units left of the button at half its height: for a box from (40, 100)
        // to (90, 140) it is (28, 120). Hitting nothing passes too, since only the ring itself
        // must not be hit; the path check also catches the ring's children.
        var hit = Pointer.HitTest(onBand);
        Assert.True(hit == null || !hit.Path.Contains(FocusRing.ObjectName), hit?.Path);

        game.Host.Engine.PointerMove(new Vector2(0, 0));
        // The move is followed by one frame before the ring is looked at.
        game.Host.Step();
        Assert.False(Ring.Shown);
        game.Host.Press(Key.Enter); // shows the ring where it was, without a tap
        Assert.True(Ring.Shown);
        Assert.Equal(home, Ring.Target);
        // A tap on the home button would open this question, so its absence shows that Enter was
        // used up on showing the ring.
        Assert.False(game.Shown("BackToTitle_Popup"));
    }

    [Theory]
    [InlineData(PadButton.LB, "Room_Left")]
    [InlineData(PadButton.RB, "Room_Right")]
    public void The_shoulder_buttons_turn(PadButton button, string view)
    {
        using var game = KeyGame.InFrontRoom();
        // The view is compared straight after the press, with no running time in between: the turn
        // must be done by then.
        game.Host.Press(button);
        Assert.Equal(view, game.ViewID);
    }

    [Fact]
    public void The_d_pad_goes_to_the_nearest_thing_that_way_and_A_taps_it_and_B_backs_out()
    {
        using var game = KeyGame.InFrontRoom();
        game.Host.Press(PadButton.DpadUp); // shows the ring, the nearest thing above the screen's middle
        Assert.True(Ring.Shown);
        Assert.Equal("VIEW_Face_Statue", Focused);
        var first = Ring.Target!;
        game.Host.Press(PadButton.DpadDown);
        var second = Ring.Target!;
        // Y grows upwards, so a lower top edge means the second thing is further down.
        Assert.True(TouchSpots.Box(second).Max.Y < TouchSpots.Box(first).Max.Y, $"{second.Name} is not below {first.Name}");
        game.Host.Press(PadButton.DpadUp);
        // Compared with the second thing and not with the first, because going up again may find a
        // different nearest neighbour.
        Assert.True(TouchSpots.Box(Ring.Target!).Max.Y > TouchSpots.Box(second).Max.Y, $"{Focused} is not above {second.Name}");
        // Presses beyond the edge leave the focus where it is, so the counts need only be large
        // enough to reach the corner.
        for (int i = 0; i < 3; i++) game.Host.Press(PadButton.DpadUp);
        for (int i = 0; i < 4; i++) game.Host.Press(PadButton.DpadLeft);
        Assert.True("Home_Btn" == Focused, Focused); // the top bar's left end: nothing further up or left

        game.Host.Press(PadButton.A); // the home button
        game.Host.Run(0.3f);
        Assert.True(game.Shown("BackToTitle_Popup"));
        game.Host.Press(PadButton.B);
        Assert.False(game.Shown("BackToTitle_Popup"));
        // B closed the question and nothing more; the game did not go on to the title.
        Assert.Equal("GameScene", game.Host.Scene.Name);
    }

    [Fact]
    public void Y_opens_the_hints_Start_the_settings_and_X_held_the_markers()
    {
        using var game = KeyGame.InFrontRoom();
        game.Host.Press(PadButton.Y);
        game.Host.Run(0.3f);
        Assert.True(game.Shown("EG_Main/EG_HintPanel"));
        game.Host.Press(PadButton.B);
        game.Host.Run(0.3f);
        Assert.False(game.Shown("EG_Main/EG_HintPanel"));

        game.Host.Press(PadButton.Start);
        Assert.True(game.Shown(SettingsPanel.ObjectName));
        // The same button closes what it opened.
        game.Host.Press(PadButton.Start);
        Assert.False(game.Shown(SettingsPanel.ObjectName));

        // Held and not pressed, because the markers stay only while the button is down; the time
        // that follows lets them fade in fully.
        game.Host.Hold(PadButton.X);
        game.Host.Run(0.3f);
        Assert.Equal(1, HotspotOverlay.Ensure().Alpha);
    }

    [Fact]
    public void The_triggers_step_through_the_items_going_round_and_never_open_a_close_up()
    {
        using var game = KeyGame.InFrontRoom();
        game.Host.Press(PadButton.RT);
        Assert.Equal("", RoomsGame.Items.GetSelectedItemID()); // nothing owned
        RoomsGame.Items.ObtainItem("Steel_Plate", true);
        game.Host.Press(PadButton.RT);
        // Going round a list of one comes back to the same item instead of clearing the selection.
        game.Host.Press(PadButton.RT); // the one item stays selected
        Assert.Equal("Steel_Plate", RoomsGame.Items.GetSelectedItemID());
        RoomsGame.Items.ObtainItem("Switch_S", true);
        RoomsGame.Items.ObtainItem("Memo", true);
        var seen = new List<string>();
        // Starts from Steel_Plate, the first item obtained: the steps give the second, the third,
        // and then the first again.
        for (int i = 0; i < 3; i++)
        {
            game.Host.Press(PadButton.RT);
            seen.Add(RoomsGame.Items.GetSelectedItemID());
        }
        Assert.Equal(["Switch_S", "Memo", "Steel_Plate"], seen);
        // From the first item one step back goes round to the last.
        game.Host.Press(PadButton.LT);
        Assert.Equal("Memo", RoomsGame.Items.GetSelectedItemID());
        Assert.Null(RoomsGame.Items.GetCurrentDetail());
    }

    [Fact]
    public void A_stick_held_long_moves_a_free_pointer_and_A_taps_where_it_is()
    {
        using var game = KeyGame.InFrontRoom();
        // A short tilt acts like the d-pad: it shows the ring and leaves the pointer bound to
        // things.
        game.Host.Press(PadButton.StickDown);
        Assert.True(Ring.Shown);
        Assert.False(Ring.Free);
        game.Host.Hold(PadButton.StickRight); // a tilt first moves the focus as the d-pad does
        Assert.False(Ring.Free);
        // Taken after the tilt has moved the focus, so the distance measured below is the free
        // pointer's alone.
        var start = Ring.At;
        // The pointer comes free only after FreeAfter seconds of holding; the extra 0.2 seconds
        // are its time to travel.
        game.Host.Run(FocusRing.FreeAfter + 0.2f);
        game.Host.Release(PadButton.StickRight);
        Assert.True(Ring.Free);
        Assert.True(Ring.At.X > start.X + 100, $"the pointer stayed at {Ring.At}");
        Assert.Equal(start.Y, Ring.At.Y, 1f);

        // The free pointer taps what lies under it, as a finger there would.
        var under = Pointer.HitTest(Ring.At);
        // The object hit need not be the one that takes the touch, so the target is looked up from
        // it; both may be missing over bare ground.
        var target = under == null ? null : Pointer.TouchTarget(under);
        int clicks = 0;
        // A listener added here counts the taps, whatever the object itself does when tapped.
        if (target != null) target.AddComponent<PointerEvents>().Click.Add(() => clicks++);
        game.Host.Press(PadButton.A);
        // The expected count follows from what the pointer happened to stop over: none without a
        // target, exactly one with it.
        Assert.Equal(target == null ? 0 : 1, clicks);

        game.Host.Press(PadButton.DpadUp); // back to the things
        Assert.False(Ring.Free);
    }

    [Fact]
    public void A_menu_panel_and_a_close_up_are_in_the_focus_and_what_lies_under_them_is_not()
    {
        using var game = KeyGame.InFrontRoom();
        RoomsGame.Items.ObtainItem("Steel_Plate", true);
        game.OpenDetail("Steel_Plate");
        var names = Ring.Spots().Select(s => s.Target.Name).ToList();
        Assert.Contains(RoomsGame.Items.itemDetailPanel!.close_btn!.SceneObject.Name, names);
        Assert.DoesNotContain("VIEW_Face_Statue", names);

        // Closes the close-up first, so that the menu button can be reached by the tap.
        game.Host.Press(Key.Escape);
        game.Host.Tap("Menu_Bar/HowToPlay_Btn");
        game.Host.Run(0.5f);
        // The earlier list is a copy from before, so the spots are asked for again.
        names = Ring.Spots().Select(s => s.Target.Name).ToList();
        Assert.Contains("Page_1", names);
        Assert.DoesNotContain("Home_Btn", names);
        Assert.DoesNotContain("VIEW_Face_Statue", names);
    }

    [Fact]
    public void The_sound_key_still_works_beside_the_focus()
    {
        using var game = KeyGame.InFrontRoom();
        game.Host.Press(Key.Tab);
        game.Host.Press(Key.M);
        // The ring is showing when M is pressed, and the key must still reach the sound.
        Assert.True(MySound.Get!.isMuted);
    }
}
