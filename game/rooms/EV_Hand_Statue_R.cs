/*
 * Stores the pose picked on three switches in a flag, calls Sync_Hand and passes the press on to
 * Hand_Statue_Input. The first P press also runs a one-time drop: a flag is set, the pencil is
 * tweened down, and a timed queue hands over the item while the view manager is paused. Sync
 * rebuilds the pose and the pencil's position from the flags, so a later entry needs no animation.
 */
using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The right hand statue: three pose switches behind a panel, and the pencil that falls at the first paper.</summary>
public class EV_Hand_Statue_R : EG_View
{
    const string StatusFlag = "Hand_Statue_R_Status";
    static readonly Vector3 RestPosition = new(2, 51, 0);
    static readonly Vector3 FallenPosition = new(2, -353, 0);
    /// <summary>
    /// Ten units below FallenPosition: the tween ends at y -363, while Sync places a dropped pencil
    /// at -353.
    /// </summary>
    static readonly Vector3 FallEnd = new(2, -363, 0);

    public Hand_Statue? hand_statue;
    public EG_ViewObject? switch_r;
    public EG_ViewObject? switch_p;
    public EG_ViewObject? switch_s;
    public EG_ViewObject? pencil_drop;
    public EG_ViewObject? pencil;

    public override void OnCreate()
    {
        base.OnCreate();
        switch_r?.AddTouchEvent(() => Touch_Switch("R"));
        switch_p?.AddTouchEvent(() => Touch_Switch("P"));
        switch_s?.AddTouchEvent(() => Touch_Switch("S"));
        Press_Look.AddTo(switch_r?.SceneObject, switch_p?.SceneObject, switch_s?.SceneObject);
    }

    public void Touch_Switch(string hand)
    {
        if (hand != fMng.GetFlag<string>(StatusFlag)) MySound.Play("Move_Box", "");
        fMng.SetFlag(hand, StatusFlag);
        hand_statue?.Sync_Hand();
        MySound.Play("Switch_2", "");
        if (hand == "P" && !fMng.GetFlag("Drop_Pencil")) Drop_Pencil();
        Hand_Statue_Input.Record(Hand_Statue_Input.Digit(true, hand));
    }

    void Drop_Pencil()
    {
        vMng.Pause();
        // Set before the animation starts, so another P press cannot start a second drop.
        fMng.SetFlag(true, "Drop_Pencil");
        pencil_drop?.SetActive(true);
        if (pencil != null)
        {
            var obj = pencil.SceneObject;
            KeyedTween.MoveTo(obj, FallEnd, 0.2f, 0, Ease.InQuad, local: true);
            KeyedTween.RotateTo(obj, new Vector3(0, 0, 50), 0.2f, 0, Ease.InQuad, local: true);
            // Snaps to its resting tilt as it lands.
            KeyedTween.RotateTo(obj, new Vector3(0, 0, 15), 0, 0.2f, Ease.Linear, local: true);
        }
        // The sound plays at 0.2 s, when the fall tween ends; the item arrives 0.7 s later, about
        // 0.9 s after the press, and only then does the view resume.
        MySequence.CreateQueue(
        [
            MySequence.AddJob(0.2f, () => MySound.Play("Fall_Object_2", "")),
            MySequence.AddJob(0.7f, () =>
            {
                vMng.Resume();
                fMng.SetFlag(true, "Get_Pencil");
                pencil?.SetActive(false);
                iMng.ObtainItem("Pencil", false);
            }),
        ]).StartQueue();
    }

    public override void Sync()
    {
        base.Sync();
        hand_statue?.Sync_Hand();
        if (pencil == null) return;
        var obj = pencil.SceneObject;
        bool dropped = fMng.GetFlag("Drop_Pencil");
        obj.LocalPosition = dropped ? FallenPosition : RestPosition;
        obj.LocalEulerAngles = dropped ? new Vector3(0, 0, 15) : Vector3.Zero;
    }
}
