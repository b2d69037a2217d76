using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>
/// Draws the engine's draw list into the current raylib target through a <see cref="CanvasView"/>: pictures and
/// flat rectangles as transformed quads, text labels glyph by glyph with the font atlas, clips as nested scissor
/// rectangles. Nothing is drawn outside the canvas, so the letterbox bars stay black.
/// </summary>
public sealed class Renderer
{
    const int GlSrcAlpha = 0x0302, GlOneMinusSrcAlpha = 0x0303, GlOne = 1, GlFuncAdd = 0x8006;
    const int MaxCachedLayouts = 2048;

    readonly TextureCache textures;
    readonly FontAtlas font;
    readonly List<PixelRect> clips = new();
    readonly Occluders occluders = new();
    readonly List<PixelRect> parts = new();
    readonly List<TextLine> scratch = new();
    readonly Dictionary<(string Text, float Size, float Width, bool Wrap), TextLine[]> layouts = new();
    // The size each text is drawn at under a larger text size, by its text, sizes, rectangle and wrapping.
    readonly Dictionary<(string Text, float Wanted, float Least, Vector2 Box, bool Wrap), float> fitted = new();
    readonly Func<int, float> baseAdvance;
    readonly Func<int, float> advance;
    float glyphScale;
    CanvasView view;
    long pixels;
    int current; // the command being drawn, whose pixels are counted
    int toned; // the command whose veils colour what is drawn
    readonly Veils veils = new();
    VeilShader? veilShader;
    bool shaderTried;
    long[] costs = [];
    int[] drawnAs = [];

    /// <summary>Pixels covered by the quads of the last frame drawn, overlaps counted each time (a debug figure).</summary>
    public long PixelsDrawn { get; private set; }

    /// <summary><see cref="PixelsDrawn"/> in screens: the canvas's own pixels in the target of that frame.</summary>
    public float ScreensDrawn { get; private set; }

    public TextureCache Textures => textures;

    public Renderer(TextureCache textures, FontAtlas font)
    {
        this.textures = textures;
        this.font = font;
        advance = cp => font.Advance(font.Index(cp)) * glyphScale;
        baseAdvance = cp => font.Advance(font.Index(cp));
    }

    /// <summary>
    /// Draws the list through a view; with only, nothing outside those pixels changes. An exact frame (a saved
    /// one) draws every picture at its own size, also those that move.
    /// </summary>
    public void Draw(DrawList list, CanvasView target, PixelRect? only = null, bool exact = false)
    {
        view = target;
        pixels = 0;
        textures.SideLimit = Math.Max(target.TargetWidth, target.TargetHeight);
        if (!exact) textures.ScreenPixels = (long)target.TargetWidth * target.TargetHeight; // a saved frame's canvas is not the window
        textures.BeginFrame(exact);
        Rlgl.DisableBackfaceCulling(); // mirrored pictures (negative scale) turn their quads around
        // Colour blends as usual; alpha adds up towards 1 so a saved frame stays opaque.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
        var limit = only is { } box ? view.CanvasPixels.Intersect(box) : view.CanvasPixels;
        if (costs.Length < list.Count)
        {
            costs = new long[list.Count * 2];
            drawnAs = new int[list.Count * 2];
        }
        Array.Clear(costs, 0, list.Count);
        Array.Fill(drawnAs, -1, 0, list.Count);
        try
        {
            FindOccluders(list, limit);
            FoldVeils(list, limit);
            if (veils.AnyAdded) veilShader!.Begin();
            clips.Clear();
            clips.Add(limit);
            Scissor(clips[0]);
            textures.Drawing = true;
            for (int i = 0; i < list.Count; i++)
            {
                var cmd = list[i];
                textures.Command = i;
                switch (cmd.Kind)
                {
                    case DrawKind.Image:
                        if (veils.IsFolded(i) || !Shown(i, in cmd)) break;
                        current = toned = drawnAs[i] = i;
                        int last = FlatRun(list, i, out var flat);
                        if (last == i)
                        {
                            DrawImageParts(i, in cmd);
                            break;
                        }
                        // Flat quads stacked on one box blend into one colour: one quad paints them all.
                        var one = cmd;
                        one.Picture = null;
                        one.Color = flat;
                        for (int j = i + 1; j <= last; j++) drawnAs[j] = i;
                        i = toned = last; // what blends over all of them, the veils over the top one
                        DrawImageParts(last, in one);
                        break;
                    case DrawKind.Text:
                        if (!Shown(i, in cmd)) break;
                        current = toned = drawnAs[i] = i;
                        DrawText(in cmd);
                        break;
                    case DrawKind.PushClip:
                        clips.Add(PixelRect.FromCanvas(view, cmd.Min, cmd.Size).Intersect(clips[^1]));
                        Scissor(clips[^1]);
                        break;
                    case DrawKind.PopClip:
                        if (clips.Count > 1) clips.RemoveAt(clips.Count - 1);
                        Scissor(clips[^1]);
                        break;
                }
            }
        }
        finally
        {
            // Also after a fault: the next frame starts from plain drawing state.
            textures.Drawing = false;
            RL.EndScissorMode();
            veilShader?.End();
            RL.EndBlendMode();
            textures.DropPrepared();
        }
        PixelsDrawn = pixels;
        var screen = view.CanvasPixels;
        ScreensDrawn = screen.IsEmpty ? 0 : (float)pixels / ((long)screen.Width * screen.Height);
    }

