namespace Engine;

/// <summary>The game's log: console, a log file in the data folder, and an in-memory tail that tests read.</summary>
public static class Log
{
    public enum Level { Info, Error }

    public readonly record struct Entry(Level Level, string Message);

    const int KeptEntries = 2000;
    static readonly List<Entry> entries = new();
    static StreamWriter? file;

    /// <summary>Whether lines also go to the console (the desktop sets it; tests keep quiet).</summary>
    public static bool ToConsole { get; set; }

    public static IReadOnlyList<Entry> Entries => entries;

    public static void Info(string message) => Write(Level.Info, message);

    public static void Error(string message) => Write(Level.Error, message);

    public static bool Contains(string fragment, Level? level = null) =>
        entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal) && (level == null || e.Level == level));

    public static void Clear() => entries.Clear();

    /// <summary>Appends to a log file; a file that cannot be opened only costs the file, never the game.</summary>
    public static void OpenFile(string path)
    {
        CloseFile();
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(path, append: true) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = null;
            Write(Level.Error, $"Log file {path} cannot be opened: {e.Message}");
        }
    }

    public static void CloseFile()
    {
        file?.Dispose();
        file = null;
    }

    static void Write(Level level, string message)
    {
        if (entries.Count >= KeptEntries) entries.RemoveRange(0, KeptEntries / 2);
        entries.Add(new Entry(level, message));
        string line = $"{DateTime.Now:HH:mm:ss.fff} {(level == Level.Error ? "ERROR" : "info ")} {message}";
        if (ToConsole) (level == Level.Error ? Console.Error : Console.Out).WriteLine(line);
        file?.WriteLine(line);
    }
}
