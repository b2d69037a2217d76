using System.Numerics;

namespace Engine;

/// <summary>
/// Turns pointer down / move / up at canvas positions into pointer-down, click and exit events. The topmost element
/// that takes the pointer is hit (the overlay before the scene); each event goes to the nearest object, from the hit
/// element upwards, that handles it. A click needs the release over the object that would take the click at press.
/// Dragging inside a scroll area scrolls it and cancels the click.
/// </summary>
public static class Pointer
{
    const float DragThreshold = 24f;

    static bool pressed, exited, dragging;
    static SceneObject? clickTarget, exitTarget;
    static ScrollArea? scroll;
    static Vector2 start, last;

    public static bool IsPressed => pressed;

    /// <summary>
    /// How many presses, moves and wheel turns came from the mouse itself (not from a focus standing in for it), so
    /// that a focus ring knows when the mouse is in use.
    /// </summary>
    public static int DeviceUses { get; private set; }

    /// <summary>The canvas position of the pointer.</summary>
    public static Vector2 Position { get; private set; }

    public static void Down(Vector2 p, bool fromDevice = true)
    {
        if (fromDevice) DeviceUses++;
        Reset();
        Position = start = last = p;
        var hit = HitTest(p);
        if (hit == null) return;
        pressed = true;
        var downTarget = Nearest<IPointerDownHandler>(hit);
        clickTarget = Nearest<IPointerClickHandler>(hit);
        exitTarget = Nearest<IPointerExitHandler>(hit);
        scroll = NearestScroll(hit);
        if (downTarget != null) Send<IPointerDownHandler>(downTarget, static h => h.OnPointerDown(), nameof(IPointerDownHandler.OnPointerDown));
    }

    public static void Move(Vector2 p, bool fromDevice = true)
    {
        if (fromDevice) DeviceUses++;
        Position = p;
        if (!pressed) return;
        if (scroll != null && !dragging && Vector2.Distance(p, start) > DragThreshold)
        {
            dragging = true;
            clickTarget = null;
            FireExit();
        }
        if (dragging)
        {
            scroll!.ScrollBy(p - last);
            last = p;
            return;
        }
        last = p;
        if (exitTarget != null && !exited)
        {
            var hit = HitTest(p);
            if (hit == null || !IsSelfOrBelow(hit, exitTarget)) FireExit();
        }
    }

    public static void Up(Vector2 p)
    {
        Position = p;
        if (!pressed) return;
        if (!dragging && clickTarget != null)
        {
            var hit = HitTest(p);
            if (hit != null && Nearest<IPointerClickHandler>(hit) == clickTarget && clickTarget.ActiveInHierarchy)
                Send<IPointerClickHandler>(clickTarget, static h => h.OnPointerClick(), nameof(IPointerClickHandler.OnPointerClick));
        }
        FireExit();
        Reset();
    }

    /// <summary>A mouse wheel turn scrolls the scroll area under the pointer.</summary>
    public static void Wheel(Vector2 p, float amount)
    {
        DeviceUses++;
        var hit = HitTest(p);
        var area = hit == null ? null : NearestScroll(hit);
        area?.ScrollBy(area.Horizontal ? new Vector2(amount * 60, 0) : new Vector2(0, -amount * 60));
    }

    /// <summary>A press and a release on one spot at once, through the same hit testing, not counted as the mouse's.</summary>
    public static void Tap(Vector2 p)
    {
        Down(p, fromDevice: false);
        Up(p);
    }

    public static void Reset()
    {
        pressed = exited = dragging = false;
        clickTarget = exitTarget = null;
        scroll = null;
    }

    static void FireExit()
    {
        if (exited || exitTarget == null) return;
        exited = true;
        if (exitTarget.ActiveInHierarchy) Send<IPointerExitHandler>(exitTarget, static h => h.OnPointerExit(), nameof(IPointerExitHandler.OnPointerExit));
    }

