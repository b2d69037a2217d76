using System.Numerics;
using Engine;
using MyEscGameKit;
using static Game.Tests.SceneTree;

namespace TALVIR_2.Tests.Rooms;

/// <summary>Where the things a player touches lie: clear of the navigation arrows, and working wherever they are drawn.</summary>
public sealed class TouchAreaTests
{
    [Fact]
    public void No_object_that_takes_a_touch_lies_under_a_navigation_arrow_of_its_view()
    {
        using var game = new RoomsGame();
        var panel = RoomsGame.ViewMng.viewUIPanel!;
        var problems = new List<string>();
        foreach (var viewObject in game.Host.Object(RoomsGame.Views.TrimEnd('/')).Children)
        {
            var view = viewObject.GetComponent<EG_View>()!;
            var arrows = new List<(string, (Vector2 Min, Vector2 Max))>();
            if (view.leftView.Length > 0) arrows.Add(("LEFT", Bounds(panel.l_btn!)));
            if (view.rightView.Length > 0) arrows.Add(("RIGHT", Bounds(panel.r_btn!)));
            if (view.backView.Length > 0) arrows.Add(("BACK", Bounds(panel.b_btn!)));
            foreach (var o in Below(viewObject))
            {
                // Full-view covers (a magnified book, a dark room) take the touch on purpose and lie under everything.
                if (o.GetComponent<Graphic>() is not { Raycast: true } || o.Transform.Size is { X: >= 1080, Y: >= 1080 }) continue;
                var points = Samples(o);
                foreach (var (name, arrow) in arrows)
                {
                    // A sliver along an edge is harmless: the object is touched anywhere else; its middle never is.
                    int under = points.Count(p => Inside(p, arrow));
                    if (Inside(o.Transform.WorldCentre, arrow) || under > 0.03f * points.Count)
                        problems.Add($"{o.Path} lies under {name}");
                }
            }
        }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_sofas_safety_switch_works_from_the_sofa_as_from_the_wall_and_BACK_returns_where_the_player_came_from()
    {
        using var game = new RoomsGame();
        RoomsGame.ViewMng.MoveView("Room_Left", false);
        game.Host.Step();
        game.Tap("VIEW_Sofa");
        Assert.Equal("Sofa", game.ViewID);
        game.Tap("VIEW_Safety_Switch_Sofa");
        Assert.Equal("Safety_Switch_Sofa", game.ViewID);
        game.Back();
        Assert.Equal("Sofa", game.ViewID);
        game.Back();
        game.Tap("VIEW_Safety_Switch_Sofa");
        Assert.Equal("Safety_Switch_Sofa", game.ViewID);
        game.Back();
        Assert.Equal("Room_Left", game.ViewID);
    }

    /// <summary>An arrow's rectangle on the canvas (arrows are never turned).</summary>
    static (Vector2 Min, Vector2 Max) Bounds(SceneObject o)
    {
        var size = o.Transform.Size;
        var centre = o.Transform.WorldCentre;
        return (centre - size / 2, centre + size / 2);
    }

    static bool Inside(Vector2 p, (Vector2 Min, Vector2 Max) r) => p.X >= r.Min.X && p.X <= r.Max.X && p.Y >= r.Min.Y && p.Y <= r.Max.Y;

    /// <summary>A grid of points over the object's rectangle, on the canvas: turned objects are measured as they lie.</summary>
    static List<Vector2> Samples(SceneObject o)
    {
        var (min, size) = o.Transform.LocalRect;
        var m = o.Transform.WorldMatrix;
        var points = new List<Vector2>();
        for (int i = 0; i < 40; i++)
            for (int j = 0; j < 40; j++)
            {
                var p = Vector3.Transform(new Vector3(min.X + size.X * (i + 0.5f) / 40, min.Y + size.Y * (j + 0.5f) / 40, 0), m);
                points.Add(new Vector2(p.X, p.Y));
            }
        return points;
    }
}
