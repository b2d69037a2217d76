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
    public DesktopWindow(string title, int width = DefaultWidth, int height = DefaultHeight, int targetFps = 60)
    {
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(width, height, title);
        if (!RL.IsWindowReady()) throw new InvalidOperationException("The window could not be opened (no OpenGL on this display?)");
        RL.SetWindowMinSize(DefaultWidth / 4, DefaultHeight / 4);
        RL.SetExitKey(KeyboardKey.Null); // Escape belongs to the game, not to quitting
        RL.SetTargetFPS(targetFps);
    }

    public bool ShouldClose => RL.WindowShouldClose();

    /// <summary>Frames per second to wait for (0: as fast as they draw); the first scene may set it after opening.</summary>
    public void SetTargetFps(int fps) => RL.SetTargetFPS(fps);

    /// <summary>Where the canvas sits in the window now.</summary>
    public CanvasView View => CanvasView.Fit(RL.GetRenderWidth(), RL.GetRenderHeight());

    /// <summary>Seconds the last frame took on the real clock.</summary>
    public float FrameTime => RL.GetFrameTime();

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
