using System.Collections.Concurrent;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Textures of pictures at the pixel sizes they are drawn (an SVG is rasterized per size, a PNG is loaded once).
/// Least recently used textures go once the cache holds too many bytes, but never one drawn in the current frame,
/// so resizing the window or a scale tween does not pile up textures.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    public const int MaxSide = 4096;

    sealed class Entry
    {
        public Texture2D Texture;
        public long Bytes;
        public long LastUsed;
    }

    readonly Dictionary<(string File, int W, int H), Entry> entries = new();
    readonly HashSet<string> broken = new(StringComparer.Ordinal);
    readonly List<(string, int, int)> evict = new();
    readonly ConcurrentDictionary<(string File, int W, int H), PixelBuffer> prepared = new();
    readonly long maxBytes;
    readonly PictureDiskCache? disk;
    long bytes, frame;

    /// <param name="disk">rasterized pictures from earlier runs (none: every picture is drawn anew)</param>
    public TextureCache(long maxBytes = 96L * 1024 * 1024, PictureDiskCache? disk = null)
    {
        this.maxBytes = maxBytes;
        this.disk = disk;
    }

    public int Count => entries.Count;

    /// <summary>
    /// True when a picture drawn last frame may now come from another texture (its exact size got ready, or it was
    /// dropped): the next frame is drawn whole, even when its draw list did not change.
    /// </summary>
    public bool Replaced { get; private set; }

    /// <summary>Reads <see cref="Replaced"/> and clears it (the frame that draws it all takes it).</summary>
    public bool TakeReplaced()
    {
        bool was = Replaced;
        Replaced = false;
        return was;
    }
    public long Bytes => bytes;

    /// <summary>Marks the start of a frame (textures used from now on are kept through this frame).</summary>
    public void BeginFrame() => frame++;

    /// <summary>The texture of a picture for a drawn size in pixels; false when the picture is missing or broken.</summary>
    public bool TryGet(string resourcePath, float pixelWidth, float pixelHeight, out Texture2D texture)
    {
        texture = default;
        var picture = Resources.Load<Picture>(resourcePath);
        if (picture == null || broken.Contains(picture.FilePath))
        {
            Resources.ReportMissing(resourcePath);
            return false;
        }
        int w = 0, h = 0;
        if (picture.IsSvg)
        {
            w = Quantize(pixelWidth);
            h = Quantize(pixelHeight);
        }
        var key = (picture.FilePath, w, h);
        if (entries.TryGetValue(key, out var hit))
        {
            hit.LastUsed = frame;
            texture = hit.Texture;
            return true;
        }
        if (!Upload(picture, w, h, prepared.TryRemove(key, out var ready) ? ready : null, out texture))
        {
            broken.Add(picture.FilePath);
            Resources.ReportMissing(resourcePath);
            return false;
        }
        long size = (long)texture.Width * texture.Height * 4 * (texture.Mipmaps > 1 ? 4 : 3) / 3;
        entries[key] = new Entry { Texture = texture, Bytes = size, LastUsed = frame };
        bytes += size;
        Trim();
        return true;
    }

    /// <summary>
    /// Rasterizes the SVG pictures of the coming frame on worker threads, in parallel; that frame then only uploads
    /// them, and the renderer drops what it did not use.
    /// Resolves the resources on the calling thread. A picture that fails here is drawn (and reported) as usual.
    /// </summary>
    public Task Prepare(IEnumerable<(string Picture, float PixelWidth, float PixelHeight)> wanted)
    {
        var keys = new HashSet<(string File, int W, int H)>();
        foreach (var (path, pw, ph) in wanted)
        {
            var picture = Resources.Load<Picture>(path);
            if (picture is { IsSvg: true }) keys.Add((picture.FilePath, Quantize(pw), Quantize(ph)));
        }
        keys.RemoveWhere(k => entries.ContainsKey(k) || prepared.ContainsKey(k));
        if (keys.Count == 0) return Task.CompletedTask;
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount - 1) };
        return Task.Run(() => Parallel.ForEach(keys, options, k =>
        {
            var pixels = Rasterize(k.File, k.W, k.H, report: false);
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

    /// <summary>Rounds a drawn size so that tiny changes reuse a texture: exact up to 64 px, then within about 1.5 %.</summary>
    public static int Quantize(float pixels)
    {
        int px = Math.Clamp((int)MathF.Ceiling(pixels - 0.01f), 1, MaxSide);
        if (px <= 64) return px;
        int step = Math.Max(4, px / 32);
        return Math.Min(MaxSide, (px + step / 2) / step * step);
    }

    /// <summary>From the disk cache when it has the picture, else drawn (and stored there for the next run).</summary>
    PixelBuffer? Rasterize(string file, int w, int h, bool report)
    {
        if (disk?.TryRead(file, w, h) is { } kept) return kept;
        var pixels = SvgRasterizer.Rasterize(file, w, h, report);
        if (pixels != null) disk?.Write(file, w, h, pixels);
        return pixels;
    }

    bool Upload(Picture picture, int w, int h, PixelBuffer? ready, out Texture2D texture)
    {
        texture = default;
        if (picture.IsSvg)
        {
            using (var pixels = ready ?? Rasterize(picture.FilePath, w, h, report: true))
            {
                if (pixels == null) return false;
                var image = new Raylib_cs.Image { Data = pixels.Pointer, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                texture = RL.LoadTextureFromImage(image);
            }
            if (texture.Id == 0) return false;
            RL.SetTextureFilter(texture, TextureFilter.Bilinear);
            RL.SetTextureWrap(texture, TextureWrap.Clamp);
            return true;
        }
        var png = RL.LoadImage(picture.FilePath);
        if (png.Data == null) return false;
        texture = RL.LoadTextureFromImage(png);
        RL.UnloadImage(png);
        if (texture.Id == 0) return false;
        // Drawn at many sizes: mipmaps keep it smooth when small.
        RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return true;
    }

    void Trim()
    {
        if (bytes <= maxBytes) return;
        evict.Clear();
        foreach (var (key, e) in entries.OrderBy(kv => kv.Value.LastUsed))
        {
            if (bytes <= maxBytes || e.LastUsed == frame) break;
            RL.UnloadTexture(e.Texture);
            bytes -= e.Bytes;
            evict.Add(key);
        }
        foreach (var key in evict) entries.Remove(key);
    }

    public void Dispose()
    {
        DropPrepared();
        foreach (var e in entries.Values) RL.UnloadTexture(e.Texture);
        entries.Clear();
        bytes = 0;
    }
}
