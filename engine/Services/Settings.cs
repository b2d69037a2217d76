using System.Diagnostics;

namespace Engine;

/// <summary>
/// The player's settings (volume, full screen, language, pause on focus loss, the window's place, the keys), kept apart from
/// the saved games in talvir-settings.json. Read at start, written whole (temporary file, flush, rename) when they
/// changed, at most twice a second while the window is being dragged, and on quit. A damaged or missing file means
/// the defaults and a log line; the game goes on.
/// </summary>
public static class Settings
{
    public const string FileName = "talvir-settings.json";
    const double WriteEvery = 0.5;
    // A few hundred bytes when written by the game; a larger file is not its settings.
    const long MaxBytes = 1 << 20;

    static SettingsData data = new();
    static string? path;
    static long lastWrite;

    /// <summary>After any change, so that the window and the sound can follow.</summary>
    public static event Action? Changed;

    public static bool IsDirty { get; private set; }

    public static string? FilePath => path;

    public static int Volume
    {
        get => data.Volume;
        set => Set(Math.Clamp(value, 0, 100), data.Volume, v => data.Volume = v);
    }

    public static bool FullScreen
    {
        get => data.FullScreen;
        set => Set(value, data.FullScreen, v => data.FullScreen = v);
    }

    /// <summary>"ja", "en", or null for the system's language.</summary>
    public static string? Language
    {
        get => data.Language;
        set => Set(value is "ja" or "en" ? value : null, data.Language, v => data.Language = v);
    }

    public static bool PauseOnFocusLoss
    {
        get => data.PauseOnFocusLoss;
        set => Set(value, data.PauseOnFocusLoss, v => data.PauseOnFocusLoss = v);
    }

    public static WindowPlacement? Window
    {
        get => data.Window;
        set => Set(value, data.Window, v => data.Window = v);
    }

    /// <summary>The keys and controller buttons given to actions (the game's defaults where none are given).</summary>
    public static ActionBindings Keys
    {
        get => data.Keys;
        set => Set(value, data.Keys, v => data.Keys = v);
    }

    /// <summary>The bomb's countdown never ends the game: outside the shelter it waits at its last second.</summary>
    public static bool NoTimePressure
    {
        get => data.NoTimePressure;
        set => Set(value, data.NoTimePressure, v => data.NoTimePressure = v);
    }

    /// <summary>A touch or the back key skips a death movie that the save has seen before.</summary>
    public static bool SkipSeenDeaths
    {
        get => data.SkipSeenDeaths;
        set => Set(value, data.SkipSeenDeaths, v => data.SkipSeenDeaths = v);
    }

    /// <summary>Text is drawn this many percent of its own size, as far as it fits its place; one of the text sizes.</summary>
    public static int TextSize
    {
        get => data.TextSize;
        set => Set(SettingsData.TextSizes.Contains(value) ? value : 100, data.TextSize, v => data.TextSize = v);
    }

    /// <summary>A caption line in the caption band for the sounds that tell something.</summary>
    public static bool Captions
    {
        get => data.Captions;
        set => Set(value, data.Captions, v => data.Captions = v);
    }

    /// <summary>The colour-blind aid: lamps that differ only in red and green are marked on or off in words.</summary>
    public static bool ColourAid
    {
        get => data.ColourAid;
        set => Set(value, data.ColourAid, v => data.ColourAid = v);
    }

    /// <summary>A copy of what is set now.</summary>
    public static SettingsData Snapshot => data with { };

    static void Set<T>(T value, T old, Action<T> store)
    {
        if (EqualityComparer<T>.Default.Equals(value, old)) return;
        store(value);
        IsDirty = true;
        Apply();
        Changed?.Invoke();
    }

    /// <summary>Reads the settings of a file (null: defaults, kept in memory only) and applies the volume.</summary>
    public static void Open(string? file)
    {
        path = file;
        IsDirty = false;
        data = file == null ? new SettingsData() : Read(file, log: true);
        Apply();
    }

    /// <summary>The settings in a file, or the defaults when it is missing or damaged (logged when asked).</summary>
    public static SettingsData Read(string file, bool log)
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(file))
            {
                if (log) Log.Info($"No settings file at {file}: the default settings are used");
                return new SettingsData();
            }
            bytes = RegularFile.ReadAll(file, MaxBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (log) Log.Error($"The settings file {file} cannot be read ({e.Message}): the default settings are used");
            return new SettingsData();
        }
        var parsed = SettingsFile.Parse(bytes, out string reason, out var problems);
        if (log)
        {
            if (parsed == null) Log.Error($"The settings file {file} is damaged ({reason}): the default settings are used");
            foreach (string problem in problems) Log.Error($"The settings file {file}: {problem}; the default is used");
        }
        return parsed ?? new SettingsData();
    }

    /// <summary>Writes the file when something changed (and the last write is long enough ago, unless forced).</summary>
    public static void Flush(bool force = false)
    {
        if (!IsDirty || path == null) return;
        if (!force && lastWrite != 0 && Stopwatch.GetElapsedTime(lastWrite).TotalSeconds < WriteEvery) return;
        try
        {
            AtomicFile.Write(path, SettingsFile.Format(data));
            IsDirty = false;
            lastWrite = Stopwatch.GetTimestamp();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The settings could not be written to {path}: {e.Message}");
            IsDirty = false; // tried once per change, not every frame; the next change tries again
            lastWrite = Stopwatch.GetTimestamp();
        }
    }

    static void Apply() => Audio.Backend.MasterVolume = data.Volume / 100f;

    /// <summary>Defaults, no file, no listeners.</summary>
    public static void Reset()
    {
        data = new SettingsData();
        path = null;
        IsDirty = false;
        lastWrite = 0;
        Changed = null;
    }
}
