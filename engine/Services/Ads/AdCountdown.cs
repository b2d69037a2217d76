/*
 * Shows how long a rewarded card has still to be watched. Begin adds the bar and the big text to
 * the card and must run before the first update, because Refresh uses what it stores. Each frame
 * then recomputes the state from the unscaled clock until zero, when the callback runs once.
 */
using System.Numerics;

namespace Engine;

/// <summary>The rewarded card's countdown: "Reward in 5" ... and a bar that fills; at zero the reward is earned.</summary>
internal sealed class AdCountdown : Component
{
    float shownAt;
    int shownSeconds = -1;
    bool done;
    TextLabel big = null!;
    TextLabel corner = null!;
    SceneObject fill = null!;
    Action earned = null!;

    const float BarWidth = 752;

    public void Begin(SceneObject card, TextLabel cornerLabel, Action onEarned)
    {
        shownAt = Time.UnscaledNow;
        corner = cornerLabel;
        earned = onEarned;
        AdCards.Box(card, "Progress_Back", new Vector2(0, -184), new Vector2(760, 28), AdCards.Darker);
        fill = AdCards.Box(card, "Progress_Fill", new Vector2(-BarWidth / 2, -184), new Vector2(0, 20), AdCards.Teal);
        // With the pivot on the left edge, at x = -376, a growing width extends the bar only to
        // the right.
        fill.Transform.Pivot = new Vector2(0, 0.5f);
        big = AdCards.Label(card, "Countdown", new Vector2(0, -100), new Vector2(900, 90), "", 60, AdCards.Yellow);
        Refresh();
    }

    public override void OnUpdate() => Refresh();

    void Refresh()
    {
        if (done) return;
        Motion.Keep(); // the bar fills smoothly
        float left = AdService.RewardSeconds - (Time.UnscaledNow - shownAt);
        float watched = Math.Clamp(1 - left / AdService.RewardSeconds, 0, 1);
        fill.Transform.Size = new Vector2(BarWidth * watched, 20);
        if (left <= 0)
        {
            done = true;
            big.Text = AdCards.RewardReady;
            corner.Text = "0";
            earned();
            return;
        }
        // Rounding up shows 5 for 4.2 seconds left, so 0 appears only in the finished branch
        // above.
        int seconds = (int)MathF.Ceiling(left);
        if (seconds == shownSeconds) return;
        shownSeconds = seconds;
        big.Text = AdCards.RewardIn(seconds);
        corner.Text = seconds.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
