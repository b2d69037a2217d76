/*
 * Tests the drawing cost that SvgPicture.Load estimates, from two sides. Generated pictures, built
 * from Times and RandomPath and wrapped in Head, must be accepted or refused as their row says.
 * The SVG files in the build's content folder must all load with an estimate within the budget.
 */
using System.Text;
using Engine;
using Engine.Raylib;

namespace Desktop.Tests;

/// <summary>
/// A picture within the size and element limits that would still take long to draw is refused with a log line while
/// it is read, before any of it is drawn; and every picture of the content is within the budget.
/// </summary>
public sealed class SvgCostTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so Dispose removes the folder after every row.
    /// </summary>
    readonly string dir = Talvir.TempDir();

    public void Dispose() => Directory.Delete(dir, recursive: true);

    const string Head = "<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"1080\" height=\"1080\">";
    const string Blur = "<filter id=\"b\"><feGaussianBlur stdDeviation=\"8\"/></filter>";

    /// <summary>
    /// The capacity is the exact final length, so the largest rows are built without regrowing: 3
    /// times "ab" reserves 6 characters.
    /// </summary>
    static string Times(int n, string element) => new StringBuilder(element.Length * n).Insert(0, element, n).ToString();

    /// <summary>
    /// The fixed seed repeats the same points on each run, which keeps the verdict stable. The
    /// spread bounds both coordinates: 5 crowds the points into a corner, 1080 scatters them over
    /// the picture.
    /// </summary>
    static string RandomPath(int points, float spread, string paint)
    {
        var random = new Random(5);
        var d = new StringBuilder("M0 0");
        for (int k = 0; k < points; k++) d.Append($" L{random.NextSingle() * spread:0.##} {random.NextSingle() * spread:0.##}");
        return $"<path d=\"{d}Z\" {paint}/>";
    }

    /// <summary>
    /// Similar rows stand on both sides of the budget: 20 blurred rectangles pass, 800 do not. In
    /// the doubling filter each step uses the one before twice, so r40 stands for 2^40 uses of r0,
    /// though the file is short. The dashed outline is 4 x 1080 = 4320 units long; a dash and gap
    /// of 0.01 each make 216,000 dashes.
    /// </summary>
    public static TheoryData<string, string, bool> Pictures => new()
    {
        // what, the file after the root element, whether it is drawn
        { "20,000 blurred rectangles", Blur + Times(20_000, "<rect width=\"1080\" height=\"1080\" filter=\"url(#b)\"/>"), false },
        { "800 blurred rectangles", Blur + Times(800, "<rect width=\"1080\" height=\"1080\" filter=\"url(#b)\"/>"), false },
        { "a filter of 2,000 blurs on one rectangle", "<filter id=\"f\">" + Times(2_000, "<feGaussianBlur stdDeviation=\"2\"/>") + "</filter><rect width=\"1080\" height=\"1080\" filter=\"url(#f)\"/>", false },
        { "a filter whose results double at each step", "<filter id=\"f\"><feOffset result=\"r0\"/>" + string.Concat(Enumerable.Range(1, 40).Select(k => $"<feMerge result=\"r{k}\"><feMergeNode in=\"r{k - 1}\"/><feMergeNode in=\"r{k - 1}\"/></feMerge>")) + "</filter><rect width=\"9\" height=\"9\" filter=\"url(#f)\"/>", false },
        { "20 blurred rectangles", Blur + Times(20, "<rect width=\"1080\" height=\"1080\" filter=\"url(#b)\"/>"), true },
        { "100,000 groups with opacity", Times(100_000, "<g opacity=\"0.5\"><rect width=\"1\" height=\"1\"/></g>"), false },
        { "8,000 groups with opacity", Times(8_000, "<g opacity=\"0.5\"><rect width=\"10\" height=\"10\"/></g>"), false },
        { "50 groups with opacity", Times(50, "<g opacity=\"0.5\"><rect width=\"10\" height=\"10\"/></g>"), true },
        { "a path of 10^6 commands", RandomPath(1_000_000, 1080, "fill=\"#f00\""), false },
        { "200,000 points crowded into a few rows", RandomPath(200_000, 5, "fill=\"#f00\""), false },
        { "1,000 points across the picture", RandomPath(1_000, 1080, "fill=\"#f00\""), true },
        { "190,000 rectangles over all of it", Times(190_000, "<rect width=\"1080\" height=\"1080\"/>"), false },
        { "1,000 gradients over all of it", "<linearGradient id=\"g\"><stop offset=\"0\"/><stop offset=\"1\" stop-color=\"#fff\"/></linearGradient>" + Times(1_000, "<rect width=\"1080\" height=\"1080\" fill=\"url(#g)\"/>"), false },
        { "a dash too fine along a long line", "<path d=\"M0 0H1080V1080H0Z\" fill=\"none\" stroke=\"#000\" stroke-dasharray=\"0.01\" transform=\"scale(50)\"/>", false },
        { "a clip path of two outlines of 60,000 points", "<clipPath id=\"c\">" + RandomPath(60_000, 1080, "") + RandomPath(60_000, 1080, "") + "</clipPath><rect width=\"9\" height=\"9\" clip-path=\"url(#c)\"/>", false },
        { "a clip path of 10^6 points", "<clipPath id=\"c\">" + RandomPath(1_000_000, 1080, "") + "</clipPath><rect width=\"9\" height=\"9\" clip-path=\"url(#c)\"/>", false },
    };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_too_costly_to_draw_is_refused_with_a_log_line(string what, string inside, bool drawn)
    {
        string file = Path.Combine(dir, "costly.svg");
        File.WriteAllText(file, Head + inside + "</svg>");
        using var picture = SvgPicture.Load(file, dir);
        Assert.True(drawn == (picture != null), what);
        // Exactly one of the two must hold: a picture, or the log line. A picture refused for
        // another reason fails here.
        Assert.True(drawn != Log.Contains($"SVG {file} could not be drawn: too costly"), what);
    }

    [Fact]
    public void Every_picture_of_the_content_is_within_the_budget()
    {
        string images = Path.Combine(AppContext.BaseDirectory, "content", "Images");
        // Files are loaded on several threads in no fixed order, which is harmless as the list
        // should be empty.
        var costs = Directory.GetFiles(images, "*.svg", SearchOption.AllDirectories).AsParallel()
            .Select(file =>
            {
                using var picture = SvgPicture.Load(file, dir, report: false);
                // A file that does not load gets NaN. Comparisons with NaN are false, so the
                // negated <= below keeps it as a failure, where a plain > would drop it.
                return (File: Path.GetRelativePath(images, file), Seconds: picture?.Cost.Seconds ?? double.NaN);
            })
            .Where(c => !(c.Seconds <= Engine.Raylib.Svg.SvgCost.BudgetSeconds))
            .ToList();
        Assert.Empty(costs);
    }
}
