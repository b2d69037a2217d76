/*
 * Checks what SvgRasterizer leaves in the log rather than the pixels it makes. Three of the tests
 * write a small SVG into a temporary directory, rasterize it and search the static Log for
 * messages that begin with that file's path, so the path is what ties a message to its test. The
 * cases run both ways: features that must be named, and features that must pass in silence. The
 * last test does not rasterize; it asks SvgPicture.LeftOut about the shipped images directly.
 */
using Engine;
using Engine.Raylib;

namespace Desktop.Tests;

/// <summary>
/// Whatever the SVG renderer does not draw is named in the log, once, with the file and the element; and no picture
/// of the content asks for anything it does not draw, so new art that does is caught at once.
/// </summary>
public sealed class SvgLeftOutTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each case, so this runs anew each time. The
    /// tests count on the directory being their own: they reuse fixed file names and then count log
    /// messages by full path.
    /// </summary>
    readonly string dir = Talvir.TempDir();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    const string Head = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\">\n";

    public static TheoryData<string, string, string> Features => new()
    {
        // what, what the file holds (after the root), what the log names
        { "text", "<text x=\"1\" y=\"9\">words<tspan>more</tspan></text>", "<text> at <text> line 2" },
        { "an image", "<image href=\"data:image/png;base64,AAAA\" width=\"9\" height=\"9\"/>", "<image> at <image> line 2" },
        { "a pattern", "<pattern id=\"p\" width=\"4\" height=\"4\"><rect width=\"2\" height=\"2\"/></pattern><rect width=\"9\" height=\"9\" fill=\"url(#p)\"/>", "<pattern> at <pattern id=\"p\">" },
        { "a pattern as paint", "<pattern id=\"p\" width=\"4\" height=\"4\"/><rect width=\"9\" height=\"9\" fill=\"url(#p) red\"/>", "fill=\"url(#p) red\" (a <pattern>, not a gradient) at <rect>" },
        { "a mask", "<mask id=\"m\"><rect width=\"9\" height=\"9\" fill=\"#fff\"/></mask><rect width=\"9\" height=\"9\" mask=\"url(#m)\"/>", "mask at <rect> line 2" },
        { "markers", "<marker id=\"a\"><path d=\"M0 0L9 5\"/></marker><path d=\"M0 0L50 50\" stroke=\"#000\" marker-end=\"url(#a)\"/>", "marker-end at <path>" },
        { "a switch", "<switch><rect width=\"9\" height=\"9\"/></switch>", "<switch> at <switch>" },
        { "a foreign object", "<foreignObject width=\"9\" height=\"9\"><div xmlns=\"http://www.w3.org/1999/xhtml\">x</div></foreignObject>", "<foreignObject>" },
        { "animation", "<rect width=\"9\" height=\"9\"><animate attributeName=\"x\" to=\"50\" dur=\"1s\"/></rect>", "<animate> at <animate>" },
        { "a style sheet", "<style>rect { fill: red }</style><rect class=\"a\" width=\"9\" height=\"9\"/>", "<style> at <style>" },
        { "a script", "<script>alert(1)</script>", "<script>" },
        { "an element of no SVG", "<rectangle width=\"9\" height=\"9\"/>", "<rectangle> at <rectangle>" },
        { "filter primitives not drawn", "<filter id=\"f\"><feTurbulence baseFrequency=\"0.1\"/><feMorphology radius=\"2\"/></filter><rect width=\"9\" height=\"9\" filter=\"url(#f)\"/>", "<feTurbulence> at <feTurbulence> line 2; <feMorphology>" },
        { "a filter input not drawn", "<filter id=\"f\"><feGaussianBlur in=\"BackgroundImage\" stdDeviation=\"2\"/></filter><rect width=\"9\" height=\"9\" filter=\"url(#f)\"/>", "in=\"BackgroundImage\" on <feGaussianBlur> (not drawn)" },
        { "a filter result that is not there", "<filter id=\"f\"><feOffset in=\"nowhere\" dx=\"2\"/></filter><rect width=\"9\" height=\"9\" filter=\"url(#f)\"/>", "in=\"nowhere\" on <feOffset> (no such result)" },
        { "a CSS filter function", "<rect width=\"9\" height=\"9\" filter=\"blur(2px)\"/>", "filter=\"blur(2px)\" (no filter of the file)" },
        { "a clip path that is not there", "<rect width=\"9\" height=\"9\" clip-path=\"url(#none)\"/>", "clip-path=\"url(#none)\" (no clipPath of the file)" },
        { "a group in a clip path", "<clipPath id=\"c\"><g><rect width=\"9\" height=\"9\"/></g></clipPath><rect width=\"9\" height=\"9\" clip-path=\"url(#c)\"/>", "<g> in a clipPath" },
        { "a colour of no syntax", "<rect width=\"9\" height=\"9\" fill=\"hsv(0, 1, 1)\"/>", "fill=\"hsv(0, 1, 1)\" (not a paint) at <rect> line 2" },
        { "a stop colour of no syntax", "<linearGradient id=\"g\"><stop offset=\"0\" stop-color=\"reddish\"/></linearGradient>", "stop-color=\"reddish\" (not a colour) at <stop>" },
        { "a gradient that is not there", "<rect width=\"9\" height=\"9\" fill=\"url(#nothing)\"/>", "fill=\"url(#nothing)\" (names nothing in the file)" },
        { "a use of nothing", "<use href=\"#nothing\"/>", "href=\"#nothing\" (names nothing in the file) at <use>" },
        { "a length in font units", "<rect width=\"2em\" height=\"9\"/>", "width=\"2em\" (not a length) at <rect>" },
        { "an opacity of no number", "<rect width=\"9\" height=\"9\" opacity=\"half\"/>", "opacity=\"half\" (not a number)" },
        { "a transform of CSS", "<rect width=\"9\" height=\"9\" style=\"transform: rotate(45deg)\"/>", "transform=\"rotate(45deg)\" (cannot be read: not drawn)" },
        { "path data cut off", "<path d=\"M0 0 L 10 10 L 10\"/>", "path data with an error (drawn up to it) at <path>" },
        { "path data of no command", "<path d=\"nonsense\"/>", "path data that cannot be read (not drawn) at <path>" },
        { "joins of SVG 2", "<path d=\"M0 0L9 9L0 9\" stroke=\"#000\" stroke-linejoin=\"arcs\"/>", "stroke-linejoin=\"arcs\"" },
        { "crisp edges", "<rect width=\"9\" height=\"9\" shape-rendering=\"crispEdges\"/>", "shape-rendering=\"crispEdges\"" },
        { "paint order", "<rect width=\"9\" height=\"9\" stroke=\"#000\" paint-order=\"stroke\"/>", "paint-order at <rect>" },
        { "a stroke that does not scale", "<rect width=\"9\" height=\"9\" stroke=\"#000\" vector-effect=\"non-scaling-stroke\"/>", "vector-effect" },
        { "blending", "<rect width=\"9\" height=\"9\" style=\"mix-blend-mode: multiply\"/>", "mix-blend-mode" },
        { "a nested svg that overflows", "<svg width=\"9\" height=\"9\" overflow=\"visible\"><rect width=\"20\" height=\"20\"/></svg>", "overflow=\"visible\" at <svg>" },
        { "the same thing many times", "<text>a</text>\n<text id=\"b\">b</text>\n<text>c</text>", "<text> at <text> line 2 (and 2 more)" },
    };

    [Theory]
    [MemberData(nameof(Features))]
    public void What_the_renderer_does_not_draw_is_named_with_the_file_and_the_element(string what, string inside, string named)
    {
        string file = Path.Combine(dir, "feature.svg");
        File.WriteAllText(file, Head + inside + "\n</svg>");
        // The picture is not looked at and may be null; the buffer only has to be released. The
        // message must be in the log by the time this call returns.
        SvgRasterizer.Rasterize(file, 32, 32, contentRoot: dir)?.Dispose();
        var lines = Log.Entries.Where(e => e.Message.StartsWith($"SVG {file} is drawn without:", StringComparison.Ordinal)).ToList();
        // The count is checked before the first line is read, so a missing message fails here with
        // the name of the case instead of as an index error below. Two messages for one file fail
        // as well.
        Assert.True(lines.Count == 1, $"{what}: {lines.Count} lines");
        Assert.True(lines[0].Message.Contains(named, StringComparison.Ordinal), $"{what}: {lines[0].Message}");
    }

    [Fact]
    public void A_picture_drawn_at_many_sizes_names_what_it_lacks_once()
    {
        string file = Path.Combine(dir, "many.svg");
        File.WriteAllText(file, Head + "<text>a</text></svg>");
        // Seven sizes are drawn, 8 to 56. A report is asked for at 16, 32 and 48 and not at the
        // others, so the first drawing asks for none and three later ones do; one message must
        // come of it all.
        for (int size = 8; size < 64; size += 8) SvgRasterizer.Rasterize(file, size, size, report: size % 16 == 0, contentRoot: dir)?.Dispose();
        Assert.Single(Log.Entries, e => e.Message.StartsWith($"SVG {file} is drawn without:", StringComparison.Ordinal));
    }

    /// <summary>
    /// The stroke that points to the missing gradient g passes because it gives a fallback, none,
    /// after the url. The same kind of reference with no fallback is one of the Features that must
    /// be named.
    /// </summary>
    [Theory]
    // what the art may hold without a word: it is drawn, or it draws nothing anywhere
    [InlineData("<title>t</title><desc>d</desc><metadata><x/></metadata>")]
    [InlineData("<sodipodi:namedview xmlns:sodipodi=\"http://sodipodi.sourceforge.net/DTD/sodipodi-0.dtd\"/><g font-family=\"Sans\" text-anchor=\"middle\"/>")]
    [InlineData("<svg:rect xmlns:svg=\"http://www.w3.org/2000/svg\" width=\"9\" height=\"9\" fill=\"hsla(0, 50%, 50%, 0.5)\" stroke=\"url(#g) none\"/>")]
    [InlineData("<symbol id=\"s\"><rect width=\"9\" height=\"9\"/></symbol><use href=\"#s\" width=\"9\" height=\"9\"/>")]
    [InlineData("<filter id=\"f\"><feGaussianBlur in=\"SourceAlpha\" stdDeviation=\"2\" result=\"b\"/><feOffset in=\"b\" dx=\"2\"/><feMerge><feMergeNode/><feMergeNode in=\"SourceGraphic\"/></feMerge></filter><rect width=\"9\" height=\"9\" filter=\"url(#f)\"/>")]
    [InlineData("<rect width=\"9\" height=\"9\" fill=\"currentColor\" color=\"transparent\" stroke=\"inherit\" style=\"stroke-width: 2px; opacity: 50%\"/>")]
    public void What_is_drawn_is_not_named(string inside)
    {
        string file = Path.Combine(dir, "drawn.svg");
        File.WriteAllText(file, Head + inside + "</svg>");
        SvgRasterizer.Rasterize(file, 32, 32, contentRoot: dir)?.Dispose();
        // The prefix stops after the path, so a message of any kind about this file fails the
        // test, not just the one that says what is left out.
        Assert.DoesNotContain(Log.Entries, e => e.Message.StartsWith($"SVG {file} ", StringComparison.Ordinal));
    }

    [Fact]
    public void No_picture_of_the_content_asks_for_what_the_renderer_does_not_draw()
    {
        string images = Path.Combine(AppContext.BaseDirectory, "content", "Images");
        var files = Directory.GetFiles(images, "*.svg", SearchOption.AllDirectories);
        // An empty folder would let the last check pass without looking at anything.
        Assert.NotEmpty(files);
        // ToList runs the parallel query, whose order is not fixed. The folder is cut from each
        // line so that a failure shows short relative paths.
        var named = files.AsParallel().SelectMany(SvgPicture.LeftOut)
            .Select(line => line.Replace(images + Path.DirectorySeparatorChar, "", StringComparison.Ordinal)).ToList();
        Assert.Empty(named);
    }
}
