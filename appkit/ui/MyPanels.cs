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
