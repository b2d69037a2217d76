using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>Outside the building: one touch on the doorway steps inside, and there is no way back.</summary>
public class EV_Last_Exit : EG_View
{
    public EG_ViewObject? last_exit;
    public SceneObject? fade_black;

    public override void OnCreate()
    {
        base.OnCreate();
        last_exit?.AddTouchEvent(Touch_Last_Exit);
    }

    public void Touch_Last_Exit()
    {
        vMng.Pause();
        vMng.HideViewUI();
        if (fade_black != null) MyFade.FadeIn(fade_black, 0, 0.5f);
        MySound.Play("Foot_Step_Fade", "");
        MySequence.CreateQueue([MySequence.AddJob(2f, () => vMng.MoveView("Room_Front", false))]).StartQueue();
    }
}
