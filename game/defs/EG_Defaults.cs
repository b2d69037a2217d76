using Engine;
using MyEscGameKit;

namespace TALVIR_2;

/// <summary>This game's content for the kit: flags, first view, hints, standard sounds and the random answers.</summary>
public sealed class EG_Defaults : IEG_Defaults
{
    public Dictionary<string, object> Get_Init_Flags() => EG_Flag_Defaults.Get_Flags();

    public string Get_Init_View_ID() => "Last_Exit";

    public List<string> Get_Hint_Lists() => EG_Hint_Defaults.Get_Hints();

    public Dictionary<EG_SE_Name, string> Get_SE_List() => new()
    {
        [EG_SE_Name.CLICK] = "Click",
        [EG_SE_Name.ITEM_OBTAIN] = "Item_Obtain_TALVIR",
        [EG_SE_Name.ITEM_DETAIL_OPEN] = "Item_Detail_Open_TALVIR",
        [EG_SE_Name.ITEM_DETAIL_CLOSE] = "Item_Detail_Close_TALVIR",
    };

    /// <summary>Draws a new game's answers; on every start settles a bomb countdown the slot was left in.</summary>
    public void Preset_Init(bool isLoadGame)
    {
        var f = EG_Main.fMng;
        if (!isLoadGame)
        {
            var even = Shuffle([0, 2, 4, 6]);
            var odd = Shuffle([1, 3, 5, 7]);
            f.SetFlag(odd[0], "Box_Dial_1_Answer");
            f.SetFlag(odd[1], "Box_Dial_2_Answer");
            f.SetFlag(even[0], "Box_Dial_3_Answer");

            var washroom = Shuffle([0, 1, 2, 3, 4]);
            for (int i = 0; i < 5; i++) f.SetFlag(washroom[i], "Washroom_Door_Switch_Answer_" + (i + 1));

            var statue = Shuffle([0, 1, 2, 3, 4, 5]);
            for (int i = 0; i < 6; i++) f.SetFlag(statue[i], "Hand_Statue_Switch_Answer_" + (i + 1));

            var letters = Shuffle(["A", "F", "E", "T", "Y"]);
            string[] places = ["Lattice", "Sofa", "Metal_Door", "Washplace", "Wall_Rack"];
            for (int i = 0; i < 5; i++) f.SetFlag(letters[i], "Safety_Switch_Answer_" + places[i]);
        }
        if (f.GetFlag("Open_Bomb") && !f.GetFlag("Avoid_Time_Bomb"))
        {
            f.SetFlag(true, "On_BadEnd_Time_Bomb");
            EG_Main.vMng.MoveView("Time_Bomb", false);
        }
    }

    public void Preset_Init_Debug(bool isLoadGame) { }

    /// <summary>A uniformly random order: every element gets a fresh random UUID as its key, then a stable sort. The UUIDs come from the engine, so a recorded play draws the same answers again.</summary>
    internal static T[] Shuffle<T>(T[] items) =>
        items.Select(item => (Key: Randomness.NewUuid(), Item: item)).OrderBy(p => p.Key).Select(p => p.Item).ToArray();
}
