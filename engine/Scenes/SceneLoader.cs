/*
 * Turns a scene file into a tree of objects in two passes. LoadText parses the YAML, and Fill,
 * AddChildren and Include call one another to build the tree, with AddComponents and SetField
 * setting plain values on the way. Fields that point at objects, components or methods are queued
 * in pending and run only after the tree is whole, because a path may name an object further down.
 * The root, the queue and the two counters belong to the load in progress and are reset by
 * LoadText, so one loader runs one load at a time.
 */
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.RegularExpressions;
using YamlDotNet.Core;
using YamlDotNet.RepresentationModel;

namespace Engine;

/// <summary>
/// Builds scenes from YAML files (see docs/scene-format.md): objects, components and their fields, included files
/// with arguments, and references by path from the scene root that are resolved once the whole tree exists.
/// Every mistake stops the load with the file and line.
/// </summary>
public sealed partial class SceneLoader
{
    /// <summary>
    /// Depth starts at 0 in the scene file and grows by one per include, so a chain of 16 passes
    /// and the 17th is refused.
    /// </summary>
    const int MaxIncludeDepth = 16;
    // Far above any real scene (the game scene has about 1,300 objects from 400 KB of files), far below a runaway
    // one: includes repeated inside repeated includes, or arguments that grow at each level.
    const int MaxObjects = 20_000;
    /// <summary>
    /// Counts characters after the arguments are filled in, summed over all includes of a load; the
    /// scene file itself is not counted.
    /// </summary>
    const long MaxIncludedText = 4_000_000;
    // One file of the text above, as UTF-8 at its widest.
    const long MaxFileBytes = 4 * MaxIncludedText;
    /// <summary>
    /// Keep this in step with the switch in Fill: a key listed here without a case there would be
    /// accepted and do nothing.
    /// </summary>
    static readonly HashSet<string> ObjectKeys = ["name", "tag", "active", "pos", "rot", "scale", "size", "pivot", "components", "children"];

    readonly string scenesDir;
    /// <summary>
    /// File and Node say where the value was written, so that an error raised after the tree is
    /// built can still point at its line.
    /// </summary>
    readonly List<(string File, YamlNode Node, Action Resolve)> pending = new();
    /// <summary>
    /// Set before anything is filled in. Paths are looked up from here, also those written in an
    /// included file.
    /// </summary>
    SceneObject root = null!;
    int objects;
    long includedText;

    /// <summary>scenesDir holds the scene files and the files they include.</summary>
    public SceneLoader(string scenesDir) => this.scenesDir = scenesDir;

    /// <summary>Loads content/Scenes/&lt;name&gt;.yaml.</summary>
    public Scene Load(string sceneName)
    {
        string file = sceneName + ".yaml";
        if (InScenesFolder(file, out string why) is not { } path || !File.Exists(path))
            throw new SceneFileException(file, 0, $"there is no scene file for the scene \"{sceneName}\"{why}");
        return LoadText(ReadText(path, file, 0), file, sceneName);
    }

    /// <summary>
    /// The real path (links resolved) of a file named relative to the scenes folder, or null when it lies outside
    /// it: a link inside may lead anywhere.
    /// </summary>
    string? InScenesFolder(string relative, out string why)
    {
        why = "";
        string folder = Path.GetFullPath(scenesDir);
        string full = Path.GetFullPath(Path.Combine(folder, relative));
        // This compares the paths as written, so "../x" is refused before links are followed; the
        // next step judges where the links really lead.
        if (!RealPath.IsInside(folder, full)) return null;
        if (ContentFolder.Inside(folder, full, out string reason) is { } real) return real;
        why = $" ({reason.Replace("content folder", "scenes folder")})";
        return null;
    }

    /// <summary>
    /// Turns read failures into scene errors at the line given by the caller, and limits the file's
    /// bytes before its text is held in memory.
    /// </summary>
    static string ReadText(string path, string file, long line)
    {
        try
        {
            return RegularFile.ReadAllText(path, MaxFileBytes);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new SceneFileException(file, line, e is RefusedFileException refused ? "the file " + refused.Reason : $"the file cannot be read: {e.Message}");
        }
    }

