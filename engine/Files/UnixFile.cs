using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Engine;

/// <summary>
/// Opening a file on Linux without waiting: a named pipe opened for reading blocks until a writer comes, so the
/// file is opened non-blocking and its kind asked of the open handle (not of the path, which may change between).
/// </summary>
static class UnixFile
{
    // The same on every Linux architecture (unlike O_NOFOLLOW or O_DIRECTORY).
    const int O_RDONLY = 0, O_WRONLY = 1, O_CREAT = 0x40, O_NOCTTY = 0x100, O_APPEND = 0x400, O_NONBLOCK = 0x800, O_CLOEXEC = 0x80000;
    const int FileMode0644 = 0x1A4;
    const int AT_EMPTY_PATH = 0x1000;
    const uint STATX_TYPE = 1;
    const int ModeOffset = 28; // stx_mode in struct statx, the same layout everywhere
    const int ENOENT = 2, EACCES = 13, ENOTDIR = 20, EISDIR = 21, ELOOP = 40, EPERM = 1;

    public const int S_IFMT = 0xF000, S_IFREG = 0x8000, S_IFDIR = 0x4000, S_IFCHR = 0x2000, S_IFBLK = 0x6000,
        S_IFIFO = 0x1000, S_IFSOCK = 0xC000;

    /// <summary>The file opened for reading; throws as File.OpenHandle would, or RefusedFileException.</summary>
    public static SafeFileHandle OpenRegular(string path) => Checked(path, open(path, O_RDONLY | O_NOCTTY | O_NONBLOCK | O_CLOEXEC, 0));

    /// <summary>The file opened for appending, made when missing; a pipe or a device at its path is refused as above.</summary>
    public static SafeFileHandle OpenAppend(string path) =>
        Checked(path, open(path, O_WRONLY | O_CREAT | O_APPEND | O_NOCTTY | O_NONBLOCK | O_CLOEXEC, FileMode0644));

    static SafeFileHandle Checked(string path, int fd)
    {
        if (fd < 0) throw Failure(path, Marshal.GetLastPInvokeError());
        var handle = new SafeFileHandle(fd, ownsHandle: true);
        int kind = Kind(fd);
        // A kernel without statx (before 4.11) leaves the kind unknown: the bounded read still holds.
        if (kind != 0 && kind != S_IFREG)
        {
            handle.Dispose();
            throw new RefusedFileException(path, Describe(kind));
        }
        return handle;
    }

    /// <summary>S_IFREG and the like; 0 when it cannot be told.</summary>
    static int Kind(int fd)
    {
        var buffer = new byte[256];
        try
        {
            if (statx(fd, "", AT_EMPTY_PATH, STATX_TYPE, buffer) != 0) return 0;
        }
        catch (EntryPointNotFoundException)
        {
            return 0; // a C library older than glibc 2.28
        }
        return BitConverter.ToUInt16(buffer, ModeOffset) & S_IFMT;
    }

    public static string Describe(int kind) => kind switch
    {
        S_IFIFO => "is a named pipe, not a file",
        S_IFCHR or S_IFBLK => "is a device, not a file",
        S_IFSOCK => "is a socket, not a file",
        S_IFDIR => "is a folder, not a file",
        _ => "is not a regular file",
    };

    static Exception Failure(string path, int errno) => errno switch
    {
        ENOENT or ENOTDIR => new FileNotFoundException($"Could not find file '{path}'.", path),
        EACCES or EPERM => new UnauthorizedAccessException($"Access to the path '{path}' is denied."),
        EISDIR => new RefusedFileException(path, Describe(S_IFDIR)),
        ELOOP => new RefusedFileException(path, "is a loop of links"),
        _ => new IOException($"{path}: {Marshal.GetPInvokeErrorMessage(errno)}"),
    };

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, byte[] buffer);
}
