/*
 * Opens items' close-ups in the real game scene and checks what taps inside them do to flags,
 * owned items, sounds and the objects shown. A test usually enters the front room, is given its
 * items by Own, opens one with OpenDetail and taps parts of it with TapDetail, sometimes after
 * selecting another item to use on it. The timed scenes are pinned down by running the fake clock
 * to just before and just after the moment that matters. Flags and items are reached through
 * static managers, so the RoomsGame must exist before Own is called.
 */
using Engine;

namespace TALVIR_2.Tests.Rooms;

/// <summary>The close-ups that carry code: candy, lighter, key halves, jewel ring, memos, ball and bottle.</summary>
public class CloseUpTests
{
    /// <summary>
    /// Gives items without playing up to them. Both the "Get_" flag and the item list are set, the
    /// same pair that the tests expect after a real pick-up, such as Get_Jewel with Jewel.
    /// </summary>
    static void Own(params string[] items)
    {
        foreach (var id in items)
        {
            RoomsGame.Flags.SetFlag(true, "Get_" + id);
            RoomsGame.Items.ObtainItem(id, true);
        }
    }

    [Theory]
    [InlineData("Candy")]
    [InlineData("Steel_Plate")]
    public void Eating_the_candy_poisons_at_4_3_seconds_and_the_candy_is_kept(string selected)
    {
        using var game = RoomsGame.InRoomFront();
        Own("Candy", "Steel_Plate");
        game.OpenDetail("Candy");
        // OpenDetail has left the candy selected, so the first row changes nothing here and the
        // second moves the selection to the plate; the outcome must be the same.
        game.Select(selected);
        game.TapDetail("Candy");
        // The view panel has BlocksInput off while the scene plays; the check after the retry
        // makes sure that it is turned on again.
        Assert.False(RoomsGame.ViewMng.viewPanel!.GetComponent<Group>()!.BlocksInput);
        game.Host.Run(0.75f);
        Assert.Equal(1, game.PlayedCount("Eat"));
        game.Host.Run(3.4f); // 4.15 s
        Assert.Equal(4, game.PlayedCount("Eat"));
        // No death yet at 4.15 s and one at 4.4 s: the two readings close in on the 4.3 s mark.
        Assert.Equal(0, BadEnd_Manager.DeathCount(1));
        game.Host.Run(0.25f); // 4.4 s
        Assert.Equal(BadEnd.POISON_CANDY, GameScene.Get.beMng.cause_of_death);
        Assert.Equal(1, BadEnd_Manager.DeathCount(1));
        // Gives the result window time to come up, since Retry fails if it is not shown.
        game.Host.Run(1.6f);
        game.Retry();
        Assert.Null(RoomsGame.Items.GetCurrentDetail());
        Assert.Equal("", RoomsGame.Items.GetSelectedItemID());
        Assert.True(RoomsGame.Items.HasItem("Candy"));
        Assert.Equal("Room_Front", game.ViewID);
        Assert.True(RoomsGame.ViewMng.viewPanel!.GetComponent<Group>()!.BlocksInput);

        // Opened again, the candy is whole.
        game.OpenDetail("Candy");
        // Fetched anew after the reopening, because the retry closed the earlier close-up.
        var candy = RoomsGame.Items.GetCurrentDetail()!.SceneObject;
        Assert.False(candy.Find("Candy_Eat_1")!.ActiveSelf);
        Assert.False(candy.Find("Candy_On_Fire")!.ActiveSelf);
    }

    [Fact]
    public void The_lighter_melts_the_candy_into_the_screwdriver_at_5_seconds()
    {
        using var game = RoomsGame.InRoomFront();
        Own("Lighter", "Candy");
        game.OpenDetail("Lighter");
        game.TapDetail("Lighter_Closed");
        Assert.True(game.Played("Lighter_Metal_Open"));
        game.Host.Run(0.1f);
        var lighter = RoomsGame.Items.GetCurrentDetail()!.SceneObject;
        Assert.True(lighter.Find("Lighter_Open/Lighter_Flame/Lighter_Fire_1")!.ActiveInHierarchy);

        game.Select("Candy"); // inside a close-up a tap on another icon only selects
        Assert.Equal("EID_Lighter", RoomsGame.Items.GetCurrentDetail()!.Name);
        // With the candy selected, the flame does not just react in place: the lighter's close-up
        // gives way to the candy's, where the melting plays.
        game.TapDetail("Lighter_Open/Lighter_Flame");
        Assert.Equal("EID_Candy", RoomsGame.Items.GetCurrentDetail()!.Name);
        Assert.True(game.Played("Fire"));
        // At 4.9 s all four melting sounds have played but the candy is still owned; 0.2 s later,
        // at 5.1 s, the exchange must be complete.
        game.Host.Run(4.9f);
        Assert.Equal(4, game.PlayedCount("Melt"));
        Assert.True(RoomsGame.Items.HasItem("Candy"));
        game.Host.Run(0.2f);
        Assert.True(game.Flag("Get_Screw_Driver"));
        Assert.True(RoomsGame.Items.HasItem("Screw_Driver"));
        // Candy and lighter are both used up, and the close-up moves on to the screwdriver that
        // replaces them.
        Assert.False(RoomsGame.Items.HasItem("Candy"));
        Assert.False(RoomsGame.Items.HasItem("Lighter"));
        Assert.Equal("EID_Screw_Driver", RoomsGame.Items.GetCurrentDetail()!.Name);
        Assert.True(RoomsGame.ViewMng.viewPanel!.GetComponent<Group>()!.BlocksInput);
        Assert.True(RoomsGame.Items.itemIconPanel!.GetComponent<Group>()!.BlocksInput);
    }

