/*
 * Walks an object tree depth first, each object's own labels before its children's, and appends
 * their texts to one shared StringBuilder, which is then logged in a single call.
 */
using System.Text;
using Engine;

namespace MyGameKit;

/// <summary>A developer tool: writes every text under an object to the log.</summary>
public static class TextExporter
{
    const string Rule = "--------------------";

    public static void Export_All_Text(SceneObject root)
    {
        var all = new StringBuilder();
        // A null root still logs the two rules, around an empty text.
        if (root != null) Collect(root, all);
        Log.Info(Rule);
        Log.Info(all.ToString());
        Log.Info(Rule);
    }

    static void Collect(SceneObject o, StringBuilder into)
    {
        foreach (var c in o.Components)
            if (c is TextLabel label && !c.IsDestroyed) into.Append(label.Text);
        foreach (var child in o.Children) Collect(child, into);
    }
}
