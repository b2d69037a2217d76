using Engine;
using MyGameKit;

namespace TALVIR_2;

/// <summary>The bomb on the title screen's door: its display counts down from 0:59 once a second, over and over.</summary>
public sealed class Title_Bomb_Clock : Component
{
    public const int From = 59;

    public Segment_Display? display;

    float startedAt;
    int shown = -1;

    public override void OnCreate() => startedAt = Time.Now;

    public override void OnUpdate()
    {
        int elapsed = (int)MathF.Floor(Time.Now - startedAt);
        int seconds = From - elapsed % (From + 1);
        // The digits' text is made only when the second changes.
        if (seconds != shown)
        {
            shown = seconds;
            display?.Show(Segment_Display.Clock(seconds));
        }
        Motion.WakeAt(startedAt + elapsed + 1);
    }
}
