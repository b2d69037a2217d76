using System.Numerics;
using Engine;
using Engine.Raylib;
using SkiaSharp;

namespace TALVIR_2.Tests.Pictures;

/// <summary>
/// Paints what a shown view draws, as the window would: the pictures of its active images in sibling order, through
/// their transforms, group alphas and masks, onto a bitmap of the view band (picture coordinates: origin at the top
/// left of the view, y down, 1080 units across).
/// </summary>
static class ViewPainter
{
    /// <summary>The region x0, y0, w, h (view picture units) of what root draws, stretched over width x height pixels.</summary>
    public static SKBitmap Paint(SceneObject root, (float X, float Y, float W, float H) region, int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Black);
        canvas.Scale(width / region.W, height / region.H);
        canvas.Translate(-region.X, -region.Y);
        // Canvas space (origin at the centre, y up) to view picture units.
        canvas.Concat(new SKMatrix(1, 0, 540, 0, -1, 540, 0, 0, 1));
        Add(canvas, root, root.Parent?.Transform.WorldMatrix ?? Matrix4x4.Identity, 1f);
        return bitmap;
    }

    /// <summary>
    /// One picture file's region x0, y0, w, h of its own picture box (a close-up, an icon), over width x height pixels;
    /// what it leaves transparent shows the concrete grey that lies behind most things in the views.
    /// </summary>
    public static SKBitmap PaintFile(string resource, (float X, float Y, float W, float H) region, int width, int height)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(new SKColor(0x3c, 0x42, 0x48));
        canvas.Scale(width / region.W, height / region.H);
        canvas.Translate(-region.X, -region.Y);
        using var picture = Load(resource);
        picture.Draw(canvas, (int)MathF.Round(picture.Width), (int)MathF.Round(picture.Height));
        return bitmap;
    }

    const string FadeCover = "Images/Views/Common/black";

    static SvgPicture Load(string resource)
    {
        string file = Resources.FindFile(resource, [".svg"]) ?? throw new FileNotFoundException($"no picture {resource}");
        return SvgPicture.Load(file, Resources.Root) ?? throw new InvalidDataException($"{resource} cannot be drawn");
    }

    static void Add(SKCanvas canvas, SceneObject o, Matrix4x4 parent, float alpha)
    {
        if (!o.ActiveSelf || o.IsDestroyed) return;
        // A fade's black cover is a moment of a transition, not what the view shows.
        if (o.GetComponent<Image>() is { Picture: var p } && p.Equals(FadeCover, StringComparison.OrdinalIgnoreCase)) return;
        var world = o.Transform.LocalMatrix * parent;
        bool masked = false;
        foreach (var c in o.Components)
        {
            if (c is Group g) alpha *= g.Alpha;
            if (c is Mask) masked = true;
        }
        if (alpha <= 0.001f) return;
        var (min, size) = o.Transform.LocalRect;
        var m = new SKMatrix(world.M11, world.M21, world.M41, world.M12, world.M22, world.M42, 0, 0, 1);
        foreach (var c in o.Components)
            if (c is Image { IsDestroyed: false } image && image.Color.A * alpha > 0.001f)
                Draw(canvas, image, m, min, size, image.Color.A * alpha);
        int saved = canvas.Save();
        if (masked)
        {
            // The clip stays when the matrix goes back: children carry their own world transforms.
            var before = canvas.TotalMatrix;
            canvas.Concat(m);
            canvas.ClipRect(new SKRect(min.X, min.Y, min.X + size.X, min.Y + size.Y));
            canvas.SetMatrix(before);
        }
        foreach (var child in o.Children) Add(canvas, child, world, alpha);
        canvas.RestoreToCount(saved);
    }

    static void Draw(SKCanvas canvas, Image image, SKMatrix m, Vector2 min, Vector2 size, float alpha)
    {
        if (size.X < 0.01f || size.Y < 0.01f) return;
        int saved = canvas.Save();
        canvas.Concat(m);
        // Local space is y up: the picture's top row lies at min.Y + size.Y.
        canvas.Translate(min.X, min.Y + size.Y);
        canvas.Scale(1, -1);
        using var paint = new SKPaint { Color = new SKColor(255, 255, 255, (byte)Math.Clamp(alpha * 255, 0, 255)) };
        if (string.IsNullOrEmpty(image.Picture))
        {
            var c = image.Color;
            paint.Color = new SKColor(Byte(c.R), Byte(c.G), Byte(c.B), Byte(alpha));
            canvas.DrawRect(0, 0, size.X, size.Y, paint);
        }
        else
        {
            using var picture = Load(image.Picture);
            canvas.SaveLayer(paint);
            int pw = Math.Max(1, (int)MathF.Round(picture.Width)), ph = Math.Max(1, (int)MathF.Round(picture.Height));
            canvas.Scale(size.X / pw, size.Y / ph);
            picture.Draw(canvas, pw, ph);
            canvas.Restore();
        }
        canvas.RestoreToCount(saved);
    }

    static byte Byte(float v) => (byte)Math.Clamp(MathF.Round(v * 255), 0, 255);
}
