using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>Close-up of the washbasin's faucet: an empty square spindle that takes the valve handle.</summary>
public class EV_Faucet : EG_View
{
    public EG_SwapObject? valve_hole;

    public override void OnCreate()
    {
        base.OnCreate();
        valve_hole?.AddTouchEvent(Touch_Valve_Hole);
    }

    public void Touch_Valve_Hole()
    {
        if (!Touch_Answer.Uses("Valve")) return;
        fMng.SetFlag(true, "Set_Valve");
        iMng.DiscardItem("Valve");
        valve_hole?.Swap();
        MySound.Play("Set_Metal_3", "");
        vMng.MoveView_Delay(backView, 0.7f, false);
    }
}
