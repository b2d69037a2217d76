using System.Text;
using BenchmarkDotNet.Attributes;
using Engine;
using MyEscGameKit;

namespace Bench;

/// <summary>
/// Entering a view of 200 view objects (both synchronisation passes and the view's own Sync): flag-shown objects,
/// flag-hidden objects and ten dials of four faces. Goal: under 0.2 ms, with nothing allocated by the passes.
/// </summary>
[MemoryDiagnoser]
public class ViewEntryBench
{
    sealed class Defaults : IEG_Defaults
    {
        public Dictionary<string, object> Get_Init_Flags()
        {
            var flags = new Dictionary<string, object>();
            for (int i = 0; i < 10; i++) { flags["F" + i] = i % 2 == 0; flags["D" + i] = i % 4; }
            return flags;
        }

        public string Get_Init_View_ID() => "Big";
        public List<string> Get_Hint_Lists() => new();
        public Dictionary<EG_SE_Name, string> Get_SE_List() => new();
        public void Preset_Init(bool isLoadGame) { }
        public void Preset_Init_Debug(bool isLoadGame) { }
    }

    EG_ViewPanel panel = null!;
    EG_ViewManager manager = null!;

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.ResetServices();
        ComponentTypes.Register(typeof(EG_Main).Assembly);
        var scene = new SceneLoader(Path.GetTempPath()).LoadText(Yaml(), "ViewEntryBench.yaml", "ViewEntryBench");
        SceneManager.Activate(scene);
        scene.Root.Find("EG_Main")!.GetComponent<EG_Main>()!.Init_Game(new Defaults(), false, 1);
        manager = EG_Main.vMng;
        panel = manager.viewPanel!;
        int count = EG_ViewManager.GetChildren(panel.FindView("Big")!.SceneObject).Length;
        if (count != 200) throw new InvalidOperationException($"The benchmark view holds {count} objects, not 200.");
    }

    /// <summary>The view panel's move: RoomExit, switch, both passes, the view's Sync.</summary>
    [Benchmark]
    public void EnterView() => panel.MoveView("Big", false);

    /// <summary>The manager's move: the same plus the buttons and saving both view IDs.</summary>
    [Benchmark]
    public void MoveViewAndSave() => manager.MoveView("Big", false);

    static string Yaml()
    {
        var y = new StringBuilder();
        y.AppendLine("name: ViewEntryBench");
        y.AppendLine("children:");
        y.AppendLine("  - name: EG_Main");
        y.AppendLine("    components: [ MyEscGameKit.EG_Main ]");
        y.AppendLine("    children:");
        y.AppendLine("      - { name: EG_ViewPanel, components: [ Group, { MyEscGameKit.EG_ViewPanel: { view_root: EG_Main/EG_ViewPanel/View_Root } } ], children: [ { name: View_Root, children: [ { name: EV_Small, components: [ MyEscGameKit.EG_View ] }, { include: big.yaml } ] } ] }");
        y.AppendLine("      - { name: EG_ViewUIPanel, components: [ Group, { MyEscGameKit.EG_ViewUIPanel: { l_btn: EG_Main/EG_ViewUIPanel/L, r_btn: EG_Main/EG_ViewUIPanel/R, b_btn: EG_Main/EG_ViewUIPanel/B } } ], children: [ { name: L }, { name: R }, { name: B } ] }");
        y.AppendLine("      - { name: EG_ItemIconPanel, components: [ Group, { MyEscGameKit.EG_ItemIconPanel: { itemList_root: EG_Main/EG_ItemIconPanel/W/List, itemList_scroll: EG_Main/EG_ItemIconPanel/W } } ], children: [ { name: W, components: [ ScrollArea ], children: [ { name: List } ] } ] }");
        y.AppendLine("      - { name: EG_ItemDetailPanel, components: [ Group, { MyEscGameKit.EG_ItemDetailPanel: { eid_root: EG_Main/EG_ItemDetailPanel/Root } } ], children: [ { name: Root } ] }");
        y.AppendLine("      - { name: EG_HintPanel, components: [ MyEscGameKit.EG_HintPanel ] }");
        File.WriteAllText(Path.Combine(Path.GetTempPath(), "big.yaml"), BigView());
        return y.ToString();
    }

    // 150 flag objects + 10 dials of 4 faces = 200 objects below the view.
    static string BigView()
    {
        var y = new StringBuilder();
        y.AppendLine("name: EV_Big");
        y.AppendLine("components: [ MyEscGameKit.EG_View ]");
        y.AppendLine("children:");
        for (int i = 0; i < 150; i++)
            y.AppendLine($"  - {{ name: Thing_{i}, components: [ {{ MyEscGameKit.EG_ViewObject: {{ {(i % 2 == 0 ? "showFlagID" : "hideFlagID")}: F{i % 10} }} }} ] }}");
        for (int d = 0; d < 10; d++)
        {
            y.AppendLine($"  - name: Dial_{d}");
            y.AppendLine($"    components: [ {{ MyEscGameKit.EG_DialObject: {{ dialFlagID: D{d} }} }} ]");
            y.AppendLine("    children:");
            for (int f = 0; f < 4; f++) y.AppendLine($"      - {{ name: Face_{f}, components: [ MyEscGameKit.EG_ViewObject ] }}");
        }
        return y.ToString();
    }
}
