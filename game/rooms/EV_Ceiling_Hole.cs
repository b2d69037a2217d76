/*
 * Runs the ball throw as one timed queue and carries its outcome across views in flags. OnCreate
 * stores the rest transforms, and Sync resets the view on entry and undoes a throw that ended in
 * the crash. Touch_Hole spends the ball and starts the queue, which opens a one-second window in
 * which RoomExit can still save the player. RoomExit then sets Fall_Wrench, which rules out
 * another throw, and On_Fall_Wrench, which EV_Corridor uses up to play the landing once. If nobody
 * leaves, the queue drops the wrench and starts the bad end.
 */
using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// Looking up into the ceiling hole. The ball thrown up knocks a wrench loose, which falls a second later: whoever
/// stays is crushed, whoever steps back finds wrench and ball in the corridor.
/// </summary>
public class EV_Ceiling_Hole : EG_View
{
    /// <summary>
    /// Degrees added on each OnUpdate call, not per second, so a full turn takes 72 updates and its
    /// speed follows the update rate.
    /// </summary>
    public const float SparkleTurn = -5f;

    public EG_ViewObject? hole;
    public SceneObject? ball;
    public SceneObject? wrench;
    public EG_ViewObject? sparkle;

    /// <summary>
    /// Taken in OnCreate before any throw and put back by Sync after a crash, because the tweens
    /// leave both objects moved, scaled and turned.
    /// </summary>
    Vector3 wrenchPosition, wrenchScale = Vector3.One, wrenchRotation;
    Vector3 ballPosition, ballScale = Vector3.One, ballRotation;
    /// <summary>
    /// Set by the queue 1 s after the throw; while it is true, RoomExit counts as stepping away.
    /// </summary>
    bool wrench_is_falling;
    /// <summary>
    /// The throw's queue is not destroyed when the player leaves, so its last two jobs read this
    /// flag and do nothing once it is set.
    /// </summary>
    bool avoid_wrench;
    MySequence? sparkle_seq;

    /// <summary>True during the second in which the player can still step away from the falling wrench.</summary>
    public bool WrenchIsFalling => wrench_is_falling;

    public override void OnCreate()
    {
        base.OnCreate();
        hole?.AddTouchEvent(Touch_Hole);
        if (wrench != null)
        {
            wrenchPosition = wrench.LocalPosition;
            wrenchScale = wrench.LocalScale;
            wrenchRotation = wrench.LocalEulerAngles;
        }
        if (ball != null)
        {
            ballPosition = ball.LocalPosition;
            ballScale = ball.LocalScale;
            ballRotation = ball.LocalEulerAngles;
        }
    }

    public override void OnUpdate()
    {
        if (sparkle == null) return;
        sparkle.SceneObject.LocalEulerAngles += new Vector3(0, 0, SparkleTurn);
        // Motion is kept going only while the glint can be seen, although the angle advances on
        // every update.
        if (sparkle.SceneObject.ActiveInHierarchy) Motion.Keep();
    }

    /// <summary>
    /// Both falling flags and both objects are reset before the saved flags are looked at, so an
    /// entry does not start from the state of an earlier throw.
    /// </summary>
    public override void Sync()
    {
        base.Sync();
        ball?.SetActive(false);
        wrench?.SetActive(false);
        wrench_is_falling = false;
        avoid_wrench = false;
        sparkle?.SetActive(false);
        var flags = fMng;
        if (!flags.GetFlag("Fall_Wrench"))
        {
            // The glint flashes every 5 s while there is something up there to knock loose.
            sparkle_seq = MySequence.CreateQueue([MySequence.AddJob(5f, () => { if (sparkle != null) MyFade.FadeOut(sparkle, 0, 1f); })]);
            sparkle_seq.StartQueueLoop();
        }
        // From here on only a crash or an unfinished throw is undone; the flag is cleared first so
        // that the ball is handed back once.
        if (!flags.GetFlag("On_BadEnd_Crash")) return;
        flags.SetFlag(false, "On_BadEnd_Crash");
        iMng.ObtainItem("Ball", true);
        if (wrench != null)
        {
            wrench.LocalScale = wrenchScale;
            wrench.LocalPosition = wrenchPosition;
            wrench.LocalEulerAngles = wrenchRotation;
        }
        if (ball != null)
        {
            ball.LocalScale = ballScale;
            ball.LocalPosition = ballPosition;
            ball.LocalEulerAngles = ballRotation;
        }
    }

