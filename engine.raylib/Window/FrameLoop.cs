using System.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// Runs the game in the window: input, one engine frame, drawing, until the window closes or a quit is asked for.
/// A frame is drawn only when its draw list differs from the one on screen. While nothing moves the loop sleeps
/// until input comes or the next timer is due (see <see cref="Motion"/>), so a still screen costs next to nothing.
/// The clock is the real one, or fixed 1/60 s steps drawn one by one as fast as they go (scripts and screenshots,
/// so that a given game time always shows the same frame).
/// </summary>
public sealed class FrameLoop
{
    public const float FixedStep = 1f / 60f;
    const double MaxStep = 0.1; // a stall (window drag, breakpoint) is not a jump in game time
    const double PollSeconds = 0.004; // how soon a sleeping loop notices input
    const double Heartbeat = 0.5; // a still screen still runs a frame this often, in case a change went unsaid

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

    /// <summary>Frames per second while something moves (the first scene may set it).</summary>
    public int TargetFps { get; set; } = 60;

    public bool QuitRequested { get; private set; }

    /// <summary>Logs debug figures once a second when set.</summary>
    public FrameStats? Stats { get; set; }

    /// <summary>Seconds from process start to the first frame on screen.</summary>
    public double FirstFrameSeconds { get; private set; }

    /// <summary>Frames run and frames drawn so far (a still screen runs few frames and draws none).</summary>
    public long Frames { get; private set; }
    public long FramesDrawn { get; private set; }

    /// <summary>After each frame (drawn or not), with the game time of that frame.</summary>
    public event Action<FrameLoop>? FrameShown;

    public void Quit() => QuitRequested = true;

    public EngineHost Host => host;

    /// <summary>Saves the frame just run as a PNG of the whole canvas.</summary>
    public bool SaveScreenshot(string file)
    {
        try { return window.SaveCanvas(host.DrawList, renderer, file); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // A screenshot that cannot be drawn costs the screenshot; the window draws itself whole again.
            Faults.Report(e, "Saving a screenshot");
            host.DrawList.ForgetShown();
            return false;
        }
    }

    /// <summary>Writes what each draw command of the frame drawn last painted, in pixels (see <see cref="Renderer.WriteCosts"/>).</summary>
    public bool WriteCosts(string file)
    {
        try
        {
            using var to = new StreamWriter(file);
            renderer.WriteCosts(host.DrawList, to);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Error($"The draw costs could not be written to {file}: {e.Message}");
            return false;
        }
    }

    // What one frame leaves for the next.
    bool first = true, inputWaiting, wasPaused, moved;
    double allowed = MaxStep;

    /// <summary>Why the loop ended: the game, the window's close button, or Ctrl+Q.</summary>
    public string? EndedBy { get; private set; }

    public void Run()
    {
        long last = Stopwatch.GetTimestamp();
        while (!ShouldEnd())
        {
            long frameStart = Stopwatch.GetTimestamp();
            double elapsed = Stopwatch.GetElapsedTime(last, frameStart).TotalSeconds;
            last = frameStart;
            TakeInput();
            if (WaitWhilePaused()) continue;
            var scene = SceneManager.Current;
            StepGame(elapsed);
            bool drawn = DrawWhatChanged(scene, frameStart, out var beforeDrawing);
            if (first) ReportFirstFrame();
            FrameShown?.Invoke(this);
            Stats?.Frame(drawn, renderer, renderer.Textures, beforeDrawing, Stopwatch.GetElapsedTime(frameStart));
            if (!fixedStep) Rest(frameStart, drawn);
        }
        Log.Info($"Quit: {EndedBy}");
    }

    bool ShouldEnd()
    {
        EndedBy = QuitRequested || Application.QuitRequested ? "asked for by the game"
            : window.CloseRequested ? "the window's close button"
            : window.QuitKeyPressed ? "Ctrl+Q"
            : null;
        return EndedBy != null;
    }

    /// <summary>The input of every poll since the last frame, for this one; a new size draws the whole window.</summary>
    void TakeInput()
    {
        if (window.TakeResized() | window.SizeSettling) host.DrawList.ForgetShown();
        window.PollInput(host);
        host.SetWindowState(window.IsShown, window.IsFocused);
    }

    /// <summary>True while the game is paused (the loop only keeps an eye on the window).</summary>
    bool WaitWhilePaused()
    {
        if (host.IsPaused && !fixedStep)
        {
            window.WaitPaused();
            wasPaused = true;
            return true;
        }
        // A window back from the task bar may have lost its picture: the first frame draws it whole.
        if (wasPaused) host.DrawList.ForgetShown();
        wasPaused = false;
        return false;
    }

    void StepGame(double elapsed)
    {
        inputWaiting |= host.HasInput;
        host.Frame(fixedStep ? FixedStep : (float)Math.Clamp(elapsed, 0, allowed));
        Frames++;
        if (first) StartupClock.Mark("frame-step");
        if (window.IsFocused) window.ShowHand(Pointer.TakesTouchAt(window.MouseOnCanvas));
    }

