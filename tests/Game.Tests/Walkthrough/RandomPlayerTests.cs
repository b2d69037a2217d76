using RandomPlay;

namespace TALVIR_2.Tests.Walkthrough;

/// <summary>
/// A few seeded random players (more seeds: tools/RandomPlayer), from a fresh install and from a game played to the
/// unlocked bomb: whatever they tap, wait for, quit and continue, the live game and its slot agree after every step
/// and nothing is logged as an error.
/// </summary>
public class RandomPlayerTests
{
    const int Steps = 250;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void From_a_fresh_install(int seed)
    {
        using var player = new RandomPlayer(seed, Game.Tests.Scenes.TitleHost.Content());
        AssertClean(player.Play(Steps));
    }

    [Fact]
    public void From_a_fresh_install_by_focus_moves_instead_of_taps()
    {
        using var player = new RandomPlayer(4, Game.Tests.Scenes.TitleHost.Content(), byFocus: true);
        int touches = Engine.Pointer.DeviceUses;
        var report = player.Play(Steps);
        Assert.Equal(touches, Engine.Pointer.DeviceUses);
        AssertClean(report, Steps / 3);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    public void From_a_game_at_the_unlocked_bomb(int seed)
    {
        string save = BombSave();
        try
        {
            using var player = new RandomPlayer(seed, Game.Tests.Scenes.TitleHost.Content(), save);
            var report = player.Play(Steps);
            AssertClean(report);
            Assert.Contains("Time_Bomb", report.Views);
        }
        finally
        {
            Directory.Delete(save, recursive: true);
        }
    }

    static void AssertClean(RandomPlayReport report, int fewestTaps = Steps / 2)
    {
        Assert.Empty(report.Faults);
        Assert.Equal(Steps, report.Steps);
        Assert.True(report.Taps > fewestTaps, $"only {report.Taps} taps");
        Assert.True(report.Views.Count > 3, $"only {report.Views.Count} views reached");
    }

    /// <summary>The data folder of a game played by the walkthrough to the unlocked bomb and left for the title.</summary>
    static string BombSave()
    {
        string copy = Directory.CreateTempSubdirectory("talvir-bomb-save-").FullName;
        using var p = new Player("en");
        p.OpenTitleFirstTime();
        p.StartNewGameInSlot1();
        WalkthroughTests.PlayToBombKey(p);
        p.UnlockBomb();
        p.GoHomeFromMenu();
        p.Host.Engine.Quit(); // the store is on disk
        foreach (var file in Directory.GetFiles(p.DataDir)) File.Copy(file, Path.Combine(copy, Path.GetFileName(file)));
        return copy;
    }
}
