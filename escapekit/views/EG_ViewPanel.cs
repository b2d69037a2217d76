using Engine;
using MyGameKit;

namespace MyEscGameKit;

/// <summary>Holds every view under <see cref="view_root"/> and shows exactly one of them.</summary>
public class EG_ViewPanel : EG_GameObject
{
    public SceneObject? view_root;
    EG_View? currentView;

    public EG_View? GetCurrentView() => currentView;

    /// <summary>Shows the view of that ID without asking RoomExit and without sound.</summary>
    public void Init(string viewID)
    {
        if (view_root is not { } root)
        {
            Faults.LogOnce($"{SceneObject.Path}: view_root is not set; no view is shown.");
            return;
        }
        var children = root.Children;
        for (int i = 0; i < children.Count; i++) children[i].SetActive(false);
        currentView = FindView(viewID);
        if (currentView == null)
        {
            Log.Error($"There is no view \"{EG_Names.ViewPrefix}{viewID}\" under {root.Path}; no view is shown.");
            return;
        }
        currentView.SceneObject.SetActive(true);
        Enter(currentView);
    }

    /// <summary>
    /// Leaves the shown view for another. RoomExit may refuse (a room closes a magnified detail first); a forced move
    /// still asks it, so that the room stops what it plays, but goes on whatever it answers.
    /// </summary>
    public void MoveView(string toViewID, bool playSound, bool forced = false)
    {
        if (currentView == null) { Log.Error("No view is shown, so there is nothing to move from."); return; }
        var next = Target(toViewID);
        if (next == null)
        {
            Log.Error(NoTarget(toViewID));
            return;
        }
        if (!currentView.RoomExit() && !forced) return;
        currentView.SceneObject.SetActive(false);
        currentView = next;
        next.SceneObject.SetActive(true);
        Enter(next);
        if (playSound && next.moveSoundID.Length > 0) MySound.Play(next.moveSoundID, "");
    }

    /// <summary>The view a move would reach ("LEFT", "RIGHT" and "BACK" name the shown view's neighbours), or null.</summary>
    public EG_View? Target(string toViewID) => currentView == null ? null : FindView(TargetID(toViewID));

    internal string NoTarget(string toViewID) =>
        $"There is no view \"{EG_Names.ViewPrefix}{TargetID(toViewID)}\" (asked: \"{toViewID}\"); the view stays.";

    string TargetID(string toViewID) => toViewID switch
    {
        "LEFT" => currentView?.leftView ?? "",
        "RIGHT" => currentView?.rightView ?? "",
        "BACK" => currentView?.backView ?? "",
        _ => toViewID,
    };

    /// <summary>The view of that ID, or null.</summary>
    public EG_View? FindView(string viewID)
    {
        if (viewID.Length == 0 || view_root == null) return null;
        var children = view_root.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            string name = child.Name;
            if (name.Length == EG_Names.ViewPrefix.Length + viewID.Length
                && name.StartsWith(EG_Names.ViewPrefix, StringComparison.Ordinal)
                && name.EndsWith(viewID, StringComparison.Ordinal))
                return child.GetComponent<EG_View>();
        }
        return null;
    }

    // The two passes of a view entry: every object's defaults first, then every object's Sync, then the view's own.
    static void Enter(EG_View view)
    {
        var manager = vMng;
        manager.onViewSync = true;
        try
        {
            manager.SyncAll(view.SceneObject, true);
            manager.SyncAll(view.SceneObject, false);
            view.Sync();
        }
        finally
        {
            manager.onViewSync = false;
        }
    }
}
