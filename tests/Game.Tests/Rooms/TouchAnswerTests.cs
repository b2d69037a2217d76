/*
 * Checks the feedback given to touches: switches that darken and shrink while held, locked things
 * that rattle, and inventory icons that shake when the wrong item is used. Each test enters a view
 * through Show, records the resting look, touches the object, and compares the look during and
 * after. Returning exactly to rest matters as much as moving, since an offset left behind would
 * build up over repeated touches. The expected swings are taken from Shake.Distance and
 * Shake.Angle, so tuning those needs no change here.
 */
using System.Numerics;
using Engine;
using MyGameKit;
using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.Rooms;

/// <summary>Touches that change nothing still answer on screen: pressed switches, rattling locks, shaking items.</summary>
public class TouchAnswerTests
{
    /// <summary>
    /// Flags are set before the move so that the view is entered with them, and one frame is run
    /// before the test looks at it. With no flags given, the room stays as the game starts it.
    /// </summary>
    static void Show(RoomsGame game, string viewID, params string[] flags)
    {
        foreach (var key in flags) RoomsGame.Flags.SetFlag(true, key);
        RoomsGame.ViewMng.MoveView(viewID, false);
        game.Host.Step();
    }

    static Color ColorOf(SceneObject o) => o.GetComponent<Image>()!.Color;

    [Theory]
    [InlineData("Hand_Statue_L", "Switch_L_R", "")]
    [InlineData("Hand_Statue_L", "Switch_L_S", "Set_Switch_S")]
    [InlineData("Hand_Statue_R", "Switch_Panel_R/Switch_R_P", "Set_Needle")]
    [InlineData("Safety_Switch_Sofa", "Safety_Switch_Button", "")]
    [InlineData("Safety_Switch_Time_Bomb", "Safety_Switch_Button", "")]
    [InlineData("Dial_Box", "Box_Closed/Dial_2_Left", "")]
    [InlineData("Dial_Box", "Box_Closed/Open_Button", "")]
    [InlineData("Washroom_Door_Switch", "Switch_Pivot_3/Washroom_Switch_3", "")]
    [InlineData("Face_Statue", "Face_Statue_Switch", "")]
    [InlineData("Washroom_Door_Switch", "Washroom_Switch_Enter", "")]
    public void A_switch_looks_pressed_while_held_and_comes_back_when_let_go(string view, string path, string flag)
    {
        using var game = new RoomsGame();
        // An empty flag means the switch can be pressed from the start; the others name what must
        // be fitted or opened first.
        Show(game, view, flag.Length > 0 ? [flag] : []);
        var target = game.InView(view, path);
        var rest = ColorOf(target);
        var restScale = target.Transform.LocalScale;

        var hit = game.Host.Press(target);
        Assert.Equal(target, hit);
        // Brightness is judged by red alone, relative to the resting colour: a red of 1.0 at rest
        // must fall below 0.8.
        Assert.True(ColorOf(target).R < rest.R * 0.8f, $"{path} does not look pressed");
        Assert.True(target.Transform.LocalScale.X < restScale.X, $"{path} does not sink");
        // Twenty more frames show that the pressed look lasts as long as the finger does and is
        // not a short flash.
        game.Host.Step(20);
        Assert.True(ColorOf(target).R < rest.R * 0.8f, $"{path} lost its pressed look while still held");

        // Sliding off lets go of it without a click (the open button would otherwise fire).
        game.Host.Engine.PointerMove(new Vector2(0, 900));
        game.Host.Release();
        Assert.Equal(rest, ColorOf(target));
        Assert.Equal(restScale, target.Transform.LocalScale);
        // The release happened away from the switch, so no click may have led to another view.
        Assert.Equal(view, game.ViewID);
    }

    [Fact]
    public void A_held_switch_that_a_movie_hides_looks_unpressed_when_it_comes_back()
    {
        using var game = new RoomsGame();
        Show(game, "Hand_Statue_L");
        var target = game.InView("Hand_Statue_L", "Switch_L_R");
        var rest = ColorOf(target);
        game.Host.Press(target);
        // Hiding the switch before the release means the finger lifts while the object is
        // inactive, so the look has to be restored without relying on that release reaching it.
        target.SetActive(false);
        game.Host.Release();
        target.SetActive(true);
        game.Host.Step();
        Assert.Equal(rest, ColorOf(target));
        Assert.Equal(System.Numerics.Vector3.One, target.Transform.LocalScale);
    }

