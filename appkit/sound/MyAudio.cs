using Engine;

namespace MyGameKit;

/// <summary>One playing sound: its own object under the sound player, named after its audio ID.</summary>
public sealed class MyAudio : Component
{
    const string SoundPrefix = "Sounds/";

    public AudioSource source = null!;
    public string soundID = "";
    public string audioID = "";

    /// <summary>When a one-shot sound has run out, on the game clock; 0 for a loop or a missing clip.</summary>
    public float endTime;

    /// <summary>Adds the audio source (always) and gives it the clip when there is one.</summary>
    public void Load()
    {
        var clip = Resources.Load<AudioClip>(SoundPrefix + soundID);
        source = AddComponent<AudioSource>();
        if (clip == null) return;
        endTime = Time.Now + clip.Length;
        source.Clip = clip;
    }
}
