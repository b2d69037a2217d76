using System.Numerics;
using Engine;

namespace TALVIR_2;

/// <summary>
/// Spaces the active children of its object evenly in a row centred on it, once every component has been created,
/// so that a button hidden on some devices (the consent button in Japan) leaves no gap.
/// </summary>
public sealed class IconRow : Component
{
    public float spacing = 180;

    public override void OnStart()
    {
        var shown = SceneObject.Children.Where(c => c.ActiveSelf).ToList();
        float x = -spacing * (shown.Count - 1) / 2;
        foreach (var item in shown)
        {
            var p = item.Transform.LocalPosition;
            item.Transform.LocalPosition = new Vector3(x, p.Y, p.Z);
            x += spacing;
        }
    }
}
