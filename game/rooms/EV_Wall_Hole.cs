using System.Numerics;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The crawl hole behind the floor hole: a fall while the floor hole is open, a chain to pull aside with the glove,
/// and a socket for the jewel ring.
/// </summary>
public class EV_Wall_Hole : EG_View
{
    public EG_SwapObject? chain;
    public EG_SwapObject? ring_set_place;
    public EG_SwapObject? ring;

    public override void OnCreate()
    {
        base.OnCreate();
        chain?.AddTouchEvent(Touch_Chain);
        ring_set_place?.AddTouchEvent(Touch_Ring_Set_Place);
        ring?.AddTouchEvent(Touch_Ring);
    }

    public override void Sync()
    {
        base.Sync();
        if (fMng.GetFlag("On_BadEnd_Fall"))
        {
            // The retry after the fall: back to the edge of the hole, and the view the fall slid away is set back.
            fMng.SetFlag(false, "On_BadEnd_Fall");
            vMng.MoveView("Floor_Hole", false);
            SceneObject.LocalPosition = Vector3.Zero;
            return;
        }
        if (fMng.GetFlag("Set_Steel_Plate")) return;
        fMng.SetFlag(true, "On_BadEnd_Fall");
        GameScene.Get.beMng.Start_BadEnd(BadEnd.FALL);
    }

    public void Touch_Chain()
    {
        if (fMng.GetFlag("Get_Rubber_Globe")) chain?.Swap();
    }

    public void Touch_Ring_Set_Place()
    {
        if (!Touch_Answer.Uses("Jewel_Ring")) return;
        fMng.SetFlag(true, "Set_Ring");
        ring_set_place?.Swap();
        iMng.DiscardItem("Jewel_Ring");
        MySound.Play("Set_Metal_2", "");
    }

    public void Touch_Ring()
    {
        fMng.SetFlag(false, "Set_Ring");
        ring?.Swap();
        iMng.ObtainItem("Jewel_Ring", true);
        MySound.Play("Set_Metal_3", "");
    }
}
