using Engine;
using MyEscGameKit;
using MyGameKit;

namespace EscapeKit.Tests;

/// <summary>
/// Runs the fixture game headless: a content folder of tiny sounds, the kit fixture scene through the real loader,
/// and the kit started as the game scene would start it. Made of the kit and the engine alone; the game's tests
/// use it too, with the game's own defaults and components.
/// </summary>
public sealed class KitHost : IDisposable
{
    public static readonly string FixturesDir = FindFixtures();

    static readonly string[] Sounds =
        ["Click", "Item_Obtain", "Detail_Open", "Detail_Close", "Foot_Step", "Open_Door_Big", "Dial", "Open_Box_Heavy_3", "Unlock", "Beep"];

    readonly string content;

    public KitHost(string? dataDir = null)
    {
        ComponentTypes.Register(typeof(EG_Main).Assembly);
        ComponentTypes.Register(typeof(MySound).Assembly);
        ComponentTypes.Register(typeof(KitHost).Assembly);
        content = Path.Combine(Path.GetTempPath(), "esc-kit-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(content, "Sounds"));
        Directory.CreateDirectory(Path.Combine(content, "Scenes"));
        foreach (var s in Sounds) WriteWav(Path.Combine(content, "Sounds", s + ".wav"), 0.1f);
        DataDir = dataDir ?? Path.Combine(content, "data");
        // The kit alone: its slots hold the kit's keys only.
        gameCheck = KeyValueStore.Check;
        KeyValueStore.Check = new EG_SaveCheck();
        Host = new HeadlessHost(content, DataDir);
    }

    public HeadlessHost Host { get; }
    public string DataDir { get; }
    public FixtureDefaults Defaults { get; private set; } = new();

    public EG_Main Main => EG_Main.Get;
    public EG_FlagManager Flags => EG_Main.fMng;
    public EG_ViewManager Views => EG_Main.vMng;
    public EG_ItemManager Items => EG_Main.iMng;

    /// <summary>Loads a fixture scene (default: the kit scene) without starting the kit.</summary>
    public Scene Load(string file = "KitScene.yaml", Func<string, string>? edit = null)
    {
        string text = File.ReadAllText(Path.Combine(FixturesDir, file));
        return Host.LoadYaml(edit == null ? text : edit(text), "Fixture", includeDir: FixturesDir);
    }

    /// <summary>Loads the kit scene and starts a game, as the game scene does on creation.</summary>
    public EG_Main Start(bool isLoadGame = false, int slot = 1, FixtureDefaults? defaults = null, bool debug = false, bool debugLoad = false,
        Func<string, string>? edit = null)
    {
        var scene = Load(edit: edit);
        var main = scene.Root.Find("EG_Main")!.GetComponent<EG_Main>()!;
        main.debug = debug;
        main.debug_load = debugLoad;
        Defaults = defaults ?? new FixtureDefaults();
        main.Init_Game(Defaults, isLoadGame, slot);
        Host.Step();
        return main;
    }

    public SceneObject Obj(string path) => Host.Object(path);

    public const string RoomA = "EG_Main/EG_ViewPanel/View_Root/EV_Room_A";
    public const string Views_ = "EG_Main/EG_ViewPanel/View_Root";
    public const string IconList = "EG_Main/EG_ItemIconPanel/Window/List";
    public const string Cards = "EG_Main/EG_HintPanel/Card_Root";

    public T View<T>(string viewID) where T : EG_View => Obj(Views_ + "/EV_" + viewID).GetComponent<T>()!;

    public EG_ItemIcon Icon(string id) => Obj(IconList + "/EII_" + id).GetComponent<EG_ItemIcon>()!;

    /// <summary>The sound IDs played since the last call.</summary>
    public List<string> TakeSounds()
    {
        var names = Host.Audio.Played.Skip(taken).Select(v => v.Clip.Name.Replace("Sounds/", "")).ToList();
        taken = Host.Audio.Played.Count;
        return names;
    }

    int taken;

    public static List<string> Errors() => Log.Entries.Where(e => e.Level == Log.Level.Error).Select(e => e.Message).ToList();

    // The fixtures are read where they lie in the repository, whatever the build's output folder.
    static string FindFixtures([System.Runtime.CompilerServices.CallerFilePath] string source = "") =>
        Path.Combine(Path.GetDirectoryName(source)!, "Fixtures");

    static void WriteWav(string path, float seconds)
    {
        const int rate = 8000;
        int samples = (int)(rate * seconds);
        using var w = new BinaryWriter(File.Create(path));
        w.Write("RIFF"u8); w.Write(36 + samples * 2); w.Write("WAVE"u8);
        w.Write("fmt "u8); w.Write(16); w.Write((short)1); w.Write((short)1); w.Write(rate); w.Write(rate * 2); w.Write((short)2); w.Write((short)16);
        w.Write("data"u8); w.Write(samples * 2);
        for (int i = 0; i < samples; i++) w.Write((short)0);
    }

    readonly IStoreCheck? gameCheck;

    public void Dispose()
    {
        Host.Engine.Quit();
        KeyValueStore.Check = gameCheck;
        try { Directory.Delete(content, recursive: true); }
        catch (IOException) { }
    }
}
