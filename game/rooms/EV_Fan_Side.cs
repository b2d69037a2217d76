using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The side of the fan housing: a slot under the shield's edge where the falk is set and then pried.</summary>
public class EV_Fan_Side : EG_View
{
    public EG_SwapObject? hole;
    public EG_ViewObject? falk;
    public EV_Fan? view_fan;

    public override void OnCreate()
    {
        base.OnCreate();
        hole?.AddTouchEvent(Touch_Hole);
        falk?.AddTouchEvent(Touch_Falk);
    }

    public void Touch_Hole()
    {
        if (!Touch_Answer.Uses("Falk")) return;
        // The falk stays owned until it is used to pry; only the selection goes.
        iMng.DeselectItem();
        hole?.Swap();
        MySound.Play("Set_Metal", "");
    }

    public void Touch_Falk()
    {
        fMng.SetFlag(true, "Remove_Fan_Shield");
        iMng.DiscardItem("Falk");
        vMng.MoveView("Fan", false);
        view_fan?.Remove_Fan_Shield();
    }
}
