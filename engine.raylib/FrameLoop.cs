using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// Runs the game in the window: input, one engine frame, drawing, until the window closes or a quit is asked for.
/// The clock is the real one, or fixed 1/60 s steps run as fast as they draw (scripts and screenshots, so that a
/// given game time always shows the same frame).
/// </summary>
public sealed class FrameLoop
{
    public const float FixedStep = 1f / 60f;
    const float MaxStep = 0.1f; // a stall (window drag, breakpoint) is not a jump in game time

    readonly EngineHost host;
    readonly DesktopWindow window;
    readonly Renderer renderer;
    readonly bool fixedStep;

    public FrameLoop(EngineHost host, DesktopWindow window, Renderer renderer, bool fixedStep)
    {
        this.host = host;
        this.window = window;
        this.renderer = renderer;
        this.fixedStep = fixedStep;
    }

    public bool QuitRequested { get; private set; }

    /// <summary>Seconds from process start to the first frame on screen.</summary>
    public double FirstFrameSeconds { get; private set; }

    /// <summary>After each frame is shown, with the game time of that frame.</summary>
    public event Action<FrameLoop>? FrameShown;

    public void Quit() => QuitRequested = true;

    public EngineHost Host => host;

    /// <summary>Saves the frame just shown as a PNG of the whole canvas.</summary>
    public bool SaveScreenshot(string file) => window.SaveCanvas(host.DrawList, renderer, file);

    public void Run()
    {
        bool first = true;
        while (!QuitRequested && !window.ShouldClose)
        {
            window.PollInput(host);
            var scene = SceneManager.Current;
            long frameStart = Stopwatch.GetTimestamp();
            host.Frame(fixedStep ? FixedStep : Math.Clamp(window.FrameTime, 0, MaxStep));
            if (first) StartupClock.Mark("frame-step");
            var list = host.BuildDrawList();
            // A scene loaded in this frame: its pictures are drawn in parallel before the frame shows it.
            bool switched = !first && SceneManager.Current != scene && SceneManager.Current != null;
            if (switched) renderer.Prepare(list, window.View).Wait();
            window.Present(list, renderer);
            if (switched)
                Log.Info($"Scene {SceneManager.Current!.Name} shown {Stopwatch.GetElapsedTime(frameStart).TotalSeconds:0.000} s after its load");
            if (first)
            {
                first = false;
                FirstFrameSeconds = StartupClock.Now;
                StartupClock.Mark("drawn");
                StartupClock.Report();
                Log.Info($"First frame shown {FirstFrameSeconds:0.000} s after start");
            }
            FrameShown?.Invoke(this);
        }
    }
}
