namespace Engine;

/// <summary>A loaded scene: its name and its root object (named after the scene).</summary>
public sealed class Scene
{
    public Scene(string name, SceneObject root)
    {
        Name = name;
        Root = root;
        root.OwnerScene = this;
    }

    public string Name { get; }
    public SceneObject Root { get; }

    /// <summary>True once every component of the scene file has been created; later additions are created at once.</summary>
    public bool IsLoaded { get; internal set; }
}
