/*
 * Gives the game one entry to the inventory strip and the close-up panel, which Init must look up
 * first. Changes of owned items go to the strip, and its ID list is then written to the save;
 * selection lives in the strip and is not saved here. If a panel is missing, calls that need it
 * return null, false or an empty string, or do nothing, and the fault is logged once.
 */
using Engine;

namespace MyEscGameKit;

/// <summary>The interface to the inventory strip and the close-up panel; every change of the owned items is saved.</summary>
public sealed class EG_ItemManager
{
    public EG_ItemIconPanel? itemIconPanel;
    public EG_ItemDetailPanel? itemDetailPanel;

    public void Init(bool withSave)
    {
        var main = EG_Main.Get;
        itemIconPanel = main.Panel<EG_ItemIconPanel>(EG_Names.ItemIconPanel);
        itemDetailPanel = main.Panel<EG_ItemDetailPanel>(EG_Names.ItemDetailPanel);
        if (itemIconPanel is { itemList_root: null })
        {
            // A strip without its list holds nothing: the manager goes on as without a strip.
            Faults.LogOnce($"{itemIconPanel.SceneObject.Path}: itemList_root is not set; items are neither kept nor shown.");
            itemIconPanel = null;
        }
        // With a save the strip adds the saved items back; without one it writes its own ID list
        // over the saved one.
        itemIconPanel?.Init(withSave);
        itemDetailPanel?.SceneObject.SetActive(false);
    }

    /// <summary>Adds the item and saves; again suppresses the new-item effect and sound.</summary>
    public void ObtainItem(string itemID, bool again)
    {
        if (Icons is not { } icons) return;
        icons.AddItem(itemID, again);
        // Runs even when the strip refused the item as unknown or already owned; the list is then
        // saved unchanged.
        EG_Main.Get.Save.SaveOwnItems(icons.ownItemIDs);
    }

    public void DiscardItem(string itemID)
    {
        if (Icons is not { } icons) return;
        icons.RemoveItem(itemID);
        EG_Main.Get.Save.SaveOwnItems(icons.ownItemIDs);
    }

    public void SelectItem(string itemID) => Icons?.SelectItem(itemID);

    public void DeselectItem() => Icons?.DeselectItem();

    public string GetSelectedItemID() => Icons?.selectedItemID ?? "";

    public bool IsSelected(params string[] IDs)
    {
        string selected = GetSelectedItemID();
        // With nothing selected the ID is empty, so an empty string among IDs would otherwise
        // count as a match.
        if (selected.Length == 0) return false;
        foreach (var id in IDs)
            if (id == selected) return true;
        return false;
    }

    public bool HasItem(string itemID) => Icons?.HasItem(itemID) ?? false;

    public EG_ItemIcon? SearchItemIcon(string itemID) => Icons?.SearchItemIcon(itemID);

    /// <summary>
    /// A missing icon gives null, but an owned icon of another type makes the cast throw.
    /// </summary>
    public T? SearchItemIcon<T>(string itemID) where T : EG_ItemIcon => (T?)SearchItemIcon(itemID);

    public void ToggleItemDetail(string itemID, bool playSound, bool withAnim)
    {
        if (Details is not { } panel) return;
        // displayItemID is empty while the panel is closed. With "key" shown, "key" closes it and
        // "map" replaces the content in place, without the opening animation.
        if (panel.displayItemID == itemID) panel.CloseDetail(playSound);
        else panel.ShowDetail(itemID, playSound, withAnim);
    }

    public EG_ItemDetail? GetCurrentDetail() => Details?.GetCurrentDetail();

    public T? GetCurrentDetail<T>() where T : EG_ItemDetail => (T?)GetCurrentDetail();

    /// <summary>
    /// Pauses are not counted: one Resume lifts any number of them, including a separate
    /// PauseIconPanel.
    /// </summary>
    public void Pause()
    {
        SetBlocks(itemDetailPanel, false);
        SetBlocks(itemIconPanel, false);
        EG_Main.vMng.Pause();
    }

    public void Resume()
    {
        SetBlocks(itemDetailPanel, true);
        SetBlocks(itemIconPanel, true);
        EG_Main.vMng.Resume();
    }

    public void PauseIconPanel() => SetBlocks(itemIconPanel, false);

    public void ResumeIconPanel() => SetBlocks(itemIconPanel, true);

    public void ShowItemAddEffect(string itemID)
    {
        // FindIcon also finds icons of items not owned, so the effect can play without the item
        // being added or saved.
        if (Icons?.FindIcon(itemID) is not { } icon) return;
        Icons.Effect_NewItem(icon.SceneObject);
        EG_Main.PlaySE(EG_SE_Name.ITEM_OBTAIN);
    }

    public void SyncItem(string itemID) => Icons?.SyncItem(itemID);

    static void SetBlocks(Component? panel, bool blocks)
    {
        // A panel without a Group keeps taking touches during a pause.
        if (panel?.GetComponent<Group>() is { } group) group.BlocksInput = blocks;
    }

    // Without its panels (a scene that lacks them) the manager answers nothing and says so once.
    EG_ItemIconPanel? Icons
    {
        get
        {
            if (itemIconPanel == null) Faults.LogOnce("The item manager has no inventory panel; items are neither kept nor shown.");
            return itemIconPanel;
        }
    }

    EG_ItemDetailPanel? Details
    {
        get
        {
            if (itemDetailPanel == null) Faults.LogOnce("The item manager has no close-up panel; close-ups are not shown.");
            return itemDetailPanel;
        }
    }
}
