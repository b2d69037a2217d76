/*
 * Lets the bomb go off while something else is open and checks what the retry leaves behind. Each
 * test opens the bomb, sets count_time to 58 so that about two seconds remain, opens a book, a
 * menu or an advert, then waits for the result window and retries. AssertSetBackAtTheBomb checks
 * the game state after the retry, and AssertNothingOverTheView checks that no panel or advert
 * still covers the view.
 */
using Engine;
using MyEscGameKit;
using MyGameKit;
using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.RoomsC;

/// <summary>
/// A death during the countdown always retries in front of the bomb, set back, whatever the player had open: a
/// magnified book in the view, or a menu over it.
/// </summary>
public class CountdownRetryTests
{
    const string HintPanel = "EG_Main/EG_HintPanel";
    const string Confirm = HintPanel + "/Hint_Confirm_Popup";

    /// <summary>
    /// Taps an object by its scene path, for things such as the menu bar that lie outside the
    /// current view. The tap has to land on the target or on something inside it; the added "/"
    /// keeps an object whose path merely begins with the same text from passing.
    /// </summary>
    static void TapScene(RoomsGame game, string path)
    {
        var target = game.Host.Object(path);
        Assert.True(target.ActiveInHierarchy, $"{path} is not shown");
        var hit = game.Host.Tap(target);
        Assert.True(hit != null && (hit == target || hit.Path.StartsWith(target.Path + "/", StringComparison.Ordinal)),
            $"the tap on {path} hit {hit?.Path ?? "nothing"}");
    }

    /// <summary>
    /// The retry has to close the bomb and stop the countdown, yet keep what the death left behind:
    /// Bomb_Exploded_Once stays set and the count stays at one.
    /// </summary>
    static void AssertSetBackAtTheBomb(RoomsGame game)
    {
        Assert.Equal("Time_Bomb", game.ViewID);
        Assert.False(game.Flag("On_BadEnd_Time_Bomb"));
        Assert.False(game.Flag("Open_Bomb"));
        Assert.True(game.Flag("Bomb_Exploded_Once"));
        Assert.False(game.Bomb().start_time_bomb);
        Assert.True(game.InView("Time_Bomb", "Time_Bomb_Closed").ActiveSelf);
        Assert.Equal(1, BadEnd_Manager.DeathCount(1));
    }

    static void AssertNothingOverTheView(RoomsGame game)
    {
        foreach (var panel in new[] { HintPanel, "HowToPlay_Panel", "BackToTitle_Popup", "EG_Main/EG_ItemDetailPanel" })
            Assert.False(game.Host.Object(panel).ActiveInHierarchy, $"{panel} is still open after the retry");
        // Adverts hang under the overlay's root and not in the game scene, so they are looked for
        // there by name; destroyed ones that are still listed do not count.
        Assert.DoesNotContain(SceneManager.Overlay.Root.Children, c => c.Name.StartsWith("Ad_", StringComparison.Ordinal) && !c.IsDestroyed);
    }

    [Theory]
    [InlineData("Wall_Rack", "Unlock_Wall_Rack", "Rack_Open/Rack_Book", "Rack_Open/Rack_Book_Magnified")]
    [InlineData("Drawer", "", "Book_On_Top", "Book_Magnified")]
    public void The_blast_with_a_book_magnified_retries_at_the_bomb_and_a_later_death_stays_where_it_was(
        string view, string openFlag, string book, string magnified)
    {
        using var game = new RoomsGame();
        // The drawer row passes no flag because its book can be reached without unlocking
        // anything.
        if (openFlag.Length > 0) RoomsGame.Flags.SetFlag(true, openFlag);
        game.OpenBomb();
        game.Goto(view);
        game.Tap(book);
        Assert.True(game.InView(view, magnified).ActiveInHierarchy);
        // The count runs upwards and the blast comes at 60, so 58 leaves two seconds.
        game.Bomb().count_time = 58f;

        game.WaitForResult();
        game.Retry();

        AssertSetBackAtTheBomb(game);
        // Going back to the book's view shows that the magnified picture was closed too, not just
        // left behind when the retry moved to the bomb.
        game.Goto(view);
        Assert.False(game.InView(view, magnified).ActiveInHierarchy);
        Assert.Equal(view, game.ViewID);
    }

    [Theory]
    [InlineData("Menu_Bar/Hint_Btn", HintPanel)]
    [InlineData("Menu_Bar/HowToPlay_Btn", "HowToPlay_Panel")]
    [InlineData("Menu_Bar/Home_Btn", "BackToTitle_Popup")]
    public void A_menu_open_at_zero_does_not_hold_the_countdown_and_the_retry_closes_it(string button, string panel)
    {
        using var game = new RoomsGame();
        game.OpenBomb();
        // The count is set before the menu opens, so the last two seconds have to run out
        // underneath it.
        game.Bomb().count_time = 58f;
        TapScene(game, button);
        Assert.True(game.Host.Object(panel).ActiveInHierarchy);

        game.WaitForResult();
        game.Retry();

        AssertSetBackAtTheBomb(game);
        AssertNothingOverTheView(game);
        game.Tap("Time_Bomb_Closed"); // the bomb view takes taps again
        Assert.True(game.Bomb().start_time_bomb);
    }

    [Fact]
    public void The_countdown_waits_under_a_rewarded_advert_and_the_retry_closes_the_hint_panel_of_the_flipped_card()
    {
        using var game = new RoomsGame();
        AdManager.Get.Init();
        game.Host.Run(1f);
        game.OpenBomb();
        game.Bomb().count_time = 58f;
        TapScene(game, "Menu_Bar/Hint_Btn");
        var card = game.Host.Object(HintPanel).GetComponent<EG_HintPanel>()!.display_card_list[0];
        // The tap on the card's back brings up the confirm window, and its Yes button starts the
        // advert.
        TapScene(game, card.SceneObject.Path + "/Back");
        TapScene(game, Confirm + "/Window/Yes");
        var advert = SceneManager.Overlay.Root.Find("Ad_Rewarded/Close_Button");
        Assert.NotNull(advert);

        // The advert runs for longer than its full reward time, yet the count may grow by only
        // 0.05 s, about three frames at 60 a second, for the steps outside the pause.
        game.Host.Run(AdService.RewardSeconds + 1);
        Assert.True(game.Bomb().start_time_bomb);
        Assert.InRange(game.Bomb().count_time, 58f, 58.05f);
        Assert.Equal(0, BadEnd_Manager.DeathCount(1));

        game.Host.Tap(advert!); // the reward flips the card; two seconds later the bomb goes off
        game.WaitForResult();
        game.Retry();

        AssertSetBackAtTheBomb(game);
        AssertNothingOverTheView(game);
        // Opening the panel again shows what the card kept: the paid flip remains, while its
        // enlarged state is undone and it is back at half scale.
        TapScene(game, "Menu_Bar/Hint_Btn");
        Assert.True(card.isReversed);
        Assert.False(card.isExpanded);
        Assert.Equal(new System.Numerics.Vector3(0.5f), card.Transform.LocalScale);
    }
}
