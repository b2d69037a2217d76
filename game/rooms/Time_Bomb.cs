using System.Numerics;
using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// The bomb's 60-second countdown. It lives outside the views so that it keeps counting while the player runs
/// through the building; at zero the player either sits in the shelter or dies.
/// </summary>
public class Time_Bomb : EG_GameObject, IBomb_Countdown
{
    public const int Seconds = 60;

    public float count_time;
    public bool start_time_bomb;
    public TextLabel? timer_text;
    public EV_Evacuation_Room_Inside? view_evacuation_room;

    /// <summary>The clock on the top bar: the seconds left while the countdown runs, dashes otherwise.</summary>
    public Segment_Display? bar_display;

    public const float IdleBarAlpha = 0.7f;

    /// <summary>The notes that the countdown waits (no time pressure), under the bar's clock and the bomb's own.</summary>
    public TextLabel? BarHoldNote { get; private set; }
    public TextLabel? TimerHoldNote { get; private set; }

    // The second the clocks show; their texts are made again only when it changes, not every frame.
    int shownSeconds = -1;

    public override void OnCreate()
    {
        base.OnCreate();
        ShowBarIdle();
    }

    bool IBomb_Countdown.start_time_bomb => start_time_bomb;

    public void Start_Time_Bomb() => start_time_bomb = true;

    public void Stop_Time_Bomb()
    {
        ShowHeld(false);
        start_time_bomb = false;
        count_time = 0;
        shownSeconds = -1;
        ShowBarIdle();
    }

    void ShowBarIdle() => bar_display?.Show("---", IdleBarAlpha);

    /// <summary>"00 : 00 : " and the seconds left, with a leading zero below ten.</summary>
    public static string Display(int n) => "00 : 00 : " + (n < 10 ? "0" + n : n.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public override void OnUpdate()
    {
        if (!start_time_bomb) return;
        // A phone suspends the game under a full-screen advert; here it is drawn in the window, so the bomb waits.
        if (AdManager.Get.Is_Showing_FullScreen()) return;
        count_time += Time.Delta;
        // With no time pressure the bomb waits at its last second until the player is shut in the shelter.
        bool held = Settings.NoTimePressure;
        if (held && count_time > Seconds - 1 && !fMng.GetFlag("Get_Into_Evacuation_Room")) count_time = Seconds - 1;
        ShowHeld(held);
        double whole = Math.Floor((double)count_time);
        int n = (int)(Seconds - whole);
        // The clocks change when the next second begins: no frame is needed before that.
        Motion.WakeAt(Time.Now + (float)(whole + 1 - count_time));
        if (n != shownSeconds)
        {
            shownSeconds = n;
            if (timer_text != null) timer_text.Text = Display(Math.Max(n, 0));
            bar_display?.Show(Segment_Display.Clock(n));
        }
        if (n > 0) return;

        Stop_Time_Bomb();
        var flags = fMng;
        if (flags.GetFlag("Get_Into_Evacuation_Room"))
        {
            flags.SetFlag(true, "Avoid_Time_Bomb");
            if (view_evacuation_room != null) view_evacuation_room.Avoid_Explosion();
            else Log.Error("Time_Bomb: view_evacuation_room is not set");
        }
        else
        {
            flags.SetFlag(true, "On_BadEnd_Time_Bomb");
            GameScene.Get.beMng.Start_BadEnd(BadEnd.EXPLOSION);
        }
    }

    void ShowHeld(bool held)
    {
        if (held)
        {
            // The bar's clock object sits at the bar's centre; its digits and plate lie to the left.
            BarHoldNote ??= HoldNote(bar_display?.SceneObject, "Bomb_Hold_Note", new Vector2(-150, -58), new Vector2(170, 44), 30,
                Device.IsJapanese ? "待機中" : "WAITS");
            TimerHoldNote ??= HoldNote(timer_text?.SceneObject, "Timer_Hold_Note", new Vector2(0, 136), new Vector2(600, 56), 34,
                Device.IsJapanese ? "時間制限なし：爆弾は待っています" : "No time pressure: the bomb waits");
        }
        BarHoldNote?.SceneObject.Parent?.SetActive(held);
        TimerHoldNote?.SceneObject.Parent?.SetActive(held);
    }

    /// <summary>A note on a dark plate beside a clock, in the clock's parent.</summary>
    static TextLabel? HoldNote(SceneObject? clock, string name, Vector2 offset, Vector2 size, float font, string text)
    {
        if (clock?.Parent is not { } parent) return null;
        var plate = new SceneObject(name);
        plate.Transform.Size = size;
        plate.SetParent(parent);
        var at = clock.LocalPosition;
        plate.LocalPosition = new Vector3(at.X + offset.X, at.Y + offset.Y, 0);
        plate.AddComponent(new Image { Color = HoldPlate, Raycast = false });
        var o = new SceneObject("Text");
        o.Transform.Size = size;
        o.SetParent(plate);
        var label = new TextLabel { Text = text, FontSize = font, Color = HoldColour, Wrap = false };
        o.AddComponent(label);
        return label;
    }

    static readonly Color HoldColour = Color.Hex("#ffd24a"), HoldPlate = Color.Hex("#15181be6");
}
