namespace Engine;

/// <summary>
/// The desktop stand-in of the advert service. Adverts load after <see cref="LoadDelay"/> seconds of game time and
/// show the studio's own cards on the overlay. Every notification is raised from the frame loop (the service's pump
/// on the overlay, or a touch on a card), never from another thread.
/// </summary>
public static class AdService
{
    public const string Name = "AdService";

    /// <summary>How long a rewarded card must be watched before the reward is earned.</summary>
    public const float RewardSeconds = 5f;

    static readonly List<AdLoadRequest> requests = new();

    /// <summary>Seconds of game time from a load request to its loaded or failed notification.</summary>
    public static float LoadDelay { get; set; } = 0.5f;

    /// <summary>Every load fails (tests, offline play). Loads also fail while the network is unreachable.</summary>
    public static bool FailLoads { get; set; }

    public static bool IsInitialized { get; private set; }

    /// <summary>How many times the service was started.</summary>
    public static int InitializeCount { get; private set; }

    /// <summary>Changes whenever the engine's services are reset: a new run of the app.</summary>
    public static int Session { get; private set; }

    /// <summary>Every load request, in order.</summary>
    public static IReadOnlyList<AdLoadRequest> Requests => requests;

    /// <summary>Starts the service; the completion callback runs on the next frame.</summary>
    public static void Initialize(Action? onComplete)
    {
        InitializeCount++;
        IsInitialized = true;
        Log.Info($"{Name}: started");
        if (onComplete != null) Schedule(0, onComplete);
    }

    /// <summary>Why a load made now would fail, or null when it would succeed.</summary>
    public static string? LoadFailure =>
        FailLoads ? "Loads are switched off"
        : !Device.IsReachable ? "No network connection"
        : !IsInitialized ? "The advert service is not started"
        : null;

    internal static void Record(AdKind kind, string unitId, AdRequest request)
    {
        requests.Add(new AdLoadRequest(kind, unitId, request, Time.Now));
        Log.Info($"{Name}: {kind} request for '{unitId}'{(request.IsNonPersonalized ? " (non-personalised)" : "")}");
    }

    /// <summary>Runs an action from the frame loop once seconds of game time have passed.</summary>
    internal static void Schedule(float seconds, Action action) => AdServicePump.Get().Add(Time.Now + Math.Max(0, seconds), action);

    /// <summary>
    /// The close button of the full-screen advert card shown on top, or null while none shows (a key that backs out
    /// of things presses it, and reaches nothing under the card).
    /// </summary>
    public static Button? ShowingCardClose()
    {
        var cards = SceneManager.Overlay.Root.Children;
        for (int i = cards.Count - 1; i >= 0; i--)
        {
            var card = cards[i];
            if (card.IsDestroyed || !card.ActiveSelf || card.Name is not (AdCards.InterstitialCard or AdCards.RewardedCard)) continue;
            if (card.FindChild(AdCards.CloseButton)?.GetComponent<Button>() is { } close) return close;
        }
        return null;
    }

    /// <summary>Back to a fresh, unstarted service with default settings.</summary>
    public static void Reset()
    {
        requests.Clear();
        IsInitialized = false;
        InitializeCount = 0;
        FailLoads = false;
        LoadDelay = 0.5f;
        Session++;
    }
}
