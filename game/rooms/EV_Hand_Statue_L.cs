/*
 * Turns touches on a hand statue's fittings into game flags. Filling a hole spends the matching
 * piece and sets its flag, while a pose switch stores its letter in the status flag, calls
 * Sync_Hand and passes a digit to Hand_Statue_Input. Sync calls Sync_Hand again on entry, so the
 * statue follows the stored pose.
 */
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The left hand statue: two missing switch pieces to fit, and three pose switches.</summary>
public class EV_Hand_Statue_L : EG_View
{
    const string StatusFlag = "Hand_Statue_L_Status";

    public Hand_Statue? hand_statue;
    public EG_SwapObject? switch_hole_s;
    public EG_SwapObject? switch_hole_p;
    public EG_ViewObject? switch_r;
    public EG_ViewObject? switch_p;
    public EG_ViewObject? switch_s;

    public override void OnCreate()
    {
        base.OnCreate();
        switch_hole_s?.AddTouchEvent(() => Touch_Switch_Hole("S"));
        switch_hole_p?.AddTouchEvent(() => Touch_Switch_Hole("P"));
        switch_r?.AddTouchEvent(() => Touch_Switch("R"));
        switch_p?.AddTouchEvent(() => Touch_Switch("P"));
        switch_s?.AddTouchEvent(() => Touch_Switch("S"));
        Press_Look.AddTo(switch_r?.SceneObject, switch_p?.SceneObject, switch_s?.SceneObject);
    }

    public void Touch_Switch_Hole(string hand)
    {
        string itemID = "Switch_" + hand;
        if (!Touch_Answer.Uses(itemID)) return;
        iMng.DiscardItem(itemID);
        fMng.SetFlag(true, "Set_Switch_" + hand);
        MySound.Play("Set_Block_2", "");
        (hand == "S" ? switch_hole_s : switch_hole_p)?.Swap();
    }

    public void Touch_Switch(string hand)
    {
        // Compared before the flag is overwritten: pressing R while R is stored skips the moving
        // sound, yet the press is still recorded below.
        if (hand != fMng.GetFlag<string>(StatusFlag)) MySound.Play("Move_Box", "");
        fMng.SetFlag(hand, StatusFlag);
        hand_statue?.Sync_Hand();
        MySound.Play("Switch_2", "");
        Hand_Statue_Input.Record(Hand_Statue_Input.Digit(false, hand));
    }

    public override void Sync()
    {
        base.Sync();
        hand_statue?.Sync_Hand();
    }
}
