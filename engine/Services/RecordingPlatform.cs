namespace Engine;

/// <summary>A platform that only remembers what it was asked (headless runs and tests).</summary>
public sealed class RecordingPlatform : IPlatform
{
    public List<string> Clipboard { get; } = new();
    public List<Uri> Opened { get; } = new();

    /// <summary>Plays a machine without a browser: every address asked for fails to open.</summary>
    public bool NoBrowser { get; set; }

    public void SetClipboard(string text) => Clipboard.Add(text);

    public bool OpenUrl(Uri url)
    {
        Opened.Add(url);
        return !NoBrowser;
    }
}
