/*
 * Changes what lies on top in a running game (another view, a pause, a question, a close-up, a
 * movie) and checks that the hotspots follow. RoomsGame.ViewMng.Hotspots gives the list,
 * KeyGame.HotspotNames its names, HotspotOverlay the markers drawn from it, and
 * Pointer.TakesTouchAt the answer for a single point. Marker checks depend on the key being held
 * and on the time that Host.Run lets pass.
 */
using Engine;
using TALVIR_2.Tests.Rooms;
using static Game.Tests.SceneTree;

namespace TALVIR_2.Tests.Keys;

/// <summary>The hotspot overlay (Space or X held) and the hand pointer: both ask what a tap would reach now.</summary>
public class HotspotTests
{
    [Fact]
    public void The_overlay_lists_the_objects_that_take_a_touch_in_the_rooms_and_marks_the_ways_to_other_views()
    {
        using var game = KeyGame.InFrontRoom();
        // The names are compared in order. An object that leads to another view carries " >" after
        // its name; the locked door and the steel plate further down do not.
        Assert.Equal(["VIEW_Hand_Statue_L >", "VIEW_Face_Statue >", "VIEW_Hand_Statue_R >", "VIEW_Floor_Hole >"], KeyGame.HotspotNames());

        game.Host.Press(Key.Left);
        Assert.Equal(["VIEW_Exit_Door >", "VIEW_Sofa >", "VIEW_Safety_Switch_Sofa >", "VIEW_Washroom_Door >"], KeyGame.HotspotNames());

        game.Tap("VIEW_Exit_Door");
        Assert.Equal(["Exit_Door_Locked", "ITEM_Steel_Plate"], KeyGame.HotspotNames());
        game.Tap("ITEM_Steel_Plate"); // taken: hidden, so no longer a hotspot
        Assert.Equal(["Exit_Door_Locked"], KeyGame.HotspotNames());
    }

    [Fact]
    public void Every_listed_object_takes_the_tap_and_nothing_is_listed_while_the_view_is_paused_or_covered()
    {
        using var game = KeyGame.InFrontRoom();
        // Hits the centre of each object and follows the hit to whatever takes the touch. An
        // object covered at its centre by something else would fail here.
        foreach (var h in RoomsGame.ViewMng.Hotspots())
            Assert.True(Pointer.TouchTarget(Pointer.HitTest(h.Target.Transform.WorldCentre)!) == h.Target, h.Target.Path);

        RoomsGame.ViewMng.Pause();
        Assert.Empty(RoomsGame.ViewMng.Hotspots());
        // Resumed before the next case, so that the empty list there comes from the question and
        // not from the pause.
        RoomsGame.ViewMng.Resume();

        game.Host.Press(Key.Escape); // the back-to-title question lies over the view
        Assert.Empty(RoomsGame.ViewMng.Hotspots());
    }

    [Fact]
    public void An_open_close_up_brings_its_own_hotspots_and_the_view_under_it_has_none()
    {
        using var game = KeyGame.InFrontRoom();
        RoomsGame.Items.ObtainItem("Lighter", true);
        game.OpenDetail("Lighter");
        var names = KeyGame.HotspotNames();
        // Needed beside the last check, which would pass on an empty list.
        Assert.NotEmpty(names);
        Assert.DoesNotContain("VIEW_Face_Statue >", names);
        var detail = RoomsGame.Items.GetCurrentDetail()!.SceneObject;
        Assert.All(RoomsGame.ViewMng.Hotspots(), h => Assert.True(IsSelfOrBelow(h.Target, detail), h.Target.Path));
    }

    [Fact]
    public void The_markers_fade_in_while_the_key_is_held_out_after_it_and_never_take_a_touch()
    {
        using var game = KeyGame.InFrontRoom();
        var overlay = HotspotOverlay.Ensure();
        Assert.Equal(0, overlay.Alpha);
        game.Host.Hold(Key.Space);
        // Strictly between the ends, which shows a fade under way and not a jump.
        Assert.InRange(overlay.Alpha, 0.01f, 0.99f); // fading in
        game.Host.Run(0.3f);
        Assert.Equal(1, overlay.Alpha);
        // One marker for each of the four hotspots that the front room lists.
        Assert.Equal(4, overlay.Shown.Count);
        Assert.Equal(4, overlay.SceneObject.Children.Count(c => c.ActiveSelf));

        // A tap on a marker goes to the object under it.
        var face = game.InView("Room_Front", "VIEW_Face_Statue");
        game.Host.Tap(face);
        Assert.Equal("Face_Statue", game.ViewID);

        game.Host.Release(Key.Space);
        Assert.InRange(overlay.Alpha, 0.01f, 0.99f);
        game.Host.Run(0.3f);
        Assert.Equal(0, overlay.Alpha);
        Assert.Empty(overlay.Shown);

        // Tab moves the focus now; the controller's X holds the markers as Space does.
        game.Host.Hold(Key.Tab);
        // As long as the time that brought the markers up before, so a zero here means that Tab
        // does not call them.
        game.Host.Run(0.3f);
        Assert.Equal(0, overlay.Alpha);
        game.Host.Release(Key.Tab);
        game.Host.Hold(PadButton.X);
        game.Host.Run(0.3f);
        Assert.Equal(1, overlay.Alpha);
    }

    [Fact]
    public void The_markers_go_during_a_movie()
    {
        using var game = KeyGame.InFrontRoom();
        var overlay = HotspotOverlay.Ensure();
        game.Host.Hold(Key.Space);
        game.Host.Run(0.3f);
        GameScene.Get.beMng.Start_BadEnd(BadEnd.FALL);
        // Space is still down, so only the movie can have taken the markers away.
        game.Host.Run(0.3f);
        Assert.Equal(0, overlay.Alpha);
    }

    [Fact]
    public void The_hand_pointer_shows_over_an_object_not_over_bare_wall_nor_over_a_paused_view()
    {
        using var game = KeyGame.InFrontRoom();
        var face = game.InView("Room_Front", "VIEW_Face_Statue").Transform.WorldCentre;
        Assert.True(Pointer.TakesTouchAt(face));
        // The side button belongs to the bars around the view, not to its hotspots, and still
        // takes a touch.
        Assert.True(Pointer.TakesTouchAt(RoomsGame.ViewMng.viewUIPanel!.l_btn!.Transform.WorldCentre));
        Assert.False(Pointer.TakesTouchAt(new System.Numerics.Vector2(0, 500))); // the ceiling of the room
        RoomsGame.ViewMng.Pause();
        // The same point was accepted above, so the pause alone makes the difference.
        Assert.False(Pointer.TakesTouchAt(face));
    }
}
