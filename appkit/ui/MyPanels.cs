using Engine;

namespace MyGameKit;

/// <summary>Finds the open panel drawn on top of the loaded scene and closes it (the back key).</summary>
public static class MyPanels
{
    public enum Result
    {
        /// <summary>The top-most open panel was closed.</summary>
        Closed,

        /// <summary>The top-most open panel takes no touch now (a movie, a fade over it, its own animation): left open.</summary>
        Busy,

        /// <summary>No panel is open.</summary>
        NothingOpen,
    }

    public static Result CloseTopMost()
    {
        var root = SceneManager.Current?.Root;
        var top = root == null ? null : TopMost(root);
        if (top == null) return Result.NothingOpen;
        if (!top.CanClose || !Pointer.IsUncovered(((Component)top).SceneObject)) return Result.Busy;
        top.Close();
        return Result.Closed;
    }

    /// <summary>
    /// Hides every panel open in the loaded scene at once (a death: nothing may stay over its movie and result
    /// window). What is open is asked of the scene, so a panel made later, as the settings, is never forgotten.
    /// </summary>
    public static int DismissAll()
    {
        var root = SceneManager.Current?.Root;
        if (root == null) return 0;
        var open = new List<IClosable>();
        Collect(root, open);
        int dismissed = 0;
        // A panel inside another may have gone with it.
        foreach (var panel in open)
            if (panel.IsOpen)
            {
                panel.Dismiss();
                dismissed++;
            }
        return dismissed;
    }

    static void Collect(SceneObject o, List<IClosable> open)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        foreach (var c in o.Components)
            if (c is IClosable { IsOpen: true } panel && !c.IsDestroyed) open.Add(panel);
        foreach (var child in o.Children) Collect(child, open);
    }

    /// <summary>The open panel drawn last (children after their parent, later siblings over earlier ones).</summary>
    public static IClosable? TopMost(SceneObject root)
    {
        if (!root.ActiveSelf || root.IsDestroyed) return null;
        var children = root.Children;
        for (int i = children.Count - 1; i >= 0; i--)
            if (TopMost(children[i]) is { } inChild) return inChild;
        foreach (var c in root.Components)
            if (c is IClosable { IsOpen: true } panel && !c.IsDestroyed) return panel;
        return null;
    }
}
