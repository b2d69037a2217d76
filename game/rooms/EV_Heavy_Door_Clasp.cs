/*
 * Tracks the door's clasps through one flag per position: ClaspFlag builds the names and
 * AllClaspsOff checks L, R and B. Touch_Clasp sets the flag for this view's clasp_position, then
 * fades in either the removed clasp or the opened door. Sync picks the same picture from the flags
 * on entry, so the two must stay in step.
 */
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// A side clasp of the heavy door ("L" or "R"), broken off with the wrench. When it is the last of the three, the
/// door swings open.
/// </summary>
public class EV_Heavy_Door_Clasp : EG_View
{
    public EG_ViewObject? clasp;
    public EG_ViewObject? clasp_removed;
    public EG_ViewObject? door_opened;
    public string clasp_position = "";

    public static string ClaspFlag(string position) => "Remove_Heavy_Door_Clasp_" + position;

    public static bool AllClaspsOff() =>
        fMng.GetFlag(ClaspFlag("L")) && fMng.GetFlag(ClaspFlag("R")) && fMng.GetFlag(ClaspFlag("B"));

    public override void OnCreate()
    {
        base.OnCreate();
        clasp?.AddTouchEvent(Touch_Clasp);
    }

    public void Touch_Clasp()
    {
        if (!Touch_Answer.Uses("Wrench")) return;
        // Must come before AllClaspsOff, which would otherwise still count this clasp as on.
        fMng.SetFlag(true, ClaspFlag(clasp_position));
        clasp?.SceneObject.SetActive(false);
        MySound.Play("Break_Metal", "");
        if (AllClaspsOff())
        {
            fMng.SetFlag(true, "Open_Heavy_Door");
            if (door_opened != null) MyFade.FadeIn(door_opened, 0, 0.2f);
            MySequence.CreateQueue([MySequence.AddJob(0.3f, () => MySound.Play("Metal_Door_Slam", ""))]).StartQueue();
        }
        else
        {
            if (clasp_removed != null) MyFade.FadeIn(clasp_removed, 0, 0.2f);
            MySequence.CreateQueue([MySequence.AddJob(0.1f, () => MySound.Play("Move_Box", ""))]).StartQueue();
        }
    }

    public override void Sync()
    {
        base.Sync();
        clasp?.SceneObject.SetActive(false);
        clasp_removed?.SceneObject.SetActive(false);
        door_opened?.SceneObject.SetActive(false);
        // One picture is shown: with L and B off but R on, the L view gives clasp_removed and the
        // R view still gives clasp.
        EG_ViewObject? shown = !fMng.GetFlag(ClaspFlag(clasp_position)) ? clasp
            : AllClaspsOff() ? door_opened
            : clasp_removed;
        shown?.SceneObject.SetActive(true);
    }
}
