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
    /// The spot nearest to a point in a direction: what lies within 45° of it first, else within about 63°, counting
    /// a sideways step as twice the distance; null when nothing lies that way (the focus stays at an edge).
    /// </summary>
    public static TouchSpot? Nearest(IReadOnlyList<TouchSpot> spots, Vector2 from, FocusDirection direction, SceneObject? except = null)
    {
        var way = Way(direction);
        TouchSpot? best = null;
        float bestScore = float.MaxValue;
        bool bestInCone = false;
        foreach (var s in spots)
        {
            if (s.Target == except) continue;
            var d = s.Centre - from;
            float along = Vector2.Dot(d, way);
            if (along <= 1f) continue;
            float aside = MathF.Abs(d.X * way.Y - d.Y * way.X);
            if (aside > 2 * along) continue;
            bool inCone = aside <= along;
            float score = along + 2 * aside;
            if (inCone && !bestInCone || inCone == bestInCone && score < bestScore)
            {
                best = s;
                bestScore = score;
                bestInCone = inCone;
            }
        }
        return best;
    }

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
