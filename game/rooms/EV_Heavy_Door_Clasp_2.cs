/*
 * Breaks the clasp whose flag is B and gives the player the bolt, then checks the L and R flags
 * shared with EV_Heavy_Door_Clasp. If both are already set, a timed queue drops the door and
 * starts the bad end. Sync puts the door pieces back to their starting state on entry; after that
 * bad end it also undoes the clasp progress and moves to Room_Back.
 */
using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The heavy door's bottom clasp, seen from low down. Breaking it yields its bolt; broken last, it lets the door fall
/// on the player.
/// </summary>
public class EV_Heavy_Door_Clasp_2 : EG_View
{
    public static readonly Vector3 FallStart = new(0, 1024, 0);

    public EG_ViewObject? clasp;
    public SceneObject? door;
    public SceneObject? door_shadow;
    public SceneObject? door_fall;

    public override void OnCreate()
    {
        base.OnCreate();
        clasp?.AddTouchEvent(Touch_Clasp);
    }

    public void Touch_Clasp()
    {
        if (!Touch_Answer.Uses("Wrench")) return;
        fMng.SetFlag(true, EV_Heavy_Door_Clasp.ClaspFlag("B"));
        clasp?.SceneObject.SetActive(false);
        iMng.ObtainItem("Bolt", false);
        MySound.Play("Break_Metal", "");
        // With L or R still on, breaking B ends here: the player keeps the bolt and the door stays
        // up.
        if (!fMng.GetFlag(EV_Heavy_Door_Clasp.ClaspFlag("L")) || !fMng.GetFlag(EV_Heavy_Door_Clasp.ClaspFlag("R"))) return;

        Log.Info("Badend_Pressure");
        vMng.Pause();
        MySequence.CreateQueue(
        [
            MySequence.AddJob(0.2f, () =>
            {
                if (door_shadow != null) MyFade.FadeIn(door_shadow, 0, 1.5f);
                if (door != null) KeyedTween.ScaleBy(door, new Vector3(1, 0, 1), 0.7f, 0, Ease.InQuint);
                // Starts 0.7 s in and lasts 0.2 s, so it lands at 0.9 s, just as the next job
                // starts the bad end.
                if (door_fall != null) KeyedTween.MoveTo(door_fall, Vector3.Zero, 0.2f, 0.7f, Ease.Linear, local: true);
            }),
            MySequence.AddJob(0.9f, () =>
            {
                fMng.SetFlag(true, "On_BadEnd_Pressure");
                GameScene.Get.beMng.Start_BadEnd(BadEnd.PRESSURE);
            }),
        ]).StartQueue();
    }

    public override void Sync()
    {
        base.Sync();
        if (door_fall != null) door_fall.LocalPosition = FallStart;
        if (door != null) door.LocalScale = Vector3.One;
        door_shadow?.SetActive(false);
        if (!fMng.GetFlag("On_BadEnd_Pressure")) return;
        // The retry after the door fell: all three clasps are back, the bolt is gone.
        fMng.SetFlag(false, "On_BadEnd_Pressure");
        iMng.DiscardItem("Bolt");
        fMng.SetFlag(false, EV_Heavy_Door_Clasp.ClaspFlag("B"));
        fMng.SetFlag(false, EV_Heavy_Door_Clasp.ClaspFlag("L"));
        fMng.SetFlag(false, EV_Heavy_Door_Clasp.ClaspFlag("R"));
        vMng.MoveView("Room_Back", false);
    }
}
