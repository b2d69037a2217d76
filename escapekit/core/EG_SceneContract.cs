/*
 * Inspects a scene's object tree and gathers wiring problems as text lines, going on after most of
 * them so that one run shows many. Check locates the kit root and then its panels; the helper for
 * views, icons or close-ups returns the set of IDs it found there. Those sets must be complete
 * before the last walk, which compares the names used by view objects with them. A panel that is
 * missing is reported once, and the checks that would need its IDs are left out.
 */
using Engine;
using MyGameKit;

namespace MyEscGameKit;

/// <summary>
/// Checks that a game scene holds what the kit finds by name and by field: the kit root and its five panels, the views
/// and their neighbours, an icon and a close-up for every item, the hint cards. Each problem is one readable line
/// starting with the object's path. With the game's defaults it also checks flag keys, the first view and the sounds.
/// </summary>
public static class EG_SceneContract
{
    /// <summary>
    /// An empty result means that no problem was found. With null defaults the scene is judged on
    /// its own: flag keys, the first view and the sound list are left out.
    /// </summary>
    public static List<string> Check(Scene scene, IEG_Defaults? defaults = null)
    {
        var problems = new List<string>();
        var roots = new List<EG_Main>();
        // Searches by component and not by tag, because Init_Game is what puts the tag on the root
        // and a scene may be checked before that has run.
        Walk(scene.Root, o => { if (o.GetComponent<EG_Main>() is { } m) roots.Add(m); });
        if (roots.Count == 0)
        {
            // Every later check starts from the root, so without one this single problem is the
            // whole answer.
            problems.Add($"{scene.Name}: no object carries MyEscGameKit.EG_Main (the kit root).");
            return problems;
        }
        // Several roots are reported, but the check still goes on with the first in walk order,
        // where a parent comes before its children.
        if (roots.Count > 1)
            problems.Add($"{scene.Name}: {roots.Count} objects carry EG_Main ({string.Join(", ", roots.Select(r => Where(r.SceneObject)))}); a game scene has one kit root.");
        var root = roots[0].SceneObject;
        Walk(scene.Root, o =>
        {
            // EG_Main.Find takes one object by this tag and asks it for its EG_Main, so another
            // object with the tag could be answered in place of the root.
            if (o != root && o.Tag == EG_Main.TAG_EG_MAIN)
                problems.Add($"{Where(o)}: carries the tag \"{EG_Main.TAG_EG_MAIN}\", which belongs to the kit root alone.");
        });

        // The hint panel is the one without a required Group: hint cards block touches through its
        // cardList_root instead.
        var viewPanel = Panel<EG_ViewPanel>(root, EG_Names.ViewPanel, problems, needsGroup: true);
        var uiPanel = Panel<EG_ViewUIPanel>(root, EG_Names.ViewUIPanel, problems, needsGroup: true);
        var iconPanel = Panel<EG_ItemIconPanel>(root, EG_Names.ItemIconPanel, problems, needsGroup: true);
        var detailPanel = Panel<EG_ItemDetailPanel>(root, EG_Names.ItemDetailPanel, problems, needsGroup: true);
        var hintPanel = Panel<EG_HintPanel>(root, EG_Names.HintPanel, problems, needsGroup: false);

        // The view, icon and close-up IDs are collected here, ahead of the walk over the view
        // objects that looks names up in them.
        var views = CheckViews(viewPanel, problems);
        if (uiPanel != null)
        {
            Need(uiPanel.l_btn, uiPanel, "l_btn", problems);
            Need(uiPanel.r_btn, uiPanel, "r_btn", problems);
            Need(uiPanel.b_btn, uiPanel, "b_btn", problems);
        }
        var icons = CheckIcons(iconPanel, problems);
        var details = CheckDetails(detailPanel, problems);
        // Skipped without a detail panel, since the empty set would then blame every icon for the
        // same missing panel. An ID in icons can only come from an existing iconPanel, which is
        // why the ! holds.
        foreach (var id in icons)
            if (detailPanel != null && !details.Contains(id))
                problems.Add($"{Where(iconPanel!.SceneObject)}: the icon \"{EG_Names.IconPrefix}{id}\" has no close-up \"{EG_Names.DetailPrefix}{id}\" (a second tap on any selected icon opens it).");
        CheckHints(hintPanel, problems);

        // Stays null without defaults, which turns the flag checks off; an empty dictionary would
        // instead report each key that is used.
        var flags = defaults?.Get_Init_Flags();
        // Starts at the kit root, not the scene root, so view objects outside the kit root are not
        // looked at.
        Walk(root, o =>
        {
            var vo = o.GetComponent<EG_ViewObject>();
            if (vo == null) return;
            // The three booleans tell a missing panel from one that holds no IDs, as both give an
            // empty set. Only with the panel there is an unknown name worth a report.
            CheckViewObject(vo, views, icons, details, iconPanel != null, detailPanel != null, viewPanel != null, flags, problems);
        });

        if (defaults != null && viewPanel != null)
        {
            // The ID is compared without its prefix: a first view "Hall" needs a view object named
            // "EV_Hall".
            string first = defaults.Get_Init_View_ID();
            if (!views.Contains(first))
                problems.Add($"{Where(viewPanel.SceneObject)}: the first view \"{first}\" of the defaults names no view \"{EG_Names.ViewPrefix}{first}\".");
        }
        if (defaults != null)
        {
            var se = defaults.Get_SE_List();
            // Runs over the enum itself, so a sound added there is checked without a change here.
            // An empty ID counts as missing.
            foreach (EG_SE_Name name in Enum.GetValues<EG_SE_Name>())
                if (!se.TryGetValue(name, out var id) || id.Length == 0)
                    problems.Add($"{scene.Name}: the defaults' sound list has no sound ID for {name}.");
        }
        return problems;
    }