    /// <summary>The lighter's close-up, flipped open and its lid shut again 0.3 s later, within the flame's first cycle.</summary>
    static RoomsGame LitThenShutLighter()
    {
        // Not disposed here: the game passes to the caller, which holds it in a using.
        var game = RoomsGame.InRoomFront();
        Own("Lighter");
        game.OpenDetail("Lighter");
        game.TapDetail("Lighter_Closed");
        game.Host.Run(0.3f);
        game.TapDetail("Lighter_Open/Lighter_Lid");
        return game;
    }

    [Fact]
    public void The_lid_closes_the_lighter_and_the_flame_stops_after_its_cycle()
    {
        using var game = LitThenShutLighter();
        Assert.True(game.Played("Lighter_Metal_Close"));
        var lighter = RoomsGame.Items.GetCurrentDetail()!.SceneObject;
        Assert.True(lighter.Find("Lighter_Closed")!.ActiveSelf);
        game.Host.Run(1f);
        // The third frame is where the cycle comes to rest. It is looked at twice, a second apart,
        // because one look could not tell a stopped flame from one in the middle of another cycle.
        var fire3 = lighter.Find("Lighter_Open/Lighter_Flame/Lighter_Fire_3")!;
        Assert.True(fire3.ActiveSelf);
        Assert.False(lighter.Find("Lighter_Open/Lighter_Flame/Lighter_Fire_1")!.ActiveSelf);
        game.Host.Run(1f);
        Assert.True(fire3.ActiveSelf); // no new cycle
    }

    [Fact]
    public void Relighting_within_a_cycle_keeps_one_flame_frame_at_a_time()
    {
        using var game = LitThenShutLighter();
        // Only about 0.35 s after the first lighting, so the first cycle is still under way when
        // the lid opens again and two cycles could drive the same frames.
        game.Host.Run(0.05f);
        game.TapDetail("Lighter_Closed");
        var flame = RoomsGame.Items.GetCurrentDetail()!.SceneObject.Find("Lighter_Open/Lighter_Flame")!;
        for (int frame = 0; frame < 120; frame++)
        {
            game.Host.Step();
            // Exactly one is required, so a gap with no flame fails as well as two frames at once.
            int shown = flame.Children.Count(f => f.ActiveSelf && f.Name.StartsWith("Lighter_Fire_"));
            Assert.True(shown == 1, $"{shown} flame frames shown at frame {frame}");
        }
    }

    /// <summary>
    /// Rows give the half whose close-up is open, the item selected, and whether they join. Either
    /// half may be the open one; the same half twice, or an unrelated item, must leave everything
    /// as it was.
    /// </summary>
    [Theory]
    [InlineData("Key_Blade", "Key_Blade", false)]
    [InlineData("Key_Blade", "Key_Grip", true)]
    [InlineData("Key_Grip", "Key_Blade", true)]
    [InlineData("Key_Grip", "Key_Grip", false)]
    [InlineData("Key_Grip", "Memo", false)]
    public void Key_halves_combine_only_with_the_other_half(string shown, string selected, bool combines)
    {
        using var game = RoomsGame.InRoomFront();
        Own("Key_Blade", "Key_Grip", "Memo");
        game.OpenDetail(shown);
        game.Select(selected);
        // Counted after the items were given, so the later comparison shows whether joining added
        // an obtain sound; the shine is expected in its place.
        int obtains = game.PlayedCount("Item_Obtain_TALVIR");
        game.TapDetail("Key_Piece");
        Assert.Equal(combines, game.Flag("Combined_Key"));
        Assert.Equal(combines, RoomsGame.Items.HasItem("Key_Combined"));
        Assert.Equal(!combines, RoomsGame.Items.HasItem("Key_Blade"));
        Assert.Equal(!combines, RoomsGame.Items.HasItem("Key_Grip"));
        Assert.Equal(combines, game.Played("Effect_Shine"));
        Assert.Equal(obtains, game.PlayedCount("Item_Obtain_TALVIR"));
        Assert.Equal(combines ? "EID_Key_Combined" : "EID_" + shown, RoomsGame.Items.GetCurrentDetail()!.Name);
    }

