using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The side of the right statue's plinth: the needle goes into its tiny hole and opens the switch panel.</summary>
public class EV_Hand_Statue_R_Side : EG_View
{
    public EG_SwapObject? hole;

    public override void OnCreate()
    {
        base.OnCreate();
        hole?.AddTouchEvent(Touch_Hole);
    }

    public void Touch_Hole()
    {
        if (!Touch_Answer.Uses("Needle")) return;
        fMng.SetFlag(true, "Set_Needle");
        iMng.DiscardItem("Needle");
        iMng.DiscardItem("Picture");
        hole?.Swap();
        MySound.Play("Set_Block_2", "");
        MySequence.CreateQueue([MySequence.AddJob(0.5f, () => MySound.Play("Set_Block_4", ""))]).StartQueue();
        vMng.MoveView_Delay("Hand_Statue_R", 0.5f, false);
    }
}
