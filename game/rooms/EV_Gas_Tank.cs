using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The gas tank: the handle fits on the bare spindle; turning it opens the tank and releases the gas into the room.</summary>
public class EV_Gas_Tank : EG_View
{
    public EG_SwapObject? handle_hole;
    public EG_SwapObject? handle;
    public EG_SwapObject? tank_close;
    public SceneObject? handle_image_2;
    public SceneObject? handle_image_3;
    public SceneObject? handle_image_4;
    public EV_Room_Right? ev_room_right;
    public SceneObject? fade_black;

    public override void OnCreate()
    {
        base.OnCreate();
        handle_hole?.AddTouchEvent(Touch_Handle_Hole);
        handle?.AddTouchEvent(Touch_Handle);
    }

    public void Touch_Handle_Hole()
    {
        if (!Touch_Answer.Uses("Gas_Handle")) return;
        fMng.SetFlag(true, "Set_Gas_Handle");
        iMng.DiscardItem("Gas_Handle");
        handle_hole?.Swap();
        MySound.Play("Set_Metal_3", "");
    }

    public void Touch_Handle()
    {
        vMng.Pause();
        vMng.HideViewUI();
        MySequence.CreateQueue(
            MySequence.AddJob(0, () => { Show(handle_image_2); MySound.Play("Screw", ""); }),
            MySequence.AddJob(0.05f, () => Show(handle_image_3)),
            MySequence.AddJob(0.05f, () => Show(handle_image_4)),
            MySequence.AddJob(0.05f, Hide_Handle_Images),
            MySequence.AddJob(0.05f, () => { Show(handle_image_2); MySound.Play("Screw", ""); }),
            MySequence.AddJob(0.05f, () => Show(handle_image_3)),
            MySequence.AddJob(0.05f, () => Show(handle_image_4)),
            MySequence.AddJob(0.05f, Hide_Handle_Images),
            MySequence.AddJob(0.5f, () => { tank_close?.Swap(); MySound.Play("Set_Metal_2", ""); }),
            MySequence.AddJob(0.5f, () => { if (fade_black != null) MyFade.FadeIn(fade_black, 0, 0.5f); }),
            MySequence.AddJob(0.5f, () =>
            {
                vMng.MoveView("Room_Right", false);
                ev_room_right?.Start_Poison_Gas_Anim();
            })).StartQueue();
    }

    /// <summary>The end of a vented release: back in front of the open tank, in control again.</summary>
    public void Finish_Poison_Gas_Anim()
    {
        if (fade_black != null) MyFade.FadeOut(fade_black, 0, 0.5f);
        vMng.Resume();
        vMng.ShowViewUI();
    }

    public override void Sync()
    {
        base.Sync();
        Hide_Handle_Images();
        // The cover that faded this view out before the release would still be up on the retry after a gas death.
        fade_black?.SetActive(false);
    }

    void Hide_Handle_Images()
    {
        handle_image_2?.SetActive(false);
        handle_image_3?.SetActive(false);
        handle_image_4?.SetActive(false);
    }

    static void Show(SceneObject? o) => o?.SetActive(true);
}
