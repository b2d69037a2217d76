using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// The Windows build opens no console of its own; started from a terminal, it writes its messages (--help, usage
/// errors, a replay's outcome) into that terminal's console instead.
/// </summary>
public static partial class ParentConsole
{
    const int AttachParentProcess = -1;

    [LibraryImport("kernel32.dll", EntryPoint = "AttachConsole")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    /// <summary>On Windows, uses the console of the program that started this one, if it has one.</summary>
    public static void Attach()
    {
        if (!OperatingSystem.IsWindows()) return;
        try { AttachConsole(AttachParentProcess); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
