/*
 * Turns SVG text into a tree of SvgElement by recursive descent over one string. Read makes a
 * reader for a single pass: Document skips the prolog, Element reads a tag with its attributes and
 * calls itself for each child, and only comments, processing instructions and space may follow the
 * root. The methods share the cursor i, and each one that consumes text leaves it just past what
 * it took, so their order of calls is the grammar. Errors leave through Bad, which adds the line
 * the cursor is on.
 */
namespace Engine.Raylib.Svg;

/// <summary>
/// Reads the XML of one SVG file into elements, with nothing else: no document type or entity is read (so nothing
/// outside the text is ever fetched), text and comments are passed over, and anything malformed is refused.
/// </summary>
internal sealed class SvgXmlReader
{
    /// <summary>Elements inside elements: drawing recurses, and a stack overflow cannot be caught.</summary>
    public const int MaxDepth = 256;

    readonly string s;
    int i;
    int linesTo, lines = 1; // the line at linesTo, counted on as the reader goes forward

    SvgXmlReader(string text) => s = text;

    /// <summary>The root element; throws <see cref="InvalidDataException"/> when the text is not well-formed.</summary>
    public static SvgElement Read(string text) => new SvgXmlReader(text).Document();

    SvgElement Document()
    {
        // A byte order mark is not among the characters SkipSpace passes, so left in place it
        // would end in "no root element".
        if (s.StartsWith('\uFEFF')) i = 1;
        SkipMisc(prolog: true);
        if (!At("<")) throw Bad("no root element");
        var root = Element(0);
        SkipMisc(prolog: false);
        if (i < s.Length) throw Bad("text after the root element");
        return root;
    }

    void SkipMisc(bool prolog)
    {
        // Loops because these may come in any number and order. After the root a document type is
        // not skipped, so Document refuses it as trailing text.
        while (true)
        {
            SkipSpace();
            if (At("<?")) SkipPast("?>");
            else if (At("<!--")) SkipPast("-->");
            else if (prolog && At("<!DOCTYPE")) SkipDocumentType();
            else return;
        }
    }

    SvgElement Element(int depth)
    {
        // The root is at depth 0, so 256 nested levels are read and the 257th is refused.
        if (depth >= MaxDepth) throw Bad($"elements are nested more than {MaxDepth} deep");
        i++; // '<'
        string name = Name();
        // Taken before the attributes are read, so a tag spread over several lines is placed at
        // its name.
        int line = LineAt(i);
        int colon = name.IndexOf(':');
        var element = new SvgElement(LocalName(name), ReadAttributes(out bool empty), line, colon > 0 ? name[..colon] : null);
        if (empty) return element;
        while (true)
        {
            // Jumping to the next '<' is what drops the text between tags.
            int next = s.IndexOf('<', i);
            if (next < 0) throw Bad($"<{name}> is not closed");
            i = next;
            if (At("</"))
            {
                i += 2;
                // Names are compared with their prefix, so <a:g> cannot be closed by </b:g>.
                if (Name() != name) throw Bad($"<{name}> is closed by another element");
                SkipSpace();
                Expect('>');
                return element;
            }
            // CDATA has to be tested before the bare "<!", which would refuse it.
            if (At("<!--")) SkipPast("-->");
            else if (At("<![CDATA[")) SkipPast("]]>");
            else if (At("<?")) SkipPast("?>");
            else if (At("<!")) throw Bad("a declaration inside an element");
            else element.Children.Add(Element(depth + 1));
        }
    }

    Dictionary<string, string> ReadAttributes(out bool empty)
    {
        var attributes = new Dictionary<string, string>(StringComparer.Ordinal);
        while (true)
        {
            bool spaced = SkipSpace();
            if (At("/>")) { i += 2; empty = true; return attributes; }
            if (At(">")) { i++; empty = false; return attributes; }
            // Space is needed before each attribute but not before the tag's end: a="1"b="2" is
            // refused, a="1"/> is read.
            if (!spaced) throw Bad("attributes run together");
            string name = Name();
            SkipSpace();
            Expect('=');
            SkipSpace();
            if (i >= s.Length || s[i] is not ('"' or '\'')) throw Bad($"the value of {name} is not quoted");
            char quote = s[i++];
            // The value ends at the quote that opened it, so it may hold the other quote or a '>'.
            int end = s.IndexOf(quote, i);
            if (end < 0) throw Bad($"the value of {name} is not closed");
            var value = s.AsSpan(i, end - i);
            if (value.Contains('<')) throw Bad($"'<' in the value of {name}");
            if (!attributes.TryAdd(name, Engine.SvgRoot.Unescape(value))) throw Bad($"{name} is given twice");
            i = end + 1;
        }
    }

    /// <summary>Past a document type, whose internal subset in brackets may hold quoted '>'; its entities are not read.</summary>
    void SkipDocumentType()
    {
        // A '>' ends the document type only outside quotes and brackets; those within the internal
        // subset are passed over.
        int depth = 0;
        char quote = '\0';
        for (; i < s.Length; i++)
        {
            char c = s[i];
            if (quote != '\0') { if (c == quote) quote = '\0'; }
            else if (c is '"' or '\'') quote = c;
            else if (c == '[') depth++;
            else if (c == ']') depth--;
            else if (c == '>' && depth <= 0) { i++; return; }
        }
        throw Bad("the document type is not closed");
    }

    string Name()
    {
        int start = i;
        while (i < s.Length && (char.IsLetterOrDigit(s[i]) || s[i] is ':' or '_' or '-' or '.')) i++;
        if (i == start) throw Bad("a name is missing");
        return s[start..i];
    }

    static string LocalName(string name) => name[(name.IndexOf(':') + 1)..];

    bool SkipSpace()
    {
        int start = i;
        while (i < s.Length && s[i] is ' ' or '\t' or '\r' or '\n') i++;
        return i > start;
    }

    void SkipPast(string end)
    {
        int at = s.IndexOf(end, i, StringComparison.Ordinal);
        if (at < 0) throw Bad($"'{end}' is missing");
        i = at + end.Length;
    }

    void Expect(char c)
    {
        if (i >= s.Length || s[i] != c) throw Bad($"'{c}' is missing");
        i++;
    }

    int LineAt(int at)
    {
        // Goes on from where the last call stopped, so all calls together scan the text once; this
        // relies on positions that never go back.
        for (; linesTo < at; linesTo++) if (s[linesTo] == '\n') lines++;
        return lines;
    }

    /// <summary>
    /// At the end of the text this compares an empty rest and gives false, so callers need no
    /// length check.
    /// </summary>
    bool At(string what) => string.CompareOrdinal(s, i, what, 0, what.Length) == 0;

    InvalidDataException Bad(string what)
    {
        int line = 1;
        // Counts from the start, since LineAt has only got as far as the last element's name.
        for (int k = 0; k < Math.Min(i, s.Length); k++) if (s[k] == '\n') line++;
        return new InvalidDataException($"{what} (line {line})");
    }
}
