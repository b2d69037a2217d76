using System.Numerics;
using Engine;

namespace MyGameKit;

/// <summary>Every 3.2 s two copies of an icon swell to 1.5 times their size and fade out, 0.2 s apart.</summary>
public sealed class Icon_Animation : Component
{
    public SceneObject? icon_1;
    public SceneObject? icon_2;

    public override void OnCreate() => Animation();

    public void Animation()
    {
        if (icon_1 == null || icon_2 == null)
        {
            Log.Error($"Icon_Animation {SceneObject.Path}: icon_1 and icon_2 must both be set");
            return;
        }
        MySequence.CreateQueue(
            MySequence.AddJob(2f, () =>
            {
                if (Gone) return;
                icon_1.SetActive(true);
                icon_2.SetActive(true);
                Ripple(icon_1);
            }),
            MySequence.AddJob(0.2f, () =>
            {
                if (!Gone) Ripple(icon_2);
            }),
            MySequence.AddJob(1f, () =>
            {
                if (Gone) return;
                icon_1.LocalScale = Vector3.One;
                icon_2.LocalScale = Vector3.One;
                Animation();
            })).StartQueue();
    }

    // The cycle ends with the component, even while its scene goes on.
    bool Gone => IsDestroyed || SceneObject.IsDestroyed || icon_1!.IsDestroyed || icon_2!.IsDestroyed;

    static void Ripple(SceneObject icon)
    {
        KeyedTween.ScaleTo(icon, new Vector3(1.5f), 0.5f, 0, Ease.Linear);
        MyFade.FadeOut(icon, 0, 0.6f);
    }
}
