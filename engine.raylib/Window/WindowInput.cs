using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// What each poll of the window's events brought, kept until the frame takes it: raylib forgets it at the next poll
/// (a close request, a new size, a key pressed and released in between), and the loop polls several times between
/// two frames while it sleeps. Every poll of the window goes through here.
/// </summary>
public sealed class WindowInput
{
    readonly List<InputEvent> events = new();
    readonly List<Key> taps = new();
    readonly (KeyboardKey Raylib, Key Key)[] keys;
    Vector2 lastMouse = new(float.NaN);
    bool leftDown;

    public WindowInput((KeyboardKey Raylib, Key Key)[] keys) => this.keys = keys;

    /// <summary>The window's close button (or the system's close request) since the game started.</summary>
    public bool CloseRequested { get; private set; }

    /// <summary>Ctrl+Q since the game started.</summary>
    public bool QuitPressed { get; private set; }

    /// <summary>True once input, a close request or a new size waits for the frame.</summary>
    public bool Waiting => events.Count > 0 || resized || CloseRequested || QuitPressed;

    bool resized;

    /// <summary>Takes in the window's events now.</summary>
    public void Poll(CanvasView view)
    {
        var buttons = XButtonPeek.Take();
        List<XButtonPeek.ButtonEvent>? kept = buttons.Count == 0 ? null : [.. buttons];
        RL.PollInputEvents();
        Collect(view, kept);
    }

    /// <summary>After raylib polled by itself (a buffer swap ends with a poll): what it brought.</summary>
    public void Collect(CanvasView view, IReadOnlyList<XButtonPeek.ButtonEvent>? buttons = null)
    {
        if (RL.WindowShouldClose()) CloseRequested = true; // raylib clears it at its next poll
        resized |= RL.IsWindowResized() | XButtonPeek.TakeExposed();
        CollectKeys();
        CollectMouse(view, buttons);
    }

    /// <summary>Whether the window took a new size (or lost a part of its picture on the screen) since the last call.</summary>
    public bool TakeResized()
    {
        bool was = resized;
        resized = false;
        return was;
    }

    /// <summary>Hands the events kept so far to the host, in their order.</summary>
    public void Deliver(EngineHost host)
    {
        foreach (var e in events)
        {
            switch (e.Kind)
            {
                case InputKind.Down: host.PointerDown(e.Position); break;
                case InputKind.Move: host.PointerMove(e.Position); break;
                case InputKind.Up: host.PointerUp(e.Position); break;
                case InputKind.Wheel: host.Wheel(e.Position, e.Amount); break;
                case InputKind.KeyDown: host.KeyDown(e.Key); break;
                case InputKind.KeyUp: host.KeyUp(e.Key); break;
            }
        }
        events.Clear();
    }

    void CollectKeys()
    {
        foreach (var (raylib, key) in keys)
        {
            if (RL.IsKeyReleased(raylib)) Add(InputKind.KeyUp, key);
            if (RL.IsKeyPressed(raylib)) Add(InputKind.KeyDown, key);
        }
        // A key pressed and released within one poll shows only in raylib's queue of presses. Struck together
        // (Shift+Tab, a touchpad's quick keys) the presses come in their order and the releases in the other, so a
        // modifier still holds when its key arrives.
        bool control = RL.IsKeyDown(KeyboardKey.LeftControl) || RL.IsKeyDown(KeyboardKey.RightControl);
        taps.Clear();
        for (int code = RL.GetKeyPressed(); code != 0; code = RL.GetKeyPressed())
        {
            var pressed = (KeyboardKey)code;
            control |= pressed is KeyboardKey.LeftControl or KeyboardKey.RightControl;
            if (pressed == KeyboardKey.Q && control) QuitPressed = true;
            if (RL.IsKeyPressed(pressed)) continue; // seen above
            foreach (var (raylib, key) in keys)
            {
                if (raylib != pressed) continue;
                // Held before and pressed again: let go first.
                if (RL.IsKeyDown(raylib)) { Add(InputKind.KeyUp, key); Add(InputKind.KeyDown, key); }
                else
                {
                    Add(InputKind.KeyDown, key);
                    taps.Add(key);
                }
            }
        }
        for (int i = taps.Count - 1; i >= 0; i--) Add(InputKind.KeyUp, taps[i]);
        if (control && RL.IsKeyPressed(KeyboardKey.Q)) QuitPressed = true;
    }

    void CollectMouse(CanvasView view, IReadOnlyList<XButtonPeek.ButtonEvent>? buttons)
    {
        var mouse = RL.GetMousePosition();
        if (buttons is { Count: > 0 })
        {
            // The button's events as X sent them, each where it happened.
            foreach (var b in buttons)
            {
                if (b.Down == leftDown) continue;
                leftDown = b.Down;
                Add(b.Down ? InputKind.Down : InputKind.Up, view.ToCanvas(new Vector2(b.X, b.Y)));
            }
            if (mouse != new Vector2(buttons[^1].X, buttons[^1].Y)) Add(InputKind.Move, view.ToCanvas(mouse));
        }
        else if (RL.IsMouseButtonPressed(MouseButton.Left)) { leftDown = true; Add(InputKind.Down, view.ToCanvas(mouse)); }
        else if (mouse != lastMouse) Add(InputKind.Move, view.ToCanvas(mouse));
        // What raylib holds is the truth where an event came between the look at X's queue and the poll.
        bool down = RL.IsMouseButtonDown(MouseButton.Left);
        if (down != leftDown)
        {
            leftDown = down;
            Add(down ? InputKind.Down : InputKind.Up, view.ToCanvas(mouse));
        }
        float wheel = RL.GetMouseWheelMove();
        if (wheel != 0) events.Add(new InputEvent(InputKind.Wheel, view.ToCanvas(mouse), wheel));
        lastMouse = mouse;
    }

    void Add(InputKind kind, Key key) => events.Add(new InputEvent(kind, default, 0, key));

    void Add(InputKind kind, Vector2 canvas) => events.Add(new InputEvent(kind, canvas, 0));
}
