using System.Numerics;
using Engine;

namespace MyGameKit;

/// <summary>
/// A pressed look for a touch spot that is not a button (a switch, a dial arrow): its picture darkens and sinks a
/// little while the pointer is held down on it, and comes back when the pointer lets go or leaves it.
/// </summary>
public sealed class Press_Look : Component, IPointerDownHandler, IPointerExitHandler
{
    public const float Shade = 0.65f;
    public const float Sink = 0.94f;

    Color rest;
    Vector3 restScale;

    public bool IsHeld { get; private set; }

    /// <summary>Gives each object the look once; missing objects are skipped.</summary>
    public static void AddTo(params SceneObject?[] objects)
    {
        foreach (var o in objects)
            if (o != null && o.GetComponent<Press_Look>() == null) o.AddComponent<Press_Look>();
    }

    public void OnPointerDown()
    {
        if (IsHeld || GetComponent<Image>() is not { } image) return;
        IsHeld = true;
        rest = image.Color;
        image.Color = new Color(rest.R * Shade, rest.G * Shade, rest.B * Shade, rest.A);
        restScale = Transform.LocalScale;
        Transform.LocalScale = restScale * Sink;
    }

    public void OnPointerExit() => Release();

    // A touch that hides its own switch gets no exit; the look is undone the next time the switch is drawn.
    public override void OnUpdate()
    {
        if (IsHeld && !Pointer.IsPressed) Release();
    }

    void Release()
    {
        if (!IsHeld) return;
        IsHeld = false;
        if (GetComponent<Image>() is { } image) image.Color = rest;
        Transform.LocalScale = restScale;
    }
}
