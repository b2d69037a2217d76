/*
 * Feeds broken, extreme and self-referring SVG text to SvgPicture.Load and then draws whatever
 * comes back. The first test goes through a table of named cases, each saying whether Load should
 * return a picture or null, and expects a log message for each null. The second damages a real
 * picture at random for 400 rounds and passes if nothing throws. Both write p.svg into the
 * instance's temp folder and load it from there. No pixels are compared, so a case marked as drawn
 * shows only that loading and rasterizing work.
 */
using Engine;
using Engine.Raylib;
using SkiaSharp;

namespace Desktop.Tests;

/// <summary>A damaged or hostile SVG costs at most its own picture: nothing escapes, nothing hangs, nothing overflows.</summary>
public sealed class SvgDamageTests : IDisposable
{
    readonly string dir = Talvir.TempDir();

    /// <summary>
    /// xUnit makes a new instance for each case and disposes it afterwards, so every table row gets
    /// its own call to TempDir and its own cleanup.
    /// </summary>
    public void Dispose() => Directory.Delete(dir, recursive: true);

    const string Head = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"100\" height=\"100\">";

    /// <summary>
    /// Nest("&lt;g&gt;", "&lt;/g&gt;", 2, "x") gives "&lt;g&gt;&lt;g&gt;x&lt;/g&gt;&lt;/g&gt;": the
    /// closers are repeated as often as the openers, so the text stays well formed when the pieces
    /// match.
    /// </summary>
    static string Nest(string open, string close, int depth, string inner) =>
        string.Concat(Enumerable.Repeat(open, depth)) + inner + string.Concat(Enumerable.Repeat(close, depth));

    /// <summary>Ten uses of the level below at each of ten levels: 10^10 shapes to draw if nothing stopped it.</summary>
    static string FanOut()
    {
        // The file itself stays small, at 10 groups of 10 uses plus the final one, or 101 use
        // elements. The cost lies in following them, so a limit on file size would not catch it.
        var defs = new System.Text.StringBuilder("<defs><rect id=\"l0\" width=\"1\" height=\"1\"/>");
        for (int level = 1; level <= 10; level++)
            defs.Append($"<g id=\"l{level}\">").Append(string.Concat(Enumerable.Repeat($"<use href=\"#l{level - 1}\"/>", 10))).Append("</g>");
        return Head + defs + "</defs><use href=\"#l10\"/></svg>";
    }

