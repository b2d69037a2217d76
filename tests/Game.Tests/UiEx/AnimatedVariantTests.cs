/*
 * Runs the kit's fixture scene with this game's animated classes swapped in and checks their
 * timing. StartAnimated registers the game's assembly, then starts a KitHost whose scene text
 * passes through Animated. The tests act through kit.Items or taps, advance the host by seconds or
 * frames, and read scales, angles, positions and alphas at chosen moments. Times add up over
 * successive Run calls, so changing one shifts the checks after it.
 */
using System.Numerics;
using Engine;
using MyEscGameKit;
using EscapeKit.Tests;
using TALVIR_2;

namespace Game.Tests.UiEx;

/// <summary>This game's animated inventory and close-up panel, in the kit's own fixture scene.</summary>
public sealed class AnimatedVariantTests
{
    const string Panel = "EG_Main/EG_ItemDetailPanel";

    /// <summary>The kit scene with this game's animated inventory and close-up panel in place of the kit's.</summary>
    static string Animated(string text) => text
        .Replace("MyEscGameKit.EG_ItemIconPanel:", "TALVIR.EG_ItemIconPanel_Ex:")
        .Replace("MyEscGameKit.EG_ItemDetailPanel:", "TALVIR_2.EG_ItemDetailPanel_Ex:")
        .Replace("TYPE: MyEscGameKit.EG_ItemIcon", "TYPE: TALVIR_2.EG_ItemIcon_Ex");

    static KitHost StartAnimated()
    {
        // Comes before Start, since the edited scene names component types of this assembly that
        // the loader has to find.
        ComponentTypes.Register(typeof(EG_ItemIcon_Ex).Assembly);
        var kit = new KitHost();
        kit.Start(edit: Animated);
        return kit;
    }

    [Fact]
    public void A_picked_up_icon_spins_in_while_two_bursts_expand_fade_and_go()
    {
        using var kit = StartAnimated();
        kit.Items.ObtainItem("Candy", false);
        var icon = kit.Icon("Candy").SceneObject;
        var list = kit.Obj(KitHost.IconList);
        Assert.Equal(new Vector3(0.01f), icon.LocalScale);
        Assert.Equal(120, icon.LocalEulerAngles.Z);
        var b1 = list.FindChild("GetSpr_1")!;
        var b2 = list.FindChild("GetSpr_2")!;
        Assert.False(b1.GetComponent<Image>()!.Raycast);
        Assert.Equal("Images/EG_Item/EII_Get_2", b2.GetComponent<Image>()!.Picture);
        // At 0.15 s the first burst is nearly full size while the second still has its starting
        // scale, so the two are staggered.
        kit.Host.Run(0.15f);
        Assert.True(b1.LocalScale.X > 0.9f);
        Assert.Equal(0.01f, b2.LocalScale.X, 3);
        // At 1.05 s in all, the icon is at rest and the first burst removed. The second lasts
        // longer and is gone by 1.25 s.
        kit.Host.Run(0.9f);
        Assert.Equal(Vector3.One, icon.LocalScale);
        Assert.Equal(0, icon.LocalEulerAngles.Z, 3);
        Assert.Null(list.FindChild("GetSpr_1"));
        Assert.NotNull(list.FindChild("GetSpr_2"));
        kit.Host.Run(0.2f);
        Assert.Null(list.FindChild("GetSpr_2"));
    }

    [Fact]
    public void A_continued_game_spins_icons_in_without_bursts()
    {
        using var kit = StartAnimated();
        kit.Items.ObtainItem("Candy", false);
        // Lets the bursts of the first pick-up run out before the scene is started again as a
        // continued game.
        kit.Host.Run(1.5f);
        kit.Start(isLoadGame: true, edit: Animated);
        Assert.True(kit.Icon("Candy").SceneObject.LocalScale.X < 0.5f);
        Assert.Null(kit.Obj(KitHost.IconList).FindChild("GetSpr_1"));
    }

    [Fact]
    public void A_touch_flashes_the_push_image_and_a_second_touch_restarts_the_flash()
    {
        using var kit = StartAnimated();
        kit.Items.ObtainItem("Candy", false);
        kit.Host.Run(1.5f);
        var icon = kit.Icon("Candy").SceneObject;
        var push = icon.FindChild("Push_Img")!.GetComponent<Group>()!;
        Assert.Equal(0, push.Alpha);
        kit.Host.Tap(icon);
        // The range allows for the fading already done when Tap returns.
        Assert.True(push.Alpha is > 0.25f and <= 0.3f);
        kit.Host.Run(0.3f);
        Assert.True(push.Alpha < 0.15f);
        kit.Host.Tap(icon);
        // The flash had dropped below 0.15, so a value above 0.25 can only come from a restart.
        Assert.True(push.Alpha > 0.25f);
        kit.Host.Run(0.5f);
        Assert.Equal(0, push.Alpha, 3);
    }

