/*
 * Plays the statue's reaction to its switch as one timed queue and decides between knife and death
 * near its end. Click_Switch pauses the inventory and hides the view's buttons, then the mouth
 * opens in steps, the face shakes, and Check_Statue_Input compares the recorded presses with the
 * answer. A wrong input sets on_badend_predation, which the remaining jobs of the same queue read.
 * Success is kept in Drop_Knife, which Sync uses to choose the mouth picture on entry.
 */
using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The face statue: its switch opens the mouth and tests the last six hand-statue presses against the drawn code;
/// right, a knife drops; wrong, the face devours the player.
/// </summary>
public class EV_Face_Statue : EG_View
{
    public EG_ViewObject? statue_switch;
    public SceneObject? statue;
    public string statue_mouse_img_0 = "";
    public string statue_mouse_img_1 = "";
    public string statue_mouse_img_2 = "";
    public string statue_mouse_img_3 = "";
    public string statue_mouse_img_4 = "";
    public string statue_mouse_img_5 = "";
    public EG_ViewObject? knife_drop;
    public SceneObject? knife_image;
    MySequence? face_shake_seq;
    /// <summary>
    /// Needed because the queue runs on after the bad end has started; the two jobs after the check
    /// return when it is set, so no knife drops.
    /// </summary>
    bool on_badend_predation;
    /// <summary>
    /// Recorded by Start_Shake just before the loop moves the face, and valid only while
    /// face_shake_seq is set.
    /// </summary>
    Vector3 face_rest;

    public override void OnCreate()
    {
        base.OnCreate();
        statue_switch?.AddTouchEvent(Touch_Switch);
        Press_Look.AddTo(statue_switch?.SceneObject);
        statue_switch?.AddClickEvent(Click_Switch);
    }

    public void Touch_Switch() => MySound.Play("Switch_2", "");

    /// <summary>
    /// Counted from the click, the mouth moves at 0.8, 1.8 and 2.3 s, the shake runs from 2.8 to
    /// 4.3 s, the knife shows at 5.1 s and control returns at 5.15 s.
    /// </summary>
    public void Click_Switch()
    {
        // Once the knife has dropped the switch only clicks, so neither the knife nor the death
        // can come from it again.
        if (fMng.GetFlag("Drop_Knife")) return;
        // The inventory too: a close-up opened meanwhile could start a second death while this one plays.
        iMng.Pause();
        vMng.HideViewUI();
        MySequence.CreateQueue(
        [
            MySequence.AddJob(0.8f, () => SetPicture(statue, statue_mouse_img_1)),
            MySequence.AddJob(1f, () =>
            {
                SetPicture(statue, statue_mouse_img_2);
                MySound.Play("Move_Box_2", "");
            }),
            MySequence.AddJob(0.5f, () =>
            {
                SetPicture(statue, statue_mouse_img_3);
                MySound.Play("Move_Box_2", "");
            }),
            MySequence.AddJob(0.5f, Start_Shake),
            MySequence.AddJob(1.5f, () =>
            {
                // The shake loop has no end of its own, so it is stopped here before either
                // outcome.
                Stop_Shake();
                if (!Check_Statue_Input())
                {
                    on_badend_predation = true;
                    GameScene.Get.beMng.Start_BadEnd(BadEnd.PREDATION);
                }
            }),
            MySequence.AddJob(0.8f, () =>
            {
                if (on_badend_predation) return;
                fMng.SetFlag(true, "Drop_Knife");
                knife_drop?.SetActive(true);
                // Pictures 4 and 5 go to the knife object, not the statue, whose mouth stays at
                // picture 3.
                SetPicture(knife_image, statue_mouse_img_4);
                MySound.Play("Put", "");
            }),
            MySequence.AddJob(0.05f, () =>
            {
                if (on_badend_predation) return;
                SetPicture(knife_image, statue_mouse_img_5);
                iMng.Resume();
                vMng.ShowViewUI();
            }),
        ]).StartQueue();
    }

    /// <summary>
    /// One cycle lifts the face by 5 and lowers it again in 0.04 s; the local copy keeps both steps
    /// on the same object.
    /// </summary>
    void Start_Shake()
    {
        var face = statue;
        if (face == null) return;
        face_rest = face.LocalPosition;
        face_shake_seq = MySequence.CreateQueue(
        [
            MySequence.AddJob(0.02f, () => face.LocalPosition += new Vector3(0, 5, 0)),
            MySequence.AddJob(0.02f, () => face.LocalPosition -= new Vector3(0, 5, 0)),
        ]);
        face_shake_seq.StartQueueLoop();
    }

    // The loop may be cut between its up and down step; the face goes back where it rested, so it never drifts.
    void Stop_Shake()
    {
        if (face_shake_seq == null) return;
        MySequence.DestroyQueue(face_shake_seq);
        face_shake_seq = null;
        if (statue != null) statue.LocalPosition = face_rest;
    }

    /// <summary>
    /// The whole strings must be equal, so the order of the presses counts as well as their values.
    /// </summary>
    bool Check_Statue_Input() => fMng.GetFlag<string>(Hand_Statue_Input.FlagID) == Hand_Statue_Input.Answer();

    public override void Sync()
    {
        base.Sync();
        SetPicture(statue, fMng.GetFlag("Drop_Knife") ? statue_mouse_img_3 : statue_mouse_img_0);
        // Cleared on entry so that a try after a death can reach the knife.
        on_badend_predation = false;
    }

    /// <summary>
    /// A missing object, or one without an Image, is passed over silently.
    /// </summary>
    static void SetPicture(SceneObject? obj, string picture)
    {
        if (obj?.GetComponent<Image>() is { } image) image.Picture = picture;
    }
}
