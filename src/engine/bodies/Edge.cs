namespace Marvolen.Engine.Bodies;

/// <summary>One straight piece of a wall, with the corner at its start. The next edge owns the other corner.</summary>
internal sealed class Edge(Wall wall, Vector2 start, Vector2 end)
{
    private readonly Vector2 direction = Vector2.Normalize(end - start);
    private readonly float length = Vector2.Distance(start, end);

    public Wall Wall { get; } = wall;

    public Vector2 Start { get; } = start;

    public Vector2 End { get; } = end;

    public Vector2 OffsetOf(Vector2 point) => point - Sweep.NearestOnSegment(Start, End, point);

    /// <summary>Lowers <paramref name="time"/> to when a moving circle runs into this edge.</summary>
    public bool Stops(Vector2 centre, Vector2 velocity, float radius, ref float time, ref Vector2 normal)
    {
        var offset = centre - Start;
        var height = Sweep.Cross(direction, offset);
        var side = height < 0 ? -1 : 1;
        var approach = -side * Sweep.Cross(direction, velocity);
        var gap = side * height - radius;
        if (gap > 0 && gap >= approach * time) return false;

        if (approach > Sweep.LeastApproach)
        {
            var arrival = MathF.Max(0, gap / approach);
            var along = Vector2.Dot(offset + velocity * arrival, direction);
            if (arrival < time && along >= 0 && along <= length)
            {
                time = arrival;
                normal = new Vector2(-direction.Y, direction.X) * side;
                return true;
            }
        }

        return Sweep.Disc(offset, velocity, radius, ref time, ref normal);
    }
}
