/*
 * Keeps one Voice record per Play call and works out playback from the unscaled clock instead of a
 * device. Played holds the whole history, while the dictionary maps handles to voices not yet
 * stopped. Stop therefore removes a voice from the dictionary only, and later volume or mute
 * changes no longer reach its record.
 */
namespace Engine;

/// <summary>A silent backend that records what was played and reports a voice as playing for its clip's length.</summary>
public sealed class RecordingAudioBackend : IAudioBackend
{
    public sealed class Voice
    {
        public required AudioClip Clip { get; init; }
        public required float StartedAt { get; init; }
        public bool Loop { get; init; }
        public float Volume { get; set; }
        public bool Mute { get; set; }
        public bool Stopped { get; set; }
    }

    readonly Dictionary<int, Voice> voices = new();
    /// <summary>
    /// Starts at 1 because AudioSource reads handle 0 as no voice.
    /// </summary>
    int next = 1;

    /// <summary>Every voice started, in order.</summary>
    public List<Voice> Played { get; } = new();

    public IEnumerable<string> PlayedNames => Played.Select(v => v.Clip.Name);

    public int Play(AudioClip clip, bool loop, float volume, bool mute)
    {
        var v = new Voice { Clip = clip, StartedAt = Time.UnscaledNow, Loop = loop, Volume = volume, Mute = mute };
        Played.Add(v);
        voices[next] = v;
        return next++;
    }

    public void Stop(int voice)
    {
        // An unknown or already stopped handle is ignored.
        if (voices.Remove(voice, out var v)) v.Stopped = true;
    }

    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var v)) v.Volume = volume;
    }

    public void SetMute(int voice, bool mute)
    {
        if (voices.TryGetValue(voice, out var v)) v.Mute = mute;
    }

    /// <summary>
    /// A 2 second clip started at 10 reports true at 11.9 and false at 12; a looping one stays true
    /// until Stop removes it.
    /// </summary>
    public bool IsPlaying(int voice) =>
        voices.TryGetValue(voice, out var v) && (v.Loop || Time.UnscaledNow - v.StartedAt < v.Clip.Length);

    public float MasterVolume { get; set; } = 1f;

    public bool Paused { get; private set; }

    public void SetPaused(bool paused) => Paused = paused;

    public void Update() { }

    /// <summary>The voices still sounding (not stopped, not run out), muted ones included.</summary>
    public IEnumerable<Voice> Sounding => voices.Where(kv => IsPlaying(kv.Key)).Select(kv => kv.Value);
}
