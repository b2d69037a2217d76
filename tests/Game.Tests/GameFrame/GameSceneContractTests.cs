/*
 * Checks the authored game scene against the code that reads it: the kit's contract, items, hints,
 * named resources and texts. Each test starts the real scene and compares object names, stripped
 * of or extended by prefixes such as EII_, EID_, EHC_ and EV_, with the IDs in the kit's defaults
 * or in BuildingItems. Adding an item, hint or view therefore means keeping the scene and those
 * lists in step. Several tests gather their findings first and assert once, so that a failure
 * lists them together.
 */
using Engine;
using MyEscGameKit;
using MyGameKit;
using TALVIR_2;

namespace Game.Tests.GameFrame;

public sealed class GameSceneContractTests
{
    /// <summary>The 27 items of the building: the 25 "Get_" items, the bolt and the combined key.</summary>
    static readonly string[] BuildingItems =
    [
        "Steel_Plate", "Switch_S", "Rubber_Globe", "Memo", "Key_Blade", "Switch_P", "Key_Grip", "Key_Combined",
        "Gas_Handle", "Lighter", "Candy", "Screw_Driver", "Jewel_Ring", "Jewel", "Falk", "Ball", "Wrench", "Bolt",
        "Valve", "Bottle", "Drawer_Key", "Picture", "Needle", "Pencil", "Memo_2", "Knife", "Time_Bomb_Key",
    ];

    /// <summary>
    /// Walks depth first: the object itself, then each child's whole subtree. The root is part of
    /// the result.
    /// </summary>
    static List<SceneObject> All(SceneObject root)
    {
        var list = new List<SceneObject> { root };
        foreach (var child in root.Children) list.AddRange(All(child));
        return list;
    }

    [Fact]
    public void The_game_scene_keeps_the_kits_contract()
    {
        using var game = new GameFrameHost();
        var scene = game.Start(false, 1);
        var problems = EG_SceneContract.Check(scene, new EG_Defaults());
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void Every_item_of_the_building_has_an_icon_a_close_up_and_a_caption()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        var icons = game.Object("EG_Main/EG_ItemIconPanel/Item_Scroll/Item_List").Children.Select(c => c.Name).ToList();
        var details = game.Object("EG_Main/EG_ItemDetailPanel/EID_Root").Children.Select(c => c.Name).ToList();
        var captions = game.Object("Caption/Item_Names").Children.Select(c => c.Name).ToList();
        // Sorting both sides makes the order in the scene irrelevant, while a missing, extra or
        // doubled name still fails. The captions need one entry more than the items, Name_None.
        Assert.Equal(BuildingItems.Select(id => "EII_" + id).Order(), icons.Order());
        Assert.Equal(BuildingItems.Select(id => "EID_" + id).Order(), details.Order());
        Assert.Equal(BuildingItems.Select(id => "Name_" + id).Append("Name_None").Order(), captions.Order());
        var flags = new EG_Defaults().Get_Init_Flags();
        // Bolt and Key_Combined are left out because they are not among the "Get_" items, which
        // leaves 25 flags to look for.
        foreach (var id in BuildingItems.Except(["Bolt", "Key_Combined"])) Assert.True(flags.ContainsKey("Get_" + id), id);
    }

    [Fact]
    public void Every_hint_card_is_one_the_catalogue_can_list_and_every_listed_hint_has_a_card()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        var cards = game.Object("EG_Main/EG_HintPanel/Card_List").Children
            .Where(c => c.GetComponent<EG_HintCard>() != null).Select(c => c.Name["EHC_".Length..]).ToHashSet();
        // Names were gathered into a set, so 28 means 28 different hints; this number has to
        // change when a card is added or removed.
        Assert.Equal(28, cards.Count);

