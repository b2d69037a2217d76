using System.Collections.Concurrent;

namespace Engine.Raylib;

/// <summary>
/// Where the texture cache's pixels come from: the disk cache, else the SVG renderer (and then the disk cache for the
/// next run); ahead of a frame on worker threads in parallel (prepared), or behind it one size at a time (made later
/// and waiting to be asked for). The cache uploads them; these never touch the GL.
/// </summary>
internal sealed class PicturePixels(PictureDiskCache? disk) : IDisposable
{
    readonly ConcurrentDictionary<(string File, int W, int H), PixelBuffer> prepared = new();
    readonly ConcurrentDictionary<(string File, int W, int H), (PixelBuffer Pixels, bool Transient, long Frame)> later = new();
    readonly HashSet<(string File, int W, int H)> inFlightKeys = new(); // the main thread's
    int inFlight;
    long frame;
    bool replaced, savedFrame;

    public PictureDiskCache? Disk => disk;

    /// <summary>Whether the pictures asked for now are a saved frame's (canvas-sized: not kept on disk).</summary>
    public bool SavedFrame { get => Volatile.Read(ref savedFrame); set => Volatile.Write(ref savedFrame, value); }

    /// <summary>Set when pixels made later got ready: a picture drawn last frame may now come from another texture.</summary>
    public bool Replaced { get => Volatile.Read(ref replaced); set => Volatile.Write(ref replaced, value); }

    /// <summary>True while a size is being made later: the loop keeps its pace.</summary>
    public bool Busy => Volatile.Read(ref inFlight) > 0;

    /// <summary>Pictures made later and not asked for yet: how many, and their bytes.</summary>
    public (int Count, long Bytes) Waiting => (later.Count, later.Values.Sum(r => (long)r.Pixels.Length));

    /// <summary>The frame begun (what pixels made later are stamped with); lets go of those that waited too long.</summary>
    public void BeginFrame(long now, Func<long, bool> stale)
    {
        Interlocked.Exchange(ref frame, now);
        if (later.IsEmpty) return;
        // A movie's passing size that came too late, or the exact size of a picture that moved on, would otherwise
        // hold its pixels for good.
        foreach (var (key, waiting) in later)
            if (stale(waiting.Frame) && later.TryRemove(key, out var gone))
            {
                gone.Pixels.Dispose();
                inFlightKeys.Remove(key); // asked for again, it is made again
            }
    }

    /// <summary>The pixels made later for key, if they are ready; the caller owns them.</summary>
    public bool TakeLater((string File, int W, int H) key, out PixelBuffer pixels, out bool transient)
    {
        if (!later.TryRemove(key, out var ready))
        {
            (pixels, transient) = (null!, false);
            return false;
        }
        inFlightKeys.Remove(key);
        (pixels, transient) = (ready.Pixels, ready.Transient);
        return true;
    }

    /// <summary>The pixels prepared for key ahead of the frame, if any; the caller owns them.</summary>
    public bool TakePrepared((string File, int W, int H) key, out PixelBuffer pixels) => prepared.TryRemove(key, out pixels!);

    /// <summary>
    /// Makes one size on a worker thread (once, while it is not waiting already); the next frame that asks for it
    /// takes it. Exact sizes at rest go to the disk cache, passing sizes only when small (see <see cref="Step"/>).
    /// </summary>
    public void Later((string File, int W, int H) key, bool keep)
    {
        if (later.ContainsKey(key) || !inFlightKeys.Add(key)) return;
        Interlocked.Increment(ref inFlight);
        Task.Run(() =>
        {
            try
            {
                var pixels = keep ? Make(key.File, key.W, key.H, report: false) : Step(key.File, key.W, key.H, report: false);
                if (pixels != null && !later.TryAdd(key, (pixels, !keep, Interlocked.Read(ref frame)))) pixels.Dispose();
            }
            finally
            {
                Replaced = true; // the frame after this one draws it whole with the new texture
                Interlocked.Decrement(ref inFlight);
            }
        });
    }

    /// <summary>Makes these sizes on worker threads, in parallel; the frame that asks for them only uploads them.</summary>
    public Task Prepare(HashSet<(string File, int W, int H)> keys)
    {
        keys.RemoveWhere(prepared.ContainsKey);
        if (keys.Count == 0) return Task.CompletedTask;
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        return Task.Run(() => Parallel.ForEach(keys, options, k =>
        {
            var pixels = Make(k.File, k.W, k.H, report: false);
            if (pixels != null && !prepared.TryAdd(k, pixels)) pixels.Dispose();
        }));
    }

    /// <summary>Forgets prepared pixels the frame did not ask for (say, the window came up at another size).</summary>
    public void DropPrepared()
    {
        if (prepared.IsEmpty) return;
        foreach (var key in prepared.Keys)
            if (prepared.TryRemove(key, out var pixels)) pixels.Dispose();
    }

    /// <summary>From the disk cache when it has the picture, else drawn (and stored there for the next run).</summary>
    public PixelBuffer? Make(string file, int w, int h, bool report)
    {
        if (disk?.TryRead(file, w, h) is { } kept) return kept;
        var pixels = SvgRasterizer.Rasterize(file, w, h, report);
        // A saved frame's canvas-sized pictures would push the window's out of the folder.
        if (pixels != null && !SavedFrame) disk?.Write(file, w, h, pixels);
        return pixels;
    }

    /// <summary>A step size of a moving picture: kept on disk only when small (see <see cref="PictureSizes.KeptStepPixels"/>).</summary>
    public PixelBuffer? Step(string file, int w, int h, bool report) =>
        (long)w * h <= PictureSizes.KeptStepPixels ? Make(file, w, h, report) : SvgRasterizer.Rasterize(file, w, h, report);

    public void Dispose()
    {
        DropPrepared();
        foreach (var key in later.Keys)
            if (later.TryRemove(key, out var waiting)) waiting.Pixels.Dispose();
    }
}