    /// <summary>Builds a scene from YAML text; fileLabel names it in errors.</summary>
    public Scene LoadText(string text, string fileLabel, string sceneName)
    {
        // A load that stopped with an error leaves its entries behind, so the queue is cleared at
        // the start as well as at the end.
        pending.Clear();
        objects = 0;
        includedText = 0;
        var node = Parse(text, fileLabel);
        if (node is not YamlMappingNode map) throw Error(fileLabel, node, "a scene file holds one object (a mapping)");
        root = new SceneObject(sceneName);
        var scene = new Scene(sceneName, root);
        Fill(root, map, fileLabel, 0, isRoot: true);
        foreach (var (file, at, resolve) in pending)
        {
            // A SceneFileException already names its place. The other kinds come from reflection
            // or from a property's setter and get the file and line of the value being set.
            try { resolve(); }
            catch (SceneFileException) { throw; }
            catch (Exception e) when (e is InvalidCastException or ArgumentException or TargetInvocationException)
            {
                throw Error(file, at, e.Message);
            }
        }
        pending.Clear();
        return scene;
    }

    /// <summary>
    /// The limits act on the event stream, so a runaway file is stopped while it is read and not
    /// after its nodes are built. Only the first YAML document is used.
    /// </summary>
    static YamlNode Parse(string text, string file)
    {
        try
        {
            var stream = new YamlStream();
            stream.Load(new BoundedYamlParser(new Parser(new StringReader(text)), file));
            if (stream.Documents.Count == 0) throw new SceneFileException(file, 1, "the file is empty");
            return stream.Documents[0].RootNode;
        }
        catch (YamlException e)
        {
            throw new SceneFileException(file, e.Start.Line, "YAML: " + (e.InnerException?.Message ?? e.Message));
        }
    }

    static SceneFileException Error(string file, YamlNode node, string problem) => new(file, node.Start.Line, problem);

    /// <summary>
    /// Applies the keys in the order the map gives them. depth is only handed on to the children,
    /// where it counts includes and not levels of objects.
    /// </summary>
    void Fill(SceneObject obj, YamlMappingNode map, string file, int depth, bool isRoot = false)
    {
        foreach (var (keyNode, value) in map.Children)
        {
            string key = Scalar(file, keyNode);
            if (!ObjectKeys.Contains(key)) throw Error(file, keyNode, $"unknown object key '{key}' (known: {string.Join(", ", ObjectKeys)})");
            switch (key)
            {
                // The root keeps the scene's name; a name written there passes the key check and
                // has no effect.
                case "name": if (!isRoot) obj.Name = Scalar(file, value); break;
                case "tag": obj.Tag = Scalar(file, value); break;
                case "active": obj.SetActive(ToBool(file, value)); break;
                case "pos": obj.Transform.LocalPosition = ToVector3(file, value, 0); break;
                // A single number turns about Z: 90 becomes (0, 0, 90).
                case "rot": obj.Transform.LocalEulerAngles = value is YamlScalarNode ? new Vector3(0, 0, ToFloat(file, value)) : ToVector3(file, value, 0); break;
                // A single number scales all axes, so 2 becomes (2, 2, 2); a list of two, [2, 3],
                // becomes (2, 3, 1), as a Z of 0 would flatten the object.
                case "scale": obj.Transform.LocalScale = value is YamlScalarNode ? new Vector3(ToFloat(file, value)) : ToVector3(file, value, 1); break;
                case "size": obj.Transform.Size = ToVector2(file, value); break;
                case "pivot": obj.Transform.Pivot = ToVector2(file, value); break;
                case "components": AddComponents(obj, value, file); break;
                case "children": AddChildren(obj, value, file, depth); break;
            }
        }
        if (!isRoot && !map.Children.ContainsKey(new YamlScalarNode("name"))) throw Error(file, map, "an object needs a name");
    }

    void AddChildren(SceneObject parent, YamlNode node, string file, int depth)
    {
        if (node is not YamlSequenceNode list) throw Error(file, node, "children is a list of objects");
        foreach (var item in list)
        {
            if (item is not YamlMappingNode map) throw Error(file, item, "a child is an object (a mapping)");
            // The mere presence of an "include" key makes the item an include, whose other keys
            // Include then checks.
            if (map.Children.TryGetValue(new YamlScalarNode("include"), out var inc)) Include(parent, map, inc, file, depth);
            else AddChild(parent, map, file, depth);
        }
    }

