using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;
using static Game.Tests.SceneTree;

namespace TALVIR_2.Tests.Walkthrough;

/// <summary>
/// A player of the real game from a fresh install: the title, the game scene and the ending as the scene files build
/// them, driven only by taps through the real hit testing and a fake clock with a short pause after each tap. Played
/// by focus, every tap is made by moving the focus there (Tab and Shift+Tab, or the d-pad) and activating it
/// (Enter, or A): no tap, no pointer.
/// </summary>
sealed class Player : IDisposable
{
    public const string Views = "EG_Main/EG_ViewPanel/View_Root/";

    /// <summary>The time a player takes between two taps.</summary>
    public const float Pause = 0.6f;

    public Player(string language = "en", string? dataDir = null, PlayBy by = PlayBy.Taps)
    {
        By = by;
        ComponentTypes.Register(typeof(MySound).Assembly);
        ComponentTypes.Register(typeof(EG_Main).Assembly);
        ComponentTypes.Register(typeof(GameScene).Assembly);
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("talvir-walk-").FullName;
        KeyValueStore.Check = SlotKeys.Check();
        Host = new HeadlessHost(Game.Tests.Scenes.TitleHost.Content(), DataDir) { FailOnFault = true };
        Device.Language = language;
        TitleScene.isLoadGame = false;
        TitleScene.save_slot = 1;
        if (by != PlayBy.Taps) KeyMap.Install();
    }

    public PlayBy By { get; }

    /// <summary>Focus moves and activations made so far (played by focus).</summary>
    public int FocusPresses { get; private set; }

    public HeadlessHost Host { get; }
    public string DataDir { get; }

    public static EG_FlagManager Flags => EG_Main.fMng;
    public static EG_ItemManager Items => EG_Main.iMng;
    static EG_ViewManager ViewMng => EG_Main.vMng;

    public string SceneName => Host.Scene.Name;
    public string ViewID => ViewMng.GetCurrentViewID();
    public bool Flag(string key) => Flags.GetFlag(key);
    public int Answer(string key) => Flags.GetFlag<int>(key);
    public string Text(string key) => Flags.GetFlag<string>(key);
    public bool Has(string itemID) => Items.HasItem(itemID);
    public string Selected => Items.GetSelectedItemID();
    public int Deaths => BadEnd_Manager.DeathCount(1);

    /// <summary>The deaths this player has met so far, to compare with the slot's count.</summary>
    public int DeathsMet { get; set; }

    /// <summary>The error lines logged so far; a clean play logs none.</summary>
    public static string[] Errors() => Log.Entries.Where(e => e.Level == Log.Level.Error).Select(e => e.Message).ToArray();

    public SceneObject View(string viewID) => Host.Object(Views + "EV_" + viewID);

    public SceneObject InView(string viewID, string path) => Host.Object(Views + "EV_" + viewID + "/" + path);
    public bool Shown(string path) => InView(ViewID, path).ActiveInHierarchy;
    public bool ShownIn(string viewID, string path) => InView(viewID, path).ActiveInHierarchy;

    /// <summary>The sounds audible now, by sound ID.</summary>
    public List<string> Heard() => Host.Audio.Sounding.Where(v => !v.Mute).Select(v => v.Clip.Name.Replace("Sounds/", "")).ToList();

    public void Wait(float seconds) => Host.Run(seconds);

    /// <summary>Taps a scene object by its path from the scene root (title, menus, ending).</summary>
    public void TapScene(string path, float pause = Pause) => TapObject(Host.Object(path), path, pause);

    /// <summary>Taps an object of the shown view by its path below the view.</summary>
    public void Tap(string path, float pause = Pause)
    {
        var target = InView(ViewID, path);
        Assert.True(target.ActiveInHierarchy, $"{path} is not shown in {ViewID}");
        TapObject(target, $"{ViewID}/{path}", pause);
    }

    /// <summary>Taps a part of the open close-up by its path below the close-up.</summary>
    public void TapDetail(string path, float pause = Pause)
    {
        var detail = Items.GetCurrentDetail() ?? throw new InvalidOperationException("no close-up is open");
        var target = detail.SceneObject.Find(path) ?? throw new ArgumentException($"no {path} in {detail.Name}");
        Assert.True(target.ActiveInHierarchy, $"{path} is not shown in {detail.Name}");
        TapObject(target, $"{detail.Name}/{path}", pause);
    }

