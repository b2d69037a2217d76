using System.Numerics;
using Engine;
using MyEscGameKit;

namespace TALVIR_2;

/// <summary>An inventory icon of this game: spins in when obtained, shrinks away when used up, flashes on touch.</summary>
public class EG_ItemIcon_Ex : EG_ItemIcon
{
    static readonly Vector2 MarkerSize = new(128, 128);
    static readonly Vector3 Tiny = new(0.01f, 0.01f, 0.01f);

    /// <summary>How fast the marker turns clockwise: half a degree a frame at 60 frames a second.</summary>
    public const float DegreesPerSecond = 30f;

    /// <summary>
    /// The marker turns in steps of this many degrees: its rim (about 60 units out) then moves one pixel a step at the
    /// canvas's full size and half a pixel in the default window, so finer steps only cost frames nobody could see.
    /// </summary>
    public const float StepDegrees = 1f;

    // Degrees the marker is behind its turn, less than a step.
    float turnOwed;

    Sequence? icon_seq;
    Sequence? icon_push_seq;
    SceneObject? push_img;
    Group? pushGroup;
    public bool touch_disabled;

    /// <summary>Spinning in or shrinking away; nothing else may move the icon meanwhile.</summary>
    public bool IsArriving_Or_Leaving => icon_seq is { IsActive: true };

    public override void OnCreate()
    {
        select_img = Marker("Select_Img", "Images/EG_Item/EII_Select");
        push_img = Marker("Push_Img", "Images/EG_Item/EII_Push");
        pushGroup = push_img.AddComponent<Group>();
        // The flash is hidden by its alpha and not by deactivating it, so a click only has to
        // raise the alpha.
        pushGroup.Alpha = 0f;
        base.OnCreate();
    }

    // The marker turns clockwise all the time, shown or not; shown, it wakes the loop for its next step only.
    public override void OnUpdate()
    {
        if (select_img == null) return;
        turnOwed += DegreesPerSecond * Time.Delta;
        // A frame woken for a step may come a hair early on the real clock.
        float steps = MathF.Floor((turnOwed + StepDegrees * 1e-3f) / StepDegrees);
        if (steps > 0)
        {
            select_img.LocalEulerAngles += new Vector3(0, 0, -steps * StepDegrees);
            turnOwed = MathF.Max(0, turnOwed - steps * StepDegrees);
        }
        if (select_img.ActiveInHierarchy) Motion.WakeAt(Time.Now + (StepDegrees - turnOwed) / DegreesPerSecond);
    }

    public override void Effect_GetItem()
    {
        touch_disabled = false;
        // Stopped without completing, so a removal cut short does not go on to deactivate the icon
        // that is now arriving.
        icon_seq?.Kill(false);
        var icon = SceneObject;
        icon.LocalScale = Tiny;
        icon.LocalEulerAngles = new Vector3(0, 0, 120);
        var seq = Tween.Sequence();
        seq.Append(Tween.Scale(icon, Vector3.One, 1f).SetEase(Ease.OutQuint))
            .Join(Tween.LocalRotate(icon, Vector3.Zero, 1f).SetEase(Ease.OutQuint));
        seq.BindTo(icon);
        icon_seq = seq;
    }

    public override void Effect_RemoveItem()
    {
        // Blocks clicks from the start of the shrinking; they stay blocked until Effect_GetItem or
        // EnableTouch clears the flag, or other code sets it.
        touch_disabled = true;
        icon_seq?.Kill(false);
        var icon = SceneObject;
        var seq = Tween.Sequence();
        seq.Append(Tween.Scale(icon, Vector3.Zero, 0.2f).SetEase(Ease.Linear))
            .AppendCallback(() => icon.SetActive(false));
        seq.BindTo(icon);
        icon_seq = seq;
    }

    public override void OnPointerClick()
    {
        // Returns before the base call, so a disabled icon skips the inherited click handling as
        // well as the flash.
        if (touch_disabled) return;
        base.OnPointerClick();
        // A quick second click ends the earlier fade, so two fades never drive the same alpha; the
        // flash restarts at 0.3.
        icon_push_seq?.Kill(false);
        if (pushGroup == null) return;
        pushGroup.Alpha = 0.3f;
        var seq = Tween.Sequence();
        seq.Append(Tween.Fade(pushGroup, 0f, 0.5f).SetEase(Ease.Linear));
        seq.BindTo(SceneObject);
        icon_push_seq = seq;
    }

    public void EnableTouch() => touch_disabled = false;

    public void DisableTouch() => touch_disabled = true;

    SceneObject Marker(string name, string picture)
    {
        var marker = new SceneObject(name);
        marker.AddComponent(new Image { Picture = picture, Raycast = false });
        marker.Transform.Size = MarkerSize;
        // As a child of the icon, the marker spins, scales and disappears with it.
        marker.SetParent(SceneObject);
        marker.LocalPosition = Vector3.Zero;
        marker.LocalScale = Vector3.One;
        return marker;
    }
}
