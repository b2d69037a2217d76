using System.Numerics;

namespace Engine;

/// <summary>
/// A timed animation: a value tween, a sequence or a delayed call. Tweens play as soon as they are made and are
/// advanced by the host once a frame, after the components' frame step. A tween bound to an object dies with it.
/// </summary>
public abstract class Tween
{
    static readonly List<Tween> running = new();

    Action? onComplete;
    SceneObject? boundTo;
    float delay;
    float elapsed;

    internal bool InSequence { get; set; }

    /// <summary>Seconds from start to end, delay excluded.</summary>
    public abstract float Duration { get; }

    /// <summary>The object this tween animates, if any (keyed tweens look it up).</summary>
    public SceneObject? Target { get; protected set; }

    public bool IsUnscaled { get; private set; }
    public bool IsKilled { get; private set; }
    public bool IsComplete { get; private set; }
    public bool IsActive => !IsKilled && !IsComplete;

    protected Tween() { }

    /// <summary>Runs when the tween reaches its end, or when it is killed with completing.</summary>
    public Tween OnComplete(Action action) { onComplete = action; return this; }

    /// <summary>Kills the tween (without completing) when the object is destroyed.</summary>
    public Tween BindTo(SceneObject obj) { boundTo = obj; return this; }

    public Tween SetDelay(float seconds) { delay = seconds; return this; }

    /// <summary>Counts real time, not scaled game time.</summary>
    public Tween SetUnscaled(bool unscaled = true) { IsUnscaled = unscaled; return this; }

    /// <summary>
    /// Stops the tween. With complete, it first jumps to its end state and runs its completion action; callbacks
    /// queued inside a sequence that were not reached yet do not run.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete)
        {
            ApplyEnd();
            IsComplete = true;
            RunCompletion();
        }
        IsKilled = true;
    }

    void RunCompletion()
    {
        try { onComplete?.Invoke(); }
        catch (Exception e) { Faults.Report(e, "A tween's completion", Target?.Path); }
    }

    /// <summary>Puts the animated values at time t (0 to Duration) of the tween; fires callbacks passed on the way.</summary>
    internal abstract void Apply(float t, bool fireCallbacks);

    /// <summary>Takes the animated values to their end without firing queued callbacks.</summary>
    internal virtual void ApplyEnd() => Apply(Duration, fireCallbacks: false);

    /// <summary>Called once when the tween's own time first starts (after its delay): take start values here.</summary>
    internal virtual void Begin() { }

    bool begun;

    internal bool HasBegun => begun;

    internal void Advance(float dt)
    {
        if (!IsActive) return;
        if (boundTo != null && (boundTo.IsDestroyed || boundTo.DestroyRequested)) { IsKilled = true; return; }
        elapsed += dt;
        if (elapsed < delay) return;
        if (!begun) { begun = true; Begin(); }
        float t = elapsed - delay;
        if (t >= Duration)
        {
            Apply(Duration, fireCallbacks: true);
            if (!IsActive) return;
            IsComplete = true;
            RunCompletion();
        }
        else Apply(t, fireCallbacks: true);
    }

    /// <summary>Starts playing (done by every factory; sequences take their members out again).</summary>
    protected internal void Play()
    {
        if (!InSequence && !running.Contains(this)) running.Add(this);
    }

    internal static void Detach(Tween t) => running.Remove(t);

    /// <summary>Advances every running tween by one frame; tweens made during the pass start next frame.</summary>
    public static void UpdateAll()
    {
        int count = running.Count;
        for (int i = 0; i < count && i < running.Count; i++)
        {
            var t = running[i];
            try { t.Advance(t.IsUnscaled ? Time.UnscaledDelta : Time.Delta); }
            catch (Exception e)
            {
                // A tween that threw would throw again every frame: it stops where it is.
                Faults.Report(e, "A tween", t.Target?.Path);
                t.IsKilled = true;
            }
        }
        running.RemoveAll(static t => !t.IsActive);
        if (running.Count > 0) Motion.Keep();
    }

    public static int RunningCount => running.Count;

    internal static IReadOnlyList<Tween> Running => running;

    /// <summary>Kills every tween without completing (a scene change).</summary>
    public static void KillAll()
    {
        KeyedTween.Reset();
        foreach (var t in running) t.IsKilled = true;
        running.Clear();
    }

    /// <summary>Kills every running tween whose target is obj.</summary>
    public static void KillTweensOf(SceneObject obj, bool complete = false)
    {
        foreach (var t in running.ToArray())
            if (t.Target == obj) t.Kill(complete);
    }

    // ---- factories ----

    public static Sequence Sequence()
    {
        var s = new Sequence();
        s.Play();
        return s;
    }

    /// <summary>Runs action after seconds of game time (or of real time when unscaled).</summary>
    public static Tween Delay(float seconds, Action action, bool unscaled = false)
    {
        var s = new Sequence();
        s.AppendInterval(seconds);
        s.AppendCallback(action);
        s.SetUnscaled(unscaled);
        s.Play();
        return s;
    }

    public static Tweener LocalMove(SceneObject obj, Vector3 to, float duration) =>
        Tweener.Make(obj, () => obj.Transform.LocalPosition, v => obj.Transform.LocalPosition = v, to, duration);

    public static Tweener Move(SceneObject obj, Vector3 to, float duration) =>
        Tweener.Make(obj, () => obj.Transform.Position, v => obj.Transform.Position = v, to, duration);

    public static Tweener Scale(SceneObject obj, Vector3 to, float duration) =>
        Tweener.Make(obj, () => obj.Transform.LocalScale, v => obj.Transform.LocalScale = v, to, duration);

    /// <summary>Turns the local Euler angles to the given angles.</summary>
    public static Tweener LocalRotate(SceneObject obj, Vector3 to, float duration) =>
        Tweener.Make(obj, () => obj.Transform.LocalEulerAngles, v => obj.Transform.LocalEulerAngles = v, to, duration);

    public static Tweener Fade(Group group, float to, float duration) =>
        Tweener.Make(group.SceneObject, () => new Vector3(group.Alpha, 0, 0), v => group.Alpha = v.X, new Vector3(to, 0, 0), duration);

    public static Tweener Fade(Graphic graphic, float to, float duration) =>
        Tweener.Make(graphic.SceneObject, () => new Vector3(graphic.Color.A, 0, 0),
            v => graphic.Color = graphic.Color with { A = v.X }, new Vector3(to, 0, 0), duration);

    /// <summary>Animates any number from its value at start to a target.</summary>
    public static Tweener To(Func<float> get, Action<float> set, float to, float duration) =>
        Tweener.Make(null, () => new Vector3(get(), 0, 0), v => set(v.X), new Vector3(to, 0, 0), duration);
}
