/*
 * Compares the ViewLooks table with the running scene in both directions. One test sets each
 * listed flag to false and true, enters every listed view and checks which layers are active; the
 * other gathers the flags from the scene's objects and demands that the table has the same flags
 * and views. Together they make a new flag on an object fail until it is entered in the table, and
 * a table row fail until the scene obeys it. Both collect views, close-ups (EID_) and icons (EII_)
 * under the same names.
 */
using Engine;
using MyEscGameKit;
using static Game.Tests.SceneTree;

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
        // A copy of the starting flags, put back before each case so that one row's settings do
        // not carry over into the next.
        var start = new Dictionary<string, object>(RoomsGame.Flags.flagList);
        var problems = new List<string>();
        foreach (var (flag, given, layers) in ViewLooks.Rows)
            foreach (var value in new[] { false, true })
            {
                foreach (var (key, v) in start) RoomsGame.Flags.flagList[key] = v;
                foreach (var key in given) RoomsGame.Flags.flagList[key] = true;
                // Set after the given flags, so the tested value wins even if the flag is also
                // among them.
                RoomsGame.Flags.flagList[flag] = value;
                // Each view is entered once per value, and all its layers are then checked in that
                // one showing.
                foreach (var view in layers.Select(l => l.View).Distinct())
                {
                    if (Show(game, view) is not { } shownRoot) { problems.Add($"{flag}={value}: {view} could not be entered"); continue; }
                    foreach (var (_, layer, shown) in layers.Where(l => l.View == view))
                    {
                        // The layer must be active exactly when value equals shown. With shown =
                        // false and the flag true, it must be hidden, and an active layer is
                        // reported as "shown".
                        if (shownRoot.Find(layer) is not { } o) problems.Add($"{view} draws no {layer}");
                        else if (o.ActiveSelf != (value == shown))
                            problems.Add($"{flag}={value}: {view}/{layer} is {(value == shown ? "hidden" : "shown")}");
                    }
                    // Closes the close-up again so that it is not still open when the next view is
                    // entered.
                    if (view.StartsWith("EID_", StringComparison.Ordinal)) RoomsGame.Items.ToggleItemDetail(view[4..], false, false);
                }
            }
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>Shows a view, an item's close-up (EID_) or its icon (EII_) as the game would with the flags as set.</summary>
    static SceneObject? Show(RoomsGame game, string view)
    {
        // Both prefixes are four characters long, so "EID_Candy" gives the item Candy. The item is
        // obtained if missing, since neither its icon nor its close-up can be shown otherwise.
        if (view.StartsWith("EID_", StringComparison.Ordinal) || view.StartsWith("EII_", StringComparison.Ordinal))
        {
            var item = view[4..];
            if (!RoomsGame.Items.HasItem(item)) RoomsGame.Items.ObtainItem(item, true);
            if (view.StartsWith("EII_", StringComparison.Ordinal))
            {
                RoomsGame.Items.SyncItem(item);
                return game.Host.Object(Icons + view);
            }
            RoomsGame.Items.itemDetailPanel!.ShowDetail(item, false, false);
            game.Host.Step();
            // Returns null if another close-up or none is open, which the caller reports as a view
            // that could not be entered.
            return RoomsGame.Items.GetCurrentDetail()?.Name == view ? game.Host.Object(Details + view) : null;
        }
        RoomsGame.ViewMng.MoveView(view, false);
        game.Host.Step();
        return game.ViewID == view ? game.View(view) : null;
    }

    /// <summary>
    /// Both paths end in a slash so that a name can be appended; listing the children needs it
    /// trimmed off.
    /// </summary>
    const string Icons = "EG_Main/EG_ItemIconPanel/Item_Scroll/Item_List/";
    const string Details = "EG_Main/EG_ItemDetailPanel/EID_Root/";

    [Fact]
    public void The_table_names_every_flag_a_view_object_looks_by_and_every_view_that_uses_it()
    {
        using var game = new RoomsGame();
        var used = new Dictionary<string, SortedSet<string>>();
        // Views lose their "EV_" prefix because the table lists them without it, while close-ups
        // and icons keep theirs.
        var shown = game.Host.Object(RoomsGame.Views.TrimEnd('/')).Children.Select(v => (v, v.Name["EV_".Length..]))
            .Concat(game.Host.Object(Details.TrimEnd('/')).Children.Select(d => (d, d.Name)))
            .Concat(game.Host.Object(Icons.TrimEnd('/')).Children.Select(i => (i, i.Name)));
        foreach (var (root, name) in shown)
            foreach (var o in Below(root))
                foreach (var flag in LookFlags(o))
                {
                    if (!used.TryGetValue(flag, out var views)) used[flag] = views = new SortedSet<string>();
                    views.Add(name);
                }
        // Removing a guard also proves that the scene still uses it, so an outdated entry in
        // RetryGuards fails here.
        foreach (var guard in ViewLooks.RetryGuards) Assert.True(used.Remove(guard), guard);

        // A flag may have only one row: a second row with the same flag makes ToDictionary throw.
        var table = ViewLooks.Rows.ToDictionary(r => r.Flag, r => new SortedSet<string>(r.Layers.Select(l => l.View)));
        Assert.Equal(used.Keys.Order(), table.Keys.Order());
        foreach (var (flag, views) in used) Assert.True(views.SetEquals(table[flag]), $"{flag}: the scene uses it in {string.Join(", ", views)}");
    }

    /// <summary>The flags that show or hide an object: its show and hide flags, a swap's default, an item's pick-up.</summary>
    static IEnumerable<string> LookFlags(SceneObject o)
    {
        if (o.GetComponent<EG_ViewObject>() is not { } vo) yield break;
        if (vo.showFlagID.Length > 0) yield return vo.showFlagID;
        // The pick-up flag counts only when no hide flag is set. It is built from what follows
        // "ITEM_", so "ITEM_Knife" yields "Get_Knife".
        if (vo.hideFlagID.Length > 0) yield return vo.hideFlagID;
        else if (o.Name.Contains("ITEM_", StringComparison.Ordinal)) yield return "Get_" + o.Name[(o.Name.IndexOf("ITEM_", StringComparison.Ordinal) + 5)..];
        if (vo is EG_SwapObject { showDefaultFlagID.Length: > 0 } swap) yield return swap.showDefaultFlagID;
    }
}