    /// <summary>
    /// The rows marked false are broken XML, a wrong root, a missing or unusable size, or too much
    /// nesting or fan-out. Rows marked true are well-formed files with a usable size whose faults
    /// lie in single values, elements or references, and these must not cost the whole picture.
    /// Depth alone does not decide it: 5000 nested groups are refused, while a chain of 3000 uses
    /// must still load.
    /// </summary>
    public static TheoryData<string, string, bool> Files => new()
    {
        // what, file text, whether a picture comes of it
        { "empty", "", false },
        { "not XML", "this is not a picture", false },
        { "cut off in a tag", Head + "<rect width=\"10\" heig", false },
        { "cut off in the content", Head + "<g><rect width=\"10\" height=\"10\"/>", false },
        { "closed by another element", Head + "<g></rect></svg>", false },
        { "an attribute twice", Head + "<rect width=\"1\" width=\"2\"/></svg>", false },
        { "unquoted value", Head + "<rect width=10/></svg>", false },
        { "text after the root", Head + "</svg><svg/>", false },
        { "another root element", "<html><body/></html>", false },
        { "no size", "<svg xmlns=\"http://www.w3.org/2000/svg\"><rect width=\"9\" height=\"9\"/></svg>", false },
        { "size NaN", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"NaN\" height=\"NaN\"/>", false },
        { "size infinite", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"1e999\" height=\"Infinity\"/>", false },
        { "size negative", "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"-10\" height=\"10\"/>", false },
        { "viewBox of no size", "<svg xmlns=\"http://www.w3.org/2000/svg\" viewBox=\"0 0 0 10\"/>", false },
        { "nested too deep", Head + Nest("<g>", "</g>", 5000, "") + "</svg>", false },
        { "uses fanning out without end", FanOut(), false },
        { "byte order mark and declaration", "\uFEFF<?xml version=\"1.0\"?><!-- a -->" + Head + "<rect width=\"10\" height=\"10\"/></svg>", true },
        { "entities of a document type are not expanded",
            "<!DOCTYPE svg [<!ENTITY a \"aaaaaaaaaa\"><!ENTITY b \"&a;&a;&a;&a;&a;&a;&a;&a;&a;&a;\">]>" + Head + "<rect id=\"&b;\" width=\"10\" height=\"10\"/><desc>&b;</desc></svg>", true },
        { "huge numbers", Head + "<rect width=\"1e30\" height=\"1e30\"/><circle r=\"1e38\"/><rect x=\"-1e7\" width=\"1e7\" height=\"9\" transform=\"scale(1e7)\"/></svg>", true },
        { "NaN in numbers", Head + "<rect width=\"NaN\" height=\"10\"/><path d=\"M0 0 L NaN 5\"/><circle r=\"nan\"/><polygon points=\"1,NaN 3\"/></svg>", true },
        { "bad path data", Head + "<path d=\"M 10 10 L 20 Q\"/><path d=\"zzz\"/><path d=\"\"/></svg>", true },
        { "bad transforms", Head + "<rect width=\"9\" height=\"9\" transform=\"rotate(NaN) scale(\"/><rect width=\"9\" height=\"9\" transform=\"matrix(0 0 0 0 0 0)\"/></svg>", true },
        { "use of itself", Head + "<use id=\"u\" href=\"#u\"/></svg>", true },
        { "use of its own group", Head + "<g id=\"g\"><rect width=\"9\" height=\"9\"/><use href=\"#g\"/></g></svg>", true },
        { "uses of each other", Head + "<g id=\"a\"><use href=\"#b\"/></g><g id=\"b\"><use href=\"#a\"/></g></svg>", true },
        { "a long chain of uses", Head + "<defs><rect id=\"u0\" width=\"9\" height=\"9\"/>" + string.Concat(Enumerable.Range(1, 3000).Select(k => $"<use id=\"u{k}\" href=\"#u{k - 1}\"/>")) + "</defs><use href=\"#u3000\"/></svg>", true },
        { "references that are missing or of the wrong kind", Head + "<rect id=\"r\" width=\"9\" height=\"9\" fill=\"url(#r)\" stroke=\"url(#nothing)\" clip-path=\"url(#r)\" filter=\"url(#r)\"/><use href=\"#nothing\"/></svg>", true },
        { "a gradient linked to itself", Head + "<linearGradient id=\"g\" href=\"#g\"/><linearGradient id=\"h\" href=\"#i\"/><linearGradient id=\"i\" href=\"#h\"/><rect width=\"9\" height=\"9\" fill=\"url(#g)\" stroke=\"url(#h)\"/></svg>", true },
        { "gradients with odd stops", Head + "<radialGradient id=\"g\" r=\"-5\" fx=\"1e7\"><stop offset=\"2\"/><stop offset=\"-1\" stop-color=\"#zzz\"/><stop offset=\"NaN\"/></radialGradient><rect width=\"9\" height=\"9\" fill=\"url(#g)\"/></svg>", true },
        { "a clip path that clips itself", Head + "<clipPath id=\"c\" clip-path=\"url(#c)\"><use href=\"#c\"/><rect width=\"9\" height=\"9\" clip-path=\"url(#c)\"/></clipPath><rect width=\"9\" height=\"9\" clip-path=\"url(#c)\"/></svg>", true },
        { "filters out of range", Head + "<filter id=\"f\" width=\"-1\"><feGaussianBlur stdDeviation=\"5\"/></filter><filter id=\"h\"><feGaussianBlur stdDeviation=\"1e7\"/><feGaussianBlur stdDeviation=\"-3 x\"/></filter><rect width=\"9\" height=\"9\" filter=\"url(#f)\"/><rect width=\"9\" height=\"9\" filter=\"url(#h)\"/></svg>", true },
        { "dashes too fine to draw", Head + "<line x2=\"1e7\" stroke=\"#000\" stroke-dasharray=\"0.0001\"/><line x2=\"99\" stroke=\"#000\" stroke-dasharray=\"0 0\"/></svg>", true },
        { "an empty nested svg", Head + "<svg width=\"0\"/><svg width=\"NaN\" viewBox=\"1 2\"/></svg>", true },
        { "what the renderer does not draw", Head + "<text>words</text><foreignObject/><pattern id=\"p\"/><rect width=\"9\" height=\"9\" fill=\"url(#p)\"/><mask/></svg>", true },
    };

