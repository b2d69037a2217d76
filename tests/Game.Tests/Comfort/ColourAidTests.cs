/*
 * Checks the marks that ColourAid keeps beside switch lamps, by playing a headless RoomsGame and
 * reading each mark's activity and word. The Lamps table drives the theory one lamp at a time, and
 * its row count is also the number of marks the second test expects. MarkOf ties a row to its mark
 * through the lamp object found in the view. Settings, Device and the flags are static state, so
 * each test sets them only after its game is built.
 */
using Engine;
using TALVIR_2.Tests.Rooms;
using TALVIR_2.Tests.RoomsC;

namespace TALVIR_2.Tests.Comfort;

/// <summary>The colour-blind aid: every switch lamp that turns green says ON or OFF beside it while the setting is on.</summary>
public class ColourAidTests
{
    // Each lamp that goes from red or dark to green, and a view that shows it.
    public static TheoryData<string, string> Lamps => new()
    {
        { "Room_Back", "Room_Rack_Open/Room_Lamp_Wall_Rack" }, { "Room_Back", "Room_Lamp_Metal_Door" }, { "Room_Back", "Room_Lamp_Lattice" },
        { "Room_Left", "Room_Lamp_Sofa" }, { "Wall_Rack", "Rack_Open/Rack_Switch_Lamp" }, { "Sofa", "Sofa_Switch_Lamp" },
        { "Washplace", "Washplace_Switch_Lamp" }, { "Washroom_Door", "Washroom_Door_Open/Washroom_Switch_Lamp" },
        { "Safety_Switch_Time_Bomb", "Safety_Switch_Lamp" }, { "Safety_Switch_Lattice", "Safety_Switch_Lamp" },
        { "Safety_Switch_Sofa", "Safety_Switch_Lamp" }, { "Safety_Switch_Metal_Door", "Safety_Switch_Lamp" },
        { "Safety_Switch_Washplace", "Safety_Switch_Lamp" }, { "Safety_Switch_Wall_Rack", "Safety_Switch_Lamp" },
    };

    // The opened washroom door keeps its state in this flag (the washroom lies behind it).
    const string WashroomDoorOpen = "Washroom_Switch_Inputs";

    static ColourAid Aid(RoomsGame game) => game.Host.Scene.Root.GetComponent<ColourAid>()!;

    /// <summary>
    /// Finds the mark by comparing lamp objects, not names, because several views have a lamp
    /// called Safety_Switch_Lamp. Assert.Single fails both when the lamp has no mark and when it
    /// has two.
    /// </summary>
    static (SceneObject Lamp, SceneObject Mark, TextLabel Word) MarkOf(RoomsGame game, string view, string lamp)
    {
        var o = game.InView(view, lamp);
        return Assert.Single(Aid(game).Marks, m => m.Lamp == o);
    }

    [Theory]
    [MemberData(nameof(Lamps))]
    public void A_lamp_says_OFF_until_the_shelter_opens_and_ON_after_and_nothing_with_the_aid_off(string view, string lamp)
    {
        using var game = RoomsGame.InRoomFront();
        // Three rows name lamps under Room_Rack_Open, Rack_Open or Washroom_Door_Open, so both are
        // opened before the view is entered; the other rows run with the same flags.
        RoomsGame.Flags.SetFlag(true, "Unlock_Wall_Rack");
        RoomsGame.Flags.SetFlag(true, WashroomDoorOpen);
        game.Goto(view);
        var (_, mark, word) = MarkOf(game, view, lamp);
        Assert.False(mark.ActiveInHierarchy);

        Settings.ColourAid = true;
        game.Host.Step();
        Assert.True(mark.ActiveInHierarchy, "no mark beside the unlit lamp");
        Assert.Equal("OFF", word.Text);

        RoomsGame.Flags.SetFlag(true, "Open_Evacuation_Room");
        // The view is left and entered again before the lit lamp is checked. The detour must be a
        // different view: Room_Back goes by way of Room_Left, and any other, such as Sofa, by way
        // of Room_Back.
        game.Goto(view == "Room_Back" ? "Room_Left" : "Room_Back");
        game.Goto(view);
        Assert.True(game.InView(view, lamp).ActiveInHierarchy, "the lamp is not lit");
        Assert.True(mark.ActiveInHierarchy);
        Assert.Equal("ON", word.Text);

        Settings.ColourAid = false;
        game.Host.Step();
        Assert.False(mark.ActiveInHierarchy);
    }

    [Fact]
    public void The_words_are_Japanese_on_a_Japanese_device_and_every_lamp_of_a_lit_picture_has_its_mark()
    {
        using var game = RoomsGame.InRoomFront();
        Device.Language = "ja";
        Settings.ColourAid = true;
        game.Goto("Room_Back");
        Assert.Equal("消灯", MarkOf(game, "Room_Back", "Room_Lamp_Lattice").Word.Text);
        RoomsGame.Flags.SetFlag(true, "Open_Evacuation_Room");
        game.Goto("Room_Left");
        game.Goto("Room_Back");
        Assert.Equal("点灯", MarkOf(game, "Room_Back", "Room_Lamp_Lattice").Word.Text);
        // Ties the table to the game: 14 rows, so 14 marks. A lamp that gains a mark needs a row
        // here too.
        Assert.Equal(Lamps.Count, Aid(game).Marks.Count);
    }
}