    void AddChild(SceneObject parent, YamlMappingNode map, string file, int depth)
    {
        // Counted before the object is made and across all files of the load; the root is not
        // counted.
        if (++objects > MaxObjects) throw Error(file, map, $"the scene has more than {MaxObjects} objects (an include repeated inside repeated includes?)");
        var child = new SceneObject();
        // The child joins the tree before it is filled, so its components are added to an object
        // that already has its parent.
        child.SetParent(parent);
        Fill(child, map, file, depth);
    }

    /// <summary>
    /// Puts the objects of another file directly under parent, with no object in between. The
    /// file's path starts at the scenes folder, not at the including file.
    /// </summary>
    void Include(SceneObject parent, YamlMappingNode map, YamlNode incNode, string file, int depth)
    {
        if (depth >= MaxIncludeDepth) throw Error(file, incNode, "includes are nested too deep (an include loop?)");
        string rel = Scalar(file, incNode);
        var args = new Dictionary<string, string>();
        foreach (var (k, v) in map.Children)
        {
            string key = Scalar(file, k);
            if (key == "include") continue;
            if (key != "args" || v is not YamlMappingNode argMap) throw Error(file, k, $"an include takes only 'include' and 'args', not '{key}'");
            // Arguments are single values kept as text; what they mean is settled only when the
            // filled-in file is parsed.
            foreach (var (ak, av) in argMap.Children) args[Scalar(file, ak)] = Scalar(file, av);
        }
        if (InScenesFolder(rel, out string why) is not { } full || !File.Exists(full))
            throw Error(file, incNode, $"included file '{rel}' not found under the scenes folder{why}");
        string text = ReadText(full, rel, 0);
        // The size is known before the text is made: a few placeholders can stand for gigabytes.
        long size = text.Length;
        // Each placeholder adds the difference in length: "{{id}}" has 6 characters, so the value
        // "Door12345" adds 3 and "A" takes away 5.
        foreach (Match m in Placeholder().Matches(text))
            if (args.TryGetValue(m.Groups[1].Value, out var v)) size += v.Length - m.Length;
        // A file included twice counts twice, since each include builds its objects anew.
        includedText += size;
        if (includedText > MaxIncludedText)
            throw Error(file, incNode, $"the included files come to more than {MaxIncludedText} characters (arguments that grow at each include?)");
        // One pass only: a placeholder inside an argument's value is not filled in, and the check
        // below then refuses it.
        text = Placeholder().Replace(text, m => args.TryGetValue(m.Groups[1].Value, out var v) ? v : m.Value);
        // Works on the raw text, so a placeholder in a YAML comment needs an argument too. The
        // line is found by counting the line breaks before it.
        if (Placeholder().Match(text) is { Success: true } missing)
        {
            long line = text[..missing.Index].Count(c => c == '\n') + 1;
            throw new SceneFileException(rel, line, $"no argument given for {missing.Value}");
        }
        var node = Parse(text, rel);
        if (node is YamlMappingNode one) AddChild(parent, one, rel, depth + 1);
        else if (node is YamlSequenceNode many)
            foreach (var item in many)
            {
                if (item is not YamlMappingNode m) throw Error(rel, item, "an included list holds objects");
                // An item of an included list may be an include itself; it goes one level deeper,
                // so a file that includes itself ends at the depth limit.
                if (m.Children.TryGetValue(new YamlScalarNode("include"), out var inner)) Include(parent, m, inner, rel, depth + 1);
                else AddChild(parent, m, rel, depth + 1);
            }
        else throw Error(rel, node, "an included file holds an object or a list of objects");
    }

    /// <summary>
    /// Names are letters, digits and underscores with no spaces: "{{ id }}" does not match and
    /// stays as text.
    /// </summary>
    [GeneratedRegex(@"\{\{([A-Za-z0-9_]+)\}\}")]
    private static partial Regex Placeholder();

