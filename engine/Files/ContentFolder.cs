using System.IO.Enumeration;

namespace Engine;

/// <summary>
/// The files of the content folder, and only those: a file is read only when its real path (links resolved) lies
/// inside the folder. A link that stays inside is followed; one that leads out, loops or leads nowhere is left out,
/// as is a folder that cannot be read, each with a line for the log.
/// </summary>
public static class ContentFolder
{
    /// <summary>One file found: its path relative to the folder, with '/', and the path to open it by.</summary>
    public readonly record struct Entry(string Relative, string File);

    // Far above the game's few thousand files; links to folders inside links can make any number.
    const int MaxEntries = 100_000;

    /// <summary>The real path of a file when it lies inside the folder; else null and why.</summary>
    public static string? Inside(string folder, string path, out string reason)
    {
        reason = "";
        string? realFolder = RealPath.Of(folder), real = RealPath.Of(path);
        if (realFolder == null || real == null)
        {
            reason = "its links go round in a loop";
            return null;
        }
        if (!RealPath.IsInside(realFolder, real))
        {
            reason = $"it leads outside the content folder (to {real})";
            return null;
        }
        return real;
    }

    /// <summary>Every file under folder/under (or the whole folder), in no set order; skipped is told what is left out.</summary>
    public static List<Entry> Files(string folder, string under = "", Action<string>? skipped = null)
    {
        var found = new List<Entry>();
        string listedRoot = Path.GetFullPath(folder);
        string? realRoot = RealPath.Of(listedRoot);
        string start = Path.Join(listedRoot, under);
        if (realRoot == null || !Directory.Exists(start)) return found;
        if (RealPath.Of(start) is not { } realStart || !RealPath.IsInside(realRoot, realStart))
        {
            skipped?.Invoke($"The content folder {Relative(listedRoot, start)} leads outside the content folder: left out");
            return found;
        }
        var folders = new Stack<(string Listed, Walked Chain)>();
        folders.Push((start, new Walked(realStart, null)));
        while (folders.Count > 0)
        {
            var (listed, chain) = folders.Pop();
            List<(string Name, bool IsFolder, bool IsLink)> entries;
            try
            {
                entries = List(listed);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                skipped?.Invoke($"The content folder {Relative(listedRoot, listed)} cannot be read ({e.Message}); what it holds is left out");
                continue;
            }
            foreach (var (name, isFolder, isLink) in entries)
            {
                if (found.Count >= MaxEntries)
                {
                    skipped?.Invoke($"The content folder holds more than {MaxEntries} files (links to folders inside links?): the rest is left out");
                    return found;
                }
                string path = Path.Join(listed, name);
                if (!isLink)
                {
                    if (isFolder) folders.Push((path, new Walked(Path.Join(chain.Real, name), chain)));
                    else found.Add(new Entry(Relative(listedRoot, path), path));
                    continue;
                }
                string? target = RealPath.Of(path);
                if (target == null)
                    skipped?.Invoke($"The content link {Relative(listedRoot, path)} goes round in a loop: left out");
                else if (!RealPath.IsInside(realRoot, target))
                    skipped?.Invoke($"The content link {Relative(listedRoot, path)} leads outside the content folder: left out");
                else if (Directory.Exists(target))
                {
                    // A link to a folder it lies in would be walked for ever.
                    if (chain.Holds(target)) skipped?.Invoke($"The content link {Relative(listedRoot, path)} leads back to a folder above it: left out");
                    else folders.Push((path, new Walked(target, chain)));
                }
                else if (File.Exists(target)) found.Add(new Entry(Relative(listedRoot, path), path));
                else skipped?.Invoke($"The content link {Relative(listedRoot, path)} leads nowhere: left out");
            }
        }
        return found;
    }

    /// <summary>The real folders walked down to here.</summary>
    sealed record Walked(string Real, Walked? Parent)
    {
        public bool Holds(string real)
        {
            for (var w = this; w != null; w = w.Parent)
                if (w.Real == real) return true;
            return false;
        }
    }

    /// <summary>One folder's entries, read whole here so that a failure part-way is caught.</summary>
    static List<(string, bool, bool)> List(string folder)
    {
        var options = new EnumerationOptions { RecurseSubdirectories = false, IgnoreInaccessible = false, AttributesToSkip = 0, ReturnSpecialDirectories = false };
        return new FileSystemEnumerable<(string, bool, bool)>(folder,
            (ref FileSystemEntry e) => (e.FileName.ToString(), e.IsDirectory, (e.Attributes & FileAttributes.ReparsePoint) != 0),
            options).ToList();
    }

    static string Relative(string root, string path) => Path.GetRelativePath(root, path).Replace('\\', '/');
}
