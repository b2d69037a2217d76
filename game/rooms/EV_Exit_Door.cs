/*
 * Answers every touch of the door with a knob sound and a short rattle, which shrinks it to 99 %
 * for 0.05 s while the view is paused, and changes no flag.
 */
using System.Numerics;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The locked exit door: it only rattles until the blast has blown it open.</summary>
public class EV_Exit_Door : EG_View
{
    public EG_ViewObject? door;

    public override void OnCreate()
    {
        base.OnCreate();
        door?.AddTouchEvent(Touch_Door);
    }

    public void Touch_Door()
    {
        MySound.Play("Door_Knob_2", "");
        Touch_Answer.Locked(door);
        vMng.Pause();
        MySequence.CreateQueue(
        [
            MySequence.AddJob(0, () => SetDoorScale(new Vector3(0.99f, 0.99f, 1))),
            MySequence.AddJob(0.05f, () => SetDoorScale(Vector3.One)),
            MySequence.AddJob(0, () => vMng.Resume()),
        ]).StartQueue();
    }

    void SetDoorScale(Vector3 scale)
    {
        if (door != null) door.SceneObject.LocalScale = scale;
    }
}
