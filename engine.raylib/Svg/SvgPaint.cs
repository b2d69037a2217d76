using SkiaSharp;

namespace Engine.Raylib.Svg;

/// <summary>Paint values as fill and stroke take them: none, currentColor, a colour, or url(#id) with a fallback.</summary>
internal static class SvgPaint
{
    public static bool IsCurrentColour(string text) => text.Trim().Equals("currentColor", StringComparison.OrdinalIgnoreCase);

    /// <summary>Whether the text is a paint at all; one that is not is as if not given (the inherited one stays).</summary>
    public static bool IsValid(string text)
    {
        string t = text.Trim();
        if (t.StartsWith("url(", StringComparison.OrdinalIgnoreCase))
        {
            int close = t.IndexOf(')');
            if (close < 0) return false;
            t = t[(close + 1)..].Trim();
            if (t.Length == 0) return true;
        }
        return t == "none" || IsCurrentColour(t) || SvgColours.Parse(t) != null;
    }

    /// <summary>A colour value (stop-color, color): whether it is one; currentColor counts.</summary>
    public static bool IsColour(string text) => IsCurrentColour(text) || SvgColours.Parse(text) != null;

    /// <summary>
    /// A gradient stop's colour: black when not given or not a colour; currentColor is the stop's own color, else
    /// its gradient's.
    /// </summary>
    public static SKColor StopColour(SvgElement stop, SvgElement gradient)
    {
        string? text = stop["stop-color"];
        if (text != null && IsCurrentColour(text)) text = stop["color"] ?? gradient["color"];
        return text != null && SvgColours.Parse(text) is { } colour ? colour : SKColors.Black;
    }
}
