using System.Diagnostics;

namespace Engine;

/// <summary>
/// The game's log: console, a log file in the data folder, and an in-memory tail that tests read. Writing a line never
/// throws (a full disk or a closed console costs the line, not the game), and any thread may write.
/// </summary>
public static class Log
{
    public enum Level { Info, Error }

    public readonly record struct Entry(Level Level, string Message);

    const int KeptEntries = 2000;
    // Lines written while no file is open, for the next file; bounded, as a run without a data folder never opens one.
    const int KeptEarlyLines = 1000;
    static readonly List<Entry> entries = new();
    static readonly List<string> early = new();
    static readonly Lock gate = new();
    static StreamWriter? file;
    static string? filePath;

    /// <summary>Whether lines also go to the console (the desktop sets it; tests keep quiet).</summary>
    public static bool ToConsole { get; set; }

    /// <summary>The log file being written, or null while none is open.</summary>
    public static string? OpenFilePath
    {
        get { lock (gate) return file != null ? filePath : null; }
    }

    /// <summary>A copy of the in-memory tail.</summary>
    public static IReadOnlyList<Entry> Entries
    {
        get { lock (gate) return entries.ToArray(); }
    }

    public static void Info(string message) => Write(Level.Info, message);

    public static void Error(string message) => Write(Level.Error, message);

    public static bool Contains(string fragment, Level? level = null)
    {
        lock (gate)
            return entries.Any(e => e.Message.Contains(fragment, StringComparison.Ordinal) && (level == null || e.Level == level));
    }

    /// <summary>Empties the in-memory tail (lines still waiting for a file are kept).</summary>
    public static void Clear()
    {
        lock (gate) entries.Clear();
    }

    /// <summary>
    /// Appends to a log file: first a line naming the run (start time and version), then the lines written before
    /// it opened. A file that cannot be opened only costs the file, never the game.
    /// </summary>
    public static void OpenFile(string path)
    {
        lock (gate)
        {
            CloseFileLocked();
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
                file = new StreamWriter(RegularFile.OpenAppend(path)) { AutoFlush = true };
                filePath = path;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
            {
                file = null;
                WriteLocked(Level.Error, $"Log file {path} cannot be opened: {e.Message}");
                return;
            }
            var pending = early.ToArray();
            early.Clear();
            WriteLocked(Level.Info, $"Run started at {StartTime():yyyy-MM-dd HH:mm:ss}, version {Device.AppVersion}");
            foreach (string line in pending) ToFile(line);
        }
    }

    public static void CloseFile()
    {
        lock (gate) CloseFileLocked();
    }

    static void CloseFileLocked()
    {
        var closing = file;
        file = null;
        try { closing?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    static void Write(Level level, string message)
    {
        lock (gate) WriteLocked(level, message);
    }

    static void WriteLocked(Level level, string message)
    {
        if (entries.Count >= KeptEntries) entries.RemoveRange(0, KeptEntries / 2);
        entries.Add(new Entry(level, message));
        string line = $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {(level == Level.Error ? "ERROR" : "info ")} {message}";
        if (ToConsole)
        {
            try { (level == Level.Error ? Console.Error : Console.Out).WriteLine(line); }
            catch (IOException) { }
        }
        if (file != null) ToFile(line);
        else
        {
            if (early.Count >= KeptEarlyLines) early.RemoveRange(0, KeptEarlyLines / 2);
            early.Add(line);
        }
    }

    /// <summary>Writes one line; a failed write closes the file, says so on the console, and the game goes on.</summary>
    static void ToFile(string line)
    {
        try
        {
            file?.WriteLine(line);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            CloseFileLocked();
            string note = $"Log file {filePath} cannot be written, the log goes on without it: {e.Message}";
            entries.Add(new Entry(Level.Error, note));
            try { Console.Error.WriteLine(note); }
            catch (IOException) { }
        }
    }

    static DateTime StartTime()
    {
        try
        {
            using var self = Process.GetCurrentProcess();
            return self.StartTime;
        }
        catch (Exception e) when (e is InvalidOperationException or NotSupportedException or System.ComponentModel.Win32Exception)
        {
            return DateTime.Now;
        }
    }
}