    public void Left() => TapNav(ViewMng.viewUIPanel!.l_btn);
    public void Right() => TapNav(ViewMng.viewUIPanel!.r_btn);
    public void Back() => TapNav(ViewMng.viewUIPanel!.b_btn);

    void TapNav(SceneObject? button)
    {
        Assert.NotNull(button);
        Assert.True(button.ActiveInHierarchy, $"{button.Name} is not shown in {ViewID}");
        TapObject(button, button.Name, Pause);
    }

    /// <summary>Taps the item's icon in the strip: once selects, on the selected icon opens its close-up.</summary>
    public void TapIcon(string itemID)
    {
        var icon = Items.SearchItemIcon(itemID) ?? throw new InvalidOperationException($"{itemID} is not owned");
        TapObject(icon.SceneObject, "icon " + itemID, Pause);
    }

    public void Select(string itemID)
    {
        if (Selected != itemID) TapIcon(itemID);
        Assert.Equal(itemID, Selected);
    }

    /// <summary>Selects the item and touches the object with it.</summary>
    public void Use(string itemID, string path)
    {
        Select(itemID);
        Tap(path);
    }

    public void OpenCloseUp(string itemID)
    {
        Select(itemID);
        TapIcon(itemID);
        Assert.Equal("EID_" + itemID, Items.GetCurrentDetail()?.Name);
        Host.Run(0.6f); // the panel slides in
    }

    public void CloseCloseUp()
    {
        var close = Items.itemDetailPanel?.close_btn ?? throw new InvalidOperationException("the close-up panel has no close button");
        TapObject(close.SceneObject, "close-up close", Pause);
        Assert.Null(Items.GetCurrentDetail());
        Host.Run(0.6f); // and slides out
    }

    /// <summary>Drags from one canvas point to another through the real pointer events.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10)
    {
        if (By != PlayBy.Taps)
        {
            FocusPlay.Drag(this, from, to);
            return;
        }
        Host.Engine.PointerDown(from);
        Host.Step();
        for (int i = 1; i <= steps; i++)
        {
            Host.Engine.PointerMove(Vector2.Lerp(from, to, i / (float)steps));
            Host.Step();
        }
        Host.Engine.PointerUp(to);
        Host.Run(Pause);
    }

    /// <summary>Waits until the result window of a death is shown.</summary>
    public void WaitForResult(float most = 20f)
    {
        var window = GameScene.Get.beMng.result_window!;
        for (int i = 0; i < most * 60 && !window.ActiveInHierarchy; i++) Host.Step();
        Assert.True(window.ActiveInHierarchy, $"no result window within {most} s in {ViewID}");
    }

    /// <summary>Taps the result window's retry and waits until play goes on.</summary>
    public void Retry()
    {
        var window = GameScene.Get.beMng.result_window!;
        Assert.True(window.ActiveInHierarchy, "the result window is not shown");
        Host.Run(0.6f); // the black cover fades off the window first
        var retry = FindButton(window) ?? throw new InvalidOperationException("the result window has no button");
        TapObject(retry, "Retry", 0f);
        Host.Run(2.2f);
        Assert.False(window.ActiveInHierarchy);
    }

    /// <summary>Taps an object of the overlay (an advert's card) or anywhere else, by its object.</summary>
    public void TapThing(SceneObject target, string what, float pause = Pause) => TapObject(target, what, pause);

    internal void Pressed() => FocusPresses++;

    void TapObject(SceneObject target, string what, float pause)
    {
        if (By != PlayBy.Taps)
        {
            FocusPlay.Tap(this, target, what);
            if (pause > 0) Host.Run(pause);
            return;
        }
        var hit = Host.Tap(target);
        Assert.True(hit != null && IsSelfOrBelow(hit, target), $"the tap on {what} hit {hit?.Path ?? "nothing"}");
        if (pause > 0) Host.Run(pause);
    }

    static SceneObject? FindButton(SceneObject o)
    {
        if (o.GetComponent<Button>() != null && o.ActiveInHierarchy) return o;
        foreach (var c in o.Children)
            if (FindButton(c) is { } b) return b;
        return null;
    }

    public void Dispose()
    {
        Host.Engine.Quit();
        EngineHost.ResetServices();
        try { Directory.Delete(DataDir, true); }
        catch (IOException) { }
    }
}
