using Engine;

namespace MyGameKit;

/// <summary>
/// The rewarded advert. The stored action runs when an advert that granted its reward is closed; an advert closed
/// early gives nothing. Reloads like the interstitial, up to requestLimit failures in a row.
/// </summary>
public sealed class AdmobReward : BaseAdmobEntity
{
    public RewardedAd? rewardAd;
    public Action? EarnRewardAction;
    public int requestCount;
    public int requestLimit = 100;
    public bool userEarnedReward;

    public void LoadAd()
    {
        // The previous advert is dropped; it must not go on reporting into this one's counters.
        rewardAd?.Destroy();
        var ad = new RewardedAd(unitID);
        rewardAd = ad;
        ad.LoadAd(GetRequest());
        ad.OnAdLoaded += () =>
        {
            userEarnedReward = false;
            requestCount = 0;
        };
        ad.OnAdFailedToLoad += _ => Reload();
        ad.OnAdClosed += Reload;
        ad.OnAdClosed += GiveReward;
        ad.OnUserEarnedReward += () => userEarnedReward = true;
    }

    void Reload()
    {
        requestCount++;
        if (requestCount == requestLimit)
        {
            MyLog.Info(AdService.Name + " : " + requestLimit + "回リロードに失敗したので広告リクエストを中止したよ〜", $"{requestLimit} reloads failed, so no more adverts are asked for");
            return;
        }
        LoadAd();
    }

    public bool IsLoaded()
    {
        if (requestCount == requestLimit)
        {
            userEarnedReward = false;
            requestCount = 0;
            LoadAd();
        }
        return rewardAd != null && rewardAd.IsLoaded();
    }

    public void ShowAd(Action EarnRewardAction)
    {
        this.EarnRewardAction = EarnRewardAction;
        if (rewardAd != null && rewardAd.IsLoaded()) rewardAd.Show();
    }

    void GiveReward()
    {
        if (userEarnedReward) EarnRewardAction?.Invoke();
    }

    public void TryLoadAgain()
    {
        userEarnedReward = false;
        requestCount = 0;
        LoadAd();
    }

    public void Reset()
    {
        userEarnedReward = false;
        requestCount = 0;
    }
}
