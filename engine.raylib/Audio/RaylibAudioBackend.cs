using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Plays clips through the sound device: one loaded sound per clip and an alias per voice, so a clip can overlap
/// itself; looping voices stream, so they loop without a gap. Without a device (or for a file the device cannot
/// read) a voice is silent but still reports playing for its clip's length, since the game times things by clips.
/// Loaded sounds are kept within a budget of converted samples; the one played longest ago with no voice on it
/// goes first.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    sealed class Voice
    {
        public required AudioClip Clip { get; init; }
        public required float StartedAt { get; init; }
        public bool Loop { get; init; }
        public float Volume { get; set; }
        public bool Mute { get; set; }
        public Sound? Alias { get; set; }
        public Music? Stream { get; set; }
    }

    readonly Dictionary<int, Voice> voices = new();
    /// <summary>The device's float stereo is 8 bytes a frame: about 18 s of sound.</summary>
    public const long SoundBudgetBytes = 6L << 20;

    readonly Dictionary<string, Sound?> sounds = new(StringComparer.Ordinal);
    readonly SoundBudget budget = new(SoundBudgetBytes);
    readonly List<int> finished = new();
    int next = 1;

    /// <summary>Opens the sound device; with none, every voice is silent and timed by its clip.</summary>
    public RaylibAudioBackend(bool useDevice = true)
    {
        if (useDevice && MayHaveDevice())
        {
            RL.InitAudioDevice();
            HasDevice = RL.IsAudioDeviceReady();
        }
        Log.Info(HasDevice ? "Sound device opened" : "No sound device: sounds are silent");
    }

    public bool HasDevice { get; }

    /// <summary>
    /// On Linux, a machine with no sound card and no sound server only makes the device probe print pages of
    /// ALSA complaints; skip it there.
    /// </summary>
    static bool MayHaveDevice()
    {
        if (!OperatingSystem.IsLinux()) return true;
        if (Directory.Exists("/dev/snd") || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("PULSE_SERVER"))) return true;
        string? runtime = Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR");
        return !string.IsNullOrEmpty(runtime)
            && (File.Exists(Path.Combine(runtime, "pulse", "native")) || File.Exists(Path.Combine(runtime, "pipewire-0")));
    }

    public int Play(AudioClip clip, bool loop, float volume, bool mute)
    {
        var v = new Voice { Clip = clip, StartedAt = Time.UnscaledNow, Loop = loop, Volume = volume, Mute = mute };
        if (HasDevice)
        {
            if (loop) v.Stream = OpenStream(clip);
            else if (BaseSound(clip) is { } sound)
            {
                var alias = RL.LoadSoundAlias(sound);
                v.Alias = alias;
                RL.SetSoundVolume(alias, mute ? 0 : volume);
                RL.PlaySound(alias);
                budget.Play(clip.FilePath, (long)sound.FrameCount * sound.Stream.Channels * (sound.Stream.SampleSize / 8));
                UnloadOverBudget();
            }
            if (v.Stream is { } music)
            {
                RL.SetMusicVolume(music, mute ? 0 : volume);
                RL.PlayMusicStream(music);
            }
        }
        voices[next] = v;
        return next++;
    }

    Music? OpenStream(AudioClip clip)
    {
        var music = RL.LoadMusicStream(clip.FilePath);
        if (!RL.IsMusicValid(music))
        {
            Log.Error($"Sound {clip.FilePath} cannot be streamed; it plays silently");
            return null;
        }
        music.Looping = true;
        return music;
    }

    void UnloadOverBudget()
    {
        foreach (var path in budget.TakeOverBudget())
            if (sounds.Remove(path, out var s) && s is { } sound) RL.UnloadSound(sound);
    }

    Sound? BaseSound(AudioClip clip)
    {
        if (sounds.TryGetValue(clip.FilePath, out var known)) return known;
        var sound = RL.LoadSound(clip.FilePath);
        Sound? result = RL.IsSoundValid(sound) ? sound : null;
        if (result == null) Log.Error($"Sound {clip.FilePath} cannot be loaded; it plays silently");
        sounds[clip.FilePath] = result;
        return result;
    }

    public void Stop(int voice)
    {
        if (voices.Remove(voice, out var v)) Release(v);
    }

    public void SetVolume(int voice, float volume)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Volume = volume;
        Apply(v);
    }

    public void SetMute(int voice, bool mute)
    {
        if (!voices.TryGetValue(voice, out var v)) return;
        v.Mute = mute;
        Apply(v);
    }

    public bool IsPlaying(int voice) => voices.TryGetValue(voice, out var v) && Sounding(v);

    bool Sounding(Voice v)
    {
        if (v.Loop) return true;
        if (v.Alias is { } alias) return RL.IsSoundPlaying(alias);
        return Time.UnscaledNow - v.StartedAt < v.Clip.Length;
    }

    /// <summary>The device's master volume, so that it reaches every voice, streams included.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set
        {
            masterVolume = Math.Clamp(value, 0f, 1f);
            if (HasDevice) RL.SetMasterVolume(masterVolume);
        }
    }

    float masterVolume = 1f;
    bool paused;

    public void SetPaused(bool pause)
    {
        if (pause == paused) return;
        paused = pause;
        if (!HasDevice) return;
        foreach (var v in voices.Values)
        {
            if (v.Alias is { } alias)
            {
                if (pause) RL.PauseSound(alias);
                else RL.ResumeSound(alias);
            }
            if (v.Stream is { } music)
            {
                if (pause) RL.PauseMusicStream(music);
                else RL.ResumeMusicStream(music);
            }
        }
    }

    public void Update()
    {
        if (paused) return; // a paused sound reports not playing; it is not finished

        finished.Clear();
        foreach (var (id, v) in voices)
        {
            if (v.Stream is { } music) RL.UpdateMusicStream(music);
            else if (!Sounding(v)) finished.Add(id);
        }
        foreach (var id in finished)
            if (voices.Remove(id, out var v)) Release(v);
    }

    static void Apply(Voice v)
    {
        float level = v.Mute ? 0 : v.Volume;
        if (v.Alias is { } alias) RL.SetSoundVolume(alias, level);
        if (v.Stream is { } music) RL.SetMusicVolume(music, level);
    }

    void Release(Voice v)
    {
        if (v.Alias is { } alias)
        {
            RL.StopSound(alias);
            RL.UnloadSoundAlias(alias);
            v.Alias = null;
            budget.Ended(v.Clip.FilePath);
        }
        if (v.Stream is { } music)
        {
            RL.StopMusicStream(music);
            RL.UnloadMusicStream(music);
            v.Stream = null;
        }
    }

    public void Dispose()
    {
        foreach (var v in voices.Values) Release(v);
        voices.Clear();
        foreach (var s in sounds.Values)
            if (s is { } sound) RL.UnloadSound(sound);
        sounds.Clear();
        if (HasDevice) RL.CloseAudioDevice();
    }
}
