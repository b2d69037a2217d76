using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Textures of pictures at the pixel sizes they are drawn (an SVG is rasterized per size, a PNG is loaded once).
/// Least recently used textures go once the cache holds too many bytes, but never one drawn in the current frame,
/// so resizing the window or a scale tween does not pile up textures. The budget is a few screens of the window's
/// pixels: pictures of views left behind come back from the disk cache in a millisecond or two, while a texture held
/// keeps more than its pixels resident in the GL driver. The policy is the engine's (<see cref="PictureSizes"/>,
/// <see cref="PictureMotion"/>, <see cref="TextureLedger{T}"/>), the pixels come from <see cref="PicturePixels"/>;
/// this class makes and lets go of the GL's textures.
/// </summary>
public sealed unsafe class TextureCache : IDisposable
{
    public const int MaxSide = PictureSizes.MaxSide;

    /// <inheritdoc cref="TextureLedger{T}.SavedFrameBytes"/>
    public const long SavedFrameBytes = TextureLedger<Held>.SavedFrameBytes;

    /// <inheritdoc cref="TextureLedger{T}.BudgetScreens"/>
    public const int BudgetScreens = TextureLedger<Held>.BudgetScreens;

    /// <summary>A texture and what its pixels are like.</summary>
    public readonly record struct Held(Texture2D Texture, PictureTraits Traits);

    readonly TextureLedger<Held> ledger = new();
    readonly PictureMotion motion = new();
    readonly HashSet<string> broken = new(StringComparer.Ordinal);
    readonly Dictionary<uint, TextureFilter> filters = new();
    readonly PicturePixels pixels;
    readonly PictureDiskCache? disk;

    /// <param name="disk">rasterized pictures from earlier runs (none: every picture is drawn anew)</param>
    public TextureCache(PictureDiskCache? disk = null)
    {
        this.disk = disk;
        pixels = new PicturePixels(disk);
    }

    /// <summary>The window's pixels (set by the renderer): the budget follows the window's size.</summary>
    public long ScreenPixels { get; set; } = 540 * 960;

    /// <summary>The bytes of textures held before the least recently used go.</summary>
    public long MaxBytes => TextureLedger<Held>.MaxBytes(ScreenPixels);

    public int Count => ledger.Count;

    /// <summary>
    /// True when a picture drawn last frame may now come from another texture (its exact size got ready, or it was
    /// dropped): the next frame is drawn whole, even when its draw list did not change.
    /// </summary>
    public bool Replaced => pixels.Replaced;

    /// <summary>Reads <see cref="Replaced"/> and clears it (the frame that draws it all takes it).</summary>
    public bool TakeReplaced()
    {
        bool was = pixels.Replaced;
        pixels.Replaced = false;
        return was;
    }

    public long Bytes => ledger.Bytes;

    /// <summary>Pictures rasterized in the background and not uploaded yet: how many, and their bytes.</summary>
    public (int Count, long Bytes) Waiting => pixels.Waiting;

    /// <summary>The most bytes of saved-frame textures alive at once since the last call (a debug figure).</summary>
    public long TakeSavedPeak() => ledger.TakeSavedPeak();

    /// <summary>Marks the start of a frame (textures used from now on are kept through this frame).</summary>
    public void BeginFrame(bool exact = false)
    {
        ledger.BeginFrame();
        ExactFrame = exact;
        pixels.BeginFrame(ledger.Frame, ledger.Stale);
    }

    // A saved frame: every picture at its exact size, whatever moves, and none kept on disk.
    bool ExactFrame
    {
        get => exactFrame;
        set => pixels.SavedFrame = exactFrame = value;
    }