    /// <summary>
    /// Lists the image and text commands of the frame drawn last from this list, with the pixels each painted and
    /// why one painted none (a debug view of where a frame's pixels go).
    /// </summary>
    public void WriteCosts(DrawList list, TextWriter to)
    {
        var screen = view.CanvasPixels;
        double perScreen = Math.Max(1, (long)screen.Width * screen.Height);
        to.WriteLine(FormattableString.Invariant($"frame: {PixelsDrawn} px, {ScreensDrawn:0.00} screens of {screen.Width} x {screen.Height}"));
        for (int i = 0; i < Math.Min(list.Count, costs.Length); i++)
        {
            var cmd = list[i];
            if (cmd.Kind is not (DrawKind.Image or DrawKind.Text)) continue;
            var box = PixelBox(in cmd);
            string what = cmd.Kind == DrawKind.Text ? $"text \"{Shorten(cmd.Text)}\"" : cmd.Picture is { Length: > 0 } p ? p : "flat";
            string fate = veils.IsFolded(i) ? "folded into the colours under it"
                : drawnAs[i] < 0 ? "not drawn (outside the changed box, hidden or clear)"
                : drawnAs[i] != i ? $"blended into #{drawnAs[i]}"
                : FormattableString.Invariant($"{costs[i]} px ({costs[i] / perScreen:0.00} screens)");
            to.WriteLine(FormattableString.Invariant(
                $"#{i} {what} alpha {cmd.Color.A:0.00} box {box.X},{box.Y} {box.Width} x {box.Height}: {fate}"));
        }
    }

    static string Shorten(string? text)
    {
        var t = (text ?? "").ReplaceLineEndings(" ");
        return t.Length <= 24 ? t : t[..24] + "…";
    }

    /// <summary>
    /// False for a command that paints nothing to be seen: wholly outside the clip (or the changed box), or wholly
    /// under a later opaque quad. It then costs no draw call and no pixel.
    /// </summary>
    bool Shown(int index, in DrawCommand cmd)
    {
        if (Byte(cmd.Color.A) == 0) return false; // blends to nothing
        var box = PixelBox(in cmd).Intersect(clips[^1]);
        return !box.IsEmpty && !occluders.Hides(index, box);
    }

    /// <summary>A large picture is drawn only in the parts of it that later opaque quads leave uncovered.</summary>
    void DrawImageParts(int index, in DrawCommand cmd)
    {
        var clip = clips[^1];
        var box = PixelBox(in cmd).Intersect(clip);
        if ((long)box.Width * box.Height < (long)view.CanvasPixels.Width * view.CanvasPixels.Height / 16 || occluders.Count == 0)
        {
            DrawImage(in cmd);
            return;
        }
        occluders.Uncovered(index, box, parts);
        if (parts.Count == 1 && parts[0] == box)
        {
            DrawImage(in cmd);
            return;
        }
        foreach (var part in parts)
        {
            clips.Add(part);
            Scissor(part);
            DrawImage(in cmd);
            clips.RemoveAt(clips.Count - 1);
        }
        Scissor(clip);
    }

