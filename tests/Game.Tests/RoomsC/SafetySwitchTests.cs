/*
 * Checks the six safety switches, from the letters they show to the word that opens the shelter.
 * CRooms.SetLetters fixes which place shows which letter, and Press goes to the switch of a given
 * letter and taps it. Each press pushes its letter into the shared Safety_Switch_Input, and once
 * that reads SAFETY, Open_Evacuation_Room is set, the lamps light and further presses no longer
 * change it. Only the test of the draw keeps the letters that the new game chose itself.
 */
using Engine;
using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.RoomsC;

/// <summary>The six safety switches: letters from the drawn answers, the sliding input, SAFETY and the shelter door.</summary>
public class SafetySwitchTests
{
    /// <summary>
    /// The letters string is read in the order Lattice, Sofa, Metal_Door, Washplace, Wall_Rack. In
    /// YTEFA the first letter, Y, belongs to Lattice and the last, A, to Wall_Rack.
    /// </summary>
    [Theory]
    [InlineData("Lattice", "AFETY", "A")]
    [InlineData("Sofa", "AFETY", "F")]
    [InlineData("Metal_Door", "AFETY", "E")]
    [InlineData("Washplace", "AFETY", "T")]
    [InlineData("Wall_Rack", "AFETY", "Y")]
    [InlineData("Lattice", "YTEFA", "Y")]
    [InlineData("Wall_Rack", "YTEFA", "A")]
    public void Each_outer_switch_shows_the_letter_drawn_for_its_place(string place, string letters, string shown)
    {
        using var game = new RoomsGame();
        CRooms.SetLetters(letters);
        game.Goto("Safety_Switch_" + place);
        var image = game.InView("Safety_Switch_" + place, "Safety_Switch_Letter").GetComponent<Image>()!;
        Assert.Equal("Images/Common/letter_" + shown, image.Picture);
    }

    [Fact]
    public void An_unknown_answer_leaves_the_letter_picture_as_it_was()
    {
        using var game = new RoomsGame();
        CRooms.SetLetters("FAETY");
        // The first visit puts F into the picture. The view is then left and entered again so that
        // it reads the changed answer, and Q, which no switch uses, must leave F standing.
        game.Goto("Safety_Switch_Lattice");
        game.Back();
        RoomsGame.Flags.SetFlag("Q", "Safety_Switch_Answer_Lattice");
        game.Goto("Safety_Switch_Lattice");
        Assert.Equal("Images/Common/letter_F", game.InView("Safety_Switch_Lattice", "Safety_Switch_Letter").GetComponent<Image>()!.Picture);
    }

    [Fact]
    public void A_new_game_draws_each_letter_for_exactly_one_place()
    {
        using var game = new RoomsGame();
        // SetLetters is not called, so these are the new game's own answers. Sorted, they must
        // equal the five letters, which rules out both a missing and a repeated one.
        var drawn = new[] { "Lattice", "Sofa", "Metal_Door", "Washplace", "Wall_Rack" }
            .Select(p => RoomsGame.Flags.GetFlag<string>("Safety_Switch_Answer_" + p)).Order();
        Assert.Equal(new[] { "A", "E", "F", "T", "Y" }, drawn);
    }

    [Fact]
    public void The_input_is_a_window_of_the_last_six_letters_and_SAFETY_opens_the_shelter()
    {
        using var game = new RoomsGame();
        CRooms.SetLetters("YTFEA"); // letters at other places than their order in the word
        // The input starts as six X; each press adds its letter at the right and drops the
        // leftmost. XSASAF followed by E becomes SASAFE, so the two extra letters at the start
        // slide out by the eighth press.
        string[] expected = ["XXXXXS", "XXXXSA", "XXXSAS", "XXSASA", "XSASAF", "SASAFE", "ASAFET", "SAFETY"];
        var word = "SASAFETY";
        for (int i = 0; i < word.Length; i++)
        {
            game.Press(word[i]);
            Assert.True(game.Played("Switch_2"));
            Assert.Equal(expected[i], CRooms.Input);
            // The flag is checked after each press, so it must stay unset for the first seven and
            // be set by the last alone.
            Assert.Equal(i == word.Length - 1, game.Flag("Open_Evacuation_Room"));
        }
        Assert.True(game.Played("Mecha_Steam"));
        // This is the switch that was just pressed, so its lamp has to light on the spot, without
        // the view being entered again.
        Assert.True(game.InView(game.ViewID, "Safety_Switch_Lamp").ActiveSelf);

        game.Goto("Room_Left");
        Assert.True(game.InView("Room_Left", "Evacuation_Room_Door").ActiveSelf);
        Assert.False(game.InView("Room_Left", "Evacuation_Room_Shutter").ActiveSelf);
    }

    [Fact]
    public void After_SAFETY_presses_still_click_but_change_nothing_and_every_lamp_is_lit()
    {
        using var game = new RoomsGame();
        CRooms.SetLetters();
        foreach (var c in "SAFETY") game.Press(c);
        Assert.True(game.Flag("Open_Evacuation_Room"));
        // The counts are taken after the word is complete, so any difference later comes from the
        // two extra presses alone.
        int clicks = game.PlayedCount("Switch_2");
        int steams = game.PlayedCount("Mecha_Steam");
        game.Press('S');
        game.Press('A');
        // If the window still slid, S and A would have turned the input into FETYSA.
        Assert.Equal("SAFETY", CRooms.Input);
        Assert.Equal(clicks + 2, game.PlayedCount("Switch_2"));
        Assert.Equal(steams, game.PlayedCount("Mecha_Steam"));
        foreach (var place in new[] { "Time_Bomb", "Lattice", "Sofa", "Metal_Door", "Washplace", "Wall_Rack" })
        {
            game.Goto("Safety_Switch_" + place);
            Assert.True(game.InView("Safety_Switch_" + place, "Safety_Switch_Lamp").ActiveSelf, place);
        }
    }

    [Fact]
    public void The_lamps_stay_dark_until_the_word_is_complete()
    {
        using var game = new RoomsGame();
        CRooms.SetLetters();
        // Five letters leave XSAFET in the input, one press short. The lamp is checked both at the
        // switch just pressed and at the bomb's, which is entered afresh.
        foreach (var c in "SAFET") game.Press(c);
        Assert.False(game.InView(game.ViewID, "Safety_Switch_Lamp").ActiveSelf);
        game.Goto("Safety_Switch_Time_Bomb");
        Assert.False(game.InView("Safety_Switch_Time_Bomb", "Safety_Switch_Lamp").ActiveSelf);
    }

    [Fact]
    public void Each_press_writes_the_input_to_the_log_and_the_bombs_switch_says_OK()
    {
        using var game = new RoomsGame();
        CRooms.SetLetters();
        game.Press('S');
        game.Press('A');
        Assert.True(Log.Contains("XXXXXS OK", Log.Level.Info));
        Assert.True(Log.Contains("XXXXSA", Log.Level.Info));
        // The search for XXXXSA would also be met by a line reading XXXXSA OK, so this check is
        // needed to show that only the bomb's own switch adds the OK.
        Assert.False(Log.Contains("XXXXSA OK"));
    }
}
