namespace Engine;

/// <summary>
/// Resources by path without extension ("Sounds/Click", "Images/EG_Item/EII_Select"), matched without regard to
/// letter case, under the content folder: pictures from .svg or .png, sounds from .wav.
/// </summary>
public static class Resources
{
    static readonly string[] PictureExtensions = [".svg", ".png"];
    static readonly string[] SoundExtensions = [".wav"];

    // A PNG is unpacked whole: a few compressed megabytes can claim gigabytes of pixels. (An SVG is drawn at the size
    // it is shown, whatever it claims.)
    const int MaxPngSide = 8192;
    const long MaxPngPixels = 4096L * 4096;

    static Dictionary<string, string>? index;
    static readonly Dictionary<string, object?> cache = new(StringComparer.OrdinalIgnoreCase);
    static readonly HashSet<string> reported = new(StringComparer.OrdinalIgnoreCase);
    static string root = "content";

    /// <summary>The content folder.</summary>
    public static string Root
    {
        get => root;
        set { root = value; index = null; cache.Clear(); reported.Clear(); }
    }

    /// <summary>Loads a picture or an audio clip; null when there is none at that path.</summary>
    public static T? Load<T>(string path) where T : class
    {
        string key = typeof(T).Name + ":" + path;
        if (cache.TryGetValue(key, out var hit)) return hit as T;
        object? made = null;
        if (typeof(T) == typeof(AudioClip)) made = LoadClip(path);
        else if (typeof(T) == typeof(Picture)) made = LoadPicture(path);
        cache[key] = made;
        return made as T;
    }

    /// <summary>The file behind a resource path with one of the extensions, or null.</summary>
    public static string? FindFile(string path, IEnumerable<string> extensions)
    {
        var files = Index();
        foreach (var ext in extensions)
            if (files.TryGetValue(Normalise(path) + ext, out var file)) return file;
        return null;
    }

    public static bool PictureExists(string path) => FindFile(path, PictureExtensions) != null;

    public static bool SoundExists(string path) => FindFile(path, SoundExtensions) != null;

    /// <summary>Logs a missing resource once per path; the game goes on without it.</summary>
    public static void ReportMissing(string path)
    {
        if (reported.Add(path)) Log.Error($"Resource not found: {path}");
    }

    static AudioClip? LoadClip(string path)
    {
        var file = Contained(FindFile(path, SoundExtensions));
        if (file == null) return null;
        if (!MediaHeaders.TryReadWav(file, out float length, out int rate, out int channels))
        {
            Log.Error($"Sound file {file} is not a PCM WAV file");
            return null;
        }
        return new AudioClip(path, file, length, rate, channels);
    }

    static Picture? LoadPicture(string path)
    {
        var file = Contained(FindFile(path, PictureExtensions));
        if (file == null) return null;
        if (!MediaHeaders.TryReadPictureSize(file, out float w, out float h))
        {
            Log.Error($"Picture file {file} has no readable size");
            return null;
        }
        if (file.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && (w > MaxPngSide || h > MaxPngSide || (long)w * (long)h > MaxPngPixels))
        {
            Log.Error($"Picture file {file} is too large ({w} x {h} pixels; at most {MaxPngSide} a side and {MaxPngPixels} in all)");
            return null;
        }
        return new Picture(path, file, w, h);
    }

    /// <summary>
    /// The real path of a file of the index, checked again as it is loaded (a link may have changed since the start);
    /// null, logged, when it now leads out or is no file that can be read.
    /// </summary>
    static string? Contained(string? file)
    {
        if (file == null) return null;
        if (ContentFolder.Inside(root, file, out string reason) is not { } real)
        {
            Log.Error($"Resource file {file} is not read: {reason}");
            return null;
        }
        if (!RegularFile.CanOpen(real, out reason))
        {
            Log.Error($"Resource file {file} is not read: it {reason}");
            return null;
        }
        return real;
    }

    static string Normalise(string path) => path.Replace('\\', '/').Trim('/').ToLowerInvariant();

    static Dictionary<string, string> Index()
    {
        if (index != null) return index;
        index = new Dictionary<string, string>();
        if (!Directory.Exists(root)) return index;
        foreach (var entry in ContentFolder.Files(root, skipped: Log.Error))
            index.TryAdd(entry.Relative.ToLowerInvariant(), entry.File);
        return index;
    }
}
