namespace Marvolen.Engine.Bodies;

public sealed partial class World
{
    /// <summary>What <see cref="Overlapping"/> lets shapes share and still count them as merely touching.</summary>
    public const float OverlapSlack = Sweep.Slack;

    private const int MostSeparationPasses = 200;

    /// <summary>
    /// Slides a sphere along the floor and finds the first body, wall or zone of the mask that it touches.
    /// What the sphere overlaps at its start is passed over; what it merely touches there is hit if it lies ahead.
    /// </summary>
    public bool Cast(Vector3 start, float radius, Vector3 direction, float distance, int mask, out Hit hit)
    {
        hit = default;
        var origin = new Vector2(start.X, start.Y);
        var heading = new Vector2(direction.X, direction.Y);
        if (heading == Vector2.Zero) return false;

        heading = Vector2.Normalize(heading);
        var normal = Vector2.Zero;
        Collider? first = null;

        // Walls before bodies, as in a step, so that a cast and a real ball break a tie alike.
        foreach (var edge in scenery.Edges)
            if (LiesAcross(edge) && edge.Wall.IsIn(mask) && ReachesEdge(edge)) first = edge.Wall;

        foreach (var body in Bodies)
            if (body.IsIn(mask) && body.IsOnFloor && Reaches(body.Centre, body.Radius)) first = body;

        foreach (var zone in scenery.Zones)
            if (zone.IsIn(mask) && Reaches(zone.Centre, zone.Radius)) first = zone;

        if (first is null) return false;

        var point = origin + heading * distance - normal * radius;
        hit = new Hit(first, new Vector3(point, 0), new Vector3(normal, 0), distance);
        return true;

        bool Reaches(Vector2 centre, float size) =>
            !Overlaps(origin - centre, radius + size)
            && Sweep.Disc(origin - centre, heading, radius + size, ref distance, ref normal);

        bool ReachesEdge(Edge edge) =>
            !Overlaps(edge.OffsetOf(origin), radius) && edge.Stops(origin, heading, radius, ref distance, ref normal);

        bool LiesAcross(Edge edge)
        {
            var (a, b) = (Sweep.Cross(heading, edge.Start - origin), Sweep.Cross(heading, edge.End - origin));
            return (a <= radius || b <= radius) && (a >= -radius || b >= -radius);
        }
    }

    /// <summary>The bodies, zones and walls of the mask that a sphere on the floor overlaps.</summary>
    public IEnumerable<Collider> Overlapping(Vector3 centre, float radius, int mask)
    {
        var point = new Vector2(centre.X, centre.Y);
        return bodies.Where(body => body.IsOnFloor && Overlaps(point - body.Centre, radius + body.Radius))
            .Concat<Collider>(scenery.Zones.Where(zone => Overlaps(point - zone.Centre, radius + zone.Radius)))
            .Concat(scenery.Edges.Where(edge => Overlaps(edge.OffsetOf(point), radius)).Select(edge => edge.Wall))
            .Where(collider => collider.IsIn(mask))
            .Distinct();
    }

    /// <summary>
    /// Eases apart bodies that were placed inside one another or inside a wall, without giving them speed.
    /// A step never does this: putting one body down does not move the others.
    /// </summary>
    public void Separate()
    {
        var free = bodies.Where(body => body.IsOnFloor && !body.IsKinematic).ToList();
        for (var (pass, moved) = (0, true); moved && pass < MostSeparationPasses; pass++)
        {
            moved = false;
            foreach (var body in free)
            {
                foreach (var other in free.Where(other => other != body && rules.Meet(body, other)))
                    moved |= PushOut(body, body.Centre - other.Centre, body.Radius + other.Radius, other);

                foreach (var edge in scenery.Edges.Where(edge => rules.Meet(body, edge.Wall)))
                    moved |= PushOut(body, edge.OffsetOf(body.Centre), body.Radius, null);
            }
        }
    }

    private static bool Overlaps(Vector2 offset, float reach) =>
        offset.LengthSquared() < (reach - Sweep.Slack) * (reach - Sweep.Slack);

    private static bool PushOut(Body body, Vector2 offset, float reach, Body? other)
    {
        // Stopping at half the slack leaves a margin, so that no cast takes the pair for overlapping.
        if (!Overlaps(offset, reach + Sweep.Slack / 2)) return false;

        var length = offset.Length();
        var push = new Vector3(length > 0 ? offset / length : Vector2.UnitX, 0) * (reach - length);
        body.Position += other is null ? push : push / 2;
        other?.Position -= push / 2;
        return true;
    }
}
