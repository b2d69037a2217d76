namespace Engine;

/// <summary>The desktop's share sheet: the text and the link go to the clipboard, and a notice says so.</summary>
public static class ShareSheet
{
    public static void Share(string text, string url)
    {
        string all = string.IsNullOrEmpty(url) ? text : text + " " + url;
        Device.Platform.SetClipboard(all);
        Log.Info("Shared to the clipboard");
        Notice.Show(Device.IsJapanese ? "クリップボードにコピーしました" : "Copied to the clipboard");
    }
}
