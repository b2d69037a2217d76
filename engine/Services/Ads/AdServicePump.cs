namespace Engine;

/// <summary>Runs the advert service's timed notifications from the frame loop; lives on the overlay, across scenes.</summary>
internal sealed class AdServicePump : Component
{
    public const string ObjectName = "AdService";

    readonly record struct Due(float At, Action Action);

    readonly List<Due> due = new();

    public static AdServicePump Get()
    {
        var overlay = SceneManager.Overlay.Root;
        var holder = overlay.FindChild(ObjectName);
        if (holder?.GetComponent<AdServicePump>() is { } pump) return pump;
        holder = new SceneObject(ObjectName);
        holder.SetParent(overlay);
        holder.SetAsFirstSibling();
        return holder.AddComponent<AdServicePump>();
    }

    public void Add(float at, Action action) => due.Add(new Due(at, action));

    public override void OnUpdate()
    {
        // Only what was due before this pass runs now; notifications scheduled by handlers wait for a later frame.
        int count = due.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var d = due[i];
            if (Time.Now >= d.At) d.Action();
            else due[kept++] = d;
        }
        int added = due.Count - count;
        for (int i = 0; i < added; i++) due[kept + i] = due[count + i];
        due.RemoveRange(kept + added, due.Count - kept - added);
        foreach (var d in due) Motion.WakeAt(d.At);
    }
}
