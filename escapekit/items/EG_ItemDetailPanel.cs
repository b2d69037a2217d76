using Engine;
using MyGameKit;

namespace MyEscGameKit;

/// <summary>Shows one owned item large over the view. The opening and closing animations are virtual and do nothing here.</summary>
public class EG_ItemDetailPanel : EG_GameObject, IClosable
{
    public string displayItemID = "";
    public EG_ItemDetail? itemDetail;
    public SceneObject? eid_root;
    public Button? close_btn;

    public override void OnCreate()
    {
        base.OnCreate();
        close_btn?.OnClick.Add(Touch_Close_Btn);
    }

    /// <summary>Runs when the panel opens from closed with animation; true when it animates.</summary>
    public virtual bool ShowDetail_Anim() => false;

    /// <summary>Runs on every close; true when the animation hides the panel itself when it ends.</summary>
    public virtual bool CloseDetail_Anim() => false;

    public EG_ItemDetail? GetCurrentDetail() => itemDetail;

    public void ShowDetail(string itemID, bool playSound, bool withAnim)
    {
        var detail = FindDetail(itemID);
        if (detail == null)
        {
            Log.Error($"There is no close-up \"{EG_Names.DetailPrefix}{itemID}\" under {eid_root?.Path}; nothing is shown.");
            return;
        }
        SceneObject.SetActive(true);
        var children = eid_root!.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GetComponent<EG_ItemDetail>() != null) children[i].SetActive(false);
        detail.selfID = itemID;
        detail.SceneObject.SetActive(true);
        var manager = vMng;
        manager.SyncAll(detail.SceneObject, true);
        manager.SyncAll(detail.SceneObject, false);
        detail.Sync();
        if (displayItemID.Length == 0 && withAnim) ShowDetail_Anim();
        if (playSound) EG_Main.PlaySE(EG_SE_Name.ITEM_DETAIL_OPEN);
        displayItemID = itemID;
        itemDetail = detail;
    }

    /// <summary>Closes the panel if the content allows it; with nothing shown it does nothing.</summary>
    public void CloseDetail(bool playSound)
    {
        if (itemDetail == null) return;
        if (!itemDetail.Exit_ItemDetail()) return;
        if (!CloseDetail_Anim()) SceneObject.SetActive(false);
        displayItemID = "";
        itemDetail = null;
        if (playSound) EG_Main.PlaySE(EG_SE_Name.ITEM_DETAIL_CLOSE);
    }

    void Touch_Close_Btn() => CloseDetail(true);

    public bool IsOpen => itemDetail != null && SceneObject.ActiveInHierarchy;

    /// <summary>As its close button.</summary>
    public void Close() => CloseDetail(true);

    public void Dismiss() => CloseDetail(false);

    EG_ItemDetail? FindDetail(string itemID)
    {
        if (eid_root == null) return null;
        var child = eid_root.FindChild(EG_Names.DetailPrefix + itemID);
        return child?.GetComponent<EG_ItemDetail>();
    }
}
