/*
 * Gives actions new keys and controller buttons in a running game, and checks the panel's message,
 * the bindings in Controls and what the input then does in play. Most tests go through Opened, tap
 * the chip of an action and press the new input; the others use Controls.Bind, Settings.Keys, or
 * Tab and Enter alone. The bindings are shared state, so a change counts at once for the whole
 * game. The settings file is read only after a forced Settings.Flush.
 */
using Engine;
using TALVIR_2.Tests.Rooms;

namespace TALVIR_2.Tests.Keys;

/// <summary>Keys and controller buttons given to other actions from the settings: kept, refused on a conflict, reset.</summary>
public class KeyBindingsTests
{
    /// <summary>
    /// Path prefix of the panel's parts; an action's chip is its name with _Keys or _Pads after it.
    /// </summary>
    const string Panel = KeyBindingsPanel.ObjectName + "/Window/";

    /// <summary>
    /// Goes from the room through the settings to the keys panel as a player would. The game is
    /// returned still running, so the caller has to dispose it.
    /// </summary>
    static (RoomsGame Game, KeyBindingsPanel Panel) Opened(string language = "en")
    {
        var game = KeyGame.InFrontRoom();
        // Set before the panels are opened, so that their texts and messages are in this language.
        Device.Language = language;
        SettingsPanel.Open();
        game.Host.Step();
        game.Host.Tap(SettingsPanel.ObjectName + "/Window/Keys_Btn");
        var panel = game.Host.Object(KeyBindingsPanel.ObjectName).GetComponent<KeyBindingsPanel>()!;
        Assert.True(panel.IsOpen);
        return (game, panel);
    }

    static string Label(RoomsGame game, string chip) => game.Host.Object(Panel + chip + "/Label").GetComponent<TextLabel>()!.Text;

    [Fact]
    public void A_new_key_does_the_action_the_old_ones_no_longer_and_it_is_kept_in_the_settings_file()
    {
        var (game, panel) = Opened();
        // Takes over disposal of the game, since a using declaration can't take the pair apart
        // itself.
        using var _ = game;
        game.Host.Tap(Panel + "TurnLeft_Keys");
        Assert.True(panel.IsWaiting);
        Assert.Equal("…", Label(game, "TurnLeft_Keys"));
        game.Host.Press(Key.Q);
        Assert.False(panel.IsWaiting);
        Assert.Equal("Q", Label(game, "TurnLeft_Keys"));
        Assert.Equal("Q now does \"Turn left\"", panel.Message);

        // Each Escape closes one panel, and both must be gone before a key can turn the view.
        game.Host.Press(Key.Escape); // the keys panel
        game.Host.Press(Key.Escape); // the settings
        game.Host.Press(Key.Left);
        // The old key no longer turns: the view is still the one the game started in.
        Assert.Equal("Room_Front", game.ViewID);
        game.Host.Press(Key.Q);
        Assert.Equal("Room_Left", game.ViewID);

        Settings.Flush(force: true);
        // Reads the file back instead of asking Controls, so the check covers what was really
        // written.
        var kept = Settings.Read(Settings.FilePath!, log: false).Keys;
        Assert.True(kept.TryGet("TurnLeft", out var keys, out var pads));
        Assert.Equal([Key.Q], keys);
        // Only the key was changed, but the entry holds keys and buttons together, so the button
        // is kept with it.
        Assert.Equal([PadButton.LB], pads);
        // Actions left at their defaults get no entry.
        Assert.Equal(["TurnLeft"], kept.Actions);
    }

