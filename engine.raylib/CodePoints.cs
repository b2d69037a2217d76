using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Engine.Raylib;

/// <summary>
/// The code points the font atlas needs, gathered once at start-up: every character of the scene files, every
/// string literal of the game's assemblies (notices and other texts built in code), and the usual ranges.
/// </summary>
public static class CodePoints
{
    static readonly (int First, int Last)[] Ranges =
    [
        (0x20, 0x7E),     // ASCII
        (0xA0, 0xFF),     // Latin-1
        (0x2010, 0x2027), // dashes, quotes, ellipsis
        (0x3000, 0x3030), // CJK punctuation, without the vertical repeat marks 〱〲 (taller than a line)
        (0x3033, 0x303F),
        (0x3040, 0x30FF), // hiragana and katakana
        (0xFF00, 0xFFEF), // full-width forms
    ];

    public static SortedSet<int> Collect(string contentRoot, IEnumerable<Assembly> assemblies)
    {
        var set = new SortedSet<int>();
        foreach (var (first, last) in Ranges)
            for (int cp = first; cp <= last; cp++) set.Add(cp);
        string scenes = Path.Combine(contentRoot, "Scenes");
        if (Directory.Exists(scenes))
            foreach (var file in Directory.EnumerateFiles(scenes, "*.yaml", SearchOption.AllDirectories))
                AddText(set, File.ReadAllText(file));
        foreach (var assembly in assemblies) AddLiterals(set, assembly);
        set.RemoveWhere(cp => cp < 0x20 || cp is >= 0xD800 and <= 0xDFFF);
        return set;
    }

    public static void AddText(ISet<int> set, string text)
    {
        for (int i = 0; i < text.Length;)
        {
            set.Add(TextLayout.CodePointAt(text, i, out int n));
            i += n;
        }
    }

    /// <summary>The string literals of an assembly, read from its metadata (nothing is loaded or run).</summary>
    static void AddLiterals(ISet<int> set, Assembly assembly)
    {
        if (string.IsNullOrEmpty(assembly.Location) || !File.Exists(assembly.Location)) return;
        using var stream = File.OpenRead(assembly.Location);
        using var pe = new PEReader(stream);
        if (!pe.HasMetadata) return;
        var reader = pe.GetMetadataReader();
        int size = reader.GetHeapSize(HeapIndex.UserString);
        var handle = MetadataTokens.UserStringHandle(1);
        while (!handle.IsNil && MetadataTokens.GetHeapOffset(handle) < size)
        {
            AddText(set, reader.GetUserString(handle));
            handle = reader.GetNextHandle(handle);
        }
    }
}
