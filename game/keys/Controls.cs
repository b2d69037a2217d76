using Engine;

namespace TALVIR_2;

/// <summary>
/// Which keys and controller buttons do which action: the defaults, and what the player changed in the settings
/// (kept in talvir-settings.json). A key or button does one action at most; the digits, F11, F12, Shift and the
/// left stick keep their own meanings and cannot be given away.
/// </summary>
public static class Controls
{
    static readonly Dictionary<GameAction, (Key[] Keys, PadButton[] Pads)> Defaults = new()
    {
        [GameAction.Back] = ([Key.Escape], [PadButton.B]),
        [GameAction.TurnLeft] = ([Key.Left, Key.A], [PadButton.LB]),
        [GameAction.TurnRight] = ([Key.Right, Key.D], [PadButton.RB]),
        [GameAction.StepBack] = ([Key.Down, Key.S], []),
        [GameAction.FocusNext] = ([Key.Tab], []),
        [GameAction.Activate] = ([Key.Enter], [PadButton.A]),
        [GameAction.ShowHotspots] = ([Key.Space], [PadButton.X]),
        [GameAction.Sound] = ([Key.M], []),
        [GameAction.Hints] = ([], [PadButton.Y]),
        [GameAction.Menu] = ([], [PadButton.Start]),
        [GameAction.ItemPrevious] = ([], [PadButton.LT]),
        [GameAction.ItemNext] = ([], [PadButton.RT]),
        [GameAction.FocusUp] = ([], [PadButton.DpadUp]),
        [GameAction.FocusDown] = ([], [PadButton.DpadDown]),
        [GameAction.FocusLeft] = ([], [PadButton.DpadLeft]),
        [GameAction.FocusRight] = ([], [PadButton.DpadRight]),
    };

    /// <summary>The stick's four ways always move the focus (and, held, the free pointer).</summary>
    public static FocusDirection? StickWay(PadButton b) => b switch
    {
        PadButton.StickUp => FocusDirection.Up,
        PadButton.StickDown => FocusDirection.Down,
        PadButton.StickLeft => FocusDirection.Left,
        PadButton.StickRight => FocusDirection.Right,
        _ => null,
    };

    public static IReadOnlyList<GameAction> All { get; } = Enum.GetValues<GameAction>();

    public static IReadOnlyList<Key> KeysOf(GameAction a) =>
        Settings.Keys.TryGet(a.ToString(), out var keys, out _) ? keys.Where(k => Reserved(k) == null).ToArray() : Defaults[a].Keys;

    public static IReadOnlyList<PadButton> PadsOf(GameAction a) =>
        Settings.Keys.TryGet(a.ToString(), out _, out var pads) ? pads.Where(p => Reserved(p) == null).ToArray() : Defaults[a].Pads;

    public static bool IsDefault => Settings.Keys.IsEmpty;

    /// <summary>The action a key does now; a key given to two actions in a hand-written file does the first.</summary>
    public static GameAction? ActionOf(Key key)
    {
        foreach (var a in All)
            if (KeysOf(a).Contains(key)) return a;
        return null;
    }

    public static GameAction? ActionOf(PadButton button)
    {
        foreach (var a in All)
            if (PadsOf(a).Contains(button)) return a;
        return null;
    }

    public static bool IsHeld(GameAction a) => KeysOf(a).Any(Keyboard.IsHeld) || PadsOf(a).Any(Gamepad.IsHeld);

    static bool Ja => Device.IsJapanese;

    /// <summary>Why a key cannot be given to any action, or null.</summary>
    public static string? Reserved(Key key) => key switch
    {
        Key.F11 or Key.F12 => Ja ? $"{Name(key)} はウィンドウのキーです" : $"{Name(key)} belongs to the window",
        >= Key.Digit1 and <= Key.Digit9 or Key.Digit0 => Ja ? "数字キーはアイテム用です" : "The digits pick the items",
        Key.Shift => Ja ? "Shift は Tab と使います" : "Shift goes with Tab",
        _ => null,
    };

    public static string? Reserved(PadButton b) =>
        StickWay(b) != null ? (Ja ? "スティックはフォーカス用です" : "The stick moves the focus") : null;

