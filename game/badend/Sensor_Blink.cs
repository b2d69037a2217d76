using Engine;
using MyEscGameKit;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// A sensor light that flickers: its opacity jumps between 0.9 and 1 every 0.05 s. The views that show a light start
/// it on entry and stop it when they are left, so that one loop runs per light.
/// </summary>
public class Sensor_Blink : EG_ViewObject
{
    public SceneObject? sensor;
    MySequence? seq;

    // The colour channels above 1 still show as full white; only the opacity matters.
    static readonly Color Dim = new(255, 255, 255, 0.9f);
    static readonly Color Bright = new(255, 255, 255, 1f);

    /// <summary>The running blink queue, or null.</summary>
    public MySequence? Seq => seq;

    /// <summary>Starts a new endless blink; an earlier one is not stopped.</summary>
    public void Start_Blink()
    {
        seq = MySequence.CreateQueue(
        [
            MySequence.AddJob(0.05f, () => SetColor(Dim)),
            MySequence.AddJob(0.05f, () => SetColor(Bright)),
        ]);
        seq.shownBy = sensor; // a light switched off for good blinks unseen
        seq.StartQueueLoop();
    }

    public void Stop_Blink()
    {
        MySequence.DestroyQueue(seq);
        seq = null;
    }

    void SetColor(Color c)
    {
        if (sensor?.GetComponent<Image>() is { } image) image.Color = c;
    }
}
