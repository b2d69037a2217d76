using Engine;
using MyEscGameKit;
using MyGameKit;
using static Game.Tests.SceneTree;

namespace TALVIR_2.Tests.Rooms;

/// <summary>
/// The real game scene on a headless host with its own data folder: new game or continued game in a slot, taps by
/// path through the real hit testing, the fake clock, and short ways to the kit's state.
/// </summary>
sealed class RoomsGame : IDisposable
{
    public const string Views = "EG_Main/EG_ViewPanel/View_Root/";

    public RoomsGame(bool isLoadGame = false, int slot = 1, string? dataDir = null)
    {
        ComponentTypes.Register(typeof(MySound).Assembly);
        ComponentTypes.Register(typeof(EG_Main).Assembly);
        ComponentTypes.Register(typeof(GameScene).Assembly);
        ownsDataDir = dataDir == null;
        DataDir = dataDir ?? Directory.CreateTempSubdirectory("talvir-rooms-").FullName;
        KeyValueStore.Check = SlotKeys.Check();
        Host = new HeadlessHost(ContentRoot(), DataDir);
        Start(isLoadGame, slot);
    }

    readonly bool ownsDataDir;

    public HeadlessHost Host { get; }

    // Builds with an artifacts folder outside the repository cannot find the content upwards from the binaries.
    static string ContentRoot([System.Runtime.CompilerServices.CallerFilePath] string here = "")
    {
        try { return HeadlessHost.FindContent(); }
        catch (DirectoryNotFoundException)
        {
            return Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "content"));
        }
    }
    public string DataDir { get; }

    /// <summary>Loads the game scene as the title scene would, and waits until the white cover has gone.</summary>
    public void Start(bool isLoadGame, int slot)
    {
        TitleScene.isLoadGame = isLoadGame;
        TitleScene.save_slot = slot;
        Host.Load("GameScene");
        Host.Run(1.7f);
    }

    /// <summary>A new game standing in the front room, past the arrival.</summary>
    public static RoomsGame InRoomFront()
    {
        var game = new RoomsGame();
        game.EnterRoomFront();
        return game;
    }

    /// <summary>Steps in from the doorway and waits out the arrival, which holds input for a while.</summary>
    public void EnterRoomFront()
    {
        Tap("Last_Exit_Door");
        Host.Run(5.2f);
        Assert.Equal("Room_Front", ViewID);
    }

    public static EG_FlagManager Flags => EG_Main.fMng;
    public static EG_ViewManager ViewMng => EG_Main.vMng;
    public static EG_ItemManager Items => EG_Main.iMng;

    public string ViewID => ViewMng.GetCurrentViewID();

    public bool Flag(string key) => Flags.GetFlag(key);

    public SceneObject View(string viewID) => Host.Object(Views + "EV_" + viewID);

    public SceneObject InView(string viewID, string path) => Host.Object(Views + "EV_" + viewID + "/" + path);

    /// <summary>Taps an object of the shown view by its path below the view, and checks that the tap reached it.</summary>
    public void Tap(string path)
    {
        var target = InView(ViewID, path);
        Assert.True(target.ActiveInHierarchy, $"{path} is not shown in {ViewID}");
        var hit = Host.Tap(target);
        Assert.True(hit != null && IsSelfOrBelow(hit, target), $"the tap on {path} hit {hit?.Path ?? "nothing"}");
    }

    /// <summary>Taps a part of the close-up shown, by its path below the close-up's content object.</summary>
    public void TapDetail(string path)
    {
        var detail = Items.GetCurrentDetail() ?? throw new InvalidOperationException("no close-up is open");
        var target = detail.SceneObject.Find(path) ?? throw new ArgumentException($"no {path} in {detail.Name}");
        Assert.True(target.ActiveInHierarchy, $"{path} is not shown in {detail.Name}");
        var hit = Host.Tap(target);
        Assert.True(hit != null && IsSelfOrBelow(hit, target), $"the tap on {path} hit {hit?.Path ?? "nothing"}");
    }

    public void Left() => TapButton(ViewMng.viewUIPanel!.l_btn);
    public void Right() => TapButton(ViewMng.viewUIPanel!.r_btn);
    public void Back() => TapButton(ViewMng.viewUIPanel!.b_btn);

    void TapButton(SceneObject? button)
    {
        Assert.NotNull(button);
        Assert.True(button.ActiveInHierarchy, $"{button.Name} is not shown in {ViewID}");
        Host.Tap(button);
    }

    /// <summary>Taps the item's icon once (select) or twice (open its close-up).</summary>
    public void TapIcon(string itemID)
    {
        var icon = Items.SearchItemIcon(itemID) ?? throw new InvalidOperationException($"{itemID} is not owned");
        Host.Tap(icon.SceneObject);
    }

    public void Select(string itemID)
    {
        if (Items.GetSelectedItemID() != itemID) TapIcon(itemID);
        Assert.Equal(itemID, Items.GetSelectedItemID());
    }

    public void OpenDetail(string itemID)
    {
        Select(itemID);
        TapIcon(itemID);
        Assert.Equal("EID_" + itemID, Items.GetCurrentDetail()?.Name);
        Host.Run(1f); // the panel slides in over the strip first
    }

    public void CloseDetail()
    {
        var panel = Items.itemDetailPanel!;
        Assert.NotNull(panel.close_btn);
        Host.Tap(panel.close_btn.SceneObject);
        Assert.Null(Items.GetCurrentDetail());
        Host.Run(1f); // and slides out again

    }

    /// <summary>Plays the result window's retry and waits until the player is back in play.</summary>
    public void Retry()
    {
        var manager = GameScene.Get.beMng;
        Assert.NotNull(manager.result_window);
        Assert.True(manager.result_window.ActiveInHierarchy, "the result window is not shown");
        var retry = FindButton(manager.result_window) ?? throw new InvalidOperationException("the result window has no button");
        Host.Run(0.6f); // the black cover fades off the window first
        var hit = Host.Tap(retry);
        Assert.True(hit != null && IsSelfOrBelow(hit, retry), $"the retry tap hit {hit?.Path ?? "nothing"}");
        Host.Run(2.1f);
    }

    static SceneObject? FindButton(SceneObject o)
    {
        if (o.GetComponent<Button>() != null && o.ActiveInHierarchy) return o;
        foreach (var c in o.Children)
            if (FindButton(c) is { } b) return b;
        return null;
    }

    public bool Played(string soundID) => Host.Audio.PlayedNames.Any(n => string.Equals(n, "Sounds/" + soundID, StringComparison.OrdinalIgnoreCase));

    public int PlayedCount(string soundID) => Host.Audio.PlayedNames.Count(n => string.Equals(n, "Sounds/" + soundID, StringComparison.OrdinalIgnoreCase));

    public void Dispose()
    {
        Host.Engine.Quit();
        EngineHost.ResetServices();
        if (!ownsDataDir) return;
        try { Directory.Delete(DataDir, true); }
        catch (IOException) { }
    }
}
