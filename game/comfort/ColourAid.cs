using System.Numerics;
using Engine;

namespace TALVIR_2;

/// <summary>
/// The colour-blind aid: the switch lamps of the building go from a dark red or dark glass to green when the
/// shelter opens, which players who tell red from green poorly may miss. With the setting on, each such lamp shows
/// a word beside it, "ON" or "OFF" (点灯 / 消灯), which differ in shape as well as colour. Finds the lamps by their
/// pictures when the game scene starts.
/// </summary>
public sealed class ColourAid : Component
{
    /// <summary>The pictures of lit lamps whose unlit look differs from them by colour.</summary>
    public static readonly string[] LampPictures = ["/switch_lamp", "/lamp_lit", "/lamp_wall_rack", "/lamp_metal_door", "/lamp_lattice", "/lamp_sofa"];

    public const string MarkName = "Colour_Aid_Mark";

    /// <summary>The words for a lit and an unlit lamp, and the room they have.</summary>
    public static readonly (string En, string Ja) LitWord = ("ON", "点灯"), UnlitWord = ("OFF", "消灯");
    public static readonly Vector2 WordBox = new(110, 44);
    public const float WordSize = 32;
    const float ViewWidth = 1080;

    readonly List<(SceneObject Lamp, SceneObject Mark, TextLabel Word)> marks = new();
    bool shown;

    public IReadOnlyList<(SceneObject Lamp, SceneObject Mark, TextLabel Word)> Marks => marks;

    public override void OnStart()
    {
        var lamps = new List<SceneObject>();
        Find(SceneObject, lamps);
        foreach (var lamp in lamps) marks.Add(Build(lamp));
        shown = !Settings.ColourAid; // the first update sets them
    }

    static void Find(SceneObject o, List<SceneObject> lamps)
    {
        if (o.GetComponent<Image>() is { Picture: { } picture } && LampPictures.Any(p => picture.EndsWith(p, StringComparison.Ordinal)))
            lamps.Add(o);
        foreach (var c in o.Children) Find(c, lamps);
    }

    public override void OnUpdate()
    {
        bool on = Settings.ColourAid;
        if (!on && !shown) return;
        shown = on;
        foreach (var (lamp, mark, word) in marks)
        {
            mark.SetActive(on);
            if (!on) continue;
            bool lit = lamp.ActiveSelf;
            var (en, ja) = lit ? LitWord : UnlitWord;
            string text = Device.IsJapanese ? ja : en;
            if (word.Text != text) word.Text = text;
            word.Color = lit ? Lit : Unlit;
        }
    }

    static readonly Color Lit = Color.Hex("#ffffff"), Unlit = Color.Hex("#c9ced3"), Plate = Color.Hex("#101316e6");

    /// <summary>A word on a dark plate just above the lamp, beside it in the lamp's parent, so it shows while the lamp is off.</summary>
    (SceneObject, SceneObject, TextLabel) Build(SceneObject lamp)
    {
        var size = lamp.Transform.Size * new Vector2(lamp.LocalScale.X, lamp.LocalScale.Y);
        var mark = new SceneObject(MarkName);
        mark.Transform.Size = WordBox;
        mark.SetParent(lamp.Parent!);
        var at = lamp.LocalPosition;
        // Inside the view, where a lamp sits at its edge.
        float reach = ViewWidth / 2 - WordBox.X / 2 - 8;
        mark.LocalPosition = new Vector3(Math.Clamp(at.X, -reach, reach), at.Y + size.Y / 2 + 28, 0);
        mark.AddComponent(new Image { Color = Plate, Raycast = false });
        var text = new SceneObject("Word");
        text.Transform.Size = WordBox;
        text.SetParent(mark);
        var word = new TextLabel { FontSize = WordSize, Color = Lit, Wrap = false };
        text.AddComponent(word);
        mark.SetActive(false);
        return (lamp, mark, word);
    }
}
