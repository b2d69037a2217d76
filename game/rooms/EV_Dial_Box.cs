/*
 * Wires six arrow buttons to three dials and checks the combination when the open button is
 * clicked. The check compares saved flags, not the dial objects, so it relies on Box_Dial_1 to
 * Box_Dial_3 holding the current positions. A match swaps the box open, and a mismatch lights the
 * lamp and starts the explosion, with no second try in between.
 */
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The dial box behind the chain: three symbol dials and an open button; a wrong combination blows it up.</summary>
public class EV_Dial_Box : EG_View
{
    public EG_DialObject? dial_1;
    public EG_DialObject? dial_2;
    public EG_DialObject? dial_3;
    public EG_ViewObject? dial_1_l_btn;
    public EG_ViewObject? dial_1_r_btn;
    public EG_ViewObject? dial_2_l_btn;
    public EG_ViewObject? dial_2_r_btn;
    public EG_ViewObject? dial_3_l_btn;
    public EG_ViewObject? dial_3_r_btn;
    public EG_ViewObject? open_btn;
    public EG_SwapObject? box_close;
    public SceneObject? box_lamp;

    public override void OnCreate()
    {
        base.OnCreate();
        Arrows(dial_1, dial_1_l_btn, dial_1_r_btn);
        Arrows(dial_2, dial_2_l_btn, dial_2_r_btn);
        Arrows(dial_3, dial_3_l_btn, dial_3_r_btn);
        open_btn?.AddTouchEvent(Touch_Open_Btn);
        // The button has two events: the touch only makes the sound, and the click runs the check
        // that can kill.
        open_btn?.AddClickEvent(Click_Open_Btn);
        Press_Look.AddTo(dial_1_l_btn?.SceneObject, dial_1_r_btn?.SceneObject, dial_2_l_btn?.SceneObject,
            dial_2_r_btn?.SceneObject, dial_3_l_btn?.SceneObject, dial_3_r_btn?.SceneObject, open_btn?.SceneObject);
    }

    /// <summary>
    /// Each handler keeps the dial it was given, so one method serves all three pairs; a missing
    /// button is skipped.
    /// </summary>
    static void Arrows(EG_DialObject? dial, EG_ViewObject? left, EG_ViewObject? right)
    {
        left?.AddTouchEvent(() =>
        {
            MySound.Play("Dial", "");
            dial?.TurnPrev();
        });
        right?.AddTouchEvent(() =>
        {
            MySound.Play("Dial", "");
            dial?.TurnNext();
        });
    }

    public void Touch_Open_Btn() => MySound.Play("Switch_2", "");

    public void Click_Open_Btn()
    {
        if (Is_Answer(1) && Is_Answer(2) && Is_Answer(3))
        {
            // The flag and the unlock sound belong to the first success; later openings only swap
            // the box.
            if (!fMng.GetFlag("Unlock_Dial_Box"))
            {
                fMng.SetFlag(true, "Unlock_Dial_Box");
                MySound.Play("Unlock", "");
            }
            box_close?.Swap();
            return;
        }
        box_lamp?.SetActive(true);
        GameScene.Get.beMng.Start_BadEnd(BadEnd.EXPLOSION);
    }

    /// <summary>
    /// For dial 2 this compares Box_Dial_2 with Box_Dial_2_Answer, both read as whole numbers.
    /// </summary>
    static bool Is_Answer(int dial) =>
        fMng.GetFlag<int>("Box_Dial_" + dial) == fMng.GetFlag<int>("Box_Dial_" + dial + "_Answer");

    public override void Sync()
    {
        base.Sync();
        // Puts out the lamp that a wrong combination lit before the explosion.
        box_lamp?.SetActive(false);
    }
}
