using System.Globalization;
using Engine;
using MyGameKit;

namespace MyEscGameKit;

/// <summary>
/// The kit's only reader and writer of a slot's game state in the key-value store. Each part is written the moment it
/// changes. A stored flag or item text that cannot be decoded is reported and then never written over by this game,
/// so a damaged slot is not turned into an empty game behind the player's back.
/// </summary>
public sealed class EG_SaveManager
{
    public const string KeyHasSaveData = "Has_SaveData_";
    public const string KeyLastSlot = "Last_Slot";
    public const string KeyFlags = "Flags_";
    public const string KeyOwnItems = "OwnItemIDs_";
    public const string KeyCurrentView = "CurrentViewID_";
    public const string KeyPreviousView = "PreviousViewID_";

    public int save_slot;

    bool flagsDamaged, itemsDamaged;

    public EG_SaveManager(int save_slot) => Init(save_slot);

    /// <summary>True once a read of this slot's flags or items has failed; those texts are then left as they are.</summary>
    public bool IsDamaged => flagsDamaged || itemsDamaged;

    void Init(int save_slot)
    {
        this.save_slot = save_slot;
        KeyValueStore.SetInt(KeyHasSaveData + Slot, 1);
        KeyValueStore.SetInt(KeyLastSlot, save_slot);
    }

    string Slot => save_slot.ToString(CultureInfo.InvariantCulture);

    public void SaveFlags(Dictionary<string, object> flagList)
    {
        if (flagsDamaged) { RefuseWrite(KeyFlags); return; }
        PlayerPrefsEx.SetDictionary(KeyFlags + Slot, flagList);
    }

    /// <summary>The stored flags, or an empty dictionary (also when the stored text is damaged: see <see cref="IsDamaged"/>).</summary>
    public Dictionary<string, object> GetFlags()
    {
        if (!PlayerPrefsEx.TryGetDictionary(KeyFlags + Slot, out Dictionary<string, object> flags)) MarkDamaged(ref flagsDamaged, KeyFlags);
        return flags;
    }

    public void SaveOwnItems(List<string> ownItemIDs)
    {
        if (itemsDamaged) { RefuseWrite(KeyOwnItems); return; }
        PlayerPrefsEx.SetList(KeyOwnItems + Slot, ownItemIDs);
    }

    public List<string> GetOwnItems()
    {
        if (!TryGetItems(KeyOwnItems + Slot, out List<string> items)) MarkDamaged(ref itemsDamaged, KeyOwnItems);
        return items;
    }

    /// <summary>The stored item list; a null among the items is damage too (an item ID is never null).</summary>
    static bool TryGetItems(string key, out List<string> items)
    {
        if (!PlayerPrefsEx.TryGetList(key, out items)) return false;
        if (!items.Contains(null!)) return true;
        Log.Error($"The saved item list under key \"{key}\" is damaged: it holds a null.");
        items = new List<string>();
        return false;
    }

    public void SaveView(string currentViewID, string? previousViewID)
    {
        KeyValueStore.SetString(KeyCurrentView + Slot, currentViewID);
        KeyValueStore.SetString(KeyPreviousView + Slot, previousViewID ?? "");
    }

    public string GetCurrentViewID() => KeyValueStore.GetString(KeyCurrentView + Slot, "");

    public string GetPreviousViewID() => KeyValueStore.GetString(KeyPreviousView + Slot, "");

    /// <summary>
    /// Whether the slot holds a flag or item text that cannot be decoded, a value of the wrong kind, or keys that make
    /// no whole slot (each fault is logged). Reads only; the title and game scenes ask this before continuing a slot.
    /// A slot never written is not damaged.
    /// </summary>
    public static bool IsSlotDamaged(int slot)
    {
        string n = slot.ToString(CultureInfo.InvariantCulture);
        var check = EG_SaveCheck.OfStore;
        bool flagsOk = PlayerPrefsEx.TryGetDictionary(KeyFlags + n, out Dictionary<string, object> _);
        bool itemsOk = TryGetItems(KeyOwnItems + n, out List<string> _);
        if (!flagsOk) Log.Error($"Save slot {n} is damaged: its flags cannot be read.");
        if (!itemsOk) Log.Error($"Save slot {n} is damaged: its items cannot be read.");
        bool valuesOk = true;
        string group = EG_SaveCheck.GroupOfSlot(slot);
        foreach (string key in KeyValueStore.DamagedKeys.Where(k => check.GroupOf(k) == group))
        {
            Log.Error($"Save slot {n} is damaged: \"{key}\" holds a value of the wrong kind.");
            valuesOk = false;
        }
        string? fault = check.SlotFault(slot);
        if (fault != null) Log.Error($"Save slot {n} is damaged: {fault}.");
        return !(flagsOk && itemsOk && valuesOk && fault == null);
    }

    /// <summary>
    /// Removes the slot's keys that no slot has (names made by damage), when the player empties the slot or starts a
    /// new game on it: they would keep the new game damaged.
    /// </summary>
    public static void Forget_Foreign_Keys(int slot)
    {
        foreach (string key in EG_SaveCheck.OfStore.ForeignKeys(slot))
        {
            Log.Info($"Save slot {slot}: \"{key}\", a key no save slot has, goes with the slot's old game.");
            KeyValueStore.DeleteKey(key);
        }
    }

    void MarkDamaged(ref bool damaged, string prefix)
    {
        damaged = true;
        Log.Error($"Save slot {Slot}: the stored \"{prefix}{Slot}\" cannot be read; the game goes on without it and " +
            "will not write over it.");
    }

    void RefuseWrite(string prefix) =>
        Log.Error($"Save slot {Slot}: \"{prefix}{Slot}\" was not saved, to keep the damaged stored text for recovery.");
}
