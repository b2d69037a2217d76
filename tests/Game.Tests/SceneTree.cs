using Engine;

namespace Game.Tests;

/// <summary>Walks of the scene tree that many tests need: where a tap landed, everything below an object.</summary>
static class SceneTree
{
    public static bool IsSelfOrBelow(SceneObject o, SceneObject ancestor)
    {
        for (var x = o; x != null; x = x.Parent) if (x == ancestor) return true;
        return false;
    }

    public static IEnumerable<SceneObject> Below(SceneObject o)
    {
        foreach (var child in o.Children)
        {
            yield return child;
            foreach (var below in Below(child)) yield return below;
        }
    }
}
