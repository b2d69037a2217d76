namespace Engine;

/// <summary>The in-app review request: on the desktop a small thank-you notice, shown once per run.</summary>
public static class StoreReview
{
    public static bool Requested { get; private set; }

    public static void Request()
    {
        if (Requested) return;
        Requested = true;
        Log.Info("Store review requested");
        Notice.Show(Device.IsJapanese ? "遊んでくれてありがとう！よければ評価をお願いします" : "Thanks for playing! A review helps us a lot.", 4f);
    }

    internal static void Reset() => Requested = false;
}
