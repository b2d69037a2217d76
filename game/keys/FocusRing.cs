using System.Numerics;
using Engine;

namespace TALVIR_2;

/// <summary>
/// The focus of keyboard and controller play: one of the things a tap would reach now (<see cref="TouchSpots"/>),
/// moved in reading order or to the nearest in a direction, and a tap on its spot when activated. A held stick
/// turns it into a free pointer that moves over the screen, for spots between the things. It is drawn as a ring
/// (dark, amber, dark, so that it reads on light and dark alike), hidden while the mouse is used, and never takes a
/// touch itself.
/// </summary>
public sealed class FocusRing : Component
{
    public const string ObjectName = "Focus";
    public static readonly Color Amber = Color.Hex("#e0b31a"), Dark = Color.Hex("#15181b");
    const float Gap = 8f, Band = 9f, Edge = 4f;
    const float FreeSize = 64f;
    /// <summary>How long the stick is held before the free pointer takes over, and how fast that moves.</summary>
    public const float FreeAfter = 0.35f, FreeSpeed = 900f;

    readonly List<TouchSpot> spots = new();
    readonly SceneObject[] bars = new SceneObject[12];
    SceneObject dot = null!;
    Group group = null!;
    int mouseUses;
    float stickHeld;
    bool pressedFree;

    /// <summary>What has the focus (null: nothing yet, or it went away).</summary>
    public SceneObject? Target { get; private set; }

    /// <summary>Where a tap on the focus goes now (the free pointer's place while it is free).</summary>
    public Vector2 At { get; private set; }

    /// <summary>True while the ring is on screen.</summary>
    public bool Shown { get; private set; }

    /// <summary>True while the held stick moves a free pointer instead of the focus.</summary>
    public bool Free { get; private set; }

    public static FocusRing? Get => SceneManager.Overlay.Root.FindChild(ObjectName)?.GetComponent<FocusRing>();

    /// <summary>The ring's object under the scene-independent overlay, made once.</summary>
    public static FocusRing Ensure()
    {
        var root = SceneManager.Overlay.Root;
        if (Get is { } existing) return existing;
        var obj = new SceneObject(ObjectName);
        obj.Transform.Size = root.Transform.Size;
        obj.AddComponent<Group>().BlocksInput = false;
        obj.SetParent(root);
        return obj.AddComponent<FocusRing>();
    }

    public override void OnCreate()
    {
        group = GetComponent<Group>() ?? AddComponent<Group>();
        group.BlocksInput = false;
        for (int i = 0; i < bars.Length; i++)
        {
            var bar = new SceneObject("Bar");
            bar.AddComponent(new Image { Color = i < 4 || i >= 8 ? Dark : Amber, Raycast = false });
            bar.SetParent(SceneObject);
            bars[i] = bar;
        }
        // The free pointer's own mark: the exact spot its tap goes to.
        dot = new SceneObject("Dot");
        dot.Transform.Size = new Vector2(12, 12);
        dot.AddComponent(new Image { Color = Amber, Raycast = false });
        dot.SetParent(SceneObject);
        mouseUses = Pointer.DeviceUses;
        Show(false);
    }

    /// <summary>What takes a touch now, in reading order.</summary>
    public IReadOnlyList<TouchSpot> Spots()
    {
        TouchSpots.Collect(spots);
        return spots;
    }

    /// <summary>Tab and Shift+Tab: the next (or the one before) in reading order.</summary>
    public void Step(int step)
    {
        var list = Spots();
        var current = Current();
        // The first press shows where the focus is; with none, the first (or last) thing in reading order.
        if (current != null && !Shown) Focus(current);
        else Focus(FocusMoves.Step(list, current?.Target, step));
    }

    /// <summary>The d-pad: the nearest thing that way from the focus (or from the free pointer).</summary>
    public void Move(FocusDirection direction)
    {
        var list = Spots();
        var current = Free ? null : Current();
        if (!Shown && current != null)
        {
            Focus(current);
            return;
        }
        var to = current is { } c
            ? FocusMoves.Nearest(list, c.Min, c.Max, direction, c.Target)
            : FocusMoves.Nearest(list, At, direction) ?? NearestTo(list, At);
        Free = false;
        Focus(to ?? current);
    }

    /// <summary>Enter and A: a tap on the focus, through the real hit testing; a hidden ring is only shown.</summary>
    public void Activate()
    {
        if (Free)
        {
            Shown = true;
            Pointer.Tap(At);
            return;
        }
        var current = Current();
        if (!Shown || current == null)
        {
            if (current == null) Step(1);
            else Focus(current);
            return;
        }
        At = current.Value.At;
        Pointer.Tap(At);
    }

    /// <summary>A held on the free pointer: the press, so that a drag with the stick follows until it is let go.</summary>
    public bool PressFree()
    {
        if (!Free || !Shown) return false;
        Pointer.Down(At, fromDevice: false);
        pressedFree = true;
        return true;
    }

