using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// Inside the evacuation room. The player counts as sheltered 0.9 s after the door has shut; the blast then shakes the
/// room, and the door leads out into the ruined hall.
/// </summary>
public class EV_Evacuation_Room_Inside : EG_View
{
    public static readonly Vector3 DoorOpen = new(0, 1100, 0);

    public EG_ViewObject? door;
    public SceneObject? fade_black;
    public EV_Room_Left? view_room_left;
    public EV_Room_Exploded? view_room_exploded;
    public SceneObject? fade_white_game_scene;
    public SceneObject? fade_black_game_scene;
    public SceneObject? dark;
    public EG_ViewObject? room_exploded;
    readonly Earthquake earthquake = new();

    /// <summary>True while the blast shakes the room.</summary>
    public bool OnAnim => earthquake.IsRunning;

    public override void OnCreate()
    {
        base.OnCreate();
        door?.AddTouchEvent(Touch_Door);
    }

    public override void Sync()
    {
        base.Sync();
        dark?.SetActive(true);
    }

    /// <summary>Right after the move in: the door shuts behind the player.</summary>
    public void Close_Door()
    {
        dark?.SetActive(false);
        if (door != null)
        {
            door.SceneObject.LocalPosition = DoorOpen;
            KeyedTween.MoveTo(door.SceneObject, Vector3.Zero, 0.4f, 0.5f, Ease.Linear, local: true);
        }
        if (fade_black != null) MyFade.FadeOut(fade_black, 0, 0.3f);
        MySequence.CreateQueue(
        [
            MySequence.AddJob(0.5f, () =>
            {
                MySound.Play("Mecha_Door_Open", "");
                if (dark != null) MyFade.FadeIn(dark, 0, 0.4f);
            }),
            MySequence.AddJob(0.4f, () =>
            {
                vMng.Resume();
                fMng.SetFlag(true, "Get_Into_Evacuation_Room");
            }),
        ]).StartQueue();
    }

    public void Touch_Door()
    {
        vMng.Pause();
        fMng.SetFlag(false, "Get_Into_Evacuation_Room");
        if (door != null) KeyedTween.MoveTo(door.SceneObject, DoorOpen, 0.4f, 0, Ease.Linear, local: false);
        // After the blast the room stays dark: the lamp is gone.
        if (!fMng.GetFlag("Avoid_Time_Bomb") && dark != null) MyFade.FadeOut(dark, 0, 0.4f);
        if (fade_black != null) MyFade.FadeIn(fade_black, 0.5f, 0.3f);
        MySequence.CreateQueue([MySequence.AddJob(1f, () =>
        {
            if (fMng.GetFlag("Avoid_Time_Bomb"))
            {
                vMng.MoveView("Room_Exploded", false);
                view_room_exploded?.Close_Door();
            }
            else
            {
                vMng.MoveView("Room_Left", false);
                view_room_left?.Close_Door();
            }
        })]).StartQueue();
        MySound.Play("Mecha_Door_Open", "");
    }

    /// <summary>The bomb has gone off with the player inside: a flash, the room shakes, then black and back.</summary>
    public void Avoid_Explosion()
    {
        room_exploded?.SetActive(true);
        MySound.Play("Bomb", "");
        fade_white_game_scene?.SetActive(false);
        fade_black_game_scene?.SetActive(false);
        MySequence.CreateQueue(
        [
            MySequence.AddJob(0, () => { if (fade_white_game_scene != null) MyFade.FadeIn(fade_white_game_scene, 0, 2f); }),
            MySequence.AddJob(3f, () => { if (fade_black_game_scene != null) MyFade.FadeIn(fade_black_game_scene, 0, 2f); }),
            MySequence.AddJob(3f, () =>
            {
                earthquake.Stop();
                fade_white_game_scene?.SetActive(false);
                if (fade_black_game_scene != null) MyFade.FadeOut(fade_black_game_scene, 0, 1f);
            }),
        ]).StartQueue();
        earthquake.Start(SceneObject);
    }
}
