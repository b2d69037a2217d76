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

    /// <summary>Once a frame (streams refill, finished voices are freed).</summary>
    void Update();
}
