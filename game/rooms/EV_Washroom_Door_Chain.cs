using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// A chain hanging inside the washroom door. It stays down only while the jewel ring sits in the wall-hole socket;
/// then something gives way in the washroom with a crash.
/// </summary>
public class EV_Washroom_Door_Chain : EG_View
{
    public static readonly Vector3 Pulled = new(0, 150, 0);
    public static readonly Vector3 Rest = new(0, 490, 0);

    public EG_ViewObject? chain;

    public override void OnCreate()
    {
        base.OnCreate();
        chain?.AddTouchEvent(Touch_Chain);
    }

    public void Touch_Chain()
    {
        if (fMng.GetFlag("Pull_Chain") || chain == null) return;
        var pull = chain.SceneObject;
        vMng.Pause();
        MySequence.CreateQueue(
        [
            MySequence.AddJob(0, () => KeyedTween.MoveTo(pull, Pulled, 0.19f, 0, Ease.Linear)),
            MySequence.AddJob(0.4f, () => vMng.Resume()),
        ]).StartQueue();
        if (fMng.GetFlag("Set_Ring"))
        {
            fMng.SetFlag(true, "Pull_Chain");
            MySequence.CreateQueue([MySequence.AddJob(0.19f, () => MySound.Play("Mecha_Metal_Crash", ""))]).StartQueue();
        }
        else
        {
            MySequence.CreateQueue([MySequence.AddJob(0.2f, () => KeyedTween.MoveTo(pull, Rest, 0.19f, 0, Ease.Linear))]).StartQueue();
        }
        MySound.Play("Chain_Pull", "");
    }

    public override void Sync()
    {
        base.Sync();
        if (fMng.GetFlag("Pull_Chain") && chain != null) chain.SceneObject.LocalPosition = Pulled;
    }
}
