/*
 * Turns touches on the two faces of a hint card into popups and motions. A touch on the back only
 * asks the panel for a popup; OpenCard does the flip and the first zoom, and from then on touches
 * on the front switch between zoomed and resting. isReversed tells which face is up and isExpanded
 * whether the card is zoomed.
 */
using System.Numerics;
using Engine;
using MyGameKit;

namespace MyEscGameKit;

/// <summary>A hint card "EHC_" + hint ID: face down until its reward is earned, then zoomable at will.</summary>
public class EG_HintCard : EG_GameObject
{
    static readonly Vector3 Half = new(0.5f, 0.5f, 0.5f);

    /// <summary>
    /// Where the card returns to when it shrinks. OpenCard does not record it, so Touch_CardBack
    /// must have run while the card was still in its place.
    /// </summary>
    Vector3 defaultPos;
    public EG_HintPanel? hintPanel;
    public SceneObject? frontImg;
    public SceneObject? backImg;
    public bool isExpanded;
    public bool isReversed;
    Tween? motion;

    public override void OnCreate()
    {
        base.OnCreate();
        frontImg?.AddComponent<PointerEvents>().Down.Add(Touch_CardFront);
        backImg?.AddComponent<PointerEvents>().Down.Add(Touch_CardBack);
        isExpanded = false;
        isReversed = false;
    }

    /// <summary>
    /// Picks the face from isReversed alone; scale, position and a running motion are left
    /// untouched.
    /// </summary>
    public void Sync()
    {
        isExpanded = false;
        frontImg?.SetActive(isReversed);
        backImg?.SetActive(!isReversed);
    }

    public void Touch_CardBack()
    {
        if (Guarded) return;
        defaultPos = Transform.LocalPosition;
        if (Device.IsReachable)
        {
            if (AdManager.Get.Can_Play_Video()) hintPanel?.Show_Hint_Confirm_Popup(this);
            else hintPanel?.Show_Ad_NotLoad_Popup();
            EG_Main.PlaySE(EG_SE_Name.CLICK);
        }
        else hintPanel?.Show_Ad_NotLoad_Popup();
    }

    /// <summary>Turns the card face up and zooms it to the middle; card touches are blocked until it is done.</summary>
    public void OpenCard()
    {
        SetCardInput(false);
        var card = SceneObject;
        card.SetAsLastSibling();
        var seq = Tween.Sequence();
        // The width shrinks to 0, the faces swap while nothing can be seen, then it widens again
        // and zooms: 0.2 + 0.3 + 0.2 + 0.3 + 0.5 = 1.5 in all.
        seq.Append(Tween.Scale(card, new Vector3(0, 0.5f, 0.5f), 0.2f).SetEase(Ease.Linear))
            .AppendInterval(0.3f)
            .AppendCallback(() =>
            {
                backImg?.SetActive(false);
                frontImg?.SetActive(true);
            })
            .Append(Tween.Scale(card, Half, 0.2f).SetEase(Ease.Linear))
            .AppendInterval(0.3f)
            .Append(Tween.Scale(card, Vector3.One, 0.5f).SetEase(Ease.OutQuint))
            .Join(Tween.LocalMove(card, Vector3.Zero, 0.5f).SetEase(Ease.OutQuint))
            .AppendCallback(() => SetCardInput(true));
        seq.BindTo(card);
        motion = seq;
        // Both states change at once, not when the motion ends.
        isExpanded = true;
        isReversed = true;
    }

    public void Touch_CardFront()
    {
        if (Guarded) return;
        SetCardInput(false);
        var card = SceneObject;
        var seq = Tween.Sequence();
        if (isExpanded)
        {
            seq.Append(Tween.Scale(card, Half, 0.5f).SetEase(Ease.OutQuint))
                .Join(Tween.LocalMove(card, defaultPos, 0.5f).SetEase(Ease.OutQuint));
        }
        else
        {
            defaultPos = card.LocalPosition;
            card.SetAsLastSibling();
            seq.Append(Tween.Scale(card, Vector3.One, 0.5f).SetEase(Ease.OutQuint))
                .Join(Tween.LocalMove(card, Vector3.Zero, 0.5f).SetEase(Ease.OutQuint));
        }
        seq.AppendCallback(() => SetCardInput(true));
        seq.BindTo(card);
        motion = seq;
        isExpanded = !isExpanded;
    }

    /// <summary>Stops a flip or zoom where it is, without its last steps; the panel lays the card out afresh.</summary>
    public void StopMotion()
    {
        // Killing skips the callback that lifts the input block, so cardList_root stays blocked
        // until BlocksInput is cleared elsewhere.
        motion?.Kill();
        motion = null;
    }

    bool Guarded => hintPanel != null && hintPanel.OtherExpanded(this);

    void SetCardInput(bool on)
    {
        if (hintPanel?.cardList_root is { } root) root.BlocksInput = on;
    }
}
