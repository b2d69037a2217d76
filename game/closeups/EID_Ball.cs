using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The ball's close-up: the knife splits it open, and the bomb key lies inside.</summary>
public class EID_Ball : EG_ItemDetail
{
    public EG_SwapObject? ball;

    public override void OnCreate()
    {
        base.OnCreate();
        ball?.AddTouchEvent(Touch_Ball);
    }

    public void Touch_Ball()
    {
        if (!Touch_Answer.Uses("Knife", own: selfID)) return;
        fMng.SetFlag(true, "Split_Ball");
        iMng.DiscardItem("Knife");
        ball?.Swap();
        iMng.SyncItem("Ball");
        MySound.Play("Cut_Fruit", "");
    }
}
