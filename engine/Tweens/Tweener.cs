using System.Numerics;

namespace Engine;

/// <summary>A tween of one value (up to three components) from its value at start to a target.</summary>
public sealed class Tweener : Tween
{
    readonly Func<Vector3> get;
    readonly Action<Vector3> set;
    readonly Vector3 target;
    readonly float duration;
    Vector3 from, to;
    bool relative, taken;
    Ease ease = Ease.OutQuad;

    Tweener(SceneObject? obj, Func<Vector3> get, Action<Vector3> set, Vector3 target, float duration)
    {
        Target = obj;
        this.get = get;
        this.set = set;
        this.target = target;
        this.duration = Math.Max(0, duration);
    }

    internal static Tweener Make(SceneObject? obj, Func<Vector3> get, Action<Vector3> set, Vector3 target, float duration)
    {
        var t = new Tweener(obj, get, set, target, duration);
        t.Play();
        return t;
    }

    public override float Duration => duration;

    public Ease Ease => ease;

    public Tweener SetEase(Ease e) { ease = e; return this; }

    /// <summary>The target is an amount added to the start value.</summary>
    public Tweener SetRelative(bool isRelative = true) { relative = isRelative; return this; }

    /// <summary>Runs when the tween's time starts, before it takes its start values.</summary>
    internal Action? Starting { get; set; }

    internal override void Begin()
    {
        Starting?.Invoke();
        Take();
    }

    /// <summary>A tween over any three-component value.</summary>
    public static Tweener To(Func<Vector3> get, Action<Vector3> set, Vector3 to, float duration, SceneObject? obj = null) =>
        Make(obj, get, set, to, duration);

    void Take()
    {
        if (taken) return;
        taken = true;
        from = get();
        to = relative ? from + target : target;
    }

    internal override void Apply(float t, bool fireCallbacks)
    {
        Take();
        float p = duration <= 0 ? 1 : Easing.Apply(ease, t / duration);
        set(Vector3.Lerp(from, to, p));
    }
}
