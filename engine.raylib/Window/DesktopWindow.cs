using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The game's window: resizable, the canvas letterboxed in it with black bars, the keys as key events, game
/// controllers as button events, the mouse as the pointer (a hand over what takes a touch). Can also draw a frame
/// into an off-screen canvas of 1080 x 1920 pixels and save it as PNG.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    public const int DefaultWidth = 540, DefaultHeight = 960;

    RenderTexture2D screenTarget;
    bool handShown;

    // Drawing straight into the back buffer and copying the changed box to the screen, where the GL can.
    readonly SubBufferCopy? partCopy;
    int drawnWidth, drawnHeight;
    long wholeCopiedAt;
    const double WholeCopySeconds = 1; // a part of the window lost under another one comes back within this
    // At a new size the GL's back buffer keeps its old size until a swap: swapped frames until it has the new one.
    const int SwapsAtNewSize = 2;
    int swapsLeft;
    bool swappedLast; // a swap leaves the back buffer undefined: the next copy draws it whole

    readonly WindowInput input;

    // The keyboard keys the game hears, and the engine's name for each; Shift first, so that Shift and Tab pressed
    // between two polls arrive as Shift+Tab.
    internal static readonly (KeyboardKey Raylib, Key Key)[] GameKeys =
    [
        (KeyboardKey.LeftShift, Key.Shift), (KeyboardKey.RightShift, Key.Shift),
        (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
        (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.A, Key.A), (KeyboardKey.D, Key.D),
        (KeyboardKey.S, Key.S), (KeyboardKey.W, Key.W), (KeyboardKey.M, Key.M), (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Tab, Key.Tab), (KeyboardKey.F11, Key.F11), (KeyboardKey.F12, Key.F12),
        (KeyboardKey.One, Key.Digit1), (KeyboardKey.Two, Key.Digit2), (KeyboardKey.Three, Key.Digit3),
        (KeyboardKey.Four, Key.Digit4), (KeyboardKey.Five, Key.Digit5), (KeyboardKey.Six, Key.Digit6),
        (KeyboardKey.Seven, Key.Digit7), (KeyboardKey.Eight, Key.Digit8), (KeyboardKey.Nine, Key.Digit9),
        (KeyboardKey.Kp1, Key.Digit1), (KeyboardKey.Kp2, Key.Digit2), (KeyboardKey.Kp3, Key.Digit3),
        (KeyboardKey.Kp4, Key.Digit4), (KeyboardKey.Kp5, Key.Digit5), (KeyboardKey.Kp6, Key.Digit6),
        (KeyboardKey.Kp7, Key.Digit7), (KeyboardKey.Kp8, Key.Digit8), (KeyboardKey.Kp9, Key.Digit9),
        (KeyboardKey.Zero, Key.Digit0), (KeyboardKey.Kp0, Key.Digit0),
        (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.Enter), (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.B, Key.B), (KeyboardKey.C, Key.C), (KeyboardKey.E, Key.E), (KeyboardKey.F, Key.F),
        (KeyboardKey.G, Key.G), (KeyboardKey.H, Key.H), (KeyboardKey.I, Key.I), (KeyboardKey.J, Key.J),
        (KeyboardKey.K, Key.K), (KeyboardKey.L, Key.L), (KeyboardKey.N, Key.N), (KeyboardKey.O, Key.O),
        (KeyboardKey.P, Key.P), (KeyboardKey.Q, Key.Q), (KeyboardKey.R, Key.R), (KeyboardKey.T, Key.T),
        (KeyboardKey.U, Key.U), (KeyboardKey.V, Key.V), (KeyboardKey.X, Key.X), (KeyboardKey.Y, Key.Y),
        (KeyboardKey.Z, Key.Z),
    ];

    // The game controllers, read with the keys.
    readonly GamepadInput pads = new();

    /// <summary>Opens the window; the caller has checked that there is a display (see <see cref="Display"/>).</summary>
    public DesktopWindow(string title, int width = DefaultWidth, int height = DefaultHeight)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // Always running: minimized, raylib's poll would wait for the next event, and the game could not pause
        // its sounds, notice a close request in time or keep its timers.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        RL.InitWindow(width, height, title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (no OpenGL on this display?)");
        RL.SetWindowMinSize(MinWidth, MinHeight);
        RL.SetExitKey(KeyboardKey.Null); // Escape belongs to the game, not to quitting
        RL.SetTargetFPS(0); // the frame loop keeps its own pace, and sleeps while the screen is still
        partCopy = SubBufferCopy.ForCurrentWindow();
        XErrors.Catch();
        XButtonPeek.Attach();
        input = new WindowInput(GameKeys);
    }

    /// <summary>The window's close button (or the system's close request), once asked for, however many polls came since.</summary>
    public bool CloseRequested => input.CloseRequested;

    /// <summary>Ctrl+Q, once pressed.</summary>
    public bool QuitKeyPressed => input.QuitPressed;

    /// <summary>Where the canvas sits in the window now.</summary>
    public CanvasView View => CanvasView.Fit(RL.GetRenderWidth(), RL.GetRenderHeight());

    /// <summary>Takes in the events that came since the last call (drawing a frame does this too).</summary>
    public void PollEvents() => input.Poll(View);

    /// <summary>
    /// True when the polls since the last frame brought input for the game (mouse, wheel, keys), a new window size
    /// or a close request, so that a sleeping loop runs its next frame at once.
    /// </summary>
    public bool InputArrived() => input.Waiting || pads.Waiting();

    /// <summary>
    /// True while a new size settles: the GL's buffer takes the new size only after a swap, so the frames until then
    /// are drawn whole and swapped, whether anything in them changed or not.
    /// </summary>
    public bool SizeSettling => swapsLeft > 0;

    /// <summary>True when the window took a new size since the last call (what it showed must be drawn again).</summary>
    public bool TakeResized() => input.TakeResized();

    /// <summary>Shown on screen: neither minimized nor hidden.</summary>
    public bool IsShown => !RL.IsWindowMinimized() && !RL.IsWindowHidden();

    public bool IsFocused => RL.IsWindowFocused();

    public bool IsFullScreen => RL.IsWindowState(ConfigFlags.BorderlessWindowMode);

    /// <summary>Full screen on or off; false (and a log line) when the window could not follow.</summary>
    public bool SetFullScreen(bool on)
    {
        if (on == IsFullScreen) return true;
        RL.ToggleBorderlessWindowed();
        if (IsFullScreen == on) return true;
        Log.Error($"The window could not {(on ? "go to" : "leave")} full screen: it stays {(IsFullScreen ? "full screen" : "a window")}");
        return false;
    }

    /// <summary>The window's place and size on the screen now.</summary>
    public WindowPlacement Placement
    {
        get
        {
            var at = RL.GetWindowPosition();
            return new WindowPlacement((int)at.X, (int)at.Y, RL.GetScreenWidth(), RL.GetScreenHeight());
        }
    }

    /// <summary>
    /// Puts the window where it was, when that still lies on a monitor, at its size at least the smallest the window
    /// takes and at most the monitor's. False (and a log line) when the stored place or size could not be followed.
    /// </summary>
    public bool Place(WindowPlacement p)
    {
        int monitor = RL.GetCurrentMonitor();
        int mw = RL.GetMonitorWidth(monitor), mh = RL.GetMonitorHeight(monitor);
        int w = Math.Max(MinWidth, mw > 0 ? Math.Min(p.Width, mw) : p.Width);
        int h = Math.Max(MinHeight, mh > 0 ? Math.Min(p.Height, mh) : p.Height);
        RL.SetWindowSize(w, h);
        var origin = RL.GetMonitorPosition(monitor);
        bool onScreen = mw <= 0 || (p.X >= origin.X - w / 2 && p.X < origin.X + mw - 40 && p.Y >= origin.Y && p.Y < origin.Y + mh - 40);
        if (onScreen) RL.SetWindowPosition(p.X, p.Y);
        if (onScreen && w == p.Width && h == p.Height) return true;
        Log.Error($"The stored window ({p.Width} x {p.Height} at {p.X}, {p.Y}) does not fit the screen ({mw} x {mh}): " +
            $"it opens {w} x {h}{(onScreen ? "" : " where the system puts it")}");
        return false;
    }

    public const int MinWidth = DefaultWidth / 4, MinHeight = DefaultHeight / 4;

    /// <summary>While the game is paused: takes in the window's events now and then, and draws nothing.</summary>
    public void WaitPaused()
    {
        Thread.Sleep(50);
        PollEvents();
    }

    /// <summary>The canvas position of the mouse now.</summary>
    public Vector2 MouseOnCanvas => View.ToCanvas(RL.GetMousePosition());

    /// <summary>The hand over what takes a touch, the arrow elsewhere.</summary>
    public void ShowHand(bool hand)
    {
        if (hand == handShown) return;
        handShown = hand;
        RL.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    /// <summary>The polls' keys as key events, the mouse's button and movement as pointer events, the wheel as a scroll; the controllers.</summary>
    public void PollInput(EngineHost host)
    {
        input.Deliver(host);
        pads.Poll(host.PadDown, host.PadUp);
    }

    /// <summary>
    /// Shows a frame in the window, drawing only inside the changed box when one is given (what lies outside it is as
    /// the last frame left it). Where the window's back buffer can be shown in part, the frame is drawn there and
    /// only its box is copied to the screen; elsewhere it is drawn into a picture of the window kept from frame to
    /// frame, and that picture is copied to the window and swapped in whole.
    /// </summary>
    public void Present(DrawList list, Renderer renderer, PixelRect? changed = null)
    {
        if (partCopy != null) PresentInPlace(partCopy, list, renderer, changed);
        else PresentSwapped(list, renderer, changed);
    }

    void PresentInPlace(SubBufferCopy copy, DrawList list, Renderer renderer, PixelRect? changed)
    {
        var view = View;
        var whole = new PixelRect(0, 0, view.TargetWidth, view.TargetHeight);
        if (view.TargetWidth != drawnWidth || view.TargetHeight != drawnHeight)
        {
            drawnWidth = view.TargetWidth;
            drawnHeight = view.TargetHeight;
            swapsLeft = SwapsAtNewSize;
        }
        if (XErrors.Take() > 0) swapsLeft = SwapsAtNewSize; // a copy the server refused: start over from a swap
        // A copy only at a size that the server's window and the GL's buffer both have; else a swap, which is safe at
        // any size (the server's window may have a new size that the window has not heard of yet).
        bool swap = swapsLeft > 0 || !copy.HasSize(view.TargetWidth, view.TargetHeight);
        if (swap || swappedLast) changed = null;
        if (swap)
        {
            // The first swap at a new size only lets the GL take it (its buffer still has the old one): a frame
            // drawn into it would be lost, and at a large size it costs a software GL a third of a second.
            if (swapsLeft == SwapsAtNewSize) PresentBlack();
            else PresentWhole(list, renderer, view);
            swapsLeft = Math.Max(0, swapsLeft - 1);
            swappedLast = true;
            return;
        }
        swappedLast = false;
        RL.BeginDrawing();
        var box = changed?.Intersect(whole) ?? whole; // the copy takes no pixel outside the window
        RL.BeginScissorMode(box.X, box.Y, box.Width, box.Height);
        RL.ClearBackground(Raylib_cs.Color.Black);
        RL.EndScissorMode();
        renderer.Draw(list, view, changed);
        Rlgl.DrawRenderBatchActive();
        // Now and then the whole window, for what another window's passing may have wiped off the screen.
        long now = Stopwatch.GetTimestamp();
        if (Stopwatch.GetElapsedTime(wholeCopiedAt, now).TotalSeconds >= WholeCopySeconds) box = whole;
        if (box == whole) wholeCopiedAt = now;
        copy.Copy(box, view.TargetHeight);
        // A copy is no swap: nothing holds the next frame back while the GL still draws this one, and what frames
        // queue faster than a software GL draws them piles up in its memory (2 MB a second in fast-forward runs).
        // The frame is waited for here, as a swap would wait for the one before.
        GlFinish.Now();
        input.Poll(view); // as the swap's EndDrawing would
    }

    void PresentBlack()
    {
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        RL.EndDrawing();
        input.Collect(View);
    }

    /// <summary>The whole frame drawn into the back buffer and swapped in.</summary>
    void PresentWhole(DrawList list, Renderer renderer, CanvasView view)
    {
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        renderer.Draw(list, view, null);
        RL.EndDrawing();
        input.Collect(View);
    }

    void PresentSwapped(DrawList list, Renderer renderer, PixelRect? changed)
    {
        var view = View;
        if (screenTarget.Texture.Width != view.TargetWidth || screenTarget.Texture.Height != view.TargetHeight)
        {
            if (screenTarget.Id != 0) RL.UnloadRenderTexture(screenTarget);
            screenTarget = ColorTarget.Load(view.TargetWidth, view.TargetHeight);
            changed = null;
        }
        RL.BeginTextureMode(screenTarget);
        var box = changed ?? new PixelRect(0, 0, view.TargetWidth, view.TargetHeight);
        RL.BeginScissorMode(box.X, box.Y, box.Width, box.Height);
        RL.ClearBackground(Raylib_cs.Color.Black);
        RL.EndScissorMode();
        renderer.Draw(list, view, changed);
        RL.EndTextureMode();
        RL.BeginDrawing();
        var texture = screenTarget.Texture;
        // The copy covers the whole window with opaque pixels: blending would only cost.
        Rlgl.DisableColorBlend();
        RL.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, -texture.Height),
            new Rectangle(0, 0, RL.GetScreenWidth(), RL.GetScreenHeight()), Vector2.Zero, 0, Raylib_cs.Color.White);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        RL.EndDrawing();
        input.Collect(View);
    }

    /// <summary>Draws a frame over the whole 1080 x 1920 canvas, one pixel per unit, and saves it as PNG.</summary>
    public bool SaveCanvas(DrawList list, Renderer renderer, string pngFile) => SavedFrame.Save(list, renderer, pngFile);

    public void Dispose()
    {
        if (screenTarget.Id != 0) RL.UnloadRenderTexture(screenTarget);
        screenTarget = default;
        if (RL.IsWindowReady()) RL.CloseWindow();
    }
}
