using System.Numerics;

namespace Engine;

/// <summary>A node of the scene: name, tag, active flag, children in drawing order, a transform and components.</summary>
public sealed class SceneObject
{
    readonly List<SceneObject> children = new();
    readonly List<Component> components = new();
    bool activeSelf = true;

    public SceneObject(string name = "Object") { Name = name; Transform = new Transform(this); }

    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Transform Transform { get; }
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;

    /// <summary>True once destroyed at the end of a frame.</summary>
    public bool IsDestroyed { get; private set; }
    internal bool DestroyRequested { get; set; }

    /// <summary>The scene this object belongs to (through its root), or null while detached.</summary>
    public Scene? Scene => Root.OwnerScene;
    internal Scene? OwnerScene { get; set; }

    public SceneObject Root
    {
        get
        {
            var o = this;
            while (o.Parent != null) o = o.Parent;
            return o;
        }
    }

    public bool ActiveSelf => activeSelf;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var o = this; o != null; o = o.Parent) if (!o.activeSelf) return false;
            return true;
        }
    }

    public void SetActive(bool active)
    {
        if (active != activeSelf) Motion.Keep(); // what it shows and runs starts next frame
        activeSelf = active;
    }

    public Vector3 LocalPosition { get => Transform.LocalPosition; set => Transform.LocalPosition = value; }
    public Vector3 LocalEulerAngles { get => Transform.LocalEulerAngles; set => Transform.LocalEulerAngles = value; }
    public Vector3 LocalScale { get => Transform.LocalScale; set => Transform.LocalScale = value; }

    /// <summary>World (canvas) position.</summary>
    public Vector3 Position { get => Transform.Position; set => Transform.Position = value; }

    /// <summary>Makes this object a child of parent (null detaches it), last in drawing order. The local values stay.</summary>
    public void SetParent(SceneObject? parent)
    {
        if (parent == Parent) { if (parent != null) SetAsLastSibling(); return; }
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"{Name} cannot become a child of its own descendant");
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        if (parent?.Scene is { IsLoaded: true }) CreatePending(this);
    }

    public void SetAsLastSibling()
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Add(this);
    }

    public void SetAsFirstSibling()
    {
        if (Parent == null) return;
        Parent.children.Remove(this);
        Parent.children.Insert(0, this);
    }

    public int SiblingIndex => Parent?.children.IndexOf(this) ?? 0;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component; in a loaded scene it is created at once.</summary>
    public Component AddComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        Motion.Keep(); // its first frame step has not said yet what it waits for
        if (Scene is { IsLoaded: true }) SceneManager.Create(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        foreach (var c in components)
            if (type.IsInstanceOfType(c) && !c.IsDestroyed) return c;
        return null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>The first component of type T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeSelf) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The direct child of that exact name, active or not.</summary>
    public SceneObject? FindChild(string name)
    {
        foreach (var c in children)
            if (c.Name == name) return c;
        return null;
    }

    /// <summary>Follows a path of child names separated by '/'.</summary>
    public SceneObject? Find(string path)
    {
        var o = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            o = o.FindChild(part);
            if (o == null) return null;
        }
        return o;
    }

    /// <summary>The path from the root, without the root's own name.</summary>
    public string Path
    {
        get
        {
            if (Parent == null) return "";
            string parent = Parent.Path;
            return parent.Length == 0 ? Name : parent + "/" + Name;
        }
    }

    /// <summary>Destroys this object and everything below it at the end of the frame.</summary>
    public void Destroy()
    {
        if (IsDestroyed || DestroyRequested) return;
        DestroyRequested = true;
        SceneManager.RequestDestroy(this);
    }

    internal void RemoveComponent(Component c) => components.Remove(c);

    /// <summary>Marks the subtree destroyed, tells its components, and detaches it.</summary>
    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        MarkDestroyed(this);
        Parent?.children.Remove(this);
        Parent = null;
    }

    static void MarkDestroyed(SceneObject o)
    {
        o.IsDestroyed = true;
        foreach (var c in o.components)
        {
            if (c.IsDestroyed) continue;
            c.IsDestroyed = true;
            SceneManager.Destroyed(c);
        }
        foreach (var child in o.children) MarkDestroyed(child);
    }

    /// <summary>Runs OnCreate for components in a subtree that joins a loaded scene and were not created yet.</summary>
    static void CreatePending(SceneObject o)
    {
        for (int i = 0; i < o.components.Count; i++) SceneManager.Create(o.components[i]);
        for (int i = 0; i < o.children.Count; i++) CreatePending(o.children[i]);
    }

    public override string ToString() => Path.Length == 0 ? Name : Path;
}
