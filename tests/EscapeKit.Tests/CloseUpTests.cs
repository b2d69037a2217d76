/*
 * Opens, switches and closes the item close-ups of a started KitHost, by tapping icons or by
 * calling ToggleItemDetail. FixtureDetail counts in exits and syncs how often a content was
 * called, which shows whether the panel asked it before letting it go. TakeSounds hands over the
 * sounds collected so far, so the tests call it once to drop those of the setup and again to check
 * the step under test.
 */
using MyEscGameKit;

namespace EscapeKit.Tests;

public sealed class CloseUpTests
{
    const string Panel = "EG_Main/EG_ItemDetailPanel";

    /// <summary>
    /// Each close-up is an object named EID_ plus the item's ID under the panel's root, and stays
    /// reachable here while it is inactive.
    /// </summary>
    static FixtureDetail Detail(KitHost kit, string id) => kit.Obj(Panel + "/EID_Root/EID_" + id).GetComponent<FixtureDetail>()!;

    [Fact]
    public void Switching_close_ups_replaces_the_content_in_place_without_asking_the_old_one()
    {
        using var kit = new KitHost();
        kit.Start();
        kit.Items.ObtainItem("Candy", false);
        kit.Items.ObtainItem("Key", false);
        // Two taps on an icon open its close-up. Candy's sounds are then dropped, so the list
        // checked below belongs to Key alone.
        kit.Host.Tap(kit.Icon("Candy").SceneObject);
        kit.Host.Tap(kit.Icon("Candy").SceneObject);
        kit.TakeSounds();
        kit.Host.Tap(kit.Icon("Key").SceneObject);
        kit.Host.Tap(kit.Icon("Key").SceneObject);
        Assert.Equal(["Click", "Detail_Open"], kit.TakeSounds());
        // Zero exits shows that Candy was hidden without being asked, so a content that refuses to
        // close has no say in a switch.
        Assert.Equal(0, Detail(kit, "Candy").exits);
        Assert.False(Detail(kit, "Candy").SceneObject.ActiveSelf);
        Assert.True(Detail(kit, "Key").SceneObject.ActiveSelf);
        Assert.Equal("Key", Detail(kit, "Key").selfID);
        Assert.Same(Detail(kit, "Key"), kit.Items.GetCurrentDetail<FixtureDetail>());
    }

    [Fact]
    public void A_close_up_can_hand_over_to_another_silently()
    {
        using var kit = new KitHost();
        kit.Start();
        kit.Items.ObtainItem("Candy", false);
        kit.Items.ToggleItemDetail("Candy", true, true);
        kit.TakeSounds();
        // Memo was never obtained, yet its close-up opens: the call goes by ID and needs no item
        // in hand.
        kit.Items.ToggleItemDetail("Memo", false, false);
        Assert.Empty(kit.TakeSounds());
        Assert.False(Detail(kit, "Candy").SceneObject.ActiveSelf);
        Assert.True(Detail(kit, "Memo").SceneObject.ActiveSelf);
        Assert.Equal(1, Detail(kit, "Memo").syncs);
    }

    [Fact]
    public void A_content_that_refuses_to_close_keeps_the_panel_open_silently()
    {
        using var kit = new KitHost();
        kit.Start();
        kit.Items.ObtainItem("Candy", false);
        kit.Items.ToggleItemDetail("Candy", true, true);
        Detail(kit, "Candy").refuseExit = true;
        kit.TakeSounds();
        kit.Host.Tap(Panel + "/Close_Btn");
        // The content was asked once and refused, so the panel, the shown ID and the silence must
        // be just as before the tap.
        Assert.Equal(1, Detail(kit, "Candy").exits);
        Assert.True(kit.Obj(Panel).ActiveSelf);
        Assert.Equal("Candy", kit.Items.itemDetailPanel!.displayItemID);
        Assert.Empty(kit.TakeSounds());
        // The same tap now succeeds, which shows that the refusal left the panel in a state that
        // can still be closed.
        Detail(kit, "Candy").refuseExit = false;
        kit.Host.Tap(Panel + "/Close_Btn");
        Assert.False(kit.Obj(Panel).ActiveSelf);
        Assert.Equal(["Detail_Close"], kit.TakeSounds());
        Assert.Null(kit.Items.GetCurrentDetail());
    }

    [Fact]
    public void Closing_with_nothing_shown_and_opening_an_unknown_close_up_change_nothing()
    {
        using var kit = new KitHost();
        kit.Start();
        kit.TakeSounds();
        kit.Items.itemDetailPanel!.CloseDetail(true);
        kit.Items.ToggleItemDetail("Ghost", true, true);
        Assert.False(kit.Obj(Panel).ActiveSelf);
        Assert.Empty(kit.TakeSounds());
        // The unknown ID leaves an error naming the object that was looked for, EID_Ghost, while
        // the panel stays shut.
        Assert.Contains(KitHost.Errors(), e => e.Contains("EID_Ghost"));
    }
}