    [Theory]
    [InlineData("Drawer", "Drawer_1_Closed", "Knock_Metal_Door")]
    [InlineData("Drawer", "Drawer_2_Closed", "Knock_Metal_Door")]
    [InlineData("Wall_Rack", "Rack_Closed", "Knock_Metal_Door")]
    [InlineData("Time_Bomb", "Time_Bomb_Closed", "Knock_Metal_Door")]
    [InlineData("Exit_Door", "Exit_Door_Locked", "Door_Knob_2")]
    [InlineData("Washroom_Door", "Washroom_Door_Closed", "Door_Knob_2")]
    public void A_locked_thing_rattles_beside_its_sound_and_comes_to_rest_where_it_was(string view, string path, string sound)
    {
        using var game = new RoomsGame();
        Show(game, view);
        var target = game.InView(view, path);
        var rest = target.Transform.LocalPosition;

        game.Tap(path);
        Assert.True(game.Played(sound));
        // Keeps the widest sideways offset over 30 frames. Half of Shake.Distance is enough to
        // pass, because single frames need not catch the peak of a swing.
        float widest = 0;
        for (int i = 0; i < 30; i++)
        {
            widest = MathF.Max(widest, MathF.Abs(target.Transform.LocalPosition.X - rest.X));
            game.Host.Step();
        }
        Assert.True(widest >= Shake.Distance * 0.5f, $"{path} moved only {widest}");
        // The rattle has to be over within those 30 frames, and the comparison is exact, so no
        // small remainder is allowed.
        Assert.Equal(rest, target.Transform.LocalPosition);

        // Touched again while still rattling: it still ends where it began.
        game.Tap(path);
        game.Host.Step(6);
        // A second rattle that took the shifted position of the first as its resting place would
        // end off centre, which the final comparison would reveal.
        game.Tap(path);
        game.Host.Run(1);
        Assert.Equal(rest, target.Transform.LocalPosition);
    }

    [Theory]
    [InlineData("Hand_Statue_L", "Switch_Hole_L_S", "Switch_P")]
    [InlineData("Floor_Hole", "Floor_Hole_Hole", "Candy")]
    [InlineData("Drawer_Side", "Drawer_Screw", "Steel_Plate")]
    [InlineData("Wall_Rack", "Rack_Closed", "Drawer_Key")]
    public void A_wrong_item_shakes_its_icon_and_changes_nothing(string view, string path, string wrong)
    {
        using var game = new RoomsGame();
        RoomsGame.Items.ObtainItem(wrong, true);
        Show(game, view);
        game.Host.Run(1.2f); // the new icon has spun in
        var icon = RoomsGame.Items.SearchItemIcon(wrong)!.SceneObject;
        // Read only after the spin has ended; an angle caught halfway would make the later
        // comparison with rest meaningless.
        var rest = icon.Transform.LocalEulerAngles;

        game.Select(wrong);
        game.Tap(path);
        float widest = 0;
        for (int i = 0; i < 30; i++)
        {
            widest = MathF.Max(widest, MathF.Abs(icon.Transform.LocalEulerAngles.Z - rest.Z));
            game.Host.Step();
        }
        Assert.True(widest >= Shake.Angle * 0.5f, $"the icon of {wrong} turned only {widest}");
        Assert.Equal(rest, icon.Transform.LocalEulerAngles);
        // A refused item must stay in the inventory, and the touch must not change the view
        // either.
        Assert.True(RoomsGame.Items.HasItem(wrong));
        Assert.Equal(view, game.ViewID);
    }

    [Fact]
    public void No_item_or_the_right_one_leaves_the_icons_still()
    {
        using var game = new RoomsGame();
        // Two items are owned so that the last check also covers an icon that was never selected.
        RoomsGame.Items.ObtainItem("Switch_S", true);
        RoomsGame.Items.ObtainItem("Switch_P", true);
        Show(game, "Hand_Statue_L");
        var icon = RoomsGame.Items.SearchItemIcon("Switch_P")!.SceneObject;

        game.Tap("Switch_Hole_L_P"); // nothing selected
        // A shake is a component on the icon, so its absence right after the tap shows that none
        // was started.
        Assert.Null(icon.GetComponent<Shake>());
        game.Select("Switch_P");
        game.Tap("Switch_Hole_L_P");
        Assert.True(game.Flag("Set_Switch_P"));
        // Looks through the icons owned at this point instead of the one fetched earlier, since
        // using the switch can change the inventory.
        Assert.All(RoomsGame.Items.itemIconPanel!.ownItemIcons, i => Assert.Null(i.GetComponent<Shake>()));
    }
}
