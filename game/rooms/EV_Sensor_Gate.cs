using MyEscGameKit;

namespace TALVIR_2;

/// <summary>The mouth of the sensor corridor; its light blinks while the player looks at it.</summary>
public class EV_Sensor_Gate : EG_View
{
    public Sensor_Blink? sensor;

    public override void Sync()
    {
        base.Sync();
        sensor?.Start_Blink();
    }

    public override bool RoomExit()
    {
        sensor?.Stop_Blink();
        return true;
    }
}