    /// <summary>The topmost element under a canvas point that takes the pointer: overlay first, then the scene.</summary>
    public static SceneObject? HitTest(Vector2 p) =>
        Hit(SceneManager.Overlay.Root, p) ?? (SceneManager.Current == null ? null : Hit(SceneManager.Current.Root, p));

    /// <summary>
    /// Whether a tap at a canvas point now would reach a pointer-down or click handler (the hand pointer); a button
    /// that is not interactable takes the tap but does nothing with it, so it shows no hand.
    /// </summary>
    public static bool TakesTouchAt(Vector2 p) =>
        HitTest(p) is { } hit && TouchTarget(hit) is { } target && target.GetComponent<Button>() is not { Interactable: false };

    /// <summary>The object a touch on that element would go to: the nearest with a pointer-down or click handler.</summary>
    public static SceneObject? TouchTarget(SceneObject hit) => Nearest<IPointerDownHandler>(hit) ?? Nearest<IPointerClickHandler>(hit);

    /// <summary>Whether a tap on the centre of the object now would go to it (nothing over it, touches not blocked).</summary>
    public static bool TakesTouch(SceneObject o)
    {
        if (!o.ActiveInHierarchy || o.IsDestroyed) return false;
        var hit = HitTest(o.Transform.WorldCentre);
        if (hit == null) return false;
        return Nearest<IPointerDownHandler>(hit) == o || Nearest<IPointerClickHandler>(hit) == o;
    }

    /// <summary>Whether the object is shown and no group on it or above it lets touches pass through.</summary>
    public static bool TakesInput(SceneObject o)
    {
        if (o.IsDestroyed || !o.ActiveInHierarchy) return false;
        for (var x = o; x != null; x = x.Parent)
            if (x.GetComponent<Group>() is { BlocksInput: false }) return false;
        return true;
    }

    /// <summary>Whether the object takes input and nothing that takes touches lies over its centre.</summary>
    public static bool IsUncovered(SceneObject o)
    {
        if (!TakesInput(o)) return false;
        var hit = HitTest(o.Transform.WorldCentre);
        return hit == null || IsSelfOrBelow(hit, o);
    }

    static SceneObject? Hit(SceneObject o, Vector2 p)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return null;
        var group = o.GetComponent<Group>();
        if (group is { BlocksInput: false }) return null;
        bool clipped = o.GetComponent<Mask>() != null && !o.Transform.Contains(p);
        if (!clipped)
        {
            var children = o.Children;
            for (int i = children.Count - 1; i >= 0; i--)
            {
                var h = Hit(children[i], p);
                if (h != null) return h;
            }
        }
        // Index loops: the hand pointer asks this on every pointer move, and a foreach here would allocate.
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { Raycast: true, IsDestroyed: false } && o.Transform.Contains(p)) return o;
        return null;
    }

    static SceneObject? Nearest<T>(SceneObject hit) where T : class
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is T && !components[i].IsDestroyed && Handles<T>(components[i])) return o;
        }
        return null;
    }

    // Pointer handlers without an entry for the event let it pass to the parent.
    static bool Handles<T>(Component c) => c is not PointerEvents pe
        || (typeof(T) == typeof(IPointerDownHandler) ? pe.HandlesDown
            : typeof(T) == typeof(IPointerClickHandler) ? pe.HandlesClick : pe.HandlesExit);

    static ScrollArea? NearestScroll(SceneObject hit)
    {
        for (var o = hit; o != null; o = o.Parent)
            if (o.GetComponent<ScrollArea>() is { } s) return s;
        return null;
    }

    static bool IsSelfOrBelow(SceneObject o, SceneObject ancestor)
    {
        for (var x = o; x != null; x = x.Parent) if (x == ancestor) return true;
        return false;
    }

    static void Send<T>(SceneObject target, Action<T> call, string step) where T : class
    {
        var components = target.Components.ToArray(); // a handler may add components
        foreach (var c in components)
        {
            if (c is not T h || c.IsDestroyed || !Handles<T>(c)) continue;
            try { call(h); }
            catch (Exception e) { Faults.Report(e, c, step); }
        }
    }
}
