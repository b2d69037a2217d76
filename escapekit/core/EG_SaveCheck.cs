using System.Globalization;
using Engine;
using MyGameKit;

namespace MyEscGameKit;

/// <summary>
/// Tells the store which keys make up a save slot (every key ending in "_N"), whether a slot's keys make a whole slot
/// and whether its flag and item texts read back, so that a slot damaged in the save file is taken whole from the
/// backup and a damaged file never replaces a copy of it in the backup.
/// </summary>
public sealed class EG_SaveCheck : IStoreCheck
{
    const string GroupName = "save slot ";

    /// <summary>The keys that say a slot holds a game; a slot delete removes them.</summary>
    static readonly string[] GameKeys = [EG_SaveManager.KeyFlags, EG_SaveManager.KeyCurrentView, EG_SaveManager.KeyPreviousView];

    readonly string[] slotKeys;

    /// <param name="gameSlotKeys">The prefixes of the keys the game itself writes into every slot it starts.</param>
    public EG_SaveCheck(params string[] gameSlotKeys) =>
        slotKeys = [EG_SaveManager.KeyHasSaveData, EG_SaveManager.KeyOwnItems, .. GameKeys, .. gameSlotKeys];

    /// <summary>The check the store was given, or the kit's own when it has none of this kind.</summary>
    public static EG_SaveCheck OfStore => KeyValueStore.Check as EG_SaveCheck ?? new EG_SaveCheck();

    public string? GroupOf(string key)
    {
        int cut = key.LastIndexOf('_');
        if (cut <= 0 || cut == key.Length - 1) return null;
        for (int i = cut + 1; i < key.Length; i++) if (!char.IsAsciiDigit(key[i])) return null;
        return GroupName + key[(cut + 1)..];
    }

    public static string GroupOfSlot(int slot) => GroupName + slot.ToString(CultureInfo.InvariantCulture);

    public bool IsWhole(string key, string text)
    {
        if (key.StartsWith(EG_SaveManager.KeyFlags, StringComparison.Ordinal)) return PlayerPrefsEx.ReadsAsDictionary(text);
        if (key.StartsWith(EG_SaveManager.KeyOwnItems, StringComparison.Ordinal)) return PlayerPrefsEx.ReadsAsTexts(text);
        return true;
    }

    /// <summary>
    /// A slot that holds a game has each of its keys and its mark says so; any slot holds no key that no slot has.
    /// What a slot delete leaves (the item list, the death count, a mark of 0) is no game. Keys of numbers that are no
    /// slot (a "Flags_0" made by damage) belong to nothing that can be lost; they are left alone.
    /// </summary>
    public string? GroupFault(string group, IReadOnlyCollection<string> keys, Func<string, int?> intValue)
    {
        string n = group[GroupName.Length..];
        if (n is not ("1" or "2")) return null;
        foreach (string key in keys)
            if (!slotKeys.Any(prefix => key == prefix + n)) return $"it holds \"{key}\", which no save slot has";
        string markKey = EG_SaveManager.KeyHasSaveData + n;
        int? mark = intValue(markKey);
        if (mark != 1 && !GameKeys.Any(prefix => keys.Contains(prefix + n))) return null;
        foreach (string prefix in slotKeys)
            if (!keys.Contains(prefix + n)) return $"it lacks \"{prefix}{n}\"";
        return mark == 1 ? null : $"its game is there but \"{markKey}\" is {(mark is { } m ? m.ToString(CultureInfo.InvariantCulture) : "no number")}";
    }

    /// <summary><see cref="GroupFault"/> of a slot as the store holds it now.</summary>
    public string? SlotFault(int slot)
    {
        string group = GroupOfSlot(slot);
        var keys = KeyValueStore.Keys.Where(k => GroupOf(k) == group).ToList();
        return GroupFault(group, keys, StoredInt);
    }

    /// <summary>Every key the store holds for the slot that no slot has.</summary>
    public List<string> ForeignKeys(int slot)
    {
        string group = GroupOfSlot(slot), n = slot.ToString(CultureInfo.InvariantCulture);
        return KeyValueStore.Keys.Where(k => GroupOf(k) == group && !slotKeys.Any(prefix => k == prefix + n)).ToList();
    }

    /// <summary>Whether the slot holds a game: its mark says so or is damaged, or its flags or views are there.</summary>
    public static bool HoldsGame(int slot)
    {
        string n = slot.ToString(CultureInfo.InvariantCulture);
        string mark = EG_SaveManager.KeyHasSaveData + n;
        return PlayerPrefsEx.GetBool(mark) || KeyValueStore.IsDamaged(mark) || GameKeys.Any(prefix => KeyValueStore.HasKey(prefix + n));
    }

    // A key that holds a text or a damaged value holds no number.
    static int? StoredInt(string key)
    {
        int value = KeyValueStore.GetInt(key, int.MinValue);
        return value == int.MinValue ? null : value;
    }
}
