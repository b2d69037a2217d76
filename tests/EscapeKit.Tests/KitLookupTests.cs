/*
 * Starts the fixture game with a panel component or a root reference missing and checks that the
 * calls which need it log an error and answer neutrally, while the rest of the kit goes on. A
 * piece is removed in one of two ways: StartWithout destroys components between loading and
 * Init_Game, or the edit argument of KitHost.Start rewrites the scene text before it is loaded.
 * The last test skips Init_Game altogether, so that no kit root exists.
 */
using Engine;
using MyEscGameKit;

namespace EscapeKit.Tests;

/// <summary>A kit scene that lacks a piece is logged and plays on with what it has.</summary>
public sealed class KitLookupTests
{
    /// <summary>Starts the kit scene after taking the given kit panels' components away.</summary>
    static void StartWithout(KitHost kit, params Type[] panels)
    {
        var scene = kit.Load();
        // OfType drops the nulls from objects that lack the component, and ToList ends the search
        // before the first Destroy, so removal cannot disturb the walk.
        foreach (var type in panels)
            FindAll(scene.Root).Select(o => o.GetComponent(type)).OfType<Component>().ToList().ForEach(c => c.Destroy());
        // Lets one frame pass between Destroy and Init_Game, a gap that KitHost.Start does not
        // offer, so the kit starts up without the panels.
        kit.Host.Step();
        var main = scene.Root.Find("EG_Main")!.GetComponent<EG_Main>()!;
        main.Init_Game(kit.Defaults, isLoadGame: false, save_slot: 1);
        kit.Host.Step();
    }

    /// <summary>
    /// Lists the object itself first and then each child's subtree, depth first, so the scene root
    /// is searched too.
    /// </summary>
    static IEnumerable<SceneObject> FindAll(SceneObject o) => o.Children.SelectMany(FindAll).Prepend(o);

    [Fact]
    public void Without_a_hint_panel_the_game_starts_and_opening_hints_is_logged()
    {
        using var kit = new KitHost();
        StartWithout(kit, typeof(EG_HintPanel));
        EG_Main.hMng.SwitchPanel();
        kit.Host.Step();

        Assert.Contains(KitHost.Errors(), e => e.Contains("needs a direct child \"EG_HintPanel\""));
        kit.Flags.SetFlag(true, "Lamp_On");
        Assert.True(kit.Flags.GetFlag("Lamp_On"));
        Assert.Equal("Room_A", kit.Views.GetCurrentViewID());
    }

    [Fact]
    public void Without_a_view_root_no_view_is_shown_and_moving_is_logged()
    {
        using var kit = new KitHost();
        // The tilde is YAML's null, so the reference loads as unset. Replace changes nothing when
        // the text differs from the fixture, so this literal must match it exactly.
        kit.Start(edit: t => t.Replace("view_root: EG_Main/EG_ViewPanel/View_Root", "view_root: ~"));
        kit.Views.MoveView("RIGHT", true);
        kit.Host.Step();

        Assert.Contains(KitHost.Errors(), e => e.Contains("view_root is not set"));
        Assert.Null(kit.Views.GetCurrentView());
        kit.Items.ObtainItem("Key", again: false);
        Assert.True(kit.Items.HasItem("Key"));
    }

    [Fact]
    public void Without_the_item_panels_the_item_calls_answer_nothing_and_are_logged_once()
    {
        using var kit = new KitHost();
        StartWithout(kit, typeof(EG_ItemIconPanel), typeof(EG_ItemDetailPanel));
        // Three rounds let the Assert.Single checks below tell one log entry per missing panel
        // from one per call.
        for (int i = 0; i < 3; i++)
        {
            kit.Items.ObtainItem("Key", again: false);
            Assert.False(kit.Items.HasItem("Key"));
            Assert.Equal("", kit.Items.GetSelectedItemID());
            Assert.Null(kit.Items.GetCurrentDetail());
            kit.Items.ToggleItemDetail("Key", true, true);
        }
        kit.Host.Step();

        Assert.Single(KitHost.Errors(), e => e.Contains("has no inventory panel"));
        Assert.Single(KitHost.Errors(), e => e.Contains("has no close-up panel"));
        Assert.Equal("Room_A", kit.Views.GetCurrentViewID());
    }

    [Fact]
    public void Without_an_item_list_root_items_answer_nothing_and_the_views_still_work()
    {
        using var kit = new KitHost();
        kit.Start(edit: t => t.Replace("itemList_root: EG_Main/EG_ItemIconPanel/Window/List", "itemList_root: ~"));
        kit.Items.ObtainItem("Key", again: false);
        kit.Host.Step();

        Assert.False(kit.Items.HasItem("Key"));
        Assert.Contains(KitHost.Errors(), e => e.Contains("itemList_root is not set"));
        Assert.Equal("Room_A", kit.Views.GetCurrentViewID());
    }

    [Fact]
    public void Standard_sounds_without_a_kit_root_are_logged()
    {
        using var kit = new KitHost();
        kit.Load();
        EG_Main.PlaySE(EG_SE_Name.ITEM_DETAIL_CLOSE);
        Assert.Contains(KitHost.Errors(), e => e.Contains("no kit root"));
    }
}
