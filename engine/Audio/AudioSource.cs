/*
 * Keeps at most one backend voice per component: Play stores its handle, Stop and OnDestroy give
 * it up, and the volume and mute setters forward changes only while a handle is held.
 */
namespace Engine;

/// <summary>Plays one clip on its object: loop, volume and mute apply at once to a playing voice.</summary>
public sealed class AudioSource : Component
{
    /// <summary>
    /// Zero means no voice. A clip that runs out leaves its handle here until the next Play or
    /// Stop.
    /// </summary>
    int voice;
    float volume = 1f;
    bool mute;

    public AudioClip? Clip { get; set; }
    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set { volume = Math.Clamp(value, 0f, 1f); if (voice != 0) Audio.Backend.SetVolume(voice, volume); }
    }

    public bool Mute
    {
        get => mute;
        set { mute = value; if (voice != 0) Audio.Backend.SetMute(voice, mute); }
    }

    public bool IsPlaying => voice != 0 && Audio.Backend.IsPlaying(voice);

    public void Play()
    {
        // Comes before the null check, so playing without a clip still silences the old voice.
        Stop();
        if (Clip == null) return;
        voice = Audio.Backend.Play(Clip, Loop, volume, mute);
    }

    public void Stop()
    {
        if (voice == 0) return;
        Audio.Backend.Stop(voice);
        voice = 0;
    }

    public override void OnDestroy() => Stop();
}
