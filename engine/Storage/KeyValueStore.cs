using System.Text.Json;

namespace Engine;

/// <summary>
/// The persistent store of integers and texts. Kept in memory; the host writes it to one JSON file at the end of
/// every frame that changed it and on quit. A write goes to a temporary file that is flushed and renamed over the
/// old one, and the previous file is kept as a backup, so a crash mid-write never loses what was saved.
/// </summary>
public static class KeyValueStore
{
    sealed class Data
    {
        public Dictionary<string, int> ints { get; set; } = new();
        public Dictionary<string, string> strings { get; set; } = new();
    }

    static Data data = new();
    static string? path;

    /// <summary>True when something changed since the last write.</summary>
    public static bool IsDirty { get; private set; }

    public static string? FilePath => path;

    public static string BackupPath(string file) => file + ".bak";

    /// <summary>Loads the store from a file (or from its backup when the file is damaged). Null keeps it in memory only.</summary>
    public static void Open(string? file)
    {
        path = file;
        data = new Data();
        IsDirty = false;
        if (file == null) return;
        if (TryRead(file, out var main)) { data = main; return; }
        if (File.Exists(file)) Log.Error($"The saved data in {file} is damaged; the backup is used.");
        string backup = BackupPath(file);
        if (TryRead(backup, out var old))
        {
            data = old;
            // Rewrite the main file from the backup at the next flush; the damaged file stays as *.damaged for a look.
            if (File.Exists(file)) TryMoveAside(file);
            IsDirty = true;
        }
        else if (File.Exists(backup))
        {
            Log.Error($"The backup {backup} is damaged too; the game starts with empty saved data.");
            if (File.Exists(file)) TryMoveAside(file);
        }
    }

    public static void SetInt(string key, int value)
    {
        if (data.ints.TryGetValue(key, out int old) && old == value && !data.strings.ContainsKey(key)) return;
        data.strings.Remove(key);
        data.ints[key] = value;
        IsDirty = true;
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        data.ints.TryGetValue(key, out int v) ? v : defaultValue;

    public static void SetString(string key, string value)
    {
        if (data.strings.TryGetValue(key, out var old) && old == value && !data.ints.ContainsKey(key)) return;
        data.ints.Remove(key);
        data.strings[key] = value;
        IsDirty = true;
    }

    public static string GetString(string key, string defaultValue = "") =>
        data.strings.TryGetValue(key, out var v) ? v : defaultValue;

    public static bool HasKey(string key) => data.ints.ContainsKey(key) || data.strings.ContainsKey(key);

    public static void DeleteKey(string key)
    {
        if (data.ints.Remove(key) | data.strings.Remove(key)) IsDirty = true;
    }

    public static void DeleteAll()
    {
        data = new Data();
        IsDirty = true;
    }

    /// <summary>Writes the file when something changed. Failures are logged; the data stays in memory.</summary>
    public static void Flush()
    {
        if (!IsDirty || path == null) { IsDirty = false; return; }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            string temp = path + ".tmp";
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                JsonSerializer.Serialize(stream, data, JsonOptions);
                stream.Flush(flushToDisk: true);
            }
            if (File.Exists(path)) File.Copy(path, BackupPath(path), overwrite: true);
            File.Move(temp, path, overwrite: true);
            IsDirty = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Saving to {path} failed: {e.Message}");
        }
    }

    static readonly JsonSerializerOptions JsonOptions = new() { WriteIndented = true };

    static bool TryRead(string file, out Data result)
    {
        result = new Data();
        if (!File.Exists(file)) return false;
        try
        {
            var read = JsonSerializer.Deserialize<Data>(File.ReadAllText(file), JsonOptions);
            if (read?.ints == null || read.strings == null) return false;
            result = read;
            return true;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return false;
        }
    }

    static void TryMoveAside(string file)
    {
        try { File.Move(file, file + ".damaged", overwrite: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { Log.Error($"Cannot move {file} aside: {e.Message}"); }
    }
}
