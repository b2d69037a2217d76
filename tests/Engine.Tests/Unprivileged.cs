using System.Runtime.InteropServices;

namespace Engine.Tests;

/// <summary>
/// Runs code on a thread that the file system treats as an ordinary user, so that a folder of mode 000 cannot be
/// read even when the tests run as root (the file-system user is the thread's own on Linux).
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
static class Unprivileged
{
    const int Nobody = 65534;

    public static void Run(Action action)
    {
        Exception? thrown = null;
        var thread = new Thread(() =>
        {
            int old = setfsuid(Nobody);
            try { action(); }
            catch (Exception e) { thrown = e; }
            finally { setfsuid(old); }
        });
        thread.Start();
        thread.Join();
        if (thrown != null) throw new Exception("thrown as an ordinary user", thrown);
    }

    /// <summary>Lets an ordinary user into a folder made by the tests (a temporary folder is its owner's alone).</summary>
    public static void Open(string folder) =>
        File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute |
            UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);

    [DllImport("libc")]
    static extern int setfsuid(int uid);
}
