using System.Numerics;

namespace Engine.Tests;

/// <summary>Reading order and the nearest spot in a direction, over spots laid out by hand.</summary>
public class FocusMovesTests
{
    // A small screen: a top bar of three, two things in the middle a little apart in height, a strip at the bottom.
    //   a     b     c          (y 800)
    //      m         n         (y 100, n 30 lower)
    //   s1  s2                 (y -600)
    static readonly (string Name, float X, float Y)[] Layout =
    [
        ("n", 300, 70), ("c", 400, 800), ("s2", -200, -600), ("a", -400, 800), ("m", -150, 100), ("b", 0, 800), ("s1", -400, -600),
    ];

    static List<TouchSpot> Spots() =>
        Layout.Select(p => new TouchSpot(new SceneObject(p.Name), new Vector2(p.X, p.Y), new Vector2(p.X - 40, p.Y - 40), new Vector2(p.X + 40, p.Y + 40)))
            .ToList();

    static string NameAt(IReadOnlyList<TouchSpot> spots, string name, FocusDirection way)
    {
        var from = spots.First(s => s.Target.Name == name);
        return FocusMoves.Nearest(spots, from.Min, from.Max, way, from.Target)?.Target.Name ?? "-";
    }

    [Fact]
    public void Rows_read_from_the_top_each_from_the_left_with_small_differences_in_height_in_one_row()
    {
        var spots = Spots();
        FocusMoves.ReadingOrder(spots);
        Assert.Equal(["a", "b", "c", "m", "n", "s1", "s2"], spots.Select(s => s.Target.Name));
    }

    [Theory]
    [InlineData("a", FocusDirection.Right, "b")]
    [InlineData("b", FocusDirection.Right, "c")]
    [InlineData("c", FocusDirection.Right, "-")] // the edge: the focus stays
    [InlineData("a", FocusDirection.Up, "-")]
    [InlineData("a", FocusDirection.Down, "m")]
    [InlineData("c", FocusDirection.Down, "n")]
    [InlineData("m", FocusDirection.Right, "n")]
    [InlineData("m", FocusDirection.Up, "b")] // b is nearer across than a
    [InlineData("n", FocusDirection.Left, "m")]
    [InlineData("m", FocusDirection.Down, "s2")]
    [InlineData("s2", FocusDirection.Left, "s1")]
    [InlineData("s1", FocusDirection.Left, "-")] // nothing far down and left counts as left
    [InlineData("n", FocusDirection.Down, "s2")] // far to the side, but nearer than s1
    public void The_nearest_spot_that_way(string from, FocusDirection way, string expected) =>
        Assert.Equal(expected, NameAt(Spots(), from, way));

    [Fact]
    public void Stepping_goes_round_and_starts_at_an_end_without_a_focus()
    {
        var spots = Spots();
        FocusMoves.ReadingOrder(spots);
        Assert.Equal("a", FocusMoves.Step(spots, null, 1)?.Target.Name);
        Assert.Equal("s2", FocusMoves.Step(spots, null, -1)?.Target.Name);
        Assert.Equal("a", FocusMoves.Step(spots, spots[^1].Target, 1)?.Target.Name);
        Assert.Equal("s2", FocusMoves.Step(spots, spots[0].Target, -1)?.Target.Name);
        Assert.Null(FocusMoves.Step([], null, 1));
    }
}
