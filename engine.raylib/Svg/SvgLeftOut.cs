/*
 * Walks a document's element tree and lists what will not be drawn, without drawing anything. Of
 * starts a fresh scan at the root; Element visits each node before its children and hands it to
 * Attributes and, for filter primitives, to Primitive. Findings go through Add, which merges those
 * with the same text. Values are tested with parsers such as SvgNumbers and SvgTransforms rather
 * than rules of its own, so a change in what those accept changes the report.
 */
using SkiaSharp;

namespace Engine.Raylib.Svg;

/// <summary>
/// What a document asks for that the renderer does not draw, each thing once with the first element that asks for
/// it (and how many more do): elements it does not draw, properties it does not apply, values it cannot read.
/// Editors' own elements (another prefix than svg) and properties that only change text are passed over quietly:
/// they draw nothing anywhere, and text itself is named.
/// </summary>
internal sealed class SvgLeftOut
{
    static readonly HashSet<string> Drawn = ["svg", "g", "a", "use", "symbol", "path", "rect", "circle", "ellipse", "line", "polyline", "polygon"];
    /// <summary>
    /// Accepted like Drawn: attributes and children are still checked. A name in neither set that
    /// is no filter primitive is reported, and its subtree skipped.
    /// </summary>
    static readonly HashSet<string> Definitions = ["defs", "linearGradient", "radialGradient", "stop", "clipPath", "filter", "feMergeNode", "feFuncR", "feFuncG", "feFuncB", "feFuncA"];
    /// <summary>
    /// Skipped with their whole subtree and without a report.
    /// </summary>
    static readonly HashSet<string> Quiet = ["title", "desc", "metadata"];

    /// <summary>Properties that change how what is drawn looks, and that the renderer does not apply.</summary>
    static readonly HashSet<string> NotApplied =
    [
        "mask", "marker", "marker-start", "marker-mid", "marker-end", "paint-order", "vector-effect", "mix-blend-mode",
        "transform-origin", "transform-box", "filterRes", "fr", "requiredFeatures", "requiredExtensions", "systemLanguage",
    ];

    static readonly string[] Opacities = ["opacity", "fill-opacity", "stroke-opacity", "stop-opacity", "flood-opacity"];
    static readonly string[] Lengths = ["x", "y", "width", "height", "rx", "ry", "cx", "cy", "r", "x1", "y1", "x2", "y2", "stroke-width", "stroke-dashoffset"];

    readonly SvgDocument document;
    /// <summary>
    /// Keyed by the full message text; each key also stands once in order, which keeps the sequence
    /// of first sightings.
    /// </summary>
    readonly Dictionary<string, (SvgElement First, int Count)> found = new(StringComparer.Ordinal);
    readonly List<string> order = [];

    SvgLeftOut(SvgDocument document) => this.document = document;

    /// <summary>Each thing left out, as "what at &lt;element id&gt; line n (and k more)"; empty when all of it is drawn.</summary>
    public static List<string> Of(SvgDocument document)
    {
        var scan = new SvgLeftOut(document);
        scan.Element(document.Root, parent: null);
        return scan.order.Select(what =>
        {
            var (e, count) = scan.found[what];
            string id = e["id"] is { } i ? $" id=\"{Short(i)}\"" : "";
            // A count of 3 ends in "(and 2 more)", since the first element is the one named.
            return $"{what} at <{e.Name}{id}> line {e.Line}" + (count > 1 ? $" (and {count - 1} more)" : "");
        }).ToList();
    }

    /// <summary>
    /// The message is the identity of a finding: a repeat only raises the count, and the first
    /// element stays the one shown.
    /// </summary>
    void Add(string what, SvgElement e)
    {
        if (found.TryGetValue(what, out var known))
        {
            found[what] = (known.First, known.Count + 1);
            return;
        }
        found[what] = (e, 1);
        order.Add(what);
    }

    /// <summary>
    /// Recursion follows children only, never href, so elements that use each other in a circle
    /// cannot make it loop. The parent is null for the root alone.
    /// </summary>
    void Element(SvgElement e, SvgElement? parent)
    {
        if (e.Prefix != null && e.Prefix != "svg") return; // an editor's own
        if (Quiet.Contains(e.Name)) return;
        bool primitive = SvgFilter.Primitives.Contains(e.Name);
        if (!Drawn.Contains(e.Name) && !Definitions.Contains(e.Name) && !primitive)
        {
            Add($"<{e.Name}>", e); // what is inside it is not drawn either
            return;
        }
        // A clipPath takes shapes, or a use that points directly at a shape; a use of a group is
        // reported. The scan still goes on into the element.
        if (parent?.Name == "clipPath" && !SvgShapes.IsShape(e.Name) && !(e.Name == "use" && document.Find(e.Href) is { } t && SvgShapes.IsShape(t.Name)))
            Add($"<{e.Name}> in a clipPath", e);
        if (parent?.Name == "clipPath" && e["clip-path"] != null) Add("clip-path on a clipPath's shape", e);
        Attributes(e);
        if (primitive) Primitive(e, parent);
        foreach (var child in e.Children) Element(child, e);
    }

