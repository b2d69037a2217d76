/*
 * Moves between views by button, view link and direct call, and checks four things that must agree
 * after each move: the view shown, the current and previous IDs, the two saved IDs and the sounds
 * played. Taps go through the headless host, so the input blocking of the panels counts as well.
 * FixtureView lets a test refuse RoomExit and records in Seen what each Sync could read. Many
 * tests call TakeSounds first, to drop the sounds played before the step under test.
 */
using Engine;
using MyEscGameKit;

namespace EscapeKit.Tests;

public sealed class ViewNavigationTests
{
    const string L = "EG_Main/EG_ViewUIPanel/L_Btn", R = "EG_Main/EG_ViewUIPanel/R_Btn", B = "EG_Main/EG_ViewUIPanel/B_Btn";

    static (bool L, bool R, bool B) Buttons(KitHost kit) =>
        (kit.Obj(L).ActiveSelf, kit.Obj(R).ActiveSelf, kit.Obj(B).ActiveSelf);

    [Fact]
    public void Buttons_follow_the_neighbours_of_the_view_shown()
    {
        using var kit = new KitHost();
        kit.Start();
        // Room_A has left and right neighbours but no back view. Room_C, reached next, has only a
        // back view, so all three buttons change.
        Assert.Equal((true, true, false), Buttons(kit));
        kit.Host.Tap(R);
        Assert.Equal("Room_C", kit.Views.GetCurrentViewID());
        Assert.Equal((false, false, true), Buttons(kit));
        kit.Host.Tap(B);
        Assert.Equal("Room_A", kit.Views.GetCurrentViewID());
        Assert.Equal("Room_C", kit.Views.GetPreviousViewID());
    }

    [Fact]
    public void A_move_saves_both_views_and_plays_the_arrived_at_views_sound()
    {
        using var kit = new KitHost();
        kit.Start();
        // The first view is saved at the start, with an empty previous ID.
        Assert.Equal(("Room_A", ""), (KeyValueStore.GetString("CurrentViewID_1"), KeyValueStore.GetString("PreviousViewID_1")));
        kit.TakeSounds();
        kit.Host.Tap(L);
        Assert.Equal(("Room_B", "Room_A"), (KeyValueStore.GetString("CurrentViewID_1"), KeyValueStore.GetString("PreviousViewID_1")));
        Assert.Equal(["Foot_Step"], kit.TakeSounds());
        Assert.False(kit.Obj(KitHost.RoomA).ActiveSelf);
    }

    [Fact]
    public void During_Sync_the_arrived_at_view_sees_where_it_came_from()
    {
        using var kit = new KitHost();
        kit.Start();
        kit.Host.Tap(KitHost.RoomA + "/Door_VIEW_Corridor");
        // Both IDs read Room_A here, because the previous ID is set before the arriving view's
        // Sync and the current ID only after it. Code in Sync must not take the current ID for the
        // view being entered.
        Assert.Equal("prev=Room_A cur=Room_A flags=True items=True hintsHidden=True onViewSync=True", kit.View<FixtureView>("Corridor").Seen.Last());
        Assert.Equal("Corridor", kit.Views.GetCurrentViewID());
    }

    [Fact]
    public void Continuing_shows_the_saved_view_with_its_previous_view_readable_and_writes_nothing()
    {
        using var kit = new KitHost();
        kit.Start();
        kit.Host.Tap(KitHost.RoomA + "/Door_VIEW_Corridor");
        // The move itself saved Room_A as previous. Another value is put in its place, so finding
        // Room_B later proves that it was read from the slot and that continuing did not write
        // over it.
        KeyValueStore.SetString("PreviousViewID_1", "Room_B");
        kit.TakeSounds();
        kit.Start(isLoadGame: true);
        Assert.True(kit.Obj(KitHost.Views_ + "/EV_Corridor").ActiveSelf);
        Assert.False(kit.Obj(KitHost.RoomA).ActiveSelf);
        // The second Start loaded a new scene, so this view's record holds the one Sync made on
        // continuing. Unlike in a move, the current ID is already the view being shown.
        Assert.Equal("prev=Room_B cur=Corridor flags=True items=True hintsHidden=False onViewSync=True", Assert.Single(kit.View<FixtureView>("Corridor").Seen));
        Assert.Empty(kit.TakeSounds());
        Assert.Equal("Room_B", KeyValueStore.GetString("PreviousViewID_1"));
    }

    [Fact]
    public void A_refused_RoomExit_keeps_the_view_and_saves_it_twice()
    {
        using var kit = new KitHost();
        kit.Start();
        var room = kit.View<FixtureView>("Room_A");
        room.refuseExit = true;
        kit.TakeSounds();
        kit.Host.Tap(L);
        Assert.Equal(1, room.exitAsked);
        Assert.True(room.SceneObject.ActiveSelf);
        Assert.Equal("Room_A", kit.Views.GetCurrentViewID());
        // The previous ID goes from empty to Room_A although nobody left the room, so a refused
        // exit still changes both the state in memory and the slot.
        Assert.Equal("Room_A", kit.Views.GetPreviousViewID());
        Assert.Equal(("Room_A", "Room_A"), (KeyValueStore.GetString("CurrentViewID_1"), KeyValueStore.GetString("PreviousViewID_1")));
        Assert.Empty(kit.TakeSounds());
    }

    [Fact]
    public void A_move_to_the_view_shown_is_a_full_move()
    {
        using var kit = new KitHost();
        kit.Start();
        var room = kit.View<FixtureView>("Room_A");
        kit.Views.MoveView("Room_A", false);
        Assert.Equal(1, room.exitAsked);
        // One Sync from the start and one from the move, so naming the view already shown is not
        // skipped.
        Assert.Equal(2, room.Seen.Count);
    }

