namespace Engine;

/// <summary>
/// A game controller's buttons as input events, as <see cref="Keyboard"/> has the keys: the host queues presses and
/// releases, and the listeners above the kits hear them. Whichever controller is plugged in plays; none is as good.
/// </summary>
public static class Gamepad
{
    static readonly HashSet<PadButton> held = new();
    static readonly List<Action<PadButton>> pressHandlers = new(), releaseHandlers = new();

    public static bool IsHeld(PadButton button) => held.Contains(button);

    /// <summary>True from a button's press until a key is pressed: the player plays by controller.</summary>
    public static bool InUse { get; private set; }

    public static void OnPress(Action<PadButton> handler) => pressHandlers.Add(handler);
    public static void OnRelease(Action<PadButton> handler) => releaseHandlers.Add(handler);

    public static void Down(PadButton button)
    {
        if (!held.Add(button)) return;
        InUse = true;
        Tell(pressHandlers, button);
    }

    public static void Up(PadButton button)
    {
        if (held.Remove(button)) Tell(releaseHandlers, button);
    }

    /// <summary>A key was pressed: the keyboard is in use again.</summary>
    public static void KeyboardUsed() => InUse = false;

    static void Tell(List<Action<PadButton>> handlers, PadButton button)
    {
        for (int i = 0; i < handlers.Count; i++)
        {
            try { handlers[i](button); }
            catch (Exception e) { Faults.Report(e, $"The controller button {button}"); }
        }
    }

    /// <summary>No button held, no listeners, not in use.</summary>
    public static void Reset()
    {
        held.Clear();
        pressHandlers.Clear();
        releaseHandlers.Clear();
        InUse = false;
    }

    /// <summary>A button by its name ("A", "dpaddown", "LB"), letter case aside.</summary>
    public static bool TryParse(string name, out PadButton button) =>
        Enum.TryParse(name, ignoreCase: true, out button) && Enum.IsDefined(button) && !name.Any(char.IsDigit)
        && !name.Contains(',');

    public static string Names => string.Join(", ", Enum.GetNames<PadButton>());
}