    [Theory]
    [InlineData("Sound_Keys", Key.Escape, "Nothing changed")] // Escape while a key is awaited: no change
    [InlineData("Sound_Keys", Key.Tab, "Tab already does \"Next (Shift: before)\"")]
    [InlineData("Sound_Keys", Key.F11, "F11 belongs to the window")]
    [InlineData("Sound_Keys", Key.Digit4, "The digits pick the items")]
    [InlineData("Sound_Keys", Key.Shift, "Shift goes with Tab")]
    [InlineData("Sound_Keys", Key.M, "M now does \"Sound on or off\"")] // its own key again: no conflict
    public void A_key_another_action_or_the_window_has_is_refused_with_a_message(string chip, Key key, string message)
    {
        var (game, panel) = Opened();
        using var _ = game;
        game.Host.Tap(Panel + chip);
        game.Host.Press(key);
        Assert.Equal(message, panel.Message);
        // True in every case: a refusal leaves the binding alone, and the last case gives M back
        // to its own action.
        Assert.Equal([Key.M], Controls.KeysOf(GameAction.Sound));
        // Matters most for Escape, which ends the waiting here and must not close the panel as
        // well.
        Assert.True(panel.IsOpen);
        // The refused Tab was not taken from the action that has it.
        Assert.Equal(GameAction.FocusNext, Controls.ActionOf(Key.Tab));
    }

    [Fact]
    public void A_controller_button_is_given_the_same_way_and_a_conflict_is_refused_in_japanese_too()
    {
        var (game, panel) = Opened("ja");
        using var _ = game;
        game.Host.Tap(Panel + "Hints_Pads");
        game.Host.Press(Key.M); // a key while a button is awaited: nothing changes
        Assert.Equal([PadButton.Y], Controls.PadsOf(GameAction.Hints));
        // The chip is tapped again before each try, because the try before has ended the waiting.
        game.Host.Tap(Panel + "Hints_Pads");
        game.Host.Press(PadButton.RB);
        Assert.Equal("RB は「右を向く」に使われています", panel.Message);
        game.Host.Tap(Panel + "Hints_Pads");
        game.Host.Press(PadButton.StickUp);
        Assert.Equal("スティックはフォーカス用です", panel.Message);
        game.Host.Tap(Panel + "Hints_Pads");
        // No other action has this button, so it is accepted and replaces Y.
        game.Host.Press(PadButton.Select);
        Assert.Equal([PadButton.Select], Controls.PadsOf(GameAction.Hints));

        game.Host.Press(PadButton.B);
        game.Host.Press(PadButton.B);
        Assert.False(game.Shown(SettingsPanel.ObjectName));
        game.Host.Press(PadButton.Y);
        Assert.False(game.Shown("EG_Main/EG_HintPanel"));
        game.Host.Press(PadButton.Select);
        game.Host.Run(0.3f);
        Assert.True(game.Shown("EG_Main/EG_HintPanel"));
    }

    [Fact]
    public void Defaults_give_every_action_its_own_keys_again_and_the_file_keeps_none()
    {
        var (game, panel) = Opened();
        using var _ = game;
        // Changes one key and one button, so that the reset is tested on both kinds.
        game.Host.Tap(Panel + "Activate_Keys");
        game.Host.Press(Key.E);
        game.Host.Tap(Panel + "Menu_Pads");
        game.Host.Press(PadButton.Select);
        Assert.False(Controls.IsDefault);
        game.Host.Tap(Panel + "Defaults_Btn");
        Assert.True(Controls.IsDefault);
        Assert.Equal("Enter", Label(game, "Activate_Keys"));
        Assert.Equal("Start", Label(game, "Menu_Pads"));
        Assert.Equal("Every key and button is back to its default", panel.Message);
        Settings.Flush(force: true);
        // With nothing but defaults, the whole entry is left out of the file.
        Assert.DoesNotContain("\"keys\"", File.ReadAllText(Settings.FilePath!));
    }

