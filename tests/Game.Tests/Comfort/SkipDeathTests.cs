using System.Globalization;
using Engine;
using Game.Tests.GameFrame;
using MyGameKit;

namespace TALVIR_2.Tests.Comfort;

/// <summary>
/// Skipping a death movie seen before in the save: offered only with the setting on and from the second play of a
/// movie; a touch, Escape or B runs the rest at once and unheard, into the same result window and the same state as
/// a play to the end; the death counts either way.
/// </summary>
public sealed class SkipDeathTests
{
    const string M = "BadEnd_Manager";
    const string Window = M + "/Result_Window";
    
    const string View = GameFrameHost.ViewRoot + "/EV_Last_Exit";

    public static TheoryData<BadEnd, string> Causes => new()
    {
        { BadEnd.EXPLOSION, "touch" }, { BadEnd.EXPLOSION_SENSOR, "Escape" }, { BadEnd.POISON_GAS, "B" },
        { BadEnd.ELECTROSHOCK, "touch" }, { BadEnd.FALL, "Escape" }, { BadEnd.SUFFOCATION, "B" }, { BadEnd.CRASH, "touch" },
        { BadEnd.PRESSURE, "Escape" }, { BadEnd.PREDATION, "B" }, { BadEnd.TIME_BOMB, "touch" },
    };

    static GameFrameHost Started(bool skipping)
    {
        var game = new GameFrameHost();
        game.Start(false, 1);
        Settings.SkipSeenDeaths = skipping;
        return game;
    }

    /// <summary>Runs until the result window shows; the seconds it took.</summary>
    static float UntilResult(GameFrameHost game)
    {
        float from = Time.UnscaledNow;
        for (int i = 0; i < 1200 && !game.Shown(Window); i++) game.Host.Step();
        Assert.True(game.Shown(Window), "no result window");
        return Time.UnscaledNow - from;
    }

    static bool SkipShown(GameFrameHost game) => MovieSkip.Offered != null || MovieSkip.Get().IsSkipping;

    static void Retry(GameFrameHost game)
    {
        game.Host.Run(0.6f);
        game.Tap(Window + "/Window/Retry_Btn");
        game.Host.Run(2.1f);
    }

    /// <summary>
    /// How the movies and the view stand: every object's activity, place, size, turn (a whole turn more is the same
    /// look: the bubbles turn on from where the last play left them) and alpha.
    /// </summary>
    static List<string> State(GameFrameHost game)
    {
        var lines = new List<string>();
        void Walk(SceneObject o)
        {
            if (o.Name == MovieSkip.ObjectName) return;
            var image = o.GetComponent<Image>();
            lines.Add(string.Create(CultureInfo.InvariantCulture,
                $"{o.Path} {o.ActiveSelf} {o.LocalPosition:F1} {o.LocalScale:F2} {Turn(o.LocalEulerAngles.Z):F1} {image?.Color.A:F2}"));
            foreach (var c in o.Children) Walk(c);
        }
        Walk(game.Object(M));
        Walk(game.Object(View));
        return lines;
    }

    static float Turn(float degrees) => ((degrees % 360) + 360) % 360;

    static void Press(string how, GameFrameHost game)
    {
        switch (how)
        {
            case "touch": Assert.Same(MovieSkip.Get().SceneObject, game.Host.Tap(game.Object(M))); break;
            case "Escape": KeyMap.Press(Key.Escape); break;
            default: KeyMap.Press(PadButton.B); break;
        }
    }

    [Theory]
    [MemberData(nameof(Causes))]
    public void A_movie_seen_before_is_skipped_into_the_same_result_and_state_and_still_counts(BadEnd cause, string how)
    {
        using var game = Started(skipping: true);
        GameFrameHost.BadEnds.Start_BadEnd(cause);
        game.Host.Step();
        Assert.False(SkipShown(game)); // the first play is watched
        float full = UntilResult(game);
        game.Host.Run(0.6f);
        var watched = State(game);
        Retry(game);

        GameFrameHost.BadEnds.Start_BadEnd(cause);
        game.Host.Step();
        Assert.True(SkipShown(game));
        Assert.Equal("Tap to skip", SceneManager.Overlay.Root.FindChild(MovieSkip.ObjectName)!.FindChild("Hint")!.FindChild("Text")!.GetComponent<TextLabel>()!.Text);
        int mark = game.SoundMark;
        game.Host.Step(3);
        Press(how, game);
        float skipped = UntilResult(game);

        Assert.True(skipped < 0.5f * full + 0.1f, $"the skip took {skipped:F2} s of a {full:F2} s movie");
        Assert.Equal(1f, Time.Scale);
        Assert.False(MySound.Hushed);
        Assert.False(SkipShown(game));
        Assert.Equal(2, BadEnd_Manager.DeathCount(1));
        game.Host.Run(0.6f);
        var now = State(game);
        Assert.True(watched.SequenceEqual(now), "after the skip:\n" + string.Join("\n", now.Except(watched)) + "\nafter the play:\n" + string.Join("\n", watched.Except(now)));
        Assert.True(game.Component<Group>("").BlocksInput);
        Assert.Empty(game.PlayedSince(mark)); // the rest of the movie runs unheard
    }

    [Fact]
    public void With_the_setting_off_no_movie_is_skipped_and_a_touch_or_Escape_changes_nothing()
    {
        using var game = Started(skipping: false);
        GameFrameHost.BadEnds.Start_BadEnd(BadEnd.CRASH);
        UntilResult(game);
        Retry(game);

        GameFrameHost.BadEnds.Start_BadEnd(BadEnd.CRASH);
        game.Host.Step();
        Assert.False(SkipShown(game));
        KeyMap.Press(Key.Escape);
        game.Host.Tap(game.Object(M + "/BadEnd_Crash"));
        Assert.InRange(UntilResult(game), 1.45f, 1.6f);
    }

    [Fact]
    public void A_new_game_in_the_slot_has_seen_no_movie_and_the_other_slot_keeps_its_own()
    {
        using (var first = Started(skipping: true))
        {
            GameFrameHost.BadEnds.Start_BadEnd(BadEnd.PRESSURE);
            UntilResult(first);
            Assert.True(SeenDeaths.Has(1, "BadEnd_Pressure"));
            Assert.False(SeenDeaths.Has(2, "BadEnd_Pressure"));
            SeenDeaths.Add(2, "BadEnd_Crash");
            first.Start(false, 1);
            Assert.False(SeenDeaths.Has(1, "BadEnd_Pressure"));
            Assert.True(SeenDeaths.Has(2, "BadEnd_Crash"));
        }
    }

    [Theory]
    [InlineData("")]
    [InlineData("\n\n:::")]
    [InlineData("1")]
    [InlineData("x:BadEnd_Crash\n1:")]
    public void A_damaged_record_counts_as_nothing_seen_and_is_written_whole_again(string stored)
    {
        using var game = Started(skipping: true);
        KeyValueStore.SetString(SeenDeaths.Key, stored);
        Assert.False(SeenDeaths.Has(1, "BadEnd_Crash"));
        SeenDeaths.Add(1, "BadEnd_Crash");
        Assert.True(SeenDeaths.Has(1, "BadEnd_Crash"));
    }
}
