using System.Numerics;
using Engine;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// Each action's keys and controller buttons, changed one at a time from the settings: a tap on a key (or button)
/// waits for the next key (or button) pressed and gives it to that action, unless another action has it (refused,
/// with a message) or it belongs to the window, the digits or the stick. Escape or B waits no longer; "Defaults"
/// gives every action its own keys and buttons again. Kept in talvir-settings.json at once.
/// </summary>
public sealed class KeyBindingsPanel : Component, IClosable
{
    public const string ObjectName = "Key_Bindings_Panel";
    const float RowStep = 70, FirstRow = 500;

    static readonly Color Cream = Color.Hex("#e9e2cf"), Amber = Color.Hex("#e0b31a"), Grey = Color.Hex("#a3abb3"),
        Chip = Color.Hex("#2b2f33"), Waiting = Color.Hex("#6e3b22");

    readonly Dictionary<GameAction, (TextLabel Keys, TextLabel Pads, Image KeyChip, Image PadChip)> rows = new();
    TextLabel message = null!;
    GameAction? waitingFor;
    bool waitingForPad, builtJa;

    static bool Ja => Device.IsJapanese;

    /// <summary>The message under the rows: what the last change did, or why it was refused.</summary>
    public string Message => message.Text;

    public bool IsWaiting => waitingFor != null;

    public static KeyBindingsPanel? Open()
    {
        var root = SceneManager.Current?.Root;
        if (root == null) return null;
        MySound.Play("Click", "");
        // Built again in a language chosen since.
        if (root.FindChild(ObjectName) is { } old && old.GetComponent<KeyBindingsPanel>() is { } built && built.builtJa != Ja)
        {
            old.Name = ObjectName + "_Old";
            old.Destroy();
        }
        var obj = root.FindChild(ObjectName) ?? Build(root);
        obj.SetActive(true);
        obj.SetAsLastSibling();
        var panel = obj.GetComponent<KeyBindingsPanel>()!;
        panel.Say("");
        panel.Refresh();
        return panel;
    }

    public bool IsOpen => SceneObject.ActiveInHierarchy;

    public void Close()
    {
        MySound.Play("Click", "");
        StopWaiting();
        SceneObject.SetActive(false);
    }

    public override void OnDestroy() => StopWaiting();

    /// <summary>A tap on an action's key: the next key pressed is the action's.</summary>
    public void Touch_Key(GameAction action) => Wait(action, pad: false);

    public void Touch_Pad(GameAction action) => Wait(action, pad: true);

    public void Touch_Defaults()
    {
        MySound.Play("Click", "");
        StopWaiting();
        Controls.RestoreDefaults();
        Refresh();
        Say(Ja ? "キーとボタンを初期設定に戻しました" : "Every key and button is back to its default");
    }

    void Wait(GameAction action, bool pad)
    {
        MySound.Play("Click", "");
        waitingFor = action;
        waitingForPad = pad;
        KeyMap.Capture = Heard;
        Refresh();
        Say(pad
            ? (Ja ? $"「{Controls.Caption(action)}」のボタンを押してください（B でやめる）" : $"Press a button for \"{Controls.Caption(action)}\" (B: keep it)")
            : (Ja ? $"「{Controls.Caption(action)}」のキーを押してください（Esc でやめる）" : $"Press a key for \"{Controls.Caption(action)}\" (Esc: keep it)"));
    }

    /// <summary>The next key or button while one is awaited; true when it was taken here.</summary>
    bool Heard(Key? key, PadButton? button)
    {
        if (waitingFor is not { } action || !IsOpen)
        {
            StopWaiting();
            return false;
        }
        // The other kind, or the way out, ends the wait and does nothing else.
        if (waitingForPad ? button is not { } b || b == PadButton.B : key is not { } k || k == Key.Escape)
        {
            StopWaiting();
            Refresh();
            Say(Ja ? "変更しませんでした" : "Nothing changed");
            return true;
        }
        string? refused = waitingForPad ? Controls.Bind(action, button!.Value) : Controls.Bind(action, key!.Value);
        StopWaiting();
        Refresh();
        string name = waitingForPad ? Controls.Name(button!.Value) : Controls.Name(key!.Value);
        Say(refused ?? (Ja ? $"{name} で「{Controls.Caption(action)}」" : $"{name} now does \"{Controls.Caption(action)}\""));
        if (refused != null) MySound.Play("Click", "");
        return true;
    }

