/*
 * Follows the drawer unit through its three puzzles, each in a RoomsGame of its own: the screwed
 * upper drawer, the locked lower drawer with its lever, and the book. Items are handed out with
 * RoomsA.Own, so no test depends on the rooms where they are found. A usual pass tries the action
 * without the tool, selects the tool and repeats the tap, then checks the flag, the sound, the
 * used-up item and the layer. Leaving and entering the view again separates what is stored in
 * flags from what is only open for the moment.
 */
using Engine;
using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.RoomsA;

/// <summary>The drawer unit: screw and upper drawer, key and lower drawer, the lever, and the book's hidden page.</summary>
public class DrawerTests
{
    [Fact]
    public void The_screwdriver_frees_the_upper_drawer_which_stays_open_once_emptied()
    {
        using var game = new RoomsGame();
        RoomsA.Own("Screw_Driver");
        RoomsA.Enter(game, "VIEW_Drawer");
        // Before the screw is out, a tap only knocks and the drawer stays shut, although the
        // screwdriver is already owned.
        game.Tap("Drawer_1_Closed");
        Assert.True(game.Played("Knock_Metal_Door"));
        Assert.True(RoomsA.Shown(game, "Drawer", "Drawer_1_Closed"));

        game.Tap("VIEW_Drawer_Side");
        Assert.Equal("Drawer_Side", game.ViewID);
        game.Tap("Drawer_Screw");
        Assert.False(game.Flag("Remove_Drawer_Screw")); // nothing selected
        // Owning the tool is not enough: the same tap did nothing a moment ago, and works only now
        // that the screwdriver is selected. It is used up by the one screw.
        game.Select("Screw_Driver");
        game.Tap("Drawer_Screw");
        Assert.True(game.Flag("Remove_Drawer_Screw"));
        Assert.True(game.Played("Screw"));
        Assert.False(RoomsGame.Items.HasItem("Screw_Driver"));
        Assert.False(RoomsA.Shown(game, "Drawer_Side", "Drawer_Screw"));

        game.Back();
        game.Tap("Drawer_1_Closed");
        Assert.True(RoomsA.Shown(game, "Drawer", "Drawer_1_Open"));
        // Opening the drawer is not remembered by itself. Leaving with the ring still inside shows
        // it closed on return; once the ring is taken, the same round trip finds it open.
        game.Back();
        game.Tap("VIEW_Drawer");
        Assert.True(RoomsA.Shown(game, "Drawer", "Drawer_1_Closed")); // the ring is still inside
        game.Tap("Drawer_1_Closed");
        game.Tap("Drawer_1_Open/ITEM_Jewel_Ring");
        Assert.True(RoomsGame.Items.HasItem("Jewel_Ring"));
        game.Back();
        game.Tap("VIEW_Drawer");
        Assert.True(RoomsA.Shown(game, "Drawer", "Drawer_1_Open"));
        game.Tap("VIEW_Drawer_Side");
        Assert.False(RoomsA.Shown(game, "Drawer_Side", "Drawer_Screw"));
    }

    [Fact]
    public void The_key_unlocks_the_lower_drawer_and_the_lever_springs_once()
    {
        using var game = new RoomsGame();
        RoomsA.Own("Drawer_Key");
        RoomsA.Enter(game, "VIEW_Drawer");
        game.Select("Drawer_Key");
        game.Tap("Drawer_2_Closed");
        Assert.True(game.Flag("Unlock_Drawer"));
        Assert.True(game.Played("Unlock"));
        Assert.False(RoomsGame.Items.HasItem("Drawer_Key"));
        // Unlocking and opening are two taps: the first uses up the key and leaves the drawer
        // closed, the second opens it.
        Assert.True(RoomsA.Shown(game, "Drawer", "Drawer_2_Closed"));
        game.Tap("Drawer_2_Closed");
        Assert.True(RoomsA.Shown(game, "Drawer", "Drawer_2_Open"));
        game.Tap("Drawer_2_Open/ITEM_Picture");
        Assert.True(RoomsGame.Items.HasItem("Picture"));

        game.Tap("Drawer_2_Open/Lever_Rest");
        Assert.True(game.Flag("Pull_Drawer_Lever"));
        Assert.True(RoomsA.Shown(game, "Drawer", "Drawer_2_Open/Lever_Pulled"));
        game.Host.Step(2);
        // A null result means that the tap reached nothing. The lever blocks input while its
        // delayed sound is pending, so the side view can't be entered in between.
        Assert.Null(game.Host.Tap(game.InView("Drawer", "VIEW_Drawer_Side"))); // held for half a second
        Assert.False(game.Played("Open_Box_Heavy_3"));
        // Runs just past the half second, after which the heavy sound must have played; it had not
        // two steps after the pull.
        game.Host.Run(0.55f);
        Assert.True(game.Played("Open_Box_Heavy_3"));
        // Compares counts instead of asking whether the sound was played, since an earlier knock
        // would hide a new one. The pulled lever must not react to another tap.
        int knocks = game.PlayedCount("Knock_Metal_Door");
        game.Host.Tap(game.InView("Drawer", "Drawer_2_Open/Lever_Pulled"));
        Assert.Equal(knocks, game.PlayedCount("Knock_Metal_Door"));

        game.Back();
        game.Tap("VIEW_Drawer");
        Assert.True(RoomsA.Shown(game, "Drawer", "Drawer_2_Open/Lever_Pulled"));
        Assert.False(RoomsA.Shown(game, "Drawer", "Drawer_2_Open/Lever_Rest"));
    }

