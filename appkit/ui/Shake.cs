using System.Numerics;
using Engine;

namespace MyGameKit;

/// <summary>
/// A short shake that says "no": a locked thing rattles sideways, a wrong item's icon wiggles. It always ends
/// exactly where it began; a new shake during one starts again from that place.
/// </summary>
public sealed class Shake : Component
{
    public const float StepTime = 0.05f;
    public const float Distance = 18f;
    public const float Angle = 16f;

    // Out to each side, smaller each time, and back to rest.
    static readonly float[] Swings = [1f, -1f, 0.6f, -0.6f, 0.3f, 0f];

    Sequence? running;

    /// <summary>Rattles the object from side to side (a locked door, drawer or lid).</summary>
    public static void Sideways(SceneObject? obj) => For(obj)?.Run(sideways: true);

    /// <summary>Turns the object to and fro about its centre (an item that does not fit).</summary>
    public static void Wiggle(SceneObject? obj) => For(obj)?.Run(sideways: false);

    static Shake? For(SceneObject? obj) =>
        obj == null || !obj.ActiveInHierarchy ? null : obj.GetComponent<Shake>() ?? obj.AddComponent<Shake>();

    void Run(bool sideways)
    {
        running?.Kill(complete: true);
        var obj = SceneObject;
        var position = obj.Transform.LocalPosition;
        var angles = obj.Transform.LocalEulerAngles;
        var shake = Tween.Sequence();
        foreach (float swing in Swings)
            shake.Append(sideways
                ? Tween.LocalMove(obj, position + new Vector3(swing * Distance, 0, 0), StepTime)
                : Tween.LocalRotate(obj, angles + new Vector3(0, 0, swing * Angle), StepTime));
        shake.BindTo(obj);
        running = shake;
    }
}
