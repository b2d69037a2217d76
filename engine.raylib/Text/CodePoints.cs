using System.Reflection;

namespace Engine.Raylib;

/// <summary>
/// The code points the font atlas needs, gathered once at start-up: every character of the scene files, every
/// string literal of the game's assemblies (notices and other texts built in code), and the usual ranges.
/// </summary>
public static class CodePoints
{
    const long MaxSceneBytes = 16L << 20;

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
        // What cannot be read here is logged when the scenes load; this runs off the main thread, apart from the log.
        foreach (var entry in ContentFolder.Files(contentRoot, "Scenes"))
        {
            if (!entry.File.EndsWith(".yaml", StringComparison.OrdinalIgnoreCase)) continue;
            try { AddText(set, RegularFile.ReadAllText(entry.File, MaxSceneBytes)); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
        }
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

    /// <summary>
    /// The string literals of an assembly, from its metadata's string heap as the runtime has it loaded (nothing is
    /// run, and no metadata library is loaded for it). Each entry is its length in bytes (compressed: 1, 2 or 4 bytes),
    /// the UTF-16 text and one flag byte; the token of the next follows from the text's length. Past the heap's end
    /// the runtime refuses the token.
    /// </summary>
    internal static IEnumerable<string> Literals(Assembly assembly)
    {
        var module = assembly.ManifestModule;
        for (int offset = 1; offset < 0x00FFFFFF;)
        {
            string text;
            try { text = module.ResolveString(0x70000000 | offset); }
            catch (ArgumentException) { yield break; }
            yield return text;
            int bytes = text.Length * 2 + 1;
            offset += bytes + (bytes < 0x80 ? 1 : bytes < 0x4000 ? 2 : 4);
        }
    }

    static void AddLiterals(ISet<int> set, Assembly assembly)
    {
        foreach (var text in Literals(assembly)) AddText(set, text);
    }
}
