using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// glibc gives every thread that allocates at the same time its own heap ("arena"), and freed memory stays in it.
/// Start-up work spread over many threads (pictures, glyphs, the scene, the GL driver's threads) then leaves tens of
/// megabytes resident for good; two arenas keep that down at no measurable cost in speed.
/// </summary>
public static partial class MallocArenas
{
    const int MArenaMax = -8; // M_ARENA_MAX in malloc.h

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    /// <summary>Limits the arenas on Linux with glibc; elsewhere (or with another C library) does nothing.</summary>
    public static void Limit(int arenas = 2)
    {
        if (!OperatingSystem.IsLinux() || Environment.GetEnvironmentVariable("MALLOC_ARENA_MAX") != null) return;
        try { MallOpt(MArenaMax, arenas); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
