/*
 * Plays slot 1, then slot 2, then continues each in turn through one Player, and checks that
 * neither game changes the other. Slot.Live takes a snapshot before the player goes home, and
 * AssertSame compares it with a new one once that slot is continued. While one slot is being
 * played, the other can be checked only through its stored texts, because the game's managers are
 * static and hold one game at a time.
 */
using Engine;
using Game.Tests.AppKit.Prefs;
using MyEscGameKit;

namespace TALVIR_2.Tests.Walkthrough;

/// <summary>Two games in the two slots, through the title and the real game scene: neither touches the other.</summary>
public class TwoSlotTests
{
    /// <summary>What a slot holds: its saved texts, as the store has them, and the live game read back from them.</summary>
    sealed record Slot(string View, string PreviousView, List<string> Items, Dictionary<string, object> Flags, int Deaths, string[] Stored)
    {
        /// <summary>
        /// The -1 defaults keep a missing number apart from a stored 0.
        /// </summary>
        public static string[] StoredTexts(int n) =>
        [
            KeyValueStore.GetString(SlotKeys.Flags(n)), KeyValueStore.GetString(SlotKeys.OwnItemIDs(n)),
            KeyValueStore.GetString(SlotKeys.CurrentViewID(n)), KeyValueStore.GetString(SlotKeys.PreviousViewID(n)),
            KeyValueStore.GetInt(SlotKeys.CountOfDeath(n), -1).ToString(), KeyValueStore.GetInt(SlotKeys.HasSaveData(n), -1).ToString(),
        ];

        /// <summary>
        /// Slot n must be the one in play: n picks only the death count and stored texts, the rest
        /// comes from the live managers. The collections are copied so that later play can't alter
        /// the snapshot.
        /// </summary>
        public static Slot Live(int n) => new(
            EG_Main.vMng.GetCurrentViewID(), EG_Main.vMng.GetPreviousViewID(), Player.Items.itemIconPanel!.ownItemIDs.ToList(),
            Player.Flags.flagList.ToDictionary(kv => kv.Key, kv => kv.Value), BadEnd_Manager.DeathCount(n), StoredTexts(n));
    }

    /// <summary>
    /// Compares member by member because a record's own equality would compare the list, dictionary
    /// and array by reference.
    /// </summary>
    static void AssertSame(Slot left, Slot now)
    {
        Assert.Equal(left.View, now.View);
        Assert.Equal(left.PreviousView, now.PreviousView);
        Assert.Equal(left.Items, now.Items);
        Assert.Equal(left.Flags, now.Flags);
        Assert.Equal(left.Deaths, now.Deaths);
        Assert.Equal(left.Stored, now.Stored);
    }

    /// <summary>
    /// Starts and ends in the view that shows the statue, so it can run twice in a row; each run
    /// adds one death.
    /// </summary>
    static void DieAtTheFaceStatue(Player p)
    {
        p.Tap("VIEW_Face_Statue");
        p.Tap("Face_Statue_Switch");
        p.WaitForResult();
        p.Retry();
        p.Back();
    }

    [Fact]
    public void Each_slot_continues_exactly_as_it_was_left_while_the_other_is_played()
    {
        using var p = new Player("en");
        p.OpenTitleFirstTime();
        p.StartNewGameInSlot1();
        p.EnterBuilding();
        DieAtTheFaceStatue(p);
        p.TakeSteelPlate();
        p.TakeSwitchS();
        var slot1 = Slot.Live(1);
        Assert.Equal(("Sofa", 1), (slot1.View, slot1.Deaths));
        Assert.Equal(["Steel_Plate", "Switch_S"], slot1.Items);
        // The slot's texts are what .NET's binary formatter writes for the game's own live collections.
        Assert.Equal(BinaryFormatterOracle.Serialize(Player.Items.itemIconPanel!.ownItemIDs), KeyValueStore.GetString(SlotKeys.OwnItemIDs(1)));
        Assert.Equal(BinaryFormatterOracle.Serialize(Player.Flags.flagList), KeyValueStore.GetString(SlotKeys.Flags(1)));
        p.GoHomeFromMenu();

        p.StartNewGameInEmptySlot(2);
        Assert.Equal("Last_Exit", p.ViewID);
        Assert.Empty(Player.Items.itemIconPanel!.ownItemIDs);
        Assert.False(p.Flag("Get_Steel_Plate"));
        Assert.Equal(0, BadEnd_Manager.DeathCount(2));
        p.EnterBuilding();
        p.TakeSteelPlate();
        p.Back();
        p.Right();
        DieAtTheFaceStatue(p);
        DieAtTheFaceStatue(p);
        var slot2 = Slot.Live(2);
        Assert.Equal(("Room_Front", 2), (slot2.View, slot2.Deaths));
        Assert.Equal(["Steel_Plate"], slot2.Items);
        Assert.Equal(slot1.Stored, Slot.StoredTexts(1));
        p.GoHomeFromMenu();

        p.ContinueSlot(1);
        AssertSame(slot1, Slot.Live(1));
        p.FitSwitchS(); // and it plays on from there
        // Slot 1 has just moved on by a step, and slot 2's texts must still be as they were left.
        Assert.Equal(slot2.Stored, Slot.StoredTexts(2));
        p.GoHomeFromMenu();

        p.ContinueSlot(2);
        AssertSame(slot2, Slot.Live(2));
        Assert.Equal(1, BadEnd_Manager.DeathCount(1));
        Assert.Empty(Player.Errors());
    }
}
