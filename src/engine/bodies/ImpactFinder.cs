/*
 * Searches one stretch of time for the first meeting of a body with an edge or another body.
 * Moving bodies are tried against nearby edges, then pairs whose reach circles overlap get the
 * exact test. All tests share one impact, whose time only shrinks, so a later candidate must be
 * strictly earlier to replace it. Reserve must have made room for the bodies before First runs.
 */
namespace Marvolen.Engine.Bodies;

/// <summary>Finds the earliest impact among bodies that keep their velocities.</summary>
internal sealed class ImpactFinder(Scenery scenery, LayerRules rules)
{
    private Bound[] bounds = [];

    public void Reserve(int bodies)
    {
        if (bounds.Length < bodies) bounds = new Bound[2 * bodies];
    }

    /// <summary>Without an impact in the given time, the result has that time and no body.</summary>
    public Impact First(ReadOnlySpan<Body> bodies, float seconds)
    {
        var impact = new Impact { Time = seconds };
        var count = 0;
        for (var i = 0; i < bodies.Length; i++)
        {
            var body = bodies[i];
            if (!body.IsMoving) continue;
            // Adding both axes overestimates the path, so nothing reachable is missed: velocity
            // (3, 4) over 0.01 s gives 0.07, though the body travels 0.05.
            var travel = Sweep.Span(body.PlaneVelocity) * seconds;
            bounds[count++] = new Bound(body.Centre.X, body.Centre.Y, body.Radius + travel, i);
            body.Surroundings.Cover(scenery, body, travel);
            if (body.Surroundings.Edges.Count > 0) TryEdges(body, ref impact);
        }

        // Moving bodies fill the front of the array and still ones follow. Starting pairs only
        // from the front tries each pair once and skips pairs at rest: 1 moving among 16 bodies
        // makes 15 tests, not 120.
        var moving = count;
        for (var i = 0; i < bodies.Length; i++)
        {
            var body = bodies[i];
            if (body.IsOnFloor && !body.IsMoving)
                bounds[count++] = new Bound(body.Centre.X, body.Centre.Y, body.Radius, i);
        }

        for (var i = 0; i < moving; i++)
        {
            var a = bounds[i];
            foreach (ref readonly var b in bounds.AsSpan(i + 1, count - i - 1))
            {
                var (x, y, reach) = (a.X - b.X, a.Y - b.Y, a.Reach + b.Reach);
                if (x * x + y * y <= reach * reach) TryPair(bodies[a.Body], bodies[b.Body], ref impact);
            }
        }

        return impact;
    }

    private void TryEdges(Body body, ref Impact impact)
    {
        foreach (var edge in body.Surroundings.Edges)
        {
            // The rules come first because Stops overwrites the time and normal when it succeeds.
            if (rules.Meet(body, edge.Wall)
                && edge.Stops(body.Centre, body.PlaneVelocity, body.Radius, ref impact.Time, ref impact.Normal))
            {
                (impact.Body, impact.Other, impact.Edge) = (body, null, edge);
            }
        }
    }

    private void TryPair(Body a, Body b, ref Impact impact)
    {
        // Layers that do not meet still count if either body's sweep mask names the other.
        if (!rules.Meet(a, b) && !b.IsIn(a.SweepMask) && !a.IsIn(b.SweepMask)) return;

        // Seen from b, a is a point moving towards a disc of both radii, so the normal points
        // towards a, as Impact.Body requires.
        var velocity = a.PlaneVelocity - b.PlaneVelocity;
        if (Sweep.Disc(a.Centre - b.Centre, velocity, a.Radius + b.Radius, ref impact.Time, ref impact.Normal))
            (impact.Body, impact.Other, impact.Edge) = (a, b, null);
    }

    /// <summary>A circle that a body cannot leave in the time at hand, packed for the test of all pairs.</summary>
    private readonly record struct Bound(float X, float Y, float Reach, int Body);
}
