using Engine;
using Game.Tests.Scenes;
using MyEscGameKit;
using MyGameKit;
using TALVIR_2;
using static Game.Tests.SceneTree;

namespace Game.Tests.GameFrame;

/// <summary>
/// The real game scene on a headless host with a data folder of its own: started as the title would start it, with
/// extra fixture views where a test needs a view the building does not have yet; taps through the real hit testing.
/// </summary>
public sealed class GameFrameHost : IDisposable
{
    public const string ViewRoot = "EG_Main/EG_ViewPanel/View_Root";
    const string FirstViewInclude = "- include: GameScene/views/Last_Exit.yaml";

    public GameFrameHost(string language = "en")
    {
        TitleHost.RegisterAssemblies();
        DataDir = Directory.CreateTempSubdirectory("talvir-frame-").FullName;
        Host = new HeadlessHost(TitleHost.Content(), DataDir);
        Device.Language = language;
    }

    public HeadlessHost Host { get; }
    public string DataDir { get; }

    /// <summary>
    /// Loads the game scene for a slot, new or continued, and waits until the white cover has gone. Each extra view
    /// is the YAML of one object (an "EV_" view) put beside the scene's own views.
    /// </summary>
    public Scene Start(bool isLoadGame, int slot, params string[] extraViews)
    {
        TitleScene.isLoadGame = isLoadGame;
        TitleScene.save_slot = slot;
        if (extraViews.Length == 0) Host.Load("GameScene");
        else
        {
            string scenes = Path.Combine(Host.Engine.ContentRoot, "Scenes");
            string text = File.ReadAllText(Path.Combine(scenes, "GameScene.yaml"));
            int at = text.IndexOf(FirstViewInclude, StringComparison.Ordinal);
            Assert.True(at >= 0, "the game scene's view list is not where the fixture expects it");
            int lineStart = text.LastIndexOf('\n', at) + 1;
            string indent = text[lineStart..at];
            var extra = string.Concat(extraViews.Select(v => Indent(v, indent)));
            int lineEnd = text.IndexOf('\n', at) + 1;
            text = text[..lineEnd] + extra + text[lineEnd..];
            Host.LoadYaml(text, "GameScene", scenes);
        }
        Host.Run(1.7f);
        return Host.Scene;
    }

    static string Indent(string yaml, string indent)
    {
        var lines = yaml.Trim('\n').Split('\n');
        var sb = new System.Text.StringBuilder();
        for (int i = 0; i < lines.Length; i++)
            sb.Append(indent).Append(i == 0 ? "- " : "  ").Append(lines[i]).Append('\n');
        return sb.ToString();
    }

    public static GameScene Game => GameScene.Get;
    public static BadEnd_Manager BadEnds => BadEnd_Manager.Get;
    public static EG_FlagManager Flags => EG_Main.fMng;
    public static EG_ViewManager Views => EG_Main.vMng;
    public static EG_ItemManager Items => EG_Main.iMng;

    public SceneObject Object(string path) => Host.Object(path);

    public bool Shown(string path) => Host.Object(path).ActiveInHierarchy;

    public T Component<T>(string path) where T : class =>
        Object(path).GetComponent<T>() ?? throw new ArgumentException($"No {typeof(T).Name} at '{path}'");

    /// <summary>Taps the object through the real hit testing and checks that the tap reached it.</summary>
    public void Tap(string path)
    {
        var target = Object(path);
        Assert.True(target.ActiveInHierarchy, $"'{path}' is not shown");
        var hit = Host.Tap(target);
        Assert.True(hit != null && IsSelfOrBelow(hit, target), $"the tap on '{path}' hit '{hit?.Path ?? "nothing"}'");
    }

    /// <summary>What a tap on the object's centre would reach now (null: nothing takes the pointer there).</summary>
    public SceneObject? HitAt(string path) => Pointer.HitTest(Object(path).Transform.WorldCentre);

    /// <summary>Sound IDs started since the mark, in order.</summary>
    public List<string> PlayedSince(int mark) => Host.Audio.Played.Skip(mark).Select(v => SoundID(v.Clip)).ToList();

    public int SoundMark => Host.Audio.Played.Count;

    /// <summary>Sound IDs that sound now and are heard (not muted).</summary>
    public List<string> Heard() => Host.Audio.Sounding.Where(v => !v.Mute).Select(v => SoundID(v.Clip)).ToList();

    /// <summary>A clip's sound ID: its resource path without "Sounds/".</summary>
    static string SoundID(AudioClip clip) =>
        clip.Name.StartsWith("Sounds/", StringComparison.Ordinal) ? clip.Name["Sounds/".Length..] : clip.Name;

    public void Dispose()
    {
        Host.Engine.Quit();
        EngineHost.ResetServices();
        try { Directory.Delete(DataDir, recursive: true); } catch (IOException) { }
    }
}
