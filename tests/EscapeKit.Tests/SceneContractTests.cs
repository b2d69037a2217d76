/*
 * Runs EG_SceneContract.Check on a sound scene, a scene with many faults and a scene without a kit
 * root, and compares the problems it returns. The scenes are only loaded and never started, so the
 * check has to work from the loaded objects and the defaults alone. One test reads the log
 * instead, because that fault is already reported while the scene is being created.
 */
using MyEscGameKit;

namespace EscapeKit.Tests;

public sealed class SceneContractTests
{
    [Fact]
    public void The_kit_fixture_keeps_the_contract()
    {
        using var kit = new KitHost();
        var scene = kit.Load();
        Assert.Empty(EG_SceneContract.Check(scene, new FixtureDefaults()));
    }

    /// <summary>
    /// Each row is the full text of one problem, made of the object's path and the fault. The match
    /// is on whole entries, so rewording a message in the check means changing its row here.
    /// </summary>
    [Theory]
    [InlineData("EG_Main: the kit root lacks its direct child \"EG_HintPanel\" (with a EG_HintPanel).")]
    [InlineData("EG_Main/EG_ViewPanel/View_Root/EV_Hall: leftView \"Nowhere\" names no view \"EV_Nowhere\".")]
    [InlineData("EG_Main/EG_ViewPanel/View_Root/EV_Hall/Desk_ITEM_Ghost: the item \"Ghost\" has no icon \"EII_Ghost\".")]
    [InlineData("EG_Main/EG_ViewPanel/View_Root/EV_Hall/Desk_ITEM_Ghost: the item \"Ghost\" has no close-up \"EID_Ghost\".")]
    [InlineData("EG_Main/EG_ViewPanel/View_Root/EV_Hall/Desk_ITEM_Ghost: the item \"Ghost\" has no picked-up flag (\"Get_Ghost\" or \"GetGhost\") among the defaults' flags.")]
    [InlineData("EG_Main/EG_ViewPanel/View_Root/EV_Hall/Gate_VIEW_Attic: leads to the view \"Attic\", which names no view \"EV_Attic\".")]
    [InlineData("EG_Main/EG_ViewPanel/View_Root/EV_Hall/Both: both showFlagID and hideFlagID are set; only one may be.")]
    [InlineData("EG_Main/EG_ViewPanel/View_Root/EV_Hall/Both: showFlagID \"A\" is not a flag of the defaults.")]
    [InlineData("EG_Main/EG_ItemIconPanel: the icon \"EII_Lamp\" has no close-up \"EID_Lamp\" (a second tap on any selected icon opens it).")]
    [InlineData("EG_Main/EG_ViewUIPanel: carries no Group (its blocks-input flag pauses touches).")]
    [InlineData("EG_Main/EG_ViewUIPanel: r_btn is not set.")]
    [InlineData("EG_Main/EG_ItemIconPanel: itemList_scroll is not set to an object with a ScrollArea.")]
    [InlineData("EG_Main/EG_ItemDetailPanel: close_btn is not set.")]
    [InlineData("EG_Main/EG_ViewPanel: the first view \"Room_A\" of the defaults names no view \"EV_Room_A\".")]
    public void A_broken_scene_fails_with_a_clear_message(string problem)
    {
        using var kit = new KitHost();
        // One scene holds all these faults together, so each case looks for its own message among
        // the others, and the check must go on after the first problem it finds.
        var scene = kit.Load("BrokenScene.yaml");
        var problems = EG_SceneContract.Check(scene, new FixtureDefaults());
        Assert.Contains(problem, problems);
    }

    [Fact]
    public void Both_flag_fields_on_one_object_are_logged_at_creation()
    {
        using var kit = new KitHost();
        kit.Load("BrokenScene.yaml");
        // Ordinal comparison matches the text character by character, whatever the culture of the
        // machine.
        Assert.Contains(KitHost.Errors(), e => e.StartsWith("FlagIDは複数設定しちゃだめだよ : Both", StringComparison.Ordinal));
    }

    [Fact]
    public void A_scene_without_a_kit_root_says_so()
    {
        using var kit = new KitHost();
        var scene = kit.Host.LoadYaml("name: Empty\nchildren: [ { name: Nothing } ]", "Empty");
        // Without a kit root this is the sole problem returned, and the scene's name stands where
        // an object path would be.
        Assert.Equal(["Empty: no object carries MyEscGameKit.EG_Main (the kit root)."], EG_SceneContract.Check(scene));
    }
}
