using SkiaSharp;

namespace Engine.Raylib.Svg;

/// <summary>
/// A filter of Gaussian blurs (the only primitive the art uses; others are passed over) and the region it is
/// limited to, in the filtered element's user units.
/// </summary>
internal static class SvgBlur
{
    /// <summary>The blur and its region; null when the filter does nothing.</summary>
    public static (SKImageFilter Filter, SKRect Region)? Of(SvgElement filter, SKRect bbox, SKSize viewport)
    {
        bool boxRegion = filter["filterUnits"]?.Trim() != "userSpaceOnUse";
        bool boxPrimitives = filter["primitiveUnits"]?.Trim() == "objectBoundingBox";
        if ((boxRegion || boxPrimitives) && (bbox.Width <= 0 || bbox.Height <= 0)) return null;
        SKRect region;
        if (boxRegion)
        {
            float Fraction(string name, string fallback) => SvgNumbers.Length(filter[name], 1) ?? SvgNumbers.Length(fallback, 1)!.Value;
            region = SKRect.Create(bbox.Left + Fraction("x", "-10%") * bbox.Width, bbox.Top + Fraction("y", "-10%") * bbox.Height,
                Fraction("width", "120%") * bbox.Width, Fraction("height", "120%") * bbox.Height);
        }
        else
        {
            float w = viewport.Width, h = viewport.Height;
            region = SKRect.Create(SvgNumbers.Length(filter["x"], w) ?? -0.1f * w, SvgNumbers.Length(filter["y"], h) ?? -0.1f * h,
                SvgNumbers.Length(filter["width"], w) ?? 1.2f * w, SvgNumbers.Length(filter["height"], h) ?? 1.2f * h);
        }
        if (region.Width <= 0 || region.Height <= 0) return null;
        SKImageFilter? result = null;
        foreach (var primitive in filter.Children)
        {
            if (primitive.Name != "feGaussianBlur" || SvgNumbers.List(primitive["stdDeviation"]) is not { Length: 1 or 2 } d) continue;
            float sx = d[0], sy = d.Length == 2 ? d[1] : d[0];
            if (boxPrimitives)
            {
                sx *= bbox.Width;
                sy *= bbox.Height;
            }
            if (sx < 0 || sy < 0 || (sx == 0 && sy == 0)) continue; // no blur: the input as it is
            var previous = result;
            result = SKImageFilter.CreateBlur(sx, sy, SKShaderTileMode.Decal, previous, region);
            previous?.Dispose();
        }
        return result == null ? null : (result, region);
    }
}
