namespace Engine.Raylib;

/// <summary>
/// Which loaded sounds to give back: the device holds every loaded clip converted to its own format, many times
/// the file's size, so past a budget the least recently played ones that no voice is playing are unloaded (and
/// loaded again when next played). A clip with a voice on it is never chosen, even when it alone is over budget.
/// </summary>
public sealed class SoundBudget(long budgetBytes)
{
    sealed class Entry
    {
        public long Bytes { get; init; }
        public int Voices { get; set; }
        public long LastPlayed { get; set; }
    }

    readonly Dictionary<string, Entry> loaded = new(StringComparer.Ordinal);
    long clock;

    /// <summary>Bytes of every loaded sound.</summary>
    public long Bytes { get; private set; }

    public int Count => loaded.Count;

    /// <summary>A voice starts on a sound just loaded (of this size) or already loaded.</summary>
    public void Play(string key, long bytes)
    {
        if (!loaded.TryGetValue(key, out var e))
        {
            e = new Entry { Bytes = bytes };
            loaded[key] = e;
            Bytes += bytes;
        }
        e.Voices++;
        e.LastPlayed = ++clock;
    }

    /// <summary>A voice on the sound has ended.</summary>
    public void Ended(string key)
    {
        if (loaded.TryGetValue(key, out var e) && e.Voices > 0) e.Voices--;
    }

    /// <summary>Forgets the sounds to unload to come within budget (oldest played first) and returns them.</summary>
    public List<string> TakeOverBudget()
    {
        var taken = new List<string>();
        if (Bytes <= budgetBytes) return taken;
        foreach (var (key, e) in loaded.Where(kv => kv.Value.Voices == 0).OrderBy(kv => kv.Value.LastPlayed).ToList())
        {
            if (Bytes <= budgetBytes) break;
            loaded.Remove(key);
            Bytes -= e.Bytes;
            taken.Add(key);
        }
        return taken;
    }
}
