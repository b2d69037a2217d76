using System.Numerics;
using Engine;
using MyEscGameKit;

namespace TALVIR_2;

/// <summary>
/// While Space or X (or what the player gave that action) is held, a marker over every object of the view (and of an open close-up) that takes a touch
/// now; a second kind of marker for the ones that lead to another view. The markers fade in and out, never take a
/// touch, and go when nothing takes a touch (a movie, a fade, a paused view).
/// </summary>
public sealed class HotspotOverlay : Component
{
    public const string ObjectName = "Hotspots";
    public const string TouchPicture = "Images/UI/Hotspot";
    public const string MovePicture = "Images/UI/Hotspot_Move";
    const float FadeSeconds = 0.15f;
    const float MarkerSize = 120f;

    readonly List<SceneObject> markers = new();
    readonly List<EG_Hotspot> shown = new();
    readonly List<EG_Hotspot> found = new(); // this frame's look, kept between frames
    Group group = null!;

    /// <summary>The hotspots the markers stand for now (what the last frame found, kept while they fade out).</summary>
    public IReadOnlyList<EG_Hotspot> Shown => shown;

    public float Alpha => group.Alpha;

    /// <summary>The overlay object under the scene-independent overlay, made once.</summary>
    public static HotspotOverlay Ensure()
    {
        var root = SceneManager.Overlay.Root;
        if (root.FindChild(ObjectName)?.GetComponent<HotspotOverlay>() is { } existing) return existing;
        var obj = new SceneObject(ObjectName);
        obj.Transform.Size = root.Transform.Size;
        var g = obj.AddComponent<Group>();
        g.BlocksInput = false;
        g.Alpha = 0;
        obj.SetParent(root);
        return obj.AddComponent<HotspotOverlay>();
    }

    public static bool Held => Controls.IsHeld(GameAction.ShowHotspots);

    public override void OnCreate() => group = GetComponent<Group>() ?? AddComponent<Group>();

    public override void OnUpdate()
    {
        // Kept above the notices and cards added since, under the focus ring alone.
        if (SceneObject.Parent is { } parent && parent.Children is { Count: > 0 } above
            && above[^1] != SceneObject && !(above[^1].Name == FocusRing.ObjectName && above.Count > 1 && above[^2] == SceneObject))
            SceneObject.SetAsLastSibling();
        var now = Held ? Find() : null;
        if (now is { Count: > 0 }) Place(now);
        float target = now is { Count: > 0 } ? 1f : 0f;
        float step = Time.UnscaledDelta / FadeSeconds;
        group.Alpha = target > group.Alpha ? MathF.Min(target, group.Alpha + step) : MathF.Max(target, group.Alpha - step);
        if (group.Alpha != target) Motion.Keep();
        if (group.Alpha <= 0 && shown.Count > 0)
        {
            found.Clear();
            Place(found);
        }
    }

    List<EG_Hotspot>? Find()
    {
        var kit = EG_Main.Find();
        if (kit?.sMng == null) return null;
        EG_Main.vMng.Hotspots(found);
        return found;
    }

    void Place(List<EG_Hotspot> hotspots)
    {
        shown.Clear();
        shown.AddRange(hotspots);
        while (markers.Count < hotspots.Count) markers.Add(NewMarker());
        for (int i = 0; i < markers.Count; i++)
        {
            bool used = i < hotspots.Count;
            markers[i].SetActive(used);
            if (!used) continue;
            var h = hotspots[i];
            var c = h.Target.Transform.WorldCentre;
            markers[i].LocalPosition = new Vector3(c.X, c.Y, 0);
            markers[i].GetComponent<Image>()!.Picture = h.MovesView ? MovePicture : TouchPicture;
        }
    }

    SceneObject NewMarker()
    {
        var marker = new SceneObject("Marker");
        marker.Transform.Size = new Vector2(MarkerSize, MarkerSize);
        marker.AddComponent(new Image { Raycast = false });
        marker.SetParent(SceneObject);
        return marker;
    }
}
