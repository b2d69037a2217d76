namespace Engine;

/// <summary>
/// The loaded scene, the overlay that outlives scenes (notices, advert cards), scene loads by name and the
/// end-of-frame work: deferred destroys, then a deferred scene load.
/// </summary>
public static class SceneManager
{
    static readonly List<SceneObject> destroyObjects = new();
    static readonly List<Component> destroyComponents = new();
    static string? pendingLoad;

    /// <summary>Builds a scene by name; the host sets it (the scene-file loader in the game, fixtures in tests).</summary>
    public static Func<string, Scene>? SceneSource { get; set; }

    public static Scene? Current { get; private set; }

    /// <summary>Drawn over the scene and touched before it; kept across scene loads.</summary>
    public static Scene Overlay { get; private set; } = NewOverlay();

    /// <summary>The scene a load has been asked for, until the end of the frame.</summary>
    public static string? PendingLoad => pendingLoad;

    public static event Action<Scene>? SceneLoaded;

    /// <summary>Loads a scene at the end of the frame.</summary>
    public static void Load(string name) => pendingLoad = name;

    /// <summary>Replaces the current scene at once (the host's first load, and tests).</summary>
    public static Scene LoadNow(string name)
    {
        var source = SceneSource ?? throw new InvalidOperationException("No scene source is set");
        pendingLoad = null;
        // Built before the old scene goes: a scene that cannot be built leaves the old one playing.
        var scene = source(name);
        Unload();
        Activate(scene);
        return scene;
    }

    /// <summary>Makes a built scene current and runs its creation and start steps.</summary>
    public static void Activate(Scene scene)
    {
        Current = scene;
        var all = new List<Component>();
        Collect(scene.Root, all);
        foreach (var c in all) Create(c);
        scene.IsLoaded = true;
        // Components that creation steps added while the scene was loading are created now, or they would never run.
        var late = new List<Component>();
        Collect(scene.Root, late);
        foreach (var c in late) Create(c);
        foreach (var c in all) Start(c);
        foreach (var handler in SceneLoaded?.GetInvocationList() ?? [])
        {
            try { ((Action<Scene>)handler)(scene); }
            catch (Exception e) { Faults.Report(e, "A scene-loaded handler"); }
        }
    }

    /// <summary>Runs a component's creation step once; a fault there is logged and the scene goes on.</summary>
    internal static void Create(Component c)
    {
        if (c.Created || c.IsDestroyed) return;
        c.Created = true;
        try { c.OnCreate(); }
        catch (Exception e) { Faults.Report(e, c, nameof(Component.OnCreate)); }
    }

    static void Start(Component c)
    {
        if (c.Started || c.IsDestroyed) return;
        c.Started = true;
        try { c.OnStart(); }
        catch (Exception e) { Faults.Report(e, c, nameof(Component.OnStart)); }
    }

    /// <summary>Runs a component's OnDestroy; a fault there does not stop the rest of the destroying.</summary>
    internal static void Destroyed(Component c)
    {
        try { c.OnDestroy(); }
        catch (Exception e) { Faults.Report(e, c, nameof(Component.OnDestroy)); }
    }

    static void Collect(SceneObject o, List<Component> into)
    {
        into.AddRange(o.Components);
        foreach (var child in o.Children) Collect(child, into);
    }

    /// <summary>Destroys the current scene and every tween and delayed call.</summary>
    public static void Unload()
    {
        Tween.KillAll();
        if (Current == null) return;
        Current.Root.DestroyNow();
        Current = null;
    }

    /// <summary>Forgets everything (tests start from a clean slate).</summary>
    public static void Reset()
    {
        Unload();
        destroyObjects.Clear();
        destroyComponents.Clear();
        pendingLoad = null;
        Overlay.Root.DestroyNow();
        Overlay = NewOverlay();
        SceneLoaded = null;
    }

    static Scene NewOverlay()
    {
        var root = new SceneObject("Overlay");
        root.Transform.Size = new System.Numerics.Vector2(1080, 1920);
        return new Scene("Overlay", root) { IsLoaded = true };
    }

    internal static void RequestDestroy(SceneObject o) => destroyObjects.Add(o);

    internal static void RequestDestroy(Component c) => destroyComponents.Add(c);

    /// <summary>Applies the destroys asked for during the frame, then a pending scene load.</summary>
    public static void EndOfFrame()
    {
        // Destroying can ask for more destroys (OnDestroy handlers); loop until none is left.
        while (destroyComponents.Count > 0 || destroyObjects.Count > 0)
        {
            for (int i = 0; i < destroyComponents.Count; i++)
            {
                var c = destroyComponents[i];
                if (c.IsDestroyed) continue;
                c.IsDestroyed = true;
                Destroyed(c);
                c.SceneObject.RemoveComponent(c);
            }
            destroyComponents.Clear();
            for (int i = 0; i < destroyObjects.Count; i++) destroyObjects[i].DestroyNow();
            destroyObjects.Clear();
        }
        if (pendingLoad is { } name)
        {
            try { LoadNow(name); }
            catch (Exception e)
            {
                pendingLoad = null;
                Log.Error(e is SceneFileException ? $"The scene {name} cannot be loaded, the current one stays: {e.Message}"
                    : $"The scene {name} cannot be loaded, the current one stays: {e}");
            }
        }
    }

    /// <summary>The first active object with the tag, in hierarchy order; null when none.</summary>
    public static SceneObject? FindWithTag(string tag) =>
        Current == null ? null : FindWithTag(Current.Root, tag);

    static SceneObject? FindWithTag(SceneObject o, string tag)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return null;
        if (o.Tag == tag) return o;
        foreach (var child in o.Children)
        {
            var found = FindWithTag(child, tag);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first component of type T on an active object of the scene (or any object, when asked).</summary>
    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class =>
        Current?.Root.GetComponentInChildren<T>(includeInactive);

    /// <summary>Every component of type T in the scene, in hierarchy order.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        if (Current != null) Gather(Current.Root, includeInactive, list);
        return list;
    }

    static void Gather<T>(SceneObject o, bool includeInactive, List<T> into) where T : class
    {
        if (!includeInactive && !o.ActiveSelf) return;
        foreach (var c in o.Components)
            if (c is T t && !c.IsDestroyed) into.Add(t);
        foreach (var child in o.Children) Gather(child, includeInactive, into);
    }

    /// <summary>Runs the per-frame step of every component on an active object, in hierarchy order.</summary>
    public static void Update()
    {
        if (Current != null) Update(Current.Root);
        Update(Overlay.Root);
    }

    static void Update(SceneObject o)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsDestroyed || !c.Created) continue;
            if (!c.Started) Start(c);
            try { c.OnUpdate(); }
            catch (Exception e) { Faults.Report(e, c, nameof(Component.OnUpdate)); }
        }
        var children = o.Children;
        for (int i = 0; i < children.Count; i++) Update(children[i]);
    }
}
