using Engine;

namespace TALVIR_2.Tests.Walkthrough;

/// <summary>
/// The walkthrough and the death tour again without a tap or a pointer: every touch made by moving the focus and
/// activating it, once by keyboard events and once by controller events.
/// </summary>
public class FocusPlayTests
{
    [Theory]
    [InlineData(PlayBy.Keys)]
    [InlineData(PlayBy.Pad)]
    public void The_whole_game_is_played_to_Excellent_by_focus_alone(PlayBy by)
    {
        using var p = new Player("en", by: by);
        int touches = Pointer.DeviceUses;
        WalkthroughTests.PlayToTheEnd(p);
        Assert.Equal(touches, Pointer.DeviceUses); // no pointer of its own, ever
        Assert.True(p.FocusPresses > 0);
        Console.WriteLine($"{by}: {p.FocusPresses} presses, {Time.UnscaledNow:0} s of game time");
    }

    [Theory]
    [InlineData(PlayBy.Keys)]
    [InlineData(PlayBy.Pad)]
    public void The_death_tour_is_played_by_focus_alone(PlayBy by)
    {
        using var p = new Player("en", by: by);
        int touches = Pointer.DeviceUses;
        DeathTourTests.PlayDeathTour(p);
        Assert.Equal(touches, Pointer.DeviceUses);
        Console.WriteLine($"{by}: {p.FocusPresses} presses, {Time.UnscaledNow:0} s of game time");
    }
}
