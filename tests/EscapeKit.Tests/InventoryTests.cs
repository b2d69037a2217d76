/*
 * Follows the player's items from the icon strip to the list stored under OwnItemIDs_1: obtaining,
 * selecting, close-ups, discarding, continuing a game and pausing. Tests act through kit.Items or
 * by tapping icons, then compare owned ids, icon positions and stored data. In the layout figures,
 * icons stand 100 apart around the middle and a strip of n icons is 100 * n + 50 long.
 */
using System.Numerics;
using Engine;
using MyEscGameKit;

namespace EscapeKit.Tests;

public sealed class InventoryTests
{
    /// <summary>
    /// Gives the positions in the order of ownership, not of the scene, so the arrays below check
    /// order and spacing together.
    /// </summary>
    static float[] Along(KitHost kit, bool vertical) =>
        kit.Items.itemIconPanel!.ownItemIcons.Select(i => vertical ? i.Transform.LocalPosition.Y : i.Transform.LocalPosition.X).ToArray();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Three_icons_are_centred_oldest_first_and_a_discard_closes_the_gap(bool vertical)
    {
        using var kit = new KitHost();
        kit.Start();
        var panel = kit.Items.itemIconPanel!;
        if (vertical) panel.Set_List_Vertical();
        foreach (var id in new[] { "Candy", "Key", "Memo" }) kit.Items.ObtainItem(id, false);
        var list = kit.Obj(KitHost.IconList);
        Assert.Equal(vertical ? new Vector2(100, 350) : new Vector2(350, 100), list.Transform.Size);
        // The oldest icon is leftmost in a row but topmost in a column, where Y falls from 100 to
        // -100.
        Assert.Equal(vertical ? new[] { 100f, 0, -100 } : new[] { -100f, 0, 100 }, Along(kit, vertical));
        kit.Items.DiscardItem("Key");
        // Two icons need 2 * 100 + 50 = 250 and stand at 50 on either side of the middle.
        Assert.Equal(vertical ? new Vector2(100, 250) : new Vector2(250, 100), list.Transform.Size);
        Assert.Equal(vertical ? new[] { 50f, -50 } : new[] { -50f, 50 }, Along(kit, vertical));
        Assert.False(kit.Icon("Key").SceneObject.ActiveSelf);
        // The discard itself writes the slot; nothing else is called to save.
        Assert.Equal(["Candy", "Memo"], MyGameKit.PlayerPrefsEx.GetList<string>("OwnItemIDs_1"));
    }

    [Fact]
    public void A_fourth_icon_in_a_300_wide_window_moves_the_strip_to_show_the_end()
    {
        using var kit = new KitHost();
        kit.Start();
        foreach (var id in new[] { "Candy", "Key", "Memo" }) kit.Items.ObtainItem(id, false);
        var list = kit.Obj(KitHost.IconList);
        // The strip is moved left by half of what does not fit, so that its end shows: (350 - 300)
        // / 2 = 25, and with the fourth icon (450 - 300) / 2 = 75.
        Assert.Equal(new Vector3(-25, 0, 0), list.LocalPosition);
        kit.Items.ObtainItem("Coin", false);
        Assert.Equal(450, list.Transform.Size.X);
        Assert.Equal(new Vector3(-75, 0, 0), list.LocalPosition);
        kit.Items.DiscardItem("Coin");
        // A discard shortens the strip but does not move it; List_Rearrange puts it back to the
        // middle.
        Assert.Equal(new Vector3(-75, 0, 0), list.LocalPosition);
        kit.Items.itemIconPanel!.List_Rearrange();
        Assert.Equal(Vector3.Zero, list.LocalPosition);
    }

    [Fact]
    public void Taps_select_then_open_then_close_the_close_up()
    {
        using var kit = new KitHost();
        kit.Start();
        kit.Items.ObtainItem("Candy", false);
        var icon = kit.Icon("Candy");
        kit.TakeSounds();
        kit.Host.Tap(icon.SceneObject);
        Assert.Equal("Candy", kit.Items.GetSelectedItemID());
        Assert.True(icon.select_img!.ActiveSelf);
        Assert.Equal(["Click"], kit.TakeSounds());
        // The same tap means something else in each state: it selects an unselected icon, opens
        // the close-up of a selected one and closes an open close-up.
        kit.Host.Tap(icon.SceneObject);
        Assert.True(kit.Obj("EG_Main/EG_ItemDetailPanel").ActiveSelf);
        Assert.Equal("Candy", kit.Items.itemDetailPanel!.displayItemID);
        Assert.Equal(["Detail_Open"], kit.TakeSounds());
        kit.Host.Tap(icon.SceneObject);
        Assert.False(kit.Obj("EG_Main/EG_ItemDetailPanel").ActiveSelf);
        Assert.Equal(["Detail_Close"], kit.TakeSounds());
        // Several ids may be passed and one match is enough. The item also stays selected after
        // its close-up closes.
        Assert.True(kit.Items.IsSelected("Key", "Candy"));
        Assert.False(kit.Items.IsSelected("Key"));
    }

