using System.Numerics;
using Engine;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// Asks whether adverts may be personalised. On first showing the answer buttons wake only 3.5 s after the form
/// starts to grow, so the player has seen it fully before answering; until then they are drawn faded.
/// </summary>
public sealed class GDPR_Consent_Form_Popup : Component, IClosable
{
    public const string Personalized = "PERSONALIZED";
    public const string NonPersonalized = "NON_PERSONALIZED";

    /// <summary>How strongly a sleeping answer button is drawn.</summary>
    public const float SleepingAlpha = 0.4f;

    public SceneObject window = null!;
    public Button yes_btn = null!;
    public Button no_btn = null!;
    public TitleScene title_scene = null!;
    public SceneObject close_btn = null!;

    public void Show_Form(bool again)
    {
        if (again)
        {
            close_btn.SetActive(true);
            SetAnswerButtons(true);
            return;
        }
        close_btn.SetActive(AdManager.Get.Already_Got_GDPR_Consent());
        SetAnswerButtons(false);
        window.Transform.LocalScale = Vector3.Zero;
        KeyedTween.ScaleTo(window, Vector3.One, delay: 2f);
        MySequence.CreateQueue(MySequence.AddJob(3.5f, () => SetAnswerButtons(true))).StartQueue();
    }

    void SetAnswerButtons(bool usable)
    {
        SetUsable(yes_btn, usable);
        SetUsable(no_btn, usable);
    }

    static void SetUsable(Button button, bool usable)
    {
        button.Interactable = usable;
        var look = button.GetComponent<Group>() ?? button.SceneObject.AddComponent<Group>();
        look.Alpha = usable ? 1f : SleepingAlpha;
    }

    public void Touch_YES() => Answer(yes_btn, Personalized);

    public void Touch_NO() => Answer(no_btn, NonPersonalized);

    void Answer(Button pressed, string status)
    {
        pressed.Interactable = false;
        MySound.Play("Click", "");
        var ads = AdManager.Get;
        ads.Save_GDPR_Consent_Status(status);
        SceneObject.SetActive(false);
        // A banner already up was requested under the old answer; a new one carries the new answer.
        if (ads.didInit) ads.AddBanner(AdSize.SmartBanner, AdPosition.Bottom);
        else title_scene.InitAdmob();
    }

    public bool IsOpen => SceneObject.ActiveInHierarchy;

    /// <summary>Only when it may be closed unanswered (asked again from the title).</summary>
    public bool CanClose => close_btn.ActiveInHierarchy;

    public void Close() => Touch_Close_Btn();

    public void Touch_Close_Btn()
    {
        MySound.Play("Click", "");
        SceneObject.SetActive(false);
    }
}
