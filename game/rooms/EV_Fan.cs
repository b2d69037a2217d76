using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The ventilation fan: behind its shield five numbers stand on the circle places of the washroom lock's switches.
/// The blades turn with the finger about the view's origin so that the numbers behind them can be read.
/// </summary>
public class EV_Fan : EG_View
{
    public const float RestAngle = -130f;
    /// <summary>Degrees between two neighbouring places of the numbers and their markers.</summary>
    public const float MarkerTurn = 72f;
    const float SpinPerFrame = -20f;

    public EG_ViewObject? fan;
    public SceneObject? fan_power_on;
    public SceneObject? fan_shield_removing;
    public SceneObject[] number_back = [];
    public SceneObject[] number_front = [];
    bool on_touch_fan;
    Vector2 touch_point;
    float current_fan_angle;

    /// <summary>Whether the blades are being dragged.</summary>
    public bool OnTouchFan => on_touch_fan;

    public override void OnCreate()
    {
        base.OnCreate();
        fan?.AddTouchEvent(Touch_Fan);
    }

    public void Remove_Fan_Shield()
    {
        vMng.Pause();
        var removing = fan_shield_removing;
        removing?.SetActive(true);
        MySound.Play("Knock_Metal_Door", "");
        MySequence.CreateQueue(
        [
            MySequence.AddJob(0.5f, () => { if (removing != null) MyFade.FadeOut(removing, 0, 0.5f); }),
            MySequence.AddJob(0.5f, () => vMng.Resume()),
        ]).StartQueue();
    }

    public override void Sync()
    {
        base.Sync();
        fan_shield_removing?.SetActive(false);
        for (int k = 0; k < 5; k++)
        {
            var turn = new Vector3(0, 0, MarkerTurn * fMng.GetFlag<int>("Washroom_Door_Switch_Answer_" + (k + 1)));
            if (k < number_front.Length && number_front[k] != null) number_front[k].LocalEulerAngles = turn;
            if (k < number_back.Length && number_back[k] != null) number_back[k].LocalEulerAngles = turn;
        }
        if (fan != null) fan.SceneObject.LocalEulerAngles = new Vector3(0, 0, RestAngle);
        on_touch_fan = false;
    }

    public void Touch_Fan()
    {
        if (fan == null) return;
        touch_point = LocalPointer();
        current_fan_angle = fan.SceneObject.LocalEulerAngles.Z;
        on_touch_fan = true;
    }

    /// <summary>Ends a drag; the scene calls it when the pointer lets go of the blades.</summary>
    public void Touch_Up_Fan() => on_touch_fan = false;

    public override void OnUpdate()
    {
        if (on_touch_fan && fan != null)
        {
            float angle = current_fan_angle + (AngleOf(LocalPointer()) - AngleOf(touch_point));
            fan.SceneObject.LocalEulerAngles = new Vector3(0, 0, angle);
        }
        // Kept within one turn, so that hours of spinning do not wear the angle's precision down.
        if (on_touch_fan || fan_power_on is { ActiveInHierarchy: true }) Motion.Keep();
        if (fan_power_on != null)
            fan_power_on.LocalEulerAngles = new Vector3(0, 0, (fan_power_on.LocalEulerAngles.Z + SpinPerFrame) % 360f);
    }

    public static float AngleOf(Vector2 p) => MathF.Atan2(-p.Y, -p.X) * 180f / 3.1415927f;

    // The pointer's canvas position in the coordinates of this view (the fan turns about the view's origin).
    Vector2 LocalPointer()
    {
        if (!Matrix4x4.Invert(Transform.WorldMatrix, out var inv)) return Pointer.Position;
        var p = Vector3.Transform(new Vector3(Pointer.Position, 0), inv);
        return new Vector2(p.X, p.Y);
    }
}
