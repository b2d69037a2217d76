using System.Numerics;
using Engine;
using MyGameKit;

namespace TALVIR_2;

/// <summary>
/// Captions for the sounds that tell something (a lock, a knock, a door, a switch, water, gas, the sensor, a blast),
/// while the setting is on: one line in the caption band, over the item's note, for a few seconds after the sound.
/// Lives on the caption band.
/// </summary>
public sealed class SoundCaptions : Component
{
    public const string LineName = "Sound_Caption";
    public const float ShownFor = 3f;

    /// <summary>The caption's room and size on its line.</summary>
    public static readonly Vector2 LineBox = new(960, 60);
    public const float LineSize = 36;

    TextLabel? line;
    float hideAt;

    /// <summary>The caption now shown, or null.</summary>
    public string? Shown => line is { } l && l.SceneObject.Parent!.ActiveSelf ? l.Text : null;

    public override void OnCreate() => MySound.Played += Heard;

    public override void OnDestroy() => MySound.Played -= Heard;

    void Heard(string soundID)
    {
        if (IsDestroyed)
        {
            MySound.Played -= Heard;
            return;
        }
        if (!Settings.Captions || SoundCaption.Of(soundID) is not { } caption) return;
        line ??= Build(SceneObject);
        line.Text = Device.IsJapanese ? caption.Ja : caption.En;
        line.SceneObject.Parent!.SetActive(true);
        hideAt = Time.UnscaledNow + ShownFor;
        Motion.WakeAtUnscaled(hideAt);
    }

    public override void OnUpdate()
    {
        if (line == null || !line.SceneObject.Parent!.ActiveSelf) return;
        // Turned off, or shown long enough.
        if (!Settings.Captions || Time.UnscaledNow >= hideAt) line.SceneObject.Parent.SetActive(false);
    }

    /// <summary>A dark strip over the note line of the band, with the caption on it.</summary>
    static TextLabel Build(SceneObject band)
    {
        var plate = new SceneObject(LineName);
        plate.Transform.Size = new Vector2(1040, 64);
        plate.SetParent(band);
        plate.LocalPosition = new Vector3(0, -69, 0);
        plate.AddComponent(new Image { Color = Color.Hex("#101316"), Raycast = false });
        var text = new SceneObject("Text");
        text.Transform.Size = LineBox;
        text.SetParent(plate);
        text.LocalPosition = new Vector3(0, 0, 0);
        var label = new TextLabel { FontSize = LineSize, Color = Color.Hex("#8fe3d9"), Align = TextAlign.Left, Wrap = false };
        text.AddComponent(label);
        return label;
    }
}
