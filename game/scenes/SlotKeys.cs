using System.Globalization;
using MyEscGameKit;

namespace TALVIR_2;

/// <summary>The key-value store keys of one save slot, as the title scene reads and deletes them.</summary>
public static class SlotKeys
{
    public const string LastSlot = EG_SaveManager.KeyLastSlot;

    public static string HasSaveData(int n) => EG_SaveManager.KeyHasSaveData + Number(n);
    public static string Flags(int n) => EG_SaveManager.KeyFlags + Number(n);
    public static string OwnItemIDs(int n) => EG_SaveManager.KeyOwnItems + Number(n);
    public static string CurrentViewID(int n) => EG_SaveManager.KeyCurrentView + Number(n);
    public static string PreviousViewID(int n) => EG_SaveManager.KeyPreviousView + Number(n);
    public static string CountOfDeath(int n) => BadEnd_Manager.DeathCountKeyPrefix + Number(n);

    /// <summary>The store's check of this game's slots: the kit's keys and the death count.</summary>
    public static EG_SaveCheck Check() => new(BadEnd_Manager.DeathCountKeyPrefix);

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
