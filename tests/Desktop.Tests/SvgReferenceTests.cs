/*
 * Writes small SVG files into a temporary content folder and checks that SvgRasterizer leaves out
 * what they reference beyond themselves. The constructor lays out content/Images next to an
 * outside folder whose red files are bait, and starts a listener on the loopback address as bait
 * for network requests. A test passes markup through Svg and Draw, then counts coloured pixels,
 * asks the listener for waiting connections or looks in the shared log. xUnit builds a new
 * instance for each case, so the folders, the port and p.svg belong to that case alone.
 */
using System.Net;
using System.Net.Sockets;
using Engine;
using Engine.Raylib;
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>A picture of the content folder draws only what the folder holds: no file outside it, no network.</summary>
public sealed class SvgReferenceTests : IDisposable
{
    // A server that takes connections and never answers: a request to it would stall the picture for good.
    readonly TcpListener silent = new(IPAddress.Loopback, 0);
    readonly string root = Directory.CreateTempSubdirectory("talvir-svgref-").FullName;
    readonly string content, images, outside;

    public SvgReferenceTests()
    {
        // Port 0 lets the system choose a free port, so the real number is known only once the
        // listener has started.
        silent.Start();
        content = Path.Combine(root, "content");
        images = Path.Combine(content, "Images");
        outside = Path.Combine(root, "outside");
        Directory.CreateDirectory(images);
        Directory.CreateDirectory(outside);
        // The bait is pure red, a colour the tests' own shapes do not use, so a red pixel can only
        // come from outside.
        WritePng(Path.Combine(outside, "red.png"), SKColors.Red);
        File.WriteAllText(Path.Combine(outside, "red.svg"), Svg("<rect id=\"r\" width=\"100\" height=\"100\" fill=\"#ff0000\"/>"));
        File.WriteAllText(Path.Combine(outside, "red.css"), "rect { fill: #ff0000 }");
        File.WriteAllText(Path.Combine(outside, "secret.txt"), "secret");
        WritePng(Path.Combine(images, "green.png"), SKColors.Lime);
    }

    public void Dispose()
    {
        silent.Stop();
        Directory.Delete(root, recursive: true);
    }

    int Port => ((IPEndPoint)silent.LocalEndpoint).Port;

    /// <summary>
    /// The body is drawn in a space of 100 x 100 units; head goes before the root element, where a
    /// DOCTYPE has to stand.
    /// </summary>
    static string Svg(string body, string head = "") =>
        $"{head}<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" width=\"100\" height=\"100\" viewBox=\"0 0 100 100\">{body}</svg>";

    static void WritePng(string file, SKColor colour)
    {
        using var bitmap = new SKBitmap(8, 8);
        bitmap.Erase(colour);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }

    /// <summary>
    /// Fills in {OUT} and {PORT}, which attribute arguments cannot hold because they must be
    /// constants, then draws at 20 x 20, so a pixel covers 5 x 5 units. The file sits in
    /// content/Images, so ../../outside leads to the bait folder. Null means the picture was not
    /// drawn at all.
    /// </summary>
    PixelBuffer? Draw(string svg)
    {
        string file = Path.Combine(images, "p.svg");
        File.WriteAllText(file, svg.Replace("{OUT}", outside).Replace("{PORT}", Port.ToString()));
        return SvgRasterizer.Rasterize(file, 20, 20, contentRoot: content);
    }

    /// <summary>
    /// Steps through the buffer four bytes at a time, as red, green, blue and alpha. A null picture
    /// counts as 0 pixels, so a test that needs a drawing must check for null itself.
    /// </summary>
    static int Count(PixelBuffer? pixels, Func<byte, byte, byte, byte, bool> test)
    {
        if (pixels == null) return 0;
        int n = 0;
        var s = pixels.Span;
        for (int i = 0; i < s.Length; i += 4) if (test(s[i], s[i + 1], s[i + 2], s[i + 3])) n++;
        return n;
    }

    static int Red(PixelBuffer? p) => Count(p, (r, g, b, a) => a > 128 && r > 200 && g < 80 && b < 80);

    [Theory]
    [InlineData("<image href=\"{OUT}/red.png\" width=\"100\" height=\"100\"/>")]
    [InlineData("<image xlink:href=\"file://{OUT}/red.png\" width=\"100\" height=\"100\"/>")]
    [InlineData("<image href=\"../../outside/red.png\" width=\"100\" height=\"100\"/>")]
    [InlineData("<image href=\"file:../../outside/red.png\" width=\"100\" height=\"100\"/>")]
    [InlineData("<use href=\"file://{OUT}/red.svg#r\"/>")]
    [InlineData("<use xlink:href=\"../../outside/red.svg#r\"/>")]
    [InlineData("<image href=\"../../outside/red.svg\" width=\"100\" height=\"100\"/>")]
    [InlineData("<style>@import url(\"file://{OUT}/red.css\");</style><rect width=\"100\" height=\"100\" fill=\"none\"/>")]
    [InlineData("<g xml:base=\"file://{OUT}/\"><image href=\"red.png\" width=\"100\" height=\"100\"/></g>")]
    public void A_picture_outside_the_content_folder_is_not_drawn(string body)
    {
        // Zero red pixels holds both when the reference alone is left out and when the whole
        // picture is refused.
        using var pixels = Draw(Svg(body));
        Assert.Equal(0, Red(pixels));
    }

