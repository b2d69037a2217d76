namespace Engine;

/// <summary>
/// Plays a recording back: each frame of the host takes the recorded time step and input in place of its own, and
/// every random draw gets the recorded value, so the game comes to the same state frame for frame. The recorded
/// fingerprints tell whether it does; the first place where it goes another way is logged and kept.
/// </summary>
public sealed class ReplayPlayer
{
    readonly EngineHost host;
    int next, nextDraw;
    bool finished;

    ReplayPlayer(EngineHost host, Recording recording)
    {
        this.host = host;
        Recording = recording;
    }

    public Recording Recording { get; }

    /// <summary>Every recorded frame has been handed to the host.</summary>
    public bool Finished => next >= Recording.Frames.Count;

    /// <summary>The recorded time step of the next frame.</summary>
    public double NextStep => Finished ? 0 : Recording.Frames[next].Dt;

    /// <summary>Frames played so far.</summary>
    public int FramesPlayed => next;

    /// <summary>Where the replay first went another way than the recording; null while it follows it.</summary>
    public string? Divergence { get; private set; }

    /// <summary>
    /// Attaches a replay to a host whose data folder holds the recording's saved files
    /// (<see cref="Recording.WriteSavedFiles"/>); then load <see cref="Recording.Scene"/> and run frames.
    /// </summary>
    public static ReplayPlayer Start(EngineHost host, Recording recording)
    {
        var player = new ReplayPlayer(host, recording);
        Device.Language = recording.Language;
        if (recording.GameVersion != Device.AppVersion)
            Log.Error($"The recording was made by version {recording.GameVersion} of the game, this is {Device.AppVersion}: it may go another way");
        host.Replay = player;
        Randomness.Source = player.Draw;
        return player;
    }

    /// <summary>The next frame's time step, with its recorded input in place of the host's.</summary>
    internal float NextFrame(List<InputEvent> input)
    {
        if (Recording.Checks.TryGetValue(next, out ulong expected)) Compare(expected, $"after frame {next}");
        var frame = Recording.Frames[next++];
        input.Clear();
        input.AddRange(frame.Input);
        return frame.Dt;
    }

    Guid Draw()
    {
        if (nextDraw >= Recording.Draws.Count)
        {
            Diverged($"frame {next} draws a random value the recording does not have");
            return Guid.NewGuid();
        }
        var draw = Recording.Draws[nextDraw++];
        if (draw.Frame != next) Diverged($"frame {next} draws the random value that frame {draw.Frame} drew in the recording");
        return draw.Uuid;
    }

    /// <summary>
    /// After the last frame: compares the end with the recording's and hands the game back to its own input.
    /// True when the replay came to the recorded state.
    /// </summary>
    public bool Finish()
    {
        if (!finished)
        {
            finished = true;
            if (nextDraw < Recording.Draws.Count) Diverged($"the play drew {nextDraw} random values, the recording {Recording.Draws.Count}");
            if (Recording.EndDigest is { } end) Compare(end, $"at the end (frame {next})");
            if (host.Replay == this) host.Replay = null;
            if (Randomness.Source == Draw) Randomness.Source = null;
        }
        return Divergence == null;
    }

    void Compare(ulong expected, string where)
    {
        ulong now = StateDigest.Now();
        if (now != expected) Diverged($"the screen differs from the recording's {where}");
    }

    void Diverged(string what)
    {
        if (Divergence != null) return;
        Divergence = what;
        Log.Error($"The replay of {Recording.Source} went another way than the recording: {what}");
    }
}
