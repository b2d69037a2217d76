using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Mesa's software GL (llvmpipe) draws with one worker thread per core by default. The game draws only the small box
/// that changed, so waking and joining those threads costs more than they draw: with none (the GL draws on the
/// game's own thread) a frame costs a third to a half of the CPU at the same frame rate. Set before the GL starts,
/// and only when the player has not chosen a number; GPU drivers never read it.
/// </summary>
public static partial class SoftwareGlThreads
{
    public const string Variable = "LP_NUM_THREADS";
    public const string GameThreadOnly = "0";

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);

    /// <summary>
    /// Sets the variable in the process's own environment, where the GL driver reads it (.NET keeps a copy of its own
    /// that native code never sees). Call it first thing, before other threads start and before the window opens.
    /// </summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        if (Environment.GetEnvironmentVariable(Variable) != null) return;
        try { SetEnv(Variable, GameThreadOnly, 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
