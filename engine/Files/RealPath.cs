namespace Engine;

/// <summary>
/// A path with every link in it resolved, as the system will follow it when the file is opened. (GetFullPath only
/// tidies the text: "Images/Title_BG.svg" may be a link to anywhere.) What does not exist is kept as written.
/// </summary>
public static class RealPath
{
    const int MaxLinks = 40; // as the system's own limit

    /// <summary>The real path; null when the links loop or are too many.</summary>
    public static string? Of(string path)
    {
        string full = Path.IsPathRooted(path) ? path : Path.Join(Directory.GetCurrentDirectory(), path);
        string current = Path.GetPathRoot(full)!;
        var pending = new Stack<string>();
        Push(pending, full[current.Length..]);
        int links = 0;
        while (pending.Count > 0)
        {
            string part = pending.Pop();
            if (part is "" or ".") continue;
            if (part == "..")
            {
                current = Path.GetDirectoryName(current) ?? current;
                continue;
            }
            string next = Path.Join(current, part);
            string? target = LinkTarget(next);
            if (target == null)
            {
                current = next;
                continue;
            }
            if (++links > MaxLinks) return null;
            // A relative target goes on from the link's own folder, which is where we are.
            if (Path.IsPathRooted(target))
            {
                current = Path.GetPathRoot(target)!;
                target = target[current.Length..];
            }
            Push(pending, target);
        }
        return current;
    }

    /// <summary>Whether a real path lies inside a real folder (or is that folder).</summary>
    public static bool IsInside(string realFolder, string realPath)
    {
        var comparison = OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? StringComparison.OrdinalIgnoreCase : StringComparison.Ordinal;
        string folder = Path.TrimEndingDirectorySeparator(realFolder);
        if (string.Equals(folder, Path.TrimEndingDirectorySeparator(realPath), comparison)) return true;
        // The separator matters: "content" is a prefix of "content-old" too.
        return realPath.StartsWith(folder + Path.DirectorySeparatorChar, comparison);
    }

    static void Push(Stack<string> pending, string relative)
    {
        var parts = relative.Split([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar]);
        for (int i = parts.Length - 1; i >= 0; i--) pending.Push(parts[i]);
    }

    static string? LinkTarget(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null; // not a link, or a folder on the way cannot be searched: the open will say
        }
    }
}
