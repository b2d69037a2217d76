using System.Collections.Concurrent;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Textures of pictures at the pixel sizes they are drawn (an SVG is rasterized per size, a PNG is loaded once).
/// Least recently used textures go once the cache holds too many bytes, but never one drawn in the current frame,
/// so resizing the window or a scale tween does not pile up textures. The budget is a few screens of the window's
/// pixels: pictures of views left behind come back from the disk cache in a millisecond or two, while a texture held
/// keeps more than its pixels resident in the GL driver.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    public const int MaxSide = 4096;

    /// <summary>
    /// The most bytes a saved frame's own textures take at once (a full-screen layer at canvas size is 8 MB). Before
    /// one more would pass it, those drawn already are unloaded, then if need be those of the last commands (a
    /// picture the frame asks for again is then rasterized again).
    /// </summary>
    public const long SavedFrameBytes = 16L * 1024 * 1024;

    /// <summary>How many screens of the window's pixels the cache holds at most.</summary>
    public const int BudgetScreens = 6;

    sealed class Entry
    {
        public Texture2D Texture;
        public long Bytes;
        public long LastUsed;
        public PictureTraits Traits;
        public bool Transient;
        public bool SavedOnly; // made for a saved frame at its size, not for the window
        public int Command; // the draw command that asked for it last
    }

    sealed class Seen
    {
        public int W, H;
        public long Frame, Since;
    }

    const int RestFrames = 6; // frames at one size before a moving picture counts as resting
    const int FirstStep = 32; // the smallest step size's longer side

    // Drawn frames a picture rasterized in the background waits to be asked for: a movie's passing size that came
    // too late, or the exact size of a picture that moved on, would otherwise hold its pixels for good.
    const int WaitFrames = 120;

    readonly Dictionary<(string File, int W, int H), Entry> entries = new();
    readonly HashSet<string> broken = new(StringComparer.Ordinal);
    readonly List<(string, int, int)> evict = new();
    readonly ConcurrentDictionary<(string File, int W, int H), PixelBuffer> prepared = new();
    readonly ConcurrentDictionary<(string File, int W, int H), (PixelBuffer Pixels, bool Transient, long Frame)> rested = new();
    readonly HashSet<(string File, int W, int H)> inFlightKeys = new();
    readonly Dictionary<string, Seen> seen = new(StringComparer.Ordinal);
    readonly Dictionary<uint, TextureFilter> filters = new();
    int inFlight;
    readonly PictureDiskCache? disk;
    long bytes, frame;
    long savedBytes, savedPeak;

    /// <param name="disk">rasterized pictures from earlier runs (none: every picture is drawn anew)</param>
    public TextureCache(PictureDiskCache? disk = null) => this.disk = disk;

    /// <summary>The window's pixels (set by the renderer): the budget follows the window's size.</summary>
    public long ScreenPixels { get; set; } = 540 * 960;

    /// <summary>The bytes of textures held before the least recently used go.</summary>
    public long MaxBytes => BudgetScreens * ScreenPixels * 4;

    public int Count => entries.Count;

    /// <summary>
    /// True when a picture drawn last frame may now come from another texture (its exact size got ready, or it was
    /// dropped): the next frame is drawn whole, even when its draw list did not change.
    /// </summary>
    public bool Replaced { get => Volatile.Read(ref replaced); private set => Volatile.Write(ref replaced, value); }

    bool replaced;

    /// <summary>Reads <see cref="Replaced"/> and clears it (the frame that draws it all takes it).</summary>
    public bool TakeReplaced()
    {
        bool was = Replaced;
        Replaced = false;
        return was;
    }
    public long Bytes => bytes;

    /// <summary>Pictures rasterized in the background and not uploaded yet: how many, and their bytes.</summary>
    public (int Count, long Bytes) Waiting => (rested.Count, rested.Values.Sum(r => (long)r.Pixels.Length));

    /// <summary>The most bytes of saved-frame textures alive at once since the last call (a debug figure).</summary>
    public long TakeSavedPeak()
    {
        long peak = savedPeak;
        savedPeak = savedBytes;
        return peak;
    }

    /// <summary>Marks the start of a frame (textures used from now on are kept through this frame).</summary>
    public void BeginFrame(bool exact = false)
    {
        frame++;
        exactFrame = exact;
        if (!rested.IsEmpty) DropStale();
    }

    void DropStale()
    {
        foreach (var (key, later) in rested)
            if (frame - later.Frame > WaitFrames && rested.TryRemove(key, out var gone))
            {
                gone.Pixels.Dispose();
                inFlightKeys.Remove(key); // asked for again, it is rasterized again
            }
    }

    bool exactFrame; // a saved frame: every picture at its exact size, whatever moves

    /// <summary>The draw command whose pictures are asked for now (set by the renderer).</summary>
    public int Command { get; set; }

    /// <summary>
    /// True while the renderer draws the commands in order (those before <see cref="Command"/> are drawn), false
    /// while it looks at them ahead.
    /// </summary>
    public bool Drawing { get; set; }

    /// <summary>The longest side a picture is rasterized at: the render target's longer side (set by the renderer).</summary>
    public int SideLimit { get; set; } = MaxSide;

    /// <summary>True while a picture's exact size is being rasterized in the background: the loop keeps its pace.</summary>
    public bool Busy => Volatile.Read(ref inFlight) > 0;

    /// <summary>The texture of a picture for a drawn size in pixels; false when the picture is missing or broken.</summary>
    public bool TryGet(string resourcePath, float pixelWidth, float pixelHeight, out Texture2D texture) =>
        TryGet(resourcePath, pixelWidth, pixelHeight, out texture, out PictureTraits _);


    /// <summary>
    /// The texture of a picture for a drawn size, and what its pixels are like. A picture whose drawn size
    /// keeps changing (a scale tween, a movie) is drawn from a texture of a size near it, made at steps of about 40 %
    /// and never kept on disk; once its size rests the exact size is rasterized in the background and replaces it.
    /// </summary>
    public bool TryGet(string resourcePath, float pixelWidth, float pixelHeight, out Texture2D texture, out PictureTraits traits)
    {
        texture = default;
        traits = default;
        var picture = Resources.Load<Picture>(resourcePath);
        if (picture == null || broken.Contains(picture.FilePath))
        {
            Resources.ReportMissing(resourcePath);
            return false;
        }
        int w = 0, h = 0;
        if (picture.IsSvg) (w, h) = Size(pixelWidth, pixelHeight);
        var key = (picture.FilePath, w, h);
        bool resting = !picture.IsSvg || exactFrame || Rests(picture.FilePath, w, h);
        if (entries.TryGetValue(key, out var hit)) return Use(hit, out texture, out traits);
        if (rested.TryRemove(key, out var later))
        {
            inFlightKeys.Remove(key);
            return Add(picture, key, later.Pixels, later.Transient, out texture, out traits);
        }
        if (picture.IsSvg && !exactFrame && Nearest(picture.FilePath, w, h) is { } near)
        {
            double ratio = SideRatio(near.Texture.Width, near.Texture.Height, w, h);
            bool close = ratio >= 0.5 && ratio <= 2;
            if (resting && close && (SvgRasterizer.Rasterized > 0 || disk?.Has(picture.FilePath, w, h) != false || RestsLong(picture.FilePath)))
                RasterizeLater(key, keep: true);
            else if (!resting && (ratio < 0.7 || ratio > 1.4))
            {
                // While no picture code is loaded a size kept on disk nearer the wanted one is read in place of a new
                // step (one up to twice as large is drawn smaller, sharp); one drawn larger than it is needs a step.
                if (SvgRasterizer.Rasterized == 0)
                {
                    if (StandIn(picture, w, h, 0.7, 2, out texture, out traits) is { } nearer) return nearer;
                    if (ratio < 0.7) RasterizeLater(Step(picture.FilePath, w, h), keep: false);
                }
                else RasterizeLater(Step(picture.FilePath, w, h), keep: false);
            }
            if (close) return Use(near, out texture, out traits);
        }
        if (!resting)
        {
            // Moving and nothing near: a step size now, the exact one once it rests.
            var step = Step(picture.FilePath, w, h);
            if (entries.TryGetValue(step, out var made)) return Use(made, out texture, out traits);
            if (StandIn(picture, w, h, 0.5, 2, out texture, out traits) is { } drawn) return drawn;
            return Add(picture, step, RasterizeStep(step.File, step.W, step.H, report: true), transient: true, out texture, out traits);
        }
        if (prepared.TryRemove(key, out var ready)) return Add(picture, key, ready, transient: false, out texture, out traits);
        // Seen at this size for the first time while something moves: it may be the first frame of a scale tween.
        if (picture.IsSvg && !exactFrame && Motion.IsMoving && seen[picture.FilePath].Since == frame
            && StandIn(picture, w, h, 0.5, 2, out texture, out traits) is { } first)
            return first;
        return Add(picture, key, null, transient: false, out texture, out traits);
    }

    /// <summary>
    /// While no picture has been drawn from SVG in this run (a start that found its pictures on disk), a size kept on
    /// disk near the wanted one (its longer side within those times the wanted one's) stands in for a passing or
    /// first size, so that the picture code and its megabytes need not be loaded for it; the exact size follows once
    /// the picture rests, read from disk when it is kept. Null when the picture code is loaded or no kept size is near.
    /// </summary>
    bool? StandIn(Picture picture, int w, int h, double least, double most, out Texture2D texture, out PictureTraits traits)
    {
        texture = default;
        traits = default;
        if (SvgRasterizer.Rasterized > 0 || KeptNear(picture.FilePath, w, h, least, most) is not { } kept) return null;
        var key = (picture.FilePath, kept.W, kept.H);
        if (entries.TryGetValue(key, out var made)) return Use(made, out texture, out traits);
        if (disk!.TryRead(picture.FilePath, kept.W, kept.H) is not { } pixels) return null;
        return Add(picture, key, pixels, transient: (kept.W, kept.H) != (w, h), out texture, out traits);
    }

    /// <summary>
    /// A tween slowing down rests a few frames at sizes of its own; while no picture code is loaded only a longer rest
    /// at a size no run kept is worth loading it for (the size near it is drawn meanwhile).
    /// </summary>
    bool RestsLong(string file) => frame - seen[file].Since >= LongRestFrames;

    const int LongRestFrames = 30;

    /// <summary>How many times a texture's longer side is the wanted one's; sides under the first step count as that step.</summary>
    static double SideRatio(int tw, int th, int w, int h) =>
        (double)Math.Max(Math.Max(tw, th), FirstStep) / Math.Max(Math.Max(w, h), FirstStep);

    /// <summary>
    /// The size kept on disk nearest the wanted one (see <see cref="SideRatio"/>) within those times it, a larger one
    /// before a smaller (drawn smaller it stays sharp).
    /// </summary>
    (int W, int H)? KeptNear(string file, int w, int h, double least, double most)
    {
        if (disk == null) return null;
        (int W, int H)? best = null;
        double bestScore = double.MaxValue;
        foreach (var (kw, kh) in disk.Sizes(file))
        {
            double ratio = SideRatio(kw, kh, w, h);
            if (ratio < least || ratio > most) continue;
            double score = ratio >= 1 ? ratio - 1 : 2 * (1 / ratio - 1); // growing by r costs as much as shrinking by 2r
            if (score < bestScore) (best, bestScore) = ((kw, kh), score);
        }
        return best;
    }

    /// <summary>
    /// The texture of a picture at a drawn size when it is made already, and what its pixels are like; nothing is
    /// rasterized, and the picture counts as neither drawn nor resting (for a look between frames).
    /// </summary>
    public bool TryPeek(string resourcePath, float pixelWidth, float pixelHeight, out Texture2D texture, out PictureTraits traits)
    {
        texture = default;
        traits = default;
        var picture = Resources.Load<Picture>(resourcePath);
        if (picture == null) return false;
        int w = 0, h = 0;
        if (picture.IsSvg) (w, h) = Size(pixelWidth, pixelHeight);
        if (!entries.TryGetValue((picture.FilePath, w, h), out var e)) return false;
        texture = e.Texture;
        traits = e.Traits;
        return true;
    }

    bool Use(Entry e, out Texture2D texture, out PictureTraits traits)
    {
        e.LastUsed = frame;
        e.Command = Command;
        texture = e.Texture;
        traits = e.Traits;
        return true;
    }

    bool Add(Picture picture, (string File, int W, int H) key, PixelBuffer? pixels, bool transient, out Texture2D texture, out PictureTraits traits)
    {
        if (exactFrame) MakeRoomForSaved((long)key.W * key.H * 4);
        if (!Upload(picture, key.W, key.H, pixels, out texture, out traits))
        {
            broken.Add(picture.FilePath);
            Resources.ReportMissing(picture.FilePath);
            return false;
        }
        long size = (long)texture.Width * texture.Height * 4 * (texture.Mipmaps > 1 ? 4 : 3) / 3;
        var entry = new Entry { Texture = texture, Bytes = size, LastUsed = frame, Traits = traits, Transient = transient || exactFrame, SavedOnly = exactFrame, Command = Command };
        entries[key] = entry;
        bytes += size;
        if (exactFrame)
        {
            savedBytes += size;
            savedPeak = Math.Max(savedPeak, savedBytes);
        }
        Trim();
        return true;
    }

    /// <summary>Whether a picture is drawn at the size it had the frames before (it rests) or its size keeps changing.</summary>
    bool Rests(string file, int w, int h)
    {
        if (!seen.TryGetValue(file, out var s))
        {
            seen[file] = new Seen { W = w, H = h, Frame = frame, Since = frame };
            return true;
        }
        if (s.Frame == frame && (s.W != w || s.H != h)) return true; // drawn twice in one frame at two sizes
        if (s.W != w || s.H != h)
        {
            bool wasMoving = s.Frame >= frame - 1;
            (s.W, s.H, s.Since) = (w, h, frame);
            s.Frame = frame;
            return !wasMoving;
        }
        s.Frame = frame;
        return frame - s.Since >= RestFrames;
    }

    /// <summary>The texture of that picture whose size is nearest the wanted one (by area), if there is any.</summary>
    Entry? Nearest(string file, int w, int h)
    {
        Entry? best = null;
        double bestScore = double.MaxValue;
        foreach (var (k, e) in entries)
        {
            if (!ReferenceEquals(k.File, file) && k.File != file) continue;
            double score = Math.Abs(Math.Log((double)k.W * k.H / ((double)w * h)));
            if (score < bestScore) (best, bestScore) = (e, score);
        }
        return best;
    }

    /// <summary>The step size near a wanted size: sides of 32 x 1.4^n, the aspect kept, within the side limit.</summary>
    (string File, int W, int H) Step(string file, int w, int h)
    {
        var (sw, sh) = StepSize(w, h, SideLimit);
        return (file, sw, sh);
    }

    /// <summary>The step size for a wanted size: the longer side rounded up to 32 x 1.4^n (at most limit), the aspect kept.</summary>
    public static (int W, int H) StepSize(int w, int h, int limit)
    {
        int side = Math.Max(w, h);
        double n = Math.Ceiling(Math.Log(Math.Max(side, FirstStep) / (double)FirstStep, 1.4) - 1e-9);
        int stepped = Math.Min(limit, (int)Math.Round(FirstStep * Math.Pow(1.4, n)));
        double k = (double)stepped / side;
        // The shorter side within about 3 %, so that a size's rounding does not make another texture of one aspect.
        int q = Math.Max(1, stepped / 32);
        int Short(int s) => Math.Clamp((int)Math.Round(s * k / q) * q, 1, stepped);
        return w >= h ? (stepped, Short(h)) : (Short(w), stepped);
    }

    /// <summary>
    /// Rasterizes one size on a worker thread; the next frame that asks for it uploads it. Exact sizes at rest go to
    /// the disk cache, passing sizes only when small (see <see cref="RasterizeStep"/>).
    /// </summary>
    void RasterizeLater((string File, int W, int H) key, bool keep)
    {
        if (entries.ContainsKey(key) || rested.ContainsKey(key) || !inFlightKeys.Add(key)) return;
        Interlocked.Increment(ref inFlight);
        Task.Run(() =>
        {
            try
            {
                var pixels = keep ? Rasterize(key.File, key.W, key.H, report: false) : RasterizeStep(key.File, key.W, key.H, report: false);
                if (pixels != null && !rested.TryAdd(key, (pixels, !keep, Interlocked.Read(ref frame)))) pixels.Dispose();
            }
            finally
            {
                Replaced = true; // the frame after this one draws it whole with the new texture
                Interlocked.Decrement(ref inFlight);
            }
        });
    }

    /// <summary>The pixel size a picture is rasterized at for a drawn size: quantized, and within the side limit.</summary>
    public (int W, int H) Size(float pixelWidth, float pixelHeight)
    {
        int w = Quantize(pixelWidth), h = Quantize(pixelHeight);
        int side = Math.Max(w, h);
        if (side <= SideLimit) return (w, h);
        double k = (double)SideLimit / side;
        return (Math.Max(1, (int)(w * k)), Math.Max(1, (int)(h * k)));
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
            if (picture is { IsSvg: true })
            {
                var (w, h) = Size(pw, ph);
                keys.Add((picture.FilePath, w, h));
            }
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

    /// <summary>
    /// Rounds a drawn size so that tiny changes reuse a texture: exact up to 64 px and for a whole number of pixels
    /// (a picture at the window's scale: resampling it would blur it and open seams between its shapes), else
    /// within about 1.5 %.
    /// </summary>
    public static int Quantize(float pixels)
    {
        int px = Math.Clamp((int)MathF.Ceiling(pixels - 0.01f), 1, MaxSide);
        if (px <= 64 || MathF.Abs(pixels - px) < 0.01f) return px;
        int step = Math.Max(4, px / 32);
        return Math.Min(MaxSide, (px + step / 2) / step * step);
    }

    /// <summary>From the disk cache when it has the picture, else drawn (and stored there for the next run).</summary>
    PixelBuffer? Rasterize(string file, int w, int h, bool report)
    {
        if (disk?.TryRead(file, w, h) is { } kept) return kept;
        var pixels = SvgRasterizer.Rasterize(file, w, h, report);
        // A saved frame's canvas-sized pictures would push the window's out of the folder.
        if (pixels != null && !exactFrame) disk?.Write(file, w, h, pixels);
        return pixels;
    }

    /// <summary>
    /// A step size of a moving picture. Small ones are kept on disk like sizes at rest, so that a popup growing in
    /// needs no picture code on the next start; a movie's screen-sized passing pictures would push the lasting ones
    /// out of the folder, so they are drawn anew.
    /// </summary>
    PixelBuffer? RasterizeStep(string file, int w, int h, bool report) =>
        (long)w * h <= KeptStepPixels ? Rasterize(file, w, h, report) : SvgRasterizer.Rasterize(file, w, h, report);

    const int KeptStepPixels = 512 * 512;

    bool Upload(Picture picture, int w, int h, PixelBuffer? ready, out Texture2D texture, out PictureTraits traits)
    {
        texture = default;
        traits = default;
        if (picture.IsSvg)
        {
            using (var pixels = ready ?? Rasterize(picture.FilePath, w, h, report: true))
            {
                if (pixels == null) return false;
                traits = PictureTraits.Of(pixels.Span, w, h);
                var image = new Raylib_cs.Image { Data = pixels.Pointer, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                texture = RL.LoadTextureFromImage(image);
                if (exactFrame) SavedFrameMemory.Sample(); // its pixels twice: here and in the GL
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
        traits = PictureTraits.Whole(texture.Width, texture.Height);
        // Drawn at many sizes: mipmaps keep it smooth when small.
        RL.GenTextureMipmaps(ref texture);
        RL.SetTextureFilter(texture, TextureFilter.Trilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
        return true;
    }

    /// <summary>
    /// Unloads the textures that only a saved frame asked for (its size is the canvas's, not the window's); the
    /// caller has read that frame's pixels already.
    /// </summary>
    public void DropSavedOnly()
    {
        exactFrame = false; // the window's frames, and work started between frames, are not saved ones
        evict.Clear();
        foreach (var (key, e) in entries)
            if (e.SavedOnly) evict.Add(key);
        Release(evict);
    }

    /// <summary>
    /// Unloads every texture, now: before a saved frame, whose canvas-sized pictures would push the window's out one
    /// by one while it draws (the window reads them back from the disk cache when it next draws them).
    /// </summary>
    public void DropAll()
    {
        evict.Clear();
        evict.AddRange(entries.Keys);
        Release(evict);
    }

    /// <summary>
    /// Keeps a saved frame's textures within their budget with one more of that many bytes: first those drawn
    /// already, then those the last commands ask for (the ones needed latest).
    /// </summary>
    void MakeRoomForSaved(long more)
    {
        if (savedBytes + more <= SavedFrameBytes) return;
        evict.Clear();
        long left = savedBytes;
        var order = entries.Where(kv => kv.Value.SavedOnly)
            .OrderBy(kv => Drawing && kv.Value.Command < Command ? 0 : 1).ThenByDescending(kv => kv.Value.Command);
        foreach (var (key, e) in order)
        {
            if (left + more <= SavedFrameBytes) break;
            left -= e.Bytes;
            evict.Add(key);
        }
        Release(evict);
    }

    /// <summary>Unloads these textures after drawing what is queued (it may sample them), and frees them now.</summary>
    void Release(List<(string, int, int)> keys)
    {
        if (keys.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        foreach (var key in keys) Forget(key);
        GlTextureRelease.Now();
        NativeMemoryTrim.Now();
    }

    /// <summary>
    /// Unloads every texture the current frame did not draw: called on the first frame of a new scene, so that the
    /// last scene's pictures do not stay on until the budget pushes them out.
    /// </summary>
    public void DropUndrawn() => DropWhere(static (e, frame) => e.LastUsed != frame);

    /// <summary>Unloads the textures that match, given the current frame; returns how many.</summary>
    int DropWhere(Func<Entry, long, bool> drop)
    {
        evict.Clear();
        foreach (var (key, e) in entries)
            if (drop(e, frame)) evict.Add(key);
        foreach (var key in evict) Forget(key);
        return evict.Count;
    }

    /// <summary>Sets how a texture is sampled, when that changes (the quads queued so far are drawn first).</summary>
    public void Filter(Texture2D texture, TextureFilter filter)
    {
        if (filters.TryGetValue(texture.Id, out var now) && now == filter) return;
        Rlgl.DrawRenderBatchActive();
        RL.SetTextureFilter(texture, filter);
        filters[texture.Id] = filter;
    }

    /// <summary>Unloads an entry's texture and takes it out of the cache and its counts.</summary>
    void Forget((string, int, int) key)
    {
        var e = entries[key];
        Unload(e.Texture);
        bytes -= e.Bytes;
        if (e.SavedOnly) savedBytes -= e.Bytes;
        entries.Remove(key);
    }

    void Unload(Texture2D texture)
    {
        filters.Remove(texture.Id); // the id may come back for another texture
        RL.UnloadTexture(texture);
    }

    void Trim()
    {
        long maxBytes = MaxBytes;
        if (bytes <= maxBytes) return;
        // Down to three quarters, so that the next pictures do not trim again at once.
        evict.Clear();
        long left = bytes;
        foreach (var (key, e) in entries.OrderBy(kv => kv.Value.LastUsed).ThenByDescending(kv => kv.Value.Transient))
        {
            if (left <= maxBytes * 3 / 4 || e.LastUsed == frame) break;
            left -= e.Bytes;
            evict.Add(key);
        }
        // A saved frame pushes the window's pictures out: the GL lets go of them at once, not frames later.
        if (exactFrame)
        {
            Release(evict);
            return;
        }
        foreach (var key in evict) Forget(key);
        if (evict.Count > 0) NativeMemoryTrim.Now();
    }

    public void Dispose()
    {
        DropPrepared();
        foreach (var key in rested.Keys)
            if (rested.TryRemove(key, out var later)) later.Pixels.Dispose();
        foreach (var e in entries.Values) Unload(e.Texture);
        entries.Clear();
        bytes = savedBytes = 0;
    }
}
