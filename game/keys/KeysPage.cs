using Engine;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The keys page of how to play: its seven rows name the keys as they are now (the player may have changed them),
/// or, while a controller is in use, its buttons. Each row is a key label ("Key_N") and what it does ("Does_N"), each
/// with its Japanese and English text.
/// </summary>
public sealed class KeysPage : Component
{
    public const int Rows = 7;

    bool shownPad;
    ActionBindings? shownKeys;

    public override void OnCreate() => Show();

    public override void OnUpdate()
    {
        if (Gamepad.InUse != shownPad || !ReferenceEquals(Settings.Keys, shownKeys)) Show();
    }

    void Show()
    {
        shownPad = Gamepad.InUse;
        shownKeys = Settings.Keys;
        var rows = shownPad ? PadRows() : KeyRows();
        for (int i = 0; i < Rows; i++)
        {
            Set("Key_" + (i + 1), rows[i].Key, rows[i].Key);
            Set("Does_" + (i + 1), rows[i].Ja, rows[i].En);
        }
    }

    void Set(string row, string ja, string en)
    {
        if (SceneObject.FindChild(row) is not { } o) return;
        if (o.FindChild("jp")?.GetComponent<TextLabel>() is { } j) j.Text = ja;
        if (o.FindChild("en")?.GetComponent<TextLabel>() is { } e) e.Text = en;
    }

    static string K(GameAction a) => string.Join(" ", Controls.KeysOf(a).Select(Controls.Name));

    static string P(GameAction a) => string.Join(" ", Controls.PadsOf(a).Select(Controls.Name));

    /// <summary>The keyboard's rows; with the default keys they read as the page was written.</summary>
    public static (string Key, string Ja, string En)[] KeyRows() =>
    [
        (K(GameAction.Back), "いちばん上の画面を閉じる。部屋ではタイトルに戻る確認", "Close what is on top; on a view, back to the title?"),
        (Controls.KeysOf(GameAction.TurnLeft).SequenceEqual([Key.Left, Key.A]) && Controls.KeysOf(GameAction.TurnRight).SequenceEqual([Key.Right, Key.D])
            && Controls.KeysOf(GameAction.StepBack).SequenceEqual([Key.Down, Key.S])
                ? (Device.IsJapanese ? "矢印キー・A D S" : "Arrows, A D S")
                : $"{K(GameAction.TurnLeft)} · {K(GameAction.TurnRight)} · {K(GameAction.StepBack)}",
            "左・右を向く、一歩下がる", "Turn left, turn right, step back"),
        ("1 – 9", "アイテムをタップ：選ぶ、もう一度で拡大", "Tap an item: select it, then look closer"),
        ($"{K(GameAction.FocusNext)} · {K(GameAction.Activate)}", "フォーカスを移す（Shift で戻る）・タップする", "Move the focus (Shift: back), tap it"),
        (K(GameAction.ShowHotspots), "押している間、触れる所を表示", "Hold to show what you can touch"),
        (K(GameAction.Sound), "音のオン・オフ", "Sound on or off"),
        ("F11 · F12", "フルスクリーン・スクリーンショット", "Full screen · save a screenshot"),
    ];

    /// <summary>The controller's rows.</summary>
    public static (string Key, string Ja, string En)[] PadRows() =>
    [
        (P(GameAction.Back), "いちばん上の画面を閉じる。部屋ではタイトルに戻る確認", "Close what is on top; on a view, back to the title?"),
        ($"{P(GameAction.TurnLeft)} · {P(GameAction.TurnRight)}", "左・右を向く", "Turn left, turn right"),
        ($"{P(GameAction.ItemPrevious)} · {P(GameAction.ItemNext)}", "アイテムを順に選ぶ", "Step through the items"),
        ($"D-pad · {P(GameAction.Activate)}", "フォーカスを移す・タップする。スティック長押しで自由に指す", "Move the focus, tap it; hold the stick to point freely"),
        (P(GameAction.ShowHotspots), "押している間、触れる所を表示", "Hold to show what you can touch"),
        (P(GameAction.Hints), "ヒント", "Hints"),
        (P(GameAction.Menu), "設定", "Settings"),
    ];
}
