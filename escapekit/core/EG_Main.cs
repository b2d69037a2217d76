using Engine;
using MyGameKit;

namespace MyEscGameKit;

/// <summary>
/// The kit root of a game scene: owns the save slot, the flag store, the item, view and hint managers and the game's
/// defaults provider, and starts a game. Everything reaches the managers through <see cref="Get"/>.
/// </summary>
public sealed class EG_Main : Component
{
    public static readonly string TAG_EG_MAIN = "EG_Main";

    // The tag search answers the root of the loaded scene; the answer is kept only for that very scene object tree,
    // so a new game scene (new Scene instance) always brings a fresh search and fresh managers.
    static EG_Main? cached;
    static Scene? cachedScene;

    public EG_SaveManager? sMng;
    EG_FlagManager? _fMng;
    EG_ViewManager? _vMng;
    EG_ItemManager? _iMng;
    EG_HintManager? _hMng;
    public IEG_Defaults? defaults;

    /// <summary>Debug run: slot 2 whatever was chosen, and the debug presets.</summary>
    public bool debug;

    /// <summary>Forces the continued-game path.</summary>
    public bool debug_load;

    /// <summary>The kit root of the loaded scene, found by its tag.</summary>
    public static EG_Main Get => Find() ?? throw new InvalidOperationException(
        $"There is no kit root: no active object of the loaded scene is tagged \"{TAG_EG_MAIN}\" with an EG_Main " +
        "(Init_Game has not run in this scene).");

    /// <summary>The kit root of the loaded scene, or null when the scene has none (yet).</summary>
    public static EG_Main? Find()
    {
        var scene = SceneManager.Current;
        if (cached != null && cachedScene == scene && !cached.IsDestroyed && cached.SceneObject.Tag == TAG_EG_MAIN)
            return cached;
        cached = null;
        cachedScene = null;
        var root = SceneManager.FindWithTag(TAG_EG_MAIN)?.GetComponent<EG_Main>();
        if (root == null) return null;
        cached = root;
        cachedScene = scene;
        return root;
    }

    public static EG_FlagManager fMng => Get._fMng ?? throw NotStarted("flag store");
    public static EG_ViewManager vMng => Get._vMng ?? throw NotStarted("view manager");
    public static EG_ItemManager iMng => Get._iMng ?? throw NotStarted("item manager");
    public static EG_HintManager hMng => Get._hMng ?? throw NotStarted("hint manager");

    internal EG_SaveManager Save => sMng ?? throw NotStarted("save manager");
    internal IEG_Defaults Defaults => defaults ?? throw NotStarted("defaults provider");

    static InvalidOperationException NotStarted(string what) =>
        new($"The {what} does not exist yet: Init_Game has not run.");

    public void Init_Game(IEG_Defaults defaults, bool isLoadGame, int save_slot)
    {
        ArgumentNullException.ThrowIfNull(defaults);
        SceneObject.Tag = TAG_EG_MAIN;
        this.defaults = defaults;
        sMng = new EG_SaveManager(debug ? 2 : save_slot);
        bool load = debug_load || isLoadGame;
        if (!load) EG_SaveManager.Forget_Foreign_Keys(sMng.save_slot);

        // All four exist before any is initialised: the item list already asks the view manager about a running entry.
        _fMng = new EG_FlagManager();
        _iMng = new EG_ItemManager();
        _vMng = new EG_ViewManager();
        _hMng = new EG_HintManager();

        _fMng.Init(load);
        _iMng.Init(load);
        _vMng.Init(load);
        _hMng.Init();

        defaults.Preset_Init(load);
        if (debug) defaults.Preset_Init_Debug(load);
    }

    /// <summary>Plays one of the kit's standard sounds by the game's sound list, looked up now.</summary>
    public static void PlaySE(EG_SE_Name name)
    {
        if (Find()?.defaults is not { } defaults)
        {
            Faults.LogOnce($"There is no kit root with the game's defaults in the loaded scene; the kit's sound {name} is not played.");
            return;
        }
        var list = defaults.Get_SE_List();
        if (list.TryGetValue(name, out var soundID)) MySound.Play(soundID, "");
        else Log.Error($"The game's sound list has no sound for {name}.");
    }

    /// <summary>The component on the kit root's direct child of that name; null (logged) when there is none.</summary>
    internal T? Panel<T>(string childName) where T : class
    {
        var panel = SceneObject.FindChild(childName)?.GetComponent<T>();
        if (panel == null)
            Faults.LogOnce($"The kit root '{SceneObject.Path}' needs a direct child \"{childName}\" carrying a {typeof(T).Name}; the game goes on without it.");
        return panel;
    }
}
