using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The game controllers as button events: what is held now against what was held at the last poll, so a controller
/// plugged in starts from nothing and one pulled out lets go of all its buttons. The left stick and the triggers
/// count as held past a threshold, and let go only a little nearer the middle (no flicker on the edge).
/// </summary>
public sealed class GamepadInput
{
    const int Slots = 4;
    const float PressAt = 0.5f, LetGoAt = 0.35f;

    static readonly (GamepadButton Raylib, PadButton Button)[] Buttons =
    [
        (GamepadButton.RightFaceDown, PadButton.A), (GamepadButton.RightFaceRight, PadButton.B),
        (GamepadButton.RightFaceLeft, PadButton.X), (GamepadButton.RightFaceUp, PadButton.Y),
        (GamepadButton.LeftTrigger1, PadButton.LB), (GamepadButton.RightTrigger1, PadButton.RB),
        (GamepadButton.LeftTrigger2, PadButton.LT), (GamepadButton.RightTrigger2, PadButton.RT),
        (GamepadButton.MiddleRight, PadButton.Start), (GamepadButton.MiddleLeft, PadButton.Select),
        (GamepadButton.LeftFaceUp, PadButton.DpadUp), (GamepadButton.LeftFaceDown, PadButton.DpadDown),
        (GamepadButton.LeftFaceLeft, PadButton.DpadLeft), (GamepadButton.LeftFaceRight, PadButton.DpadRight),
    ];

    HashSet<PadButton> held = new(), now = new();
    readonly bool[] seen = new bool[Slots];
    readonly Func<int, bool> available;
    readonly Func<int, GamepadButton, bool> down;
    readonly Func<int, GamepadAxis, float> axis;
    readonly Func<int, string> name;

    /// <summary>The controllers as raylib reads them, or as a test's stand-ins for its calls.</summary>
    public GamepadInput(Func<int, bool>? available = null, Func<int, GamepadButton, bool>? down = null,
        Func<int, GamepadAxis, float>? axis = null, Func<int, string>? name = null)
    {
        this.available = available ?? (pad => RL.IsGamepadAvailable(pad));
        this.down = down ?? ((pad, b) => RL.IsGamepadButtonDown(pad, b));
        this.axis = axis ?? ((pad, a) => RL.GetGamepadAxisMovement(pad, a));
        this.name = name ?? (pad => RL.GetGamepadName_(pad));
    }

    /// <summary>Reads every controller plugged in and hands on what changed since the last poll (to the host's queue).</summary>
    public void Poll(Action<PadButton> pressed, Action<PadButton> released)
    {
        ReadAll();
        foreach (var b in held)
            if (!now.Contains(b)) released(b);
        foreach (var b in now)
            if (!held.Contains(b)) pressed(b);
        (held, now) = (now, held);
    }

    /// <summary>True when a button was pressed or let go since the last poll (a sleeping loop wakes for it).</summary>
    public bool Waiting()
    {
        ReadAll();
        return !now.SetEquals(held);
    }

    void ReadAll()
    {
        now.Clear();
        for (int pad = 0; pad < Slots; pad++)
        {
            bool plugged = available(pad);
            if (plugged != seen[pad])
            {
                seen[pad] = plugged;
                Log.Info(plugged ? $"Controller {pad + 1} plugged in: {name(pad)}" : $"Controller {pad + 1} unplugged");
            }
            if (plugged) Read(pad);
        }
    }

    void Read(int pad)
    {
        foreach (var (raylib, button) in Buttons)
            if (down(pad, raylib)) now.Add(button);
        float x = axis(pad, GamepadAxis.LeftX), y = axis(pad, GamepadAxis.LeftY);
        Axis(x, PadButton.StickRight);
        Axis(-x, PadButton.StickLeft);
        Axis(y, PadButton.StickDown); // the stick's y grows downwards
        Axis(-y, PadButton.StickUp);
        // A trigger rests at -1 and is pulled to 1.
        Axis(axis(pad, GamepadAxis.LeftTrigger), PadButton.LT);
        Axis(axis(pad, GamepadAxis.RightTrigger), PadButton.RT);
    }

    void Axis(float value, PadButton button)
    {
        if (value >= PressAt || value >= LetGoAt && held.Contains(button)) now.Add(button);
    }
}
