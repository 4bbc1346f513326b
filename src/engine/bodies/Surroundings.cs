namespace Marvolen.Engine.Bodies;

/// <summary>
/// The scenery near one body, gathered anew only when the body nears the rim of the area it covers.
/// In open play both lists are empty, so a step tests nothing.
/// </summary>
internal sealed class Surroundings
{
    private const float UsualRange = 1.5f;

    private Vector2 anchor;
    private float range = -1;

    public List<Edge> Edges { get; } = [];

    public List<Zone> Zones { get; } = [];

    /// <summary>Forgets what was gathered, and makes room now so that no step has to.</summary>
    public void Invalidate(Scenery scenery)
    {
        range = -1;
        Edges.EnsureCapacity(scenery.Edges.Count);
        Zones.EnsureCapacity(scenery.Zones.Count);
    }

    /// <summary>Makes sure of holding everything that a body can reach by travelling the given distance.</summary>
    public void Cover(Scenery scenery, Body body, float travel)
    {
        if (Sweep.Span(body.Centre - anchor) + travel > range) Gather(scenery, body, travel);
    }

    private void Gather(Scenery scenery, Body body, float travel)
    {
        anchor = body.Centre;
        range = UsualRange + travel;
        var reach = range + body.Radius;

        Edges.Clear();
        foreach (var edge in scenery.Edges)
            if (edge.OffsetOf(anchor).LengthSquared() <= reach * reach) Edges.Add(edge);

        Zones.Clear();
        foreach (var zone in scenery.Zones)
            if (zone.DistanceTo(anchor) <= reach) Zones.Add(zone);
    }
}
