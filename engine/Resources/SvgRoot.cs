using System.Buffers;
using System.Globalization;

namespace Engine;

/// <summary>
/// The attributes of an SVG file's root element, read past what may come before it (the XML declaration, comments,
/// a document type, processing instructions) without an XML library: every picture's size is asked at load, and a
/// start whose pictures all come from the disk cache need not load one for that alone.
/// </summary>
internal static class SvgRoot
{
    const int MaxPrefix = 64 * 1024; // the root element starts within this many characters of any sane file

    /// <summary>The root's attributes; null when the file does not start with an svg element.</summary>
    public static Dictionary<string, string>? Read(string path)
    {
        // Every picture is asked at load: one buffer lent over and over, not 128 KB of garbage each.
        var buffer = ArrayPool<char>.Shared.Rent(MaxPrefix);
        try
        {
            int read;
            using (var reader = new StreamReader(RegularFile.OpenRead(path), detectEncodingFromByteOrderMarks: true))
                read = reader.ReadBlock(buffer, 0, MaxPrefix);
            return Parse(buffer.AsSpan(0, read));
        }
        finally { ArrayPool<char>.Shared.Return(buffer); }
    }

    public static Dictionary<string, string>? Parse(ReadOnlySpan<char> s)
    {
        int i = 0;
        while (true)
        {
            while (i < s.Length && char.IsWhiteSpace(s[i])) i++;
            if (i >= s.Length || s[i] != '<') return null; // no text before the root
            var rest = s[i..];
            if (rest.StartsWith("<?")) i = After(s, i, "?>");
            else if (rest.StartsWith("<!--")) i = After(s, i, "-->");
            else if (rest.StartsWith("<!")) i = AfterDeclaration(s, i);
            else return Element(s, i + 1);
            if (i < 0) return null;
        }
    }

    static int After(ReadOnlySpan<char> s, int from, string end)
    {
        int at = s[from..].IndexOf(end);
        return at < 0 ? -1 : from + at + end.Length;
    }

    /// <summary>Past a document type, whose internal subset in brackets may hold quoted '>'.</summary>
    static int AfterDeclaration(ReadOnlySpan<char> s, int from)
    {
        int depth = 0;
        char quote = '\0';
        for (int i = from + 2; i < s.Length; i++)
        {
            char c = s[i];
            if (quote != '\0') { if (c == quote) quote = '\0'; }
            else if (c is '"' or '\'') quote = c;
            else if (c == '[') depth++;
            else if (c == ']') depth--;
            else if (c == '>' && depth <= 0) return i + 1;
        }
        return -1;
    }

    static Dictionary<string, string>? Element(ReadOnlySpan<char> s, int i)
    {
        int start = i;
        while (i < s.Length && !char.IsWhiteSpace(s[i]) && s[i] is not ('/' or '>')) i++;
        var name = s[start..i];
        int colon = name.IndexOf(':');
        if (!name[(colon + 1)..].SequenceEqual("svg")) return null;
        var attributes = new Dictionary<string, string>(StringComparer.Ordinal);
        while (true)
        {
            while (i < s.Length && char.IsWhiteSpace(s[i])) i++;
            if (i >= s.Length) return null; // cut off inside the tag
            if (s[i] == '>' || s[i..].StartsWith("/>")) return attributes;
            start = i;
            while (i < s.Length && s[i] != '=' && !char.IsWhiteSpace(s[i]) && s[i] is not ('/' or '>')) i++;
            string attribute = s[start..i].ToString();
            while (i < s.Length && char.IsWhiteSpace(s[i])) i++;
            if (attribute.Length == 0 || i >= s.Length || s[i] != '=') return null;
            i++;
            while (i < s.Length && char.IsWhiteSpace(s[i])) i++;
            if (i >= s.Length || s[i] is not ('"' or '\'')) return null;
            char quote = s[i++];
            int end = s[i..].IndexOf(quote);
            if (end < 0) return null;
            attributes.TryAdd(attribute, Unescape(s.Slice(i, end)));
            i += end + 1;
        }
    }

    /// <summary>An attribute value with its character and entity references replaced (those XML defines).</summary>
    internal static string Unescape(ReadOnlySpan<char> value)
    {
        if (value.IndexOf('&') < 0) return value.ToString();
        var text = new System.Text.StringBuilder(value.Length);
        for (int i = 0; i < value.Length; i++)
        {
            int semi = value[i] == '&' ? value[i..].IndexOf(';') : -1;
            if (semi < 0)
            {
                text.Append(value[i]);
                continue;
            }
            var entity = value.Slice(i + 1, semi - 1);
            string? replaced = entity switch
            {
                "amp" => "&", "lt" => "<", "gt" => ">", "quot" => "\"", "apos" => "'",
                _ when entity.StartsWith("#x") && int.TryParse(entity[2..], NumberStyles.HexNumber, CultureInfo.InvariantCulture, out int x) => char.ConvertFromUtf32(x),
                _ when entity.StartsWith("#") && int.TryParse(entity[1..], NumberStyles.None, CultureInfo.InvariantCulture, out int d) => char.ConvertFromUtf32(d),
                _ => null,
            };
            if (replaced == null) text.Append(value[i]);
            else
            {
                text.Append(replaced);
                i += semi;
            }
        }
        return text.ToString();
    }
}
