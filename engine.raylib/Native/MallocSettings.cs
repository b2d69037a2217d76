using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// glibc keeps what it frees: every thread that allocates at the same time gets its own heap ("arena"), and a big
/// block freed from the heap stays resident until what lies above it is freed too. Start-up work spread over many
/// threads (pictures, glyphs, the scene, the GL driver's threads) and the big pixel buffers of pictures and textures
/// then leave tens of megabytes resident for good. Two arenas, and big blocks always mapped on their own (so that
/// freeing one gives it back), keep that down at no measurable cost in speed.
/// </summary>
public static partial class MallocSettings
{
    const int MMmapThreshold = -3; // M_MMAP_THRESHOLD in malloc.h
    const int MArenaMax = -8;      // M_ARENA_MAX

    // A fixed threshold also stops glibc from raising it after each big free, which would move later pixel buffers
    // back into the heap.
    const int MapBlocksFrom = 256 * 1024;

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);

    /// <summary>Applies both on Linux with glibc (unless the environment sets them); elsewhere does nothing.</summary>
    public static void Apply(int arenas = 2)
    {
        if (!OperatingSystem.IsLinux()) return;
        try
        {
            if (Environment.GetEnvironmentVariable("MALLOC_ARENA_MAX") == null) MallOpt(MArenaMax, arenas);
            if (Environment.GetEnvironmentVariable("MALLOC_MMAP_THRESHOLD_") == null) MallOpt(MMmapThreshold, MapBlocksFrom);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
