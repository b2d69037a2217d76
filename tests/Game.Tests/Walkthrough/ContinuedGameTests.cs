/*
 * Plays the shared walkthrough steps up to a chosen point, leaves for the title through the menu,
 * continues slot 1 and compares the restored state with what was there before. One test leaves at
 * a quiet moment and expects everything back; the other leaves while the bomb is running and
 * expects it reset. Both then play on to the result, so a restored state that merely looks right
 * is not enough.
 */
using Engine;

namespace TALVIR_2.Tests.Walkthrough;

/// <summary>A game left for the title mid-way and continued from its slot goes on where it was left.</summary>
public class ContinuedGameTests
{
    [Fact]
    public void Quitting_to_the_title_and_continuing_slot_1_resumes_the_same_view_items_and_flags()
    {
        using var p = new Player("en");
        p.OpenTitleFirstTime();
        p.StartNewGameInSlot1();
        WalkthroughTests.PlayToWashplace(p);

        string view = p.ViewID;
        // ToList and ToDictionary take copies, so the later comparison is against the state before
        // quitting and not against collections the game may have changed since.
        var items = Player.Items.itemIconPanel!.ownItemIDs.ToList();
        var flags = Player.Flags.flagList.ToDictionary(kv => kv.Key, kv => kv.Value);
        Assert.Equal("Washplace", view);
        Assert.Equal(["Rubber_Globe", "Ball", "Bottle"], items);

        p.GoHomeFromMenu();
        Assert.Equal("TitleScene", p.SceneName);
        Assert.Equal(1, KeyValueStore.GetInt("Has_SaveData_1"));
        Assert.Equal(1, KeyValueStore.GetInt("Last_Slot"));

        p.ContinueSlot1();
        Assert.Equal("GameScene", p.SceneName);
        Assert.Equal(view, p.ViewID);
        Assert.Equal(items, Player.Items.itemIconPanel!.ownItemIDs);
        Assert.Equal(flags, Player.Flags.flagList);
        // Equal flags do not show that the view was redrawn from them, so the objects are checked
        // too: cabinet open, taken ball gone.
        Assert.True(p.Shown("Mirror_Cabinet_Open"));
        Assert.False(p.Shown("Mirror_Cabinet_Open/ITEM_Ball"));
        Assert.True(p.Shown("VIEW_Faucet"));

        // The game goes on from there to the ending.
        WalkthroughTests.PlayFromWashplaceToBombKey(p);
        p.UnlockBomb();
        p.OpenBomb();
        p.PressSafetyAndShelter();
        p.WaitOutTheBlast();
        p.WalkOut();
        Assert.Equal(0, p.Deaths);
        Assert.Equal("Excellent!!!", p.Host.Object("Result/Rating").GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void A_game_left_during_the_countdown_continues_at_the_bomb_set_back_and_can_still_be_won()
    {
        using var p = new Player("en");
        p.OpenTitleFirstTime();
        p.StartNewGameInSlot1();
        WalkthroughTests.PlayToBombKey(p);
        p.UnlockBomb();
        p.OpenBomb();
        p.PressSwitch('S');
        p.PressSwitch('A');
        Assert.Equal("XXXXSA", p.Text("Safety_Switch_Input"));

        p.GoHomeFromMenu();
        p.ContinueSlot1();
        // The player left from the switch showing A, yet continues at the bomb, which is where
        // OpenBomb must start. The unlock flag survives, so no key is needed, but the input is
        // back to XXXXXX and all six letters must be pressed again.
        Assert.Equal("Time_Bomb", p.ViewID);
        Assert.False(p.Bomb().start_time_bomb);
        Assert.True(p.Flag("Unlock_Time_Bomb"));
        Assert.False(p.Flag("On_BadEnd_Time_Bomb"));
        Assert.Equal("XXXXXX", p.Text("Safety_Switch_Input"));
        Assert.True(p.Shown("Time_Bomb_Closed"));
        Assert.Equal(0, p.Deaths);

        p.OpenBomb();
        p.PressSafetyAndShelter();
        p.WaitOutTheBlast();
        p.WalkOut();
        Assert.Equal("Excellent!!!", p.Host.Object("Result/Rating").GetComponent<TextLabel>()!.Text);
    }
}
