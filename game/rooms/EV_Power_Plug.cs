using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The live power plug in front of its socket: bare hands kill, the glove moves it aside, and once the key grip is out
/// of the socket the plug goes in and powers the fan.
/// </summary>
public class EV_Power_Plug : EG_View
{
    public EG_SwapObject? plug_on_floor;
    public EG_SwapObject? plug_detached;
    public EG_ViewObject? joint_hole;
    public EG_SwapObject? plug_attached;

    public override void OnCreate()
    {
        base.OnCreate();
        plug_on_floor?.AddTouchEvent(Touch_Plug_On_Floor);
        joint_hole?.AddTouchEvent(Touch_Joint_Hole);
        plug_attached?.AddTouchEvent(Touch_Plug_Attached);
    }

    public void Touch_Plug_On_Floor()
    {
        plug_on_floor?.Swap();
        MySound.Play("Move_Object", "");
        // No flag: on the retry the plug lies on the floor again by its own swap defaults.
        if (iMng.GetSelectedItemID() != "Rubber_Globe") GameScene.Get.beMng.Start_BadEnd(BadEnd.ELECTROSHOCK);
    }

    public void Touch_Joint_Hole()
    {
        if (!fMng.GetFlag("Get_Key_Grip")) return;
        fMng.SetFlag(true, "Attach_Power_Plug");
        plug_detached?.Swap();
        MySound.Play("Set_Block_4", "");
    }

    public void Touch_Plug_Attached()
    {
        fMng.SetFlag(false, "Attach_Power_Plug");
        plug_attached?.Swap();
        MySound.Play("Set_Block_4", "");
        if (iMng.GetSelectedItemID() == "Rubber_Globe") return;
        fMng.SetFlag(true, "On_BadEnd_Electroshock");
        GameScene.Get.beMng.Start_BadEnd(BadEnd.ELECTROSHOCK);
    }

    public override void Sync()
    {
        base.Sync();
        if (!fMng.GetFlag("On_BadEnd_Electroshock")) return;
        // The retry after pulling the plug bare-handed: it is back in the socket and the fan runs again.
        fMng.SetFlag(false, "On_BadEnd_Electroshock");
        fMng.SetFlag(true, "Attach_Power_Plug");
        plug_attached?.ShowDefault();
    }
}