    void Attributes(SvgElement e)
    {
        // These values ask for nothing, so they pass. The message holds just the name, so
        // different values of one property are counted together.
        foreach (var name in NotApplied)
            if (e[name] is { } v && v.Trim() is not ("none" or "inherit" or "normal" or "")) Add(name, e);
        if (e["shape-rendering"]?.Trim() is { } sr && sr is not ("auto" or "geometricPrecision" or "inherit")) Add($"shape-rendering=\"{sr}\"", e);
        bool inner = e.Name == "symbol" || (e.Name == "svg" && e != document.Root); // clipped to its viewport
        if (inner && e["overflow"]?.Trim() is "visible" or "auto") Add("overflow=\"visible\"", e);
        foreach (var paint in (string[])["fill", "stroke"])
            if (e[paint] is { } v) Paint(paint, v, e);
        foreach (var colour in (string[])["stop-color", "color", "flood-color"])
            if (e[colour] is { } v && v.Trim() != "inherit" && !SvgPaint.IsColour(v)) Add($"{colour}=\"{Short(v)}\" (not a colour)", e);
        // NaN as the fallback marks unreadable text, as a value that is read comes back within
        // 0..1. So "1.5" is clamped and not reported.
        foreach (var opacity in Opacities)
            if (e[opacity] is { } v && v.Trim() != "inherit" && float.IsNaN(SvgNumbers.Opacity(v, float.NaN))) Add($"{opacity}=\"{Short(v)}\" (not a number)", e);
        if (e["fill-rule"]?.Trim() is { } fr && fr is not ("nonzero" or "evenodd" or "inherit")) Add($"fill-rule=\"{Short(fr)}\"", e);
        if (e["clip-rule"]?.Trim() is { } cr && cr is not ("nonzero" or "evenodd" or "inherit")) Add($"clip-rule=\"{Short(cr)}\"", e);
        if (e["stroke-linecap"]?.Trim() is { } cap && cap is not ("butt" or "round" or "square" or "inherit")) Add($"stroke-linecap=\"{Short(cap)}\"", e);
        if (e["stroke-linejoin"]?.Trim() is { } join && join is not ("miter" or "round" or "bevel" or "inherit")) Add($"stroke-linejoin=\"{Short(join)}\"", e);
        // Both an unreadable limit and one below 1 are reported: "0.5" is, "1" is not.
        if (e["stroke-miterlimit"]?.Trim() is { } ml && ml != "inherit" && !(SvgNumbers.TryNumber(ml, out float m) && m >= 1)) Add($"stroke-miterlimit=\"{Short(ml)}\"", e);
        if (e["stroke-dasharray"]?.Trim() is { } dashes && dashes is not ("none" or "inherit") && !Dashes(dashes)) Add($"stroke-dasharray=\"{Short(dashes)}\" (not a list of lengths)", e);
        // The reference of 1 is arbitrary, because only null matters: "10em" has a unit Length
        // does not know and is reported, "50%" is not.
        if (e.Name is not ("filter" or "clipPath" or "svg" or "symbol") && !SvgFilter.Primitives.Contains(e.Name) && !SvgGradient.IsGradient(e.Name))
            foreach (var length in Lengths)
                if (e[length] is { } v && v.Trim() != "inherit" && SvgNumbers.Length(v, 1) == null) Add($"{length}=\"{Short(v)}\" (not a length)", e);
        foreach (var matrix in (string[])["transform", "gradientTransform"])
            if (e[matrix] is { } t && SvgTransforms.Parse(t) == null) Add($"{matrix}=\"{Short(t)}\" (cannot be read: not drawn)", e);
        // Blank path data is no error and is passed over.
        if (e.Name == "path" && e["d"] is { } d && d.Trim().Length > 0)
        {
            // Parsed only to learn how far it can be read: a null path means nothing was usable,
            // otherwise the part before the error is. The path is disposed at the end of this
            // block.
            using var path = SvgPathData.Parse(d, out bool complete);
            if (!complete) Add(path == null ? "path data that cannot be read (not drawn)" : "path data with an error (drawn up to it)", e);
        }
        // The pattern fails for null as well as for another element, so a missing target and one
        // of the wrong kind give the same message; clip-path below works alike.
        if (e["filter"]?.Trim() is { } filter && filter != "none" && document.Find(filter) is not { Name: "filter" })
            Add($"filter=\"{Short(filter)}\" (no filter of the file)", e);
        if (e["clip-path"]?.Trim() is { } clip && clip != "none" && document.Find(clip) is not { Name: "clipPath" })
            Add($"clip-path=\"{Short(clip)}\" (no clipPath of the file)", e);
        // Only references that start with # are looked up here.
        if (e.Name == "use" && e.Href is { } href && href.TrimStart().StartsWith('#') && document.Find(href) == null)
            Add($"href=\"{Short(href)}\" (names nothing in the file)", e);
    }

