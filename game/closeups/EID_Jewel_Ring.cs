using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The jewel ring's close-up: turn it over, take off the clasp, and the jewel comes out of the front.</summary>
public class EID_Jewel_Ring : EG_ItemDetail
{
    public EG_SwapObject? ring_front;
    public EG_ViewObject? jewel;
    public EG_ViewObject? ring_clasp;

    public override void OnCreate()
    {
        base.OnCreate();
        ring_clasp?.AddTouchEvent(Touch_Clasp);
        ring_front?.AddTouchEvent(Touch_Ring_Front);
    }

    public void Touch_Clasp()
    {
        fMng.SetFlag(true, "Remove_Jewel_Clasp");
        ring_clasp?.SetActive(false);
        MySound.Play("Set_Metal_2", "");
    }

    public void Touch_Ring_Front()
    {
        if (!fMng.GetFlag("Remove_Jewel_Clasp"))
        {
            ring_front?.Swap();
            return;
        }
        if (fMng.GetFlag("Get_Jewel")) return;
        fMng.SetFlag(true, "Get_Jewel");
        iMng.ObtainItem("Jewel", false);
        jewel?.SetActive(false);
        iMng.SyncItem("Jewel_Ring");
    }
}
