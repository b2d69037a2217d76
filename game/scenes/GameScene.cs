using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// Controller of the game scene: starts the kit for the slot chosen on the title, the bad-end manager, fades in from
/// white, and plays the closing sequence into the ending scene. Room scripts and movies reach the bad-end manager
/// through <see cref="Get"/>.
/// </summary>
public sealed class GameScene : Component
{
    public const string ObjectName = "GameScene";

    // Both are set in the scene.
    public EG_Main eg_main = null!;
    public SceneObject? fade_white;
    public SceneObject? fade_black;
    public BadEnd_Manager beMng = null!;
    public SceneObject? to_be_continued_panel;
    public SceneObject[] initial_hide_panels = [];
    public SceneObject? view_panel_mask;
    public SceneObject? view_ui_b_btn;
    public WebGL_Layout? webgl_layout;

    /// <summary>Holds one caption "Name_" + item ID per item and "Name_None"; the one of the selection is shown.</summary>
    public SceneObject? item_caption_root;
    string? captionShown;
    bool closeUpShown;

    /// <summary>The game scene controller of the loaded scene, looked up by its object's name at every use.</summary>
    public static GameScene Get => Find()
        ?? throw new InvalidOperationException($"The loaded scene has no object \"{ObjectName}\" with a GameScene.");

    public static GameScene? Find()
    {
        var root = SceneManager.Current?.Root;
        return root == null ? null : FindIn(root);
    }

    static GameScene? FindIn(SceneObject o)
    {
        if (o.Name == ObjectName && o.GetComponent<GameScene>() is { } found) return found;
        foreach (var child in o.Children)
            if (FindIn(child) is { } inChild) return inChild;
        return null;
    }

    public override void OnStart()
    {
        to_be_continued_panel?.SetActive(false);
        bool isLoadGame = TitleScene.isLoadGame;
        int save_slot = TitleScene.save_slot;
        if (eg_main == null)
        {
            Log.Error("GameScene: no kit root (field eg_main); the game cannot start");
            return;
        }
        eg_main.Init_Game(new EG_Defaults(), isLoadGame, save_slot);
        if (beMng != null) beMng.Init(isLoadGame, save_slot);
        else Log.Error("GameScene: no bad-end manager (field beMng)");
        if (fade_white != null) MyFade.FadeOut(fade_white, 0.5f, 1f);
    }

    /// <summary>Keeps the caption band on the selected item's name.</summary>
    public override void OnUpdate()
    {
        if (item_caption_root == null || EG_Main.Find()?.sMng == null) return;
        var items = EG_Main.iMng;
        string selected = items.GetSelectedItemID();
        bool closeUp = selected.Length > 0 && items.GetCurrentDetail() != null && items.itemDetailPanel?.displayItemID == selected;
        if (selected == captionShown && closeUp == closeUpShown) return;
        captionShown = selected;
        closeUpShown = closeUp;
        string wanted = CaptionPrefix + (selected.Length == 0 ? "None" : selected);
        foreach (var caption in item_caption_root.Children)
        {
            bool shown = caption.Name == wanted;
            caption.SetActive(shown);
            if (shown) ShowNote(caption, closeUp);
        }
    }

    /// <summary>The line under the name: how to look closer, or, with the item's close-up open, how to close it.</summary>
    static void ShowNote(SceneObject caption, bool closeUp)
    {
        foreach (var language in caption.Children)
        {
            language.FindChild("Notice")?.SetActive(!closeUp);
            language.FindChild("Notice_Closeup")?.SetActive(closeUp);
        }
    }

    public const string CaptionPrefix = "Name_";

    /// <summary>The way out: the screen stops reacting, black, the closing picture, black again, the ending scene.</summary>
    public void FinishGame()
    {
        var group = SceneObject.GetComponent<Group>();
        if (group != null) group.BlocksInput = false;
        else Log.Error("GameScene: its object has no Group");

        MySequence.CreateQueue([
            MySequence.AddJob(0.5f, () => FadeIn(fade_black, 2f)),
            MySequence.AddJob(2f, () => MySound.Play("To_Be_Continued", "")),
            MySequence.AddJob(2.5f, () =>
            {
                to_be_continued_panel?.SetActive(true);
                if (fade_black != null) MyFade.FadeOut(fade_black, 0, 2f);
            }),
            MySequence.AddJob(4.5f, () => FadeIn(fade_black, 2f)),
            MySequence.AddJob(4f, () => SceneManager.Load("EndingScene")),
        ]).StartQueue();
    }

    static void FadeIn(SceneObject? cover, float duration)
    {
        if (cover != null) MyFade.FadeIn(cover, 0, duration);
    }

    public void Init_Windows()
    {
        foreach (var panel in initial_hide_panels) panel.SetActive(false);
    }
}
