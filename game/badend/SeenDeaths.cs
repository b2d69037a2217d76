using System.Globalization;
using Engine;

namespace TALVIR_2;

/// <summary>
/// The death movies a save has played to their end, kept apart from the slots' own keys (one global key, a line a
/// slot: "1:BadEnd_Fall BadEnd_Crash"), so the slots stay as the saves check them. Text that does not read so
/// counts as nothing seen.
/// </summary>
public static class SeenDeaths
{
    public const string Key = "Seen_Death_Movies";

    public static bool Has(int slot, string movie) => Of(slot).Contains(movie);

    public static void Add(int slot, string movie)
    {
        var seen = Of(slot);
        if (!seen.Add(movie)) return;
        Store(slot, seen);
    }

    /// <summary>A new game in the slot has seen nothing yet.</summary>
    public static void Forget(int slot)
    {
        if (Of(slot).Count > 0) Store(slot, []);
    }

    static HashSet<string> Of(int slot)
    {
        string prefix = Number(slot) + ":";
        foreach (string line in Lines())
            if (line.StartsWith(prefix, StringComparison.Ordinal))
                return line[prefix.Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).ToHashSet(StringComparer.Ordinal);
        return new HashSet<string>(StringComparer.Ordinal);
    }

    static void Store(int slot, HashSet<string> seen)
    {
        string prefix = Number(slot) + ":";
        var lines = Lines().Where(l => !l.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        if (seen.Count > 0) lines.Add(prefix + string.Join(' ', seen.Order(StringComparer.Ordinal)));
        KeyValueStore.SetString(Key, string.Join('\n', lines));
    }

    static string[] Lines() => KeyValueStore.GetString(Key, "").Split('\n', StringSplitOptions.RemoveEmptyEntries);

    static string Number(int slot) => slot.ToString(CultureInfo.InvariantCulture);
}
