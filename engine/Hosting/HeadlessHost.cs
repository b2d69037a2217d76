using System.Numerics;

namespace Engine;

/// <summary>
/// The game without a window, for tests and benchmarks: a fake clock stepped 1/60 s at a time, taps sent through the
/// real hit testing, keys, a recording audio backend and platform.
/// </summary>
public sealed class HeadlessHost
{
    public const float FrameTime = 1f / 60f;

    public HeadlessHost(string? contentRoot = null, string? dataDir = null)
    {
        Audio = new RecordingAudioBackend();
        Platform = new RecordingPlatform();
        Engine = new EngineHost(contentRoot ?? FindContent(), dataDir, Audio, Platform);
    }

    public EngineHost Engine { get; }
    public RecordingAudioBackend Audio { get; }
    public RecordingPlatform Platform { get; }

    public Scene Scene => SceneManager.Current ?? throw new InvalidOperationException("No scene is loaded");

    /// <summary>Loads a scene file of the content folder and runs one frame.</summary>
    public Scene Load(string sceneName)
    {
        SceneManager.LoadNow(sceneName);
        Step();
        return Scene;
    }

    /// <summary>Builds a scene from YAML text (fixtures), activates it and runs one frame.</summary>
    public Scene LoadYaml(string yaml, string sceneName = "Fixture", string? includeDir = null)
    {
        var loader = new SceneLoader(includeDir ?? Path.Combine(Engine.ContentRoot, "Scenes"));
        SceneManager.Unload();
        SceneManager.Activate(loader.LoadText(yaml, sceneName + ".yaml", sceneName));
        Step();
        return Scene;
    }

    /// <summary>
    /// Turns a fault that the engine caught (and would log and play on after) into an exception at the frame where
    /// it happened, for tests of a whole game that must meet none.
    /// </summary>
    public bool FailOnFault { get; set; }

    int faultsSeen;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Engine.Frame(FrameTime);
            if (FailOnFault && Faults.Count != faultsSeen)
                throw new InvalidOperationException("The game met a fault (logged as an error)", Faults.Last);
            faultsSeen = Faults.Count;
        }
    }

    /// <summary>Runs whole frames until at least the given seconds have passed.</summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameTime - 0.001f));

    /// <summary>The object at a path from the scene root ("EG_Main/EG_ViewPanel").</summary>
    public SceneObject Object(string path) =>
        Scene.Root.Find(path) ?? throw new ArgumentException($"No object at '{path}' in {Scene.Name}");

    /// <summary>
    /// Presses and releases on the centre of the object's rectangle, through the real hit testing, and runs a frame.
    /// Returns the element that was hit (it may lie over the object).
    /// </summary>
    public SceneObject? Tap(string path) => TapAt(Object(path).Transform.WorldCentre);

    public SceneObject? Tap(SceneObject obj) => TapAt(obj.Transform.WorldCentre);

    public SceneObject? TapAt(Vector2 canvas)
    {
        var hit = Pointer.HitTest(canvas);
        Engine.PointerDown(canvas);
        Engine.PointerUp(canvas);
        Step();
        return hit;
    }

    /// <summary>Presses on the centre of the object and holds the pointer there for a frame; returns what was hit.</summary>
    public SceneObject? Press(SceneObject obj)
    {
        var canvas = obj.Transform.WorldCentre;
        var hit = Pointer.HitTest(canvas);
        Engine.PointerDown(canvas);
        Step();
        return hit;
    }

    /// <summary>Lets go of the pointer where it is and runs a frame.</summary>
    public void Release()
    {
        Engine.PointerUp(Pointer.Position);
        Step();
    }

    /// <summary>Presses and releases a key, and runs a frame.</summary>
    public void Press(Key key)
    {
        Engine.KeyDown(key);
        Engine.KeyUp(key);
        Step();
    }

    /// <summary>Presses a key and keeps it down, and runs a frame.</summary>
    public void Hold(Key key)
    {
        Engine.KeyDown(key);
        Step();
    }

    public void Release(Key key)
    {
        Engine.KeyUp(key);
        Step();
    }

    /// <summary>Presses and lets go of a controller button, and runs a frame.</summary>
    public void Press(PadButton button)
    {
        Engine.PadDown(button);
        Engine.PadUp(button);
        Step();
    }

    /// <summary>Presses a controller button and keeps it down, and runs a frame.</summary>
    public void Hold(PadButton button)
    {
        Engine.PadDown(button);
        Step();
    }

    public void Release(PadButton button)
    {
        Engine.PadUp(button);
        Step();
    }

    /// <summary>The content folder of the repository, found upwards from the test's folder.</summary>
    public static string FindContent()
    {
        var beside = Path.Combine(AppContext.BaseDirectory, "content");
        if (Directory.Exists(Path.Combine(beside, "Scenes"))) return beside;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (File.Exists(Path.Combine(dir.FullName, "Talvir.slnx")) && Directory.Exists(candidate)) return candidate;
        }
        throw new DirectoryNotFoundException("The content folder was not found above " + AppContext.BaseDirectory);
    }
}
