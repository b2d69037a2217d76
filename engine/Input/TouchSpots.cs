using System.Numerics;

namespace Engine;

/// <summary>
/// Everything a tap would reach now, over the overlay and the scene: each object with a pointer-down or click handler
/// that a tap on its centre (or, when something lies over the centre, on another point of it) goes to through the
/// real hit testing. A button that is not interactable, or has nothing to do, is left out, and so is a backdrop as
/// big as the screen that only catches touches beside a window.
/// </summary>
public static class TouchSpots
{
    // Points tried, as fractions of the box, after the centre: a cross, then the corners' insides.
    static readonly Vector2[] Probes =
    [
        new(0.5f, 0.75f), new(0.5f, 0.25f), new(0.25f, 0.5f), new(0.75f, 0.5f),
        new(0.2f, 0.8f), new(0.8f, 0.8f), new(0.2f, 0.2f), new(0.8f, 0.2f),
    ];

    const float BackdropArea = 0.8f * 1080 * 1920;

    /// <summary>What takes a touch now, in reading order (see <see cref="FocusMoves.ReadingOrder"/>).</summary>
    public static List<TouchSpot> Now()
    {
        var found = new List<TouchSpot>();
        Collect(found);
        return found;
    }

    /// <summary>As <see cref="Now"/>, into a list the caller keeps (cleared first).</summary>
    public static void Collect(List<TouchSpot> into)
    {
        into.Clear();
        Walk(SceneManager.Overlay.Root, into);
        if (SceneManager.Current is { } scene) Walk(scene.Root, into);
        FocusMoves.ReadingOrder(into);
    }

    /// <summary>Where a tap now reaches the object, or null.</summary>
    public static TouchSpot? Of(SceneObject o)
    {
        if (!Pointer.TakesInput(o) || !HasTouchHandler(o)) return null;
        return Spot(o);
    }

    static void Walk(SceneObject o, List<TouchSpot> into)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        if (o.GetComponent<Group>() is { BlocksInput: false }) return;
        if (HasTouchHandler(o) && Spot(o) is { } spot) into.Add(spot);
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Walk(children[i], into);
    }

    static TouchSpot? Spot(SceneObject o)
    {
        var (min, max) = Box(o);
        var size = max - min;
        if (Reaches(o, o.Transform.WorldCentre)) return new TouchSpot(o, o.Transform.WorldCentre, min, max);
        if (size.X * size.Y >= BackdropArea) return null;
        var (localMin, localSize) = o.Transform.LocalRect;
        foreach (var f in Probes)
        {
            var local = localMin + localSize * f;
            var c = Vector3.Transform(new Vector3(local, 0), o.Transform.WorldMatrix);
            var at = new Vector2(c.X, c.Y);
            if (Reaches(o, at)) return new TouchSpot(o, at, min, max);
        }
        return null;
    }

    static bool Reaches(SceneObject o, Vector2 at) =>
        Pointer.HitTest(at) is { } hit && Pointer.TouchTarget(hit) == o;

    /// <summary>The object's rectangle on the canvas, as the box round its four corners.</summary>
    public static (Vector2 Min, Vector2 Max) Box(SceneObject o)
    {
        var (min, size) = o.Transform.LocalRect;
        var m = o.Transform.WorldMatrix;
        Vector2 lo = new(float.MaxValue), hi = new(float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)[min, min + new Vector2(size.X, 0), min + new Vector2(0, size.Y), min + size])
        {
            var c = Vector3.Transform(new Vector3(corner, 0), m);
            lo = Vector2.Min(lo, new Vector2(c.X, c.Y));
            hi = Vector2.Max(hi, new Vector2(c.X, c.Y));
        }
        return (lo, hi);
    }

    static bool HasTouchHandler(SceneObject o)
    {
        bool handles = false;
        foreach (var c in o.Components)
        {
            if (c.IsDestroyed) continue;
            switch (c)
            {
                case Button b:
                    if (!b.Interactable) return false;
                    if (b.OnClick.Count > 0) handles = true;
                    break;
                case PointerEvents pe:
                    if (pe.Down.Count > 0 || pe.Click.Count > 0) handles = true;
                    break;
                case IPointerDownHandler or IPointerClickHandler:
                    handles = true;
                    break;
            }
        }
        return handles;
    }
}
