using Engine;
using TALVIR_2;

namespace Game.Tests.GameFrame;

/// <summary>A bomb countdown for the bad-end manager's tests, until the bomb itself is in the building.</summary>
public sealed class FixtureCountdown : Component, IBomb_Countdown
{
    public bool running;
    public float count_time;

    public bool start_time_bomb => running;

    public void Stop_Time_Bomb()
    {
        running = false;
        count_time = 0;
    }
}
