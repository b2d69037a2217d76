using System.Diagnostics;
using System.Globalization;

namespace Engine.Raylib;

/// <summary>
/// Debug figures of the window, logged once a second of game time: frames run and drawn, the most pixels one frame
/// drew (in screens), process CPU time and resident memory, the managed heap (live and committed), the C heap (in
/// use and kept free), the textures held (and the most a saved frame held at once, and how far it raised resident memory), the pictures drawn from SVG so
/// far, the frame's time before drawing (mean / most) and the longest frame, drawing included (a view change that
/// loads its pictures shows there).
/// </summary>
public sealed class FrameStats
{
    readonly Process self = Process.GetCurrentProcess();
    float nextAt = 1;
    long frames, drawn;
    float maxScreens;
    TimeSpan lastCpu;
    double workSum, workMax, frameMax;

    /// <summary>
    /// The first frame drawn after input: logs its monotonic clock in nanoseconds, so that a benchmark that sent the
    /// input on the same clock reads tap-to-answer latency.
    /// </summary>
    public void Answered() =>
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"answer ns={Stopwatch.GetTimestamp() * (1_000_000_000.0 / Stopwatch.Frequency):0}"));

    /// <param name="beforeDrawing">the frame's time from its start until drawing: input, the engine frame, the draw list</param>
    /// <param name="whole">the frame's time from its start until it was shown (or found unchanged)</param>
    public void Frame(bool wasDrawn, Renderer renderer, TextureCache textures, TimeSpan beforeDrawing, TimeSpan whole)
    {
        frames++;
        frameMax = Math.Max(frameMax, whole.TotalMilliseconds);
        workSum += beforeDrawing.TotalMilliseconds;
        workMax = Math.Max(workMax, beforeDrawing.TotalMilliseconds);
        if (wasDrawn)
        {
            drawn++;
            maxScreens = Math.Max(maxScreens, renderer.ScreensDrawn);
        }
        if (Time.UnscaledNow < nextAt) return;
        nextAt = MathF.Floor(Time.UnscaledNow) + 1;
        self.Refresh();
        var cpu = self.TotalProcessorTime;
        var (nativeUsed, nativeFree) = NativeHeap.Now();
        var gc = GC.GetGCMemoryInfo();
        var waiting = textures.Waiting;
        Log.Info(string.Create(CultureInfo.InvariantCulture,
            $"stats t={Time.UnscaledNow:0.00} frames={frames} drawn={drawn} screens={maxScreens:0.00} cpu_ms={(cpu - lastCpu).TotalMilliseconds:0} rss_mb={self.WorkingSet64 / 1048576.0:0.0} heap_mb={GC.GetTotalMemory(false) / 1048576.0:0.0} gc_committed_mb={gc.TotalCommittedBytes / 1048576.0:0.0} native_mb={nativeUsed / 1048576.0:0.0} native_free_mb={nativeFree / 1048576.0:0.0} textures={textures.Count} textures_mb={textures.Bytes / 1048576.0:0.0} saved_textures_mb={textures.TakeSavedPeak() / 1048576.0:0.0} saved_frame_mb={SavedFrameMemory.TakePeak() / 1048576.0:0.0} waiting={waiting.Count} waiting_mb={waiting.Bytes / 1048576.0:0.0} svg_rasterized={SvgRasterizer.Rasterized} before_draw_ms={workSum / Math.Max(1, frames):0.00}/{workMax:0.00} frame_max_ms={frameMax:0.0}"));
        workSum = workMax = frameMax = 0;
        lastCpu = cpu;
        frames = drawn = 0;
        maxScreens = 0;
    }
}