    [Fact]
    public void The_pencil_brings_out_the_code_and_the_page_tears_out_as_the_second_memo()
    {
        using var game = new RoomsGame();
        // A fixed code with six different symbols, so that a place showing its neighbour's picture
        // is noticed. The array counts from 0 and the flags from 1: code[0] = 2 is stored as
        // answer 1.
        int[] code = [2, 5, 0, 4, 1, 3];
        for (int i = 0; i < 6; i++) RoomsGame.Flags.SetFlag(code[i], "Hand_Statue_Switch_Answer_" + (i + 1));
        RoomsA.Own("Pencil");
        RoomsA.Enter(game, "VIEW_Drawer");
        game.Tap("Book_On_Top");
        Assert.True(RoomsA.Shown(game, "Drawer", "Book_Magnified"));
        game.Tap("Book_Magnified/Book_Page_Blank");
        Assert.False(game.Flag("Draw_Book_Paper"));
        game.Select("Pencil");
        game.Tap("Book_Magnified/Book_Page_Blank");
        Assert.True(game.Flag("Draw_Book_Paper"));
        Assert.True(game.Played("Pencil_Draw"));
        Assert.False(RoomsGame.Items.HasItem("Pencil"));
        var ev = game.View("Drawer").GetComponent<EV_Drawer>()!;
        for (int i = 0; i < 6; i++)
        {
            // Place i + 1 must show the picture with the index held in code[i]: Book_Symbol_1
            // shows symbol_images[2], Book_Symbol_2 shows symbol_images[5].
            var place = game.InView("Drawer", $"Book_Magnified/Book_Page_Drawn/ITEM_Memo_2/Book_Symbol_{i + 1}");
            Assert.True(place.ActiveInHierarchy);
            Assert.Equal(ev.symbol_images[code[i]], place.GetComponent<Image>()!.Picture);
        }

        game.Tap("Book_Magnified/Book_Page_Drawn/ITEM_Memo_2");
        Assert.True(game.Played("Paper_Tear_2"));
        Assert.True(game.Flag("Get_Memo_2"));
        Assert.True(RoomsGame.Items.HasItem("Memo_2"));
        Assert.True(RoomsA.Shown(game, "Drawer", "Book_Magnified/Book_Page_Drawn/Book_Page_Torn_Stub"));

        // The first Back only closes the enlarged book and stays in the drawer view; it takes a
        // second one to reach the wall.
        game.Back();
        Assert.Equal("Drawer", game.ViewID);
        Assert.False(RoomsA.Shown(game, "Drawer", "Book_Magnified"));
        game.Back();
        Assert.Equal("Room_Right", game.ViewID);
        game.Tap("VIEW_Drawer");
        game.Tap("Book_On_Top");
        // Opened again, the book must neither return to the blank page nor offer the memo twice;
        // just the torn stub is left.
        Assert.False(RoomsA.Shown(game, "Drawer", "Book_Magnified/Book_Page_Blank"));
        Assert.False(RoomsA.Shown(game, "Drawer", "Book_Magnified/Book_Page_Drawn/ITEM_Memo_2"));
        Assert.True(RoomsA.Shown(game, "Drawer", "Book_Magnified/Book_Page_Drawn/Book_Page_Torn_Stub"));
    }
}