    [Fact]
    public void The_selection_marker_turns_half_a_degree_clockwise_each_frame()
    {
        using var kit = StartAnimated();
        var marker = kit.Icon("Candy").select_img!;
        Assert.Equal("Select_Img", marker.Name);
        Assert.Equal(new Vector2(128, 128), marker.Transform.Size);
        kit.Items.ObtainItem("Candy", false);
        float before = marker.LocalEulerAngles.Z;
        // Counts frames, not seconds: 10 frames at half a degree make the 5 degrees below, and
        // clockwise means a falling Z.
        kit.Host.Step(10);
        Assert.Equal(before - 5, marker.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void A_discarded_icon_shrinks_away_in_0_2_s_ignoring_touches_while_the_rest_slide_in_1_s()
    {
        using var kit = StartAnimated();
        foreach (var id in new[] { "Candy", "Key", "Memo" }) kit.Items.ObtainItem(id, false);
        kit.Host.Run(1.5f);
        var key = kit.Icon("Key");
        kit.Items.DiscardItem("Key");
        // The lock must be set as soon as DiscardItem returns, before any frame has run.
        Assert.True(((EG_ItemIcon_Ex)key).touch_disabled);
        kit.Host.Run(0.1f);
        Assert.True(key.SceneObject.ActiveSelf);
        // Called directly, so the outcome does not hang on hitting an icon that is shrinking.
        key.OnPointerClick();
        Assert.Equal("", kit.Items.GetSelectedItemID());
        kit.Host.Run(0.12f);
        Assert.False(key.SceneObject.ActiveSelf);
        // At 0.22 s the discarded icon is hidden but Memo is still on its way. By 1.02 s the two
        // icons left stand at -50 and 50, centred on 0.
        Assert.NotEqual(50, kit.Icon("Memo").Transform.LocalPosition.X);
        kit.Host.Run(0.8f);
        Assert.Equal(-50, kit.Icon("Candy").Transform.LocalPosition.X, 1);
        Assert.Equal(50, kit.Icon("Memo").Transform.LocalPosition.X, 1);
    }

    [Fact]
    public void The_close_up_slides_up_and_down_and_hides_when_the_slide_ends()
    {
        using var kit = StartAnimated();
        var root = kit.Obj(Panel + "/EID_Root");
        kit.Items.ObtainItem("Candy", false);
        kit.Items.ToggleItemDetail("Candy", true, true);
        Assert.Equal(new Vector3(0, -1000, 0), root.LocalPosition);
        kit.Host.Run(0.35f);
        Assert.Equal(Vector3.Zero, root.LocalPosition);
        // The same call closes a panel that is open. It stays active during the slide, or the
        // movement would not be seen.
        kit.Items.ToggleItemDetail("Candy", true, true);
        Assert.True(kit.Obj(Panel).ActiveSelf);
        kit.Host.Run(0.1f);
        Assert.True(root.LocalPosition.Y < -500);
        kit.Host.Run(0.25f);
        Assert.False(kit.Obj(Panel).ActiveSelf);
        // The root is put back to rest once hidden, not left at the bottom of its slide.
        Assert.Equal(Vector3.Zero, root.LocalPosition);
    }

    [Fact]
    public void Opening_again_during_the_closing_slide_keeps_the_panel_shown_at_rest_without_a_slide()
    {
        using var kit = StartAnimated();
        var root = kit.Obj(Panel + "/EID_Root");
        kit.Items.ObtainItem("Candy", false);
        kit.Host.Run(1.2f);
        kit.Items.ToggleItemDetail("Candy", true, true);
        kit.Host.Run(0.35f);
        kit.Items.ToggleItemDetail("Candy", true, true);
        kit.Host.Run(0.1f);
        kit.Items.ToggleItemDetail("Candy", true, true);
        Assert.Equal(Vector3.Zero, root.LocalPosition);
        // Outlasts the rest of the closing slide, so a hide still pending from it would show up
        // here.
        kit.Host.Run(0.5f);
        Assert.True(kit.Obj(Panel).ActiveSelf);
        Assert.Equal(Vector3.Zero, root.LocalPosition);
        Assert.Equal("Candy", kit.Items.itemDetailPanel!.displayItemID);
    }

    [Fact]
    public void An_opening_cut_short_by_a_close_jumps_to_rest_and_slides_down_from_there()
    {
        using var kit = StartAnimated();
        var root = kit.Obj(Panel + "/EID_Root");
        kit.Items.ObtainItem("Candy", false);
        kit.Items.ToggleItemDetail("Candy", true, true);
        // One frame leaves the opening slide barely begun, so the zero position below must be a
        // jump.
        kit.Host.Step();
        kit.Items.ToggleItemDetail("Candy", true, true);
        Assert.Equal(Vector3.Zero, root.LocalPosition);
        kit.Host.Run(0.35f);
        Assert.False(kit.Obj(Panel).ActiveSelf);
    }
}
