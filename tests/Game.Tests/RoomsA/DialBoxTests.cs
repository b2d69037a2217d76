/*
 * Plays the dial box through taps and checks both outcomes of its open button. Each test builds
 * its own RoomsGame first, because flags, items and views are then reached through static members
 * of that class. The wanted combination is read back from the flags by Answer, and the picture on
 * screen is read by ShownFace, so a test can compare the stored dial value with what the player
 * sees. Most of the paths start at RoomsA.ToDialBox; only the first test walks there past the
 * chain.
 */
using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.RoomsA;

/// <summary>The dial box behind the chain: the drawn combination opens it, anything else blows it up.</summary>
public class DialBoxTests
{
    /// <summary>
    /// Takes a dial number from 1 to 3 and returns the symbol index it must show, 0 to 7. Reading
    /// it from the running game keeps the tests independent of any fixed combination.
    /// </summary>
    static int Answer(int dial) => RoomsGame.Flags.GetFlag<int>("Box_Dial_" + dial + "_Answer");

    /// <summary>
    /// Looks through all eight face layers instead of stopping at the first hit, so two faces shown
    /// at once fail the test. Returns -1 when no face is shown, which can never equal an answer.
    /// </summary>
    static int ShownFace(RoomsGame game, int dial)
    {
        int shown = -1;
        for (int k = 0; k < 8; k++)
            if (RoomsA.Shown(game, "Dial_Box", $"Box_Closed/Dial_{dial}/Dial_{dial}_Face_{k}"))
            {
                Assert.Equal(-1, shown);
                shown = k;
            }
        return shown;
    }

    [Fact]
    public void The_box_is_reached_only_with_the_chain_aside()
    {
        using var game = new RoomsGame();
        RoomsA.Set("Set_Steel_Plate");
        RoomsGame.ViewMng.MoveView("Floor_Hole", false);
        game.Tap("VIEW_Wall_Hole");
        // The way to the box is a child of the pulled-aside chain, so it stays hidden as long as
        // the chain hangs.
        Assert.False(RoomsA.Shown(game, "Wall_Hole", "Chain_Pulled_Aside/VIEW_Dial_Box"));
        // Stands in for picking up the glove: both the owned item and its pick-up flag are put in
        // place before the chain is tapped.
        RoomsA.Own("Rubber_Globe");
        RoomsA.Set("Get_Rubber_Globe");
        game.Tap("Chain_Hanging");
        Assert.True(game.Flag("On_Transition_Move"));
        game.Tap("Chain_Pulled_Aside/VIEW_Dial_Box");
        Assert.Equal("Dial_Box", game.ViewID);
    }

    [Fact]
    public void The_drawn_combination_opens_the_box_for_good()
    {
        using var game = new RoomsGame();
        RoomsA.ToDialBox(game);
        for (int i = 0; i < Answer(1); i++) game.Tap("Box_Closed/Dial_1_Right");
        // Turns the second dial the other way round to cover the left arrow. From 0, 8 - a steps
        // down land on a: for an answer of 3, five taps pass 7, 6, 5, 4 and stop at 3.
        for (int i = 0; i < 8 - Answer(2); i++) game.Tap("Box_Closed/Dial_2_Left");
        for (int i = 0; i < Answer(3); i++) game.Tap("Box_Closed/Dial_3_Right");
        for (int d = 1; d <= 3; d++) Assert.Equal(Answer(d), ShownFace(game, d));
        Assert.True(game.Played("Dial"));

        game.Tap("Box_Closed/Open_Button");
        Assert.True(game.Played("Switch_2"));
        Assert.True(game.Flag("Unlock_Dial_Box"));
        Assert.True(game.Played("Unlock"));
        Assert.True(RoomsA.Shown(game, "Dial_Box", "Box_Open"));
        Assert.False(RoomsA.Shown(game, "Dial_Box", "Box_Closed"));
        game.Tap("Box_Open/ITEM_Key_Blade");
        game.Tap("Box_Open/ITEM_Switch_P");
        Assert.True(RoomsGame.Items.HasItem("Key_Blade"));
        Assert.True(RoomsGame.Items.HasItem("Switch_P"));

        // Leaving and coming back makes the view build its look from the flags again, so an
        // opening that was only drawn and not stored would show up here.
        game.Back();
        game.Tap("Chain_Pulled_Aside/VIEW_Dial_Box");
        Assert.True(RoomsA.Shown(game, "Dial_Box", "Box_Open"));
        Assert.False(RoomsA.Shown(game, "Dial_Box", "Box_Open/ITEM_Key_Blade"));
        // Frozen once open: a turn asked by anything else changes nothing.
        game.InView("Dial_Box", "Box_Closed/Dial_1").GetComponent<MyEscGameKit.EG_DialObject>()!.TurnNext();
        // The turn goes straight to the dial component, past the hidden arrows, so it is the dial
        // itself that has to refuse it.
        Assert.Equal(Answer(1), RoomsGame.Flags.GetFlag<int>("Box_Dial_1"));
        Assert.Equal(0, BadEnd_Manager.DeathCount(1));
    }

