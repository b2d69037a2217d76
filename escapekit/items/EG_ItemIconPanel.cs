using System.Numerics;
using Engine;

namespace MyEscGameKit;

/// <summary>
/// The inventory strip: one pre-built icon per item under <see cref="itemList_root"/>, shown and placed when the item
/// is owned. The visual effects are virtual and do nothing here.
/// </summary>
public class EG_ItemIconPanel : EG_GameObject
{
    public List<EG_ItemIcon> ownItemIcons = new();
    public List<string> ownItemIDs = new();
    public string selectedItemID = "";
    public SceneObject? itemList_root;
    public SceneObject? itemList_scroll;
    public bool list_is_vertical;

    public virtual void AdjustContainer(Vector3 pos) => ListRoot.LocalPosition = pos;

    public virtual void Effect_NewItem(SceneObject icon) { }

    /// <summary>Centres the owned icons on the container, the oldest at the top or the left.</summary>
    public virtual void ArrangeItems(float base_size)
    {
        float a = base_size * (ownItemIcons.Count - 1);
        for (int i = 0; i < ownItemIcons.Count; i++)
            ownItemIcons[i].Transform.LocalPosition = list_is_vertical
                ? new Vector3(0, a * 0.5f - i * base_size, 0)
                : new Vector3(i * base_size + a * -0.5f, 0, 0);
    }

    public void Init(bool withSave)
    {
        var children = ListRoot.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var icon = children[i].GetComponent<EG_ItemIcon>();
            if (icon == null) continue;
            children[i].SetActive(false);
            icon.Set_Base_Size();
        }
        var save = EG_Main.Get.Save;
        if (withSave)
            foreach (var id in save.GetOwnItems()) AddItem(id, true);
        else save.SaveOwnItems(ownItemIDs);
        if (list_is_vertical) Set_List_Vertical();
        else Set_List_Horizontal();
    }

    public void AddItem(string itemID, bool again)
    {
        var icon = FindIcon(itemID);
        if (icon == null)
        {
            Log.Error($"There is no icon \"{EG_Names.IconPrefix}{itemID}\" under {ListRoot.Path}; the item is not added.");
            return;
        }
        if (HasItem(itemID))
        {
            // A second icon of one item would let one discard hide the only icon of an item still owned.
            Log.Error($"The item \"{itemID}\" is owned already; it is not added again.");
            return;
        }
        icon.SceneObject.SetAsLastSibling();
        ownItemIcons.Add(icon);
        ownItemIDs.Add(itemID);
        float b = icon.base_size;
        ResizeContainer(b);
        icon.SetActive(true);
        icon.Effect_GetItem();
        float a = b * (ownItemIcons.Count - 1);
        icon.Transform.LocalPosition = list_is_vertical ? new Vector3(0, a / 2 - a, 0) : new Vector3(a - a / 2, 0, 0);
        if (!again)
        {
            Effect_NewItem(icon.SceneObject);
            EG_Main.PlaySE(EG_SE_Name.ITEM_OBTAIN);
        }
        ArrangeItems(b);
        RevealEnd();
    }

    // A strip longer than its window is moved so that the newest icon shows.
    void RevealEnd()
    {
        var root = ListRoot;
        var window = root.Parent?.Transform.Size ?? Vector2.Zero;
        var size = root.Transform.Size;
        if (list_is_vertical)
        {
            if (size.Y > window.Y) AdjustContainer(new Vector3(0, (size.Y - window.Y) * 0.5f, 0));
        }
        else if (size.X > window.X) AdjustContainer(new Vector3((size.X - window.X) * -0.5f, 0, 0));
    }

    public void RemoveItem(string itemID)
    {
        var icon = SearchItemIcon(itemID);
        if (icon == null) return;
        if (selectedItemID == itemID) DeselectItem();
        ownItemIcons.Remove(icon);
        ownItemIDs.Remove(itemID);
        ResizeContainer(icon.base_size);
        icon.Effect_RemoveItem();
        ArrangeItems(icon.base_size);
    }

    public void SelectItem(string itemID)
    {
        DeselectItem();
        selectedItemID = itemID;
        SearchItemIcon(itemID)?.SelectItem();
    }

    public void DeselectItem()
    {
        if (selectedItemID.Length == 0) return;
        SearchItemIcon(selectedItemID)?.DeselectItem();
        selectedItemID = "";
    }

    public void SwitchItemSelect(string itemID)
    {
        if (selectedItemID.Length > 0) SearchItemIcon(selectedItemID)?.DeselectItem();
        SearchItemIcon(itemID)?.SelectItem();
        selectedItemID = itemID;
    }

    /// <summary>
    /// A tap on the n-th owned icon (1 for the oldest), as a touch on it would do: only while the strip takes
    /// touches and nothing lies over it. An icon scrolled out of the strip's window is tapped all the same.
    /// </summary>
    public bool TapIcon(int n)
    {
        if (n < 1 || n > ownItemIcons.Count) return false;
        var icon = ownItemIcons[n - 1];
        if (!Pointer.TakesInput(icon.SceneObject) || !Pointer.IsUncovered(SceneObject)) return false;
        icon.OnPointerClick();
        return true;
    }

    /// <summary>The owned icon of that ID, or null.</summary>
    public EG_ItemIcon? SearchItemIcon(string itemID)
    {
        for (int i = 0; i < ownItemIcons.Count; i++)
            if (ownItemIcons[i].id == itemID) return ownItemIcons[i];
        return null;
    }

    public bool HasItem(string itemID) => ownItemIDs.Contains(itemID);

    /// <summary>Synchronises the icon and everything below it with the flags.</summary>
    public void SyncItem(string itemID)
    {
        var icon = FindIcon(itemID);
        if (icon != null) vMng.Sync(icon);
    }

    public void Set_List_Vertical()
    {
        SetScroll(horizontal: false);
        list_is_vertical = true;
        List_Rearrange();
    }

    public void Set_List_Horizontal()
    {
        SetScroll(horizontal: true);
        list_is_vertical = false;
        List_Rearrange();
    }

    public void List_Rearrange()
    {
        if (ownItemIcons.Count == 0) return;
        float b = ownItemIcons[0].base_size;
        ResizeContainer(b);
        ArrangeItems(b);
        var root = ListRoot;
        Tween.KillTweensOf(root);
        KeyedTween.StopAll(root);
        root.LocalPosition = Vector3.Zero;
    }

    /// <summary>The icon object of that ID under the container, owned or not.</summary>
    public EG_ItemIcon? FindIcon(string itemID)
    {
        var children = ListRoot.Children;
        for (int i = 0; i < children.Count; i++)
        {
            string name = children[i].Name;
            if (name.Length == EG_Names.IconPrefix.Length + itemID.Length
                && name.StartsWith(EG_Names.IconPrefix, StringComparison.Ordinal)
                && name.EndsWith(itemID, StringComparison.Ordinal))
                return children[i].GetComponent<EG_ItemIcon>();
        }
        return null;
    }

    void ResizeContainer(float base_size)
    {
        float length = ownItemIDs.Count * base_size + 50;
        ListRoot.Transform.Size = list_is_vertical ? new Vector2(base_size, length) : new Vector2(length, base_size);
    }

    void SetScroll(bool horizontal)
    {
        var scroll = itemList_scroll?.GetComponent<ScrollArea>();
        if (scroll == null) return;
        scroll.Horizontal = horizontal;
        scroll.Vertical = !horizontal;
    }

    protected SceneObject ListRoot =>
        itemList_root ?? throw new InvalidOperationException($"{SceneObject.Path}: itemList_root is not set.");
}
