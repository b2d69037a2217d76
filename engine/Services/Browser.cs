using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Opens web pages; only absolute http and https addresses, anything else is refused and logged. When no browser
/// opens, the player is told so and gets the address on the clipboard, as sharing does.
/// </summary>
public static class Browser
{
    public const string FailedNoticeEn = "No browser could be opened. The address is copied:";
    public const string FailedNoticeJp = "ブラウザを開けませんでした。アドレスをコピーしました：";

    // Openers report from their own threads; the log line and the notice come on the main thread.
    static readonly ConcurrentQueue<(Uri Url, string Reason)> lateFailures = new();

    public static bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Error($"Refused to open '{url}': only http and https addresses are opened");
            return false;
        }
        Log.Info($"Open URL: {uri}");
        BrowserWatch.Ensure();
        if (Device.Platform.OpenUrl(uri)) return true;
        Failed(uri, "no browser could be started");
        return false;
    }

    /// <summary>Safe from any thread: an opener that started found no browser for url.</summary>
    public static void ReportFailure(Uri url, string reason) => lateFailures.Enqueue((url, reason));

    /// <summary>Tells the player about failures reported since the last frame.</summary>
    internal static void ShowLateFailures()
    {
        while (lateFailures.TryDequeue(out var failure)) Failed(failure.Url, failure.Reason);
    }

    internal static void Reset() => lateFailures.Clear();

    static void Failed(Uri url, string reason)
    {
        string address = url.AbsoluteUri;
        Log.Error($"No browser opened {address} ({reason}); the address went to the clipboard");
        Device.Platform.SetClipboard(address);
        Notice.Show((Device.IsJapanese ? FailedNoticeJp : FailedNoticeEn) + "\n" + address, 4f);
    }
}
