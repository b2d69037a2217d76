namespace Engine;

/// <summary>Plays clips: the sound device in the window, a recording stand-in in tests.</summary>
public interface IAudioBackend
{
    /// <summary>Starts a voice and returns its handle.</summary>
    int Play(AudioClip clip, bool loop, float volume, bool mute);

    void Stop(int voice);
    void SetVolume(int voice, float volume);
    void SetMute(int voice, bool mute);
    bool IsPlaying(int voice);

    /// <summary>0 to 1, multiplies every voice (the player's volume setting).</summary>
    float MasterVolume { get; set; }

    /// <summary>Holds every voice where it is (the window is minimized) or lets them go on.</summary>
    void SetPaused(bool paused);

    /// <summary>Once a frame (streams refill, finished voices are freed).</summary>
    void Update();
}
