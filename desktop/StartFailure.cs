using Engine;

namespace Desktop;

/// <summary>
/// A fault that ends the start before the frame loop guards the game: its stack goes to the log file, the player
/// reads one line naming it and the log, and the process ends with exit code 1 (not the runtime's abort).
/// </summary>
public static class StartFailure
{
    /// <summary>The data folder, once the command line named it (the log goes there).</summary>
    public static string? DataDir { get; set; }

    public static int Report(Exception e, string defaultDataDir)
    {
        string dir = DataDir ?? defaultDataDir;
        bool console = Log.ToConsole;
        Log.ToConsole = false; // the player gets the one line below, the log the whole story
        if (Log.OpenFilePath == null) Log.OpenFile(Path.Combine(dir, EngineHost.LogFileName));
        Log.Error($"The game stopped while starting: {e}");
        Log.ToConsole = console;
        string where = Log.OpenFilePath ?? "(the log file could not be opened)";
        Log.CloseFile();
        try { Console.Error.WriteLine($"talvir: the game could not start: {e.GetType().Name}: {e.Message} (the log {where} has the details)"); }
        catch (IOException) { }
        return 1;
    }
}
