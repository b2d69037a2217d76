using Engine;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The title screen's buttons.</summary>
public sealed class TitlePanel : Component
{
    public TitleScene title_scene = null!;
    public CreditPanel credit_panel = null!;
    public NewGamePanel newgame_panel = null!;
    public SaveSelectPanel saveselect_panel = null!;
    public Button? loadGame_Btn;
    public SceneObject fade_black = null!;
    public SceneObject ad_btn = null!;

    public override void OnCreate()
    {
        // Consent is never asked on a Japanese device, so there is nothing to reopen there.
        ad_btn.SetActive(false);
        if (!Device.IsJapanese) ad_btn.SetActive(true);
    }

    public void Touch_NewGame_Btn()
    {
        TitleScene.isLoadGame = false;
        MySound.Play("Click", "");
        BlackSwitch.Run(fade_black, () =>
        {
            // A game whose mark is damaged is a game too: the slot panel asks before it is replaced.
            if (MyEscGameKit.EG_SaveCheck.HoldsGame(1) || MyEscGameKit.EG_SaveCheck.HoldsGame(2))
                OpenSaveSelect();
            else
            {
                newgame_panel.slot_no = 1;
                newgame_panel.SceneObject.SetActive(true);
            }
        });
    }

    public void Touch_LoadGame_Btn()
    {
        // Set before the panel opens, because Init picks the heading and the state of empty cards
        // from it.
        TitleScene.isLoadGame = true;
        MySound.Play("Click", "");
        BlackSwitch.Run(fade_black, OpenSaveSelect);
    }

    void OpenSaveSelect()
    {
        saveselect_panel.SceneObject.SetActive(true);
        // Run at each opening, so the cards follow the current mode and what the store holds now.
        saveselect_panel.Init();
    }

    public void Touch_Info_Btn()
    {
        MySound.Play("Click", "");
        Browser.Open(Config.INFO_TWITTER_URL);
    }

    public void Touch_Review_Btn()
    {
        MySound.Play("Click", "");
        Browser.Open(AppLinks.StoreUrl);
    }

    public void Touch_Share_Btn()
    {
        MySound.Play("Click", "");
        ShareSheet.Share(ShareText(), AppLinks.StoreUrl);
    }

    /// <summary>The greeting, a space, the app's title and the hashtag.</summary>
    public static string ShareText() =>
        (Device.IsJapanese ? "危険をかいくぐり脱出しよう！" : "Escape from this room!") + " " + AppLinks.AppTitle + AppLinks.ShareTail;

    /// <summary>Ends the game (the save is written as on any quit).</summary>
    public void Touch_Quit_Btn()
    {
        MySound.Play("Click", "");
        Application.Quit();
    }

    public void Touch_Credit_Btn()
    {
        MySound.Play("Click", "");
        credit_panel.SceneObject.SetActive(true);
    }

    public void Touch_AD_Btn()
    {
        MySound.Play("Click", "");
        // True tells the form it is being reopened; the title's own first request passes false.
        title_scene.Show_GDPR_Consent_Form_Popup(true);
    }
}
