using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// Runs a death: blocks the game screen, plays the cause's movie, counts the death in the slot, then shows the result
/// window whose retry puts the player back into the view of the death (or in front of the bomb during its countdown).
/// The game state is never rolled back here; views undo their own part through restore flags.
/// </summary>
public sealed class BadEnd_Manager : EG_GameObject
{
    public const string DeathCountKeyPrefix = "Count_Of_Death_";
    public const string BombRestoreFlag = "On_BadEnd_Time_Bomb";
    public const float RetryDelay = 1.5f;

    public SceneObject? bad_end_explosion;
    public SceneObject? bad_end_sensor;
    public SceneObject? bad_end_fall;
    public SceneObject? bad_end_poison_candy;
    public SceneObject? bad_end_electroshock;
    public SceneObject? bad_end_crash;
    public SceneObject? bad_end_pressure;
    public SceneObject? bad_end_suffocation;
    public SceneObject? bad_end_predation;
    public SceneObject? result_window;
    public SceneObject[] badend_texts = [];
    public BadEnd cause_of_death;
    public SceneObject? fade_black;
    public SceneObject? fade_white;
    public GameScene? game_scene;
    public IBomb_Countdown? time_bomb;
    public int save_slot;

    // From the fatal move until the retry has put the player back: one fatal move is one death.
    bool running;

    /// <summary>Whether a death is being played, shown or retried.</summary>
    public bool IsRunning => running;

    /// <summary>The bad-end manager of the loaded game scene.</summary>
    public static BadEnd_Manager Get => GameScene.Get.beMng
        ?? throw new InvalidOperationException("The game scene has no bad-end manager (field beMng).");

    public static string DeathCountKey(int slot) => DeathCountKeyPrefix + slot;

    /// <summary>Deaths counted in a slot so far; a missing key reads as 0.</summary>
    public static int DeathCount(int slot) => KeyValueStore.GetInt(DeathCountKey(slot), 0);

    public void Init(bool isLoadGame, int save_slot)
    {
        this.save_slot = save_slot;
        foreach (var child in SceneObject.Children) child.SetActive(false);
        SceneObject.SetActive(false);
        if (!isLoadGame)
        {
            KeyValueStore.SetInt(DeathCountKey(save_slot), 0);
            SeenDeaths.Forget(save_slot);
        }
    }

    public void Start_BadEnd(BadEnd cause_of_death)
    {
        if (running)
        {
            Log.Error($"BadEnd_Manager: {cause_of_death} while {this.cause_of_death} is still running; not counted");
            return;
        }
        running = true;
        // Nothing stays over the movie and the result window: whatever is open is closed.
        MyPanels.DismissAll();
        if (time_bomb != null && time_bomb.start_time_bomb)
        {
            fMng.SetFlag(true, BombRestoreFlag);
            time_bomb.Stop_Time_Bomb();
        }
        SetScreenInput(false);
        this.cause_of_death = cause_of_death;
        SceneObject.SetActive(true);

        var movieObject = MovieObject(cause_of_death);
        var movie = movieObject?.GetComponent<IBadEnd_Movie>();
        if (movie != null)
        {
            movie.Start_BadEnd_Movie();
            if (Settings.SkipSeenDeaths && SeenDeaths.Has(save_slot, movieObject!.Name)) MovieSkip.Get().Offer();
        }
        else
        {
            // An authoring fault; the player still gets the result window and a way on.
            Log.Error($"BadEnd_Manager: no movie for {cause_of_death} ({(int)cause_of_death})");
            Show_GameOver();
        }

        // Counted at the start of the movie, so that quitting during it still counts.
        KeyValueStore.SetInt(DeathCountKey(save_slot), DeathCount(save_slot) + 1);
    }

    /// <summary>The movie object that plays a cause, or null for a value outside the causes.</summary>
    public SceneObject? MovieObject(BadEnd cause) => cause switch
    {
        BadEnd.EXPLOSION or BadEnd.TIME_BOMB => bad_end_explosion,
        BadEnd.EXPLOSION_SENSOR => bad_end_sensor,
        BadEnd.POISON_GAS or BadEnd.POISON_CANDY => bad_end_poison_candy,
        BadEnd.ELECTROSHOCK => bad_end_electroshock,
        BadEnd.FALL => bad_end_fall,
        BadEnd.SUFFOCATION => bad_end_suffocation,
        BadEnd.CRASH => bad_end_crash,
        BadEnd.PRESSURE => bad_end_pressure,
        BadEnd.PREDATION => bad_end_predation,
        _ => null,
    };

    /// <summary>Index of the cause text in <see cref="badend_texts"/>; -1 when the cause has none.</summary>
    public static int TextIndex(BadEnd cause) => cause switch
    {
        BadEnd.EXPLOSION or BadEnd.EXPLOSION_SENSOR => 0,
        BadEnd.POISON_GAS or BadEnd.POISON_CANDY => 1,
        BadEnd.ELECTROSHOCK => 2,
        BadEnd.FALL => 3,
        BadEnd.SUFFOCATION => 4,
        BadEnd.CRASH => 5,
        BadEnd.PRESSURE => 6,
        BadEnd.PREDATION => 7,
        _ => -1,
    };

    public void Show_GameOver()
    {
        if (SceneManager.Overlay.Root.FindChild(MovieSkip.ObjectName)?.GetComponent<MovieSkip>() is { } skip) skip.End();
        if (MovieObject(cause_of_death) is { } seen) SeenDeaths.Add(save_slot, seen.Name);
        SetScreenInput(true);
        result_window?.SetActive(true);
        foreach (var text in badend_texts) text.SetActive(false);
        int index = TextIndex(cause_of_death);
        if (index >= 0 && index < badend_texts.Length) badend_texts[index].SetActive(true);
        if (fade_black != null) MyFade.FadeOut(fade_black, 0, 0.5f);
    }

    public void Touch_Retry_Btn()
    {
        MySound.Play("Room_Enter_TALVIR", "");
        if (fade_white != null) MyFade.FadeIn(fade_white, 0, 0.5f);
        TitleScene.isLoadGame = true;
        MySequence.CreateQueue([MySequence.AddJob(RetryDelay, Retry)]).StartQueue();

        iMng.DeselectItem();
        // Whatever was opened since the death came (by a key, over the result window) does not stay over the view.
        MyPanels.DismissAll();
        (game_scene ?? GameScene.Get).Init_Windows();
    }

    void Retry()
    {
        result_window?.SetActive(false);
        SceneObject.SetActive(false);
        running = false;
        if (fade_white != null) MyFade.FadeOut(fade_white, 0, 0.5f);
        var views = vMng;
        views.ForceMoveView(fMng.GetFlag<bool>(BombRestoreFlag) ? "Time_Bomb" : views.GetCurrentViewID(), false);
    }

    void SetScreenInput(bool on)
    {
        var group = (game_scene ?? GameScene.Get).SceneObject.GetComponent<Group>();
        if (group != null) group.BlocksInput = on;
        else Log.Error("BadEnd_Manager: the game scene's object has no Group");
    }
}