    /// <summary>Draws the frame when its list differs from the one on screen; true when it drew.</summary>
    bool DrawWhatChanged(Scene? scene, long frameStart, out TimeSpan beforeDrawing)
    {
        var list = host.BuildDrawList();
        // Fixed steps draw every frame, changed or not, as they always did.
        bool draw = fixedStep || list.ChangedSinceShown || renderer.Textures.Replaced;
        // A change wholly under an opaque panel (a light blinking behind it) shows nothing: the screen stays.
        if (draw && !fixedStep && !renderer.Textures.Replaced && ChangeHidden(list))
        {
            list.MarkShown();
            draw = false;
        }
        beforeDrawing = Stopwatch.GetElapsedTime(frameStart);
        if (!draw) return false;
        try { Draw(list, scene, frameStart, first); }
        catch (Exception e)
        {
            // A frame that cannot be drawn is logged; the next one draws the whole window again.
            Faults.Report(e, "Drawing a frame");
            list.ForgetShown();
        }
        if (inputWaiting) Stats?.Answered();
        inputWaiting = false;
        return true;
    }

    void ReportFirstFrame()
    {
        first = false;
        FirstFrameSeconds = StartupClock.Now;
        StartupClock.Mark("drawn");
        StartupClock.Report();
        Log.Info($"First frame shown {FirstFrameSeconds:0.000} s after start");
    }

    /// <summary>Sleeps until the next frame is due: at once while something moves, else at input or the next timer.</summary>
    void Rest(long frameStart, bool drawn)
    {
        // A list that changed may change again: keep the pace until a frame shows nothing new.
        double wait = drawn || host.HasInput || renderer.Textures.Busy || window.SizeSettling ? 0 : host.SecondsToNextFrame;
        double frameSeconds = 1.0 / Math.Max(1, TargetFps);
        double until = wait <= 0 ? frameSeconds : Math.Min(wait, Heartbeat);
        allowed = until + MaxStep;
        // Settling after motion (a movie, a scene change): what it freed goes back to the system.
        if (wait > 0.1 && moved)
        {
            moved = false;
            GC.Collect(1, GCCollectionMode.Optimized, blocking: false);
            NativeMemoryTrim.Now();
        }
        moved |= drawn;
        Sleep(frameStart, until, polled: drawn, watchInput: wait > 0);
    }

    void Draw(DrawList list, Scene? before, long frameStart, bool first)
    {
        // A scene loaded in this frame: its pictures are drawn in parallel before the frame shows it.
        bool switched = !first && SceneManager.Current != before && SceneManager.Current != null;
        if (switched) renderer.Prepare(list, window.View).Wait();
        window.Present(list, renderer, renderer.Textures.TakeReplaced() | switched ? null : ChangedPixels(list));
        list.MarkShown();
        FramesDrawn++;
        if (switched)
        {
            renderer.Textures.DropUndrawn(); // the last scene's pictures
            GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true); // its objects
            NativeMemoryTrim.Now(); // and the rest of its memory
            Log.Info($"Scene {SceneManager.Current!.Name} shown {Stopwatch.GetElapsedTime(frameStart).TotalSeconds:0.000} s after its load");
        }
    }

    /// <summary>The pixels that differ from the frame shown, with a pixel to spare for smoothing; null for all of them.</summary>
    PixelRect? ChangedPixels(DrawList list) => ChangedPixels(list, out _);

    PixelRect? ChangedPixels(DrawList list, out int lastChanged)
    {
        if (!list.TryChangedBox(out var min, out var max, out lastChanged)) return null;
        if (min.X > max.X) return new PixelRect(0, 0, 0, 0);
        var r = PixelRect.FromCanvas(window.View, min, max - min);
        return new PixelRect(r.X - 2, r.Y - 2, r.Width + 4, r.Height + 4);
    }

    /// <summary>True when the list differs from the one shown only in pixels that opaque quads drawn later cover.</summary>
    bool ChangeHidden(DrawList list) =>
        ChangedPixels(list, out int last) is { IsEmpty: false } box && renderer.Hides(list, window.View, last, box);

    /// <summary>
    /// Waits until the given seconds after the frame's start, then takes in the events that came meanwhile. Watching
    /// for input, it takes them in every few milliseconds and ends the wait as soon as input comes. A drawn frame
    /// has taken them in already (polled): input found there ends the wait before it starts.
    /// </summary>
    void Sleep(long frameStart, double seconds, bool polled, bool watchInput)
    {
        if (polled && window.InputArrived()) return;
        bool fresh = false;
        while (true)
        {
            double left = seconds - Stopwatch.GetElapsedTime(frameStart).TotalSeconds;
            if (left <= 0) break;
            Thread.Sleep(TimeSpan.FromSeconds(watchInput ? Math.Min(left, PollSeconds) : left));
            if (!watchInput) continue;
            Audio.Backend.Update(); // sound streams keep playing while the screen sleeps
            window.PollEvents();
            fresh = true;
            if (window.InputArrived()) return;
        }
        if (!fresh) window.PollEvents();
    }
}
