/*
 * Keeps one banner strip on the overlay through loading, hiding and destruction. LoadAd records
 * the request and schedules a callback, which later either raises the failure event or builds the
 * card and raises the loaded one. Hide and Show work at any time before Destroy, which is final.
 */
namespace Engine;

/// <summary>A banner advert: once loaded it shows its strip on the overlay until hidden or destroyed.</summary>
public sealed class BannerView
{
    SceneObject? card;
    /// <summary>
    /// Number of the latest load; a callback holding an older one returns silently, so of two quick
    /// loads only the second reports.
    /// </summary>
    int loadToken;
    /// <summary>
    /// Kept apart from the card so that a Hide during loading still applies to the card built
    /// later.
    /// </summary>
    bool hidden;

    public BannerView(string unitId, AdSize size, AdPosition position)
    {
        UnitId = unitId ?? "";
        Size = size;
        Position = position;
    }

    public string UnitId { get; }
    public AdSize Size { get; }
    public AdPosition Position { get; }
    public bool IsLoaded { get; private set; }
    public bool IsDestroyed { get; private set; }

    /// <summary>The strip on the overlay while loaded and not destroyed.</summary>
    public SceneObject? Card => card;

    public bool IsVisible => card is { IsDestroyed: false, ActiveSelf: true };

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;

    public void LoadAd(AdRequest request)
    {
        ArgumentNullException.ThrowIfNull(request);
        if (IsDestroyed) return;
        int token = ++loadToken;
        AdService.Record(AdKind.Banner, UnitId, request);
        AdService.Schedule(AdService.LoadDelay, () =>
        {
            if (IsDestroyed || token != loadToken) return;
            // Checked when the delay ends, not at the request; on failure an earlier card and
            // IsLoaded stay as they were.
            if (AdService.LoadFailure is { } reason)
            {
                Log.Info($"{AdService.Name}: banner failed to load: {reason}");
                OnAdFailedToLoad?.Invoke(reason);
                return;
            }
            card?.Destroy();
            card = AdCards.Banner(Size, Position, request.IsNonPersonalized);
            card.SetActive(!hidden);
            IsLoaded = true;
            OnAdLoaded?.Invoke();
        });
    }

    public void Hide()
    {
        hidden = true;
        card?.SetActive(false);
    }

    public void Show()
    {
        hidden = false;
        if (card is { IsDestroyed: false })
        {
            card.SetActive(true);
            card.SetAsLastSibling();
        }
    }

    public void Destroy()
    {
        if (IsDestroyed) return;
        IsDestroyed = true;
        IsLoaded = false;
        card?.Destroy();
        card = null;
    }
}
