using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using SkiaSharp;

namespace Engine.Raylib;

/// <summary>
/// Makes an SVG self-contained before the rasterizer sees it, so that it reaches nothing outside the content folder:
/// a picture it references inside the folder is embedded as data; every other reference (a path outside the folder,
/// an absolute path, a file: or http address, a stylesheet import, an external entity, xml:base, a script) is dropped
/// and named in the list it returns.
/// </summary>
public sealed partial class SvgConfinement
{
    const int MaxEmbeddingLevels = 4; // a picture embedded in a picture embedded in ...
    const int MaxDepth = 256; // elements inside elements: the drawing code recurses, and a stack overflow cannot be caught
    const int MaxRasterSide = 8192;
    const long MaxRasterPixels = 4096L * 4096; // a small compressed file can unpack to gigabytes
    const long MaxEmbedded = 8 << 20; // characters of embedded pictures per file: a picture that embeds itself ten times a level stops here

    static readonly Dictionary<string, string> RasterTypes = new(StringComparer.OrdinalIgnoreCase)
    {
        [".png"] = "image/png", [".jpg"] = "image/jpeg", [".jpeg"] = "image/jpeg", [".gif"] = "image/gif", [".webp"] = "image/webp",
    };

    static readonly XmlReaderSettings Reading = new() { DtdProcessing = DtdProcessing.Ignore, XmlResolver = null };

    readonly string folder;
    readonly List<string> dropped;
    long embedded;

    SvgConfinement(string contentRoot, List<string> dropped)
    {
        folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(contentRoot)) + Path.DirectorySeparatorChar;
        this.dropped = dropped;
    }

    /// <summary>The text of an SVG file with only the references it may keep; dropped ones are added to dropped.</summary>
    public static string Confine(string file, string contentRoot, List<string> dropped)
    {
        string full = Path.GetFullPath(file);
        return new SvgConfinement(contentRoot, dropped).Confine(File.ReadAllText(full), Path.GetDirectoryName(full)!, 0);
    }

    string Confine(string text, string baseDir, int depth)
    {
        // A first quick pass stops at the depth limit, before a deep file costs time or, later, the stack.
        using (var check = XmlReader.Create(new StringReader(text), Reading))
            while (check.Read())
                if (check.Depth >= MaxDepth) throw new InvalidDataException($"elements are nested more than {MaxDepth} deep");
        XDocument doc;
        using (var reader = XmlReader.Create(new StringReader(text), Reading)) doc = XDocument.Load(reader);
        doc.DocumentType?.Remove();
        foreach (var node in doc.DescendantNodes().OfType<XProcessingInstruction>().ToList())
        {
            dropped.Add($"<?{node.Target} {node.Data}?>");
            node.Remove();
        }
        foreach (var element in doc.Descendants().ToList()) Clean(element, baseDir, depth);
        return doc.ToString(SaveOptions.DisableFormatting);
    }

    void Clean(XElement element, string baseDir, int depth)
    {
        string name = element.Name.LocalName;
        if (name == "script")
        {
            dropped.Add("<script>");
            element.Remove();
            return;
        }
        if (name == "style") element.Value = CleanCss(element.Value);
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
                string? kept = Reference(value.Trim(), name is "image" or "feImage", baseDir, depth);
                if (kept == null)
                {
                    dropped.Add(value.Length > 80 ? value[..80] + "…" : value);
                    attribute.Remove();
                }
                else attribute.Value = kept;
            }
            else if (local == "style") attribute.Value = CleanCss(value);
            else if (value.Contains("url(", StringComparison.OrdinalIgnoreCase)) attribute.Value = CleanUrls(value);
        }
    }

    /// <summary>What a reference may become: itself (same document), embedded data, or null (dropped).</summary>
    string? Reference(string href, bool isPicture, string baseDir, int depth)
    {
        if (href.StartsWith('#')) return href;
        if (!isPicture) return null;
        if (href.StartsWith("data:", StringComparison.OrdinalIgnoreCase)) return DataPicture(href, baseDir, depth);
        // A path relative to this file; anything with a scheme (file:, http:, C:) or a root is not.
        if (href.Contains(':') || href.StartsWith('/') || href.StartsWith('\\')) return null;
        string full = Path.GetFullPath(Path.Combine(baseDir, Uri.UnescapeDataString(href.Split('?', '#')[0])));
        if (!full.StartsWith(folder, StringComparison.Ordinal) || !File.Exists(full)) return null;
        string ext = Path.GetExtension(full);
        if (RasterTypes.TryGetValue(ext, out var type))
            return new FileInfo(full).Length > MaxEmbedded ? null : EmbedRaster(File.ReadAllBytes(full), type);
        if (!ext.Equals(".svg", StringComparison.OrdinalIgnoreCase) || depth >= MaxEmbeddingLevels || new FileInfo(full).Length > MaxEmbedded) return null;
        return EmbedSvg(File.ReadAllText(full), Path.GetDirectoryName(full)!, depth);
    }

    /// <summary>Raster data of a sane size stays; an SVG in data is confined in turn (it could reference anything itself).</summary>
    string? DataPicture(string href, string baseDir, int depth)
    {
        int comma = href.IndexOf(',');
        if (comma < 0) return null;
        string header = href[5..comma].ToLowerInvariant();
        string type = header.Split(';')[0];
        bool base64 = header.EndsWith(";base64", StringComparison.Ordinal);
        string payload = href[(comma + 1)..];
        try
        {
            if (RasterTypes.ContainsValue(type)) return base64 ? EmbedRaster(Convert.FromBase64String(payload), type) : null;
            if (type != "image/svg+xml" || depth >= MaxEmbeddingLevels) return null;
            string svg = base64
                ? Encoding.UTF8.GetString(Convert.FromBase64String(payload))
                : Uri.UnescapeDataString(payload);
            return EmbedSvg(svg, baseDir, depth);
        }
        catch (FormatException) { return null; }
    }

    /// <summary>Raster bytes as data when they are a readable picture of a sane size, else null.</summary>
    string? EmbedRaster(byte[] bytes, string type)
    {
        using (var stream = new SKMemoryStream(bytes))
        using (var codec = SKCodec.Create(stream))
        {
            if (codec == null) return null;
            var info = codec.Info; // read from the header: nothing is unpacked yet
            if (info.Width > MaxRasterSide || info.Height > MaxRasterSide || (long)info.Width * info.Height > MaxRasterPixels) return null;
        }
        return Embed(bytes.Length * 4L / 3, () => $"data:{type};base64,{Convert.ToBase64String(bytes)}");
    }

    string? EmbedSvg(string svg, string baseDir, int depth) =>
        Embed(svg.Length * 4 / 3, () => "data:image/svg+xml;base64," + Convert.ToBase64String(Encoding.UTF8.GetBytes(Confine(svg, baseDir, depth + 1))));

    /// <summary>Makes the data while the file's budget for embedded pictures lasts; null once it is spent.</summary>
    string? Embed(long size, Func<string> make)
    {
        if (embedded + size > MaxEmbedded) return null;
        string data = make();
        embedded += data.Length;
        return embedded > MaxEmbedded ? null : data;
    }

    /// <summary>Style text without imports and without url() to anything but this document; escapes are not read.</summary>
    string CleanCss(string css)
    {
        if (css.Contains('\\'))
        {
            dropped.Add(css);
            return "";
        }
        css = Import().Replace(css, m => { dropped.Add(m.Value); return ""; });
        return CleanUrls(css);
    }

    string CleanUrls(string value) => Url().Replace(value, m =>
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
