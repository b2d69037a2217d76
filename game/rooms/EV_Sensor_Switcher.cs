/*
 * Keeps two sensors blinking from Sync until RoomExit, and lets a touch on the hole trade the
 * selected jewel for the Set_Jewel flag, a swapped hole and the unlock animation.
 */
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The sensor's switch box: the jewel in its hole switches the corridor sensor off for good.</summary>
public class EV_Sensor_Switcher : EG_View
{
    public Sensor_Blink? sensor_1;
    public Sensor_Blink? sensor_2;
    public EG_SwapObject? hole;
    public Movie_Unlock_Sensor? movie_unlock_sensor;

    public override void OnCreate()
    {
        base.OnCreate();
        hole?.AddTouchEvent(Touch_Hole);
    }

    public override void Sync()
    {
        base.Sync();
        sensor_1?.Start_Blink();
        sensor_2?.Start_Blink();
        movie_unlock_sensor?.SceneObject.SetActive(false);
    }

    public override bool RoomExit()
    {
        sensor_1?.Stop_Blink();
        sensor_2?.Stop_Blink();
        return true;
    }

    public void Touch_Hole()
    {
        var items = iMng;
        // With a different item selected, Uses has already wiggled its icon, so returning here
        // leaves flag, item and hole untouched.
        if (!Touch_Answer.Uses("Jewel")) return;
        fMng.SetFlag(true, "Set_Jewel");
        items.DiscardItem("Jewel");
        hole?.Swap();
        MySound.Play("Set_Metal_3", "");
        movie_unlock_sensor?.Start_Animation();
    }
}