    public void ReleaseFree()
    {
        if (!pressedFree) return;
        pressedFree = false;
        Pointer.Up(At);
    }

    /// <summary>The focus put on a thing by hand (tests, or a panel that opens with a choice).</summary>
    public void Focus(SceneObject target)
    {
        if (TouchSpots.Of(target) is { } spot) Focus(spot);
    }

    void Focus(TouchSpot? spot)
    {
        if (spot is not { } s)
        {
            Show(Target != null && Current() != null);
            return;
        }
        Target = s.Target;
        At = s.At;
        Free = false;
        mouseUses = Pointer.DeviceUses;
        Show(true);
        Place(s.Min, s.Max);
    }

    TouchSpot? Current() => Target == null ? null : TouchSpots.Of(Target);

    static TouchSpot? NearestTo(IReadOnlyList<TouchSpot> list, Vector2 p)
    {
        TouchSpot? best = null;
        float d = float.MaxValue;
        foreach (var s in list)
        {
            float e = Vector2.DistanceSquared(s.Centre, p);
            if (e < d)
            {
                d = e;
                best = s;
            }
        }
        return best;
    }

    public override void OnUpdate()
    {
        if (SceneObject.Parent is { } parent && parent.Children[^1] != SceneObject) SceneObject.SetAsLastSibling();
        if (Pointer.DeviceUses != mouseUses)
        {
            // The mouse is in use: the ring goes, the focus stays for the next key.
            mouseUses = Pointer.DeviceUses;
            ReleaseFree();
            Free = false;
            Show(false);
            return;
        }
        FollowStick();
        if (!Shown) return;
        if (Free)
        {
            Place(At - new Vector2(FreeSize / 2), At + new Vector2(FreeSize / 2));
            return;
        }
        if (Current() is { } spot)
        {
            At = spot.At;
            Place(spot.Min, spot.Max);
            return;
        }
        // What had the focus went (another view, a closed panel): the nearest thing to where it was, once there is one.
        var list = Spots();
        if (NearestTo(list, At) is { } next)
        {
            Target = next.Target;
            At = next.At;
            Place(next.Min, next.Max);
        }
        else SetBars(false);
    }

    void FollowStick()
    {
        var way = Vector2.Zero;
        foreach (var b in (ReadOnlySpan<PadButton>)[PadButton.StickUp, PadButton.StickDown, PadButton.StickLeft, PadButton.StickRight])
            if (Gamepad.IsHeld(b) && Controls.StickWay(b) is { } d) way += FocusMoves.Way(d);
        if (way == Vector2.Zero)
        {
            stickHeld = 0;
            return;
        }
        // Frames keep coming while the stick is held, so the wait before the pointer frees itself runs out.
        Motion.Keep();
        stickHeld += Time.UnscaledDelta;
        if (stickHeld < FreeAfter && !Free) return;
        if (!Free)
        {
            Free = true;
            Shown = true;
        }
        At = Vector2.Clamp(At + Vector2.Normalize(way) * FreeSpeed * Time.UnscaledDelta, new Vector2(-530, -950), new Vector2(530, 950));
        if (pressedFree) Pointer.Move(At, fromDevice: false);
    }

    void Show(bool on)
    {
        Shown = on;
        SetBars(on);
    }

    void SetBars(bool on)
    {
        group.Alpha = on ? 1 : 0;
        foreach (var b in bars) b.SetActive(on);
        dot.SetActive(on && Free);
        if (on && Free) dot.LocalPosition = new Vector3(At, 0);
    }

    /// <summary>Three bands round the box: dark outside, amber, a thin dark edge inside.</summary>
    void Place(Vector2 min, Vector2 max)
    {
        SetBars(true);
        float g = Gap;
        Frame(0, min - new Vector2(g + Band + Edge), max + new Vector2(g + Band + Edge), Edge);
        Frame(4, min - new Vector2(g + Band), max + new Vector2(g + Band), Band);
        Frame(8, min - new Vector2(g), max + new Vector2(g), Edge / 2);
    }

    void Frame(int first, Vector2 lo, Vector2 hi, float width)
    {
        var size = hi - lo;
        Bar(first, new Vector2((lo.X + hi.X) / 2, hi.Y - width / 2), new Vector2(size.X, width));
        Bar(first + 1, new Vector2((lo.X + hi.X) / 2, lo.Y + width / 2), new Vector2(size.X, width));
        Bar(first + 2, new Vector2(lo.X + width / 2, (lo.Y + hi.Y) / 2), new Vector2(width, size.Y));
        Bar(first + 3, new Vector2(hi.X - width / 2, (lo.Y + hi.Y) / 2), new Vector2(width, size.Y));
    }

    void Bar(int i, Vector2 centre, Vector2 size)
    {
        bars[i].Transform.Size = size;
        bars[i].LocalPosition = new Vector3(centre, 0);
    }
}
