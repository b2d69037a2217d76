using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The left wall of the hall; once SAFETY is entered its shelter door opens the way into the evacuation room.</summary>
public class EV_Room_Left : EG_View
{
    public static readonly Vector3 DoorRest = new(-111, -25, 0);
    public const float DoorRise = 400;

    public EG_ViewObject? evacuation_room_door;
    public SceneObject? fade_black;
    public EV_Evacuation_Room_Inside? view_evacuation_room;

    public override void OnCreate()
    {
        base.OnCreate();
        evacuation_room_door?.AddTouchEvent(Touch_Door);
    }

    public override void Sync()
    {
        base.Sync();
        // A death on the way in (the bomb went off before the player was shut inside) leaves the wall covered and the
        // door raised; every entry starts from the door at rest. Close_Door runs after this when coming back out.
        fade_black?.SetActive(false);
        if (evacuation_room_door != null)
        {
            KeyedTween.StopAll(evacuation_room_door.SceneObject);
            evacuation_room_door.SceneObject.LocalPosition = DoorRest;
        }
    }

    public void Touch_Door()
    {
        vMng.Pause();
        if (evacuation_room_door != null)
            KeyedTween.MoveBy(evacuation_room_door.SceneObject, new Vector3(0, DoorRise, 0), 0.4f, 0, Ease.Linear);
        if (fade_black != null) MyFade.FadeIn(fade_black, 0.5f, 0.3f);
        MySequence.CreateQueue([MySequence.AddJob(1f, () =>
        {
            vMng.MoveView("Evacuation_Room_Inside", false);
            view_evacuation_room?.Close_Door();
        })]).StartQueue();
        MySound.Play("Mecha_Door_Open", "");
    }

    /// <summary>The player has just stepped back out of the shelter: the door comes down behind them.</summary>
    public void Close_Door()
    {
        if (evacuation_room_door != null)
        {
            var door = evacuation_room_door.SceneObject;
            door.LocalPosition = DoorRest + new Vector3(0, DoorRise, 0);
            KeyedTween.MoveTo(door, DoorRest, 0.4f, 0.5f, Ease.Linear, local: true);
        }
        if (fade_black != null) MyFade.FadeOut(fade_black, 0, 0.3f);
        MySequence.CreateQueue(
        [
            MySequence.AddJob(0.5f, () => MySound.Play("Mecha_Door_Open", "")),
            MySequence.AddJob(0.4f, () => vMng.Resume()),
        ]).StartQueue();
    }
}