    /// <summary>
    /// The last command of the run of flat-colour quads over the same pixels that starts at index, and the one colour
    /// they blend to (index itself, when the run is that one quad).
    /// </summary>
    int FlatRun(DrawList list, int index, out Engine.Color blended)
    {
        var first = list[index];
        if (!Flat(in first, out blended)) return index;
        int last = index;
        for (int j = index + 1; j < list.Count; j++)
        {
            var next = list[j];
            if (next.Kind != DrawKind.Image || veils.IsFolded(j) || !SameCorners(in first, in next) || !Flat(in next, out var over)) break;
            blended = FlatColour.Over(blended, over);
            last = j;
        }
        return last;
    }

    /// <summary>True for a quad that paints one colour everywhere: a flat rectangle, or a picture of one colour.</summary>
    bool Flat(in DrawCommand cmd, out Engine.Color colour)
    {
        colour = cmd.Color;
        if (string.IsNullOrEmpty(cmd.Picture)) return true;
        if (!PixelSize(in cmd, view, out float pw, out float ph) || !textures.TryGet(cmd.Picture, pw, ph, out _, out PictureTraits traits)
            || traits.Solid is not { } solid) return false;
        colour = FlatColour.Tinted(solid, cmd.Color);
        return true;
    }

    static bool SameCorners(in DrawCommand a, in DrawCommand b)
    {
        if (a.Min == b.Min && a.Size == b.Size && a.Transform == b.Transform) return true;
        const float Near = 1e-3f;
        for (int k = 0; k < 4; k++)
        {
            var ca = Vector2.Transform(a.Min + a.Size * Corner(k), a.Transform);
            var cb = Vector2.Transform(b.Min + b.Size * Corner(k), b.Transform);
            if (Vector2.DistanceSquared(ca, cb) > Near * Near) return false;
        }
        return true;
    }

    static Vector2 Corner(int k) => new(k is 1 or 2 ? 1 : 0, k >= 2 ? 1 : 0);