    [Fact]
    public void The_jewel_comes_out_once_the_clasp_is_off_and_only_once()
    {
        using var game = RoomsGame.InRoomFront();
        Own("Jewel_Ring");
        game.OpenDetail("Jewel_Ring");
        game.TapDetail("Ring_Front"); // turns the ring over
        Assert.True(RoomsGame.Items.GetCurrentDetail()!.SceneObject.Find("Ring_Back")!.ActiveSelf);
        // With the clasp still on, the tap on the front turned the ring over and did not free the
        // jewel.
        Assert.False(game.Flag("Get_Jewel"));
        game.TapDetail("Ring_Back/Ring_Clasp");
        Assert.True(game.Flag("Remove_Jewel_Clasp"));
        Assert.True(game.Played("Set_Metal_2"));
        // Back to the front, where the same tap as before now takes the jewel because the clasp is
        // off.
        game.TapDetail("Ring_Back/Ring_Back_Turn_Area");
        game.TapDetail("Ring_Front");
        Assert.True(game.Flag("Get_Jewel"));
        Assert.True(RoomsGame.Items.HasItem("Jewel"));
        Assert.False(RoomsGame.Items.GetCurrentDetail()!.SceneObject.Find("Ring_Front/Ring_Jewel")!.ActiveSelf);
        // A further tap must neither give a second jewel nor turn the ring over.
        game.TapDetail("Ring_Front");
        Assert.Single(RoomsGame.Items.itemIconPanel!.ownItemIDs, id => id == "Jewel");
        Assert.True(RoomsGame.Items.GetCurrentDetail()!.SceneObject.Find("Ring_Front")!.ActiveSelf);
    }

    [Fact]
    public void The_memos_show_the_drawn_answers()
    {
        using var game = RoomsGame.InRoomFront();
        Own("Memo", "Memo_2");
        game.OpenDetail("Memo");
        game.TapDetail("Memo_Folded");
        Assert.True(game.Flag("Open_Memo"));
        var memo = RoomsGame.Items.GetCurrentDetail()!.SceneObject;
        var eid = memo.GetComponent<EID_Memo>()!;
        for (int k = 1; k <= 3; k++)
        {
            // The answers are drawn at random for a new game, so the expected picture is looked up
            // from the flag: an answer of 2 must show symbol_images[2].
            int answer = RoomsGame.Flags.GetFlag<int>($"Box_Dial_{k}_Answer");
            Assert.Equal(eid.symbol_images[answer], memo.Find($"Memo_Open/Memo_Symbol_{k}")!.GetComponent<Image>()!.Picture);
        }
        game.CloseDetail();
        game.OpenDetail("Memo");
        // The memo stays unfolded on a second opening, with no tap on Memo_Folded.
        Assert.True(RoomsGame.Items.GetCurrentDetail()!.SceneObject.Find("Memo_Open")!.ActiveSelf);

        game.OpenDetail("Memo_2");
        var memo2 = RoomsGame.Items.GetCurrentDetail()!.SceneObject;
        var eid2 = memo2.GetComponent<EID_Memo_2>()!;
        for (int k = 1; k <= 6; k++)
        {
            int answer = RoomsGame.Flags.GetFlag<int>($"Hand_Statue_Switch_Answer_{k}");
            Assert.Equal(eid2.symbol_images[answer], memo2.Find($"Memo_2_Symbol_{k}")!.GetComponent<Image>()!.Picture);
        }
    }

    [Fact]
    public void The_knife_splits_the_ball_and_the_bomb_key_is_inside()
    {
        using var game = RoomsGame.InRoomFront();
        Own("Ball", "Knife");
        game.OpenDetail("Ball");
        game.TapDetail("Ball_Whole");
        Assert.False(game.Flag("Split_Ball")); // the ball itself was selected
        game.Select("Knife");
        game.TapDetail("Ball_Whole");
        Assert.True(game.Flag("Split_Ball"));
        // The knife is used up by the cut, though the ball's close-up stays open for the key
        // inside.
        Assert.False(RoomsGame.Items.HasItem("Knife"));
        Assert.True(game.Played("Cut_Fruit"));
        game.TapDetail("Ball_Split/ITEM_Time_Bomb_Key");
        Assert.True(RoomsGame.Items.HasItem("Time_Bomb_Key"));
        Assert.True(game.Flag("Get_Time_Bomb_Key"));
    }

    [Fact]
    public void The_washed_out_key_hands_over_to_its_own_close_up()
    {
        using var game = RoomsGame.InRoomFront();
        Own("Bottle");
        game.OpenDetail("Bottle");
        var bottle = RoomsGame.Items.GetCurrentDetail()!.SceneObject;
        Assert.False(bottle.Find("Bottle_Key")!.ActiveSelf);
        Assert.True(bottle.Find("Bottle_Key_Stuck")!.ActiveSelf);
        game.CloseDetail();
        // Set while the close-up is shut, so the bottle must pick its loose or stuck key by this
        // flag when it opens again.
        RoomsGame.Flags.SetFlag(true, "Flow_Water");
        game.OpenDetail("Bottle");
        game.TapDetail("Bottle_Key");
        Assert.True(game.Flag("Get_Drawer_Key"));
        Assert.True(RoomsGame.Items.HasItem("Drawer_Key"));
        // Taking the key uses up the bottle, so the close-up has to change to an item still owned.
        Assert.False(RoomsGame.Items.HasItem("Bottle"));
        Assert.Equal("EID_Drawer_Key", RoomsGame.Items.GetCurrentDetail()!.Name);
    }
}