    /// <summary>
    /// Returns null when the child or its component is missing, and callers then skip what depends
    /// on it. The component and the Group are tested separately, so one child can give two
    /// problems, and a returned panel may still lack its Group.
    /// </summary>
    static T? Panel<T>(SceneObject root, string name, List<string> problems, bool needsGroup) where T : Component
    {
        var child = root.FindChild(name);
        if (child == null)
        {
            problems.Add($"{Where(root)}: the kit root lacks its direct child \"{name}\" (with a {typeof(T).Name}).");
            return null;
        }
        var panel = child.GetComponent<T>();
        if (panel == null) problems.Add($"{Where(child)}: carries no {typeof(T).Name}.");
        if (needsGroup && child.GetComponent<Group>() == null)
            problems.Add($"{Where(child)}: carries no Group (its blocks-input flag pauses touches).");
        return panel;
    }

    /// <summary>
    /// Works in two passes: all IDs are gathered first, then neighbours are looked up, so a view
    /// may name a sibling that comes after it. IDs are compared ordinally, so "hall" and "Hall"
    /// differ.
    /// </summary>
    static HashSet<string> CheckViews(EG_ViewPanel? panel, List<string> problems)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        if (panel == null) return ids;
        if (panel.view_root == null) { problems.Add($"{Where(panel.SceneObject)}: view_root is not set."); return ids; }
        var list = new List<EG_View>();
        foreach (var child in panel.view_root.Children)
        {
            var view = child.GetComponent<EG_View>();
            // Something must follow the prefix: "EV_Hall" gives the ID "Hall", while "EV_" alone
            // is refused.
            bool named = child.Name.StartsWith(EG_Names.ViewPrefix, StringComparison.Ordinal) && child.Name.Length > EG_Names.ViewPrefix.Length;
            // Stricter than for icons and close-ups, where a child without the expected component
            // is passed over in silence.
            if (view == null) { problems.Add($"{Where(child)}: a direct child of view_root carries no EG_View."); continue; }
            if (!named) { problems.Add($"{Where(child)}: a view is named \"{EG_Names.ViewPrefix}\" followed by its view ID."); continue; }
            // A duplicate is reported but still joins the list, so its neighbours are checked as
            // well.
            if (!ids.Add(child.Name[EG_Names.ViewPrefix.Length..])) problems.Add($"{Where(child)}: two views have this name.");
            list.Add(view);
        }
        foreach (var view in list)
        {
            Neighbour(view, "leftView", view.leftView, ids, problems);
            Neighbour(view, "rightView", view.rightView, ids, problems);
            Neighbour(view, "backView", view.backView, ids, problems);
        }
        return ids;
    }

    static void Neighbour(EG_View view, string field, string id, HashSet<string> ids, List<string> problems)
    {
        // An empty ID means that there is no neighbour on that side and is no problem.
        if (id.Length > 0 && !ids.Contains(id))
            problems.Add($"{Where(view.SceneObject)}: {field} \"{id}\" names no view \"{EG_Names.ViewPrefix}{id}\".");
    }

    static HashSet<string> CheckIcons(EG_ItemIconPanel? panel, List<string> problems)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        if (panel == null) return ids;
        if (panel.itemList_root == null) { problems.Add($"{Where(panel.SceneObject)}: itemList_root is not set."); return ids; }
        if (panel.itemList_root.Parent == null) problems.Add($"{Where(panel.itemList_root)}: the icon container needs a parent (the visible window).");
        // The null-conditional call covers both cases at once: the field is unset, or its object
        // has no ScrollArea.
        if (panel.itemList_scroll?.GetComponent<ScrollArea>() == null)
            problems.Add($"{Where(panel.SceneObject)}: itemList_scroll is not set to an object with a ScrollArea.");
        foreach (var child in panel.itemList_root.Children)
        {
            if (child.GetComponent<EG_ItemIcon>() == null) continue;
            // Rest answers an empty text for a wrong prefix and for a bare one, so one length test
            // catches both: "EII_Key" gives "Key", "Key" and "EII_" give nothing.
            string id = Rest(child.Name, EG_Names.IconPrefix);
            if (id.Length == 0) problems.Add($"{Where(child)}: an icon is named \"{EG_Names.IconPrefix}\" followed by its item ID.");
            else if (!ids.Add(id)) problems.Add($"{Where(child)}: two icons have this name.");
        }
        return ids;
    }

    static HashSet<string> CheckDetails(EG_ItemDetailPanel? panel, List<string> problems)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        if (panel == null) return ids;
        if (panel.close_btn == null) problems.Add($"{Where(panel.SceneObject)}: close_btn is not set.");
        // Unlike a missing close button, a missing eid_root ends the check, because there are no
        // children to read.
        if (panel.eid_root == null) { problems.Add($"{Where(panel.SceneObject)}: eid_root is not set."); return ids; }
        foreach (var child in panel.eid_root.Children)
        {
            if (child.GetComponent<EG_ItemDetail>() == null) continue;
            string id = Rest(child.Name, EG_Names.DetailPrefix);
            if (id.Length == 0) problems.Add($"{Where(child)}: a close-up is named \"{EG_Names.DetailPrefix}\" followed by its item ID.");
            else if (!ids.Add(id)) problems.Add($"{Where(child)}: two close-ups have this name.");
        }
        return ids;
    }

    static void CheckHints(EG_HintPanel? panel, List<string> problems)
    {
        if (panel == null) return;
        Need(panel.hint_confirm_popup, panel, "hint_confirm_popup", problems);
        Need(panel.hint_ad_notLoad_popup, panel, "hint_ad_notLoad_popup", problems);
        Need(panel.close_btn, panel, "close_btn", problems);
        // An unset popup was already reported by Need, so the pattern only lets an existing one
        // through to the button count.
        if (panel.hint_confirm_popup is { } confirm && confirm.buttons.Length < 2)
            problems.Add($"{Where(confirm.SceneObject)}: the confirm popup needs buttons 0 (yes) and 1 (no).");
        if (panel.hint_ad_notLoad_popup is { } notLoad && notLoad.buttons.Length < 1)
            problems.Add($"{Where(notLoad.SceneObject)}: the not-available popup needs button 0.");
        // Tested last because it returns; the popups and the close button do not depend on it.
        if (panel.cardList_root == null) { problems.Add($"{Where(panel.SceneObject)}: cardList_root is not set."); return; }
        foreach (var child in panel.cardList_root.SceneObject.Children)
        {
            var card = child.GetComponent<EG_HintCard>();
            if (card == null) continue;
            if (Rest(child.Name, EG_Names.HintCardPrefix).Length == 0)
                problems.Add($"{Where(child)}: a hint card is named \"{EG_Names.HintCardPrefix}\" followed by its hint ID.");
            Need(card.frontImg, card, "frontImg", problems);
            Need(card.backImg, card, "backImg", problems);
        }
    }

    static void CheckViewObject(EG_ViewObject vo, HashSet<string> views, HashSet<string> icons, HashSet<string> details,
        bool checkIcons, bool checkDetails, bool checkViews, Dictionary<string, object>? flags, List<string> problems)
    {
        string at = Where(vo.SceneObject);
        // Icons and close-ups are view objects too, but they are the targets that item names point
        // to, so only their flag keys are checked.
        if (vo is EG_ItemIcon or EG_ItemDetail) { FlagKeys(vo, flags, problems); return; }
        if (vo.showFlagID.Length > 0 && vo.hideFlagID.Length > 0)
            problems.Add($"{at}: both showFlagID and hideFlagID are set; only one may be.");
        // The field wins over the name. With itemID empty, an object named "Desk_ITEM_Key" means
        // the item "Key"; with no marker either, the result is empty and the item checks are
        // skipped.
        string item = vo.itemID.Length > 0 ? vo.itemID : EG_Names.After(vo.Name, EG_Names.ItemMarker);
        if (item.Length > 0)
        {
            if (checkIcons && !icons.Contains(item)) problems.Add($"{at}: the item \"{item}\" has no icon \"{EG_Names.IconPrefix}{item}\".");
            if (checkDetails && !details.Contains(item)) problems.Add($"{at}: the item \"{item}\" has no close-up \"{EG_Names.DetailPrefix}{item}\".");
            // Either spelling will do: for the item "Key", "Get_Key" or "GetKey".
            if (flags != null && !flags.ContainsKey("Get_" + item) && !flags.ContainsKey("Get" + item))
                problems.Add($"{at}: the item \"{item}\" has no picked-up flag (\"Get_{item}\" or \"Get{item}\") among the defaults' flags.");
        }
        // Same rule as for items, with the marker "VIEW_".
        string view = vo.viewID.Length > 0 ? vo.viewID : EG_Names.After(vo.Name, EG_Names.ViewMarker);
        if (view.Length > 0 && checkViews && !views.Contains(view))
            problems.Add($"{at}: leads to the view \"{view}\", which names no view \"{EG_Names.ViewPrefix}{view}\".");
        if (vo is EG_DialObject dial)
        {
            // Only an empty key is caught here; one that is set but unknown is left to FlagKeys
            // below.
            if (dial.dialFlagID.Length == 0) problems.Add($"{at}: a dial needs dialFlagID.");
            if (dial.SceneObject.Children.Count == 0) problems.Add($"{at}: a dial needs its faces as children.");
        }
        if (vo is EG_SwapObject swap && swap.swapTarget == null) problems.Add($"{at}: swapTarget is not set.");
        FlagKeys(vo, flags, problems);
    }

    /// <summary>
    /// The flag store logs an unknown key and refuses to set it, so a mistyped key is reported here
    /// before it is met in play. An empty key means that the field is not used.
    /// </summary>
    static void FlagKeys(EG_ViewObject vo, Dictionary<string, object>? flags, List<string> problems)
    {
        if (flags == null) return;
        void Key(string field, string key)
        {
            if (key.Length > 0 && !flags.ContainsKey(key))
                problems.Add($"{Where(vo.SceneObject)}: {field} \"{key}\" is not a flag of the defaults.");
        }
        Key("showFlagID", vo.showFlagID);
        Key("hideFlagID", vo.hideFlagID);
        if (vo is EG_DialObject dial) { Key("dialFlagID", dial.dialFlagID); Key("unlockFlagID", dial.unlockFlagID); }
        if (vo is EG_SwapObject swap) { Key("triggerFlagID", swap.triggerFlagID); Key("showDefaultFlagID", swap.showDefaultFlagID); }
    }

    static void Need(object? value, Component owner, string field, List<string> problems)
    {
        // As value is typed object, this is a plain reference test, whatever == its own type may
        // define.
        if (value == null) problems.Add($"{Where(owner.SceneObject)}: {field} is not set.");
    }

    /// <summary>
    /// The prefix must stand at the start, whereas EG_Names.After finds its marker anywhere in the
    /// name.
    /// </summary>
    static string Rest(string name, string prefix) =>
        name.StartsWith(prefix, StringComparison.Ordinal) ? name[prefix.Length..] : "";

    static string Where(SceneObject o) => o.Path.Length == 0 ? o.Name : o.Path;

    static void Walk(SceneObject o, Action<SceneObject> visit)
    {
        // Visits the object itself before its children, so problems come out in tree order.
        visit(o);
        foreach (var child in o.Children) Walk(child, visit);
    }
}
