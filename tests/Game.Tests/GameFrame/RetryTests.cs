/*
 * Plays a death through the bad end manager, taps Retry on its result window and checks where the
 * player returns and which state is left. DieAndWait starts the death and runs time until the
 * window can be used; the view is re-entered 1.5 s after the tap on Retry. Tests that die away
 * from the first view pass FixtureViews.Room to Start and move to Fixture_Room. The countdown
 * tests put a FixtureCountdown into the manager's time_bomb field before the death, and whether it
 * is running then decides if the retry leads to the bomb.
 */
using Engine;
using MyEscGameKit;
using TALVIR_2;

namespace Game.Tests.GameFrame;

public sealed class RetryTests
{
    const string Window = "BadEnd_Manager/Result_Window";
    const string Retry = Window + "/Window/Retry_Btn";
    const string Icons = "EG_Main/EG_ItemIconPanel/Item_Scroll/Item_List/";

    /// <summary>
    /// The length is the movie's duration in seconds and must fit the cause: FALL with 3.7 runs 3.7
    /// + 0.1 + 0.6 = 4.4 s. With too short a length the caller would tap Retry before the window is
    /// ready.
    /// </summary>
    static void DieAndWait(GameFrameHost game, BadEnd cause, float length)
    {
        GameFrameHost.BadEnds.Start_BadEnd(cause);
        game.Host.Run(length + 0.1f + 0.6f); // the movie, then the black cover fading off the result window
    }

