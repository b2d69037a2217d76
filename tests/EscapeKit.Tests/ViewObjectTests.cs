/*
 * Exercises EG_ViewObject, the touchable thing inside a view: what it derives from its object's
 * name, how flags decide whether it is visible, and how handlers are attached to it. Touches are
 * sent through the host and their results read from the flag, item and view managers, so these
 * tests cover the path from pointer to saved state. Most use the Lamp, which stays hidden until
 * Lamp_On is set and so has to be made visible before it can be tapped.
 */
using Engine;
using MyEscGameKit;

namespace EscapeKit.Tests;

public sealed class ViewObjectTests
{
    /// <summary>
    /// The ID is the part of the name after ITEM_. The flag is spelt with or without an underscore,
    /// as the defaults have it, so the two rows cover Get_Candy and GetCoin.
    /// </summary>
    [Theory]
    [InlineData("Shelf_ITEM_Candy", "Candy", "Get_Candy")]
    [InlineData("Floor_ITEM_Coin", "Coin", "GetCoin")]
    public void An_item_takes_its_ID_and_picked_up_flag_from_its_name_and_is_picked_up_once(string name, string id, string flag)
    {
        using var kit = new KitHost();
        kit.Start();
        var item = kit.Obj(KitHost.RoomA + "/" + name).GetComponent<EG_ViewObject>()!;
        Assert.Equal(id, item.itemID);
        Assert.Equal(flag, item.hideFlagID);
        kit.TakeSounds();
        kit.Host.Tap(item.SceneObject);
        Assert.False(item.SceneObject.ActiveSelf);
        Assert.True(kit.Flags.GetFlag(flag));
        Assert.True(kit.Items.HasItem(id));
        Assert.True(kit.Icon(id).SceneObject.ActiveSelf);
        Assert.Equal(["Item_Obtain"], kit.TakeSounds());
        // Leaving and returning synchronises Room_A again. The item must stay hidden through its
        // hide flag, and the inventory must still list it just once.
        kit.Host.Tap("EG_Main/EG_ViewUIPanel/L_Btn");
        kit.Host.Tap("EG_Main/EG_ViewUIPanel/R_Btn");
        Assert.Equal("Room_A", kit.Views.GetCurrentViewID());
        Assert.False(item.SceneObject.ActiveSelf);
        Assert.Equal([id], kit.Items.itemIconPanel!.ownItemIDs);
    }

    [Fact]
    public void A_view_link_moves_with_the_arrived_at_views_sound()
    {
        using var kit = new KitHost();
        kit.Start();
        kit.TakeSounds();
        kit.Host.Tap(KitHost.RoomA + "/Door_VIEW_Corridor");
        Assert.Equal("Corridor", kit.Views.GetCurrentViewID());
        Assert.Equal(["Foot_Step"], kit.TakeSounds());
    }

    [Fact]
    public void With_overwrightBackView_the_back_button_leads_to_the_view_the_touch_was_made_in()
    {
        using var kit = new KitHost();
        kit.Start();
        kit.Host.Tap(KitHost.RoomA + "/Hatch_VIEW_Room_D");
        Assert.Equal("Room_D", kit.Views.GetCurrentViewID());
        // The link writes the view it was touched in into Room_D's backView, and the back button
        // then reads it from there.
        Assert.Equal("Room_A", kit.View<EG_View>("Room_D").backView);
        kit.Host.Tap("EG_Main/EG_ViewUIPanel/B_Btn");
        Assert.Equal("Room_A", kit.Views.GetCurrentViewID());
    }

    [Fact]
    public void SetActive_outside_an_entry_resynchronises_the_object_at_once()
    {
        using var kit = new KitHost();
        kit.Start();
        var lamp = kit.Obj(KitHost.RoomA + "/Lamp").GetComponent<EG_ViewObject>()!;
        Assert.False(lamp.SceneObject.ActiveSelf);
        lamp.SetActive(true);
        // Asking for active is not enough: the show flag is still off, so the object stays hidden
        // until the flag is set and SetActive is called again.
        Assert.False(lamp.SceneObject.ActiveSelf);
        kit.Flags.SetFlag(true, "Lamp_On");
        lamp.SetActive(true);
        Assert.True(lamp.SceneObject.ActiveSelf);
        lamp.SetActive(false);
        Assert.False(lamp.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Touch_handlers_accumulate_and_run_in_order_and_click_handlers_wait_for_the_release()
    {
        using var kit = new KitHost();
        kit.Start();
        var lamp = kit.Obj(KitHost.RoomA + "/Lamp").GetComponent<EG_ViewObject>()!;
        kit.Flags.SetFlag(true, "Lamp_On");
        lamp.SetActive(true);
        var calls = new List<string>();
        // The object may already carry PointerEvents, so they are counted first. Each added
        // handler brings a component of its own, which makes three more.
        int before = lamp.SceneObject.GetComponents<PointerEvents>().Count;
        lamp.AddTouchEvent(() => calls.Add("down1"));
        lamp.AddTouchEvent(() => calls.Add("down2"));
        lamp.AddClickEvent(() => calls.Add("click"));
        Assert.Equal(before + 3, lamp.SceneObject.GetComponents<PointerEvents>().Count);
        var at = lamp.Transform.WorldCentre;
        // Press and release are sent in separate frames, so the first check can show that the
        // click handler has not run yet.
        kit.Host.Engine.PointerDown(at);
        kit.Host.Step();
        Assert.Equal(["down1", "down2"], calls);
        kit.Host.Engine.PointerUp(at);
        kit.Host.Step();
        Assert.Equal(["down1", "down2", "click"], calls);
    }

    [Fact]
    public void SetSyncAction_replaces_the_earlier_action_and_runs_at_every_sync()
    {
        using var kit = new KitHost();
        kit.Start();
        var lamp = kit.Obj(KitHost.RoomA + "/Lamp").GetComponent<EG_ViewObject>()!;
        var calls = new List<string>();
        lamp.SetSyncAction(() => calls.Add("a"));
        lamp.SetSyncAction(() => calls.Add("b"));
        // Moving to the view already shown synchronises all of it once, and the direct Sync call
        // below adds the second run, hence two entries of b and none of a.
        kit.Views.MoveView("Room_A", false);
        kit.Views.Sync(lamp);
        Assert.Equal(["b", "b"], calls);
    }

    [Fact]
    public void SetItemID_and_SetViewID_attach_their_handlers()
    {
        using var kit = new KitHost();
        kit.Start();
        var lamp = kit.Obj(KitHost.RoomA + "/Lamp").GetComponent<EG_ViewObject>()!;
        // With an empty show flag the lamp no longer depends on Lamp_On, so SetActive can show it
        // straight away.
        lamp.showFlagID = "";
        lamp.SetActive(true);
        lamp.SetItemID("Key");
        kit.Host.Tap(lamp.SceneObject);
        Assert.True(kit.Items.HasItem("Key"));
        Assert.True(kit.Flags.GetFlag("Get_Key"));
        var box = kit.Obj(KitHost.RoomA + "/Safe_Closed").GetComponent<EG_ViewObject>()!;
        box.SetViewID("Room_B");
        kit.Host.Tap(box.SceneObject);
        Assert.Equal("Room_B", kit.Views.GetCurrentViewID());
    }
}