    /// <summary>
    /// Times add up from the throw: the hit comes at 1 s, the wrench starts down at 2 s and the bad
    /// end starts at 2.5 s.
    /// </summary>
    public void Touch_Hole()
    {
        var flags = fMng;
        var items = iMng;
        if (flags.GetFlag("Fall_Wrench") || !Touch_Answer.Uses("Ball")) return;
        items.DiscardItem("Ball");
        // Set at the throw, not only at the crash: a game left before the wrench comes down gets the ball back on
        // entry instead of losing it. Stepping away in time clears it again.
        flags.SetFlag(true, "On_BadEnd_Crash");
        StopSparkle();
        // Input is held while the ball flies; the job at 1 s resumes it, since the back button has
        // to work during the escape window.
        vMng.Pause();
        ball?.SetActive(true);
        MySound.Play("Throw", "");
        MySequence.CreateQueue(
        [
            MySequence.AddJob(0, () =>
            {
                if (ball == null) return;
                KeyedTween.MoveTo(ball, new Vector3(0, 120, 0), 0.6f, local: true);
                KeyedTween.ScaleTo(ball, new Vector3(0.01f, 0.01f, 0), 0.6f);
                KeyedTween.RotateTo(ball, new Vector3(0, 0, 180), 0.6f, 0, Ease.Linear, local: true);
                MyFade.FadeOut(ball, 0, 0.4f);
            }),
            MySequence.AddJob(1f, () =>
            {
                if (ball != null) KeyedTween.StopAll(ball);
                MySound.Play("Hit", "");
                vMng.Resume();
                wrench_is_falling = true;
            }),
            MySequence.AddJob(1f, () =>
            {
                // The player stepped away within the second, so the view is not paused again and
                // no wrench appears here.
                if (avoid_wrench) return;
                vMng.Pause();
                if (wrench == null) return;
                wrench.SetActive(true);
                MyFade.FadeIn(wrench, 0, 0.51f);
                // These tweens last 0.5 s, the same as the next job's delay, so the bad end starts
                // as the wrench arrives; change both together.
                KeyedTween.MoveTo(wrench, new Vector3(0, -200, 0), 0.5f, 0, Ease.InQuint, local: true);
                KeyedTween.ScaleTo(wrench, new Vector3(2, 2, 0), 0.5f, 0, Ease.InQuint);
                KeyedTween.RotateTo(wrench, Vector3.Zero, 0.5f, 0, Ease.InQuint, local: true);
            }),
            MySequence.AddJob(0.5f, () =>
            {
                if (avoid_wrench) return;
                vMng.Resume();
                fMng.SetFlag(true, "On_BadEnd_Crash");
                wrench_is_falling = false;
                GameScene.Get.beMng.Start_BadEnd(BadEnd.CRASH);
            }),
        ]).StartQueue();
    }

    public override bool RoomExit()
    {
        // Leaving at another time, such as before a throw, changes no flags and only stops the
        // glint.
        if (wrench_is_falling)
        {
            wrench_is_falling = false;
            avoid_wrench = true;
            var flags = fMng;
            flags.SetFlag(true, "On_Fall_Wrench");
            flags.SetFlag(true, "Fall_Wrench");
            flags.SetFlag(false, "On_BadEnd_Crash");
        }
        StopSparkle();
        // True lets the exit go ahead; this view does not hold the player back.
        return true;
    }

    /// <summary>
    /// Called at the throw and again on exit, so it has to cope with a glint that is already
    /// stopped and a sparkle_seq that is already null.
    /// </summary>
    void StopSparkle()
    {
        if (sparkle != null)
        {
            MyFade.DestroyFade(sparkle);
            sparkle.SetActive(false);
        }
        MySequence.DestroyQueue(sparkle_seq);
        sparkle_seq = null;
    }
}
