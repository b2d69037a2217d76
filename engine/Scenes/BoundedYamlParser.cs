using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Engine;

/// <summary>
/// Passes YAML events through and stops a scene file that would make the loader run away: at the first anchor or
/// alias (a few lines of aliases can stand for billions of objects, and includes share pieces instead), and at
/// nesting deeper than any scene needs (reading it recurses, and a stack overflow cannot be caught).
/// </summary>
sealed class BoundedYamlParser(IParser inner, string file) : IParser
{
    const int MaxNesting = 100; // the deepest scene file nests 14 levels
    int nesting;

    public ParsingEvent? Current => inner.Current;

    public bool MoveNext()
    {
        if (!inner.MoveNext()) return false;
        var e = inner.Current;
        if (e is AnchorAlias || e is NodeEvent { Anchor.IsEmpty: false })
            throw new SceneFileException(file, e.Start.Line, "YAML anchors and aliases (&name, *name) are not allowed in scene files");
        if (e is MappingStart or SequenceStart && ++nesting > MaxNesting)
            throw new SceneFileException(file, e.Start.Line, $"lists and mappings are nested more than {MaxNesting} deep");
        if (e is MappingEnd or SequenceEnd) nesting--;
        return true;
    }
}