    [Fact]
    public void The_keys_page_names_the_keys_as_they_are_and_the_controller_s_buttons_while_one_is_in_use()
    {
        using var game = KeyGame.InFrontRoom();
        game.Host.Tap("Menu_Bar/HowToPlay_Btn");
        // Each tap turns to the next page, so the three must come in this order to reach the
        // fourth.
        foreach (var page in (string[])["Page_1", "Page_2", "Page_3"]) game.Host.Tap("HowToPlay_Panel/" + page);
        // Looks the label up at each call, so the same row can be read again after a change.
        string Row(int n) => game.Host.Object($"HowToPlay_Panel/Page_4/Key_{n}/en").GetComponent<TextLabel>()!.Text;
        Assert.Equal(["Esc", "Arrows, A D S", "1 – 9", "Tab · Enter", "Space", "M", "F11 · F12"], Enumerable.Range(1, 7).Select(Row));

        // Null means that the key was accepted.
        Assert.Null(Controls.Bind(GameAction.ShowHotspots, Key.H));
        // The page shows the new key after the next frame.
        game.Host.Step();
        Assert.Equal("H", Row(5));

        // Any controller input turns the names to buttons, and the key press further down turns
        // them back.
        game.Host.Press(PadButton.DpadDown);
        Assert.Equal(["B", "LB · RB", "LT · RT", "D-pad · A", "X", "Y", "Start"], Enumerable.Range(1, 7).Select(Row));
        game.Host.Press(Key.Shift);
        Assert.Equal("Esc", Row(1));
    }

    [Fact]
    public void A_hand_written_file_s_key_for_two_actions_does_the_first_and_the_window_s_keys_stay_the_window_s()
    {
        using var game = KeyGame.InFrontRoom();
        // Set directly, past the panel's refusals, as a file edited by hand would be. Of Sound's
        // three keys only Escape is kept: F11 belongs to the window and the digits pick items.
        Settings.Keys = ActionBindings.Empty.With("Sound", [Key.Escape, Key.F11, Key.Digit1], []).With("Nonsense", [Key.Q], []);
        Assert.Equal([Key.Escape], Controls.KeysOf(GameAction.Sound));
        // Both actions now list Escape, and Back is the one it does.
        Assert.Equal(GameAction.Back, Controls.ActionOf(Key.Escape));
        // No action has the name Nonsense, so its key does nothing.
        Assert.Null(Controls.ActionOf(Key.Q));
        game.Host.Press(Key.Escape);
        Assert.True(game.Shown("BackToTitle_Popup"));
    }

    /// <summary>Tab until the focus is on the object, then Enter: a keyboard alone.</summary>
    static void TabTo(RoomsGame game, string path)
    {
        var target = game.Host.Object(path);
        var ring = FocusRing.Get!;
        // Asks for a visible ring as well, because Enter on a hidden one would only show it. The
        // limit of 80 presses turns an unreachable object into a failure that names its path.
        for (int i = 0; i < 80 && !(ring.Shown && ring.Target == target); i++) game.Host.Press(Key.Tab);
        Assert.True(ring.Target == target, $"Tab does not reach {path}");
        game.Host.Press(Key.Enter);
        game.Host.Run(0.4f);
    }

    [Fact]
    public void The_keyboard_alone_reaches_the_keys_from_how_to_play_and_gives_an_action_a_new_one()
    {
        using var game = KeyGame.InFrontRoom();
        TabTo(game, "Menu_Bar/HowToPlay_Btn");
        foreach (var page in (string[])["Page_1", "Page_2", "Page_3"]) TabTo(game, "HowToPlay_Panel/" + page);
        TabTo(game, "HowToPlay_Panel/Page_4/Settings_Btn");
        TabTo(game, SettingsPanel.ObjectName + "/Window/Keys_Btn");
        TabTo(game, Panel + "Sound_Keys");
        game.Host.Press(Key.N);
        Assert.Equal([Key.N], Controls.KeysOf(GameAction.Sound));
        // One Escape for each of the three layers, the last opened closing first.
        for (int i = 0; i < 3; i++) game.Host.Press(Key.Escape); // the keys, the settings, how to play
        Assert.False(game.Shown("HowToPlay_Panel"));
        // Back in the room, the new key must work in play and not just stand in the bindings.
        game.Host.Press(Key.N);
        Assert.True(MyGameKit.MySound.Get!.isMuted);
    }
}