    [Fact]
    public void Continuing_restores_the_icons_in_order_silently_and_without_writing()
    {
        using var kit = new KitHost();
        kit.Start();
        // Obtained out of alphabetical order, so that a restored list that had been sorted would
        // fail.
        foreach (var id in new[] { "Memo", "Candy", "Key" }) kit.Items.ObtainItem(id, false);
        kit.Items.SelectItem("Key");
        string stored = KeyValueStore.GetString("OwnItemIDs_1");
        kit.Host.Step();
        KeyValueStore.Flush();
        kit.TakeSounds();
        kit.Start(isLoadGame: true);
        Assert.Equal(["Memo", "Candy", "Key"], kit.Items.itemIconPanel!.ownItemIDs);
        Assert.Equal(new[] { -100f, 0, 100 }, Along(kit, false));
        // The strip's children include icons that are not owned; the restored ones come last, in
        // order. Cutting four characters removes "EII_".
        Assert.Equal(["Memo", "Candy", "Key"], kit.Obj(KitHost.IconList).Children.TakeLast(3).Select(c => c.Name[4..]));
        Assert.Empty(kit.TakeSounds());
        Assert.Equal(stored, KeyValueStore.GetString("OwnItemIDs_1"));
        // The selection of Key made before is not carried into the continued game.
        Assert.Equal("", kit.Items.GetSelectedItemID());
    }

    [Fact]
    public void Discarding_the_selected_item_clears_the_selection_and_an_unowned_discard_changes_nothing()
    {
        using var kit = new KitHost();
        kit.Start();
        kit.Items.ObtainItem("Candy", false);
        kit.Items.ObtainItem("Key", false);
        kit.Items.SelectItem("Key");
        kit.Items.DiscardItem("Key");
        Assert.Equal("", kit.Items.GetSelectedItemID());
        Assert.False(kit.Icon("Key").select_img!.ActiveSelf);
        // Memo is not owned and nothing is selected, so neither of these two calls may touch the
        // owned list.
        kit.Items.DiscardItem("Memo");
        kit.Items.DeselectItem();
        Assert.Equal(["Candy"], kit.Items.itemIconPanel!.ownItemIDs);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_second_add_of_an_owned_item_is_logged_and_changes_nothing(bool fromTheSlot)
    {
        using var kit = new KitHost();
        kit.Start();
        kit.Items.ObtainItem("Candy", false);
        kit.Items.ObtainItem("Key", false);
        // One row repeats the item through the stored list, the other through ObtainItem. Both
        // must end alike: the first Candy keeps its place and the strip is laid out for two icons.
        if (fromTheSlot)
        {
            // A slot written by another build, or damaged, that lists an item twice.
            MyGameKit.PlayerPrefsEx.SetList("OwnItemIDs_1", new List<string> { "Candy", "Key", "Candy" });
            kit.Start(isLoadGame: true);
        }
        else kit.Items.ObtainItem("Candy", false);

        Assert.Equal(["Candy", "Key"], kit.Items.itemIconPanel!.ownItemIDs);
        Assert.Equal(new[] { -50f, 50 }, Along(kit, false));
        Assert.Equal(new Vector2(250, 100), kit.Obj(KitHost.IconList).Transform.Size);
        Assert.Contains(KitHost.Errors(), e => e.Contains("\"Candy\" is owned already"));

        // One discard must be enough to remove the item, with no second copy left in the list or
        // in the slot.
        kit.Items.DiscardItem("Candy");
        Assert.False(kit.Items.HasItem("Candy"));
        Assert.False(kit.Icon("Candy").SceneObject.ActiveSelf);
        Assert.Equal(["Key"], MyGameKit.PlayerPrefsEx.GetList<string>("OwnItemIDs_1"));
    }

    [Fact]
    public void An_item_without_an_icon_is_logged_and_not_added()
    {
        using var kit = new KitHost();
        kit.Start();
        kit.Items.ObtainItem("Ghost", false);
        Assert.False(kit.Items.HasItem("Ghost"));
        // The error names the scene object that was looked for, the id with "EII_" in front.
        Assert.Contains(KitHost.Errors(), e => e.Contains("EII_Ghost"));
    }

    [Fact]
    public void The_kit_makes_a_selection_marker_when_the_scene_has_none()
    {
        using var kit = new KitHost();
        kit.Start();
        var marker = kit.Icon("Candy").select_img!;
        Assert.Equal("Select_Img", marker.Name);
        // White at one fifth opacity, and hidden until the icon is selected.
        Assert.Equal(new Color(1, 1, 1, 0.2f), marker.GetComponent<Image>()!.Color);
        Assert.False(marker.ActiveSelf);
        Assert.Equal("Candy", kit.Icon("Candy").id);
        Assert.Equal(100, kit.Icon("Candy").base_size);
    }

    [Fact]
    public void Pause_blocks_icons_close_ups_and_views()
    {
        using var kit = new KitHost();
        kit.Start();
        // Pause turns off touches in all four groups, seen as BlocksInput being false.
        kit.Items.Pause();
        foreach (var p in new[] { "EG_ItemIconPanel", "EG_ItemDetailPanel", "EG_ViewPanel", "EG_ViewUIPanel" })
            Assert.False(kit.Obj("EG_Main/" + p).GetComponent<Group>()!.BlocksInput);
        // Resume comes first, so that the icon panel is the one group off afterwards and the view
        // panel can be seen to stay on.
        kit.Items.Resume();
        kit.Items.PauseIconPanel();
        Assert.False(kit.Obj("EG_Main/EG_ItemIconPanel").GetComponent<Group>()!.BlocksInput);
        Assert.True(kit.Obj("EG_Main/EG_ViewPanel").GetComponent<Group>()!.BlocksInput);
    }
}
