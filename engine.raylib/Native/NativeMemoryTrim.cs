using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Gives memory that the C heap holds free back to the system. glibc keeps freed blocks for reuse, so after a
/// movie's pictures or a saved frame's canvas are gone the process would stay at its peak for good.
/// </summary>
public static partial class NativeMemoryTrim
{
    static bool unavailable = !OperatingSystem.IsLinux();

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);

    /// <summary>Trims now (a few milliseconds at most); does nothing where there is no glibc.</summary>
    public static void Now()
    {
        if (unavailable) return;
        try { MallocTrim(0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { unavailable = true; }
    }
}
