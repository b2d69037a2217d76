using System.Numerics;

namespace Engine.Raylib;

/// <summary>The pixels a convex quad covers inside a clip rectangle: its true area, turned or not.</summary>
public static class QuadArea
{
    /// <summary>The area of the quad a b c d (in drawing order) that lies inside the clip, in pixels.</summary>
    public static float Inside(Vector2 a, Vector2 b, Vector2 c, Vector2 d, PixelRect clip)
    {
        if (clip.IsEmpty) return 0;
        // Cut by the clip's four sides in turn (a convex quad cut four times has at most eight corners).
        Span<Vector2> one = stackalloc Vector2[8], two = stackalloc Vector2[8];
        one[0] = a; one[1] = b; one[2] = c; one[3] = d;
        int n = 4;
        n = Cut(one[..n], two, clip.X, 0, +1);
        n = Cut(two[..n], one, clip.X + clip.Width, 0, -1);
        n = Cut(one[..n], two, clip.Y, 1, +1);
        n = Cut(two[..n], one, clip.Y + clip.Height, 1, -1);
        float twice = 0;
        for (int i = 0; i < n; i++)
        {
            var p = one[i];
            var q = one[(i + 1) % n];
            twice += p.X * q.Y - q.X * p.Y;
        }
        return MathF.Abs(twice) / 2;
    }

    /// <summary>Keeps the part of the polygon on the inner side of the line axis = at (side +1: at and above).</summary>
    static int Cut(ReadOnlySpan<Vector2> polygon, Span<Vector2> kept, float at, int axis, int side)
    {
        int n = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Length];
            float dp = side * ((axis == 0 ? p.X : p.Y) - at), dq = side * ((axis == 0 ? q.X : q.Y) - at);
            if (dp >= 0) kept[n++] = p;
            if ((dp >= 0) != (dq >= 0)) kept[n++] = Vector2.Lerp(p, q, dp / (dp - dq));
        }
        return n;
    }
}
