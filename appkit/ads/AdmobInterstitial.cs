/*
 * Keeps an interstitial requested ahead of use: LoadAd replaces the held advert and hooks its
 * events, and a close or failed load returns to LoadAd through Reload. A successful load zeroes
 * requestCount; at requestLimit the cycle rests until ShowAd or TryLoadAgain restarts it.
 */
using Engine;

namespace MyGameKit;

/// <summary>The interstitial advert: reloaded after every close or failed load, up to requestLimit times in a row.</summary>
public sealed class AdmobInterstitial : BaseAdmobEntity
{
    public InterstitialAd? interstitialAd;
    public int requestCount;
    public int requestLimit = 100;

    public void LoadAd()
    {
        interstitialAd?.Destroy();
        var ad = new InterstitialAd(unitID);
        interstitialAd = ad;
        ad.LoadAd(GetRequest());
        ad.OnAdLoaded += () => requestCount = 0;
        ad.OnAdClosed += Reload;
        ad.OnAdFailedToLoad += _ => Reload();
    }

    void Reload()
    {
        requestCount++;
        // With a limit of 3, two failures in a row each load again; the third stops and leaves the
        // count at 3, which ShowAd checks for.
        if (requestCount == requestLimit)
        {
            MyLog.Info(AdService.Name + " : " + requestLimit + "回リロードに失敗したので広告リクエストを中止したよ", $"{requestLimit} reloads failed, so no more adverts are asked for");
            return;
        }
        LoadAd();
    }

    public void ShowAd()
    {
        if (interstitialAd != null && interstitialAd.IsLoaded()) interstitialAd.Show();
        // Restarts a stopped cycle; the advert requested here can only be shown by a later call.
        if (requestCount == requestLimit)
        {
            requestCount = 0;
            LoadAd();
        }
    }

    public void TryLoadAgain()
    {
        requestCount = 0;
        LoadAd();
    }

    /// <summary>
    /// Starts no load itself, unlike TryLoadAgain.
    /// </summary>
    public void Reset() => requestCount = 0;
}
