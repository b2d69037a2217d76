using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The exit door bent by the blast: it swings open, and stepping into the daylight ends the game.</summary>
public class EV_Exit_Door_Exploded : EG_View
{
    public EG_SwapObject? door_close;
    public EG_SwapObject? door_open;
    public EG_ViewObject? outside;

    public override void OnCreate()
    {
        base.OnCreate();
        door_close?.AddTouchEvent(Touch_Door_Close);
        outside?.AddTouchEvent(Touch_TALVIR_2_Exit);
    }

    public void Touch_Door_Close()
    {
        door_close?.Swap();
        if (door_open != null) MyFade.FadeIn(door_open.SceneObject, 0, 0.3f);
        MySound.Play("Open_Door_Big", "");
    }

    public void Touch_TALVIR_2_Exit() => GameScene.Get.FinishGame();
}
