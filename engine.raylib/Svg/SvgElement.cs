namespace Engine.Raylib.Svg;

/// <summary>One element of an SVG file as read: its local name, its attributes and the elements inside it.</summary>
internal sealed class SvgElement(string name, Dictionary<string, string> attributes, int line = 0, string? prefix = null)
{
    public string Name { get; } = name;

    /// <summary>The line of the file it starts on (for the log).</summary>
    public int Line { get; } = line;

    /// <summary>The prefix of its name ("svg:rect"), if it had one: another than svg marks an editor's own element.</summary>
    public string? Prefix { get; } = prefix;
    public Dictionary<string, string> Attributes { get; } = attributes;
    public List<SvgElement> Children { get; } = [];

    public string? this[string attribute] => Attributes.GetValueOrDefault(attribute);

    /// <summary>The element's link (href or xlink:href, any prefix), if it has one.</summary>
    public string? Href
    {
        get
        {
            foreach (var (key, value) in Attributes)
                if (key == "href" || key.EndsWith(":href", StringComparison.Ordinal)) return value;
            return null;
        }
    }
}
