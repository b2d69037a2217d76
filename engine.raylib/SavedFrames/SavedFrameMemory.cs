namespace Engine.Raylib;

/// <summary>
/// How far the process's resident memory rises over a saved frame (a debug figure): read where the frame holds
/// the most, after each canvas-sized picture is made, once it is drawn and after each band of pixels read back.
/// Reads Linux's /proc; elsewhere it stays 0.
/// </summary>
public static class SavedFrameMemory
{
    static readonly long PageBytes = Environment.SystemPageSize;
    static bool unavailable = !OperatingSystem.IsLinux();
    static long start = -1, peak;

    /// <summary>Marks the start of a saved frame.</summary>
    public static void Begin() => start = Resident();

    /// <summary>Reads the rise now, during a saved frame (nothing outside one).</summary>
    public static void Sample()
    {
        if (start >= 0) peak = Math.Max(peak, Resident() - start);
    }

    /// <summary>Marks the end of a saved frame.</summary>
    public static void End()
    {
        Sample();
        start = -1;
    }

    /// <summary>The largest rise since the last call.</summary>
    public static long TakePeak()
    {
        long most = peak;
        peak = 0;
        return most;
    }

    static long Resident()
    {
        if (unavailable) return 0;
        try
        {
            // "size resident shared ...", in pages.
            var fields = File.ReadAllText("/proc/self/statm").Split(' ');
            return long.Parse(fields[1], System.Globalization.CultureInfo.InvariantCulture) * PageBytes;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or IndexOutOfRangeException)
        {
            unavailable = true;
            return 0;
        }
    }
}
