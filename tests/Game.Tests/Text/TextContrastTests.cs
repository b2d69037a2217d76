/*
 * Loads each listed scene and measures its visible, non-blank texts against what is painted
 * beneath them. TextBackdrop paints the pixels under a label, Contrast.Median picks one colour
 * from them, and Contrast.Ratio compares it with the text. Weak texts are gathered first, so one
 * failure names them all.
 */
using Engine;
using Game.Tests.Scenes;

namespace Game.Tests.Text;

/// <summary>Every text stands out from the panel it is shown on by at least 4.5 : 1.</summary>
public class TextContrastTests
{
    const double Least = 4.5;

    public static TheoryData<string> Scenes => new() { "ATTScene", "TitleScene", "GameScene", "EndingScene" };

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Text_contrasts_with_its_panel(string scene)
    {
        TitleHost.RegisterAssemblies();
        var host = new HeadlessHost(TitleHost.Content());
        var root = new SceneLoader(Path.Combine(host.Engine.ContentRoot, "Scenes")).Load(scene).Root;
        using var backdrop = new TextBackdrop();
        var weak = new List<string>();
        // A text's language variants share their place and colour: one backdrop serves them all.
        var seen = new Dictionary<(SceneObject?, System.Numerics.Vector3, System.Numerics.Vector2, Color), double>();
        foreach (var o in All(root))
        {
            if (o.GetComponent<TextLabel>() is not { } label || label.Text.Trim().Length == 0 || label.Color.A < 0.01f) continue;
            var place = (o.Parent, o.Transform.LocalPosition, o.Transform.Size, label.Color);
            if (!seen.TryGetValue(place, out double ratio))
            {
                using var under = backdrop.Paint(root, o);
                var back = Contrast.Median(under);
                // The text is blended over the backdrop before comparing: white at half alpha on
                // black counts as grey 128, not 255.
                seen[place] = ratio = Contrast.Ratio(Contrast.Over(label.Color, back), back);
            }
            // Runs for cached ratios too, so each weak variant is listed under its own path.
            if (ratio < Least) weak.Add($"{o.Path} \"{label.Text[..Math.Min(24, label.Text.Length)]}\": {ratio:F2}");
        }
        Assert.True(weak.Count == 0, $"{weak.Count} texts under {Least} : 1\n" + string.Join("\n", weak));
    }

    /// <summary>
    /// Activity is not tested, so texts in hidden panels are measured as well.
    /// </summary>
    static IEnumerable<SceneObject> All(SceneObject o)
    {
        yield return o;
        foreach (var c in o.Children)
            foreach (var d in All(c)) yield return d;
    }
}
