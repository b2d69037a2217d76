using System.Numerics;

namespace Engine;

/// <summary>
/// The keyed tween facility: move, rotate or scale an object to or by a target, with duration, delay, easing and
/// local or world space. Defaults: 1 s, out-expo. A rotate-by counts in full turns. When a keyed tween starts
/// (after its delay) it stops the keyed tweens of the same kind already running on that object.
/// </summary>
public static class KeyedTween
{
    public const float DefaultTime = 1f;
    public const Ease DefaultEase = Ease.OutExpo;

    enum Kind { Move, Rotate, Scale }

    sealed class Keyed(Kind kind, SceneObject obj, Tweener tweener)
    {
        public readonly Kind Kind = kind;
        public readonly SceneObject Obj = obj;
        public readonly Tweener Tweener = tweener;
    }

    static readonly List<Keyed> all = new();

    public static Tween MoveTo(SceneObject obj, Vector3 to, float time = DefaultTime, float delay = 0, Ease ease = DefaultEase, bool local = false) =>
        Start(Kind.Move, obj, local ? Tween.LocalMove(obj, to, time) : Tween.Move(obj, to, time), delay, ease);

    public static Tween MoveBy(SceneObject obj, Vector3 amount, float time = DefaultTime, float delay = 0, Ease ease = DefaultEase, bool local = true) =>
        Start(Kind.Move, obj, (local ? Tween.LocalMove(obj, amount, time) : Tween.Move(obj, amount, time)).SetRelative(), delay, ease);

    public static Tween RotateTo(SceneObject obj, Vector3 euler, float time = DefaultTime, float delay = 0, Ease ease = DefaultEase, bool local = false) =>
        Start(Kind.Rotate, obj, local ? Tween.LocalRotate(obj, euler, time) : WorldRotate(obj, euler, time), delay, ease);

    /// <summary>Turns by the given number of full turns about each axis.</summary>
    public static Tween RotateBy(SceneObject obj, Vector3 turns, float time = DefaultTime, float delay = 0, Ease ease = DefaultEase) =>
        Start(Kind.Rotate, obj, Tween.LocalRotate(obj, turns * 360f, time).SetRelative(), delay, ease);

    public static Tween ScaleTo(SceneObject obj, Vector3 to, float time = DefaultTime, float delay = 0, Ease ease = DefaultEase) =>
        Start(Kind.Scale, obj, Tween.Scale(obj, to, time), delay, ease);

    /// <summary>Multiplies the scale by the factors.</summary>
    public static Tween ScaleBy(SceneObject obj, Vector3 factors, float time = DefaultTime, float delay = 0, Ease ease = DefaultEase)
    {
        var start = obj.Transform.LocalScale;
        var tween = Tween.To(() => 0f, p => obj.Transform.LocalScale = start * Vector3.Lerp(Vector3.One, factors, p), 1f, time);
        return Start(Kind.Scale, obj, tween, delay, ease, scaleFrom: () => start = obj.Transform.LocalScale);
    }

    /// <summary>Stops every keyed tween on the object where it stands.</summary>
    public static void StopAll(SceneObject obj)
    {
        for (int i = all.Count - 1; i >= 0; i--)
        {
            if (all[i].Obj != obj) continue;
            all[i].Tweener.Kill();
            all.RemoveAt(i);
        }
    }

    public static int CountOn(SceneObject obj)
    {
        Prune();
        return all.Count(k => k.Obj == obj);
    }

    static Tweener WorldRotate(SceneObject obj, Vector3 euler, float time) =>
        Tweener.To(() => obj.Transform.EulerAngles, v => obj.Transform.EulerAngles = v, euler, time, obj);

    static Tween Start(Kind kind, SceneObject obj, Tweener tweener, float delay, Ease ease, Action? scaleFrom = null)
    {
        Prune();
        tweener.SetEase(ease).BindTo(obj).SetDelay(delay);
        var keyed = new Keyed(kind, obj, tweener);
        tweener.Starting = () =>
        {
            scaleFrom?.Invoke();
            foreach (var other in all)
                if (other != keyed && other.Obj == obj && other.Kind == kind && other.Tweener.IsActive && other.Tweener.HasBegun)
                    other.Tweener.Kill();
        };
        all.Add(keyed);
        return tweener;
    }

    static void Prune() => all.RemoveAll(static k => !k.Tweener.IsActive);

    internal static void Reset() => all.Clear();
}