        // Every hint opens on some mix of true and false flags: many random mixes list each of them.
        var flags = GameFrameHost.Flags;
        // Only true/false flags are shuffled; entries of other types keep their values. The keys
        // are copied into a list before the loop starts writing to the flag list.
        var keys = flags.flagList.Where(kv => kv.Value is bool).Select(kv => kv.Key).ToList();
        var listed = new HashSet<string>();
        // The fixed seed repeats the same mixes on each run, so a failure can be reproduced.
        var random = new Random(7);
        // A hint that needs five flags in one particular state turns up in about 1 round of 32, or
        // some 94 times in 3000. One that depends on many more flags could be missed and would
        // need more rounds.
        for (int round = 0; round < 3000; round++)
        {
            foreach (var key in keys) flags.flagList[key] = random.Next(2) == 1;
            listed.UnionWith(EG_Hint_Defaults.Get_Hints());
        }
        Assert.Equal(listed.Order(), cards.Order());
    }

    [Fact]
    public void Every_flag_view_sound_and_picture_that_the_scene_names_exists()
    {
        using var game = new GameFrameHost();
        var scene = game.Start(false, 1);
        var flags = new EG_Defaults().Get_Init_Flags();
        // Without the "EV_" prefix the names can be compared directly with the view IDs in
        // leftView, rightView and backView.
        var views = game.Object(GameFrameHost.ViewRoot).Children.Select(v => v.Name["EV_".Length..]).ToHashSet();
        var problems = new List<string>();
        foreach (var o in All(scene.Root))
        {
            foreach (var c in o.Components)
            {
                switch (c)
                {
                    // The pattern passes over images without a picture, null or empty, so only a
                    // named picture that cannot be found is reported.
                    case Image { Picture.Length: > 0 } image when !Resources.PictureExists(image.Picture):
                        problems.Add($"{o.Path}: picture {image.Picture}");
                        break;
                    case EG_View view:
                        if (view.moveSoundID.Length > 0 && !Resources.SoundExists("Sounds/" + view.moveSoundID))
                            problems.Add($"{o.Path}: sound {view.moveSoundID}");
                        // An empty neighbour means that there is no way in that direction, and is
                        // skipped.
                        foreach (var next in new[] { view.leftView, view.rightView, view.backView })
                            if (next.Length > 0 && !views.Contains(next)) problems.Add($"{o.Path}: view {next}");
                        break;
                    case EG_ViewObject vo:
                        // An object need not depend on a flag; a flag it does name must be among
                        // the initial ones.
                        foreach (var key in new[] { vo.showFlagID, vo.hideFlagID })
                            if (key.Length > 0 && !flags.ContainsKey(key)) problems.Add($"{o.Path}: flag {key}");
                        break;
                    // Unlike a view's moveSoundID, button_se has no length check, so a popup with
                    // an empty sound name is looked up too.
                    case MyPopup popup when !Resources.SoundExists("Sounds/" + popup.button_se):
                        problems.Add($"{o.Path}: sound '{popup.button_se}'");
                        break;
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
        Assert.Contains(new EG_Defaults().Get_Init_View_ID(), views);
        // Errors logged while the scene was starting fail the test as well, even if each name was
        // found.
        Assert.DoesNotContain(Log.Entries, e => e.Level == Log.Level.Error);
    }

    [Theory]
    [InlineData("en")]
    [InlineData("ja")]
    public void Every_text_exists_in_the_players_language_and_is_readable(string language)
    {
        using var game = new GameFrameHost(language);
        var scene = game.Start(false, 1);
        var localized = All(scene.Root).Where(o => o.GetComponent<MyLocalizer>() != null).ToList();
        Assert.NotEmpty(localized);
        // The child objects are named "jp" and "en", whereas the device language for Japanese is
        // "ja".
        string mine = language == "ja" ? "jp" : "en", other = language == "ja" ? "en" : "jp";
        foreach (var o in localized)
        {
            // Exactly one of the two children may be active. A missing child fails here too, since
            // FindChild's result is used without a null check.
            Assert.True(o.FindChild(mine)!.ActiveSelf, o.Path);
            Assert.False(o.FindChild(other)!.ActiveSelf, o.Path);
        }
        // Covers labels in both languages, not just the one on display. Empty labels and those
        // named Item_Name are exempt from the minimum size of 36.
        foreach (var label in All(scene.Root).Select(o => o.GetComponent<TextLabel>()).OfType<TextLabel>())
            if (label.Text.Length > 0 && label.SceneObject.Name != "Item_Name")
                Assert.True(label.FontSize >= 36, $"{label.SceneObject.Path}: font size {label.FontSize}");
    }
}
