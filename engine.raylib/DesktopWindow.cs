using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The game's window: resizable, the canvas letterboxed in it with black bars, F11 for full screen, the mouse as
/// the pointer. Can also draw a frame into an off-screen canvas of 1080 x 1920 pixels and save it as PNG.
/// </summary>
public sealed class DesktopWindow : IDisposable
{
    public const int DefaultWidth = 540, DefaultHeight = 960;

    Vector2 lastMouse = new(float.NaN);
    RenderTexture2D canvasTarget;

    /// <summary>Opens the window; the caller has checked that there is a display (see <see cref="Display"/>).</summary>
    public DesktopWindow(string title, int width = DefaultWidth, int height = DefaultHeight)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(width, height, title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (no OpenGL on this display?)");
        RL.SetWindowMinSize(DefaultWidth / 4, DefaultHeight / 4);
        RL.SetExitKey(KeyboardKey.Null); // Escape belongs to the game, not to quitting
        RL.SetTargetFPS(0); // the frame loop keeps its own pace, and sleeps while the screen is still
    }

    public bool ShouldClose => RL.WindowShouldClose();

    /// <summary>Where the canvas sits in the window now.</summary>
    public CanvasView View => CanvasView.Fit(RL.GetRenderWidth(), RL.GetRenderHeight());

    /// <summary>Takes in the events that came since the last call (drawing a frame does this too).</summary>
    public void PollEvents() => RL.PollInputEvents();

    /// <summary>
    /// True when the events taken in by the last poll hold input for the game (mouse, wheel, keys) or a new window
    /// size, so that a sleeping loop runs its next frame at once.
    /// </summary>
    public bool InputArrived()
    {
        if (RL.GetMousePosition() != lastMouse || RL.GetMouseWheelMove() != 0 || RL.IsWindowResized()) return true;
        for (int b = 0; b <= (int)MouseButton.Middle; b++)
            if (RL.IsMouseButtonPressed((MouseButton)b) || RL.IsMouseButtonReleased((MouseButton)b)) return true;
        foreach (var key in Keys)
            if (RL.IsKeyPressed(key) || RL.IsKeyReleased(key)) return true;
        return false;
    }

    static readonly KeyboardKey[] Keys = Enum.GetValues<KeyboardKey>().Where(k => k != KeyboardKey.Null).ToArray();

    /// <summary>True when the window took a new size in the last poll (what it showed must be drawn again).</summary>
    public bool Resized => RL.IsWindowResized();

    /// <summary>F11, then the mouse: button and movement as pointer events, the wheel as a scroll.</summary>
    public void PollInput(EngineHost host)
    {
        if (RL.IsKeyPressed(KeyboardKey.F11)) RL.ToggleBorderlessWindowed();
        var view = View;
        var mouse = RL.GetMousePosition();
        var canvas = view.ToCanvas(mouse);
        if (RL.IsMouseButtonPressed(MouseButton.Left)) host.PointerDown(canvas);
        else if (mouse != lastMouse) host.PointerMove(canvas);
        if (RL.IsMouseButtonReleased(MouseButton.Left)) host.PointerUp(canvas);
        float wheel = RL.GetMouseWheelMove();
        if (wheel != 0) host.Wheel(canvas, wheel);
        lastMouse = mouse;
    }

    /// <summary>Shows a frame in the window.</summary>
    public void Present(DrawList list, Renderer renderer)
    {
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        renderer.Draw(list, View);
        RL.EndDrawing();
    }

    /// <summary>Draws a frame over the whole 1080 x 1920 canvas, one pixel per unit, and saves it as PNG.</summary>
    public bool SaveCanvas(DrawList list, Renderer renderer, string pngFile)
    {
        if (canvasTarget.Id == 0)
            canvasTarget = RL.LoadRenderTexture((int)CanvasView.CanvasWidth, (int)CanvasView.CanvasHeight);
        RL.BeginTextureMode(canvasTarget);
        RL.ClearBackground(Raylib_cs.Color.Black);
        renderer.Draw(list, CanvasView.Fit(canvasTarget.Texture.Width, canvasTarget.Texture.Height));
        RL.EndTextureMode();
        var image = RL.LoadImageFromTexture(canvasTarget.Texture);
        RL.ImageFlipVertical(ref image); // textures are stored bottom row first
        string full = Path.GetFullPath(pngFile);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        bool ok = RL.ExportImage(image, full);
        RL.UnloadImage(image);
        if (ok) Log.Info($"Screenshot saved to {full}");
        else Log.Error($"Screenshot could not be saved to {full}");
        return ok;
    }

    public void Dispose()
    {
        if (canvasTarget.Id != 0) RL.UnloadRenderTexture(canvasTarget);
        canvasTarget = default;
        if (RL.IsWindowReady()) RL.CloseWindow();
    }
}
