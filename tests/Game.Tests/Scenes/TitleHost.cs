using Engine;
using static Game.Tests.SceneTree;

namespace Game.Tests.Scenes;

/// <summary>
/// A headless run of the real scene files with the game's assemblies registered. "GameScene" is an empty stand-in
/// here, so leaving the title is seen without starting the game's own scene.
/// </summary>
public sealed class TitleHost
{
    public static void RegisterAssemblies()
    {
        ComponentTypes.Register(typeof(MyGameKit.MySound).Assembly);
        ComponentTypes.Register(typeof(MyEscGameKit.EG_Main).Assembly);
        ComponentTypes.Register(typeof(TALVIR_2.EG_Defaults).Assembly);
        KeyValueStore.Check = TALVIR_2.SlotKeys.Check();
    }

    public TitleHost(string language = "en", string? dataDir = null)
    {
        RegisterAssemblies();
        Host = new HeadlessHost(Content(), dataDir);
        Device.Language = language;
        TALVIR_2.TitleScene.isLoadGame = false;
        TALVIR_2.TitleScene.save_slot = 1;
        var files = SceneManager.SceneSource!;
        SceneManager.SceneSource = name =>
        {
            Loaded.Add(name);
            return name == "GameScene" ? new Scene(name, new SceneObject(name)) : files(name);
        };
    }

    public HeadlessHost Host { get; }

    /// <summary>The repository's content folder, found from this file so that builds into any output folder find it.</summary>
    public static string Content([System.Runtime.CompilerServices.CallerFilePath] string source = "")
    {
        string beside = Path.GetFullPath(Path.Combine(Path.GetDirectoryName(source)!, "..", "..", "..", "content"));
        return Directory.Exists(Path.Combine(beside, "Scenes")) ? beside : HeadlessHost.FindContent();
    }

    /// <summary>Every scene built since the host started, in order.</summary>
    public List<string> Loaded { get; } = new();

    public string SceneName => Host.Scene.Name;

    public SceneObject Object(string path) => Host.Object(path);

    public T Component<T>(string path) where T : class =>
        Object(path).GetComponent<T>() ?? throw new ArgumentException($"No {typeof(T).Name} at '{path}'");

    public bool Active(string path) => Object(path).ActiveInHierarchy;

    /// <summary>The sound IDs of the sounds the scene's sound player holds now, as the callers asked for them.</summary>
    public List<string> SoundsPlaying() =>
        Object("Sound").Children.Select(c => c.GetComponent<MyGameKit.MyAudio>()?.soundID ?? "").ToList();

    /// <summary>Loads the title with an advert answer already stored, so that no consent form lies over it, and waits for the cover.</summary>
    public void LoadTitleAnswered()
    {
        KeyValueStore.SetString("GDPR_Consent_Status", "PERSONALIZED");
        Host.Load("TitleScene");
        Host.Run(2);
    }

    /// <summary>Taps the object through the real hit testing and checks that nothing lay over it.</summary>
    public void Tap(string path)
    {
        var target = Object(path);
        var hit = Host.Tap(target);
        Assert.True(hit != null && IsSelfOrBelow(hit, target), $"The tap on '{path}' hit '{hit?.Path ?? "nothing"}'");
    }

    /// <summary>Taps the object and waits out a black switch (1 s, then the 0.5 s fade-out).</summary>
    public void TapAndSwitch(string path)
    {
        Tap(path);
        Host.Run(1.6f);
    }
}
