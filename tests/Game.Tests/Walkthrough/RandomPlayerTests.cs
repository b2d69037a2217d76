using RandomPlay;

namespace TALVIR_2.Tests.Walkthrough;

/// <summary>
/// A few seeded random players from a fresh install (more seeds: tools/RandomPlayer): whatever they tap, wait for,
/// quit and continue, the live game and its slot agree after every step and nothing is logged as an error.
/// </summary>
public class RandomPlayerTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void A_random_player_finds_the_game_and_its_slot_in_step_and_no_error(int seed)
    {
        using var player = new RandomPlayer(seed, Game.Tests.Scenes.TitleHost.Content());
        var report = player.Play(250);
        Assert.Empty(report.Faults);
        Assert.Equal(250, report.Steps);
        Assert.True(report.Taps > 150, $"only {report.Taps} taps");
        Assert.True(report.Views.Count > 3, $"only {report.Views.Count} views reached");
    }
}
