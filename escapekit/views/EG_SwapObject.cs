using MyGameKit;

namespace MyEscGameKit;

/// <summary>
/// One of a pair of alternative looks of one thing: a swap hides this member and shows the other, may depend on a
/// flag, and may keep the pair's state in a flag so that the view shows the same look when entered again.
/// </summary>
public class EG_SwapObject : EG_ViewObject
{
    public EG_SwapObject? swapTarget;
    public EG_ViewObject? swapTrigger;
    public string triggerFlagID = "";
    public string triggerSE = "";
    public string triggerFailedSE = "";
    public bool showDefault;
    public string showDefaultFlagID = "";
    public bool autoUpdateDefaultFlag;
    public Action? SwapCallBack;

    public override void OnCreate()
    {
        base.OnCreate();
        swapTrigger?.AddTouchEvent(Swap);
    }

    public void Swap()
    {
        var flags = fMng;
        if (triggerFlagID.Length > 0 && !flags.GetFlag(triggerFlagID))
        {
            if (triggerFailedSE.Length > 0) MySound.Play(triggerFailedSE, "");
            // Refused: it rattles, so that the touch is seen to have reached a locked thing.
            Shake.Sideways(SceneObject);
            return;
        }
        if (autoUpdateDefaultFlag) Flip(showDefaultFlagID);
        else if (swapTarget is { autoUpdateDefaultFlag: true }) Flip(swapTarget.showDefaultFlagID);
        if (triggerSE.Length > 0) MySound.Play(triggerSE, "");
        SetActive(false);
        swapTarget?.SetActive(true);
        SwapCallBack?.Invoke();
    }

    public void ShowDefault()
    {
        SetActive(true);
        swapTarget?.SetActive(false);
    }

    public override void SyncDefaults()
    {
        if (showDefaultFlagID.Length > 0)
        {
            if (fMng.GetFlag(showDefaultFlagID))
            {
                showDefault = true;
                if (swapTarget != null) swapTarget.showDefault = false;
            }
            else
            {
                showDefault = false;
                if (swapTarget != null)
                {
                    swapTarget.showDefault = true;
                    swapTarget.ShowDefault();
                }
            }
        }
        if (showDefault) ShowDefault();
        else if (swapTarget == null || !swapTarget.showDefault)
        {
            swapTarget?.SetActive(false);
            SetActive(false);
        }
    }

    static void Flip(string key)
    {
        var flags = fMng;
        flags.SetFlag(!flags.GetFlag(key), key);
    }
}
