using System.Numerics;

namespace Engine;

/// <summary>
/// Something a tap would reach now: the object that takes it, the canvas point a tap there goes to, and the object's
/// box on the canvas (what a focus ring goes round).
/// </summary>
public readonly record struct TouchSpot(SceneObject Target, Vector2 At, Vector2 Min, Vector2 Max)
{
    public Vector2 Centre => (Min + Max) / 2;
}
