/*
 * Holds the app's names, web addresses and advert identifiers as static readonly fields, assigned
 * once when the class is initialised, so changing one takes a new build.
 */
namespace TALVIR_2;

/// <summary>
/// The app's fixed configuration. The addresses and advert identifiers are the publisher's settings for a release;
/// these values say what each one is for.
/// </summary>
public static class Config
{
    /// <summary>
    /// Being static readonly and not const, this is read at run time, so code under a test of it
    /// still compiles without an unreachable-code warning.
    /// </summary>
    public static readonly bool isDebug = false;

    public static readonly string APP_NAME = "TALVIRからの脱出";
    public static readonly string APP_NAME_EN = "Escape from TALVIR";

    public static readonly string WEB_APPS_URL = "https://talvir.example.com/apps";
    public static readonly string IOS_APPS_URL = "https://talvir.example.com/apps/ios";
    public static readonly string AND_APPS_URL = "https://talvir.example.com/apps/android";
    public static readonly string WEB_APP_URL = "https://talvir.example.com/";
    /// <summary>
    /// Store addresses come in pairs, the plain name for the Japanese page and _EN for the English
    /// one; a new language needs a field for each store.
    /// </summary>
    public static readonly string IOS_APP_URL = "https://talvir.example.com/store/ios/ja";
    public static readonly string IOS_APP_URL_EN = "https://talvir.example.com/store/ios/en";
    public static readonly string AND_APP_URL = "https://talvir.example.com/store/ja";
    public static readonly string AND_APP_URL_EN = "https://talvir.example.com/store/en";
    public static readonly string INFO_TWITTER_URL = "https://talvir.example.com/news";
    public static readonly string WEB_SITE_URL = "https://talvir.example.com/studio";
    public static readonly string PRIVACY_POLLICY_URL = "https://talvir.example.com/privacy";

    /// <summary>
    /// One set of four per platform: app, banner, interstitial and video, where the video value
    /// names a rewarded advert. The ANDROID values end in "desktop", so search by field name.
    /// </summary>
    public static readonly string ADMOB_APP_ID_IOS = "house-ads-app-ios";
    public static readonly string ADMOB_APP_ID_ANDROID = "house-ads-app-desktop";
    public static readonly string ADMOB_BANNER_IOS = "house-ads-banner-ios";
    public static readonly string ADMOB_INTERSTITIAL_IOS = "house-ads-interstitial-ios";
    public static readonly string ADMOB_VIDEO_IOS = "house-ads-rewarded-ios";
    public static readonly string ADMOB_BANNER_ANDROID = "house-ads-banner-desktop";
    public static readonly string ADMOB_INTERSTITIAL_ANDROID = "house-ads-interstitial-desktop";
    public static readonly string ADMOB_VIDEO_ANDROID = "house-ads-rewarded-desktop";
}
