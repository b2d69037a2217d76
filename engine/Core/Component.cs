namespace Engine;

/// <summary>
/// A piece of behaviour on a scene object.
///
/// Life cycle of a loaded scene: every object and component is built and every field wired; then
/// <see cref="OnCreate"/> runs for every component in hierarchy order, inactive objects included; then
/// <see cref="OnStart"/> for every component in the same order. Scene controllers do their "on creation" work in
/// OnStart, so that they see every other component already created. A component added at run time gets OnCreate at
/// once and OnStart before its first frame. <see cref="OnUpdate"/> runs once a frame for components on objects that
/// are active in the hierarchy, in hierarchy order. Destroying (and loading a scene) takes effect at the end of the frame.
/// </summary>
public abstract class Component
{
    SceneObject? owner;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException($"{GetType().Name} is not attached");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    /// <summary>True once destroyed (at the end of the frame that asked for it), or when its object is.</summary>
    public bool IsDestroyed { get; internal set; }

    internal bool Created { get; set; }
    internal bool Started { get; set; }
    internal bool DestroyRequested { get; set; }

    internal void Attach(SceneObject obj) => owner = obj;

    /// <summary>The object, or null before the component is attached (a fault report must not throw itself).</summary>
    internal SceneObject? Owner => owner;

    public virtual void OnCreate() { }
    public virtual void OnStart() { }
    public virtual void OnUpdate() { }
    public virtual void OnDestroy() { }

    /// <summary>Removes this component (not its object) at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || DestroyRequested) return;
        DestroyRequested = true;
        SceneManager.RequestDestroy(this);
    }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();
}
