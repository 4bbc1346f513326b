namespace Tavrino.PlayCore.Physics;

/// <summary>Plane geometry of closed polygons, given as their corners without repeating the first.</summary>
public static class Polygon
{
    private const float ArcStep = MathF.PI / 12;

    public static Vector2 Before(this IReadOnlyList<Vector2> polygon, int index) =>
        polygon[(index + polygon.Count - 1) % polygon.Count];

    public static Vector2 After(this IReadOnlyList<Vector2> polygon, int index) => polygon[(index + 1) % polygon.Count];

    public static Vector2 RightOf(Vector2 direction) => new(direction.Y, -direction.X);

    public static float AngleOf(Vector2 direction) => MathF.Atan2(direction.Y, direction.X);

    public static Vector2 Heading(float angle) => new(MathF.Cos(angle), MathF.Sin(angle));

    public static bool Contains(IReadOnlyList<Vector2> polygon, Vector2 point)
    {
        var inside = false;
        for (var i = 0; i < polygon.Count; i++)
        {
            var (a, b) = (polygon[i], polygon.After(i));
            if (a.Y > point.Y != b.Y > point.Y && point.X < a.X + (b.X - a.X) * (point.Y - a.Y) / (b.Y - a.Y))
                inside = !inside;
        }

        return inside;
    }

    /// <summary>The point of the polygon's edge that is nearest to <paramref name="point"/>, and its side.</summary>
    public static (int Side, Vector2 Point) Nearest(IReadOnlyList<Vector2> polygon, Vector2 point) =>
        Enumerable.Range(0, polygon.Count)
            .Select(side => (Side: side, Point: NearestOnSegment(polygon[side], polygon.After(side), point)))
            .MinBy(nearest => Vector2.DistanceSquared(nearest.Point, point));

    /// <summary>Moves every side to its right, which grows a counter-clockwise polygon.</summary>
    public static Vector2[] Offset(IReadOnlyList<Vector2> polygon, float distance) =>
    [
        .. polygon.Select((corner, i) =>
        {
            var before = RightOf(Vector2.Normalize(corner - polygon.Before(i)));
            var after = RightOf(Vector2.Normalize(polygon.After(i) - corner));
            return corner + (before + after) * distance / (1 + Vector2.Dot(before, after));
        }),
    ];

    /// <summary>Replaces every corner by an arc.</summary>
    public static Vector2[] Round(IReadOnlyList<Vector2> polygon, float radius) =>
        WithoutRepeats(polygon.SelectMany((corner, i) => Fillet(polygon.Before(i), corner, polygon.After(i), radius)));

    /// <summary>The arc that rounds one corner, tightened where it would take more than half of a side.</summary>
    public static IEnumerable<Vector2> Fillet(Vector2 before, Vector2 corner, Vector2 after, float radius)
    {
        var (into, outOf) = (Vector2.Normalize(corner - before), Vector2.Normalize(after - corner));
        var turn = MathF.Atan2(Vector2.Cross(into, outOf), Vector2.Dot(into, outOf));
        var slope = MathF.Tan(MathF.Abs(turn) / 2);
        if (slope < 1e-3f) return [corner];

        var room = MathF.Min(Vector2.Distance(before, corner), Vector2.Distance(corner, after)) / 2;
        radius = MathF.Min(radius, room / slope);
        var outward = RightOf(into) * MathF.Sign(turn);
        return Arc(corner - into * radius * slope - outward * radius, radius, AngleOf(outward), turn);
    }

    /// <summary>Points along an arc, both ends included; a positive sweep is counter-clockwise.</summary>
    public static IEnumerable<Vector2> Arc(Vector2 centre, float radius, float start, float sweep)
    {
        var steps = (int)MathF.Ceiling(MathF.Abs(sweep) / ArcStep - 1e-3f);
        return Enumerable.Range(0, steps + 1).Select(i => centre + Heading(start + sweep * i / steps) * radius);
    }

    /// <summary>Drops each point that coincides with the next, so that no side has zero length.</summary>
    public static Vector2[] WithoutRepeats(IEnumerable<Vector2> points)
    {
        Vector2[] all = [.. points];
        return [.. all.Where((point, i) => Vector2.Distance(point, all.After(i)) > 1e-3f)];
    }

    private static Vector2 NearestOnSegment(Vector2 from, Vector2 to, Vector2 point)
    {
        var along = Vector2.Dot(point - from, to - from) / Vector2.DistanceSquared(from, to);
        return Vector2.Lerp(from, to, Math.Clamp(along, 0, 1));
    }
}
