/*
 * Checks which hints EG_Defaults gives for a given set of flags, and in what order. HintsWith does
 * the work: it starts a kit scene on the game's flag catalogue, forces every bool flag to one
 * value, flips the named ones and asks for the list. One theory starts from everything done and
 * undoes a single step; the other starts from nothing done and adds steps. Get_Hint_Lists is
 * handed no flags and finds those of the running kit, so a kit must be started before it is
 * called.
 */
using EscapeKit.Tests;
using MyEscGameKit;

namespace TALVIR_2.Tests.Definitions;

/// <summary>The 28 hint conditions, read from the catalogue's flags, in catalogue order.</summary>
public class HintCatalogueTests
{
    /// <summary>
    /// Serves as the list of ids that must each have a card in Hints.yaml. The order of the hints
    /// is checked by the expected lists in the theories, not against this array.
    /// </summary>
    static readonly string[] Order =
    [
        "Where_Is_Steel_Plate", "Where_Is_Switch_S", "Steel_Plate_Usage", "Rubber_Globe_Usage", "Switch_S_Usage",
        "Memo_Solution", "Key_Combine", "Key_Combine_Usage", "Gas_Handle_Usage", "Avoid_Poison_Gas", "Lighter_Usage",
        "Screw_Driver_Usage", "Jewel_Usage", "Where_Is_Falk", "Falk_Usage", "Washplace_Switch_Solution", "Ring_Usage",
        "Ball_Usage", "Avoid_Pressure", "Avoid_Suffocation", "Bottle_Usage", "Drawer_Key_Usage", "Where_Is_Needle",
        "Needle_Usage", "Pencil_Usage", "Memo_2_Solution", "Knife_Usage", "Safety_Switch_Order",
    ];

    /// <summary>The kit fixture scene with this game's flag catalogue in its store.</summary>
    static KitHost Kit()
    {
        var kit = new KitHost();
        // FixtureDefaults takes the catalogue as a method, so the kit's store is filled from the
        // game's own flags while the scene stays the fixture's.
        kit.Start(defaults: new FixtureDefaults { Flags = EG_Flag_Defaults.Get_Flags });
        return kit;
    }

    /// <summary>
    /// Gives the hints for a state where every bool flag equals allDone except the flipped ones.
    /// For example, (true, ["Fix_Pipe_L"]) sets all bools true, then Fix_Pipe_L false, and yields
    /// ["Avoid_Suffocation"]. Flags of other types keep their catalogue values.
    /// </summary>
    static List<string> HintsWith(bool allDone, string[] flipped)
    {
        using var kit = Kit();
        // Walks a copy, because SetFlag writes to the very flags being gone through.
        foreach (var (key, value) in kit.Flags.flagList.ToArray())
            if (value is bool) kit.Flags.SetFlag(allDone, key);
        // Must come after the loop above, which would otherwise overwrite the flipped flags.
        foreach (var key in flipped) kit.Flags.SetFlag(!allDone, key);
        // Taken once all flags are set, so that the comparison below sees only what Get_Hint_Lists
        // itself might write to slot 1.
        string before = Engine.KeyValueStore.GetString("Flags_1");
        var hints = new EG_Defaults().Get_Hint_Lists();
        Assert.Equal(before, Engine.KeyValueStore.GetString("Flags_1")); // the flags are only read
        return hints;
    }

    // With every task done, undoing the one step a hint is about shows that hint alone.
    [Theory]
    [InlineData("Where_Is_Steel_Plate", "Get_Steel_Plate")]
    [InlineData("Where_Is_Switch_S", "Get_Switch_S")]
    [InlineData("Steel_Plate_Usage", "Set_Steel_Plate")]
    [InlineData("Rubber_Globe_Usage", "Get_Key_Grip")]
    [InlineData("Switch_S_Usage", "Set_Switch_S")]
    [InlineData("Memo_Solution", "Unlock_Dial_Box")]
    [InlineData("Key_Combine", "Combined_Key")]
    [InlineData("Key_Combine_Usage", "Unlock_Wall_Rack")]
    [InlineData("Gas_Handle_Usage", "Set_Gas_Handle")]
    [InlineData("Avoid_Poison_Gas", "Open_Gas_Tank")]
    [InlineData("Lighter_Usage", "Get_Screw_Driver")]
    [InlineData("Screw_Driver_Usage", "Remove_Drawer_Screw")]
    [InlineData("Jewel_Usage", "Set_Jewel")]
    [InlineData("Where_Is_Falk", "Get_Falk")]
    [InlineData("Falk_Usage", "Remove_Fan_Shield")]
    [InlineData("Washplace_Switch_Solution", "Unlock_Washroom_Door")]
    [InlineData("Ring_Usage", "Pull_Chain")]
    [InlineData("Ball_Usage", "Fall_Wrench")]
    [InlineData("Avoid_Pressure", "Open_Heavy_Door")]
    [InlineData("Avoid_Suffocation", "Fix_Pipe_L")]
    [InlineData("Avoid_Suffocation", "Fix_Pipe_R")]
    [InlineData("Bottle_Usage", "Pour_Water")]
    [InlineData("Drawer_Key_Usage", "Unlock_Drawer")]
    [InlineData("Where_Is_Needle", "Get_Needle")]
    [InlineData("Needle_Usage", "Set_Needle")]
    [InlineData("Pencil_Usage", "Draw_Book_Paper")]
    [InlineData("Memo_2_Solution", "Drop_Knife")]
    [InlineData("Knife_Usage", "Split_Ball")]
    [InlineData("Safety_Switch_Order", "Avoid_Time_Bomb")]
    public void Undoing_the_step_of_a_hint_shows_that_hint_alone(string hint, string step) =>
        Assert.Equal([hint], HintsWith(allDone: true, [step]));

