using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The hole in the floor: the steel plate laid over it makes the wall hole beyond safe to enter.</summary>
public class EV_Floor_Hole : EG_View
{
    public EG_ViewObject? hole;
    public EG_ViewObject? steel_plate;

    public override void OnCreate()
    {
        base.OnCreate();
        hole?.AddTouchEvent(Touch_Hole);
    }

    public void Touch_Hole()
    {
        if (!Touch_Answer.Uses("Steel_Plate"))
        {
            MySound.Play("Tap", "");
            return;
        }
        if (hole?.GetComponent<Button>() is { } button) button.Interactable = false;
        fMng.SetFlag(true, "Set_Steel_Plate");
        iMng.DiscardItem("Steel_Plate");
        steel_plate?.SetActive(true);
        MySound.Play("Move_Object", "");
    }
}
