using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Engine;

/// <summary>
/// Passes YAML events through and stops at the first anchor or alias: a few lines of aliases can stand for billions
/// of objects, and a scene never needs them (includes with arguments share pieces instead).
/// </summary>
sealed class NoAliasParser(IParser inner, string file) : IParser
{
    public ParsingEvent? Current => inner.Current;

    public bool MoveNext()
    {
        if (!inner.MoveNext()) return false;
        var e = inner.Current;
        if (e is AnchorAlias || e is NodeEvent { Anchor.IsEmpty: false })
            throw new SceneFileException(file, e.Start.Line, "YAML anchors and aliases (&name, *name) are not allowed in scene files");
        return true;
    }
}
