namespace Engine;

/// <summary>
/// A full-screen advert that counts down <see cref="AdService.RewardSeconds"/> seconds; watched to the end it reports
/// the reward as earned. Closing it earlier earns nothing.
/// </summary>
public sealed class RewardedAd(string unitId) : FullScreenAd(AdKind.Rewarded, unitId)
{
    public event Action? OnUserEarnedReward;

    /// <summary>Whether the showing now (or last) was watched to its end.</summary>
    public bool RewardEarned { get; private set; }

    protected override void Showing(SceneObject card, TextLabel corner)
    {
        RewardEarned = false;
        var countdown = card.AddComponent<AdCountdown>();
        countdown.Begin(card, corner, () =>
        {
            if (IsDestroyed || RewardEarned) return;
            RewardEarned = true;
            Log.Info($"{AdService.Name}: reward earned");
            OnUserEarnedReward?.Invoke();
        });
    }
}
