/*
 * Compares what EG_Defaults and EG_Flag_Defaults hand out at the start of a game with a second
 * copy written down here. Catalogue lists the flags as text, Expected turns that text into keys
 * and start values, and the first test matches them against the built map. The remaining tests
 * check that callers get collections of their own, that the standard sounds and first view are as
 * listed, and that the sound files exist. Adding, moving or retyping a flag therefore means
 * editing Catalogue too, and the count of 104 if the number changes.
 */
using MyEscGameKit;

namespace TALVIR_2.Tests.Definitions;

/// <summary>The flag catalogue, the first view and the standard sounds, against the game's written definitions.</summary>
public class FlagCatalogueTests
{
    // Creation order; "b" a bool (false), "i" an int (0), any other mark is the start text after "t:".
    static readonly string Catalogue = """
        On_Transition_Move b, Arrive_Room_Front b, Get_Switch_S b, Get_Steel_Plate b, Set_Switch_S b, Set_Switch_P b,
        Hand_Statue_L_Status t:R, Hand_Statue_R_Status t:R, Get_Memo b, Open_Memo b,
        Box_Dial_1_Answer i, Box_Dial_2_Answer i, Box_Dial_3_Answer i, Box_Dial_1 i, Box_Dial_2 i, Box_Dial_3 i,
        Unlock_Dial_Box b, Get_Key_Blade b, Set_Steel_Plate b, Get_Rubber_Globe b, Get_Key_Grip b, Combined_Key b,
        Unlock_Wall_Rack b, Get_Candy b, Get_Gas_Handle b, Attach_Power_Plug b, Set_Gas_Handle b, Open_Gas_Tank b,
        Get_Lighter b, Get_Screw_Driver b, Remove_Drawer_Screw b, Get_Switch_P b, Get_Bottle b, Get_Jewel_Ring b,
        Remove_Jewel_Clasp b, Get_Jewel b, Set_Jewel b, Get_Falk b, Remove_Fan_Shield b,
        Washroom_Door_Switch_Answer_1 i, Washroom_Door_Switch_Answer_2 i, Washroom_Door_Switch_Answer_3 i,
        Washroom_Door_Switch_Answer_4 i, Washroom_Door_Switch_Answer_5 i,
        Get_Valve b, Washroom_Switch_Inputs b, Unlock_Washroom_Door b, Set_Ring b, Pull_Chain b, Get_Ball b,
        On_Fall_Wrench b, Fall_Wrench b, Get_Wrench b, Collect_Ball b, Remove_Heavy_Door_Clasp_R b,
        Remove_Heavy_Door_Clasp_L b, Remove_Heavy_Door_Clasp_B b, Open_Heavy_Door b, Set_Bolt b, Fix_Pipe_L b,
        Fix_Pipe_R b, Set_Valve b, Pour_Water b, Flow_Water b, Get_Drawer_Key b, Unlock_Drawer b, Pull_Drawer_Lever b,
        Get_Picture b, Get_Needle b, Set_Needle b, Drop_Pencil b, Get_Pencil b, Draw_Book_Paper b, Get_Memo_2 b,
        Hand_Statue_Switch_Answer_1 i, Hand_Statue_Switch_Answer_2 i, Hand_Statue_Switch_Answer_3 i,
        Hand_Statue_Switch_Answer_4 i, Hand_Statue_Switch_Answer_5 i, Hand_Statue_Switch_Answer_6 i,
        Hand_Statue_Input t:999999, Drop_Knife b, Get_Knife b, Split_Ball b, Get_Time_Bomb_Key b, Unlock_Time_Bomb b,
        Open_Bomb b, Safety_Switch_Answer_Lattice t:, Safety_Switch_Answer_Sofa t:, Safety_Switch_Answer_Metal_Door t:,
        Safety_Switch_Answer_Washplace t:, Safety_Switch_Answer_Wall_Rack t:, Safety_Switch_Input t:XXXXXX,
        Open_Evacuation_Room b, Get_Into_Evacuation_Room b, Avoid_Time_Bomb b, Bomb_Exploded_Once b,
        On_BadEnd_Fall b, On_BadEnd_Electroshock b, On_BadEnd_Crash b, On_BadEnd_Time_Bomb b, On_BadEnd_Poison_Gas b,
        On_Badend_Sensor b, On_BadEnd_Pressure b
        """;