    [Fact]
    public void Retry_re_enters_the_view_of_the_death_after_1_5_s_and_lets_the_next_load_continue()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1, FixtureViews.Room);
        GameFrameHost.Views.MoveView("Fixture_Room", false);
        // Noted before the death because the retry changes it: re-entering the room makes
        // Fixture_Room the previous view as well as the current one.
        Assert.Equal("Last_Exit", GameFrameHost.Views.GetPreviousViewID());
        DieAndWait(game, BadEnd.CRASH, 1.5f);

        int mark = game.SoundMark;
        game.Tap(Retry);
        Assert.Equal(["Room_Enter_TALVIR"], game.PlayedSince(mark));
        // Start(false, ...) had set this to false; the retry turns it on at the tap, before the
        // view is re-entered.
        Assert.True(TitleScene.isLoadGame);
        Assert.True(game.Shown("Fade_White"));
        // At 1.4 s the window must still be up and the view not yet re-entered; 0.2 s later, at
        // 1.6 s, both must have changed. The two checks bracket the 1.5 s delay.
        game.Host.Run(1.4f);
        Assert.True(game.Shown(Window));
        Assert.Equal("Last_Exit", GameFrameHost.Views.GetPreviousViewID());

        game.Host.Run(0.2f);
        Assert.False(game.Shown(Window));
        Assert.False(game.Object("BadEnd_Manager").ActiveSelf);
        Assert.Equal("Fixture_Room", GameFrameHost.Views.GetCurrentViewID());
        Assert.Equal("Fixture_Room", GameFrameHost.Views.GetPreviousViewID());
        // The stored key is the constant followed by the slot number, here 1, so the re-entry has
        // also reached the save.
        Assert.Equal("Fixture_Room", KeyValueStore.GetString(EG_SaveManager.KeyPreviousView + 1));
        // The same mark as at the tap: re-entering the view must add no second sound.
        Assert.Equal(["Room_Enter_TALVIR"], game.PlayedSince(mark));
        // This is about 1.85 s after the tap, with the cover part way through its fade. The wide
        // alpha range leaves room for frame timing, and by 2.2 s the cover must be gone.
        game.Host.Run(0.25f);
        var cover = game.Component<Image>("Fade_White");
        Assert.True(game.Shown("Fade_White"));
        Assert.InRange(cover.Color.A, 0.2f, 0.8f);
        game.Host.Run(0.35f);
        Assert.False(game.Shown("Fade_White"));
        Assert.False(game.Object("BadEnd_Manager").ActiveInHierarchy);

        // The next death starts without a white cover left over from this retry.
        GameFrameHost.BadEnds.Start_BadEnd(BadEnd.CRASH);
        game.Host.Step();
        Assert.False(game.Shown("Fade_White"));
    }

    [Theory]
    [InlineData("Steel_Plate")]
    [InlineData("Knife")]
    public void Retry_closes_an_open_close_up_without_sound_and_clears_the_selection(string item)
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        GameFrameHost.Items.ObtainItem(item, false);
        game.Host.Run(1.1f);
        game.Tap(Icons + "EII_" + item);
        // The first tap selected the item; this one opens its close-up, so the retry has both to
        // clear.
        game.Tap(Icons + "EII_" + item);
        game.Host.Run(0.4f);
        Assert.True(game.Shown("EG_Main/EG_ItemDetailPanel/EID_Root/EID_" + item));

        DieAndWait(game, BadEnd.POISON_CANDY, 1.5f);
        int mark = game.SoundMark;
        game.Tap(Retry);
        // Only 0.4 s after the tap, well before the view is re-entered at 1.5 s, the close-up and
        // the selection must already be cleared.
        game.Host.Run(0.4f);

        Assert.False(game.Shown("EG_Main/EG_ItemDetailPanel"));
        Assert.Equal("", GameFrameHost.Items.GetSelectedItemID());
        Assert.Equal(["Room_Enter_TALVIR"], game.PlayedSince(mark));
        // Clearing the selection must not take the item from the player.
        Assert.True(GameFrameHost.Items.HasItem(item));
    }

    [Fact]
    public void A_death_during_the_countdown_stops_it_and_the_retry_returns_to_the_bomb()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1, FixtureViews.Room);
        var countdown = game.Object("BadEnd_Manager").AddComponent<FixtureCountdown>();
        countdown.running = true;
        countdown.count_time = 20;
        // The manager must hold the countdown before the death, since the death is what stops it
        // and sets its time from 20 to 0.
        GameFrameHost.BadEnds.time_bomb = countdown;
        GameFrameHost.Views.MoveView("Fixture_Room", false);

        GameFrameHost.Flags.SetFlag(true, "On_BadEnd_Fall");
        DieAndWait(game, BadEnd.FALL, 3.7f);
        Assert.False(countdown.running);
        Assert.Equal(0, countdown.count_time);
        // The cause was FALL, yet the bomb's flag is set too, because its countdown was running at
        // the time.
        Assert.True(GameFrameHost.Flags.GetFlag("On_BadEnd_Time_Bomb"));

        game.Tap(Retry);
        game.Host.Run(1.6f);
        // The player died in Fixture_Room, but the interrupted countdown takes precedence over the
        // view of the death.
        Assert.Equal("Time_Bomb", GameFrameHost.Views.GetCurrentViewID());
        Assert.True(GameFrameHost.Flags.GetFlag("On_BadEnd_Fall"));
    }

    [Fact]
    public void A_death_with_the_countdown_stopped_leaves_the_bomb_alone()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1, FixtureViews.Room);
        var countdown = game.Object("BadEnd_Manager").AddComponent<FixtureCountdown>();
        // Nothing sets running here, so the death meets a countdown that is assigned but idle.
        GameFrameHost.BadEnds.time_bomb = countdown;
        GameFrameHost.Views.MoveView("Fixture_Room", false);
        DieAndWait(game, BadEnd.PRESSURE, 1.5f);
        Assert.False(GameFrameHost.Flags.GetFlag("On_BadEnd_Time_Bomb"));
        game.Tap(Retry);
        game.Host.Run(1.6f);
        Assert.Equal("Fixture_Room", GameFrameHost.Views.GetCurrentViewID());
    }

    [Fact]
    public void A_cause_outside_the_list_still_ends_in_the_result_window()
    {
        using var game = new GameFrameHost();
        game.Start(false, 1);
        // C# lets an enum hold a number with no named member. No movie belongs to 42, so the
        // window must be up at once, without any time being run, and the death must still be
        // counted.
        GameFrameHost.BadEnds.Start_BadEnd((BadEnd)42);
        Assert.True(game.Shown(Window));
        Assert.True(game.Component<Group>("").BlocksInput);
        Assert.True(Log.Contains("no movie for 42", Log.Level.Error));
        Assert.Equal(1, BadEnd_Manager.DeathCount(1));
    }
}
