namespace Engine;

/// <summary>Shows the browser failures that openers report late; lives on the overlay, across scenes.</summary>
internal sealed class BrowserWatch : Component
{
    public const string ObjectName = "BrowserWatch";

    public static void Ensure()
    {
        var overlay = SceneManager.Overlay.Root;
        if (overlay.FindChild(ObjectName) != null) return;
        var holder = new SceneObject(ObjectName);
        holder.SetParent(overlay);
        holder.SetAsFirstSibling();
        holder.AddComponent<BrowserWatch>();
    }

    public override void OnUpdate() => Browser.ShowLateFailures();
}
