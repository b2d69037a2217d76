using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>What the C heap holds, as glibc counts it (a debug figure): bytes in use, and bytes kept but free.</summary>
public static partial class NativeHeap
{
    [StructLayout(LayoutKind.Sequential)]
    struct MallInfo2
    {
        public nuint Arena, OrdBlks, SmBlks, HBlks, HBlkHd, UsmBlks, FsmBlks, UordBlks, FordBlks, KeepCost;
    }

    [LibraryImport("libc", EntryPoint = "mallinfo2")]
    private static partial MallInfo2 MallInfo();

    static bool unavailable = !OperatingSystem.IsLinux();

    /// <summary>Bytes handed out (heap blocks and blocks mapped on their own) and bytes free in the heaps; zeros without glibc.</summary>
    public static (long InUse, long Free) Now()
    {
        if (unavailable) return (0, 0);
        try
        {
            var m = MallInfo();
            return ((long)(m.UordBlks + m.HBlkHd), (long)m.FordBlks);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            return (0, 0);
        }
    }
}
