using Engine;
using Engine.Raylib;

namespace Desktop;

/// <summary>The keys that belong to the window rather than to the game: F11 full screen, F12 a screenshot.</summary>
public sealed class WindowKeys
{
    readonly DesktopWindow window;
    readonly string dataDir;

    public WindowKeys(DesktopWindow window, string dataDir)
    {
        this.window = window;
        this.dataDir = dataDir;
    }

    /// <summary>The loop whose frame F12 saves; set once it exists.</summary>
    public FrameLoop? Loop { get; set; }

    public void Press(Key key)
    {
        switch (key)
        {
            case Key.F11:
                window.SetFullScreen(!window.IsFullScreen);
                Settings.FullScreen = window.IsFullScreen;
                break;
            case Key.F12:
                Screenshot();
                break;
        }
    }

    void Screenshot()
    {
        if (Loop == null) return;
        string file = Path.Combine(ScreenshotFolder(dataDir), $"talvir-{DateTime.Now:yyyyMMdd-HHmmss-fff}.png");
        bool saved = Loop.SaveScreenshot(file);
        string name = Path.GetFileName(file);
        Notice.Show(saved
            ? (Device.IsJapanese ? "スクリーンショットを保存しました：" : "Screenshot saved: ") + name
            : (Device.IsJapanese ? "スクリーンショットを保存できませんでした" : "The screenshot could not be saved"));
    }

    /// <summary>The user's pictures folder when there is one, else the data folder.</summary>
    public static string ScreenshotFolder(string dataDir)
    {
        string pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures);
        return pictures.Length > 0 && Directory.Exists(pictures) ? pictures : dataDir;
    }
}