    [Fact]
    public void MoveView_Delay_blocks_views_and_buttons_in_real_time_then_moves_with_sound()
    {
        using var kit = new KitHost();
        kit.Start();
        // At quarter speed a delay in game time would last 6 seconds. The move is expected within
        // the 1.55 seconds run below, so the delay has to count real time.
        Time.Scale = 0.25f;
        kit.TakeSounds();
        kit.Views.MoveView_Delay("Room_B", 1.5f, true);
        Assert.False(kit.Obj("EG_Main/EG_ViewPanel").GetComponent<Group>()!.BlocksInput);
        Assert.False(kit.Obj("EG_Main/EG_ViewUIPanel").GetComponent<Group>()!.BlocksInput);
        // This tap must have no effect while BlocksInput is off on both panels; otherwise Room_C
        // would be shown at the next check.
        kit.Host.Tap(R);
        kit.Host.Run(1.4f);
        Assert.Equal("Room_A", kit.Views.GetCurrentViewID());
        kit.Host.Run(0.15f);
        Assert.Equal("Room_B", kit.Views.GetCurrentViewID());
        Assert.Equal(["Foot_Step"], kit.TakeSounds());
        Assert.True(kit.Obj("EG_Main/EG_ViewPanel").GetComponent<Group>()!.BlocksInput);
        Assert.True(kit.Obj("EG_Main/EG_ViewUIPanel").GetComponent<Group>()!.BlocksInput);
    }

    /// <summary>
    /// The destinations have different sounds, which shows that the sound belongs to the view
    /// arrived at and not to the move.
    /// </summary>
    [Theory]
    [InlineData(false, "Room_D", new string[0])]
    [InlineData(true, "Room_D", new[] { "Open_Door_Big" })]
    [InlineData(false, "Corridor", new string[0])]
    [InlineData(true, "Corridor", new[] { "Foot_Step" })]
    public void The_move_sound_plays_only_when_asked(bool playSound, string to, string[] expected)
    {
        using var kit = new KitHost();
        kit.Start();
        kit.TakeSounds();
        kit.Views.MoveView(to, playSound);
        Assert.Equal(expected, kit.TakeSounds());
    }

    [Theory]
    [InlineData("Nowhere", "EV_Nowhere")]
    [InlineData("BACK", "asked: \"BACK\"")]
    [InlineData("", "asked: \"\"")]
    public void A_move_that_names_no_view_is_logged_and_changes_nothing_in_the_slot_neither(string to, string logged)
    {
        using var kit = new KitHost();
        kit.Start();
        // Going to Room_C and back gives the previous ID a value of its own. From a fresh start it
        // would be empty, and an unwanted write would be harder to notice.
        kit.Host.Tap(R);
        kit.Host.Tap(B); // back in Room_A, which has no back neighbour, coming from Room_C
        var room = kit.View<FixtureView>("Room_A");
        int asked = room.exitAsked, seen = room.Seen.Count;
        kit.TakeSounds();

        kit.Views.MoveView(to, true);

        Assert.Contains(KitHost.Errors(), e => e.Contains(logged));
        Assert.Equal(asked, room.exitAsked);
        Assert.Equal(seen, room.Seen.Count);
        Assert.Equal(("Room_A", "Room_C"), (kit.Views.GetCurrentViewID(), kit.Views.GetPreviousViewID()));
        Assert.Equal(("Room_A", "Room_C"), (KeyValueStore.GetString("CurrentViewID_1"), KeyValueStore.GetString("PreviousViewID_1")));
        Assert.Equal((true, true, false), Buttons(kit));
        Assert.Empty(kit.TakeSounds());
    }

    [Fact]
    public void A_forced_move_asks_RoomExit_and_goes_on_when_it_refuses()
    {
        using var kit = new KitHost();
        kit.Start();
        var room = kit.View<FixtureView>("Room_A");
        room.refuseExit = true;
        kit.Views.ForceMoveView("Room_B", false);
        Assert.Equal(1, room.exitAsked);
        Assert.False(room.SceneObject.ActiveSelf);
        // RoomExit is still called once, but its refusal is ignored. The IDs end up as after an
        // ordinary move, unlike the refused MoveView, which leaves both at Room_A.
        Assert.Equal(("Room_B", "Room_A"), (kit.Views.GetCurrentViewID(), kit.Views.GetPreviousViewID()));
        Assert.Equal(("Room_B", "Room_A"), (KeyValueStore.GetString("CurrentViewID_1"), KeyValueStore.GetString("PreviousViewID_1")));
    }

    [Fact]
    public void Hiding_the_buttons_and_GetChildren_order()
    {
        using var kit = new KitHost();
        kit.Start();
        kit.Views.HideViewUI();
        Assert.False(kit.Obj("EG_Main/EG_ViewUIPanel").ActiveSelf);
        kit.Views.ShowViewUI();
        Assert.True(kit.Obj("EG_Main/EG_ViewUIPanel").ActiveSelf);
        var dial = kit.Obj(KitHost.RoomA + "/Dial_1");
        var all = EG_ViewManager.GetChildren(dial.Parent!);
        Assert.DoesNotContain(dial.Parent, all);
        int at = Array.IndexOf(all, dial);
        // The list is depth first and leaves out the object it was asked about. The ten children
        // F0 to F9 fill the places 1 to 10 after Dial_1, and its sibling Dial_2 follows at 11.
        Assert.Equal("F0", all[at + 1].Name);
        Assert.Equal("F9", all[at + 10].Name);
        Assert.Equal("Dial_2", all[at + 11].Name);
        Assert.NotNull(kit.Views.GetCurrentView<FixtureView>());
    }
}
