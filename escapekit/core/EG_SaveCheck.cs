using Engine;
using MyGameKit;

namespace MyEscGameKit;

/// <summary>
/// Tells the store which keys make up a save slot (every key ending in "_N") and whether a slot's flag and item
/// texts read back, so that a slot damaged in the save file is taken whole from the backup and a damaged file never
/// replaces a whole backup.
/// </summary>
public sealed class EG_SaveCheck : IStoreCheck
{
    public string? GroupOf(string key)
    {
        int cut = key.LastIndexOf('_');
        if (cut <= 0 || cut == key.Length - 1) return null;
        for (int i = cut + 1; i < key.Length; i++) if (!char.IsAsciiDigit(key[i])) return null;
        return "save slot " + key[(cut + 1)..];
    }

    public bool IsWhole(string key, string text)
    {
        if (key.StartsWith(EG_SaveManager.KeyFlags, StringComparison.Ordinal)) return PlayerPrefsEx.ReadsAsDictionary(text);
        if (key.StartsWith(EG_SaveManager.KeyOwnItems, StringComparison.Ordinal)) return PlayerPrefsEx.ReadsAsTexts(text);
        return true;
    }
}
