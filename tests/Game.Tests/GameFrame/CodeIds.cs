using System.Text;
using System.Text.RegularExpressions;

namespace Game.Tests.GameFrame;

/// <summary>
/// The sound, flag, item and view IDs that the game's code writes as strings: the arguments of the calls that take
/// one, read from the source files. An argument counts when it is a string literal, a constant of the same file, or
/// a choice between such (<c>a ? "X" : "Y"</c>); one built at run time ("Get_" + id) is left to the tests that run it.
/// </summary>
public static partial class CodeIds
{
    public enum Kind { Sound, Flag, Item, View }

    /// <summary>The calls that take an ID, and which argument it is (-1: every argument).</summary>
    static readonly (string Method, Kind Kind, int Argument)[] Calls =
    [
        ("MySound.Play", Kind.Sound, 0), ("MySound.PlayLoop", Kind.Sound, 0),
        ("SetFlag", Kind.Flag, 1), ("GetFlag", Kind.Flag, 0), ("HasFlag", Kind.Flag, 0),
        ("ObtainItem", Kind.Item, 0), ("DiscardItem", Kind.Item, 0), ("HasItem", Kind.Item, 0), ("SelectItem", Kind.Item, 0),
        ("IsSelected", Kind.Item, -1), ("SearchItemIcon", Kind.Item, 0), ("ToggleItemDetail", Kind.Item, 0),
        ("MoveView", Kind.View, 0), ("ForceMoveView", Kind.View, 0), ("MoveView_Delay", Kind.View, 0),
    ];

    public readonly record struct Use(Kind Kind, string Id, string File, int Line);

    /// <summary>Every ID that the C# files under the folder write as a string, with where.</summary>
    public static List<Use> In(string folder)
    {
        var uses = new List<Use>();
        foreach (var file in Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}")) continue;
            var (code, strings) = Tokens(File.ReadAllText(file));
            var constants = new Dictionary<string, string>();
            foreach (Match m in ConstantPattern().Matches(code))
                if (Literal(m.Groups[2].Value, strings) is { } value) constants[m.Groups[1].Value] = value;
            foreach (var (method, kind, argument) in Calls)
            {
                var call = new Regex(@"(?<![\w.])(?:\w+\.)*" + Regex.Escape(method).Replace(@"\.", @"\s*\.\s*") + @"(?:<[\w.]+>)?\s*\(");
                if (!method.Contains('.')) call = new Regex(@"\b" + method + @"(?:<[\w.]+>)?\s*\(");
                foreach (Match m in call.Matches(code))
                {
                    var args = Arguments(code, m.Index + m.Length);
                    var chosen = argument < 0 ? args : args.Count > argument ? [args[argument]] : [];
                    foreach (var arg in chosen)
                    foreach (var id in Values(arg, strings, constants))
                        uses.Add(new Use(kind, id, Path.GetRelativePath(folder, file), 1 + code[..m.Index].Count(c => c == '\n')));
                }
            }
        }
        return uses;
    }

    /// <summary>The IDs an argument names: a literal, a constant, or each branch of a choice; none for anything built.</summary>
    static IEnumerable<string> Values(string arg, List<string> strings, Dictionary<string, string> constants)
    {
        arg = arg.Trim();
        if (Literal(arg, strings) is { } literal) return [literal];
        if (constants.TryGetValue(arg, out var constant)) return [constant];
        int question = arg.IndexOf('?'), colon = arg.LastIndexOf(':');
        if (question > 0 && colon > question)
            return Values(arg[(question + 1)..colon], strings, constants).Concat(Values(arg[(colon + 1)..], strings, constants));
        return [];
    }

    static string? Literal(string token, List<string> strings)
    {
        var m = StringToken().Match(token.Trim());
        return m.Success && m.Length == token.Trim().Length ? strings[int.Parse(m.Groups[1].Value)] : null;
    }

    /// <summary>The top-level arguments of a call whose opening parenthesis ends just before start.</summary>
    static List<string> Arguments(string code, int start)
    {
        var args = new List<string>();
        int depth = 0, from = start;
        for (int i = start; i < code.Length; i++)
        {
            char c = code[i];
            if (c is '(' or '[' or '{') depth++;
            else if (c is ')' or ']' or '}')
            {
                if (depth-- == 0)
                {
                    if (i > from || args.Count > 0) args.Add(code[from..i]);
                    return args;
                }
            }
            else if (c == ',' && depth == 0)
            {
                args.Add(code[from..i]);
                from = i + 1;
            }
        }
        return args;
    }

    /// <summary>
    /// The code with comments taken out and each plain string literal replaced by a token ("\u0001N\u0001", N its
    /// index in the list); interpolated strings become an empty token that names no ID.
    /// </summary>
    static (string Code, List<string> Strings) Tokens(string source)
    {
        var code = new StringBuilder(source.Length);
        var strings = new List<string>();
        for (int i = 0; i < source.Length; i++)
        {
            char c = source[i];
            if (c == '/' && i + 1 < source.Length && source[i + 1] == '/')
            {
                while (i < source.Length && source[i] != '\n') i++;
                code.Append('\n');
                continue;
            }
            if (c == '/' && i + 1 < source.Length && source[i + 1] == '*')
            {
                int end = source.IndexOf("*/", i + 2, StringComparison.Ordinal);
                i = end < 0 ? source.Length : end + 1;
                continue;
            }
            if (c == '\'')
            {
                int end = i + 1;
                while (end < source.Length && source[end] != '\'') end += source[end] == '\\' ? 2 : 1;
                code.Append("' '");
                i = end;
                continue;
            }
            bool verbatim = false, interpolated = false;
            int q = i;
            while (q < source.Length && source[q] is '@' or '$')
            {
                verbatim |= source[q] == '@';
                interpolated |= source[q] == '$';
                q++;
            }
            if (q < source.Length && source[q] == '"')
            {
                var text = new StringBuilder();
                int j = q + 1;
                for (; j < source.Length; j++)
                {
                    char s = source[j];
                    if (verbatim && s == '"' && j + 1 < source.Length && source[j + 1] == '"') { text.Append('"'); j++; continue; }
                    if (s == '"') break;
                    if (!verbatim && s == '\\' && j + 1 < source.Length) { text.Append(source[j + 1]); j++; continue; }
                    if (s == '\n') code.Append('\n');
                    text.Append(s);
                }
                strings.Add(interpolated ? "" : text.ToString());
                code.Append(interpolated ? "$interpolated" : $"\u0001{strings.Count - 1}\u0001");
                i = j;
                continue;
            }
            code.Append(c);
        }
        return (code.ToString(), strings);
    }

    [GeneratedRegex("\u0001(\\d+)\u0001")]
    private static partial Regex StringToken();

    [GeneratedRegex(@"const\s+string\s+(\w+)\s*=\s*(\u0001\d+\u0001)\s*;")]
    private static partial Regex ConstantPattern();
}
