using Engine;

namespace MyGameKit;

/// <summary>
/// Fades one object in or out by its colour's alpha. Each fade is a component of its own on the target that drives
/// the colour every frame and removes itself at the end; a faded-out object is left inactive but opaque.
/// </summary>
public sealed class MyFade : Component
{
    public FadeFinishEvent? FadeFinishEvent;
    public MyFadeType fadeType;
    public Color startColor, currentColor, endColor;
    public float startTime, endTime;

    Graphic? element;
    bool over;

    public static void FadeIn(SceneObject tgt, float delay, float duration, FadeFinishEvent? finishCallBack = null) =>
        Attach(tgt)?.StartFadeJob(MyFadeType.FADE_IN, duration, delay, finishCallBack);

    public static void FadeIn(Component tgt, float delay, float duration, FadeFinishEvent? finishCallBack = null) =>
        FadeIn(tgt?.SceneObject!, delay, duration, finishCallBack);

    public static void FadeOut(SceneObject tgt, float delay, float duration, FadeFinishEvent? finishCallBack = null) =>
        Attach(tgt)?.StartFadeJob(MyFadeType.FADE_OUT, duration, delay, finishCallBack);

    public static void FadeOut(Component tgt, float delay, float duration, FadeFinishEvent? finishCallBack = null) =>
        FadeOut(tgt?.SceneObject!, delay, duration, finishCallBack);

    /// <summary>Cancels the fade on the target, if it has one.</summary>
    public static void DestroyFade(SceneObject tgt) => tgt?.GetComponent<MyFade>()?.DestroyFade();

    public static void DestroyFade(Component tgt)
    {
        if (tgt != null) DestroyFade(tgt.SceneObject);
    }

    /// <summary>Cancels this fade: the element goes opaque white, no callback runs, the active state stays.</summary>
    public void DestroyFade()
    {
        if (over) return;
        over = true;
        Apply(Color.White);
        Destroy();
    }

    static MyFade? Attach(SceneObject? tgt)
    {
        if (tgt == null || tgt.IsDestroyed)
        {
            Log.Error("MyFade: the target of the fade is missing");
            return null;
        }
        return tgt.AddComponent<MyFade>();
    }

    void StartFadeJob(MyFadeType type, float duration, float delay, FadeFinishEvent? finishCallBack)
    {
        fadeType = type;
        SceneObject.SetActive(true);
        if (finishCallBack != null) FadeFinishEvent += finishCallBack;
        element = (Graphic?)GetComponent<Image>() ?? GetComponent<TextLabel>();
        currentColor = element?.Color ?? Color.White;
        if (type == MyFadeType.FADE_OUT)
        {
            startColor = currentColor with { A = 1 };
            endColor = currentColor with { A = 0 };
        }
        else
        {
            startColor = currentColor with { A = 0 };
            endColor = currentColor;
            Apply(startColor);
        }
        float now = Time.Now;
        startTime = now + delay;
        endTime = now + delay + Math.Max(0, duration);
    }

    public override void OnUpdate()
    {
        if (over) return;
        Motion.Keep();
        float now = Time.Now;
        if (!(now > startTime)) return;
        float span = endTime - startTime;
        float t = span <= 0 ? 1 : Math.Clamp((now - startTime) / span, 0, 1);
        currentColor = new Color(
            startColor.R + (endColor.R - startColor.R) * t,
            startColor.G + (endColor.G - startColor.G) * t,
            startColor.B + (endColor.B - startColor.B) * t,
            startColor.A + (endColor.A - startColor.A) * t);
        Apply(currentColor);
        if (now >= endTime) Finish();
    }

    void Finish()
    {
        over = true;
        if (fadeType == MyFadeType.FADE_OUT)
        {
            Apply(startColor);
            SceneObject.SetActive(false);
        }
        else Apply(endColor);
        FadeFinishEvent?.Invoke();
        // This fade goes, not whichever fade the object carries first: overlapping fades each remove themselves.
        Destroy();
    }

    void Apply(Color c)
    {
        if (element != null) element.Color = c;
    }
}
