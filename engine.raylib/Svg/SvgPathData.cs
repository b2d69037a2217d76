using SkiaSharp;

namespace Engine.Raylib.Svg;

/// <summary>Path data as SVG reads it: a path with an error is drawn up to the last command before it.</summary>
internal static class SvgPathData
{
    /// <summary>The path; null when not even its first command can be read. complete is false when it was cut short.</summary>
    public static SKPath? Parse(string d, out bool complete)
    {
        complete = true;
        if (SKPath.ParseSvgPathData(d) is { } whole) return whole;
        complete = false;
        // The commands' starts; a prefix that ends before the error reads, one past it does not.
        var starts = new List<int>();
        for (int i = 0; i < d.Length; i++)
            if ("MmLlHhVvCcSsQqTtAaZz".Contains(d[i])) starts.Add(i);
        int lo = 0, hi = starts.Count - 1; // the prefix up to starts[k] reads for k <= lo, not for k > hi
        SKPath? best = null;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            var prefix = SKPath.ParseSvgPathData(d[..starts[mid]]);
            if (prefix != null && !prefix.IsEmpty)
            {
                best?.Dispose();
                best = prefix;
                lo = mid + 1;
            }
            else
            {
                prefix?.Dispose();
                hi = mid - 1;
            }
        }
        return best;
    }
}
