/*
 * Checks the washroom door puzzle from its clue to the open door: the places of numbers and
 * switches, the input string, the unlocking and the explosion. Each scene test starts a new game
 * already standing in a view through RoomsBGame.At and then plays by real taps, with Press
 * entering switches on the panel. Switches are named by index, so the right order is 0 to 4
 * wherever the game's answer flags have put them. Enter judges the last five presses; the door
 * then needs a tap of its own to open.
 */
using System.Numerics;
using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.RoomsB;

/// <summary>The fan's numbers, the five-switch lock panel and the washroom door it unlocks.</summary>
public class WashroomLockTests
{
    [Theory]
    [InlineData("", 0, "0")]
    [InlineData("0123", 4, "01234")]
    [InlineData("01234", 0, "12340")]
    [InlineData("30123", 4, "01234")]
    public void The_input_keeps_the_last_five_presses(string before, int k, string after) =>
        Assert.Equal(after, EV_Washroom_Door_Switch.Append(before, k));

    /// <summary>
    /// Works only while the panel is the current view, since Tap looks below that view and fails if
    /// the touch lands elsewhere. An empty list presses nothing.
    /// </summary>
    static void Press(RoomsGame game, params int[] switches)
    {
        foreach (int k in switches) game.Tap($"Switch_Pivot_{k}/Washroom_Switch_{k}");
    }

    [Fact]
    public void Switches_and_numbers_stand_at_their_drawn_places_and_the_switches_stay_upright()
    {
        using var game = RoomsBGame.At("Washroom_Door_Switch");
        for (int k = 0; k < 5; k++)
        {
            // The expected angle comes from this game's own flags: an answer of 3 turns the pivot
            // to 216 degrees and the switch inside it to -216, which leaves the switch upright on
            // the screen.
            float place = 72f * RoomsBGame.Answer(k);
            Assert.Equal(place, game.InView("Washroom_Door_Switch", $"Switch_Pivot_{k}").LocalEulerAngles.Z);
            Assert.Equal(-place, game.InView("Washroom_Door_Switch", $"Switch_Pivot_{k}/Washroom_Switch_{k}").LocalEulerAngles.Z);
            Assert.Equal(0, game.InView("Washroom_Door_Switch", $"Switch_Pivot_{k}/Washroom_Switch_{k}").Transform.EulerAngles.Z, 3);
        }
        RoomsGame.ViewMng.MoveView("Fan", false);
        for (int k = 0; k < 5; k++)
        {
            float place = 72f * RoomsBGame.Answer(k);
            Assert.Equal(place, game.InView("Fan", $"Number_Back_{k}").LocalEulerAngles.Z);
            Assert.Equal(place, game.InView("Fan", $"Number_Front_{k}").LocalEulerAngles.Z);
            // Number k and switch k share one place on the screen.
            var number = game.InView("Fan", $"Number_Back_{k}/Number_Back_{k}_Digit").Transform.Position;
            // The switch is measured from its pivot, the number from the origin; only the
            // directions are compared, so the two distances may differ.
            var pivot = game.InView("Washroom_Door_Switch", $"Switch_Pivot_{k}/Washroom_Switch_{k}").Transform.Position
                - game.InView("Washroom_Door_Switch", $"Switch_Pivot_{k}").Transform.Position;
            Assert.Equal(Angle(number), Angle(pivot), 2);
        }
        Assert.Equal(EV_Fan.RestAngle, game.InView("Fan", "Fan_Blades").LocalEulerAngles.Z);
    }

    static float Angle(Vector3 p) => MathF.Atan2(p.Y, p.X);

    [Fact]
    public void Only_the_last_five_presses_count_and_the_door_opens_for_good()
    {
        using var game = RoomsBGame.At("Washroom_Door");
        game.Tap("Washroom_Door_Closed");
        Assert.True(game.Played("Door_Knob_2"));
        Assert.True(game.InView("Washroom_Door", "Washroom_Door_Closed").ActiveSelf);

        game.Tap("VIEW_Washroom_Door_Switch");
        // Six presses: the leading 3 drops out and 01234 remains.
        Press(game, 3, 0, 1, 2, 3, 4);
        game.Tap("Washroom_Switch_Enter");
        Assert.True(game.Flag("Unlock_Washroom_Door"));
        Assert.True(game.Played("Unlock"));
        // No Back here: the panel returns to the door by itself after unlocking.
        game.Host.Run(0.6f);
        Assert.Equal("Washroom_Door", game.ViewID);

        game.Tap("Washroom_Door_Closed");
        Assert.True(game.Played("Open_Door_Big"));
        Assert.True(game.Flag("Washroom_Switch_Inputs"));
        game.Back();
        RoomsGame.ViewMng.MoveView("Washroom_Door", true);
        Assert.True(game.InView("Washroom_Door", "Washroom_Door_Open").ActiveSelf);
        Assert.False(game.InView("Washroom_Door", "Washroom_Door_Closed").ActiveSelf);
        game.Tap("Washroom_Door_Open/VIEW_Washplace");
        Assert.Equal("Washplace", game.ViewID);
    }

    /// <summary>
    /// The cases are no press, one too few, two swapped, and one too many: 012340 keeps 12340, so a
    /// right run followed by another press fails.
    /// </summary>
    [Theory]
    [InlineData(new int[0])]
    [InlineData(new[] { 0, 1, 2, 3 })]
    [InlineData(new[] { 1, 0, 2, 3, 4 })]
    [InlineData(new[] { 0, 1, 2, 3, 4, 0 })]
    public void A_wrong_order_blows_the_panel_up_and_the_retry_starts_an_empty_input(int[] presses)
    {
        using var game = RoomsBGame.At("Washroom_Door_Switch");
        Press(game, presses);
        game.Tap("Washroom_Switch_Enter");
        Assert.Equal(BadEnd.EXPLOSION, GameScene.Get.beMng.cause_of_death);
        Assert.False(game.Flag("Unlock_Washroom_Door"));
        // The death has to play out first, because Retry demands that the result window is already
        // showing.
        game.Host.Run(6.2f);
        game.Retry();
        Assert.Equal("Washroom_Door_Switch", game.ViewID);
        Assert.Equal("", game.View("Washroom_Door_Switch").GetComponent<EV_Washroom_Door_Switch>()!.SwitchInput);
    }

    /// <summary>
    /// Were the first three presses kept, 3 and 4 would complete 01234 and unlock the door; the
    /// explosion shows that they were dropped.
    /// </summary>
    [Fact]
    public void Leaving_the_panel_clears_a_half_entered_input()
    {
        using var game = RoomsBGame.At("Washroom_Door_Switch");
        Press(game, 0, 1, 2);
        game.Back();
        game.Tap("VIEW_Washroom_Door_Switch");
        Press(game, 3, 4);
        game.Tap("Washroom_Switch_Enter");
        Assert.False(game.Flag("Unlock_Washroom_Door"));
        Assert.Equal(BadEnd.EXPLOSION, GameScene.Get.beMng.cause_of_death);
    }

    /// <summary>
    /// No flags are set beforehand, so the open door comes from leaving the chain view.
    /// </summary>
    [Fact]
    public void Stepping_out_of_the_chain_view_shows_the_door_open()
    {
        using var game = RoomsBGame.At("Washroom_Door_Chain");
        game.Back();
        Assert.True(game.InView("Washroom_Door", "Washroom_Door_Open").ActiveSelf);
        Assert.False(game.InView("Washroom_Door", "Washroom_Door_Closed").ActiveSelf);
    }
}
