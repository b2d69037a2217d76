using Engine;
using MyEscGameKit;
using TALVIR_2.Tests.Walkthrough;

namespace TALVIR_2.Tests.Replays;

/// <summary>
/// A play recorded on the headless host and replayed on a fresh one from the recording alone comes to the same
/// flags (the random answers among them), items, view and screen; a recording that was changed is caught.
/// </summary>
public class ReplayTests
{
    const string Name = "play.talvir-recording";

    /// <summary>What a replay must come back to.</summary>
    sealed record GameState(string Scene, string View, string Flags, string Items, string Selected, float Time);

    static GameState StateNow() => new(
        SceneManager.Current!.Name,
        EG_Main.vMng.GetCurrentViewID(),
        string.Join("\n", EG_Main.fMng.flagList.OrderBy(f => f.Key, StringComparer.Ordinal).Select(f => $"{f.Key}={f.Value}")),
        string.Join(",", EG_Main.iMng.itemIconPanel!.ownItemIDs),
        EG_Main.iMng.GetSelectedItemID(),
        Time.Now);

    static void NewGameToGlove(Player p)
    {
        p.OpenTitleFirstTime();
        p.StartNewGameInSlot1();
        WalkthroughTests.PlayToGlove(p);
        p.Select("Rubber_Globe");
    }

    [Fact]
    public void A_new_game_replays_to_the_same_answers_items_and_view()
    {
        var (text, recorded) = Record(new Player(), NewGameToGlove);
        Assert.Equal(4 + 4 + 5 + 6 + 5, Lines(text, " uuid ")); // a UUID for each element of the five shuffles
        Assert.Contains("Rubber_Globe", recorded.Items);

        var replay = Replay(text, out var replayed);
        Assert.Equal(recorded, replayed);
        Assert.Null(replay.Divergence);
        Assert.DoesNotContain(Log.Entries, e => e.Level == Log.Level.Error);
    }

    [Fact]
    public void A_continued_game_replays_from_the_saved_data_that_the_recording_carries()
    {
        var first = new Player();
        first.OpenTitleFirstTime();
        first.StartNewGameInSlot1();
        first.EnterBuilding();
        first.TakeSteelPlate();
        first.GoHomeFromMenu();
        first.Host.Engine.Quit();
        string saved = Directory.CreateTempSubdirectory("talvir-saved-").FullName;
        foreach (var f in Directory.GetFiles(first.DataDir)) File.Copy(f, Path.Combine(saved, Path.GetFileName(f)));
        first.Dispose();

        var (text, recorded) = Record(new Player(dataDir: saved), p =>
        {
            p.Host.Load("TitleScene");
            p.Wait(2f);
            p.ContinueSlot1();
            p.TakeSwitchS();
        });
        Assert.Contains("file talvir-save.json ", text);
        Assert.Contains("Steel_Plate", recorded.Items);

        var replay = Replay(text, out var replayed);
        Assert.Equal(recorded, replayed);
        Assert.Null(replay.Divergence);
    }

    [Fact]
    public void Keys_go_into_the_recording_and_replay_to_the_same_state()
    {
        var (text, recorded) = Record(new Player(), p =>
        {
            p.OpenTitleFirstTime();
            p.StartNewGameInSlot1();
            p.EnterBuilding();
            p.TakeSteelPlate();
            foreach (var key in new[] { Key.Down, Key.Right, Key.Digit1, Key.Digit1, Key.Escape, Key.A })
            {
                p.Host.Press(key);
                p.Wait(1f);
            }
        });
        Assert.Equal(6, Lines(text, " keydown "));
        Assert.Equal("Room_Left", recorded.View);

        var replay = Replay(text, out var replayed);
        Assert.Equal(recorded, replayed);
        Assert.Null(replay.Divergence);
    }

    public static TheoryData<string, string> Changes => new()
    {
        // The answers drawn anew: the dial box shows other symbols.
        { "random draws left out", "uuid" },
        // A tap lost: the glove stays in the wall.
        { "a tap left out", "tap" },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_changed_recording_replays_to_a_reported_divergence(string change, string kind)
    {
        _ = change;
        var (text, recorded) = Record(new Player(), NewGameToGlove);
        var lines = text.Split('\n').ToList();
        if (kind == "tap")
        {
            // The press and release of the glove's pick-up, the third tap from the end (the chain and the icon follow).
            int down = lines.Select((l, i) => (l, i)).Where(x => x.l.Split(' ') is [_, "down", _, _]).ToList()[^3].i;
            Assert.Matches("^[0-9]+ up ", lines[down + 1]);
            lines.RemoveRange(down, 2);
        }
        else lines.RemoveAll(l => l.Split(' ') is [_, "uuid", _]);

        var replay = Replay(string.Join('\n', lines), out var replayed);
        Assert.NotEqual(recorded, replayed);
        Assert.NotNull(replay.Divergence);
        Assert.True(Log.Contains("went another way than the recording", Log.Level.Error));
    }

    static int Lines(string text, string fragment) => text.Split('\n').Count(l => l.Contains(fragment, StringComparison.Ordinal));

    /// <summary>Plays with a recorder on, from before the first scene; the player is done with afterwards.</summary>
    static (string Text, GameState State) Record(Player p, Action<Player> play)
    {
        var text = new StringWriter { NewLine = "\n" };
        KeyMap.Install(); // as the game does, recording or replaying
        var recorder = PlayRecorder.Start(text, p.Host.Engine, "TitleScene", Name);
        play(p);
        var state = StateNow();
        recorder.Dispose();
        p.Dispose();
        return (text.ToString(), state);
    }

    /// <summary>Replays on a fresh host whose data folder holds only the recording's saved files.</summary>
    static ReplayPlayer Replay(string text, out GameState state)
    {
        var recording = Recording.Parse(text, Name);
        string dir = Directory.CreateTempSubdirectory("talvir-replay-").FullName;
        try
        {
            recording.WriteSavedFiles(dir);
            // What the taps set must come from the taps.
            TitleScene.isLoadGame = !TitleScene.isLoadGame;
            TitleScene.save_slot = 2;
            Device.Language = "ja";
            KeyValueStore.Check = SlotKeys.Check();
            var host = new HeadlessHost(Game.Tests.Scenes.TitleHost.Content(), dir);
            KeyMap.Install();
            var replay = ReplayPlayer.Start(host.Engine, recording);
            SceneManager.LoadNow(recording.Scene);
            while (!replay.Finished) host.Step();
            replay.Finish();
            state = StateNow();
            host.Engine.Quit();
            return replay;
        }
        finally
        {
            Directory.Delete(dir, true);
        }
    }
}
