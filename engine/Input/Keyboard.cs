namespace Engine;

/// <summary>
/// Keys as input events: the host queues presses and releases like pointer events, the frame hands them here, and
/// the key map (above the kits) hears every press. A key held down is pressed once, whatever the key repeat does.
/// </summary>
public static class Keyboard
{
    static readonly HashSet<Key> held = new();
    static readonly List<Action<Key>> handlers = new();

    public static bool IsHeld(Key key) => held.Contains(key);

    /// <summary>Adds a listener of key presses; they hear each press in the order added.</summary>
    public static void OnPress(Action<Key> handler) => handlers.Add(handler);

    public static void Down(Key key)
    {
        if (!held.Add(key)) return;
        Gamepad.KeyboardUsed();
        for (int i = 0; i < handlers.Count; i++)
        {
            try { handlers[i](key); }
            catch (Exception e) { Faults.Report(e, $"The key {key}"); }
        }
    }

    public static void Up(Key key) => held.Remove(key);

    /// <summary>No key held and no listeners.</summary>
    public static void Reset()
    {
        held.Clear();
        handlers.Clear();
    }

    /// <summary>A key by its name ("Escape", "left", "F12") or a digit ("0" to "9").</summary>
    public static bool TryParse(string name, out Key key)
    {
        if (name.Length == 1 && name[0] is >= '0' and <= '9')
        {
            key = name[0] == '0' ? Key.Digit0 : Key.Digit1 + (name[0] - '1');
            return true;
        }
        return Enum.TryParse(name, ignoreCase: true, out key) && Enum.IsDefined(key) && !int.TryParse(name, out _) && !name.Contains(',');
    }

    /// <summary>The digit key of n (1 to 9), or null.</summary>
    public static int? Digit(Key key) => key is >= Key.Digit1 and <= Key.Digit9 ? key - Key.Digit1 + 1 : null;
}
