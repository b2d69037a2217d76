namespace Engine;

/// <summary>
/// The books of a texture cache, without the textures' graphics: what is held at which size, its bytes, when it was
/// drawn last, and which to let go. Least recently used textures go once the cache holds more than its budget,
/// down to <see cref="TrimToParts"/> of it, but never one drawn in the current frame; a saved frame's own textures
/// keep within <see cref="SavedFrameBytes"/>. The caller lets go of the graphics of what it is told to remove.
/// </summary>
/// <typeparam name="T">what the caller keeps with each texture (its handle and what its pixels are like)</typeparam>
public sealed class TextureLedger<T>
{
    /// <summary>How many screens of the window's pixels the cache holds at most.</summary>
    public const int BudgetScreens = 6;

    /// <summary>
    /// The most bytes a saved frame's own textures take at once (a full-screen layer at canvas size is 8 MB). Before
    /// one more would pass it, those drawn already go, then if need be those of the last commands (a picture the
    /// frame asks for again is then rasterized again).
    /// </summary>
    public const long SavedFrameBytes = 16L * 1024 * 1024;

    /// <summary>A trim goes down to three quarters of the budget, so that the next pictures do not trim again at once.</summary>
    public const int TrimToParts = 3, TrimOfParts = 4;

    /// <summary>Drawn frames a picture rasterized in the background waits to be asked for before it is let go.</summary>
    public const int WaitFrames = 120;

    sealed class Entry
    {
        public required T Value;
        public long Bytes;
        public long LastUsed;
        public bool Transient;
        public bool SavedOnly; // made for a saved frame at its size, not for the window
        public int Command; // the draw command that asked for it last
    }

    readonly Dictionary<(string File, int W, int H), Entry> entries = new();
    long savedBytes, savedPeak;

    public long Frame { get; private set; }
    public long Bytes { get; private set; }
    public int Count => entries.Count;

    /// <summary>The budget for a window of that many pixels.</summary>
    public static long MaxBytes(long screenPixels) => BudgetScreens * screenPixels * 4;

    /// <summary>Whether a picture made in the background at that frame has waited too long to be asked for.</summary>
    public bool Stale(long readyFrame) => Frame - readyFrame > WaitFrames;

    /// <summary>Marks the start of a frame (textures used from now on are kept through it).</summary>
    public void BeginFrame() => Frame++;

    /// <summary>The most bytes of saved-frame textures held at once since the last call.</summary>
    public long TakeSavedPeak()
    {
        long peak = savedPeak;
        savedPeak = savedBytes;
        return peak;
    }

    public bool Contains((string File, int W, int H) key) => entries.ContainsKey(key);

    /// <summary>The texture at key, counted as drawn now by that command.</summary>
    public bool TryUse((string File, int W, int H) key, int command, out T value)
    {
        if (!entries.TryGetValue(key, out var e))
        {
            value = default!;
            return false;
        }
        e.LastUsed = Frame;
        e.Command = command;
        value = e.Value;
        return true;
    }

    /// <summary>The texture at key, not counted as drawn.</summary>
    public bool TryPeek((string File, int W, int H) key, out T value)
    {
        bool found = entries.TryGetValue(key, out var e);
        value = found ? e!.Value : default!;
        return found;
    }

    /// <summary>Books a texture made now (a saved frame's own is transient).</summary>
    public void Add((string File, int W, int H) key, T value, long bytes, bool transient, bool savedOnly, int command)
    {
        entries[key] = new Entry { Value = value, Bytes = bytes, LastUsed = Frame, Transient = transient || savedOnly, SavedOnly = savedOnly, Command = command };
        Bytes += bytes;
        if (!savedOnly) return;
        savedBytes += bytes;
        savedPeak = Math.Max(savedPeak, savedBytes);
    }

    /// <summary>Takes a texture out of the books; the caller lets its graphics go.</summary>
    public T Remove((string File, int W, int H) key)
    {
        var e = entries[key];
        Bytes -= e.Bytes;
        if (e.SavedOnly) savedBytes -= e.Bytes;
        entries.Remove(key);
        return e.Value;
    }

    /// <summary>
    /// What to let go when the books hold more than maxBytes: the least recently used first (of two drawn alike,
    /// the transient), down to <see cref="TrimToParts"/>/<see cref="TrimOfParts"/> of it, none drawn this frame.
    /// </summary>
    public List<(string File, int W, int H)> Trim(long maxBytes)
    {
        var evict = new List<(string, int, int)>();
        if (Bytes <= maxBytes) return evict;
        long left = Bytes;
        foreach (var (key, e) in entries.OrderBy(kv => kv.Value.LastUsed).ThenByDescending(kv => kv.Value.Transient))
        {
            if (left <= maxBytes * TrimToParts / TrimOfParts || e.LastUsed == Frame) break;
            left -= e.Bytes;
            evict.Add(key);
        }
        return evict;
    }

    /// <summary>
    /// What to let go so that a saved frame's textures stay within <see cref="SavedFrameBytes"/> with one more of
    /// that many bytes: first those its commands before command drew already (while drawing), then those the last
    /// commands ask for (the ones needed latest).
    /// </summary>
    public List<(string File, int W, int H)> RoomForSaved(long more, bool drawing, int command)
    {
        var evict = new List<(string, int, int)>();
        if (savedBytes + more <= SavedFrameBytes) return evict;
        long left = savedBytes;
        var order = entries.Where(kv => kv.Value.SavedOnly)
            .OrderBy(kv => drawing && kv.Value.Command < command ? 0 : 1).ThenByDescending(kv => kv.Value.Command);
        foreach (var (key, e) in order)
        {
            if (left + more <= SavedFrameBytes) break;
            left -= e.Bytes;
            evict.Add(key);
        }
        return evict;
    }

    /// <summary>The textures only a saved frame asked for.</summary>
    public List<(string File, int W, int H)> SavedOnly() => entries.Where(kv => kv.Value.SavedOnly).Select(kv => kv.Key).ToList();

    /// <summary>The textures the current frame did not draw.</summary>
    public List<(string File, int W, int H)> Undrawn() => entries.Where(kv => kv.Value.LastUsed != Frame).Select(kv => kv.Key).ToList();

    /// <summary>Every texture held.</summary>
    public List<(string File, int W, int H)> All() => entries.Keys.ToList();

    /// <summary>Every texture's value (to let them all go at the end).</summary>
    public IEnumerable<T> Values => entries.Values.Select(e => e.Value);

    /// <summary>Empties the books (the caller has let every texture go).</summary>
    public void Clear()
    {
        entries.Clear();
        Bytes = savedBytes = 0;
    }

    /// <summary>The size of that picture held nearest the wanted one (by area), if any is held.</summary>
    public (int W, int H, T Value)? Nearest(string file, int w, int h)
    {
        (int, int, T)? best = null;
        double bestScore = double.MaxValue;
        foreach (var (k, e) in entries)
        {
            if (!ReferenceEquals(k.File, file) && k.File != file) continue;
            double score = Math.Abs(Math.Log((double)k.W * k.H / ((double)w * h)));
            if (score < bestScore) (best, bestScore) = ((k.W, k.H, e.Value), score);
        }
        return best;
    }
}
