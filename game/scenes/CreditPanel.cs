using Engine;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The credits over the title, with the version and links to the maker's pages. A touch anywhere closes it.</summary>
public sealed class CreditPanel : Component, IClosable
{
    public TextLabel txt_version = null!;

    public override void OnCreate() => txt_version.Text = "v" + Device.AppVersion;

    public void Touch_Panel()
    {
        MySound.Play("Click", "");
        SceneObject.SetActive(false);
    }

    public bool IsOpen => SceneObject.ActiveInHierarchy;

    public void Close() => Touch_Panel();

    /// <summary>The settings over the credits (Escape or a touch beside them comes back here).</summary>
    public void Touch_Settings() => SettingsPanel.Open();

    public void Touch_Website_Link() => OpenLink(Config.WEB_SITE_URL);

    public void Touch_Twitter_Link() => OpenLink(Config.INFO_TWITTER_URL);

    public void Touch_Privacy_Pollicy_Link() => OpenLink(Config.PRIVACY_POLLICY_URL);

    static void OpenLink(string url)
    {
        MySound.Play("Click", "");
        Browser.Open(url);
    }
}
