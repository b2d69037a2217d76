using Engine;
using MyGameKit;

namespace MyEscGameKit;

/// <summary>
/// An element of a view kept in step with the flags: shown or hidden by a flag, leading to a view ("VIEW_" in its
/// name) or picked up as an item ("ITEM_" in its name). Room scripts add touch handlers and per-sync actions.
/// </summary>
public class EG_ViewObject : EG_GameObject
{
    public string itemID = "";
    public string viewID = "";
    public bool overwrightBackView;
    public string showFlagID = "";
    public string hideFlagID = "";
    Action? SyncAction;

    public override void OnCreate()
    {
        base.OnCreate();
        if (showFlagID.Length > 0 && hideFlagID.Length > 0) MyLog.Error("FlagIDは複数設定しちゃだめだよ : " + Name, $"\"{Name}\" has both a show flag and a hide flag");
    }

    /// <summary>Runs before every Sync of a view pass; nothing in the base.</summary>
    public virtual void SyncDefaults() { }

    public virtual void Sync()
    {
        if (viewID.Length == 0)
        {
            string id = EG_Names.After(Name, EG_Names.ViewMarker);
            if (id.Length > 0)
            {
                viewID = id;
                AddTouchEvent(TouchAsView);
            }
        }
        if (itemID.Length == 0)
        {
            string id = EG_Names.After(Name, EG_Names.ItemMarker);
            if (id.Length > 0)
            {
                itemID = id;
                hideFlagID = PickedUpFlag(id);
                AddTouchEvent(TouchAsItem);
            }
        }
        var flags = fMng;
        if (showFlagID.Length > 0) SceneObject.SetActive(flags.GetFlag(showFlagID));
        if (hideFlagID.Length > 0) SceneObject.SetActive(!flags.GetFlag(hideFlagID));
        SyncAction?.Invoke();
    }

    /// <summary>Shows or hides the object; one shown outside a view entry is synchronised at once, children included.</summary>
    public void SetActive(bool active)
    {
        SceneObject.SetActive(active);
        if (!active) return;
        var manager = vMng;
        if (manager.onViewSync) return;
        manager.SyncAll(SceneObject, true);
        manager.SyncAll(SceneObject, false);
        Sync();
    }

    public void SetItemID(string itemID)
    {
        this.itemID = itemID;
        AddTouchEvent(TouchAsItem);
    }

    public void SetViewID(string viewID)
    {
        this.viewID = viewID;
        AddTouchEvent(TouchAsView);
    }

    /// <summary>Runs e on pointer-down. Handlers accumulate: each call adds one more, in order.</summary>
    public void AddTouchEvent(Action e) => SceneObject.AddComponent<PointerEvents>().Down.Add(e);

    /// <summary>Runs e on a click (pressed and released on the object). Handlers accumulate.</summary>
    public void AddClickEvent(Action e) => SceneObject.AddComponent<PointerEvents>().Click.Add(e);

    /// <summary>Makes action the step run at the end of every Sync, replacing an earlier one.</summary>
    public void SetSyncAction(Action action) => SyncAction = action;

    /// <summary>"Get_" + ID when the store has it, otherwise "Get" + ID.</summary>
    public static string PickedUpFlag(string itemID)
    {
        string underscored = "Get_" + itemID;
        return fMng.HasFlag(underscored) ? underscored : "Get" + itemID;
    }

    void TouchAsItem()
    {
        SceneObject.SetActive(false);
        fMng.SetFlag(true, PickedUpFlag(itemID));
        iMng.ObtainItem(itemID, false);
    }

    void TouchAsView()
    {
        string from = overwrightBackView ? vMng.GetCurrentViewID() : "";
        vMng.MoveView(viewID, true);
        if (overwrightBackView && vMng.GetCurrentView() is { } shown) shown.backView = from;
    }
}
