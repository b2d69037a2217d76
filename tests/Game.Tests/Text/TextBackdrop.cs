using System.Numerics;
using Engine;
using Engine.Raylib;
using SkiaSharp;

namespace Game.Tests.Text;

/// <summary>
/// Paints what lies under a text label when its panel shows: every picture drawn before it, with the hidden panels
/// and pages that hold the label shown (and their fades taken as done), the other hidden objects left out.
/// </summary>
sealed class TextBackdrop : IDisposable
{
    const float PixelsPerUnit = 0.25f;
    readonly Dictionary<string, SvgPicture?> pictures = new(StringComparer.OrdinalIgnoreCase);
    readonly Dictionary<SceneObject, (Matrix4x4 World, Vector2 Lo, Vector2 Hi)> placed = new();
    (Vector2 Lo, Vector2 Hi) box;

    /// <summary>The pixels under label's rectangle, at a quarter of the canvas's resolution.</summary>
    public SKBitmap Paint(SceneObject root, SceneObject label)
    {
        var (_, lo, hi) = Place(label);
        int w = Math.Max(1, (int)((hi.X - lo.X) * PixelsPerUnit)), h = Math.Max(1, (int)((hi.Y - lo.Y) * PixelsPerUnit));
        var bitmap = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        // Canvas units (y up) to the bitmap's pixels (y down) over the label's box.
        canvas.Scale(PixelsPerUnit, -PixelsPerUnit);
        canvas.Translate(-lo.X, -hi.Y);
        var holders = new HashSet<SceneObject>();
        for (var o = label; o != null; o = o.Parent) holders.Add(o);
        box = (lo, hi);
        Add(canvas, root, label, holders, 1f);
        return bitmap;
    }

    /// <summary>An object's world matrix and the box it covers on the canvas (the scene stands still: kept once worked out).</summary>
    (Matrix4x4 World, Vector2 Lo, Vector2 Hi) Place(SceneObject o)
    {
        if (placed.TryGetValue(o, out var known)) return known;
        var (min, size) = o.Transform.LocalRect;
        var m = o.Transform.WorldMatrix;
        var lo = new Vector2(float.MaxValue);
        var hi = new Vector2(float.MinValue);
        foreach (var c in new[] { min, min + size, new Vector2(min.X, min.Y + size.Y), new Vector2(min.X + size.X, min.Y) })
        {
            var p = Vector2.Transform(c, m);
            lo = Vector2.Min(lo, p);
            hi = Vector2.Max(hi, p);
        }
        return placed[o] = (m, lo, hi);
    }

    /// <summary>Draws o and what it holds; false once the label is reached (what follows lies on top of it).</summary>
    bool Add(SKCanvas canvas, SceneObject o, SceneObject label, HashSet<SceneObject> holders, float alpha)
    {
        if (o == label) return false;
        bool holds = holders.Contains(o);
        if (!holds && (!o.ActiveSelf || o.IsDestroyed)) return true;
        bool masked = false;
        foreach (var c in o.Components)
        {
            if (c is Group g && !holds) alpha *= g.Alpha;
            if (c is Mask) masked = true;
        }
        if (alpha <= 0.001f) return true;
        var (world, lo, hi) = Place(o);
        var m = new SKMatrix(world.M11, world.M21, world.M41, world.M12, world.M22, world.M42, 0, 0, 1);
        var (min, size) = o.Transform.LocalRect;
        bool overlaps = lo.X < box.Hi.X && hi.X > box.Lo.X && lo.Y < box.Hi.Y && hi.Y > box.Lo.Y;
        foreach (var c in o.Components)
            if (overlaps && c is Image { IsDestroyed: false } image && image.Color.A * alpha > 0.001f)
                Draw(canvas, image, m, min, size, image.Color.A * alpha);
        int saved = canvas.Save();
        if (masked)
        {
            var before = canvas.TotalMatrix;
            canvas.Concat(m);
            canvas.ClipRect(new SKRect(min.X, min.Y, min.X + size.X, min.Y + size.Y));
            canvas.SetMatrix(before);
        }
        bool more = true;
        foreach (var child in o.Children)
            if (!(more = Add(canvas, child, label, holders, alpha))) break;
        canvas.RestoreToCount(saved);
        return more;
    }

    void Draw(SKCanvas canvas, Image image, SKMatrix m, Vector2 min, Vector2 size, float alpha)
    {
        if (size.X < 0.01f || size.Y < 0.01f) return;
        int saved = canvas.Save();
        canvas.Concat(m);
        canvas.Translate(min.X, min.Y + size.Y);
        canvas.Scale(1, -1);
        var c = image.Color;
        if (string.IsNullOrEmpty(image.Picture))
        {
            using var flat = new SKPaint { Color = new SKColor(Byte(c.R), Byte(c.G), Byte(c.B), Byte(alpha)) };
            canvas.DrawRect(0, 0, size.X, size.Y, flat);
        }
        else if (Load(image.Picture) is { } picture)
        {
            // The image's colour tints its picture, as the renderer multiplies them.
            using var paint = new SKPaint
            {
                Color = new SKColor(255, 255, 255, Byte(alpha)),
                ColorFilter = SKColorFilter.CreateBlendMode(new SKColor(Byte(c.R), Byte(c.G), Byte(c.B)), SKBlendMode.Modulate),
            };
            canvas.SaveLayer(paint);
            int pw = Math.Max(1, (int)MathF.Round(picture.Width)), ph = Math.Max(1, (int)MathF.Round(picture.Height));
            canvas.Scale(size.X / pw, size.Y / ph);
            picture.Draw(canvas, pw, ph);
            canvas.Restore();
        }
        canvas.RestoreToCount(saved);
    }

    SvgPicture? Load(string resource)
    {
        if (!pictures.TryGetValue(resource, out var picture))
        {
            string? file = Resources.FindFile(resource, [".svg"]);
            pictures[resource] = picture = file == null ? null : SvgPicture.Load(file, Resources.Root);
        }
        return picture;
    }

    static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);

    public void Dispose()
    {
        foreach (var p in pictures.Values) p?.Dispose();
    }
}
