using SkiaSharp;

namespace Engine.Raylib.Svg;

/// <summary>
/// A clipPath as one outline: the union of the shapes inside it (or that its uses draw), each with its own transform
/// and clip-rule.
/// </summary>
internal static class SvgClipPath
{
    /// <summary>Joining outlines costs about the square of their points, and it is done before any drawing.</summary>
    public const int MaxPoints = 100_000;

    /// <summary>The outline in the clipped element's user units; null when it lets nothing through.</summary>
    public static SKPath? Outline(SvgDocument document, SvgElement clip, SvgStyle style, SKRect bbox, SKSize viewport)
    {
        if (SvgTransforms.Parse(clip["transform"]) is not { } matrix) return null;
        if (clip["clipPathUnits"]?.Trim() == "objectBoundingBox")
        {
            if (bbox.Width <= 0 || bbox.Height <= 0) return null;
            matrix = new SKMatrix(bbox.Width, 0, bbox.Left, 0, bbox.Height, bbox.Top, 0, 0, 1).PreConcat(matrix);
            viewport = new SKSize(1, 1);
        }
        style = style.Under(clip);
        SKPath? union = null;
        long points = 0;
        foreach (var child in clip.Children)
        {
            if (Shape(document, child, style, viewport) is not var (element, childStyle, own)) continue;
            using var shape = SvgShapes.Outline(element, viewport);
            if (shape == null) continue;
            if ((points += shape.PointCount) > MaxPoints)
            {
                union?.Dispose();
                throw new InvalidDataException($"too costly: a clipPath of more than {MaxPoints} points");
            }
            shape.FillType = childStyle.ClipRule;
            shape.Transform(matrix.PreConcat(own));
            if (union == null)
            {
                union = new SKPath(shape);
                continue;
            }
            var joined = union.Op(shape, SKPathOp.Union);
            if (joined == null) continue;
            union.Dispose();
            union = joined;
        }
        return union;
    }

    /// <summary>A child's shape with its style and transform: its own, or the one a use draws where the use puts it.</summary>
    static (SvgElement Shape, SvgStyle Style, SKMatrix Transform)? Shape(SvgDocument document, SvgElement child, SvgStyle style, SKSize viewport)
    {
        if (child["display"]?.Trim() == "none" || SvgTransforms.Parse(child["transform"]) is not { } own) return null;
        var childStyle = style.Under(child);
        if (child.Name == "use")
        {
            if (document.Find(child.Href) is not { } target || !SvgShapes.IsShape(target.Name) || target["display"]?.Trim() == "none"
                || SvgTransforms.Parse(target["transform"]) is not { } targetOwn)
                return null;
            var at = SKMatrix.CreateTranslation(SvgNumbers.Length(child["x"], viewport.Width) ?? 0, SvgNumbers.Length(child["y"], viewport.Height) ?? 0);
            (child, childStyle, own) = (target, childStyle.Under(target), own.PreConcat(at).PreConcat(targetOwn));
        }
        if (!SvgShapes.IsShape(child.Name) || !childStyle.Visible) return null;
        return (child, childStyle, own);
    }
}
