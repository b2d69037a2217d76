namespace Engine;

/// <summary>A platform that only remembers what it was asked (headless runs and tests).</summary>
public sealed class RecordingPlatform : IPlatform
{
    public List<string> Clipboard { get; } = new();
    public List<Uri> Opened { get; } = new();

    public void SetClipboard(string text) => Clipboard.Add(text);

    public void OpenUrl(Uri url) => Opened.Add(url);
}
