using System.Numerics;
using Engine;

namespace TALVIR_2.Tests.Walkthrough;

/// <summary>
/// How a player without a pointer reaches a thing: by keyboard, Tab (or Shift+Tab, whichever is fewer presses) until
/// the focus is on it, then Enter; by controller, the shortest way there over the d-pad's nearest-thing moves, then A.
/// Each press is a real input event and each landing is checked against what the ring shows.
/// </summary>
static class FocusPlay
{
    static FocusRing Ring => FocusRing.Get ?? throw new InvalidOperationException("the focus ring is not up");

    static readonly PadButton[] Ways = [PadButton.DpadUp, PadButton.DpadDown, PadButton.DpadLeft, PadButton.DpadRight];

    public static void Tap(Player p, SceneObject target, string what)
    {
        var hit = Pointer.HitTest(target.Transform.WorldCentre);
        var want = hit == null ? null : Pointer.TouchTarget(hit);
        Assert.True(want != null, $"nothing takes a tap on {what}");
        if (p.By == PlayBy.Keys) ByKeys(p, want, what);
        else ByPad(p, want, what);
        Assert.Equal(want, Ring.Target);
        var at = Pointer.HitTest(Ring.At);
        Assert.True(at != null && Pointer.TouchTarget(at) == want, $"the focus on {what} would tap {at?.Path ?? "nothing"}");
        Press(p, p.By == PlayBy.Keys ? Key.Enter : null, PadButton.A);
    }

    static void ByKeys(Player p, SceneObject want, string what)
    {
        if (!Ring.Shown) Press(p, Key.Tab, default);
        var spots = Ring.Spots();
        int to = FocusMoves.IndexOf(spots, want);
        Assert.True(to >= 0, $"{what} ({want.Path}) is not among what takes a touch: {Names(spots)}");
        int from = FocusMoves.IndexOf(spots, Ring.Target);
        int forward = from < 0 ? to + 1 : ((to - from) % spots.Count + spots.Count) % spots.Count;
        int backward = from < 0 ? spots.Count - to : spots.Count - forward;
        bool back = backward < forward;
        if (back) p.Host.Hold(Key.Shift);
        for (int i = 0; i < Math.Min(forward, backward); i++) Press(p, Key.Tab, default);
        if (back) p.Host.Release(Key.Shift);
    }

    static void ByPad(Player p, SceneObject want, string what)
    {
        if (!Ring.Shown || Ring.Target == null) Press(p, null, PadButton.DpadUp);
        var spots = Ring.Spots();
        Assert.True(FocusMoves.IndexOf(spots, want) >= 0, $"{what} ({want.Path}) is not among what takes a touch: {Names(spots)}");
        var path = Way(spots, Ring.Target!, want)
            ?? throw new Xunit.Sdk.XunitException($"the d-pad cannot reach {what} from {Ring.Target!.Name}: {Names(spots)}");
        foreach (var (button, next) in path)
        {
            Press(p, null, button);
            Assert.True(Ring.Target == next, $"{button} went to {Ring.Target?.Name}, not {next.Name}, on the way to {what}");
        }
    }

    /// <summary>The fewest d-pad presses from one thing to another, as the ring moves among these spots.</summary>
    static List<(PadButton, SceneObject)>? Way(IReadOnlyList<TouchSpot> spots, SceneObject from, SceneObject to)
    {
        var came = new Dictionary<SceneObject, (SceneObject, PadButton)>();
        var queue = new Queue<SceneObject>([from]);
        var seen = new HashSet<SceneObject> { from };
        while (queue.Count > 0)
        {
            var at = queue.Dequeue();
            if (at == to) break;
            var box = spots[FocusMoves.IndexOf(spots, at)];
            foreach (var b in Ways)
            {
                var next = FocusMoves.Nearest(spots, box.Min, box.Max, Direction(b), at);
                if (next is not { } n || !seen.Add(n.Target)) continue;
                came[n.Target] = (at, b);
                queue.Enqueue(n.Target);
            }
        }
        if (!seen.Contains(to)) return null;
        var path = new List<(PadButton, SceneObject)>();
        for (var x = to; x != from; x = came[x].Item1) path.Add((came[x].Item2, x));
        path.Reverse();
        return path;
    }

    static FocusDirection Direction(PadButton b) => b switch
    {
        PadButton.DpadUp => FocusDirection.Up,
        PadButton.DpadDown => FocusDirection.Down,
        PadButton.DpadLeft => FocusDirection.Left,
        _ => FocusDirection.Right,
    };

    /// <summary>
    /// A drag by controller: the stick held frees the pointer and carries it to the start, A held presses there, the
    /// stick carries it on to the end, and A let go lifts. The keyboard has no drag: played by keys it is left out.
    /// </summary>
    public static void Drag(Player p, Vector2 from, Vector2 to)
    {
        if (p.By != PlayBy.Pad) return;
        if (!Ring.Shown) Press(p, null, PadButton.DpadUp);
        Carry(p, from);
        p.Host.Hold(PadButton.A);
        p.Pressed();
        Carry(p, to);
        p.Host.Release(PadButton.A);
        p.Host.Press(PadButton.DpadUp); // back to the things
        p.Pressed();
        p.Host.Run(Player.Pause);
    }

    /// <summary>Holds the stick's ways towards the point until the free pointer is there (a step of the pointer away).</summary>
    static void Carry(Player p, Vector2 point)
    {
        float step = FocusRing.FreeSpeed * HeadlessHost.FrameTime;
        for (int frame = 0; frame < 600; frame++)
        {
            var d = point - Ring.At;
            var want = new List<PadButton>();
            if (d.X > step) want.Add(PadButton.StickRight);
            if (d.X < -step) want.Add(PadButton.StickLeft);
            if (d.Y > step) want.Add(PadButton.StickUp);
            if (d.Y < -step) want.Add(PadButton.StickDown);
            foreach (var b in (PadButton[])[PadButton.StickRight, PadButton.StickLeft, PadButton.StickUp, PadButton.StickDown])
            {
                if (Gamepad.IsHeld(b) && !want.Contains(b)) p.Host.Engine.PadUp(b);
                if (!Gamepad.IsHeld(b) && want.Contains(b)) p.Host.Engine.PadDown(b);
            }
            if (want.Count == 0 && Ring.Free) return;
            if (want.Count == 0) p.Host.Engine.PadDown(PadButton.StickLeft); // only held long does the pointer free itself
            p.Host.Step();
        }
        throw new Xunit.Sdk.XunitException($"the free pointer did not reach {point}: it is at {Ring.At}");
    }

    static void Press(Player p, Key? key, PadButton button)
    {
        if (key is { } k) p.Host.Press(k);
        else p.Host.Press(button);
        p.Pressed();
    }

    static string Names(IReadOnlyList<TouchSpot> spots) => string.Join(", ", spots.Select(s => $"{s.Target.Name} {s.Centre}"));
}
