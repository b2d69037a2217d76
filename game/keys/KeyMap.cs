using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The game's keys and controller buttons, as the touches they stand for (see <see cref="Controls"/> for which does
/// what): Escape or B backs out of the top-most panel (or asks to go back to the title on a plain view), the arrows,
/// A / D / S and the shoulder buttons press the navigation buttons, 1 to 9 tap the owned items and the triggers step
/// through them, Tab / Shift+Tab, the d-pad and the stick move the focus and Enter or A taps it, Space or X held
/// shows the hotspots, M switches the sound, Y opens the hints, Start the settings. A key does only what a touch
/// could do at that moment. F11 and F12 belong to the window.
/// </summary>
public static class KeyMap
{
    /// <summary>While set, the next key or button goes here instead (the settings panel giving an action a new one).</summary>
    public static Func<Key?, PadButton?, bool>? Capture { get; set; }

    /// <summary>Listens to the keys and buttons of the host just started; puts up the hotspot overlay and the focus ring.</summary>
    public static void Install()
    {
        Capture = null;
        Keyboard.OnPress(Press);
        Gamepad.OnPress(Press);
        Gamepad.OnRelease(Release);
        HotspotOverlay.Ensure();
        FocusRing.Ensure();
    }

    public static void Press(Key key)
    {
        if (Capture is { } capture && capture(key, null)) return;
        if (Controls.ActionOf(key) is { } action) Do(action);
        else if (Keyboard.Digit(key) is { } n && Kit() != null) EG_Main.iMng.itemIconPanel?.TapIcon(n);
    }

    public static void Press(PadButton button)
    {
        if (Capture is { } capture && capture(null, button)) return;
        if (Controls.StickWay(button) is { } way)
        {
            // The stick's first tilt moves the focus; held on, the ring frees itself (FocusRing).
            if (FocusRing.Get is { Free: false } ring) ring.Move(way);
            return;
        }
        if (Controls.ActionOf(button) is not { } action) return;
        // A held on the free pointer presses there until let go, so a drag can follow the stick.
        if (action == GameAction.Activate && FocusRing.Get is { } free && free.PressFree()) return;
        Do(action);
    }

    public static void Release(PadButton button)
    {
        if (Controls.ActionOf(button) == GameAction.Activate) FocusRing.Get?.ReleaseFree();
    }

    public static void Do(GameAction action)
    {
        switch (action)
        {
            case GameAction.Back: Back(); break;
            case GameAction.TurnLeft: Navigate("LEFT"); break;
            case GameAction.TurnRight: Navigate("RIGHT"); break;
            case GameAction.StepBack: Navigate("BACK"); break;
            case GameAction.Sound: SwitchSound(); break;
            case GameAction.FocusNext: FocusRing.Get?.Step(Keyboard.IsHeld(Key.Shift) ? -1 : 1); break;
            case GameAction.Activate: FocusRing.Get?.Activate(); break;
            case GameAction.FocusUp: FocusRing.Get?.Move(FocusDirection.Up); break;
            case GameAction.FocusDown: FocusRing.Get?.Move(FocusDirection.Down); break;
            case GameAction.FocusLeft: FocusRing.Get?.Move(FocusDirection.Left); break;
            case GameAction.FocusRight: FocusRing.Get?.Move(FocusDirection.Right); break;
            case GameAction.Hints: Hints(); break;
            case GameAction.Menu: Menu(); break;
            case GameAction.ItemNext: StepItem(1); break;
            case GameAction.ItemPrevious: StepItem(-1); break;
            case GameAction.ShowHotspots: break; // held, not pressed (HotspotOverlay)
        }
    }

    /// <summary>The kit root of a started game scene, or null (title, ending, a scene still loading).</summary>
    static EG_Main? Kit() => EG_Main.Find() is { sMng: not null } kit ? kit : null;

    static void Back()
    {
        // A full-screen advert covers everything: Escape is its close button, where a touch on that button would go.
        if (AdService.ShowingCardClose() is { } close)
        {
            if (Pointer.TakesTouch(close.SceneObject)) close.OnPointerClick();
            return;
        }
        if (MovieSkip.Offered is { } skip)
        {
            skip.Skip();
            return;
        }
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

    /// <summary>The hint button, as a tap on it would: only while nothing lies over it.</summary>
    static void Hints()
    {
        if (Kit() != null && SceneManager.FindObjectOfType<MenuPanel>() is { hint_btn: { } hint } && Pointer.TakesTouch(hint))
            Pointer.Tap(hint.Transform.WorldCentre);
    }

    /// <summary>Opens the settings over a screen that takes touches, and closes them again.</summary>
    static void Menu()
    {
        if (SceneManager.FindObjectOfType<SettingsPanel>() is { IsOpen: true } open)
        {
            open.Close();
            return;
        }
        if (SceneManager.Current is not { } scene || MyPanels.TopMost(scene.Root) != null) return;
        if (Kit() != null && (EG_Main.vMng.viewPanel is not { } views || !Pointer.TakesInput(views.SceneObject))) return;
        if (scene.Name is "GameScene" or "TitleScene") SettingsPanel.Open();
    }

    /// <summary>The triggers: a tap on the owned icon after (or before) the selected one, going round.</summary>
    static void StepItem(int step)
    {
        if (Kit() == null || EG_Main.iMng.itemIconPanel is not { } strip) return;
        int count = strip.ownItemIDs.Count;
        if (count == 0) return;
        int at = strip.ownItemIDs.IndexOf(strip.selectedItemID);
        int next = at < 0 ? (step > 0 ? 0 : count - 1) : ((at + step) % count + count) % count;
        if (next == at) return; // the one item, already selected: stepping must not open its close-up
        strip.TapIcon(next + 1);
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