    [Theory]
    [InlineData("<image href=\"http://127.0.0.1:{PORT}/red.png\" width=\"100\" height=\"100\"/>")]
    [InlineData("<image xlink:href=\"http://127.0.0.1:{PORT}/red.png\" width=\"100\" height=\"100\"/>")]
    [InlineData("<use href=\"http://127.0.0.1:{PORT}/red.svg#r\"/>")]
    [InlineData("<rect width=\"100\" height=\"100\" fill=\"url(http://127.0.0.1:{PORT}/g.svg#g) #0000ff\"/>")]
    [InlineData("<rect width=\"100\" height=\"100\" style=\"fill: url('http://127.0.0.1:{PORT}/g.svg#g')\"/>")]
    [InlineData("<style>@import url(http://127.0.0.1:{PORT}/a.css); @font-face { font-family: x; src: url(http://127.0.0.1:{PORT}/f.ttf) }</style><rect width=\"9\" height=\"9\"/>")]
    [InlineData("<image href=\"data:image/svg+xml;utf8,&lt;svg xmlns='http://www.w3.org/2000/svg'&gt;&lt;image href='http://127.0.0.1:{PORT}/x.png' width='9' height='9'/&gt;&lt;/svg&gt;\" width=\"100\" height=\"100\"/>")]
    public void Nothing_is_fetched_from_the_network(string body)
    {
        Draw(Svg(body))?.Dispose();
        // The system completes a connection before the program accepts it, so even a request
        // nobody answers shows up as pending.
        Assert.False(silent.Pending(), "the picture connected to the server");
    }

    [Fact]
    public void An_external_entity_is_not_read()
    {
        string head = "<?xml version=\"1.0\"?><!DOCTYPE svg [<!ENTITY e SYSTEM \"file://{OUT}/secret.txt\">]>";
        using var pixels = Draw(Svg("<rect width=\"100\" height=\"100\" fill=\"#0000ff\"/><desc>&e;</desc>", head));
        Assert.Equal(0, Red(pixels));
        Assert.False(silent.Pending());
    }

    [Fact]
    public void A_picture_nested_too_deep_is_refused_before_it_can_overflow_the_stack()
    {
        const int depth = 20_000; // this deep, drawing it overflowed the stack and ended the process
        Assert.Null(Draw(Svg(string.Concat(Enumerable.Repeat("<g>", depth)) + "<rect width=\"9\" height=\"9\"/>" +
            string.Concat(Enumerable.Repeat("</g>", depth)))));
        // Three nested groups still draw, so it is the depth that is refused and not nesting as
        // such.
        using var shallow = Draw(Svg("<g><g><g><rect width=\"100\" height=\"100\" fill=\"#00ff00\"/></g></g></g>"));
        Assert.NotNull(shallow);
    }

    [Theory]
    [InlineData("<image href=\"green.png\" width=\"100\" height=\"100\"/>", "green.png")]
    [InlineData("<image href=\"../Images/green.png\" width=\"100\" height=\"100\"/>", "../Images/green.png")]
    [InlineData("<image href=\"p.svg\" width=\"10\" height=\"10\"/><image href=\"p.svg\" width=\"10\" height=\"10\"/>", "p.svg")]
    [InlineData("<rect width=\"100\" height=\"100\" fill=\"url(other.svg#g) none\"/>", "fill=\"url(other.svg#g) none\"")]
    public void A_picture_draws_only_what_its_own_file_holds_and_the_log_names_what_it_left_out(string body, string leftOut)
    {
        // Even a picture beside it is not read: a file that embeds itself cannot multiply, nor unpack to gigabytes.
        using var pixels = Draw(Svg(body + "<rect x=\"50\" width=\"50\" height=\"100\" fill=\"#00ff00\"/>"));
        Assert.NotNull(pixels);
        // The picture has 20 x 20 = 400 pixels and the green rectangle covers 200 of them. Had
        // green.png been drawn over its 100 x 100 units, about 400 would be green.
        Assert.InRange(Count(pixels, (r, g, b, a) => a > 200 && g > 200 && r < 80), 150, 250); // the right half only
        // The path holds this case's own temporary folder, so a matching entry cannot come from
        // another test that shares the log.
        Assert.True(Log.Contains($"SVG {Path.Combine(images, "p.svg")} reaches outside the content folder or its own file; left out: {leftOut}"),
            string.Join("\n", Log.Entries.Select(e => e.Message)));
    }
}
