using Engine;
using SkiaSharp;
using TALVIR_2.Tests.Rooms;
using Xunit.Abstractions;

namespace TALVIR_2.Tests.Pictures;

/// <summary>
/// An object seen in two places is the same object: its close view's drawing, brought down to the box it fills in
/// the wide view, looks like what the wide view draws there (the table of boxes is tools/viewart/objects.json).
/// </summary>
public sealed class ObjectPairTests(ITestOutputHelper output)
{
    /// <summary>Below this the two drawings differ in parts, sides or colours a player sees (calibrated on both kinds).</summary>
    const double Alike = 0.60;

    // The longer side of the compared box in cells, each the mean of a square of pixels: coarse enough that two drawings
    // of one object in slightly other proportions agree, fine enough that a missing or moved part does not.
    const int Cells = 24, Oversample = 4;

    [Fact]
    public void Every_object_drawn_in_two_places_looks_alike_in_both()
    {
        using var game = new RoomsGame();
        var start = new Dictionary<string, object>(RoomsGame.Flags.flagList);
        // A new game draws its answers at random, and a switch's letter or a dial's digits are drawn where they show:
        // the same answers every run, so a score does not move with the draw.
        foreach (var (key, answer) in PinnedAnswers) start[key] = answer;
        var table = ObjectTable.Read(Path.Combine(Path.GetDirectoryName(Resources.Root.TrimEnd('/', '\\'))!, "tools", "viewart", "objects.json"));
        var problems = new List<string>();
        string? shots = null;
        foreach (var pair in table)
        {
            var (w, h) = GridSize(pair.Wide.Box);
            using var wide = Paint(game, start, pair, pair.Wide, Oversample * w, Oversample * h);
            using var close = Paint(game, start, pair, pair.Close, Oversample * w, Oversample * h);
            double score = Likeness.Similarity(Likeness.Planes(wide, Oversample), Likeness.Planes(close, Oversample), w, h);
            output.WriteLine($"{pair.Name,-22} {score:0.000}{(pair.Apart ? "  (apart)" : "")} ");
            // An artist redrawing an object can ask for every pair side by side, not only the failing ones.
            if (Environment.GetEnvironmentVariable("TALVIR_PAIRS_DIR") is { Length: > 0 } all) Save(wide, close, Path.Combine(all, pair.Name + ".png"));
            bool alike = score >= Alike;
            if (alike == !pair.Apart) continue;
            shots ??= Directory.CreateTempSubdirectory("talvir-pairs-").FullName;
            Save(wide, close, Path.Combine(shots, pair.Name + ".png"));
            problems.Add(pair.Apart
                ? $"{pair.Name} is marked apart but its two drawings agree ({score:0.000}): take the mark off"
                : $"{pair.Name}: {pair.Wide.View} and {pair.Close.View ?? pair.Close.Picture} draw it differently ({score:0.000} < {Alike})");
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems) + (shots == null ? "" : $"\nside by side in {shots}"));
    }

    static IEnumerable<(string, object)> PinnedAnswers =>
        new (string, object)[] { ("Box_Dial_1_Answer", 1), ("Box_Dial_2_Answer", 3), ("Box_Dial_3_Answer", 0) }
            .Concat(Enumerable.Range(1, 5).Select(i => ("Washroom_Door_Switch_Answer_" + i, (object)(i - 1))))
            .Concat(Enumerable.Range(1, 6).Select(i => ("Hand_Statue_Switch_Answer_" + i, (object)(i - 1))))
            .Concat(new[] { "Lattice", "Sofa", "Metal_Door", "Washplace", "Wall_Rack" }
                .Zip(new[] { "A", "F", "E", "T", "Y" }, (place, letter) => ("Safety_Switch_Answer_" + place, (object)letter)));

    static (int W, int H) GridSize(Box b)
    {
        float longer = Math.Max(b.W, b.H);
        return (Math.Max(8, (int)MathF.Round(Cells * b.W / longer)), Math.Max(8, (int)MathF.Round(Cells * b.H / longer)));
    }

    static SKBitmap Paint(RoomsGame game, Dictionary<string, object> start, ObjectPair pair, Place place, int width, int height)
    {
        var region = (place.Box.X, place.Box.Y, place.Box.W, place.Box.H);
        if (place.Picture != null) return ViewPainter.PaintFile(place.Picture, region, width, height);
        var flags = RoomsGame.Flags.flagList;
        foreach (var key in flags.Keys.ToList()) flags[key] = start[key];
        foreach (var key in pair.Flags) flags[key] = true;
        RoomsGame.ViewMng.MoveView(place.View!, false);
        game.Host.Step();
        Assert.Equal(place.View, game.ViewID);
        foreach (var swap in place.Swaps) game.InView(place.View!, swap).GetComponent<MyEscGameKit.EG_SwapObject>()!.Swap();
        game.Host.Step();
        return ViewPainter.Paint(game.View(place.View!), region, width, height);
    }

    static void Save(SKBitmap wide, SKBitmap close, string file)
    {
        using var both = new SKBitmap(wide.Width * 2 + 4, wide.Height);
        using (var canvas = new SKCanvas(both))
        {
            canvas.Clear(SKColors.White);
            using var a = SKImage.FromBitmap(wide);
            using var b = SKImage.FromBitmap(close);
            canvas.DrawImage(a, 0, 0, SKSamplingOptions.Default, null);
            canvas.DrawImage(b, wide.Width + 4, 0, SKSamplingOptions.Default, null);
        }
        using var data = both.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(file, data.ToArray());
    }
}
