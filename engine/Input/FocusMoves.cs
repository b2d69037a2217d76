using System.Numerics;

namespace Engine;

/// <summary>
/// How a focus moves among what takes a touch: in reading order (rows from the top, each from the left), or to the
/// nearest spot in a direction.
/// </summary>
public static class FocusMoves
{
    /// <summary>Centres closer than this in height read as one row.</summary>
    public const float RowTolerance = 48f;

    /// <summary>Sorts the spots into reading order; spots at one place keep the order they had (drawing order).</summary>
    public static void ReadingOrder(List<TouchSpot> spots)
    {
        if (spots.Count < 2) return;
        var byHeight = spots.Select((s, i) => (s, i)).OrderByDescending(p => p.s.Centre.Y).ThenBy(p => p.i).ToList();
        var ordered = new List<TouchSpot>(spots.Count);
        int start = 0;
        while (start < byHeight.Count)
        {
            float top = byHeight[start].s.Centre.Y;
            int end = start;
            while (end < byHeight.Count && top - byHeight[end].s.Centre.Y <= RowTolerance) end++;
            ordered.AddRange(byHeight.Skip(start).Take(end - start).OrderBy(p => p.s.Centre.X).ThenBy(p => p.i).Select(p => p.s));
            start = end;
        }
        spots.Clear();
        spots.AddRange(ordered);
    }

    /// <summary>
    /// The spot after (step 1) or before (step -1) the current one in reading order, going round at the ends; with no
    /// current spot among them, the first (or the last).
    /// </summary>
    public static TouchSpot? Step(IReadOnlyList<TouchSpot> spots, SceneObject? current, int step)
    {
        if (spots.Count == 0) return null;
        int at = IndexOf(spots, current);
        if (at < 0) return spots[step > 0 ? 0 : spots.Count - 1];
        return spots[((at + step) % spots.Count + spots.Count) % spots.Count];
    }

    /// <summary>
    /// The spot nearest in a direction to a box (the focused thing's, or a point's): of the spots whose centre lies
    /// that way, the one with the smallest gap along the way plus twice the gap across it, measured between the boxes'
    /// edges, so that a big thing beside a small one is reached from either. What lies within 45° of the way comes
    /// first, then what lies within about 63°; null when nothing lies that way (the focus stays at an edge).
    /// </summary>
    public static TouchSpot? Nearest(IReadOnlyList<TouchSpot> spots, Vector2 min, Vector2 max, FocusDirection direction, SceneObject? except = null)
    {
        var way = Way(direction);
        var centre = (min + max) / 2;
        TouchSpot? best = null;
        float bestScore = float.MaxValue;
        bool bestInCone = false;
        foreach (var s in spots)
        {
            if (s.Target == except) continue;
            if (Vector2.Dot(s.Centre - centre, way) <= 1f) continue;
            bool vertical = way.X == 0;
            float along = Gap(vertical ? (min.Y, max.Y) : (min.X, max.X), vertical ? (s.Min.Y, s.Max.Y) : (s.Min.X, s.Max.X));
            float aside = Gap(vertical ? (min.X, max.X) : (min.Y, max.Y), vertical ? (s.Min.X, s.Max.X) : (s.Min.Y, s.Max.Y));
            if (aside > 2 * along + 1) continue;
            bool inCone = aside <= along + 1;
            float score = along + 2 * aside + Vector2.Distance(s.Centre, centre) / 1000;
            if (inCone && !bestInCone || inCone == bestInCone && score < bestScore)
            {
                best = s;
                bestScore = score;
                bestInCone = inCone;
            }
        }
        return best;
    }

    public static TouchSpot? Nearest(IReadOnlyList<TouchSpot> spots, Vector2 from, FocusDirection direction, SceneObject? except = null) =>
        Nearest(spots, from, from, direction, except);

    /// <summary>The room between two spans of one axis (0 when they overlap).</summary>
    static float Gap((float Lo, float Hi) a, (float Lo, float Hi) b) => MathF.Max(0, MathF.Max(b.Lo - a.Hi, a.Lo - b.Hi));

    public static Vector2 Way(FocusDirection direction) => direction switch
    {
        FocusDirection.Up => new Vector2(0, 1),
        FocusDirection.Down => new Vector2(0, -1),
        FocusDirection.Left => new Vector2(-1, 0),
        _ => new Vector2(1, 0),
    };

    public static int IndexOf(IReadOnlyList<TouchSpot> spots, SceneObject? target)
    {
        if (target == null) return -1;
        for (int i = 0; i < spots.Count; i++)
            if (spots[i].Target == target) return i;
        return -1;
    }
}