    /// <summary>
    /// Takes each item as a bare type name or as a mapping with one key, the type, whose value
    /// holds the fields.
    /// </summary>
    void AddComponents(SceneObject obj, YamlNode node, string file)
    {
        if (node is not YamlSequenceNode list) throw Error(file, node, "components is a list");
        foreach (var item in list)
        {
            string typeName;
            YamlNode? fields = null;
            YamlNode at = item;
            if (item is YamlScalarNode s) typeName = s.Value ?? "";
            else if (item is YamlMappingNode m && m.Children.Count == 1)
            {
                var (k, v) = m.Children.First();
                typeName = Scalar(file, k);
                fields = v;
                // Errors about the type then point at its key.
                at = k;
            }
            else throw Error(file, item, "a component is 'Type' or 'Type: { field: value }'");
            var type = ComponentTypes.Find(typeName) ?? throw Error(file, at, $"unknown component type '{typeName}'");
            Component component;
            try { component = (Component)Activator.CreateInstance(type)!; }
            catch (MissingMethodException) { throw Error(file, at, $"{typeName} cannot be made from a scene (no parameterless constructor)"); }
            catch (TargetInvocationException e) { throw Error(file, at, $"{typeName} failed to construct: {e.InnerException?.Message}"); }
            // Added before its fields are set, because SetField hands component.SceneObject on as
            // the object that bindings start from.
            obj.AddComponent(component);
            // A type followed by nothing, ~ or null counts as having no fields; a list or any
            // other single value is an error.
            if (fields is YamlMappingNode fieldMap)
                foreach (var (fk, fv) in fieldMap.Children) SetField(component, Scalar(file, fk), fv, file, fk);
            else if (fields is YamlScalarNode { Value: "" or "~" or "null" or null } || fields == null) { }
            else throw Error(file, fields, "component fields are a mapping { field: value }");
        }
    }

    /// <summary>
    /// Finds the member by name, converts the YAML value to its type and sets it, at once or, for
    /// references, in the second pass.
    /// </summary>
    void SetField(Component component, string name, YamlNode value, string file, YamlNode at)
    {
        var type = component.GetType();
        var member = FindMember(type, name) ?? throw Error(file, at, $"{type.Name} has no field '{name}'");
        Type memberType = member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
        void Set(object? v)
        {
            if (member is FieldInfo fi) fi.SetValue(component, v);
            else ((PropertyInfo)member).SetValue(component, v);
        }
        if (NeedsResolve(memberType))
        {
            // Conversion waits as well as setting, since Convert is what looks the path up in the
            // tree.
            pending.Add((file, value, () => Set(Convert(memberType, value, file, component.SceneObject))));
            return;
        }
        Set(Convert(memberType, value, file, component.SceneObject));
    }

    /// <summary>
    /// Climbs from the component's own type to its bases, asking each for its own members only. A
    /// derived member thus wins, and marked private fields of a base are found, which a plain
    /// lookup on the derived type would miss.
    /// </summary>
    static MemberInfo? FindMember(Type type, string name)
    {
        string pascal = name.Length > 0 ? char.ToUpperInvariant(name[0]) + name[1..] : name;
        for (var t = type; t != null && t != typeof(object); t = t.BaseType)
        {
            const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
            var field = t.GetField(name, flags);
            // Fields must match in letter case, be writable after construction, and be public or
            // marked with SceneField.
            if (field != null && !field.IsInitOnly && (field.IsPublic || field.IsDefined(typeof(SceneFieldAttribute)))) return field;
            // Properties are tried as written, then with a capital first letter ("speed" finds
            // "Speed"), then without regard to case.
            var prop = t.GetProperty(name, flags) ?? t.GetProperty(pascal, flags)
                ?? t.GetProperty(name, flags | BindingFlags.IgnoreCase);
            if (prop is { CanWrite: true } && prop.SetMethod!.IsPublic) return prop;
        }
        return null;
    }

    /// <summary>
    /// True for whatever needs the finished tree, and for arrays and lists of it. An interface
    /// outside the System namespaces counts as a reference to a component that implements it.
    /// </summary>
    static bool NeedsResolve(Type t)
    {
        if (t == typeof(SceneObject) || typeof(Component).IsAssignableFrom(t) || t == typeof(Action)) return true;
        if (t.IsInterface && t.Namespace != "System" && t.Namespace?.StartsWith("System.") != true) return true;
        var element = ElementType(t);
        return element != null && NeedsResolve(element);
    }

