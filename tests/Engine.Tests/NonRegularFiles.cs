using System.Runtime.InteropServices;

namespace Engine.Tests;

/// <summary>Named pipes and links to devices put where the game expects its own files.</summary>
static class NonRegularFiles
{
    public const string Fifo = "fifo", Zero = "/dev/zero", Random = "/dev/urandom";

    public static void Make(string path, string kind)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (kind == Fifo)
        {
            if (mkfifo(path, 0x1B6) != 0) throw new IOException($"mkfifo {path}: {Marshal.GetLastPInvokeError()}");
        }
        else File.CreateSymbolicLink(path, kind);
    }

    /// <summary>
    /// Runs what opens the file on a thread of its own and waits a while: true when it finished. A reader or writer
    /// left waiting on a pipe is let go by opening the other end.
    /// </summary>
    public static bool Finishes(Action action, string path, out Exception? thrown)
    {
        Exception? caught = null;
        var run = Task.Factory.StartNew(() =>
        {
            try { action(); }
            catch (Exception e) { caught = e; }
        }, TaskCreationOptions.LongRunning);
        bool finished = run.Wait(TimeSpan.FromSeconds(20));
        if (!finished)
        {
            foreach (int flags in new[] { OWriteNonBlock, OReadNonBlock })
            {
                int fd = open(path, flags);
                if (fd >= 0) close(fd);
            }
            run.Wait(TimeSpan.FromSeconds(20));
        }
        thrown = caught;
        return finished;
    }

    const int OReadNonBlock = 0x800, OWriteNonBlock = 0x801;

    [DllImport("libc", SetLastError = true)]
    static extern int mkfifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int mode);

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc")]
    static extern int close(int fd);
}
