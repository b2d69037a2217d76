/*
 * Tests the SVG renderer from the outside: an SVG string goes through Draw, which saves it to a
 * temporary file and rasterizes it, and Expect or At then reads single pixels of the result. A row
 * of a theory is thus a piece of markup, often a point, and what should be found there; the
 * theories differ in the markup they put around it and in the tolerance they allow. The facts at
 * the end compare two sizes of one blur, then turn to the shipped images, where an SvgPicture is
 * loaded first and rasterized as a separate step.
 */
using System.Globalization;
using Engine.Raylib;

namespace Desktop.Tests;

/// <summary>What the SVG renderer draws, checked at chosen pixels of small pictures (100 x 100 unless told).</summary>
public sealed class SvgRendererTests : IDisposable
{
    readonly string dir = Talvir.TempDir();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    /// <summary>
    /// Takes a bare fragment or a whole document. A fragment is wrapped in a root whose viewBox is
    /// 0 0 100 100, so at the default size one user unit is one pixel and the coordinates in a row
    /// can be read as pixels; at 200 by 200 one unit is two pixels. The width and height are those
    /// of the bitmap, not of the SVG. The caller disposes the buffer.
    /// </summary>
    PixelBuffer Draw(string svg, int width = 100, int height = 100)
    {
        if (!svg.StartsWith("<svg", StringComparison.Ordinal))
            svg = $"<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\" viewBox=\"0 0 100 100\">{svg}</svg>";
        // A fresh name for each call lets one test draw twice without the second file replacing
        // the first.
        string file = Path.Combine(dir, Guid.NewGuid().ToString("N") + ".svg");
        File.WriteAllText(file, svg);
        // Null means that nothing was rasterized and fails the test. A picture without ink must
        // still come back as a buffer of clear pixels, as the rows that expect Clear rely on.
        return SvgRasterizer.Rasterize(file, width, height, contentRoot: dir) ?? throw new Xunit.Sdk.XunitException("not drawn");
    }

    /// <summary>
    /// The colour is straight, not premultiplied: rows below expect half-opaque red as ff 00 00 80.
    /// An x past the width is not caught here and would read from the next row.
    /// </summary>
    static (int R, int G, int B, int A) At(PixelBuffer pixels, int x, int y)
    {
        var s = pixels.Span;
        // Rows follow each other without padding, four bytes to a pixel. Pixel (50, 50) of a 100
        // wide buffer starts at (50 * 100 + 50) * 4 = 20200.
        int i = (y * pixels.Width + x) * 4;
        return (s[i], s[i + 1], s[i + 2], s[i + 3]);
    }