    /// <summary>
    /// Each row holds the flags set to true, then the hints expected. With nothing set, the plate
    /// and the switch each give a Where_Is hint; the Get flag turns it into the Usage hint and the
    /// Set flag ends it. That is why most rows begin with those four flags: they clear the two
    /// opening hints and leave only the one under test.
    /// </summary>
    public static TheoryData<string[], string[]> FromANewGame => new()
    {
        { [], ["Where_Is_Steel_Plate", "Where_Is_Switch_S"] },
        { ["Get_Steel_Plate", "Get_Switch_S"], ["Steel_Plate_Usage", "Switch_S_Usage"] },
        // Both halves of a two-flag opening are needed.
        { ["Get_Steel_Plate", "Get_Switch_S", "Set_Steel_Plate", "Set_Switch_S", "Get_Key_Grip"], [] },
        { ["Get_Steel_Plate", "Get_Switch_S", "Set_Steel_Plate", "Set_Switch_S", "Get_Key_Grip", "Get_Key_Blade"], ["Key_Combine"] },
        { ["Get_Steel_Plate", "Get_Switch_S", "Set_Steel_Plate", "Set_Switch_S", "Get_Lighter"], [] },
        { ["Get_Steel_Plate", "Get_Switch_S", "Set_Steel_Plate", "Set_Switch_S", "Get_Lighter", "Get_Candy"], ["Lighter_Usage"] },
        // The pipes: suffocation until both are fixed, then the bottle.
        { ["Get_Steel_Plate", "Get_Switch_S", "Set_Steel_Plate", "Set_Switch_S", "Open_Heavy_Door", "Get_Bottle"], ["Avoid_Suffocation"] },
        { ["Get_Steel_Plate", "Get_Switch_S", "Set_Steel_Plate", "Set_Switch_S", "Open_Heavy_Door", "Get_Bottle", "Fix_Pipe_R"], ["Avoid_Suffocation"] },
        { ["Get_Steel_Plate", "Get_Switch_S", "Set_Steel_Plate", "Set_Switch_S", "Open_Heavy_Door", "Get_Bottle", "Fix_Pipe_R", "Fix_Pipe_L"], ["Bottle_Usage"] },
        { ["Get_Steel_Plate", "Get_Switch_S", "Set_Steel_Plate", "Set_Switch_S", "Fix_Pipe_R", "Fix_Pipe_L", "Get_Bottle"], ["Bottle_Usage"] },
        // The bomb's order only after it has gone off once, and no longer once escaped.
        { ["Get_Steel_Plate", "Get_Switch_S", "Set_Steel_Plate", "Set_Switch_S", "Bomb_Exploded_Once"], ["Safety_Switch_Order"] },
        { ["Get_Steel_Plate", "Get_Switch_S", "Set_Steel_Plate", "Set_Switch_S", "Bomb_Exploded_Once", "Avoid_Time_Bomb"], [] },
        // Several at once come in catalogue order, whatever order the flags were set in.
        { ["Get_Knife", "Get_Ball", "Get_Memo_2", "Get_Switch_S", "Get_Steel_Plate", "Get_Drawer_Key"],
          ["Steel_Plate_Usage", "Switch_S_Usage", "Ball_Usage", "Drawer_Key_Usage", "Memo_2_Solution", "Knife_Usage"] },
    };

    /// <summary>
    /// A new game here means every bool flag forced to false, even one that the catalogue might
    /// start as true.
    /// </summary>
    [Theory]
    [MemberData(nameof(FromANewGame))]
    public void From_a_new_game_the_flags_set_give_the_list(string[] set, string[] expected) =>
        Assert.Equal(expected, HintsWith(allDone: false, set));

    [Fact]
    public void Every_task_done_gives_no_hint_and_every_hint_has_its_card()
    {
        Assert.Empty(HintsWith(allDone: true, []));
        string cards = File.ReadAllText(Path.Combine(Game.Tests.Scenes.TitleHost.Content(), "Scenes", "GameScene", "Hints.yaml"));
        // The comma ends the id, so that the card of Key_Combine_Usage can't pass for a missing
        // card of Key_Combine.
        foreach (var id in Order) Assert.Contains("ID: " + id + ",", cards);
        Assert.Equal(28, Order.Distinct().Count());
    }

    [Fact]
    public void Each_call_builds_a_new_list()
    {
        using var kit = Kit();
        var defaults = new EG_Defaults();
        var first = defaults.Get_Hint_Lists();
        // Spoils the first list on purpose: if the second call handed out the same list again,
        // "Changed" would turn up in it.
        first.Add("Changed");
        Assert.Equal(["Where_Is_Steel_Plate", "Where_Is_Switch_S"], defaults.Get_Hint_Lists());
    }
}
