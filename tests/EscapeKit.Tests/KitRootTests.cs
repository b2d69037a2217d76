/*
 * Checks how Init_Game chooses between a new game, a loaded game and the two debug modes, and
 * which static root and managers EG_Main exposes before and after it. FixtureDefaults records the
 * preset calls and FixtureView records what could be read during its Sync, so the order of the
 * start-up steps can be asserted afterwards.
 */
using Engine;
using MyEscGameKit;

namespace EscapeKit.Tests;

public sealed class KitRootTests
{
    [Fact]
    public void Debug_load_initialises_from_the_slot_and_passes_true_to_the_presets()
    {
        using var kit = new KitHost();
        kit.Start();
        kit.Flags.SetFlag(true, "Lamp_On");
        // The same host starts again on slot 1, where the first game saved Lamp_On. debug_load
        // takes effect although isLoadGame is false, and Start makes new defaults, so Handed and
        // Presets tell of this second start only.
        var main = kit.Start(isLoadGame: false, debugLoad: true);
        Assert.True(kit.Flags.GetFlag("Lamp_On"));
        Assert.Null(kit.Defaults.Handed);
        Assert.Equal([(true, false)], kit.Defaults.Presets);
        Assert.Same(main, EG_Main.Get);
    }

    [Fact]
    public void Debug_run_uses_slot_2_and_calls_both_presets()
    {
        using var kit = new KitHost();
        kit.Start(slot: 1, debug: true);
        // Slot 1 was asked for, but the debug run replaces it with slot 2 and leaves slot 1
        // unmarked.
        Assert.Equal(2, KeyValueStore.GetInt("Last_Slot"));
        Assert.Equal(1, KeyValueStore.GetInt("Has_SaveData_2"));
        Assert.False(KeyValueStore.HasKey("Has_SaveData_1"));
        Assert.Equal(2, kit.Main.sMng!.save_slot);
        Assert.Equal([(false, false), (false, true)], kit.Defaults.Presets);
    }

    [Fact]
    public void The_first_view_is_synchronised_with_flags_and_items_ready_and_hints_not_yet()
    {
        using var kit = new KitHost();
        kit.Start();
        var seen = kit.View<FixtureView>("Room_A").Seen;
        // During this first Sync the hint card still counts as not hidden, yet it is inactive once
        // Start returns, so hints are set up after the first view.
        Assert.Equal("prev= cur=Room_A flags=True items=True hintsHidden=False onViewSync=True", Assert.Single(seen));
        Assert.False(kit.Obj(KitHost.Cards + "/EHC_A").ActiveSelf);
    }

    [Fact]
    public void A_new_game_scene_brings_a_new_root_and_new_managers()
    {
        using var kit = new KitHost();
        var first = kit.Start();
        // The managers are static, so the old one must be kept here before the second start
        // replaces it.
        var flags = EG_Main.fMng;
        var second = kit.Start(isLoadGame: true);
        Assert.NotSame(first, second);
        Assert.Same(second, EG_Main.Get);
        Assert.NotSame(flags, EG_Main.fMng);
    }

    [Fact]
    public void Before_Init_Game_there_is_no_kit_root()
    {
        using var kit = new KitHost();
        kit.Load();
        Assert.Null(EG_Main.Find());
        var e = Assert.Throws<InvalidOperationException>(() => EG_Main.Get);
        Assert.Contains("EG_Main", e.Message);
    }

    [Fact]
    public void Standard_sounds_come_from_the_games_list_at_each_use()
    {
        using var kit = new KitHost();
        kit.Start();
        kit.TakeSounds();
        EG_Main.PlaySE(EG_SE_Name.ITEM_DETAIL_CLOSE);
        Assert.Equal(["Detail_Close"], kit.TakeSounds());
    }
}