    /// <summary>
    /// Entries are cut at commas and trimmed, which also removes the line breaks, then split at
    /// their first space. "Get_Memo b" gives Get_Memo with false, and "Safety_Switch_Input
    /// t:XXXXXX" gives the text "XXXXXX". A start text can't contain a comma, because it would be
    /// cut in two.
    /// </summary>
    static List<(string Key, object Value)> Expected() => Catalogue
        .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
        .Select(entry =>
        {
            var (key, mark) = (entry[..entry.IndexOf(' ')], entry[(entry.IndexOf(' ') + 1)..]);
            // Declaring the value as object lets the arms yield a bool, an int or a string, which
            // the type check later tells apart. A bare "t:" leaves an empty string.
            object value = mark switch { "b" => false, "i" => 0, _ => mark["t:".Length..] };
            return (key, value);
        })
        .ToList();

    [Fact]
    public void The_catalogue_holds_104_keys_in_order_with_their_kinds_and_start_values()
    {
        var expected = Expected();
        var flags = EG_Flag_Defaults.Get_Flags();
        Assert.Equal(104, expected.Count);
        // The sequences are compared element by element, so a flag in the wrong place fails just
        // like a missing one.
        Assert.Equal(expected.Select(e => e.Key), flags.Keys);
        foreach (var (key, value) in expected)
        {
            // The kind is checked before the value, so a wrong type is reported with the flag's
            // name and both type names.
            Assert.True(value.GetType() == flags[key].GetType(), $"{key} is a {flags[key].GetType().Name}, not a {value.GetType().Name}");
            Assert.Equal(value, flags[key]);
        }
        // The map reached through EG_Defaults must have the same keys in the same order as the one
        // built directly.
        Assert.Equal(flags.Keys, new EG_Defaults().Get_Init_Flags().Keys);
    }

    [Fact]
    public void Each_call_builds_a_new_map()
    {
        var defaults = new EG_Defaults();
        var first = defaults.Get_Init_Flags();
        var second = defaults.Get_Init_Flags();
        Assert.NotSame(first, second);
        // Changes the first map in three ways, a bool, a text and a removed key, and then looks
        // for traces of them in the second map and in a fresh one.
        first["Open_Bomb"] = true;
        first["Safety_Switch_Input"] = "SAFETY";
        first.Remove("Get_Memo");
        Assert.Equal(false, second["Open_Bomb"]);
        Assert.Equal("XXXXXX", second["Safety_Switch_Input"]);
        Assert.Equal(104, second.Count);
        Assert.Equal(104, EG_Flag_Defaults.Get_Flags().Count);
    }

    [Fact]
    public void The_four_standard_sounds_and_the_first_view()
    {
        var defaults = new EG_Defaults();
        var expected = new Dictionary<EG_SE_Name, string>
        {
            [EG_SE_Name.CLICK] = "Click",
            [EG_SE_Name.ITEM_OBTAIN] = "Item_Obtain_TALVIR",
            [EG_SE_Name.ITEM_DETAIL_OPEN] = "Item_Detail_Open_TALVIR",
            [EG_SE_Name.ITEM_DETAIL_CLOSE] = "Item_Detail_Close_TALVIR",
        };
        var first = defaults.Get_SE_List();
        Assert.Equal(expected, first);
        // Changing the returned list must not reach the next caller, who still gets "Click".
        first[EG_SE_Name.CLICK] = "Other";
        Assert.Equal(expected, defaults.Get_SE_List());
        // A new member of EG_SE_Name fails here until it is given a sound in the expected list.
        Assert.Equal(Enum.GetValues<EG_SE_Name>().Length, expected.Count);
        Assert.Equal("Last_Exit", defaults.Get_Init_View_ID());
    }

    [Fact]
    public void Every_sound_of_the_list_exists_in_the_content()
    {
        // Looks at the content folder on disk, because an ID without its .wav file would otherwise
        // go unnoticed by the comparisons above.
        string sounds = Path.Combine(Game.Tests.Scenes.TitleHost.Content(), "Sounds");
        foreach (var id in new EG_Defaults().Get_SE_List().Values)
            Assert.True(File.Exists(Path.Combine(sounds, id + ".wav")), $"no Sounds/{id}.wav");
    }
}
