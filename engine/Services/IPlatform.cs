namespace Engine;

/// <summary>What the desktop does for the game: the clipboard and the browser.</summary>
public interface IPlatform
{
    void SetClipboard(string text);

    /// <summary>
    /// Opens an http or https address in the browser; the caller has checked the address. False when no browser
    /// could be started; an opener that starts and then finds no browser reports it through
    /// <see cref="Browser.ReportFailure"/>.
    /// </summary>
    bool OpenUrl(Uri url);
}
