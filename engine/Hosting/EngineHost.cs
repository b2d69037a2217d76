using System.Numerics;

namespace Engine;

/// <summary>
/// Runs the game one frame at a time for a host (the desktop window or a headless test): the clock, queued pointer and
/// key input, the components' frame step, tweens, audio, then the end-of-frame work (destroys, scene load, saving).
/// </summary>
public sealed class EngineHost
{
    readonly List<InputEvent> input = new();

    public const string StoreFileName = "talvir-save.json";
    public const string LogFileName = "talvir.log";

    /// <summary>Clears every static service and points them at the content folder and the data folder.</summary>
    public EngineHost(string contentRoot, string? dataDir, IAudioBackend audio, IPlatform platform)
    {
        ResetServices();
        ContentRoot = contentRoot;
        DataDir = dataDir;
        Resources.Root = contentRoot;
        Audio.Backend = audio;
        Device.Platform = platform;
        if (dataDir != null)
        {
            Log.OpenFile(Path.Combine(dataDir, LogFileName));
            KeyValueStore.Open(Path.Combine(dataDir, StoreFileName));
        }
        else KeyValueStore.Open(null);
        Settings.Open(dataDir == null ? null : Path.Combine(dataDir, Settings.FileName));
        Settings.Changed += UpdatePause;
        if (Settings.Language != null) Device.Language = Settings.Language;
        var loader = new SceneLoader(Path.Combine(contentRoot, "Scenes"));
        SceneManager.SceneSource = loader.Load;
    }

    public string ContentRoot { get; }
    public string? DataDir { get; }
    public DrawList DrawList { get; } = new();

    /// <summary>Writes down every frame as it starts: its time step and its input.</summary>
    public PlayRecorder? Recorder { get; set; }

    /// <summary>While it plays, its frames replace the host's: the recorded time step and input.</summary>
    public ReplayPlayer? Replay { get; set; }

    /// <summary>True when input waits for the next frame.</summary>
    public bool HasInput => input.Count > 0;

    public void PointerDown(Vector2 canvas) => input.Add(new InputEvent(InputKind.Down, canvas, 0));
    public void PointerMove(Vector2 canvas) => input.Add(new InputEvent(InputKind.Move, canvas, 0));
    public void PointerUp(Vector2 canvas) => input.Add(new InputEvent(InputKind.Up, canvas, 0));
    public void Wheel(Vector2 canvas, float amount) => input.Add(new InputEvent(InputKind.Wheel, canvas, amount));
    public void KeyDown(Key key) => input.Add(new InputEvent(InputKind.KeyDown, default, 0, key));
    public void KeyUp(Key key) => input.Add(new InputEvent(InputKind.KeyUp, default, 0, key));
    public void PadDown(PadButton button) => input.Add(new InputEvent(InputKind.PadDown, default, 0, Button: button));
    public void PadUp(PadButton button) => input.Add(new InputEvent(InputKind.PadUp, default, 0, Button: button));

    /// <summary>Pause also when the window has no focus (the setting; off by default).</summary>
    public bool PauseOnFocusLoss
    {
        get => Settings.PauseOnFocusLoss;
        set => Settings.PauseOnFocusLoss = value;
    }

    /// <summary>
    /// The game is paused while its window is minimized or hidden (or without focus, with the setting): frames
    /// advance no game time, run nothing and the sounds wait.
    /// </summary>
    public bool IsPaused { get; private set; }

    bool windowShown = true, windowFocused = true;

    /// <summary>The window's state, as the desktop loop sees it each frame.</summary>
    public void SetWindowState(bool shown, bool focused)
    {
        // The releases go to another window: let go of the keys as input of the next frame, so a recording has them.
        if (focused != windowFocused && !focused)
            foreach (var key in Enum.GetValues<Key>())
                if (Keyboard.IsHeld(key)) KeyUp(key);
        windowShown = shown;
        windowFocused = focused;
        UpdatePause();
    }

