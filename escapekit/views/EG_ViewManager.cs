using Engine;

namespace MyEscGameKit;

/// <summary>Navigation between views, the synchronisation of view objects, and the current and previous view of the slot.</summary>
public sealed class EG_ViewManager
{
    public EG_ViewPanel? viewPanel;
    public EG_ViewUIPanel? viewUIPanel;
    string currentViewID = "";
    string previousViewID = "";

    /// <summary>True while a view is being entered.</summary>
    public bool onViewSync;

    // SyncAll can nest (a swap shown outside an entry synchronises its target), so each pass takes its own list.
    readonly Stack<List<SceneObject>> listPool = new();

    public void Init(bool withSave)
    {
        var main = EG_Main.Get;
        viewPanel = main.Panel<EG_ViewPanel>(EG_Names.ViewPanel);
        viewUIPanel = main.Panel<EG_ViewUIPanel>(EG_Names.ViewUIPanel);
        if (withSave)
        {
            currentViewID = main.Save.GetCurrentViewID();
            previousViewID = main.Save.GetPreviousViewID();
            if (viewPanel != null && viewPanel.FindView(currentViewID) == null)
            {
                // A slot without a usable view (never written, or a view that no longer exists) starts at the first view.
                string first = main.Defaults.Get_Init_View_ID();
                Log.Error($"The saved view \"{currentViewID}\" of slot {main.Save.save_slot} names no view; the game goes on at \"{first}\".");
                currentViewID = first;
            }
        }
        else
        {
            currentViewID = main.Defaults.Get_Init_View_ID();
            previousViewID = "";
            main.Save.SaveView(currentViewID, previousViewID);
        }
        viewPanel?.Init(currentViewID);
        viewUIPanel?.Init();
    }

    public void MoveView(string toViewID, bool playSound) => Move(toViewID, playSound, forced: false);

    /// <summary>
    /// A move that a refused RoomExit does not stop (the retry after a death must reach its view whatever the room
    /// has open); RoomExit is still asked, so the room can close its details and stop its animations.
    /// </summary>
    public void ForceMoveView(string toViewID, bool playSound) => Move(toViewID, playSound, forced: true);

    void Move(string toViewID, bool playSound, bool forced)
    {
        if (Panel is not { } panel) return;
        // A move that names no view changes nothing, in the slot neither.
        if (panel.Target(toViewID) == null)
        {
            Log.Error(panel.NoTarget(toViewID));
            return;
        }
        previousViewID = currentViewID;
        panel.MoveView(toViewID, playSound, forced);
        viewUIPanel?.UpdateUIButtons();
        var shown = panel.GetCurrentView();
        if (shown != null) currentViewID = EG_Names.After(shown.Name, EG_Names.ViewPrefix);
        EG_Main.Get.Save.SaveView(currentViewID, previousViewID);
    }

    /// <summary>Blocks touches on views and buttons, then moves after delayTime real seconds and unblocks.</summary>
    public void MoveView_Delay(string toViewID, float delayTime, bool playSound)
    {
        Pause();
        Tween.Delay(delayTime, () =>
        {
            var manager = EG_Main.vMng;
            manager.MoveView(toViewID, playSound);
            manager.Resume();
        }, unscaled: true);
    }

    public EG_View? GetCurrentView() => viewPanel?.GetCurrentView();

    public T? GetCurrentView<T>() where T : EG_View
    {
        var view = GetCurrentView();
        return view == null ? null : (T)view;
    }

    public string GetCurrentViewID() => currentViewID;

    public string GetPreviousViewID() => previousViewID;

    public void HideViewUI() => viewUIPanel?.SceneObject.SetActive(false);

    public void ShowViewUI() => viewUIPanel?.SceneObject.SetActive(true);

    public void Pause() => SetBlocks(false);

    public void Resume() => SetBlocks(true);

    void SetBlocks(bool blocks)
    {
        if (viewPanel?.GetComponent<Group>() is { } a) a.BlocksInput = blocks;
        if (viewUIPanel?.GetComponent<Group>() is { } b) b.BlocksInput = blocks;
    }

    /// <summary>
    /// Every object of the current view and of an open close-up that takes a touch now (shown, not paused, nothing
    /// over it), in drawing order, each marked when it leads to another view.
    /// </summary>
    public List<EG_Hotspot> Hotspots()
    {
        var found = new List<EG_Hotspot>();
        Hotspots(found);
        return found;
    }

    /// <summary>As <see cref="Hotspots()"/>, into a list the caller keeps (cleared first), for a look every frame.</summary>
    public void Hotspots(List<EG_Hotspot> found)
    {
        found.Clear();
        if (GetCurrentView() is { } view) AddHotspots(view.SceneObject, found);
        if (EG_Main.iMng.GetCurrentDetail() is { } detail) AddHotspots(detail.SceneObject, found);
    }

    static void AddHotspots(SceneObject o, List<EG_Hotspot> into)
    {
        if (!o.ActiveSelf) return;
        if (HasTouchHandler(o) && Pointer.TakesTouch(o))
            into.Add(new EG_Hotspot(o, o.GetComponent<EG_ViewObject>() is { viewID.Length: > 0 }));
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) AddHotspots(children[i], into);
    }

    static bool HasTouchHandler(SceneObject o)
    {
        foreach (var c in o.Components)
            if (c is PointerEvents pe ? pe.Down.Count > 0 || pe.Click.Count > 0 : c is IPointerDownHandler or IPointerClickHandler)
                return true;
        return false;
    }

    /// <summary>Runs SyncDefaults (ofDefaults) or Sync of every view object below obj_root, in hierarchy order.</summary>
    public void SyncAll(SceneObject obj_root, bool ofDefaults)
    {
        var list = listPool.Count > 0 ? listPool.Pop() : new List<SceneObject>(64);
        try
        {
            Collect(obj_root, list);
            for (int i = 0; i < list.Count; i++)
            {
                var vo = list[i].GetComponent<EG_ViewObject>();
                if (vo == null) continue;
                if (ofDefaults) vo.SyncDefaults();
                else vo.Sync();
            }
        }
        finally
        {
            list.Clear();
            listPool.Push(list);
        }
    }

    public void SyncAll(Component obj_root, bool ofDefaults) => SyncAll(obj_root.SceneObject, ofDefaults);

    /// <summary>Synchronises one view object together with everything below it.</summary>
    public void Sync(SceneObject obj)
    {
        SyncAll(obj, true);
        SyncAll(obj, false);
        obj.GetComponent<EG_ViewObject>()?.Sync();
    }

    public void Sync(Component obj) => Sync(obj.SceneObject);

    /// <summary>All descendants of obj, active or not, depth first, obj itself excluded.</summary>
    public static SceneObject[] GetChildren(SceneObject obj)
    {
        var list = new List<SceneObject>();
        Collect(obj, list);
        return list.ToArray();
    }

    static void Collect(SceneObject obj, List<SceneObject> into)
    {
        var children = obj.Children;
        for (int i = 0; i < children.Count; i++)
        {
            into.Add(children[i]);
            Collect(children[i], into);
        }
    }

    EG_ViewPanel? Panel
    {
        get
        {
            if (viewPanel == null) Faults.LogOnce("The view manager has no view panel; views do not move.");
            return viewPanel;
        }
    }
}
