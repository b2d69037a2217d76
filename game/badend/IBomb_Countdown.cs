namespace TALVIR_2;

/// <summary>
/// What the bad-end manager needs of the bomb countdown: whether it runs, and stopping it. The countdown component
/// of the bomb implements it; the manager's <c>time_bomb</c> field holds it.
/// </summary>
public interface IBomb_Countdown
{
    /// <summary>True while the countdown runs.</summary>
    bool start_time_bomb { get; }

    /// <summary>Stops the countdown and sets the elapsed time back to 0.</summary>
    void Stop_Time_Bomb();
}
