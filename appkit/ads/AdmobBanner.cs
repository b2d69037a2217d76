using Engine;

namespace MyGameKit;

public sealed class AdmobBanner : BaseAdmobEntity
{
    public BannerView? bannerView;

    /// <summary>Replaces the present banner with a new one and loads it.</summary>
    public void SetAd(AdSize size, AdPosition position)
    {
        bannerView?.Destroy();
        bannerView = new BannerView(unitID, size, position);
        bannerView.LoadAd(GetRequest());
    }

    public void HideAd() => bannerView?.Hide();

    public void ShowAd() => bannerView?.Show();
}
