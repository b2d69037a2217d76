namespace Engine.Raylib.Svg;

/// <summary>
/// The elements of one SVG file ready to draw: style declarations folded into the attributes they set, elements
/// found by id, and what the file asks for outside itself (never read: other files, the network).
/// </summary>
internal sealed class SvgDocument
{
    public SvgElement Root { get; }
    public Dictionary<string, SvgElement> Ids { get; } = new(StringComparer.Ordinal);
    public List<string> Outside { get; } = [];

    SvgDocument(SvgElement root)
    {
        Root = root;
        Prepare(root);
    }

    /// <summary>The document of the text; throws <see cref="InvalidDataException"/> when it is not an SVG.</summary>
    public static SvgDocument Read(string text)
    {
        var root = SvgXmlReader.Read(text);
        if (root.Name != "svg") throw new InvalidDataException($"the root element is <{root.Name}>, not <svg>");
        return new SvgDocument(root);
    }

    /// <summary>The element a reference "#id" or "url(#id)" names, if the file holds it.</summary>
    public SvgElement? Find(string? reference)
    {
        if (reference == null) return null;
        var s = reference.AsSpan().Trim();
        if (s.StartsWith("url(") && s.EndsWith(")")) s = s[4..^1].Trim().Trim("'\"");
        if (!s.StartsWith("#")) return null;
        return Ids.GetValueOrDefault(s[1..].ToString());
    }

    void Prepare(SvgElement element)
    {
        if (element.Attributes.TryGetValue("style", out var style)) Fold(element, style);
        if (element["id"] is { } id) Ids.TryAdd(id, element);
        if (element.Href is { } href && !href.TrimStart().StartsWith('#')) Outside.Add(Short(href));
        foreach (var (key, value) in element.Attributes)
            if (value.Contains("url(", StringComparison.OrdinalIgnoreCase) && !value.Contains("url(#", StringComparison.Ordinal))
                Outside.Add($"{key}=\"{Short(value)}\"");
        foreach (var child in element.Children) Prepare(child);
    }

    /// <summary>A style attribute's declarations ("fill: red; opacity: .5") win over the element's own attributes.</summary>
    static void Fold(SvgElement element, string style)
    {
        foreach (var declaration in style.Split(';'))
        {
            int colon = declaration.IndexOf(':');
            if (colon <= 0) continue;
            string name = declaration[..colon].Trim(), value = declaration[(colon + 1)..].Trim();
            if (value.EndsWith("!important", StringComparison.Ordinal)) value = value[..^10].TrimEnd();
            if (name.Length > 0 && value.Length > 0 && name != "style") element.Attributes[name] = value;
        }
    }

    static string Short(string value) => value.Length > 80 ? value[..80] + "…" : value;
}
