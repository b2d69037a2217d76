namespace Engine;

/// <summary>Opens web pages; only absolute http and https addresses, anything else is refused and logged.</summary>
public static class Browser
{
    public static bool Open(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            Log.Error($"Refused to open '{url}': only http and https addresses are opened");
            return false;
        }
        Log.Info($"Open URL: {uri}");
        Device.Platform.OpenUrl(uri);
        return true;
    }
}
