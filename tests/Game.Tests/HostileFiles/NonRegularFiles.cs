using System.Runtime.InteropServices;

namespace Game.Tests.HostileFiles;

/// <summary>What can stand at a path where the game expects a file of its own.</summary>
public static class NonRegularFiles
{
    public static readonly string[] Kinds = ["fifo", "/dev/zero", "/dev/urandom", "/dev/null", "outside", "loop", "dangling", "folder", "root"];

    /// <summary>Puts a kind of thing at path; outside is a file beyond the content folder that a link may lead to.</summary>
    public static void Make(string path, string kind, string outside)
    {
        switch (kind)
        {
            case "fifo":
                if (mkfifo(path, 0x1B6) != 0) throw new IOException($"mkfifo {path}: error {Marshal.GetLastPInvokeError()}");
                break;
            case "outside": File.CreateSymbolicLink(path, outside); break;
            case "loop": File.CreateSymbolicLink(path, Path.GetFileName(path)); break;
            case "dangling": File.CreateSymbolicLink(path, Path.GetFileName(path) + ".gone"); break;
            case "folder": Directory.CreateDirectory(path); break;
            case "root": File.CreateSymbolicLink(path, "/"); break;
            default: File.CreateSymbolicLink(path, kind); break;
        }
    }

    /// <summary>Removes what Make put there (a link is removed, never what it leads to).</summary>
    public static void Remove(string path)
    {
        var info = new FileInfo(path);
        if (info.LinkTarget != null || (info.Exists && !info.Attributes.HasFlag(FileAttributes.Directory))) File.Delete(path);
        else if (Directory.Exists(path)) Directory.Delete(path);
    }

    /// <summary>Lets go of a reader or writer waiting on a named pipe by opening its other end.</summary>
    public static void Release(string path)
    {
        foreach (int flags in new[] { 0x801, 0x800 }) // write or read, without waiting
        {
            int fd = open(path, flags);
            if (fd >= 0) close(fd);
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc")]
    static extern int close(int fd);
}
