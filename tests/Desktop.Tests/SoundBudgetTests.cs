using Engine.Raylib;

namespace Desktop.Tests;

/// <summary>Which loaded sounds go back past the budget: the oldest played, never one a voice is still on.</summary>
public class SoundBudgetTests
{
    [Fact]
    public void Within_budget_nothing_goes_and_past_it_the_least_recently_played_idle_sound_goes_first()
    {
        var budget = new SoundBudget(100);
        foreach (var key in new[] { "a", "b", "c" })
        {
            budget.Play(key, 30);
            budget.Ended(key);
        }
        budget.Play("a", 30); // played again: now the newest
        budget.Ended("a");
        Assert.Empty(budget.TakeOverBudget());

        budget.Play("d", 30);
        budget.Play("e", 30);
        Assert.Equal(["b", "c"], budget.TakeOverBudget());
        Assert.Equal(90, budget.Bytes);
        Assert.Equal(3, budget.Count);
    }

    [Fact]
    public void A_sound_with_a_voice_on_it_stays_loaded_even_alone_over_budget_and_goes_once_it_has_ended()
    {
        var budget = new SoundBudget(100);
        budget.Play("long", 150);
        budget.Play("long", 150); // a second voice overlapping the first: the sound is loaded once
        budget.Play("short", 10);
        budget.Ended("short");
        Assert.Equal(["short"], budget.TakeOverBudget());

        budget.Ended("long");
        Assert.Empty(budget.TakeOverBudget()); // its other voice still plays
        budget.Ended("long");
        budget.Ended("long"); // a voice ended twice counts once
        Assert.Equal(["long"], budget.TakeOverBudget());
        Assert.Equal(0, budget.Bytes);

        budget.Play("long", 150); // played again: loaded again
        Assert.Equal(150, budget.Bytes);
        Assert.Empty(budget.TakeOverBudget());
    }
}
