using Engine;
using MyEscGameKit;

namespace TALVIR_2.Tests.Rooms;

/// <summary>
/// The pictures tell the truth in every view: a state that one view draws, every view that shows the same thing
/// draws too (<see cref="ViewLooks"/>).
/// </summary>
public sealed class ViewLookTests
{
    [Fact]
    public void Every_flag_that_changes_a_look_is_honoured_in_every_view_that_draws_the_thing()
    {
        using var game = new RoomsGame();
        var start = new Dictionary<string, object>(RoomsGame.Flags.flagList);
        var problems = new List<string>();
        foreach (var (flag, given, layers) in ViewLooks.Rows)
            foreach (var value in new[] { false, true })
            {
                foreach (var (key, v) in start) RoomsGame.Flags.flagList[key] = v;
                foreach (var key in given) RoomsGame.Flags.flagList[key] = true;
                RoomsGame.Flags.flagList[flag] = value;
                foreach (var view in layers.Select(l => l.View).Distinct())
                {
                    RoomsGame.ViewMng.MoveView(view, false);
                    game.Host.Step();
                    if (game.ViewID != view) { problems.Add($"{flag}={value}: {view} could not be entered"); continue; }
                    foreach (var (_, layer, shown) in layers.Where(l => l.View == view))
                    {
                        if (game.View(view).Find(layer) is not { } o) problems.Add($"{view} draws no {layer}");
                        else if (o.ActiveSelf != (value == shown))
                            problems.Add($"{flag}={value}: {view}/{layer} is {(value == shown ? "hidden" : "shown")}");
                    }
                }
            }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    [Fact]
    public void The_table_names_every_flag_a_view_object_looks_by_and_every_view_that_uses_it()
    {
        using var game = new RoomsGame();
        var used = new Dictionary<string, SortedSet<string>>();
        foreach (var view in game.Host.Object(RoomsGame.Views.TrimEnd('/')).Children)
            foreach (var o in Below(view))
                foreach (var flag in LookFlags(o))
                {
                    if (!used.TryGetValue(flag, out var views)) used[flag] = views = new SortedSet<string>();
                    views.Add(view.Name["EV_".Length..]);
                }
        foreach (var guard in ViewLooks.RetryGuards) Assert.True(used.Remove(guard), guard);

        var table = ViewLooks.Rows.ToDictionary(r => r.Flag, r => new SortedSet<string>(r.Layers.Select(l => l.View)));
        Assert.Equal(used.Keys.Order(), table.Keys.Order());
        foreach (var (flag, views) in used) Assert.True(views.SetEquals(table[flag]), $"{flag}: the scene uses it in {string.Join(", ", views)}");
    }

    /// <summary>The flags that show or hide an object: its show and hide flags, a swap's default, an item's pick-up.</summary>
    static IEnumerable<string> LookFlags(SceneObject o)
    {
        if (o.GetComponent<EG_ViewObject>() is not { } vo) yield break;
        if (vo.showFlagID.Length > 0) yield return vo.showFlagID;
        if (vo.hideFlagID.Length > 0) yield return vo.hideFlagID;
        else if (o.Name.Contains("ITEM_", StringComparison.Ordinal)) yield return "Get_" + o.Name[(o.Name.IndexOf("ITEM_", StringComparison.Ordinal) + 5)..];
        if (vo is EG_SwapObject { showDefaultFlagID.Length: > 0 } swap) yield return swap.showDefaultFlagID;
    }

    static IEnumerable<SceneObject> Below(SceneObject o)
    {
        foreach (var child in o.Children)
        {
            yield return child;
            foreach (var below in Below(child)) yield return below;
        }
    }
}
