using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Engine.Raylib;

/// <summary>
/// Makes an SVG self-contained before the rasterizer sees it, so that it reaches nothing outside the content folder:
/// a picture it references inside the folder is embedded as data; every other reference (a path outside the folder,
/// an absolute path, a file: or http address, a stylesheet import, an external entity, xml:base, a script) is dropped
/// and named in the list it returns.
/// </summary>
public static partial class SvgConfinement
{
    const int MaxNesting = 4;

    static readonly Dictionary<string, string> RasterTypes = new(StringComparer.OrdinalIgnoreCase)
    {
        [".png"] = "image/png", [".jpg"] = "image/jpeg", [".jpeg"] = "image/jpeg", [".gif"] = "image/gif", [".webp"] = "image/webp",
    };

    static readonly XmlReaderSettings Reading = new() { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };

    /// <summary>The text of an SVG file with only the references it may keep; dropped ones are added to dropped.</summary>
    public static string Confine(string file, string contentRoot, List<string> dropped)
    {
        string folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentRoot)) + Path.DirectorySeparatorChar;
        return Confine(File.ReadAllText(file), Path.GetDirectoryName(Path.GetFullPath(file))!, folder, 0, dropped);
    }

    static string Confine(string text, string baseDir, string folder, int depth, List<string> dropped)
    {
        XDocument doc;
        using (var reader = XmlReader.Create(new StringReader(text), Reading)) doc = XDocument.Load(reader);
        doc.DocumentType?.Remove();
        foreach (var node in doc.DescendantNodes().OfType<XProcessingInstruction>().ToList())
        {
            dropped.Add($"<?{node.Target} {node.Data}?>");
            node.Remove();
        }
        foreach (var element in doc.Descendants().ToList()) Clean(element, baseDir, folder, depth, dropped);
        return doc.ToString(SaveOptions.DisableFormatting);
    }

    static void Clean(XElement element, string baseDir, string folder, int depth, List<string> dropped)
    {
        string name = element.Name.LocalName;
        if (name == "script")
        {
            dropped.Add("<script>");
            element.Remove();
            return;
        }
        if (name == "style") element.Value = CleanCss(element.Value, dropped);
        foreach (var attribute in element.Attributes().ToList())
        {
            string local = attribute.Name.LocalName, value = attribute.Value;
            if (attribute.IsNamespaceDeclaration) continue;
            if (attribute.Name == XNamespace.Xml + "base" || local.StartsWith("on", StringComparison.OrdinalIgnoreCase))
            {
                dropped.Add($"{local}=\"{value}\"");
                attribute.Remove();
            }
            else if (local is "href" or "src")
            {
                string? kept = Reference(value.Trim(), name is "image" or "feImage", baseDir, folder, depth, dropped);
                if (kept == null)
                {
                    dropped.Add(value);
                    attribute.Remove();
                }
                else attribute.Value = kept;
            }
            else if (local == "style") attribute.Value = CleanCss(value, dropped);
            else if (value.Contains("url(", StringComparison.OrdinalIgnoreCase)) attribute.Value = CleanUrls(value, dropped);
        }
    }

    /// <summary>What a reference may become: itself (same document), embedded data, or null (dropped).</summary>
    static string? Reference(string href, bool isPicture, string baseDir, string folder, int depth, List<string> dropped)
    {
        if (href.StartsWith('#')) return href;
        if (!isPicture) return null;
        if (href.StartsWith("data:", StringComparison.OrdinalIgnoreCase)) return DataPicture(href, baseDir, folder, depth, dropped);
        // A path relative to this file; anything with a scheme (file:, http:, C:) or a root is not.
        if (href.Contains(':') || href.StartsWith('/') || href.StartsWith('\\')) return null;
        string path = Uri.UnescapeDataString(href.Split('?', '#')[0]);
        string full = Path.GetFullPath(Path.Combine(baseDir, path));
        if (!full.StartsWith(folder, StringComparison.Ordinal) || !File.Exists(full)) return null;
        string ext = Path.GetExtension(full);
        if (RasterTypes.TryGetValue(ext, out var type)) return $"data:{type};base64,{Convert.ToBase64String(File.ReadAllBytes(full))}";
        if (!ext.Equals(".svg", StringComparison.OrdinalIgnoreCase) || depth >= MaxNesting) return null;
        string inner = Confine(File.ReadAllText(full), Path.GetDirectoryName(full)!, folder, depth + 1, dropped);
        return "data:image/svg+xml;base64," + Convert.ToBase64String(Encoding.UTF8.GetBytes(inner));
    }

    /// <summary>Raster data stays; an SVG in data is confined in turn (it could reference anything itself).</summary>
    static string? DataPicture(string href, string baseDir, string folder, int depth, List<string> dropped)
    {
        int comma = href.IndexOf(',');
        if (comma < 0) return null;
        string header = href[5..comma].ToLowerInvariant();
        if (RasterTypes.ContainsValue(header.Split(';')[0])) return href;
        if (!header.StartsWith("image/svg+xml", StringComparison.Ordinal) || depth >= MaxNesting) return null;
        string payload = href[(comma + 1)..];
        string svg;
        try
        {
            svg = header.EndsWith(";base64", StringComparison.Ordinal)
                ? Encoding.UTF8.GetString(Convert.FromBase64String(payload))
                : Uri.UnescapeDataString(payload);
        }
        catch (FormatException) { return null; }
        string inner = Confine(svg, baseDir, folder, depth + 1, dropped);
        return "data:image/svg+xml;base64," + Convert.ToBase64String(Encoding.UTF8.GetBytes(inner));
    }

    /// <summary>Style text without imports and without url() to anything but this document; escapes are not read.</summary>
    static string CleanCss(string css, List<string> dropped)
    {
        if (css.Contains('\\'))
        {
            dropped.Add(css);
            return "";
        }
        css = Import().Replace(css, m => { dropped.Add(m.Value); return ""; });
        return CleanUrls(css, dropped);
    }

    static string CleanUrls(string value, List<string> dropped) => Url().Replace(value, m =>
    {
        if (m.Groups[2].Value.TrimStart().StartsWith('#')) return m.Value;
        dropped.Add(m.Value);
        return "none";
    });

    [GeneratedRegex(@"@import[^;]*;?", RegexOptions.IgnoreCase)]
    private static partial Regex Import();

    [GeneratedRegex(@"url\(\s*(['""]?)(.*?)\1\s*\)", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex Url();
}
