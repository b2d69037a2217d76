using System.Numerics;
using Engine;

namespace TALVIR_2;

/// <summary>
/// A second arrangement of the game screen for a browser window: each target object gets the local position listed
/// beside it. The desktop build keeps the authored layout and never calls it.
/// </summary>
public sealed class WebGL_Layout : Component
{
    public SceneObject[] targets = [];
    public Vector3[] positions = [];

    public void Arrange_Layout()
    {
        if (targets.Length != positions.Length)
            Log.Error($"WebGL_Layout: {targets.Length} targets but {positions.Length} positions; the extra ones are left as they are");
        int n = Math.Min(targets.Length, positions.Length);
        for (int i = 0; i < n; i++) targets[i].LocalPosition = positions[i];
    }
}
