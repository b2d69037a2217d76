/*
 * Checks the wall rack from locked to open, and the book inside it. ToRack brings a game to the
 * closed rack, and the tests then tap it with different items selected. Unlocking and opening are
 * separate touches, and an unlocked rack shows open whenever it is entered again.
 */
using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.RoomsA;

/// <summary>The wall rack: one touch with the key unlocks, the next opens; the magnified book closes before leaving.</summary>
public class WallRackTests
{
    /// <summary>
    /// Passing through Room_Back first matters, because a later Back from the rack is expected to
    /// end there.
    /// </summary>
    static void ToRack(RoomsGame game)
    {
        RoomsGame.ViewMng.MoveView("Room_Back", false);
        RoomsGame.ViewMng.MoveView("Wall_Rack", false);
        game.Host.Step();
    }

    [Fact]
    public void The_key_unlocks_the_next_touch_opens_and_it_stays_open()
    {
        using var game = new RoomsGame();
        // The memo is owned as well because unlocking takes it away together with the key.
        RoomsA.Own("Key_Combined", "Memo");
        ToRack(game);
        game.Select("Key_Combined");
        game.Tap("Rack_Closed");
        Assert.True(game.Flag("Unlock_Wall_Rack"));
        Assert.True(game.Played("Unlock"));
        Assert.False(RoomsGame.Items.HasItem("Key_Combined"));
        Assert.False(RoomsGame.Items.HasItem("Memo"));
        Assert.True(RoomsA.Shown(game, "Wall_Rack", "Rack_Closed"));

        game.Tap("Rack_Closed");
        Assert.True(game.Played("Knock_Metal_Door"));
        Assert.True(RoomsA.Shown(game, "Wall_Rack", "Rack_Open"));
        game.Tap("Rack_Open/ITEM_Gas_Handle");
        Assert.True(RoomsGame.Items.HasItem("Gas_Handle"));

        game.Tap("Rack_Open/Rack_Book");
        Assert.True(RoomsA.Shown(game, "Wall_Rack", "Rack_Open/Rack_Book_Magnified"));
        // The first Back only closes the magnified book and keeps the view. The second one leaves
        // the rack.
        game.Back();
        Assert.Equal("Wall_Rack", game.ViewID);
        Assert.False(RoomsA.Shown(game, "Wall_Rack", "Rack_Open/Rack_Book_Magnified"));
        Assert.True(RoomsA.Shown(game, "Wall_Rack", "Rack_Open/Rack_Book"));
        game.Back();
        Assert.Equal("Room_Back", game.ViewID);

        RoomsGame.ViewMng.MoveView("Wall_Rack", false);
        Assert.True(RoomsA.Shown(game, "Wall_Rack", "Rack_Open"));
        Assert.False(RoomsA.Shown(game, "Wall_Rack", "Rack_Open/Rack_Book_Magnified"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("Memo")]
    [InlineData("Key_Grip")]
    public void Anything_but_the_combined_key_only_knocks(string selected)
    {
        using var game = new RoomsGame();
        // Owning the memo lets the last check show that a failed touch uses nothing up.
        RoomsA.Own("Memo", "Key_Grip");
        ToRack(game);
        if (selected.Length > 0) game.Select(selected);
        game.Tap("Rack_Closed");
        Assert.True(game.Played("Knock_Metal_Door"));
        Assert.False(game.Flag("Unlock_Wall_Rack"));
        Assert.True(RoomsA.Shown(game, "Wall_Rack", "Rack_Closed"));
        Assert.True(RoomsGame.Items.HasItem("Memo"));
    }
}