    /// <summary>Expected as "#rrggbbaa"; a transparent pixel's colour is not compared.</summary>
    static void Expect(PixelBuffer pixels, int x, int y, string expected, int tolerance)
    {
        // Eight digits are needed after the #: with six, red would slide one byte down and read as
        // alpha 0. The value is unsigned so that a leading ff does not turn negative and spread
        // its sign bit in the shift below. #ff000080 gives 255, 0, 0, 128.
        uint v = uint.Parse(expected[1..], NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        var want = ((int)(v >> 24), (int)(v >> 16 & 255), (int)(v >> 8 & 255), (int)(v & 255));
        var got = At(pixels, x, y);
        // Alpha has to match in either case. The && binds tighter than the ||, so the three colour
        // tests stand together as the alternative to an expected alpha of 0. With a tolerance of
        // 8, Clear still accepts an alpha up to 8.
        bool near = Math.Abs(got.A - want.Item4) <= tolerance && (want.Item4 == 0 ||
            Math.Abs(got.R - want.Item1) <= tolerance && Math.Abs(got.G - want.Item2) <= tolerance && Math.Abs(got.B - want.Item3) <= tolerance);
        Assert.True(near, $"at ({x},{y}): got #{got.R:x2}{got.G:x2}{got.B:x2}{got.A:x2}, expected {expected} ±{tolerance}");
    }

    const string Red = "#ff0000ff", Blue = "#0000ffff", Clear = "#00000000";
    /// <summary>
    /// With no coordinates the gradient runs from the left to the right edge of the shape it fills.
    /// On a rectangle from 50 to 100 the middle grey is therefore at x = 75, not at 50. Rows refer
    /// to it by the id g, and one links to it from a second gradient.
    /// </summary>
    const string Grey = "<linearGradient id=\"g\"><stop offset=\"0\" stop-color=\"#000\"/><stop offset=\"1\" stop-color=\"#fff\"/></linearGradient>";

    /// <summary>
    /// The polyline rows rest on the corner at (50, 20), where half the angle has a sine of 30 /
    /// 67.1 = 0.447. With half a stroke width of 5, the miter tip reaches 5 / 0.447 = 11.2 up, to y
    /// = 8.8; a round join reaches 5 up, to y = 15; a bevel 2.2 up, to y = 17.8. So y = 14 and y =
    /// 16 tell the three apart. The miter ratio 1 / 0.447 = 2.24 is within the default limit of 4
    /// but not within a limit of 1, where the join becomes a bevel.
    /// </summary>
    [Theory]
    // fills and colours
    [InlineData("<rect x=\"10\" y=\"10\" width=\"30\" height=\"30\" fill=\"#ff0000\"/>", 25, 25, Red)]
    [InlineData("<rect x=\"10\" y=\"10\" width=\"30\" height=\"30\" fill=\"#ff0000\"/>", 5, 5, Clear)]
    [InlineData("<rect width=\"100\" height=\"100\" fill=\"#00f\"/>", 50, 50, Blue)]
    [InlineData("<rect width=\"100\" height=\"100\" fill=\"blue\"/>", 50, 50, Blue)]
    [InlineData("<rect width=\"100\" height=\"100\"/>", 50, 50, "#000000ff")]
    [InlineData("<rect width=\"100\" height=\"100\" style=\"fill: #0000ff\" fill=\"#ff0000\"/>", 50, 50, Blue)]
    [InlineData("<g fill=\"#ff0000\"><g><rect width=\"100\" height=\"100\"/></g></g>", 50, 50, Red)]
    [InlineData("<rect width=\"100\" height=\"100\" fill=\"#ff0000\" fill-opacity=\"0.5\"/>", 50, 50, "#ff000080")]
    [InlineData("<rect width=\"100\" height=\"100\" fill=\"url(#missing) #0000ff\"/>", 50, 50, Blue)]
    [InlineData("<rect width=\"100\" height=\"100\" fill=\"url(#missing)\"/>", 50, 50, Clear)]
    [InlineData("<rect width=\"100\" height=\"100\" rx=\"20\" fill=\"#ff0000\"/>", 2, 2, Clear)]
    [InlineData("<rect width=\"100\" height=\"100\" rx=\"20\" fill=\"#ff0000\"/>", 50, 2, Red)]
    [InlineData("<circle cx=\"50\" cy=\"50\" r=\"20\" fill=\"#ff0000\"/>", 50, 66, Red)]
    [InlineData("<circle cx=\"50\" cy=\"50\" r=\"20\" fill=\"#ff0000\"/>", 66, 66, Clear)]
    [InlineData("<ellipse cx=\"50\" cy=\"50\" rx=\"40\" ry=\"10\" fill=\"#ff0000\"/>", 85, 50, Red)]
    [InlineData("<ellipse cx=\"50\" cy=\"50\" rx=\"40\" ry=\"10\" fill=\"#ff0000\"/>", 50, 65, Clear)]
    [InlineData("<polygon points=\"0,0 100,0 0,100\" fill=\"#ff0000\"/>", 20, 20, Red)]
    [InlineData("<polygon points=\"0,0 100,0 0,100\" fill=\"#ff0000\"/>", 80, 80, Clear)]
    [InlineData("<path d=\"M10 10H90V90H10Z M30 30H70V70H30Z\" fill=\"#ff0000\" fill-rule=\"evenodd\"/>", 50, 50, Clear)]
    [InlineData("<path d=\"M10 10H90V90H10Z M30 30H70V70H30Z\" fill=\"#ff0000\"/>", 50, 50, Red)]
    [InlineData("<rect width=\"100\" height=\"100\" fill=\"#ff0000\" display=\"none\"/>", 50, 50, Clear)]
    // path data with an error is drawn up to it
    [InlineData("<path d=\"M10 10H90V90H10Z M 50\" fill=\"#ff0000\"/>", 50, 50, Red)]
    [InlineData("<path d=\"M10 10H90V90H10Z L 50 # M0 0\" fill=\"#ff0000\"/>", 50, 50, Red)]
    [InlineData("<path d=\"M10 10H90V90H10Z L 20 20 Q\" fill=\"#ff0000\"/>", 50, 50, Red)]
    [InlineData("<g visibility=\"hidden\"><rect width=\"100\" height=\"100\" fill=\"#ff0000\"/></g>", 50, 50, Clear)]
    [InlineData("<defs><rect id=\"r\" width=\"10\" height=\"10\" fill=\"#ff0000\"/></defs><use href=\"#r\" x=\"50\" y=\"50\"/>", 55, 55, Red)]
    [InlineData("<defs><rect id=\"r\" width=\"10\" height=\"10\" fill=\"#ff0000\"/></defs><use href=\"#r\" x=\"50\" y=\"50\"/>", 5, 5, Clear)]
    // strokes: width, caps, joins, dashes
    [InlineData("<line x1=\"10\" y1=\"50\" x2=\"90\" y2=\"50\" stroke=\"#ff0000\" stroke-width=\"10\"/>", 50, 53, Red)]
    [InlineData("<line x1=\"10\" y1=\"50\" x2=\"90\" y2=\"50\" stroke=\"#ff0000\" stroke-width=\"10\"/>", 50, 58, Clear)]
    [InlineData("<line x1=\"10\" y1=\"50\" x2=\"90\" y2=\"50\" stroke=\"#ff0000\" stroke-width=\"10\"/>", 7, 50, Clear)]
    [InlineData("<line x1=\"10\" y1=\"50\" x2=\"90\" y2=\"50\" stroke=\"#ff0000\" stroke-width=\"10\" stroke-linecap=\"round\"/>", 7, 50, Red)]
    [InlineData("<line x1=\"10\" y1=\"50\" x2=\"90\" y2=\"50\" stroke=\"#ff0000\" stroke-width=\"10\" stroke-linecap=\"square\"/>", 5, 45, Red)]
    [InlineData("<line x1=\"10\" y1=\"50\" x2=\"90\" y2=\"50\" stroke=\"#ff0000\" stroke-width=\"10\" stroke-linecap=\"round\"/>", 5, 45, Clear)]
    [InlineData("<polyline points=\"20,80 50,20 80,80\" fill=\"none\" stroke=\"#ff0000\" stroke-width=\"10\"/>", 50, 14, Red)]
    [InlineData("<polyline points=\"20,80 50,20 80,80\" fill=\"none\" stroke=\"#ff0000\" stroke-width=\"10\" stroke-linejoin=\"bevel\"/>", 50, 16, Clear)]
    [InlineData("<polyline points=\"20,80 50,20 80,80\" fill=\"none\" stroke=\"#ff0000\" stroke-width=\"10\" stroke-linejoin=\"round\"/>", 50, 14, Clear)]
    [InlineData("<polyline points=\"20,80 50,20 80,80\" fill=\"none\" stroke=\"#ff0000\" stroke-width=\"10\" stroke-linejoin=\"round\"/>", 50, 16, Red)]
    [InlineData("<polyline points=\"20,80 50,20 80,80\" fill=\"none\" stroke=\"#ff0000\" stroke-width=\"10\" stroke-miterlimit=\"1\"/>", 50, 14, Clear)]
    [InlineData("<line x1=\"0\" y1=\"50\" x2=\"100\" y2=\"50\" stroke=\"#ff0000\" stroke-width=\"10\" stroke-dasharray=\"20 20\"/>", 10, 50, Red)]
    [InlineData("<line x1=\"0\" y1=\"50\" x2=\"100\" y2=\"50\" stroke=\"#ff0000\" stroke-width=\"10\" stroke-dasharray=\"20 20\"/>", 30, 50, Clear)]
    [InlineData("<line x1=\"0\" y1=\"50\" x2=\"100\" y2=\"50\" stroke=\"#ff0000\" stroke-width=\"10\" stroke-dasharray=\"20\"/>", 30, 50, Clear)]
    [InlineData("<line x1=\"0\" y1=\"50\" x2=\"100\" y2=\"50\" stroke=\"#ff0000\" stroke-width=\"10\" stroke-dasharray=\"20 20\" stroke-dashoffset=\"20\"/>", 30, 50, Red)]
    [InlineData("<line x1=\"0\" y1=\"50\" x2=\"100\" y2=\"50\" stroke=\"#ff0000\" stroke-width=\"10\" stroke-dasharray=\"20 -5\"/>", 30, 50, Red)]
    [InlineData("<rect x=\"20\" y=\"20\" width=\"60\" height=\"60\" fill=\"#0000ff\" stroke=\"#ff0000\" stroke-width=\"10\" stroke-opacity=\"0.5\"/>", 18, 50, "#ff000080")]
    // opacity of a group: the group is laid down as one, so overlapping parts do not show through each other
    [InlineData("<g opacity=\"0.5\"><rect width=\"60\" height=\"100\" fill=\"#ff0000\"/><rect x=\"40\" width=\"60\" height=\"100\" fill=\"#0000ff\"/></g>", 50, 50, "#0000ff80")]
    [InlineData("<rect width=\"100\" height=\"100\" fill=\"#0000ff\" stroke=\"#ff0000\" stroke-width=\"20\" opacity=\"0.5\"/>", 5, 50, "#ff000080")]
    [InlineData("<g opacity=\"0.5\"><rect width=\"100\" height=\"100\" fill=\"#ff0000\" opacity=\"0.5\"/></g>", 50, 50, "#ff000040")]
    // gradients, in both units, linked, spread
    [InlineData(Grey + "<rect x=\"50\" width=\"50\" height=\"100\" fill=\"url(#g)\"/>", 51, 50, "#000000ff", 12)]
    [InlineData(Grey + "<rect x=\"50\" width=\"50\" height=\"100\" fill=\"url(#g)\"/>", 75, 50, "#808080ff", 12)]
    [InlineData(Grey + "<rect x=\"50\" width=\"50\" height=\"100\" fill=\"url(#g)\"/>", 98, 50, "#ffffffff", 12)]
    [InlineData("<linearGradient id=\"g\" gradientUnits=\"userSpaceOnUse\" x1=\"0\" x2=\"100\"><stop offset=\"0\" stop-color=\"#000\"/><stop offset=\"1\" stop-color=\"#fff\"/></linearGradient><rect x=\"50\" width=\"50\" height=\"100\" fill=\"url(#g)\"/>", 51, 50, "#828282ff", 12)]
    [InlineData("<linearGradient id=\"g\" x2=\"0\" y2=\"100%\"><stop offset=\"0\" stop-color=\"#000\"/><stop offset=\"1\" stop-color=\"#fff\"/></linearGradient><rect width=\"100\" height=\"100\" fill=\"url(#g)\"/>", 50, 97, "#ffffffff", 12)]
    [InlineData(Grey + "<linearGradient id=\"h\" href=\"#g\" x1=\"1\" x2=\"0\"/><rect width=\"100\" height=\"100\" fill=\"url(#h)\"/>", 2, 50, "#ffffffff", 12)]
    [InlineData("<linearGradient id=\"g\" x2=\"0.5\" spreadMethod=\"reflect\"><stop offset=\"0\" stop-color=\"#000\"/><stop offset=\"1\" stop-color=\"#fff\"/></linearGradient><rect width=\"100\" height=\"100\" fill=\"url(#g)\"/>", 97, 50, "#000000ff", 16)]
    [InlineData("<linearGradient id=\"g\" x2=\"0.5\" spreadMethod=\"repeat\"><stop offset=\"0\" stop-color=\"#000\"/><stop offset=\"1\" stop-color=\"#fff\"/></linearGradient><rect width=\"100\" height=\"100\" fill=\"url(#g)\"/>", 97, 50, "#ffffffff", 16)]
    [InlineData("<linearGradient id=\"g\" x2=\"0.5\"><stop offset=\"0\" stop-color=\"#000\"/><stop offset=\"1\" stop-color=\"#fff\"/></linearGradient><rect width=\"100\" height=\"100\" fill=\"url(#g)\"/>", 97, 50, "#ffffffff", 4)]
    [InlineData("<linearGradient id=\"g\"><stop offset=\"0\" stop-color=\"#ff0000\" stop-opacity=\"0.5\"/><stop offset=\"1\" stop-color=\"#ff0000\" stop-opacity=\"0.5\"/></linearGradient><rect width=\"100\" height=\"100\" fill=\"url(#g)\"/>", 50, 50, "#ff000080", 4)]
    [InlineData("<radialGradient id=\"g\"><stop offset=\"0\" stop-color=\"#fff\"/><stop offset=\"1\" stop-color=\"#000\"/></radialGradient><rect width=\"100\" height=\"100\" fill=\"url(#g)\"/>", 50, 50, "#ffffffff", 12)]
    [InlineData("<radialGradient id=\"g\"><stop offset=\"0\" stop-color=\"#fff\"/><stop offset=\"1\" stop-color=\"#000\"/></radialGradient><rect width=\"100\" height=\"100\" fill=\"url(#g)\"/>", 50, 25, "#808080ff", 12)]
    [InlineData("<radialGradient id=\"g\" gradientUnits=\"userSpaceOnUse\" cx=\"0\" cy=\"0\" r=\"100\"><stop offset=\"0\" stop-color=\"#fff\"/><stop offset=\"1\" stop-color=\"#000\"/></radialGradient><rect x=\"50\" width=\"50\" height=\"100\" fill=\"url(#g)\"/>", 51, 1, "#808080ff", 12)]
    [InlineData("<radialGradient id=\"g\" fx=\"0.1\"><stop offset=\"0\" stop-color=\"#fff\"/><stop offset=\"1\" stop-color=\"#000\"/></radialGradient><rect width=\"100\" height=\"100\" fill=\"url(#g)\"/>", 12, 50, "#ffffffff", 24)]
    [InlineData("<linearGradient id=\"g\" gradientTransform=\"rotate(90 0.5 0.5)\"><stop offset=\"0\" stop-color=\"#000\"/><stop offset=\"1\" stop-color=\"#fff\"/></linearGradient><rect width=\"100\" height=\"100\" fill=\"url(#g)\"/>", 50, 2, "#000000ff", 12)]
    // clip paths, in both units
    [InlineData("<clipPath id=\"c\"><circle cx=\"50\" cy=\"50\" r=\"20\"/></clipPath><rect width=\"100\" height=\"100\" fill=\"#ff0000\" clip-path=\"url(#c)\"/>", 50, 50, Red)]
    [InlineData("<clipPath id=\"c\"><circle cx=\"50\" cy=\"50\" r=\"20\"/></clipPath><rect width=\"100\" height=\"100\" fill=\"#ff0000\" clip-path=\"url(#c)\"/>", 20, 20, Clear)]
    [InlineData("<clipPath id=\"c\" clipPathUnits=\"objectBoundingBox\"><rect width=\"0.5\" height=\"1\"/></clipPath><rect x=\"40\" width=\"60\" height=\"100\" fill=\"#ff0000\" clip-path=\"url(#c)\"/>", 65, 50, Red)]
    [InlineData("<clipPath id=\"c\" clipPathUnits=\"objectBoundingBox\"><rect width=\"0.5\" height=\"1\"/></clipPath><rect x=\"40\" width=\"60\" height=\"100\" fill=\"#ff0000\" clip-path=\"url(#c)\"/>", 75, 50, Clear)]
    [InlineData("<clipPath id=\"c\"><rect width=\"50\" height=\"100\"/><rect y=\"50\" width=\"100\" height=\"50\"/></clipPath><rect width=\"100\" height=\"100\" fill=\"#ff0000\" clip-path=\"url(#c)\"/>", 75, 75, Red)]
    [InlineData("<clipPath id=\"c\"><rect width=\"50\" height=\"100\"/><rect y=\"50\" width=\"100\" height=\"50\"/></clipPath><rect width=\"100\" height=\"100\" fill=\"#ff0000\" clip-path=\"url(#c)\"/>", 75, 25, Clear)]
    [InlineData("<clipPath id=\"c\"><path d=\"M10 10H90V90H10Z M30 30H70V70H30Z\" clip-rule=\"evenodd\"/></clipPath><rect width=\"100\" height=\"100\" fill=\"#ff0000\" clip-path=\"url(#c)\"/>", 50, 50, Clear)]
    [InlineData("<clipPath id=\"c\"><rect width=\"50\" height=\"100\"/></clipPath><g clip-path=\"url(#c)\" transform=\"translate(50 0)\"><rect width=\"100\" height=\"100\" fill=\"#ff0000\"/></g>", 75, 50, Red)]
    [InlineData("<clipPath id=\"c\"><rect width=\"50\" height=\"100\"/></clipPath><g clip-path=\"url(#c)\" transform=\"translate(50 0)\"><rect width=\"100\" height=\"100\" fill=\"#ff0000\"/></g>", 25, 50, Clear)]
    [InlineData("<defs><circle id=\"d\" cx=\"10\" cy=\"10\" r=\"20\"/></defs><clipPath id=\"c\"><use href=\"#d\" x=\"40\" y=\"40\"/></clipPath><rect width=\"100\" height=\"100\" fill=\"#ff0000\" clip-path=\"url(#c)\"/>", 50, 50, Red)]
    [InlineData("<defs><circle id=\"d\" cx=\"10\" cy=\"10\" r=\"20\"/></defs><clipPath id=\"c\"><use href=\"#d\" x=\"40\" y=\"40\"/></clipPath><rect width=\"100\" height=\"100\" fill=\"#ff0000\" clip-path=\"url(#c)\"/>", 20, 20, Clear)]
    // transforms
    [InlineData("<rect width=\"10\" height=\"10\" fill=\"#ff0000\" transform=\"translate(50 50)\"/>", 55, 55, Red)]
    [InlineData("<rect width=\"10\" height=\"10\" fill=\"#ff0000\" transform=\"translate(50)\"/>", 55, 5, Red)]
    [InlineData("<rect width=\"10\" height=\"10\" fill=\"#ff0000\" transform=\"translate(10,10) scale(2)\"/>", 25, 25, Red)]
    [InlineData("<rect width=\"10\" height=\"10\" fill=\"#ff0000\" transform=\"translate(10,10) scale(2)\"/>", 35, 35, Clear)]
    [InlineData("<rect width=\"10\" height=\"10\" fill=\"#ff0000\" transform=\"scale(2 4)\"/>", 15, 35, Red)]
    [InlineData("<rect x=\"50\" y=\"45\" width=\"40\" height=\"10\" fill=\"#ff0000\" transform=\"rotate(90 50 50)\"/>", 50, 80, Red)]
    [InlineData("<rect x=\"50\" y=\"45\" width=\"40\" height=\"10\" fill=\"#ff0000\" transform=\"rotate(90 50 50)\"/>", 80, 50, Clear)]
    [InlineData("<rect x=\"-10\" y=\"-5\" width=\"40\" height=\"10\" fill=\"#ff0000\" transform=\"translate(50 50) rotate(-90)\"/>", 50, 25, Red)]
    [InlineData("<rect width=\"10\" height=\"10\" fill=\"#ff0000\" transform=\"matrix(1 0 0 1 20 20)\"/>", 25, 25, Red)]
    [InlineData("<rect width=\"10\" height=\"50\" fill=\"#ff0000\" transform=\"skewX(45)\"/>", 45, 40, Red)]
    [InlineData("<rect width=\"10\" height=\"50\" fill=\"#ff0000\" transform=\"skewX(45)\"/>", 5, 40, Clear)]
    [InlineData("<rect width=\"50\" height=\"10\" fill=\"#ff0000\" transform=\"skewY(45)\"/>", 40, 45, Red)]
    [InlineData("<rect width=\"10\" height=\"10\" fill=\"#ff0000\" transform=\"rotate(nonsense)\"/>", 5, 5, Clear)]
    // viewBox scaling
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\" viewBox=\"0 0 10 10\"><rect width=\"5\" height=\"5\" fill=\"#ff0000\"/></svg>", 40, 40, Red)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\" viewBox=\"0 0 10 10\"><rect width=\"5\" height=\"5\" fill=\"#ff0000\"/></svg>", 60, 60, Clear)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\" viewBox=\"-50 -50 100 100\"><rect width=\"50\" height=\"50\" fill=\"#ff0000\"/></svg>", 75, 75, Red)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\" viewBox=\"-50 -50 100 100\"><rect width=\"50\" height=\"50\" fill=\"#ff0000\"/></svg>", 25, 25, Clear)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\" viewBox=\"0 0 20 10\"><rect width=\"20\" height=\"10\" fill=\"#ff0000\"/></svg>", 50, 10, Clear)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\" viewBox=\"0 0 20 10\"><rect width=\"20\" height=\"10\" fill=\"#ff0000\"/></svg>", 50, 50, Red)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\" viewBox=\"0 0 20 10\" preserveAspectRatio=\"none\"><rect width=\"20\" height=\"10\" fill=\"#ff0000\"/></svg>", 50, 10, Red)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\" viewBox=\"0 0 20 10\" preserveAspectRatio=\"xMidYMin\"><rect width=\"20\" height=\"10\" fill=\"#ff0000\"/></svg>", 50, 10, Red)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\" viewBox=\"0 0 100 100\"><rect x=\"25%\" width=\"50%\" height=\"100%\" fill=\"#ff0000\"/></svg>", 30, 50, Red)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\" viewBox=\"0 0 100 100\"><rect x=\"25%\" width=\"50%\" height=\"100%\" fill=\"#ff0000\"/></svg>", 20, 50, Clear)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\"><svg x=\"50\" width=\"50\" height=\"50\" viewBox=\"0 0 10 10\"><rect width=\"20\" height=\"20\" fill=\"#ff0000\"/></svg></svg>", 75, 25, Red)]
    [InlineData("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\"><svg x=\"50\" width=\"50\" height=\"50\" viewBox=\"0 0 10 10\"><rect width=\"20\" height=\"20\" fill=\"#ff0000\"/></svg></svg>", 75, 75, Clear)]
    public void Draws(string svg, int x, int y, string expected, int tolerance = 8)
    {
        // Whole documents are drawn at 100 by 100 too. A viewBox of 20 by 10 is therefore scaled
        // by 5, the smaller of 5 and 10, and centred, so it covers y from 25 to 75 and (50, 10)
        // stays clear. With preserveAspectRatio none it is stretched over the full height, and
        // with xMidYMin it sits at the top, so the same point is red.
        using var pixels = Draw(svg);
        // Many gradient rows carry a wider tolerance because the point lies near the end colour,
        // not on it. With x2 at 0.5, x = 97 is 1.94 gradient lengths along: reflect turns this
        // into 0.06, a grey of about 15 against 0, and repeat into 0.94, about 240 against 255.
        // Both fit in 16 but not in the default 8.
        Expect(pixels, x, y, expected, tolerance);
    }

    /// <summary>
    /// Out of range is not the same as wrong: 300 and -20 are clamped to 255 and 0, while hsl
    /// numbers without a percent sign are rejected. Short hex doubles its digits, so #F008 is ff 00
    /// 00 88. Worked for hsl(30, 50%, 60%): the chroma is 0.5 * (1 - 0.2) = 0.4 and the base 0.6 -
    /// 0.2 = 0.4, so red is 0.8, green 0.6 and blue 0.4, which is cc, 99, 66.
    /// </summary>
    [Theory]
    // every way SVG 1.1 and CSS3 write a colour
    [InlineData("rgb(255, 0, 0)", Red)]
    [InlineData("rgb(100%, 0%, 0%)", Red)]
    [InlineData("RGB( 0 , 0 , 255 )", Blue)]
    [InlineData("rgba(255, 0, 0, 0.5)", "#ff000080")]
    [InlineData("rgba(100%, 0%, 0%, 50%)", "#ff000080")]
    [InlineData("rgb(255 0 0 / 50%)", "#ff000080")]
    [InlineData("rgb(300, -20, 0)", Red)]
    [InlineData("#f00", Red)]
    [InlineData("#F008", "#ff000088")]
    [InlineData("#0000ff", Blue)]
    [InlineData("#ff000080", "#ff000080")]
    [InlineData("hsl(0, 100%, 50%)", Red)]
    [InlineData("hsl(120, 100%, 25%)", "#008000ff")]
    [InlineData("hsl(-120deg, 100%, 50%)", Blue)]
    [InlineData("hsl(0.5turn, 100%, 50%)", "#00ffffff")]
    [InlineData("hsla(240, 100%, 50%, 0.5)", "#0000ff80")]
    [InlineData("hsl(30, 50%, 60%)", "#cc9966ff")]
    [InlineData("cornflowerblue", "#6495edff")]
    [InlineData("LightGoldenRodYellow", "#fafad2ff")]
    [InlineData("darkslategrey", "#2f4f4fff")]
    [InlineData("yellowgreen", "#9acd32ff")]
    [InlineData("aliceblue", "#f0f8ffff")]
    [InlineData("rebeccapurple", "#663399ff")]
    [InlineData("transparent", Clear)]
    [InlineData("#cd853f icc-color(acmecmyk, 0.11, 0.48, 0.83, 0.00)", "#cd853fff")]
    // a paint that is not one is as if not given: the group's blue shows
    [InlineData("nonsense", Blue)]
    [InlineData("#12345", Blue)]
    [InlineData("rgb(1, 2)", Blue)]
    [InlineData("hsl(0, 100, 50)", Blue)]
    public void Colours(string colour, string expected)
    {
        using var pixels = Draw($"<g fill=\"#0000ff\"><rect width=\"100\" height=\"100\" fill=\"{colour}\"/></g>");
        // A tolerance of 2 leaves room for rounding, such as 0.5 * 255 = 127.5 against the
        // expected 128.
        Expect(pixels, 50, 50, expected, 2);
    }

    /// <summary>
    /// Opacities multiply: 0.5 in the colour and 0.5 in fill-opacity leave 0.25, which is 64 or hex
    /// 40. A bad color on the rectangle is as if not given, so currentColor falls back to the
    /// group's. In a gradient stop currentColor takes the color set on the gradient. The 200 wide
    /// stroke reaches 100 to each side of its outline, so it covers the centre even without a fill.
    /// </summary>
    [Theory]
    [InlineData("<rect width=\"100\" height=\"100\" fill=\"rgba(255, 0, 0, 0.5)\" fill-opacity=\"0.5\"/>", "#ff000040")]
    [InlineData("<rect width=\"100\" height=\"100\" fill=\"currentColor\" color=\"#00f\"/>", Blue)]
    [InlineData("<g color=\"#f00\"><rect width=\"100\" height=\"100\" fill=\"currentcolor\"/></g>", Red)]
    [InlineData("<g color=\"#f00\"><rect width=\"100\" height=\"100\" fill=\"currentColor\" color=\"bad\"/></g>", Red)]
    [InlineData("<rect width=\"100\" height=\"100\" fill=\"none\" stroke=\"hsla(0, 100%, 50%, 0.5)\" stroke-width=\"200\"/>", "#ff000080")]
    [InlineData("<linearGradient id=\"g\"><stop offset=\"0\" stop-color=\"rgba(255,0,0,0.5)\"/><stop offset=\"1\" stop-color=\"#ff000080\" stop-opacity=\"1\"/></linearGradient><rect width=\"100\" height=\"100\" fill=\"url(#g)\"/>", "#ff000080")]
    [InlineData("<linearGradient id=\"g\" color=\"#00f\"><stop offset=\"0\" stop-color=\"currentColor\"/><stop offset=\"1\" stop-color=\"blue\"/></linearGradient><rect width=\"100\" height=\"100\" fill=\"url(#g)\"/>", Blue)]
    public void Colours_with_opacity_and_currentColor(string svg, string expected)
    {
        using var pixels = Draw(svg);
        Expect(pixels, 50, 50, expected, 2);
    }

    /// <summary>
    /// A radius given as ry alone counts for rx too, so both kinds of row start their dash at (20,
    /// 10). It covers x from 20 to 40: 30 is on it, and 18, at the end of the way round, is not. On
    /// the circle 20 units are an angle of 20 / 40 = 0.5 radians, so the dash runs from (90, 50)
    /// down to about (85, 69) and passes (89, 60), while (89, 40) lies above its start.
    /// </summary>
    [Theory]
    // Dashes start where SVG starts each shape: a rounded rectangle at (x + rx, y), a rectangle at (x, y), a circle
    // at (cx + r, cy), all going clockwise.
    [InlineData("<rect x=\"10\" y=\"10\" width=\"80\" height=\"80\" rx=\"10\"", 30, 10, Red)]
    [InlineData("<rect x=\"10\" y=\"10\" width=\"80\" height=\"80\" rx=\"10\"", 18, 10, Clear)]
    [InlineData("<rect x=\"10\" y=\"10\" width=\"80\" height=\"80\" rx=\"10\"", 10, 50, Clear)]
    [InlineData("<rect x=\"10\" y=\"10\" width=\"80\" height=\"80\" ry=\"10\"", 30, 10, Red)]
    [InlineData("<rect x=\"10\" y=\"10\" width=\"80\" height=\"80\"", 15, 10, Red)]
    [InlineData("<rect x=\"10\" y=\"10\" width=\"80\" height=\"80\"", 10, 15, Clear)]
    [InlineData("<circle cx=\"50\" cy=\"50\" r=\"40\"", 89, 60, Red)]
    [InlineData("<circle cx=\"50\" cy=\"50\" r=\"40\"", 89, 40, Clear)]
    [InlineData("<ellipse cx=\"50\" cy=\"50\" rx=\"40\" ry=\"30\"", 89, 56, Red)]
    public void Dashes_start_where_the_shape_starts(string shape, int x, int y, string expected)
    {
        // The shape comes with its tag still open so that these attributes can be added. The gap
        // of 1000 is longer than the longest outline here, 4 * 80 = 320, so a single dash is drawn
        // and no second one can cover a point that should be clear.
        using var pixels = Draw(shape + " fill=\"none\" stroke=\"#ff0000\" stroke-width=\"4\" stroke-dasharray=\"20 1000\"/>");
        Expect(pixels, x, y, expected, 40);
    }

    /// <summary>
    /// Needs a filter with the id f in the same document. It covers 30 to 70 both ways, so a shadow
    /// moved by 10 covers 40 to 80 and (75, 75) shows the shadow alone.
    /// </summary>
    const string Square = "<rect x=\"30\" y=\"30\" width=\"40\" height=\"40\" fill=\"#ff0000\" filter=\"url(#f)\"/>";

    /// <summary>
    /// The expected numbers come from applying each primitive to the stored colour values as they
    /// are. Saturate 0 turns red into 0.213 * 255 = 54, hex 36. HueRotate 120 gives green 0.213 +
    /// 0.5 * 0.213 + 0.866 * 0.143 = 0.443, which is 113 or hex 71, while red and blue come out
    /// negative and are cut to 0. Red multiplied by blue has no channel in common and leaves black.
    /// A flood fills the filter region, so it shows at (27, 27), outside the square.
    /// </summary>
    [Theory]
    // The usual drop shadow: the shape's alpha blurred, moved, and the shape itself over it.
    [InlineData("<feGaussianBlur in=\"SourceAlpha\" stdDeviation=\"2\"/><feOffset dx=\"10\" dy=\"10\" result=\"shadow\"/><feMerge><feMergeNode in=\"shadow\"/><feMergeNode in=\"SourceGraphic\"/></feMerge>", 50, 50, Red)]
    [InlineData("<feGaussianBlur in=\"SourceAlpha\" stdDeviation=\"2\"/><feOffset dx=\"10\" dy=\"10\" result=\"shadow\"/><feMerge><feMergeNode in=\"shadow\"/><feMergeNode in=\"SourceGraphic\"/></feMerge>", 75, 75, "#000000ff", 30)]
    [InlineData("<feGaussianBlur in=\"SourceAlpha\" stdDeviation=\"2\"/><feOffset dx=\"10\" dy=\"10\" result=\"shadow\"/><feMerge><feMergeNode in=\"shadow\"/><feMergeNode in=\"SourceGraphic\"/></feMerge>", 25, 25, Clear)]
    // the same with no names: each primitive takes the one before it
    [InlineData("<feOffset in=\"SourceAlpha\" dx=\"10\" dy=\"10\"/><feMerge><feMergeNode/><feMergeNode in=\"SourceGraphic\"/></feMerge>", 75, 75, "#000000ff")]
    // a coloured, faded shadow: flood, composite in, component transfer
    [InlineData("<feOffset in=\"SourceAlpha\" dx=\"10\" dy=\"10\" result=\"o\"/><feFlood flood-color=\"#0000ff\"/><feComposite in2=\"o\" operator=\"in\"/><feComponentTransfer><feFuncA type=\"linear\" slope=\"0.5\"/></feComponentTransfer><feMerge><feMergeNode/><feMergeNode in=\"SourceGraphic\"/></feMerge>", 75, 75, "#0000ff80", 4)]
    [InlineData("<feDropShadow dx=\"10\" dy=\"10\" stdDeviation=\"0.1\" flood-color=\"#0000ff\"/>", 75, 75, Blue)]
    [InlineData("<feDropShadow dx=\"10\" dy=\"10\" stdDeviation=\"0.1\" flood-color=\"#0000ff\"/>", 50, 50, Red)]
    [InlineData("<feColorMatrix type=\"matrix\" values=\"0 0 0 0 0  0 0 0 0 0  0 0 0 0 1  0 0 0 1 0\"/>", 50, 50, Blue)]
    [InlineData("<feColorMatrix type=\"hueRotate\" values=\"120\"/>", 50, 50, "#007100ff", 4)]
    [InlineData("<feColorMatrix type=\"saturate\" values=\"0\"/>", 50, 50, "#363636ff", 4)]
    [InlineData("<feFlood flood-color=\"#00f\" flood-opacity=\"0.5\"/><feComposite in=\"SourceGraphic\"/>", 50, 50, Red)]
    [InlineData("<feFlood flood-color=\"#00f\" flood-opacity=\"0.5\"/><feComposite in=\"SourceGraphic\"/>", 27, 27, "#0000ff80", 4)]
    [InlineData("<feFlood flood-color=\"#00f\"/><feBlend in=\"SourceGraphic\" mode=\"multiply\"/>", 50, 50, "#000000ff", 4)]
    // a primitive the renderer does not draw passes its input through
    [InlineData("<feTurbulence baseFrequency=\"0.1\"/>", 50, 50, Red)]
    public void Filters(string primitives, int x, int y, string expected, int tolerance = 8)
    {
        // The region is in units of the shape's box: it starts half a box before the square and is
        // two boxes wide, so it runs from 10 to 90. The default region would end at 74 and cut off
        // the shadow at (75, 75).
        using var pixels = Draw($"<filter id=\"f\" x=\"-0.5\" y=\"-0.5\" width=\"2\" height=\"2\">{primitives}</filter>{Square}");
        Expect(pixels, x, y, expected, tolerance);
    }

    /// <summary>
    /// A use of 20 by 20 on a viewBox of 10 by 10 scales by 2, so the symbol fills 50 to 70; 65 is
    /// inside and 75 is past it. In the last row the symbol uses itself: the inner use has to be
    /// dropped so that drawing ends, and the rest of the symbol must still appear.
    /// </summary>
    [Theory]
    // A symbol is drawn where a use puts it, at the use's size with its own viewBox; on its own it is not.
    [InlineData("<symbol id=\"s\" viewBox=\"0 0 10 10\"><rect width=\"10\" height=\"10\" fill=\"#ff0000\"/></symbol><use href=\"#s\" x=\"50\" y=\"50\" width=\"20\" height=\"20\"/>", 65, 65, Red)]
    [InlineData("<symbol id=\"s\" viewBox=\"0 0 10 10\"><rect width=\"10\" height=\"10\" fill=\"#ff0000\"/></symbol><use href=\"#s\" x=\"50\" y=\"50\" width=\"20\" height=\"20\"/>", 75, 75, Clear)]
    [InlineData("<symbol id=\"s\"><rect width=\"10\" height=\"10\" fill=\"#ff0000\"/></symbol><use href=\"#s\" x=\"50\" y=\"50\"/>", 55, 55, Red)]
    [InlineData("<symbol id=\"s\"><rect width=\"10\" height=\"10\" fill=\"#ff0000\"/></symbol>", 5, 5, Clear)]
    [InlineData("<symbol id=\"s\"><use href=\"#s\"/><rect width=\"10\" height=\"10\" fill=\"#ff0000\"/></symbol><use href=\"#s\"/>", 5, 5, Red)]
    public void Symbols(string svg, int x, int y, string expected)
    {
        using var pixels = Draw(svg);
        Expect(pixels, x, y, expected, 8);
    }

    /// <summary>
    /// The square covers 40 to 60, so the default region starts at 38 and x = 36 must be exactly 0
    /// although the blur would reach it; with the region widened to start at 30, a true Gaussian of
    /// deviation 5 gives an alpha of about 59 there. At the centre it gives about 232. The ranges
    /// leave room for an approximation of that curve.
    /// </summary>
    [Theory]
    // A blur spreads the shape and is cut at its filter region (by default the box and 10 % around it).
    [InlineData("", 50, 50, 180, 250)]
    [InlineData("", 39, 50, 20, 140)]
    [InlineData("", 36, 50, 0, 0)]
    [InlineData(" x=\"-50%\" y=\"-50%\" width=\"200%\" height=\"200%\"", 36, 50, 4, 100)]
    [InlineData(" filterUnits=\"userSpaceOnUse\" x=\"0\" y=\"0\" width=\"50\" height=\"100\"", 55, 50, 0, 0)]
    [InlineData(" filterUnits=\"userSpaceOnUse\" x=\"0\" y=\"0\" width=\"50\" height=\"100\"", 45, 50, 120, 255)]
    [InlineData(" primitiveUnits=\"objectBoundingBox\"", 50, 50, 180, 250)]
    public void Blurs(string region, int x, int y, int leastAlpha, int mostAlpha)
    {
        // In units of the bounding box the deviation is a share of the square's side: 0.25 * 20 =
        // 5, the same blur as in the other rows, so the same range fits.
        string deviation = region.Contains("objectBoundingBox") ? "0.25" : "5";
        using var pixels = Draw($"<filter id=\"b\"{region}><feGaussianBlur stdDeviation=\"{deviation}\"/></filter>" +
            "<rect x=\"40\" y=\"40\" width=\"20\" height=\"20\" fill=\"#ff0000\" filter=\"url(#b)\"/>");
        Assert.InRange(At(pixels, x, y).A, leastAlpha, mostAlpha);
    }

    [Fact]
    public void A_blurred_shape_at_twice_the_size_is_blurred_twice_as_wide()
    {
        // The region is three boxes wide, from 20 to 80, so its edge does not cut the blur at the
        // points compared, the furthest being x = 27.
        const string svg = "<filter id=\"b\" x=\"-1\" y=\"-1\" width=\"3\" height=\"3\"><feGaussianBlur stdDeviation=\"4\"/></filter>" +
            "<rect x=\"40\" y=\"40\" width=\"20\" height=\"20\" fill=\"#ff0000\" filter=\"url(#b)\"/>";
        using var small = Draw(svg);
        // At two pixels to the unit a deviation of 4 units has to become 8 pixels. If it stayed at
        // 4, the edge would be too steep and the alpha further out too low.
        using var large = Draw(svg, 200, 200);
        // Steps outward from the square through x = 36, 33, 30 and 27 and compares the same place
        // in both bitmaps: 36 with 72, 27 with 54, and row 50 with row 100. The difference is
        // signed, hence a range from -12 to 12.
        for (int d = 0; d < 12; d += 3)
            Assert.InRange(At(large, 2 * (36 - d), 100).A - At(small, 36 - d, 50).A, -12, 12);
    }

    [Fact]
    public void Every_picture_of_the_game_is_read_whole_and_draws_something()
    {
        string images = Path.Combine(AppContext.BaseDirectory, "content", "Images");
        var files = Directory.GetFiles(images, "*.svg", SearchOption.AllDirectories);
        // With no files the loop would do nothing and the test would pass.
        Assert.NotEmpty(files);
        // Several threads may add at once, which a plain List does not allow. Gathering names
        // instead of asserting inside the loop lets one run list every picture that fails.
        var failed = new System.Collections.Concurrent.ConcurrentBag<string>();
        Parallel.ForEach(files, file =>
        {
            // Load can give null. The using accepts that and the next line passes it on, so the
            // file is counted as failed instead of throwing.
            using var picture = SvgPicture.Load(file, dir);
            using var pixels = picture == null ? null : SvgRasterizer.Rasterize(picture, 32, 32);
            // A picture fails if nothing was rasterized, if the bitmap is blank, or if the log has
            // a message about its path. The null test comes first because HasInk reads the buffer,
            // and the log is searched after both loading and drawing so that a message from either
            // is found.
            if (pixels == null || !HasInk(pixels) || Engine.Log.Contains($"SVG {file} ")) failed.Add(Path.GetRelativePath(images, file));
        });
        Assert.Empty(failed);
    }

    static bool HasInk(PixelBuffer pixels)
    {
        var s = pixels.Span;
        // Starts at 3 and goes in fours to look at the alpha bytes only: a clear pixel may hold
        // any colour and still shows nothing. An empty buffer has no ink.
        for (int i = 3; i < s.Length; i += 4) if (s[i] != 0) return true;
        return false;
    }

    [Fact]
    public void The_same_picture_drawn_on_many_threads_at_once_comes_out_the_same()
    {
        string file = Path.Combine(AppContext.BaseDirectory, "content", "Images", "UI", "Title_BG.svg");
        // One loaded picture serves all the drawings, so state that a drawing changed in it would
        // show as a difference. It has to outlive the loop; the using releases it at the end of
        // the method, after the reference bitmap.
        using var picture = SvgPicture.Load(file, dir)!;
        using var first = SvgRasterizer.Rasterize(picture, 270, 480)!;
        // Each run writes its own element, so the threads need no lock.
        var results = new bool[16];
        Parallel.For(0, results.Length, new ParallelOptions { MaxDegreeOfParallelism = 8 }, k =>
        {
            using var again = SvgRasterizer.Rasterize(picture, 270, 480)!;
            // Compares byte for byte, without the tolerance of Expect: the same picture at the
            // same size has to give the same bytes however the threads are scheduled.
            results[k] = again.Span.SequenceEqual(first.Span);
        });
        // Checked after the loop, so a failure names the index of its run and is not wrapped in an
        // AggregateException from a worker.
        Assert.All(results, Assert.True);
    }
}
