/*
 * Decides on entry, from saved flags, what the player meets here. Sync tests them in a fixed
 * order: coming back from the sensor death, the armed sensor, no wrench knocked loose yet, the
 * fall already seen, and last the fall still to be played. Each case but the last returns early,
 * so PlayFall runs only when the jewel is set and EV_Ceiling_Hole has left On_Fall_Wrench behind.
 */
using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The corridor behind the sensor gate: deadly while the sensor is armed; after the ball knocked the wrench loose in
/// the ceiling hole, both come down here once and then lie on the floor.
/// </summary>
public class EV_Corridor : EG_View
{
    public static readonly Vector3 WrenchRest = new(200, -400, 0);
    /// <summary>
    /// PlayFall shifts the ball parts by offsets instead of aiming at these points, so the two must
    /// agree: a start at x 220 plus 100 gives 320, and a start at y -200 minus 800 gives -1000.
    /// </summary>
    public static readonly Vector3 BallXRest = new(320, 600, 0);
    public static readonly Vector3 BallYRest = new(0, -1000, 0);

    public SceneObject? wrench;
    /// <summary>
    /// The ball's motion is split over separate objects so that it can drift evenly sideways,
    /// bounce vertically and roll at once, each with its own easing.
    /// </summary>
    public SceneObject? ball_x;
    public SceneObject? ball_y;
    public SceneObject? ball_rot;
    public EG_ViewObject? ball;

    public override void OnCreate()
    {
        base.OnCreate();
        ball?.AddTouchEvent(Touch_Ball);
    }

    public override void Sync()
    {
        base.Sync();
        var flags = fMng;
        // Tested before the jewel: the death below leaves this flag set, and without this branch
        // the next entry would kill the player again instead of leading back to the gate.
        if (flags.GetFlag("On_Badend_Sensor"))
        {
            flags.SetFlag(false, "On_Badend_Sensor");
            vMng.MoveView("Sensor_Gate", false);
            return;
        }
        if (!flags.GetFlag("Set_Jewel"))
        {
            // Set before the bad end starts, so that the next Sync knows the player comes from
            // this death.
            flags.SetFlag(true, "On_Badend_Sensor");
            GameScene.Get.beMng.Start_BadEnd(BadEnd.EXPLOSION_SENSOR);
            return;
        }
        if (!flags.GetFlag("Fall_Wrench")) return;
        // The fall has been shown before, so the parts are placed straight at their ends without a
        // tween.
        if (!flags.GetFlag("On_Fall_Wrench"))
        {
            if (wrench != null)
            {
                wrench.LocalPosition = WrenchRest;
                wrench.LocalEulerAngles = Vector3.Zero;
            }
            if (ball_x != null) ball_x.LocalPosition = BallXRest;
            if (ball_y != null) ball_y.LocalPosition = BallYRest;
            return;
        }
        PlayFall();
    }

    void PlayFall()
    {
        // Cleared at the start, not the end, so an entry after an interrupted fall shows the
        // objects at rest.
        fMng.SetFlag(false, "On_Fall_Wrench");
        // Input stays held for 2.8 s, the sum of the delays 1, 0.2, 0.1 and 1.5; the last one
        // matches the length of the ball's tweens.
        vMng.Pause();
        MySequence.CreateQueue(
        [
            MySequence.AddJob(1f, () =>
            {
                if (wrench == null) return;
                KeyedTween.MoveTo(wrench, WrenchRest, 0.2f, 0, Ease.Linear, local: true);
                KeyedTween.RotateTo(wrench, Vector3.Zero, 0.2f, 0, Ease.Linear, local: true);
            }),
            MySequence.AddJob(0.2f, () => MySound.Play("Hit_2", "")),
            MySequence.AddJob(0.1f, () =>
            {
                if (ball_y != null) KeyedTween.MoveBy(ball_y, new Vector3(0, -800, 0), 1.5f, 0, Ease.OutBounce);
                if (ball_x != null) KeyedTween.MoveBy(ball_x, new Vector3(100, 0, 0), 1.5f, 0, Ease.Linear);
                // Half a turn: the ball rolls over once as it bounces.
                if (ball_rot != null) KeyedTween.RotateBy(ball_rot, new Vector3(0, 0, 0.5f), 1.5f, 0, Ease.Linear);
            }),
            MySequence.AddJob(1.5f, () => vMng.Resume()),
        ]).StartQueue();
    }

    /// <summary>
    /// The ball regained here cannot be thrown into the ceiling hole again, since Touch_Hole
    /// returns once Fall_Wrench is set.
    /// </summary>
    public void Touch_Ball()
    {
        fMng.SetFlag(true, "Collect_Ball");
        ball?.SetActive(false);
        iMng.ObtainItem("Ball", true);
        MySound.Play("Set_Metal_3", "");
    }
}