    void UpdatePause()
    {
        bool paused = !windowShown || (Settings.PauseOnFocusLoss && !windowFocused);
        if (paused == IsPaused) return;
        IsPaused = paused;
        Audio.Backend.SetPaused(paused);
        Log.Info(paused ? (windowShown ? "Paused: the window lost focus" : "Paused: the window is minimized") : "Resumed");
    }

    /// <summary>
    /// One frame of dt seconds. Each step catches what game code throws (see <see cref="Faults"/>), so a fault is
    /// logged and the frame, and the game, go on.
    /// </summary>
    public void Frame(float dt)
    {
        if (IsPaused) return;
        if (Replay is { Finished: false }) dt = Replay.NextFrame(input);
        Recorder?.Frame(dt, input);
        Time.Advance(dt);
        Motion.BeginFrame();
        if (input.Count > 0) Motion.Keep(); // what a touch starts shows from the next frame on
        for (int i = 0; i < input.Count; i++)
        {
            var e = input[i];
            try
            {
                switch (e.Kind)
                {
                    case InputKind.Down: Pointer.Down(e.Position); break;
                    case InputKind.Move: Pointer.Move(e.Position); break;
                    case InputKind.Up: Pointer.Up(e.Position); break;
                    case InputKind.Wheel: Pointer.Wheel(e.Position, e.Amount); break;
                    case InputKind.KeyDown: Keyboard.Down(e.Key); break;
                    case InputKind.KeyUp: Keyboard.Up(e.Key); break;
                    case InputKind.PadDown: Gamepad.Down(e.Button); break;
                    case InputKind.PadUp: Gamepad.Up(e.Button); break;
                }
            }
            catch (Exception x) { Faults.Report(x, $"Input {e.Kind}"); }
        }
        input.Clear();
        Faults.Run(SceneManager.Update, "The components' frame step");
        Faults.Run(Tween.UpdateAll, "The tweens");
        Faults.Run(static () => Audio.Backend.Update(), "The sound");
        Faults.Run(SceneManager.EndOfFrame, "The end of the frame");
        Faults.Run(KeyValueStore.Flush, "Saving");
        Faults.Run(static () => Settings.Flush(), "Saving the settings");
        if (KeyValueStore.TakeProblem() is { } problem)
        {
            Notice.Show(SaveNotice.Text(problem, Device.IsJapanese), SaveNotice.Seconds);
            SaveNoticesShown++;
        }
    }

    /// <summary>How many times the player was told that saving fails.</summary>
    public int SaveNoticesShown { get; private set; }

    /// <summary>
    /// After a frame: real seconds until the next one must run without input (0 while something moves, infinity
    /// while the screen is still until a touch), so the window may sleep instead of redrawing a still picture.
    /// </summary>
    public double SecondsToNextFrame =>
        Replay is { Finished: false } ? Replay.NextStep // a replay keeps the recorded pace
        : Tween.RunningCount > 0 || SceneManager.PendingLoad != null ? 0 : Motion.SecondsToNextFrame();

    /// <summary>The drawing of the frame that just ran.</summary>
    public DrawList BuildDrawList()
    {
        DrawList.Build();
        return DrawList;
    }

    /// <summary>Saves (waiting for the last write) and closes files.</summary>
    public void Quit()
    {
        KeyValueStore.Close();
        Settings.Flush(force: true);
        Log.CloseFile();
    }

    /// <summary>Every static service back to its starting state.</summary>
    public static void ResetServices()
    {
        SceneManager.Reset();
        Tween.KillAll();
        Pointer.Reset();
        Randomness.Reset();
        Keyboard.Reset();
        Gamepad.Reset();
        Settings.Reset();
        Time.Reset();
        KeyValueStore.Open(null); // waits for the last write of the store before
        Log.CloseFile();
        Log.Clear();
        Faults.Reset();
        Application.Reset();
        StoreReview.Reset();
        Browser.Reset();
        AdService.Reset();
        Device.Language = Device.FromCulture();
        Device.IsReachable = true;
        Device.AppVersion = "1.0.0";
    }
}