    /// <summary>
    /// Each dial is wrong once while the other two are right, which proves that the button checks
    /// all three and not just one of them.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void One_dial_off_its_symbol_explodes_and_the_retry_keeps_the_dials(int offDial)
    {
        using var game = new RoomsGame();
        // Puts the wrong dial one symbol further, wrapping at eight: an answer of 7 becomes 0. The
        // dials are set before the view is entered, so they need no taps.
        for (int d = 1; d <= 3; d++) RoomsGame.Flags.SetFlag(d == offDial ? (Answer(d) + 1) % 8 : Answer(d), "Box_Dial_" + d);
        RoomsA.ToDialBox(game);
        game.Tap("Box_Closed/Open_Button");
        Assert.True(RoomsA.Shown(game, "Dial_Box", "Box_Closed/Box_Lamp"));
        Assert.Equal(BadEnd.EXPLOSION, GameScene.Get.beMng.cause_of_death);
        Assert.False(game.Flag("Unlock_Dial_Box"));

        game.Host.Run(6.1f);
        game.Retry();
        Assert.Equal("Dial_Box", game.ViewID);
        Assert.False(RoomsA.Shown(game, "Dial_Box", "Box_Closed/Box_Lamp"));
        Assert.True(RoomsA.Shown(game, "Dial_Box", "Box_Closed"));
        // The same expression as in the set-up: after the retry the two right dials and the wrong
        // one must hold exactly what they held before.
        for (int d = 1; d <= 3; d++)
            Assert.Equal(d == offDial ? (Answer(d) + 1) % 8 : Answer(d), RoomsGame.Flags.GetFlag<int>("Box_Dial_" + d));
    }

    /// <summary>
    /// Untouched dials stand at 0, so an odd first answer can never match them and pressing the
    /// button straight away has to fail.
    /// </summary>
    [Fact]
    public void A_new_game_explodes_at_once_since_the_first_answer_is_odd()
    {
        using var game = new RoomsGame();
        Assert.Equal(1, Answer(1) % 2);
        RoomsA.ToDialBox(game);
        game.Tap("Box_Closed/Open_Button");
        Assert.Equal(1, BadEnd_Manager.DeathCount(1));
    }

    [Fact]
    public void The_arrows_wrap_round_the_eight_symbols()
    {
        using var game = new RoomsGame();
        RoomsA.ToDialBox(game);
        game.Tap("Box_Closed/Dial_3_Left");
        // One step down from 0 gives 7, not -1; the step up that follows goes from 7 back to 0.
        // Flag and picture are both checked so that they can't drift apart.
        Assert.Equal(7, RoomsGame.Flags.GetFlag<int>("Box_Dial_3"));
        Assert.Equal(7, ShownFace(game, 3));
        game.Tap("Box_Closed/Dial_3_Right");
        Assert.Equal(0, ShownFace(game, 3));
        Assert.Equal(2, game.PlayedCount("Dial"));
    }
}
