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
        itemIconPanel.Init(withSave);
        itemDetailPanel.SceneObject.SetActive(false);
    }

    /// <summary>Adds the item and saves; again suppresses the new-item effect and sound.</summary>
    public void ObtainItem(string itemID, bool again)
    {
        Icons.AddItem(itemID, again);
        EG_Main.Get.Save.SaveOwnItems(Icons.ownItemIDs);
    }

    public void DiscardItem(string itemID)
    {
        Icons.RemoveItem(itemID);
        EG_Main.Get.Save.SaveOwnItems(Icons.ownItemIDs);
    }

    public void SelectItem(string itemID) => Icons.SelectItem(itemID);

    public void DeselectItem() => Icons.DeselectItem();

    public string GetSelectedItemID() => Icons.selectedItemID;

    public bool IsSelected(params string[] IDs)
    {
        string selected = Icons.selectedItemID;
        if (selected.Length == 0) return false;
        foreach (var id in IDs)
            if (id == selected) return true;
        return false;
    }

    public bool HasItem(string itemID) => Icons.HasItem(itemID);

    public EG_ItemIcon? SearchItemIcon(string itemID) => Icons.SearchItemIcon(itemID);

    public T? SearchItemIcon<T>(string itemID) where T : EG_ItemIcon => (T?)Icons.SearchItemIcon(itemID);

    public void ToggleItemDetail(string itemID, bool playSound, bool withAnim)
    {
        var panel = Details;
        if (panel.displayItemID == itemID) panel.CloseDetail(playSound);
        else panel.ShowDetail(itemID, playSound, withAnim);
    }

    public EG_ItemDetail? GetCurrentDetail() => Details.GetCurrentDetail();

    public T? GetCurrentDetail<T>() where T : EG_ItemDetail => (T?)Details.GetCurrentDetail();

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
        var icon = Icons.FindIcon(itemID);
        if (icon == null) return;
        Icons.Effect_NewItem(icon.SceneObject);
        EG_Main.PlaySE(EG_SE_Name.ITEM_OBTAIN);
    }

    public void SyncItem(string itemID) => Icons.SyncItem(itemID);

    static void SetBlocks(Component? panel, bool blocks)
    {
        if (panel?.GetComponent<Group>() is { } group) group.BlocksInput = blocks;
    }

    EG_ItemIconPanel Icons => itemIconPanel ?? throw new InvalidOperationException("The item manager is not initialised.");

    EG_ItemDetailPanel Details => itemDetailPanel ?? throw new InvalidOperationException("The item manager is not initialised.");
}
