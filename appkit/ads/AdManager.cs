using Engine;

namespace MyGameKit;

/// <summary>
/// The app's one entry point to the advert service: starts it once, keeps one banner, one interstitial and one
/// rewarded advert, and stores the player's advert-consent choice.
/// </summary>
public sealed class AdManager
{
    const string ConsentKey = "GDPR_Consent_Status";

    static AdManager? instance;
    static int instanceSession;

    public AdmobBanner? banner;
    public AdmobInterstitial? interstitial;
    public AdmobReward? reward;
    public bool didInit;
    public string appID_iOS = "", appID_android = "";
    public string unitID_banner_iOS = "", unitID_interstitial_iOS = "", unitID_video_iOS = "";
    public string unitID_banner_android = "", unitID_interstitial_android = "", unitID_video_android = "";

    AdManager() { }

    /// <summary>The one instance for the run of the app (a reset of the engine's services starts a new run).</summary>
    public static AdManager Get
    {
        get
        {
            if (instance == null || instanceSession != AdService.Session)
            {
                instance = new AdManager();
                instanceSession = AdService.Session;
            }
            return instance;
        }
    }

    public void SetAppID(string id_ios, string id_android)
    {
        appID_iOS = id_ios ?? "";
        appID_android = id_android ?? "";
    }

    public void SetUnitID_iOS(string id_bn, string id_is, string id_vd)
    {
        unitID_banner_iOS = id_bn ?? "";
        unitID_interstitial_iOS = id_is ?? "";
        unitID_video_iOS = id_vd ?? "";
    }

    public void SetUnitID_Android(string id_bn, string id_is, string id_vd)
    {
        unitID_banner_android = id_bn ?? "";
        unitID_interstitial_android = id_is ?? "";
        unitID_video_android = id_vd ?? "";
    }

    public void Init()
    {
        if (didInit) return;
        didInit = true;
        AdService.Initialize(() => { });
        banner = new AdmobBanner { unitID = unitID_banner_android };
        interstitial = new AdmobInterstitial { unitID = unitID_interstitial_android };
        reward = new AdmobReward { unitID = unitID_video_android };
        interstitial.LoadAd();
        reward.LoadAd();
    }

    // Calls made before Init find no advert objects and are ignored.

    public void AddBanner(AdSize size, AdPosition position) => banner?.SetAd(size, position);

    public void HideBanner() => banner?.HideAd();

    public void ShowBanner() => banner?.ShowAd();

    public void AddInterstitial() => interstitial?.ShowAd();

    /// <summary>Whether an interstitial or rewarded advert covers the screen now (on a phone the game waits meanwhile).</summary>
    public bool Is_Showing_FullScreen() =>
        reward?.rewardAd is { IsShowing: true } || interstitial?.interstitialAd is { IsShowing: true };

    public bool Can_Play_Video() => reward != null && reward.IsLoaded();

    public void AddVideo(Action RewardAction) => reward?.ShowAd(RewardAction);

    public bool Already_Got_GDPR_Consent() => KeyValueStore.HasKey(ConsentKey);

    public void Save_GDPR_Consent_Status(string status) => KeyValueStore.SetString(ConsentKey, status ?? "");
}
