using System.Net;
using System.Net.Sockets;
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
        silent.Start();
        content = Path.Combine(root, "content");
        images = Path.Combine(content, "Images");
        outside = Path.Combine(root, "outside");
        Directory.CreateDirectory(images);
        Directory.CreateDirectory(outside);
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

    static string Svg(string body, string head = "") =>
        $"{head}<svg xmlns=\"http://www.w3.org/2000/svg\" xmlns:xlink=\"http://www.w3.org/1999/xlink\" width=\"100\" height=\"100\" viewBox=\"0 0 100 100\">{body}</svg>";

    static void WritePng(string file, SKColor colour)
    {
        using var bitmap = new SKBitmap(8, 8);
        bitmap.Erase(colour);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(file, data.ToArray());
    }

    PixelBuffer? Draw(string svg)
    {
        string file = Path.Combine(images, "p.svg");
        File.WriteAllText(file, svg.Replace("{OUT}", outside).Replace("{PORT}", Port.ToString()));
        return SvgRasterizer.Rasterize(file, 20, 20, contentRoot: content);
    }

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
    public void A_picture_that_embeds_itself_over_and_over_stops_at_a_budget()
    {
        // Ten copies of itself at each level: 10^4 nested pictures, hundreds of megabytes, if nothing stopped it.
        string body = string.Concat(Enumerable.Repeat("<image href=\"p.svg\" width=\"10\" height=\"10\"/>", 10)) +
            "<rect width=\"100\" height=\"100\" fill=\"#00ff00\"/>" + new string(' ', 20_000);
        using var pixels = Draw(Svg(body));
        Assert.NotNull(pixels);
        var dropped = new List<string>();
        string confined = SvgConfinement.Confine(Path.Combine(images, "p.svg"), content, dropped);
        Assert.InRange(confined.Length, 1, 10 << 20);
        Assert.Contains("p.svg", dropped);
    }

    [Fact]
    public void A_picture_nested_too_deep_is_refused_before_it_can_overflow_the_stack()
    {
        const int depth = 20_000; // this deep, drawing it overflowed the stack and ended the process
        Assert.Null(Draw(Svg(string.Concat(Enumerable.Repeat("<g>", depth)) + "<rect width=\"9\" height=\"9\"/>" +
            string.Concat(Enumerable.Repeat("</g>", depth)))));
        using var shallow = Draw(Svg("<g><g><g><rect width=\"100\" height=\"100\" fill=\"#00ff00\"/></g></g></g>"));
        Assert.NotNull(shallow);
    }

    [Fact]
    public void A_picture_inside_the_folder_that_would_unpack_too_large_is_not_used()
    {
        // A few hundred bytes that claim 9000 pixels a side.
        using (var wide = new SKBitmap(9000, 2))
        {
            wide.Erase(SKColors.Red);
            using var data = wide.Encode(SKEncodedImageFormat.Png, 100);
            File.WriteAllBytes(Path.Combine(images, "wide.png"), data.ToArray());
        }
        string inline = Convert.ToBase64String(File.ReadAllBytes(Path.Combine(images, "wide.png")));
        File.WriteAllText(Path.Combine(images, "p.svg"), Svg("<image href=\"wide.png\" width=\"100\" height=\"100\"/>" +
            $"<image href=\"data:image/png;base64,{inline}\" width=\"100\" height=\"100\"/>"));
        var dropped = new List<string>();
        SvgConfinement.Confine(Path.Combine(images, "p.svg"), content, dropped);
        Assert.Contains("wide.png", dropped);
        Assert.Equal(2, dropped.Count);
    }

    [Theory]
    [InlineData("green.png")]
    [InlineData("../Images/green.png")]
    public void A_picture_inside_the_content_folder_may_be_used(string href)
    {
        using var pixels = Draw(Svg($"<image href=\"{href}\" width=\"100\" height=\"100\"/>"));
        Assert.NotNull(pixels);
        Assert.True(Count(pixels, (r, g, b, a) => a > 200 && g > 200 && r < 80) > 300, "the picture inside the folder is drawn");
    }
}
