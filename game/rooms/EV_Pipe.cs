/*
 * Runs up to four looping drip animations and stops them as the pipe is repaired. Drops 0 and 1
 * belong to the L side, 2 and 3 to the R side. Sync builds the loops on entry and starts those of
 * a side whose Fix_Pipe flag is unset; RoomExit stops them and puts the drops back. Fitting the
 * bolt reveals bolt_l and bolt_r, and using the wrench on one sets that side's flag, plays the
 * turn and then stops its drips.
 */
using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The pipe room behind the heavy door: two joints drip until the bolt is fitted and each of its two bolts is
/// tightened with the wrench.
/// </summary>
public class EV_Pipe : EG_View
{
    public SceneObject[] drops = [];
    readonly Vector3[] drop_def_pos = new Vector3[4];
    readonly MySequence?[] drop_seq = new MySequence?[4];
    public EG_ViewObject? pipe_hole;
    public SceneObject? bolt_l_scaler;
    public SceneObject? bolt_r_scaler;
    public EG_ViewObject? bolt_l;
    public EG_ViewObject? bolt_r;
    public string bolt_image_1 = "";
    public string bolt_image_2 = "";

    /// <summary>The drip loop of drop i (null when it is not dripping).</summary>
    public MySequence? DropSeq(int i) => drop_seq[i];

    public override void OnCreate()
    {
        base.OnCreate();
        pipe_hole?.AddTouchEvent(Touch_Pipe_Hole);
        bolt_l?.AddTouchEvent(() => Touch_Pipe_Bolt(bolt_l, bolt_l_scaler, "L"));
        bolt_r?.AddTouchEvent(() => Touch_Pipe_Bolt(bolt_r, bolt_r_scaler, "R"));
    }

    /// <summary>
    /// Only builds the queue; Sync starts it. One pass takes 0.3 + 0.4 = 0.7 s: wait, fall 50 units
    /// while fading, then jump back to def_pos for the next pass.
    /// </summary>
    MySequence Get_Drop_Seq(SceneObject drop, Vector3 def_pos) => MySequence.CreateQueue(
    [
        MySequence.AddJob(0.3f, () =>
        {
            KeyedTween.MoveBy(drop, new Vector3(0, -50, 0), 0.15f, 0, Ease.Linear);
            MyFade.FadeOut(drop, 0, 0.2f);
        }),
        MySequence.AddJob(0.4f, () => drop.LocalPosition = def_pos),
    ]);

    public override void Sync()
    {
        base.Sync();
        for (int i = 0; i < 4 && i < drops.Length; i++)
        {
            var drop = drops[i];
            drop.SetActive(false);
            // Read from the scene on each entry, so the drop must be at rest here; Stop_Drop
            // restores this position on exit, which keeps it from creeping downwards.
            drop_def_pos[i] = drop.LocalPosition;
            // A loop left from an earlier entry would double the drips.
            MySequence.DestroyQueue(drop_seq[i]);
            drop_seq[i] = Get_Drop_Seq(drop, drop_def_pos[i]);
        }
        if (fMng.GetFlag("Fix_Pipe_L"))
        {
            if (bolt_l_scaler != null) bolt_l_scaler.LocalScale = Vector3.One;
        }
        else
        {
            // Delays add up, so the L drops start at 0 and 0.05 s. The jobs look up drop_seq when
            // they run, so a loop cleared by Stop_Drop in the meantime is not started.
            MySequence.CreateQueue(
            [
                MySequence.AddJob(0, () => drop_seq[0]?.StartQueueLoop()),
                MySequence.AddJob(0.05f, () => drop_seq[1]?.StartQueueLoop()),
            ]).StartQueue();
        }
        if (fMng.GetFlag("Fix_Pipe_R"))
        {
            if (bolt_r_scaler != null) bolt_r_scaler.LocalScale = Vector3.One;
        }
        else
        {
            MySequence.CreateQueue(
            [
                MySequence.AddJob(0.1f, () => drop_seq[3]?.StartQueueLoop()),
                MySequence.AddJob(0.15f, () => drop_seq[2]?.StartQueueLoop()),
            ]).StartQueue();
        }
    }

    void Stop_Drop_Anim_L()
    {
        Stop_Drop(0);
        Stop_Drop(1);
    }

    void Stop_Drop_Anim_R()
    {
        Stop_Drop(2);
        Stop_Drop(3);
    }

    void Stop_Drop(int i)
    {
        if (i >= drops.Length) return;
        var drop = drops[i];
        // Tween, fade and loop end before the position is restored, or they could move or fade the
        // drop again.
        KeyedTween.StopAll(drop);
        MyFade.DestroyFade(drop);
        MySequence.DestroyQueue(drop_seq[i]);
        drop_seq[i] = null;
        drop.LocalPosition = drop_def_pos[i];
        drop.SetActive(false);
    }

    public override bool RoomExit()
    {
        Stop_Drop_Anim_L();
        Stop_Drop_Anim_R();
        return true;
    }

    public void Touch_Pipe_Hole()
    {
        if (!Touch_Answer.Uses("Bolt")) return;
        fMng.SetFlag(true, "Set_Bolt");
        iMng.DiscardItem("Bolt");
        pipe_hole?.SceneObject.SetActive(false);
        bolt_l?.SceneObject.SetActive(true);
        bolt_r?.SceneObject.SetActive(true);
        MySound.Play("Set_Metal_3", "");
    }

    public void Touch_Pipe_Bolt(EG_ViewObject? bolt, SceneObject? bolt_scaler, string side)
    {
        string fixFlag = "Fix_Pipe_" + side;
        if (fMng.GetFlag(fixFlag) || !Touch_Answer.Uses("Wrench")) return;
        // Set before the animation, so a second touch returns above instead of queueing another
        // turn.
        fMng.SetFlag(true, fixFlag);
        var image = bolt?.GetComponent<Image>();
        var jobs = new List<MySequenceJob>
        {
            MySequence.AddJob(0, () =>
            {
                vMng.Pause();
                if (bolt_scaler != null) KeyedTween.ScaleTo(bolt_scaler, Vector3.One, 1.5f);
            }),
        };
        // The bolt turns: its two pictures alternate, four times each, ending on the first.
        for (int step = 0; step < 8; step++)
        {
            // Declared inside the loop so that each job keeps its own picture; step 0 gives
            // bolt_image_2 and step 7 gives bolt_image_1.
            string picture = step % 2 == 0 ? bolt_image_2 : bolt_image_1;
            jobs.Add(MySequence.AddJob(0.1f, () => { if (image != null) image.Picture = picture; }));
        }
        // The turn lasts 8 x 0.1 + 0.7 = 1.5 s, matching the scaling above; the drips stop only at
        // its end.
        jobs.Add(MySequence.AddJob(0.7f, () =>
        {
            vMng.Resume();
            if (side == "L") Stop_Drop_Anim_L();
            else Stop_Drop_Anim_R();
        }));
        MySequence.CreateQueue([.. jobs]).StartQueue();
        MySound.Play("Crank_Short", "");
    }
}