    void Paint(string property, string value, SvgElement e)
    {
        string v = value.Trim();
        if (v == "inherit") return;
        if (!SvgPaint.IsValid(v))
        {
            Add($"{property}=\"{Short(v)}\" (not a paint)", e);
            return;
        }
        if (!v.StartsWith("url(", StringComparison.OrdinalIgnoreCase)) return;
        // Splits the reference from what follows: in "url(#a) red" close is 6, the reference is
        // "url(#a)" and "red" counts as a fallback.
        int close = v.IndexOf(')');
        bool fallback = v[(close + 1)..].Trim().Length > 0;
        var server = document.Find(v[..(close + 1)]);
        if (server != null && SvgGradient.IsGradient(server.Name)) return;
        // A missing target is reported only without a fallback, but a target that is no gradient
        // is reported either way.
        if (server == null && !fallback) Add($"{property}=\"{Short(v)}\" (names nothing in the file)", e);
        else if (server != null) Add($"{property}=\"{Short(v)}\" (a <{server.Name}>, not a gradient)", e);
    }

    void Primitive(SvgElement p, SvgElement? parent)
    {
        if (parent?.Name != "filter") return;
        // Collects results of earlier siblings only, stopping at p itself, so an input naming its
        // own or a later result counts as "no such result".
        var names = new HashSet<string>(StringComparer.Ordinal);
        foreach (var sibling in parent.Children)
        {
            if (ReferenceEquals(sibling, p)) break;
            if (sibling["result"] is { } r) names.Add(r.Trim());
        }
        var inputs = new List<(string Attribute, SvgElement Of)> { ("in", p), ("in2", p) };
        // An feMerge takes its inputs from its child nodes, so a finding points at the node while
        // its text names the feMerge.
        if (p.Name == "feMerge") inputs.AddRange(p.Children.Where(c => c.Name == "feMergeNode").Select(c => ("in", c)));
        foreach (var (attribute, of) in inputs)
            if (of[attribute]?.Trim() is { Length: > 0 } input && !SvgFilter.Inputs.Contains(input) && !names.Contains(input))
                Add($"{attribute}=\"{Short(input)}\" on <{p.Name}> (" + (input.StartsWith("Background") || input.EndsWith("Paint") ? "not drawn)" : "no such result)"), of);
        switch (p.Name)
        {
            case "feComposite" when p["operator"]?.Trim() is { } op && op is not ("over" or "in" or "out" or "atop" or "xor" or "arithmetic" or "lighter"):
                Add($"operator=\"{Short(op)}\" on <feComposite>", p);
                break;
            // Null implies that mode is present, as an absent one reads as normal, which is why
            // p["mode"]! holds.
            case "feBlend" when SvgFilterParts.BlendMode(p["mode"]) == null:
                Add($"mode=\"{Short(p["mode"]!)}\" on <feBlend>", p);
                break;
            case "feColorMatrix":
                // Built only to see whether it is null, then disposed.
                using (var matrix = SvgFilterParts.ColourMatrix(p))
                    if (matrix == null) Add("an feColorMatrix whose type or values cannot be read", p);
                break;
            case "feComponentTransfer":
                foreach (var f in p.Children)
                    if (f["type"]?.Trim() is { } type && !SvgFilterParts.TransferTypes.Contains(type)) Add($"type=\"{Short(type)}\" on <{f.Name}>", f);
                break;
        }
    }

    /// <summary>
    /// "is not &gt;= 0" rejects null and negative lengths alike: "5 -1" fails, "5,3%" passes.
    /// </summary>
    static bool Dashes(string text)
    {
        foreach (var part in text.Split([',', ' ', '\t', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries))
            if (SvgNumbers.Length(part, 1) is not >= 0) return false;
        return true;
    }

    /// <summary>
    /// Messages serve as keys, so two values longer than 40 characters that share their first 40
    /// are merged into one finding.
    /// </summary>
    static string Short(string value) => value.Length > 40 ? value[..40] + "…" : value;
}