    /// <summary>
    /// Only arrays and List&lt;T&gt; itself count as lists; null means a single value.
    /// </summary>
    static Type? ElementType(Type t) =>
        t.IsArray ? t.GetElementType() : t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>) ? t.GetGenericArguments()[0] : null;

    /// <summary>
    /// Turns a node into a value of type t, calling itself for the elements of a list. holder
    /// matters only to bindings. For reference types it must run after the tree is whole.
    /// </summary>
    object? Convert(Type t, YamlNode node, string file, SceneObject holder)
    {
        if (ElementType(t) is { } element)
        {
            if (node is not YamlSequenceNode seq) throw Error(file, node, $"expected a list of {element.Name}");
            var items = seq.Children.Select(n => Convert(element, n, file, holder)).ToList();
            if (t.IsArray)
            {
                var array = Array.CreateInstance(element, items.Count);
                for (int i = 0; i < items.Count; i++) array.SetValue(items[i], i);
                return array;
            }
            var list = (System.Collections.IList)Activator.CreateInstance(t)!;
            foreach (var item in items) list.Add(item);
            return list;
        }
        // An unquoted ~ or null gives an empty string, while a quoted "null" stays the word.
        if (t == typeof(string)) return node is YamlScalarNode { Style: ScalarStyle.Plain, Value: "~" or "null" } ? "" : Scalar(file, node);
        if (t == typeof(bool)) return ToBool(file, node);
        if (t == typeof(int)) return ToInt(file, node);
        if (t == typeof(float)) return ToFloat(file, node);
        if (t == typeof(double)) return (double)ToFloat(file, node);
        if (t == typeof(Vector2)) return ToVector2(file, node);
        if (t == typeof(Vector3)) return ToVector3(file, node, 0);
        if (t == typeof(Color))
            return Color.TryParse(Scalar(file, node), out var c) ? c : throw Error(file, node, $"'{Scalar(file, node)}' is not a colour (#rrggbb or #rrggbbaa)");
        if (t.IsEnum)
        {
            string s = Scalar(file, node);
            // TryParse also takes numbers, so IsDefined is needed to refuse a "7" that no member
            // has as its value.
            if (Enum.TryParse(t, s, ignoreCase: false, out var e) && Enum.IsDefined(t, e!)) return e;
            throw Error(file, node, $"'{s}' is not one of {string.Join(", ", Enum.GetNames(t))}");
        }
        if (t == typeof(AudioClip))
        {
            string path = Scalar(file, node);
            var clip = Resources.Load<AudioClip>(path);
            // A missing sound does not stop the load: it is logged and the field becomes null.
            if (clip == null) Resources.ReportMissing(path);
            return clip;
        }
        if (t == typeof(Action)) return Bind(Scalar(file, node), file, node, holder);
        if (IsNull(node)) return null;
        if (t == typeof(SceneObject)) return FindObject(file, node);
        if (typeof(Component).IsAssignableFrom(t) || t.IsInterface)
        {
            var obj = FindObject(file, node);
            return obj.GetComponent(t) ?? throw Error(file, node, $"'{obj.Path}' has no {t.Name}");
        }
        throw Error(file, node, $"fields of type {t.Name} cannot be set from a scene file");
    }

    /// <summary>
    /// Only unquoted values count as null, so quotes keep "null" usable as an object's name.
    /// </summary>
    static bool IsNull(YamlNode node) => node is YamlScalarNode { Style: ScalarStyle.Plain, Value: "~" or "null" or "" };

    SceneObject FindObject(string file, YamlNode node)
    {
        string path = Scalar(file, node);
        return root.Find(path) ?? throw Error(file, node, $"no object at '{path}'");
    }

    /// <summary>
    /// Makes a call out of text: "Menu/Panel#Show(2)" calls Show with 2 on a component of
    /// Menu/Panel, and "#Close" looks on the holder itself. The target and method are fixed here,
    /// so a wrong name fails the load and not the later call.
    /// </summary>
    Action Bind(string text, string file, YamlNode node, SceneObject holder)
    {
        var m = BindingPattern().Match(text);
        if (!m.Success) throw Error(file, node, $"'{text}' is not a binding (path#Method or path#Method(arg))");
        string path = m.Groups[1].Value, method = m.Groups[2].Value;
        var target = path.Length == 0 ? holder : root.Find(path) ?? throw Error(file, node, $"no object at '{path}'");
        // No parentheses leave arg null and ask for a method without parameters; parentheses, even
        // empty ones, ask for one with a single parameter.
        string? arg = m.Groups[3].Success ? m.Groups[3].Value : null;
        foreach (var c in target.Components)
        {
            foreach (var mi in c.GetType().GetMethods(BindingFlags.Instance | BindingFlags.Public))
            {
                if (mi.Name != method) continue;
                var ps = mi.GetParameters();
                if (arg == null && ps.Length == 0) return () => mi.Invoke(c, null);
                // The argument is converted once, during the load, and reused by each call. The
                // first component and overload that fit win, in the order they are listed.
                if (arg != null && ps.Length == 1 && TryArgument(ps[0].ParameterType, arg, out var value))
                    return () => mi.Invoke(c, [value]);
            }
        }
        throw Error(file, node, $"no component on '{target.Path}' has a public method {method}{(arg == null ? "()" : "(" + arg + ")")}");
    }

    /// <summary>
    /// The path runs to the first "#" and may be empty; the argument is everything between the
    /// first "(" and the closing ")" at the end.
    /// </summary>
    [GeneratedRegex(@"^([^#]*)#([A-Za-z_][A-Za-z0-9_]*)(?:\((.*)\))?$")]
    private static partial Regex BindingPattern();

    /// <summary>
    /// False means that the text does not fit this parameter type, and Bind goes on to the next
    /// method: "1.5" fits a float but not an int. Strings lose the quotes around them.
    /// </summary>
    static bool TryArgument(Type t, string text, out object? value)
    {
        value = null;
        if (t == typeof(string)) { value = text.Trim('"'); return true; }
        if (t == typeof(int) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int i)) { value = i; return true; }
        if (t == typeof(float) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f)) { value = f; return true; }
        if (t == typeof(bool) && bool.TryParse(text, out bool b)) { value = b; return true; }
        if (t.IsEnum && Enum.TryParse(t, text, out var e)) { value = e; return true; }
        return false;
    }

    static string Scalar(string file, YamlNode node) =>
        node is YamlScalarNode s ? s.Value ?? "" : throw Error(file, node, "expected a single value");

    /// <summary>
    /// Only these four spellings pass; "yes", "on" or "TRUE" stop the load.
    /// </summary>
    static bool ToBool(string file, YamlNode node) => Scalar(file, node) switch
    {
        "true" or "True" => true,
        "false" or "False" => false,
        var s => throw Error(file, node, $"'{s}' is not true or false"),
    };

    static int ToInt(string file, YamlNode node) =>
        int.TryParse(Scalar(file, node), NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v
            : throw Error(file, node, $"'{Scalar(file, node)}' is not a whole number");

    /// <summary>
    /// The finite check refuses NaN and infinities, which TryParse accepts, before they can reach a
    /// transform or a field.
    /// </summary>
    static float ToFloat(string file, YamlNode node) =>
        float.TryParse(Scalar(file, node), NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) ? v
            : throw Error(file, node, $"'{Scalar(file, node)}' is not a number");

    static float[] Numbers(string file, YamlNode node, int min, int max)
    {
        if (node is not YamlSequenceNode seq || seq.Children.Count < min || seq.Children.Count > max)
            throw Error(file, node, $"expected a list of {min} to {max} numbers");
        return seq.Children.Select(n => ToFloat(file, n)).ToArray();
    }

    static Vector2 ToVector2(string file, YamlNode node)
    {
        var n = Numbers(file, node, 2, 2);
        return new Vector2(n[0], n[1]);
    }

    /// <summary>
    /// defaultZ fills in for a missing third number: 0 for places and turns, 1 for scale.
    /// </summary>
    static Vector3 ToVector3(string file, YamlNode node, float defaultZ)
    {
        var n = Numbers(file, node, 2, 3);
        return new Vector3(n[0], n[1], n.Length > 2 ? n[2] : defaultZ);
    }
}