    bool exactFrame;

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
    public bool Busy => pixels.Busy;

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
        bool resting = !picture.IsSvg || exactFrame || motion.Rests(picture.FilePath, w, h, ledger.Frame);
        if (Use(key, out texture, out traits)) return true;
        if (pixels.TakeLater(key, out var later, out bool passing)) return Add(picture, key, later, passing, out texture, out traits);
        if (picture.IsSvg && !exactFrame && ledger.Nearest(picture.FilePath, w, h) is { } near)
        {
            double ratio = PictureSizes.SideRatio(near.W, near.H, w, h);
            bool close = PictureSizes.Near(ratio);
            if (resting && close && (SvgRasterizer.Rasterized > 0 || disk?.Has(picture.FilePath, w, h) != false || motion.RestsLong(picture.FilePath, ledger.Frame)))
                RasterizeLater(key, keep: true);
            else if (!resting && PictureSizes.NeedsStep(ratio))
            {
                // While no picture code is loaded a size kept on disk nearer the wanted one is read in place of a new
                // step (one up to twice as large is drawn smaller, sharp); one drawn larger than it is needs a step.
                if (SvgRasterizer.Rasterized == 0)
                {
                    if (StandIn(picture, w, h, PictureSizes.StepLeast, PictureSizes.NearMost, out texture, out traits) is { } nearer) return nearer;
                    if (ratio < PictureSizes.StepLeast) RasterizeLater(Step(picture.FilePath, w, h), keep: false);
                }
                else RasterizeLater(Step(picture.FilePath, w, h), keep: false);
            }
            if (close) return Use((picture.FilePath, near.W, near.H), out texture, out traits);
        }
        if (!resting)
        {
            // Moving and nothing near: a step size now, the exact one once it rests.
            var step = Step(picture.FilePath, w, h);
            if (Use(step, out texture, out traits)) return true;
            if (StandIn(picture, w, h, PictureSizes.NearLeast, PictureSizes.NearMost, out texture, out traits) is { } drawn) return drawn;
            return Add(picture, step, pixels.Step(step.File, step.W, step.H, report: true), transient: true, out texture, out traits);
        }
        if (pixels.TakePrepared(key, out var ready)) return Add(picture, key, ready, transient: false, out texture, out traits);
        // Seen at this size for the first time while something moves: it may be the first frame of a scale tween.
        if (picture.IsSvg && !exactFrame && Motion.IsMoving && motion.NewSize(picture.FilePath, ledger.Frame)
            && StandIn(picture, w, h, PictureSizes.NearLeast, PictureSizes.NearMost, out texture, out traits) is { } first)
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
        if (SvgRasterizer.Rasterized > 0 || disk == null || PictureSizes.NearestKept(disk.Sizes(picture.FilePath), w, h, least, most) is not { } kept)
            return null;
        var key = (picture.FilePath, kept.W, kept.H);
        if (Use(key, out texture, out traits)) return true;
        if (disk.TryRead(picture.FilePath, kept.W, kept.H) is not { } read) return null;
        return Add(picture, key, read, transient: (kept.W, kept.H) != (w, h), out texture, out traits);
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
        if (!ledger.TryPeek((picture.FilePath, w, h), out var held)) return false;
        (texture, traits) = held;
        return true;
    }

    bool Use((string File, int W, int H) key, out Texture2D texture, out PictureTraits traits)
    {
        bool found = ledger.TryUse(key, Command, out var held);
        (texture, traits) = held;
        return found;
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
        long size = PictureSizes.TextureBytes(texture.Width, texture.Height, texture.Mipmaps > 1);
        ledger.Add(key, new Held(texture, traits), size, transient, savedOnly: exactFrame, Command);
        Trim();
        return true;
    }

    /// <summary>The step size near a wanted size: sides of 32 x 1.4^n, the aspect kept, within the side limit.</summary>
    (string File, int W, int H) Step(string file, int w, int h)
    {
        var (sw, sh) = StepSize(w, h, SideLimit);
        return (file, sw, sh);
    }

    /// <inheritdoc cref="PictureSizes.StepSize"/>
    public static (int W, int H) StepSize(int w, int h, int limit) => PictureSizes.StepSize(w, h, limit);

    /// <summary>Makes one size on a worker thread (see <see cref="PicturePixels.Later"/>), unless it is held already.</summary>
    void RasterizeLater((string File, int W, int H) key, bool keep)
    {
        if (!ledger.Contains(key)) pixels.Later(key, keep);
    }

    /// <summary>The pixel size a picture is rasterized at for a drawn size: quantized, and within the side limit.</summary>
    public (int W, int H) Size(float pixelWidth, float pixelHeight) => PictureSizes.Size(pixelWidth, pixelHeight, SideLimit);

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
        keys.RemoveWhere(ledger.Contains);
        return pixels.Prepare(keys);
    }

    /// <summary>Forgets prepared pixels the frame did not ask for (say, the window came up at another size).</summary>
    public void DropPrepared() => pixels.DropPrepared();

    /// <inheritdoc cref="PictureSizes.Quantize"/>
    public static int Quantize(float pixels) => PictureSizes.Quantize(pixels);

    bool Upload(Picture picture, int w, int h, PixelBuffer? ready, out Texture2D texture, out PictureTraits traits)
    {
        texture = default;
        traits = default;
        if (picture.IsSvg)
        {
            using (var made = ready ?? pixels.Make(picture.FilePath, w, h, report: true))
            {
                if (made == null) return false;
                traits = PictureTraits.Of(made.Span, w, h);
                var image = new Raylib_cs.Image { Data = made.Pointer, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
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
        ExactFrame = false; // the window's frames, and work started between frames, are not saved ones
        Release(ledger.SavedOnly());
    }

    /// <summary>
    /// Unloads every texture, now: before a saved frame, whose canvas-sized pictures would push the window's out one
    /// by one while it draws (the window reads them back from the disk cache when it next draws them).
    /// </summary>
    public void DropAll() => Release(ledger.All());

    /// <summary>
    /// Keeps a saved frame's textures within their budget with one more of that many bytes: first those drawn
    /// already, then those the last commands ask for (the ones needed latest).
    /// </summary>
    void MakeRoomForSaved(long more) => Release(ledger.RoomForSaved(more, Drawing, Command));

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
    public void DropUndrawn()
    {
        foreach (var key in ledger.Undrawn()) Forget(key);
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
    void Forget((string, int, int) key) => Unload(ledger.Remove(key).Texture);

    void Unload(Texture2D texture)
    {
        filters.Remove(texture.Id); // the id may come back for another texture
        RL.UnloadTexture(texture);
    }

    void Trim()
    {
        var evict = ledger.Trim(MaxBytes);
        if (evict.Count == 0) return;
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
        pixels.Dispose();
        foreach (var held in ledger.Values) Unload(held.Texture);
        ledger.Clear();
    }
}
