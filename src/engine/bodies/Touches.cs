namespace Marvolen.Engine.Bodies;

/// <summary>What one body is touching, so that each meeting is reported only as it begins and ends.</summary>
internal sealed class Touches(Body body)
{
    /// <summary>A contact lasts until the gap is wider than this.</summary>
    private const float PartingGap = 0.01f;

    private const int UsualMost = 8;

    private readonly List<(Collider Other, Edge? Edge)> contacts = new(UsualMost);
    private readonly List<Zone> zones = new(UsualMost);
    private int announcedZones;

    public bool Any => contacts.Count + zones.Count > 0;

    public void Bounce(Collider other, Edge? edge, Vector3 relativeVelocity)
    {
        foreach (var contact in contacts)
            if (contact.Other == other && contact.Edge == edge) return;

        contacts.Add((other, edge));
        body.Listener?.OnContactBegin(other, relativeVelocity);
    }

    /// <summary>Notes the zones along a stretch of the body's path, so that even the fastest body skips none.</summary>
    public void Pass(Vector2 from, Vector2 to, LayerRules rules)
    {
        foreach (var zone in body.Surroundings.Zones)
        {
            var reach = zone.Radius + body.Radius;
            var nearest = Sweep.NearestOnSegment(from, to, zone.Centre);
            if (Vector2.DistanceSquared(nearest, zone.Centre) >= reach * reach) continue;
            if (rules.Meet(body, zone) && !zones.Contains(zone)) zones.Add(zone);
        }
    }

    public void Forget(Zone zone)
    {
        var index = zones.IndexOf(zone);
        if (index < 0) return;

        zones.RemoveAt(index);
        if (index < announcedZones) announcedZones--;
    }

    public void ReportEntries()
    {
        while (announcedZones < zones.Count)
        {
            var zone = zones[announcedZones++];
            body.Listener?.OnZoneEnter(zone);
            zone.Entered?.Invoke(body);
        }
    }

    /// <summary>Reports the zones entered and left and the contacts ended in the step that is now over.</summary>
    public void Report(LayerRules rules)
    {
        ReportEntries();

        for (var i = zones.Count - 1; i >= 0; i = Math.Min(i, zones.Count) - 1)
        {
            var zone = zones[i];
            if (body.IsOnFloor && rules.Meet(body, zone) && zone.DistanceTo(body.Centre) < body.Radius) continue;
            Forget(zone);
            body.Listener?.OnZoneExit(zone);
        }

        for (var i = contacts.Count - 1; i >= 0; i--)
        {
            var (other, edge) = contacts[i];
            if (body.IsOnFloor && DistanceTo(other, edge) <= body.Radius + PartingGap) continue;
            contacts.RemoveAt(i);
            body.Listener?.OnContactEnd(other);
        }
    }

    private float DistanceTo(Collider other, Edge? edge) => other is Body { IsOnFloor: true } sphere
        ? sphere.DistanceTo(body.Centre)
        : edge?.OffsetOf(body.Centre).Length() ?? float.PositiveInfinity;
}
