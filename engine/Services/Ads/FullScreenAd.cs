namespace Engine;

/// <summary>
/// What interstitial and rewarded adverts share: a load that ends in loaded or failed after the service's delay,
/// one showing per load, and the closed notification when the player closes the card.
/// </summary>
public abstract class FullScreenAd
{
    int loadToken;
    bool loaded;

    protected FullScreenAd(AdKind kind, string unitId)
    {
        Kind = kind;
        UnitId = unitId ?? "";
    }

    public AdKind Kind { get; }
    public string UnitId { get; }
    public bool IsDestroyed { get; private set; }

    /// <summary>The request of the load that produced the advert now loaded or showing.</summary>
    public AdRequest? Request { get; private set; }

    /// <summary>The card on the overlay while the advert is showing.</summary>
    public SceneObject? Card { get; private set; }

    public bool IsShowing => Card is { IsDestroyed: false };

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdClosed;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed) return;
        loaded = false;
        int token = ++loadToken;
        AdService.Record(Kind, UnitId, request);
        AdService.Schedule(AdService.LoadDelay, () =>
        {
            if (IsDestroyed || token != loadToken) return;
            if (AdService.LoadFailure is { } reason)
            {
                Log.Info($"{AdService.Name}: {Kind} failed to load: {reason}");
                OnAdFailedToLoad?.Invoke(reason);
                return;
            }
            Request = request;
            loaded = true;
            OnAdLoaded?.Invoke();
        });
    }

    public bool IsLoaded() => loaded && !IsDestroyed;

    /// <summary>Shows the card of a loaded advert; an advert shows once, then it must be loaded again.</summary>
    public void Show()
    {
        if (!IsLoaded() || IsShowing) return;
        loaded = false;
        var (card, _, corner) = AdCards.FullScreen(Kind, Request?.IsNonPersonalized == true, Close);
        Card = card;
        Log.Info($"{AdService.Name}: {Kind} shown");
        Showing(card, corner);
    }

    /// <summary>Lets a kind add its own parts to the card just shown.</summary>
    protected virtual void Showing(SceneObject card, TextLabel corner) { }

    /// <summary>The player closed the card.</summary>
    void Close()
    {
        if (!IsShowing) return;
        Card!.Destroy();
        Card = null;
        Log.Info($"{AdService.Name}: {Kind} closed");
        OnAdClosed?.Invoke();
    }

    /// <summary>Forgets the advert: no more notifications, and a card still on screen goes away without one.</summary>
    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        loaded = false;
        Card?.Destroy();
        Card = null;
    }
}
