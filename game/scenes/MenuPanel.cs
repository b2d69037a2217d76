/*
 * Wires up the game scene's top bar when the scene starts and answers its buttons. OnStart hides
 * the three panels and gives the back-to-title popup its two actions, so the home button only has
 * to show that popup. Hints go through the kit's static hint manager, while how to play opens
 * through its own Show, which resets it to page 1.
 */
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The game scene's top bar: back to the title (asks first), hints, sound on/off, how to play.</summary>
public sealed class MenuPanel : Component
{
    public HowToPlayPanel? howToPlayPanel;
    public MyPopup? backToTitlePanel;
    public EG_HintPanel? hintPanel;
    public SceneObject? fade_black;
    public SceneObject? sound_btn_on;
    public SceneObject? sound_btn_off;
    public SceneObject? home_btn;
    public SceneObject? hint_btn;
    public SceneObject? sound_btn;
    public SceneObject? howToPlah_btn;
    public SceneObject? debug_txt;

    public override void OnStart()
    {
        howToPlayPanel?.SceneObject.SetActive(false);
        if (backToTitlePanel != null)
        {
            var popup = backToTitlePanel;
            popup.SceneObject.SetActive(false);
            // Button 0 leaves for the title, and the scene loads only when the 0.2 s fade to black
            // calls back. Without a cover there is no callback to wait for, so it loads at once.
            popup.Set_Button_Action(0, () =>
            {
                if (fade_black != null) MyFade.FadeIn(fade_black, 0, 0.2f, () => SceneManager.Load("TitleScene"));
                else SceneManager.Load("TitleScene");
            });
            popup.Set_Button_Action(1, () => popup.SceneObject.SetActive(false));
        }
        hintPanel?.SceneObject.SetActive(false);
        // The second search also finds a kit root that is inactive; with none at all the debug
        // text stays hidden.
        var kit = EG_Main.Find() ?? SceneManager.FindObjectOfType<EG_Main>(includeInactive: true);
        debug_txt?.SetActive(kit != null && kit.debug);
    }

    public void Touch_Home_Btn()
    {
        MySound.Play("Click", "");
        backToTitlePanel?.SceneObject.SetActive(true);
    }

    public void Touch_Hint_Btn()
    {
        MySound.Play("Click", "");
        EG_Main.hMng.SwitchPanel();
    }

    public void Touch_Sound_Btn()
    {
        var player = MySound.Get;
        if (player != null && player.isMuted)
        {
            // The click starts muted and is unmuted with the rest, so it is heard.
            MySound.Play("Click", "");
            sound_btn_on?.SetActive(true);
            sound_btn_off?.SetActive(false);
            MySound.UnMute();
        }
        else
        {
            // Also reached when there is no sound player, so the button then changes to its off
            // picture.
            MySound.Mute();
            sound_btn_on?.SetActive(false);
            sound_btn_off?.SetActive(true);
        }
    }

    public void Touch_HTP_Btn()
    {
        MySound.Play("Click", "");
        howToPlayPanel?.Show();
    }
}
