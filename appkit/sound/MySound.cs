/*
 * Starts, stops and adjusts sounds by audio ID through static calls that act on the current player
 * and do nothing when there is none. Play and PlayLoop build a child object through
 * CreateSoundObj, start its source and raise Played; the child list itself is the record of
 * sounds, which the other calls search. OnUpdate then removes one-shots by comparing the game
 * clock with the end time set in MyAudio.Load.
 */
using System.Globalization;
using Engine;

namespace MyGameKit;

/// <summary>
/// The scene's sound player. Every sound is a child object carrying an <see cref="MyAudio"/>; one-shot sounds are
/// removed once their clip has run out, loops only by <see cref="Stop"/> or the end of the scene.
/// </summary>
public class MySound : SingletonComponent<MySound>
{
    /// <summary>
    /// Kept besides the sources' own Mute so that sounds created while muted start muted too.
    /// </summary>
    public bool isMuted;

    /// <summary>While set, nothing starts playing (a skipped movie runs through unheard).</summary>
    public static bool Hushed { get; set; }

    /// <summary>The sound ID of each sound started (captions follow it).</summary>
    public static event Action<string>? Played;

    public static void Play(string soundID, string audioID)
    {
        var player = Get;
        // Hushed blocks only new sounds; those already playing go on.
        if (player == null || Hushed) return;
        var audio = player.CreateSoundObj(soundID, audioID);
        if (audio.source.Clip != null) audio.source.Play();
        // Raised for a missing clip too, so captions still get the sound ID.
        Played?.Invoke(soundID);
    }

    public static void PlayLoop(string soundID, string audioID)
    {
        var player = Get;
        if (player == null || Hushed) return;
        var audio = player.CreateSoundObj(soundID, audioID);
        audio.endTime = 0;
        // This flag is what keeps OnUpdate from removing the sound; with endTime at 0 it would
        // otherwise count as run out.
        audio.source.Loop = true;
        if (audio.source.Clip != null) audio.source.Play();
        Played?.Invoke(soundID);
    }

    public static void Stop(string audioID)
    {
        var player = Get;
        if (player == null) return;
        var children = player.SceneObject.Children;
        // Several sounds may share an audio ID, so the search goes on after a match.
        for (int i = 0; i < children.Count; i++)
            if (children[i].GetComponent<MyAudio>() is { } a && a.audioID == audioID) children[i].Destroy();
    }

    public static void ChangeVolume(string audioID, float volume)
    {
        var player = Get;
        if (player == null) return;
        var children = player.SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GetComponent<MyAudio>() is { } a && a.audioID == audioID) a.source.Volume = volume;
    }

    public static void Mute() => SetMute(true);

    public static void UnMute() => SetMute(false);

    static void SetMute(bool mute)
    {
        var player = Get;
        if (player == null) return;
        player.isMuted = mute;
        var children = player.SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GetComponent<MyAudio>() is { } a) a.source.Mute = mute;
    }

    /// <summary>
    /// Tells whether a child with this ID exists, not whether it can be heard: a muted sound counts
    /// as playing.
    /// </summary>
    public static bool IsPlaying(string audioID)
    {
        var player = Get;
        if (player == null) return false;
        var children = player.SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
            if (children[i].GetComponent<MyAudio>() is { } a && a.audioID == audioID) return true;
        return false;
    }

    MyAudio CreateSoundObj(string soundID, string audioID)
    {
        soundID ??= "";
        // Without an ID the current child count becomes the name: with three children present the
        // new sound is "3".
        if (string.IsNullOrEmpty(audioID)) audioID = SceneObject.Children.Count.ToString(CultureInfo.InvariantCulture);
        var obj = new SceneObject(audioID);
        obj.SetParent(SceneObject);
        var audio = obj.AddComponent<MyAudio>();
        audio.soundID = soundID;
        audio.audioID = audioID;
        audio.Load();
        if (isMuted) audio.source.Mute = true;
        if (audio.source.Clip == null)
        {
            Log.Error("Audio_Not_Found: " + soundID);
            obj.Destroy();
        }
        // After a missing clip the audio is still returned with its source set, so callers test
        // Clip, not the result, before playing.
        return audio;
    }

    /// <summary>Removes one-shot sounds whose time is up. Allocates nothing.</summary>
    public override void OnUpdate()
    {
        float now = Time.Now;
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            if (child.GetComponent<MyAudio>() is not { } a || a.source == null || a.source.Loop) continue;
            // A 2 s clip loaded at 10 s goes in the first update at 12 s or later; until then a
            // frame is requested for that moment, so removal doesn't depend on other motion.
            if (now >= a.endTime) child.Destroy();
            else Motion.WakeAt(a.endTime);
        }
    }
}