    /// <summary>Gives the action this one key (in place of its keys); the reason when refused, else null.</summary>
    public static string? Bind(GameAction action, Key key)
    {
        if (Reserved(key) is { } why) return why;
        if (ActionOf(key) is { } other && other != action) return Conflict(Name(key), other);
        Store(action, [key], PadsOf(action));
        return null;
    }

    public static string? Bind(GameAction action, PadButton button)
    {
        if (Reserved(button) is { } why) return why;
        if (ActionOf(button) is { } other && other != action) return Conflict(Name(button), other);
        Store(action, KeysOf(action), [button]);
        return null;
    }

    static string Conflict(string what, GameAction other) =>
        Ja ? $"{what} は「{Caption(other)}」に使われています" : $"{what} already does \"{Caption(other)}\"";

    static void Store(GameAction action, IReadOnlyList<Key> keys, IReadOnlyList<PadButton> pads)
    {
        var (dk, dp) = Defaults[action];
        var next = Settings.Keys.With(action.ToString(), keys, pads);
        // An action back at its defaults needs no line in the file.
        if (keys.SequenceEqual(dk) && pads.SequenceEqual(dp)) next = Without(next, action);
        Settings.Keys = next;
    }

    static ActionBindings Without(ActionBindings b, GameAction action)
    {
        var rest = ActionBindings.Empty;
        foreach (var name in b.Actions)
            if (name != action.ToString() && b.TryGet(name, out var k, out var p)) rest = rest.With(name, k, p);
        return rest;
    }

    public static void RestoreDefaults() => Settings.Keys = ActionBindings.Empty;

    public static string Caption(GameAction a) => a switch
    {
        GameAction.Back => Ja ? "戻る・閉じる" : "Back, close",
        GameAction.TurnLeft => Ja ? "左を向く" : "Turn left",
        GameAction.TurnRight => Ja ? "右を向く" : "Turn right",
        GameAction.StepBack => Ja ? "一歩下がる" : "Step back",
        GameAction.FocusNext => Ja ? "次へ（Shift で前へ）" : "Next (Shift: before)",
        GameAction.Activate => Ja ? "タップする" : "Tap the focus",
        GameAction.ShowHotspots => Ja ? "触れる所を表示" : "Show what to touch",
        GameAction.Sound => Ja ? "音のオン・オフ" : "Sound on or off",
        GameAction.Hints => Ja ? "ヒント" : "Hints",
        GameAction.Menu => Ja ? "設定" : "Settings",
        GameAction.ItemPrevious => Ja ? "前のアイテム" : "Item before",
        GameAction.ItemNext => Ja ? "次のアイテム" : "Next item",
        GameAction.FocusUp => Ja ? "フォーカス 上" : "Focus up",
        GameAction.FocusDown => Ja ? "フォーカス 下" : "Focus down",
        GameAction.FocusLeft => Ja ? "フォーカス 左" : "Focus left",
        _ => Ja ? "フォーカス 右" : "Focus right",
    };

    public static string Name(Key key) => key switch
    {
        Key.Escape => "Esc",
        Key.Left => "Left",
        Key.Right => "Right",
        Key.Up => "Up",
        Key.Down => "Down",
        Key.Digit0 => "0",
        >= Key.Digit1 and <= Key.Digit9 => ((int)(key - Key.Digit1) + 1).ToString(),
        _ => key.ToString(),
    };

    public static string Name(PadButton b) => b switch
    {
        PadButton.DpadUp => "D-pad up",
        PadButton.DpadDown => "D-pad down",
        PadButton.DpadLeft => "D-pad left",
        PadButton.DpadRight => "D-pad right",
        PadButton.StickUp => "Stick up",
        PadButton.StickDown => "Stick down",
        PadButton.StickLeft => "Stick left",
        PadButton.StickRight => "Stick right",
        _ => b.ToString(),
    };

    /// <summary>The action's keys as a label (an arrow and A); a dash for none.</summary>
    public static string KeysLabel(GameAction a) => KeysOf(a).Count == 0 ? "–" : string.Join(" / ", KeysOf(a).Select(Name));

    public static string PadsLabel(GameAction a) => PadsOf(a).Count == 0 ? "–" : string.Join(" / ", PadsOf(a).Select(Name));
}
