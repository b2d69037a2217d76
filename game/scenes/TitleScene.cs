using Engine;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The title scene's controller: sets the screens up, starts the adverts or asks for consent first, and hands the
/// chosen slot to the game scene through two static values that outlive the scene.
/// </summary>
public sealed class TitleScene : Component
{
    /// <summary>The consent answer stored on a Japanese device, where the form is never shown.</summary>
    public const string ConsentNone = "NONE";

    /// <summary>Any positive delay: the queue runs it on a later frame than the one that showed the loading screen.</summary>
    const float LoadingFrameDelay = 0.001f;

    /// <summary>True when the player chose to continue; the game scene reads it (and a retry sets it).</summary>
    public static bool isLoadGame;

    /// <summary>The slot being played, 1 or 2; the game and ending scenes read it.</summary>
    public static int save_slot = 1;

    public SceneObject title_panel = null!;
    public SceneObject credit_panel = null!;
    public SceneObject newgame_panel = null!;
    public SceneObject loading_panel = null!;
    public SceneObject saveSelect_panel = null!;
    public SceneObject fade_white = null!;
    public SceneObject fade_black = null!;
    public GDPR_Consent_Form_Popup gdpr_consent_form_popup = null!;

    public override void OnStart()
    {
        // The renderer always clips to masks; only the frame rate is the title's to set.
        Device.TargetFrameRate = 60;

        title_panel.SetActive(true);
        credit_panel.SetActive(false);
        newgame_panel.SetActive(false);
        loading_panel.SetActive(false);
        saveSelect_panel.SetActive(false);
        fade_black.SetActive(false);
        fade_white.SetActive(false);
        gdpr_consent_form_popup.SceneObject.SetActive(false);

        if (Device.IsJapanese)
        {
            AdManager.Get.Save_GDPR_Consent_Status(ConsentNone);
            InitAdmob();
        }
        else if (AdManager.Get.Already_Got_GDPR_Consent()) InitAdmob();
        else Show_GDPR_Consent_Form_Popup(false);

        Mark_Unused_Slots();
        MyFade.FadeOut(fade_black, 0.5f, 1);
    }

    /// <summary>A slot that was never used gets its "has a game" mark, 0; a game that lost its mark is left as it is.</summary>
    public static void Mark_Unused_Slots()
    {
        for (int n = 1; n <= 2; n++)
        {
            string key = SlotKeys.HasSaveData(n);
            if (!KeyValueStore.HasKey(key) && !MyEscGameKit.EG_SaveCheck.HoldsGame(n)) KeyValueStore.SetInt(key, 0);
        }
    }

    public void Show_GDPR_Consent_Form_Popup(bool again)
    {
        gdpr_consent_form_popup.SceneObject.SetActive(true);
        gdpr_consent_form_popup.Show_Form(again);
    }

    /// <summary>Starts the advert service (once per run) and puts up a fresh banner.</summary>
    public void InitAdmob()
    {
        var ads = AdManager.Get;
        ads.SetAppID(Config.ADMOB_APP_ID_IOS, Config.ADMOB_APP_ID_ANDROID);
        ads.SetUnitID_iOS(Config.ADMOB_BANNER_IOS, Config.ADMOB_INTERSTITIAL_IOS, Config.ADMOB_VIDEO_IOS);
        ads.SetUnitID_Android(Config.ADMOB_BANNER_ANDROID, Config.ADMOB_INTERSTITIAL_ANDROID, Config.ADMOB_VIDEO_ANDROID);
        ads.Init();
        ads.AddBanner(AdSize.AnchoredAdaptivePortrait(1080), AdPosition.Bottom);
    }

    public void NewGame(int selected_save_slot)
    {
        save_slot = selected_save_slot;
        MyFade.FadeIn(fade_white, 0, 0.2f);
        MySequence.CreateQueue(MySequence.AddJob(1.7f, EnterGameScene)).StartQueue();
    }

    public void LoadGame(int selected_save_slot)
    {
        save_slot = selected_save_slot;
        MyFade.FadeIn(fade_white, 0, 0.2f);
        MySequence.CreateQueue(
            MySequence.AddJob(1f, () => AdManager.Get.AddInterstitial()),
            MySequence.AddJob(0.5f, EnterGameScene)).StartQueue();
    }

    void EnterGameScene()
    {
        fade_white.SetActive(false);
        loading_panel.SetActive(true);
        // Building the game scene takes a moment: load it on the next frame, so the loading screen is drawn first.
        MySequence.CreateQueue(MySequence.AddJob(LoadingFrameDelay, () => SceneManager.Load("GameScene"))).StartQueue();
    }
}
