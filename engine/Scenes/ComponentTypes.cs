using System.Reflection;

namespace Engine;

/// <summary>Finds component types by the names scene files use: engine types by short name, others by full name.</summary>
public static class ComponentTypes
{
    static readonly List<Assembly> assemblies = [typeof(Component).Assembly];
    static readonly Dictionary<string, Type?> cache = new();

    /// <summary>Makes the components of an assembly available to scene files.</summary>
    public static void Register(Assembly assembly)
    {
        if (assemblies.Contains(assembly)) return;
        assemblies.Add(assembly);
        cache.Clear();
    }

    public static Type? Find(string name)
    {
        if (cache.TryGetValue(name, out var hit)) return hit;
        Type? found = null;
        foreach (var a in assemblies)
        {
            var t = a.GetType(name.Contains('.') ? name : "Engine." + name);
            if (t != null && typeof(Component).IsAssignableFrom(t) && !t.IsAbstract) { found = t; break; }
        }
        cache[name] = found;
        return found;
    }
}
