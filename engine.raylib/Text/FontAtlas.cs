using Raylib_cs;
using SkiaSharp;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// The bundled font as a raylib glyph atlas: a fixed set of code points rasterized once at a large size and drawn
/// smaller through mipmaps, so text is crisp in the small window and in full screen alike. The glyphs can be
/// rasterized on any thread (<see cref="Prepare"/>) while the window opens; the texture is made on the window's.
/// </summary>
public sealed unsafe class FontAtlas : IDisposable
{
    public const int DefaultBaseSize = 64;
    const int Padding = 4;
    const long MaxFontBytes = 64L << 20; // the bundled subset is under 1 MB
    const int SkylinePacking = 1; // raylib's other way packs rows as tall as the tallest glyph
    const int CropBlock = 64;     // the cut atlas's height halves evenly through the six mipmap levels text is drawn from

    /// <summary>Rasterized glyphs and their atlas image, not yet on the graphics card.</summary>
    public sealed class Pending
    {
        internal GlyphInfo* Glyphs;
        internal Rectangle* Recs;
        internal int Count;
        internal int BaseSize;
        internal Raylib_cs.Image Atlas;
    }

    readonly Dictionary<int, int> glyphIndex = new();
    readonly int fallback;
    Font font;

    FontAtlas(Font font)
    {
        this.font = font;
        for (int i = 0; i < font.GlyphCount; i++) glyphIndex.TryAdd(font.Glyphs[i].Value, i);
        fallback = glyphIndex.TryGetValue('?', out int q) ? q : 0;
    }

    public int BaseSize => font.BaseSize;
    public int GlyphCount => font.GlyphCount;
    public Texture2D Texture => font.Texture;
    public int GlyphPadding => font.GlyphPadding;
    public bool Has(int codePoint) => glyphIndex.ContainsKey(codePoint);

    public static FontAtlas Load(string fontFile, IEnumerable<int> codePoints, int baseSize = DefaultBaseSize) =>
        Upload(Prepare(fontFile, codePoints, baseSize));

    /// <summary>Rasterizes the code points the font has (others are left out) into an atlas image. Any thread.</summary>
    public static Pending Prepare(string fontFile, IEnumerable<int> codePoints, int baseSize = DefaultBaseSize)
    {
        if (!File.Exists(fontFile)) throw new FileNotFoundException("The font file is missing", fontFile);
        byte[] data = RegularFile.ReadAll(fontFile, MaxFontBytes);
        int[] present = FontCmap.Read(data) is { } cmap
            ? codePoints.Where(cmap.Has).ToArray()
            : Probe(data, fontFile, codePoints);
        var pending = new Pending { BaseSize = baseSize, Count = present.Length };
        fixed (byte* d = data)
        fixed (int* cps = present)
            pending.Glyphs = RL.LoadFontData(d, data.Length, baseSize, cps, present.Length, FontType.Default);
        if (pending.Glyphs == null) throw new InvalidDataException($"raylib could not read the font {fontFile}");
        Rectangle* recs = null;
        pending.Atlas = RL.GenImageFontAtlas(pending.Glyphs, &recs, present.Length, baseSize, Padding, SkylinePacking);
        pending.Recs = recs;
        if (pending.Atlas.Data == null) throw new InvalidDataException($"raylib could not lay out the glyphs of {fontFile}");
        CropToGlyphs(ref pending.Atlas, recs, present.Length);
        // The atlas holds every glyph now; their separate images are only memory.
        for (int i = 0; i < present.Length; i++)
        {
            RL.UnloadImage(pending.Glyphs[i].Image);
            pending.Glyphs[i].Image = default;
        }
        // Mipmaps made here rather than on the graphics card: a software renderer takes a third of a second for them.
        RL.ImageMipmaps(ref pending.Atlas);
        return pending;
    }

    /// <summary>
    /// Cuts off the rows under the lowest glyph: raylib sizes the atlas by a rough estimate, a power of two, and the
    /// glyphs packed tightly fill the top of it only (1,000 glyphs: 2048 x 832 of 2048 x 2048, 6.6 MB less of texture
    /// with its mipmaps).
    /// </summary>
    static void CropToGlyphs(ref Raylib_cs.Image atlas, Rectangle* recs, int count)
    {
        float bottom = 0;
        for (int i = 0; i < count; i++) bottom = Math.Max(bottom, recs[i].Y + recs[i].Height);
        int height = ((int)MathF.Ceiling(bottom) + Padding + CropBlock - 1) / CropBlock * CropBlock;
        if (height < atlas.Height) RL.ImageCrop(ref atlas, new Rectangle(0, 0, atlas.Width, height));
    }

    /// <summary>The code points a font has, asked of the picture library (a font whose map the own reader does not know).</summary>
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.NoInlining)]
    static int[] Probe(byte[] data, string fontFile, IEnumerable<int> codePoints)
    {
        using var typeface = SKTypeface.FromData(SKData.CreateCopy(data));
        if (typeface == null) throw new InvalidDataException($"{fontFile} is not a font file");
        using var probe = new SKFont(typeface);
        return codePoints.Where(cp => probe.GetGlyph(cp) != 0).ToArray();
    }

    /// <summary>Puts the atlas on the graphics card. The window's thread only.</summary>
    public static FontAtlas Upload(Pending pending)
    {
        var font = new Font
        {
            BaseSize = pending.BaseSize,
            GlyphCount = pending.Count,
            GlyphPadding = Padding,
            Glyphs = pending.Glyphs,
            Recs = pending.Recs,
            Texture = RL.LoadTextureFromImage(pending.Atlas),
        };
        RL.UnloadImage(pending.Atlas);
        pending.Atlas = default;
        if (font.Texture.Id == 0) throw new InvalidOperationException("The font atlas could not be made into a texture");
        RL.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return new FontAtlas(font);
    }

    /// <summary>The glyph for a code point (a question mark when the atlas lacks it).</summary>
    public int Index(int codePoint) => glyphIndex.TryGetValue(codePoint, out int i) ? i : fallback;

    /// <summary>Advance of a glyph in atlas pixels.</summary>
    public float Advance(int index)
    {
        var g = font.Glyphs[index];
        return g.AdvanceX != 0 ? g.AdvanceX : font.Recs[index].Width;
    }

    public GlyphInfo Glyph(int index) => font.Glyphs[index];

    public Rectangle Rect(int index) => font.Recs[index];

    public void Dispose()
    {
        if (font.Texture.Id != 0) RL.UnloadFont(font);
        font = default;
    }
}
