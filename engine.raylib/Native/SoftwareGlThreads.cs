using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Mesa's software GL (llvmpipe) draws with one worker thread per core by default. The game draws only the small box
/// that changed, and waking and joining a dozen workers for it costs more than they draw: with two, the routes cost a
/// quarter less CPU at the same frame rate. None at all saves a little more in the default window, but then a frame
/// that redraws a window of the canvas's own size twice over (a death's flash) drops to 35-40 frames a second; two
/// keep it at 60. Set before the GL starts, and only when the player has not chosen a number; GPU drivers never
/// read it.
/// </summary>
public static partial class SoftwareGlThreads
{
    public const string Variable = "LP_NUM_THREADS";
    public const string Workers = "2";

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
        try { SetEnv(Variable, Workers, 0); }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
    }
}