    PixelRect PixelBox(in DrawCommand cmd)
    {
        var (lo, hi) = cmd.Bounds();
        var a = view.ToPixels(lo);
        var b = view.ToPixels(hi);
        int x0 = (int)MathF.Floor(MathF.Min(a.X, b.X)), y0 = (int)MathF.Floor(MathF.Min(a.Y, b.Y));
        int x1 = (int)MathF.Ceiling(MathF.Max(a.X, b.X)), y1 = (int)MathF.Ceiling(MathF.Max(a.Y, b.Y));
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Finds the veils to fold (see <see cref="Veils"/>): a translucent flat quad over an opaque quad that covers it, with everything drawn from that quad up lying inside the veil (so the veil's map reaches
    /// every pixel the veil paints, and no other).
    /// </summary>
    void FoldVeils(DrawList list, PixelRect limit)
    {
        veils.Reset(list.Count);
        if (!shaderTried)
        {
            shaderTried = true;
            veilShader = VeilShader.TryLoad();
            if (veilShader == null) Log.Info("Veils are drawn as they are: this GL cannot compile the veil shader");
        }
        if (veilShader == null || occluders.Count == 0) return;
        if (clipOf.Length < list.Count) clipOf = new PixelRect[list.Count * 2];
        clips.Clear();
        clips.Add(limit);
        for (int v = 0; v < list.Count; v++)
        {
            var cmd = list[v];
            textures.Command = v;
            if (cmd.Kind == DrawKind.PushClip) clips.Add(PixelRect.FromCanvas(view, cmd.Min, cmd.Size).Intersect(clips[^1]));
            else if (cmd.Kind == DrawKind.PopClip && clips.Count > 1) clips.RemoveAt(clips.Count - 1);
            clipOf[v] = clips[^1];
            if (cmd.Kind != DrawKind.Image || !Upright(cmd.Transform) || Byte(cmd.Color.A) == 0) continue;
            if (!string.IsNullOrEmpty(cmd.Picture) && !IsLarge(in cmd)) continue; // only large pictures are worth a look
            if (!Flat(in cmd, out var colour) || Byte(colour.A) is 0 or 255) continue;
            var box = PixelBox(in cmd).Intersect(clips[^1]);
            if (box.IsEmpty) continue;
            int under = occluders.Under(v, box);
            if (under < 0 || !AllInside(list, under, v)) continue;
            veils.Fold(v, under, colour);
        }
    }

    PixelRect[] clipOf = [];

    bool IsLarge(in DrawCommand cmd)
    {
        var box = PixelBox(in cmd);
        return (long)box.Width * box.Height >= (long)view.CanvasPixels.Width * view.CanvasPixels.Height / 16;
    }

    /// <summary>True when every pixel commands first to veil - 1 may paint lies wholly inside the veil.</summary>
    bool AllInside(DrawList list, int first, int veil)
    {
        var v = list[veil];
        var inner = Inner(v.Min, v.Min + v.Size, v.Transform).Intersect(clipOf[veil]);
        for (int i = first; i < veil; i++)
        {
            var cmd = list[i];
            if (cmd.Kind is not (DrawKind.Image or DrawKind.Text) || veils.IsFolded(i)) continue;
            var box = PixelBox(in cmd).Intersect(clipOf[i]);
            if (box.IsEmpty) continue;
            if (box.X < inner.X || box.Y < inner.Y || box.X + box.Width > inner.X + inner.Width || box.Y + box.Height > inner.Y + inner.Height)
                return false;
        }
        return true;
    }

    /// <summary>
    /// True when opaque quads drawn after command index cover every pixel of the box, so that a change there shows
    /// nothing. Asks only pictures made already: it draws nothing, rasterizes nothing and marks none as drawn.
    /// </summary>
    public bool Hides(DrawList list, CanvasView target, int index, PixelRect box)
    {
        view = target;
        FindOccluders(list, view.CanvasPixels, peek: true);
        return occluders.Hides(index, box);
    }

    /// <summary>The large opaque upright quads of the list, each with the pixels it covers for certain.</summary>
    void FindOccluders(DrawList list, PixelRect limit, bool peek = false)
    {
        occluders.Clear();
        clips.Clear();
        clips.Add(limit);
        long large = (long)view.CanvasPixels.Width * view.CanvasPixels.Height / 16;
        for (int i = 0; i < list.Count; i++)
        {
            var cmd = list[i];
            textures.Command = i;
            switch (cmd.Kind)
            {
                case DrawKind.PushClip: clips.Add(PixelRect.FromCanvas(view, cmd.Min, cmd.Size).Intersect(clips[^1])); break;
                case DrawKind.PopClip: if (clips.Count > 1) clips.RemoveAt(clips.Count - 1); break;
                case DrawKind.Image when Upright(cmd.Transform) && Byte(cmd.Color.A) == 255:
                    // Only large quads on screen are worth asking (a picture is rasterized to know).
                    var whole = Inner(cmd.Min, cmd.Min + cmd.Size, cmd.Transform).Intersect(clips[^1]);
                    if ((long)whole.Width * whole.Height < large) break;
                    var sure = OpaquePixels(in cmd, peek).Intersect(clips[^1]);
                    if ((long)sure.Width * sure.Height >= large) occluders.Add(i, sure);
                    break;
            }
        }
    }

    /// <summary>The pixels an upright quad paints opaque for certain: all of a flat one, a picture's opaque core.</summary>
    PixelRect OpaquePixels(in DrawCommand cmd, bool peek)
    {
        var min = cmd.Min;
        var max = cmd.Min + cmd.Size;
        if (string.IsNullOrEmpty(cmd.Picture)) return Inner(min, max, cmd.Transform);
        if (!PixelSize(in cmd, view, out float pw, out float ph)) return default;
        Texture2D texture;
        PictureTraits traits;
        bool known = peek ? textures.TryPeek(cmd.Picture, pw, ph, out texture, out traits) : textures.TryGet(cmd.Picture, pw, ph, out texture, out traits);
        if (!known || traits.Core.IsEmpty) return default;
        if (traits.Opaque) return Inner(min, max, cmd.Transform);
        // Smoothing reads a texel beyond: the core less a texel on each side that does not touch the picture's edge.
        var c = traits.Core;
        int w = texture.Width, h = texture.Height;
        int x0 = c.X == 0 ? 0 : c.X + 1, x1 = c.X + c.Width == w ? w : c.X + c.Width - 1;
        int y0 = c.Y == 0 ? 0 : c.Y + 1, y1 = c.Y + c.Height == h ? h : c.Y + c.Height - 1;
        if (x1 <= x0 || y1 <= y0) return default;
        var size = cmd.Size;
        return Inner(min + size * new Vector2((float)x0 / w, 1 - (float)y1 / h), min + size * new Vector2((float)x1 / w, 1 - (float)y0 / h), cmd.Transform);
    }

    /// <summary>The pixels wholly inside a local rectangle through an upright transform.</summary>
    PixelRect Inner(Vector2 lo, Vector2 hi, Matrix3x2 m)
    {
        var a = view.ToPixels(Vector2.Transform(lo, m));
        var b = view.ToPixels(Vector2.Transform(hi, m));
        int x0 = (int)MathF.Ceiling(MathF.Min(a.X, b.X) - 1e-3f), y0 = (int)MathF.Ceiling(MathF.Min(a.Y, b.Y) - 1e-3f);
        int x1 = (int)MathF.Floor(MathF.Max(a.X, b.X) + 1e-3f), y1 = (int)MathF.Floor(MathF.Max(a.Y, b.Y) + 1e-3f);
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    static bool Upright(Matrix3x2 m) => MathF.Abs(m.M12) < 1e-4f && MathF.Abs(m.M21) < 1e-4f;

    static void Scissor(PixelRect r) => RL.BeginScissorMode(r.X, r.Y, r.Width, r.Height);

    /// <summary>Rasterizes the pictures of a draw list on worker threads ahead of drawing it (the next frame only).</summary>
    public Task Prepare(DrawList list, CanvasView target)
    {
        textures.SideLimit = Math.Max(target.TargetWidth, target.TargetHeight);
        return textures.Prepare(Pictures(list, target));
    }

    /// <summary>The pictures a draw list shows and their sizes in pixels through a view (to rasterize them ahead).</summary>
    public static List<(string Picture, float PixelWidth, float PixelHeight)> Pictures(DrawList list, CanvasView target)
    {
        var found = new List<(string, float, float)>();
        for (int i = 0; i < list.Count; i++)
        {
            var cmd = list[i];
            if (cmd.Kind == DrawKind.Image && !string.IsNullOrEmpty(cmd.Picture) && PixelSize(in cmd, target, out float pw, out float ph))
                found.Add((cmd.Picture, pw, ph));
        }
        return found;
    }

    static bool PixelSize(in DrawCommand cmd, CanvasView target, out float pw, out float ph)
    {
        var m = cmd.Transform;
        pw = new Vector2(m.M11, m.M12).Length() * cmd.Size.X * target.Scale;
        ph = new Vector2(m.M21, m.M22).Length() * cmd.Size.Y * target.Scale;
        return pw >= 0.01f && ph >= 0.01f;
    }

    void DrawImage(in DrawCommand cmd)
    {
        var m = cmd.Transform;
        if (!PixelSize(in cmd, view, out float pw, out float ph)) return;
        uint textureId = Rlgl.GetTextureIdDefault();
        var color = cmd.Color;
        bool opaque = true;
        var min = cmd.Min;
        var max = cmd.Min + cmd.Size;
        float u0 = 0, v0 = 0, u1 = 1, v1 = 1;
        if (!string.IsNullOrEmpty(cmd.Picture))
        {
            if (!textures.TryGet(cmd.Picture, pw, ph, out var texture, out PictureTraits traits)) return;
            if (traits.Solid is { } solid) color = FlatColour.Tinted(solid, color); // one colour needs no texture
            else if (traits.Content.IsEmpty) return; // wholly transparent
            else
            {
                textureId = texture.Id;
                opaque = traits.Opaque;
                if (texture.Mipmaps == 1)
                {
                    // At its own size, upright, nearest sampling gives the same picture for less work.
                    bool nearest = Upright(m) && MathF.Abs(pw - texture.Width) < 0.5f && MathF.Abs(ph - texture.Height) < 0.5f;
                    textures.Filter(texture, nearest ? TextureFilter.Point : TextureFilter.Bilinear);
                    // Only the part that is not transparent, with a texel to spare for smoothing; sampled nearest, only
                    // on whole pixels, where no texel lies on the edge between two and the smaller quad picks the same.
                    if (!nearest || OnWholePixels(in cmd)) (min, max, u0, v0, u1, v1) = ShownPart(in cmd, texture, traits.Content);
                }
            }
        }
        if (Byte(color.A) == 0) return;
        // A large opaque quad overwrites what lies under it: blending would only cost.
        bool unblended = opaque && Byte(color.A) == 255 && pw * ph >= (float)view.CanvasPixels.Width * view.CanvasPixels.Height / 16;
        if (unblended)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.DisableColorBlend();
        }
        Quad(textureId, color, m, Vector2.Zero,
            new Vector2(min.X, max.Y), new Vector2(min.X, min.Y), new Vector2(max.X, min.Y), new Vector2(max.X, max.Y),
            u0, v0, u1, v1);
        if (unblended)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.EnableColorBlend();
        }
    }

    /// <summary>The local corners and texture coordinates of the part of a picture that is not transparent.</summary>
    static (Vector2 Min, Vector2 Max, float U0, float V0, float U1, float V1) ShownPart(in DrawCommand cmd, Texture2D texture, PixelRect c)
    {
        float tw = texture.Width, th = texture.Height;
        float u0 = Math.Max(0, c.X - 1) / tw, u1 = Math.Min(texture.Width, c.X + c.Width + 1) / tw;
        float v0 = Math.Max(0, c.Y - 1) / th, v1 = Math.Min(texture.Height, c.Y + c.Height + 1) / th;
        return (cmd.Min + cmd.Size * new Vector2(u0, 1 - v1), cmd.Min + cmd.Size * new Vector2(u1, 1 - v0), u0, v0, u1, v1);
    }

    bool OnWholePixels(in DrawCommand cmd)
    {
        var a = view.ToPixels(Vector2.Transform(cmd.Min, cmd.Transform));
        var b = view.ToPixels(Vector2.Transform(cmd.Min + cmd.Size, cmd.Transform));
        static bool Whole(float v) => MathF.Abs(v - MathF.Round(v)) < 1e-3f;
        return Whole(a.X) && Whole(a.Y) && Whole(b.X) && Whole(b.Y);
    }

    void DrawText(in DrawCommand cmd)
    {
        if (cmd.Text is not { Length: > 0 } text || cmd.FontSize <= 0) return;
        float size = Fitted(cmd, text);
        glyphScale = size / font.BaseSize;
        var lines = Layout(text, size, cmd.Size.X, cmd.Wrap);
        float lineHeight = size;
        float total = lines.Length * lineHeight;
        float rectTop = cmd.Min.Y + cmd.Size.Y;
        float top = cmd.VAlign switch
        {
            TextVAlign.Top => rectTop,
            TextVAlign.Bottom => cmd.Min.Y + total,
            _ => rectTop - (cmd.Size.Y - total) / 2,
        };
        var m = cmd.Transform;
        bool upright = MathF.Abs(m.M12) < 1e-5f && MathF.Abs(m.M21) < 1e-5f;
        var texture = font.Texture;
        float tw = texture.Width, th = texture.Height, pad = font.GlyphPadding;
        for (int k = 0; k < lines.Length; k++)
        {
            var line = lines[k];
            float x = cmd.Align switch
            {
                TextAlign.Left => cmd.Min.X,
                TextAlign.Right => cmd.Min.X + cmd.Size.X - line.Width,
                _ => cmd.Min.X + (cmd.Size.X - line.Width) / 2,
            };
            float lineTop = top - k * lineHeight;
            // Upright text starts on a whole pixel, so every line renders alike.
            var snap = Vector2.Zero;
            if (upright)
            {
                var p = view.ToPixels(Vector2.Transform(new Vector2(x, lineTop), m));
                snap = new Vector2(MathF.Round(p.X) - p.X, MathF.Round(p.Y) - p.Y);
            }
            int end = line.Start + line.Length;
            for (int i = line.Start; i < end;)
            {
                int cp = TextLayout.CodePointAt(text, i, out int n);
                i += n;
                int gi = font.Index(cp);
                if (!char.IsWhiteSpace((char)Math.Min(cp, 0xFFFF)) || cp > 0xFFFF)
                {
                    var g = font.Glyph(gi);
                    var rec = font.Rect(gi);
                    float left = x + (g.OffsetX - pad) * glyphScale;
                    float gTop = lineTop - (g.OffsetY - pad) * glyphScale;
                    float right = left + (rec.Width + 2 * pad) * glyphScale;
                    float bottom = gTop - (rec.Height + 2 * pad) * glyphScale;
                    Quad(texture.Id, cmd.Color, m, snap,
                        new Vector2(left, gTop), new Vector2(left, bottom), new Vector2(right, bottom), new Vector2(right, gTop),
                        (rec.X - pad) / tw, (rec.Y - pad) / th, (rec.X + rec.Width + pad) / tw, (rec.Y + rec.Height + pad) / th);
                }
                x += font.Advance(gi) * glyphScale;
            }
        }
    }

    float Fitted(in DrawCommand cmd, string text)
    {
        if (cmd.FontSize <= cmd.LeastFontSize || cmd.LeastFontSize <= 0) return cmd.FontSize;
        var key = (text, cmd.FontSize, cmd.LeastFontSize, cmd.Size, cmd.Wrap);
        if (fitted.TryGetValue(key, out float hit)) return hit;
        float size = TextFit.Size(text, cmd.FontSize, cmd.LeastFontSize, cmd.Size, cmd.Wrap, baseAdvance, font.BaseSize, scratch);
        if (fitted.Count >= MaxCachedLayouts) fitted.Clear();
        fitted[key] = size;
        return size;
    }

    TextLine[] Layout(string text, float size, float width, bool wrap)
    {
        var key = (text, size, width, wrap);
        if (layouts.TryGetValue(key, out var hit)) return hit;
        TextLayout.Layout(text, width, wrap, advance, scratch);
        if (layouts.Count >= MaxCachedLayouts) layouts.Clear();
        var made = scratch.ToArray();
        layouts[key] = made;
        return made;
    }

    /// <summary>A textured quad from four local corners (top left, bottom left, bottom right, top right).</summary>
    void Quad(uint textureId, Engine.Color color, Matrix3x2 m, Vector2 snap,
        Vector2 tl, Vector2 bl, Vector2 br, Vector2 tr, float u0, float v0, float u1, float v1)
    {
        var a = view.ToPixels(Vector2.Transform(tl, m)) + snap;
        var b = view.ToPixels(Vector2.Transform(bl, m)) + snap;
        var c = view.ToPixels(Vector2.Transform(br, m)) + snap;
        var d = view.ToPixels(Vector2.Transform(tr, m)) + snap;
        long covered = (long)QuadArea.Inside(a, b, c, d, clips[^1]);
        pixels += covered;
        costs[current] += covered;
        if (veils.AnyAdded)
        {
            // The colour kept rides on the tint, the colour added on the shader.
            float k = veils.Keep(toned);
            color = new Engine.Color(color.R * k, color.G * k, color.B * k, color.A);
            veilShader!.Set(veils.Added(toned));
        }
        else color = veils.Apply(toned, color);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(Byte(color.R), Byte(color.G), Byte(color.B), Byte(color.A));
        Rlgl.TexCoord2f(u0, v0); Rlgl.Vertex2f(a.X, a.Y);
        Rlgl.TexCoord2f(u0, v1); Rlgl.Vertex2f(b.X, b.Y);
        Rlgl.TexCoord2f(u1, v1); Rlgl.Vertex2f(c.X, c.Y);
        Rlgl.TexCoord2f(u1, v0); Rlgl.Vertex2f(d.X, d.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0, 255);
}
