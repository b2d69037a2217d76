using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// Visible answers to touches that change nothing: a locked thing rattles beside its sound, and an item that does
/// not fit shakes its icon in the strip.
/// </summary>
public static class Touch_Answer
{
    /// <summary>
    /// Whether itemID is the selected item. Another selected item wiggles its icon; none, or <paramref name="own"/>
    /// (the item whose close-up is open), stays still.
    /// </summary>
    public static bool Uses(string itemID, string own = "")
    {
        string selected = EG_Main.iMng.GetSelectedItemID();
        if (selected == itemID) return true;
        if (selected.Length > 0 && selected != own) Wrong_Item();
        return false;
    }

    /// <summary>The selected item's icon shakes its head, unless it is still spinning in.</summary>
    public static void Wrong_Item()
    {
        var items = EG_Main.iMng;
        var icon = items.SearchItemIcon(items.GetSelectedItemID());
        if (icon is EG_ItemIcon_Ex { IsArriving_Or_Leaving: true }) return;
        Shake.Wiggle(icon?.SceneObject);
    }

    /// <summary>A locked door, lid or drawer rattles.</summary>
    public static void Locked(EG_ViewObject? thing) => Shake.Sideways(thing?.SceneObject);
}