    void StopWaiting()
    {
        waitingFor = null;
        if (KeyMap.Capture == Heard) KeyMap.Capture = null;
    }

    void Say(string text) => message.Text = text;

    void Refresh()
    {
        foreach (var (action, (keys, pads, keyChip, padChip)) in rows)
        {
            bool keyWaits = waitingFor == action && !waitingForPad, padWaits = waitingFor == action && waitingForPad;
            keys.Text = keyWaits ? "…" : Controls.KeysLabel(action);
            pads.Text = padWaits ? "…" : Controls.PadsLabel(action);
            keyChip.Color = keyWaits ? Waiting : Chip;
            padChip.Color = padWaits ? Waiting : Chip;
        }
    }

    static SceneObject Build(SceneObject root)
    {
        var obj = SettingsPanel.Child(root, ObjectName, Vector2.Zero, new Vector2(1080, 1920));
        obj.AddComponent(new Image { Picture = "Images/UI/Popup_Dim" });
        var panel = obj.AddComponent<KeyBindingsPanel>();
        panel.builtJa = Ja;
        obj.AddComponent<PointerEvents>().Down.Add(panel.Close);

        var window = SettingsPanel.Child(obj, "Window", Vector2.Zero, new Vector2(960, 1500));
        window.AddComponent(new Image { Picture = "Images/UI/Popup_L" });
        window.AddComponent<Button>(); // touches on the window stay in it
        SettingsPanel.Text(window, "Heading", new Vector2(0, 672), new Vector2(700, 80), Ja ? "キーとボタン" : "Keys and buttons", 48, Amber);
        var close = SettingsPanel.Child(window, "Close_Btn", new Vector2(402, 672), new Vector2(140, 140));
        close.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        close.AddComponent(new Image { Picture = "Images/UI/Btn_Close" });
        close.AddComponent<Button>().OnClick.Add(panel.Close);

        SettingsPanel.Text(window, "Keys_Head", new Vector2(50, 572), new Vector2(230, 50), Ja ? "キーボード" : "Keyboard", 30, Grey);
        SettingsPanel.Text(window, "Pads_Head", new Vector2(295, 572), new Vector2(230, 50), Ja ? "コントローラー" : "Controller", 30, Grey);
        float y = FirstRow;
        foreach (var action in Controls.All)
        {
            var caption = SettingsPanel.Text(window, action + "_Caption", new Vector2(-255, y), new Vector2(350, 64), Controls.Caption(action), 30, Cream);
            caption.Align = TextAlign.Left;
            var (keyChip, keys) = ChipButton(window, action + "_Keys", new Vector2(50, y), () => panel.Touch_Key(action));
            var (padChip, pads) = ChipButton(window, action + "_Pads", new Vector2(295, y), () => panel.Touch_Pad(action));
            panel.rows[action] = (keys, pads, keyChip, padChip);
            y -= RowStep;
        }
        panel.message = SettingsPanel.Text(window, "Message", new Vector2(0, -600), new Vector2(860, 60), "", 30, Amber);
        var defaults = SettingsPanel.Child(window, "Defaults_Btn", new Vector2(0, -680), new Vector2(400, 120));
        defaults.Transform.LocalScale = new Vector3(0.7f, 0.7f, 1);
        defaults.AddComponent(new Image { Picture = "Images/UI/Btn_Mid" });
        defaults.AddComponent<Button>().OnClick.Add(panel.Touch_Defaults);
        defaults.AddComponent<Fluffy_Btn>();
        SettingsPanel.Text(defaults, "Label", new Vector2(0, 5), new Vector2(330, 90), Ja ? "初期設定" : "Defaults", 44, Cream);
        return obj;
    }

    static (Image, TextLabel) ChipButton(SceneObject window, string name, Vector2 pos, Action touch)
    {
        var chip = SettingsPanel.Child(window, name, pos, new Vector2(230, 58));
        var image = new Image { Color = Chip };
        chip.AddComponent(image);
        chip.AddComponent<Button>().OnClick.Add(touch);
        var label = SettingsPanel.Text(chip, "Label", Vector2.Zero, new Vector2(222, 54), "", 29, Cream);
        return (image, label);
    }
}
