namespace Engine;

/// <summary>
/// The game asking for its own end (the title's Quit button): the host ends the run after the frame, and the save
/// and the settings are written as on any other quit.
/// </summary>
public static class Application
{
    public static bool QuitRequested { get; private set; }

    public static void Quit()
    {
        if (!QuitRequested) Log.Info("The game asked to quit");
        QuitRequested = true;
    }

    public static void Reset() => QuitRequested = false;
}
