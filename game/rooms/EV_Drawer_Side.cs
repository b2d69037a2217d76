using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The side of the drawer unit: the large screw that holds the upper drawer shut.</summary>
public class EV_Drawer_Side : EG_View
{
    public EG_ViewObject? screw;

    public override void OnCreate()
    {
        base.OnCreate();
        screw?.AddTouchEvent(Touch_Screw);
    }

    public void Touch_Screw()
    {
        if (!Touch_Answer.Uses("Screw_Driver")) return;
        iMng.DiscardItem("Screw_Driver");
        fMng.SetFlag(true, "Remove_Drawer_Screw");
        screw?.SetActive(false);
        MySound.Play("Screw", "");
    }
}
