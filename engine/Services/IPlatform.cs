namespace Engine;

/// <summary>What the desktop does for the game: the clipboard and the browser.</summary>
public interface IPlatform
{
    void SetClipboard(string text);

    /// <summary>Opens an http or https address in the browser; the caller has checked the address.</summary>
    void OpenUrl(Uri url);
}
