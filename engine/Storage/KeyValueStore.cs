namespace Engine;

/// <summary>
/// The persistent store of integers and texts. Kept in memory; the host hands a snapshot to a background writer at
/// the end of every frame that changed it, and waits for the writer on quit. The file is replaced whole (a temporary
/// file flushed and renamed), and the previous one is kept as a backup, so a kill at any moment never loses what was
/// saved. A damaged file or value never replaces a whole copy: see <see cref="Open"/>.
/// </summary>
public static class KeyValueStore
{
    static StoreData data = new();
    static string? path;
    static StoreWriter? writer;

    /// <summary>True when something changed since the last hand-over to the writer.</summary>
    public static bool IsDirty { get; private set; }

    public static string? FilePath => path;

    /// <summary>The game's knowledge of its keys, used to tell whole files from damaged ones (kept across opens).</summary>
    public static IStoreCheck? Check { get; set; }

    public static string BackupPath(string file) => file + ".bak";

    public static string DamagedPath(string file) => file + ".damaged";

    /// <summary>
    /// Loads the store from a file. Null keeps it in memory only. A file without the store's shape is set aside as
    /// *.damaged and the backup is used; a group of keys (a save slot) that is damaged in the file (a value, a text, or
    /// its keys incomplete) but whole in the backup is taken from the backup; a file that is there but cannot be read,
    /// or that a newer build wrote (<see cref="StoreFormat"/>), is left alone and not written over.
    /// </summary>
    public static void Open(string? file)
    {
        writer?.Close();
        writer = null;
        path = file;
        data = new StoreData();
        IsDirty = false;
        if (file == null) return;
        writer = new StoreWriter(file, Check);
        var main = StoreFileRead.From(file);
        var backup = StoreFileRead.From(BackupPath(file));
        writer.Knows(main.Data, backup.Data); // before any repair changes what was read
        switch (main.State)
        {
            case StoreFileState.Read when main.Data!.IsNewer:
                HoldNewer(file, main.Data);
                break;
            case StoreFileState.Read:
                data = main.Data!;
                LogOlderFormat(file, data);
                LogDamagedValues(file, data);
                RepairFromBackup(file, backup);
                break;
            case StoreFileState.Unreadable:
                Log.Error($"The saved data in {file} cannot be read ({main.Reason}); it is left as it is, and nothing " +
                    "is saved until the game starts again.");
                writer.Hold(SaveProblem.CannotRead);
                UseBackup(file, backup);
                break;
            case StoreFileState.Damaged:
                Log.Error($"The saved data in {file} is damaged ({main.Reason}); it is set aside as " +
                    $"{Path.GetFileName(DamagedPath(file))} and the backup is used.");
                TryMoveAside(file);
                UseBackup(file, backup);
                break;
            case StoreFileState.Missing:
                if (backup.State != StoreFileState.Missing) Log.Info($"There is no {file}; the backup is used.");
                UseBackup(file, backup);
                break;
        }
    }

    static void UseBackup(string file, StoreFileRead backup)
    {
        if (backup.State == StoreFileState.Read && backup.Data!.IsNewer) HoldNewer(BackupPath(file), backup.Data);
        else if (backup.State == StoreFileState.Read)
        {
            data = backup.Data!;
            LogOlderFormat(BackupPath(file), data);
            LogDamagedValues(BackupPath(file), data);
            // The main file is written again from the backup at the next flush.
            IsDirty = true;
        }
        else if (backup.State != StoreFileState.Missing)
            Log.Error($"The backup {BackupPath(file)} cannot be used either ({backup.Reason}); the game starts with " +
                "empty saved data.");
    }

    /// <summary>
    /// Saves of a later build: not one of their values is used, since their meaning may have changed, and nothing is
    /// written this run, so that build finds its files as it left them. The player is told at the first save.
    /// </summary>
    static void HoldNewer(string file, StoreData read)
    {
        string format = read.ReadFormat?.ToString(System.Globalization.CultureInfo.InvariantCulture) ?? "that cannot be read";
        Log.Error($"The saved data in {file} is of format {format}, from a newer version of the game (this one reads " +
            $"formats up to {StoreFormat.Current}); it is left as it is, not used, and nothing is saved by this version.");
        writer!.Hold(SaveProblem.NewerVersion);
    }

    /// <summary>An older file is read in the current format; the steps from each older layout go here.</summary>
    static void LogOlderFormat(string file, StoreData read)
    {
        // Format 0 is format 1 without its number: nothing to change.
        if (read.ReadFormat < StoreFormat.Current)
            Log.Info($"The saved data in {file} is of format {read.ReadFormat}; it is read as format {StoreFormat.Current} and saved so.");
    }