    [Theory]
    [MemberData(nameof(Files))]
    public void A_damaged_file_costs_at_most_its_own_picture(string what, string text, bool drawn)
    {
        string file = Path.Combine(dir, "p.svg");
        File.WriteAllText(file, text);
        // Load reports a refused file by returning null, not by throwing; a using declaration
        // accepts null, so both outcomes pass through here.
        using var picture = SvgPicture.Load(file, dir);
        Assert.True(drawn == (picture != null), what);
        // The message is looked up with the full path, which ties it to this file. When there is a
        // picture, rasterizing must not return null either, since Dispose is called on the result
        // and would throw.
        if (picture == null) Assert.True(Log.Contains($"SVG {file} could not be drawn"), what);
        else SvgRasterizer.Rasterize(picture, 64, 64)!.Dispose();
    }

    [Fact]
    public void A_real_picture_damaged_at_random_never_lets_an_exception_escape()
    {
        // The picture is read from the content folder beside the test assembly, so the test needs
        // that file copied to the build output.
        string original = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", "Images", "UI", "Hint_Card_Back.svg"));
        // Fragments likely to upset a parser: loose markup, broken references, extreme numbers,
        // and an id with a use of the same name that can form a loop when both land in one text.
        string[] pieces = ["<", ">", "\"", "/>", "<g>", "</g>", "&", "&#x0;", "NaN", "1e38", "-1e38", "url(#", "#", ")", "e", ".", "-", " ", "<use href=\"#g1\"/>", "id=\"g1\""];
        // The fixed seed repeats the same sequence of damage on each run with the same picture and
        // runtime, so a failing round can be reproduced.
        var random = new Random(1234);
        string file = Path.Combine(dir, "p.svg");
        // One surface serves all the rounds and is not cleared between them, which does no harm as
        // its pixels are never read.
        using var surface = SKSurface.Create(new SKImageInfo(48, 48));
        for (int round = 0; round < 400; round++)
        {
            string text = original;
            // The upper bound is exclusive, so each round makes one to three changes, each on top
            // of the last.
            for (int m = random.Next(1, 4); m > 0; m--)
            {
                // The length is cut to what remains after at, which keeps Remove and Substring in
                // range. If an earlier cut at 0 emptied the text, Next(0) gives 0 and the length
                // becomes 0, so further changes still work.
                int at = random.Next(text.Length), length = Math.Min(random.Next(1, 40), text.Length - at);
                // The four kinds of damage are removing a run, inserting a fragment, doubling a
                // run in place and cutting off the rest of the file.
                text = random.Next(4) switch
                {
                    0 => text.Remove(at, length),
                    1 => text.Insert(at, pieces[random.Next(pieces.Length)]),
                    2 => text.Insert(at, text.Substring(at, length)),
                    _ => text[..at],
                };
            }
            File.WriteAllText(file, text);
            using var picture = SvgPicture.Load(file, dir, report: false);
            // Many rounds leave a file that may be refused, so null is accepted here. Pictures
            // that do load are drawn as well, because damage can get past loading and only matter
            // while drawing.
            picture?.Draw(surface.Canvas, 48, 48);
        }
    }
}
