using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The game's keys, as the touches they stand for: Escape backs out of the top-most panel (or asks to go back to the
/// title on a plain view), the arrows and A / D / S press the navigation buttons, 1 to 9 tap the owned items, Space
/// or Tab held shows the hotspots, M switches the sound. A key does only what a touch could do at that moment.
/// F11 and F12 belong to the window.
/// </summary>
public static class KeyMap
{
    /// <summary>Listens to the keys of the host just started and puts up the hotspot overlay.</summary>
    public static void Install()
    {
        Keyboard.OnPress(Press);
        HotspotOverlay.Ensure();
    }

    public static void Press(Key key)
    {
        switch (key)
        {
            case Key.Escape: Back(); break;
            case Key.Left or Key.A: Navigate("LEFT"); break;
            case Key.Right or Key.D: Navigate("RIGHT"); break;
            case Key.Down or Key.S: Navigate("BACK"); break;
            case Key.M: SwitchSound(); break;
            default:
                if (Keyboard.Digit(key) is { } n && Kit() != null) EG_Main.iMng.itemIconPanel?.TapIcon(n);
                break;
        }
    }

    /// <summary>The kit root of a started game scene, or null (title, ending, a scene still loading).</summary>
    static EG_Main? Kit() => EG_Main.Find() is { sMng: not null } kit ? kit : null;

    static void Back()
    {
        if (MyPanels.CloseTopMost() != MyPanels.Result.NothingOpen) return;
        // A plain view: the home button, as long as the view itself takes touches (no movie or scripted move).
        if (Kit() == null || SceneManager.FindObjectOfType<MenuPanel>() is not { home_btn: { } home } menu) return;
        if (EG_Main.vMng.viewPanel is { } views && Pointer.TakesInput(views.SceneObject) && Pointer.TakesTouch(home))
            menu.Touch_Home_Btn();
    }

    static void Navigate(string button)
    {
        if (Kit() != null) EG_Main.vMng.viewUIPanel?.PressButton(button);
    }

    static void SwitchSound()
    {
        if (SceneManager.FindObjectOfType<MenuPanel>() is { } menu)
        {
            if (menu.sound_btn == null || Pointer.TakesInput(menu.sound_btn)) menu.Touch_Sound_Btn();
            return;
        }
        if (MySound.Get is not { } player) return;
        if (player.isMuted) MySound.UnMute();
        else MySound.Mute();
    }
}