    /// <summary>Each group damaged in the file and whole in the backup is taken from the backup.</summary>
    static void RepairFromBackup(string file, StoreFileRead backup)
    {
        foreach (var (group, fault) in data.GroupFaults(Check))
            Log.Error($"The saved \"{group}\" in {file} is not whole: {fault}.");
        var damaged = data.DamagedGroups(Check);
        if (damaged.Count == 0 || backup.State != StoreFileState.Read || backup.Data!.IsNewer) return;
        var old = backup.Data!;
        var oldDamaged = old.DamagedGroups(Check);
        var oldGroups = old.Groups(Check);
        bool repaired = false;
        foreach (string group in damaged)
        {
            if (!oldGroups.Contains(group) || oldDamaged.Contains(group)) continue;
            foreach (string key in data.Keys.Concat(old.Keys).Where(k => StoreData.GroupOf(Check, k) == group).ToList())
                data.TakeFrom(old, key);
            Log.Error($"The saved \"{group}\" is damaged in {file}; it is taken from the backup.");
            repaired = true;
        }
        if (!repaired) return;
        IsDirty = true;
        try { File.Copy(file, DamagedPath(file), overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"Cannot keep a copy of {file}: {e.Message}"); }
    }

    static void LogDamagedValues(string file, StoreData read)
    {
        foreach (var (key, value) in read.DamagedValues)
            Log.Error($"The saved value \"{key}\" in {file} is damaged ({Kind(value.RawJson)} among the {value.Section}); " +
                "it is kept as it is.");
    }

    static string Kind(byte[] rawJson) => rawJson.Length == 0 ? "nothing" : rawJson[0] switch
    {
        (byte)'n' => "null",
        (byte)'"' => "a text",
        (byte)'[' => "a list",
        (byte)'{' => "an object",
        (byte)'t' or (byte)'f' => "true or false",
        _ => "a number that is not a whole number in range",
    };

    public static void SetInt(string key, int value)
    {
        if (IsFormatKey(key)) return;
        if (data.Ints.TryGetValue(key, out int old) && old == value && !data.Strings.ContainsKey(key)) return;
        data.Remove(key);
        data.Ints[key] = value;
        IsDirty = true;
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        data.Ints.TryGetValue(key, out int v) ? v : defaultValue;

    public static void SetString(string key, string value)
    {
        if (IsFormatKey(key)) return;
        if (value == null)
        {
            // Written as null, it would read back as a damaged value; the empty text is what a caller can go on with.
            Log.Error($"KeyValueStore: a null text for \"{key}\" is stored as the empty text.");
            value = "";
        }
        if (data.Strings.TryGetValue(key, out var old) && old == value && !data.Ints.ContainsKey(key)) return;
        data.Remove(key);
        data.Strings[key] = value;
        IsDirty = true;
    }

    public static string GetString(string key, string defaultValue = "") =>
        data.Strings.TryGetValue(key, out var v) ? v : defaultValue;

    public static bool HasKey(string key) =>
        data.Ints.ContainsKey(key) || data.Strings.ContainsKey(key) || data.DamagedValues.ContainsKey(key);

    /// <summary>Whether the file held a value of the wrong kind under the key (null, a fraction…); it reads as the default.</summary>
    public static bool IsDamaged(string key) => data.DamagedValues.ContainsKey(key);

    /// <summary>Every key the store holds, damaged values included.</summary>
    public static IEnumerable<string> Keys => data.Keys;

    /// <summary>Every key whose value is damaged.</summary>
    public static IEnumerable<string> DamagedKeys => data.DamagedValues.Keys;

    public static void DeleteKey(string key)
    {
        if (data.Remove(key)) IsDirty = true;
    }

    public static void DeleteAll()
    {
        data = new StoreData();
        IsDirty = true;
    }

    /// <summary>Hands a snapshot to the writer when something changed; the write itself happens on another thread.</summary>
    public static void Flush()
    {
        if (!IsDirty || writer == null) { IsDirty = false; return; }
        writer.Submit(data.Copy());
        IsDirty = false;
    }

    /// <summary>Waits until the writer has tried the newest snapshot (tests, and readers of the file).</summary>
    public static void WaitForWriter() => writer?.WaitUntilTried();

    /// <summary>Flushes and waits for the last write (quitting).</summary>
    public static void Close()
    {
        Flush();
        writer?.Close();
    }

    /// <summary>A save failure the player has not been told of yet.</summary>
    public static SaveProblem? TakeProblem() => writer?.TakeProblem();

    static bool IsFormatKey(string key)
    {
        if (key != StoreFormat.Key) return false;
        Log.Error($"KeyValueStore: \"{key}\" is the store's own; it is not set.");
        return true;
    }

    static void TryMoveAside(string file)
    {
        try { File.Move(file, DamagedPath(file), overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"Cannot move {file} aside: {e.Message}"); }
    }
}
