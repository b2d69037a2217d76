/*
 * Builds each scene from its file without running it and walks the object tree to check its
 * labels. Build registers the component types before the loader needs them, All lists the tree,
 * and Labels narrows it to objects with a TextLabel. Offending paths are gathered in a list and
 * compared with an empty one, so a failure names them together instead of stopping at the first.
 */
using Engine;

namespace Game.Tests.Scenes;

/// <summary>Every text of the start-up, title and ending scenes is readable at the default window and exists in both languages.</summary>
public class SceneTextTests
{
    public static TheoryData<string> Scenes => new() { "ATTScene", "TitleScene", "EndingScene" };

    static Scene Build(string name)
    {
        TitleHost.RegisterAssemblies();
        var host = new HeadlessHost(TitleHost.Content());
        return new SceneLoader(Path.Combine(host.Engine.ContentRoot, "Scenes")).Load(name);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Body_text_is_at_least_36_units_and_button_text_at_least_44(string scene)
    {
        var root = Build(scene).Root;
        var small = new List<string>();
        foreach (var (obj, label) in Labels(root))
        {
            // The size on screen is the font size times the scales above it: size 40 under a scale
            // of 0.8 gives 32 and fails the limit of 36.
            float size = label.FontSize * Scale(obj);
            // Labels on the text buttons (the ones with a pressed look); slot cards are buttons too but carry body text.
            float least = HasAncestor<MyGameKit.Fluffy_Btn>(obj) ? 44 : 36;
            // The margin of 0.01 absorbs float rounding from multiplying scales, so 35.995 still
            // passes as 36.
            if (size < least - 0.01f) small.Add($"{obj.Path}: {size}");
        }
        Assert.Empty(small);
    }

    [Theory]
    [MemberData(nameof(Scenes))]
    public void Every_localised_text_has_an_English_and_a_Japanese_variant(string scene)
    {
        var root = Build(scene).Root;
        var missing = new List<string>();
        // A variant counts as missing if the child doesn't exist or if no label in its subtree has
        // text.
        foreach (var loc in All(root).Where(o => o.GetComponent<MyGameKit.MyLocalizer>() != null))
            foreach (var variant in new[] { "jp", "en" })
                if (loc.FindChild(variant) is not { } v || !Labels(v).Any(l => l.Label.Text.Length > 0))
                    missing.Add($"{loc.Path}/{variant}");
        Assert.Empty(missing);
    }

    /// <summary>
    /// Yields the object itself and then its descendants depth first, inactive ones included, as
    /// activity isn't checked.
    /// </summary>
    static IEnumerable<SceneObject> All(SceneObject o)
    {
        yield return o;
        foreach (var c in o.Children)
            foreach (var d in All(c)) yield return d;
    }

    static IEnumerable<(SceneObject Obj, TextLabel Label)> Labels(SceneObject root) =>
        All(root).Select(o => (o, o.GetComponent<TextLabel>())).Where(p => p.Item2 != null).Select(p => (p.o, p.Item2!));

    static float Scale(SceneObject o)
    {
        float s = 1;
        // The product runs from the object up to the root and uses the Y scale, which governs text
        // height.
        for (var x = o; x != null; x = x.Parent) s *= x.Transform.LocalScale.Y;
        return s;
    }

    static bool HasAncestor<T>(SceneObject o) where T : class
    {
        // The search starts at the object itself, so a label placed directly on the button counts
        // too.
        for (var x = o; x != null; x = x.Parent) if (x.GetComponent<T>() != null) return true;
        return false;
    }
}
