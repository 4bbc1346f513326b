using System.Runtime.InteropServices;

namespace Marvolen.Engine.Bodies;

/// <summary>
/// Spheres on an endless floor among walls and zones; +z points into the floor. A world moves only when it is
/// stepped, shares nothing with any other, and gives the same bits for the same calls.
/// </summary>
public sealed partial class World
{
    public const float Gravity = 9.81f;

    /// <summary>A body falls asleep once both its centre and its rolling surface are slower than this.</summary>
    public const float SleepSpeed = 0.05f;

    /// <summary>A wedged body could bounce for ever. Past this count, the rest of the step's time is dropped.</summary>
    private const int MostImpactsPerStep = 512;

    private readonly List<Body> bodies = [];
    private readonly Scenery scenery = new();
    private readonly LayerRules rules;
    private readonly Surface floor;
    private readonly ImpactFinder impacts;

    public World(LayerRules rules, Surface floor)
    {
        this.rules = rules;
        this.floor = floor;
        impacts = new ImpactFinder(scenery, rules);
    }

    private ReadOnlySpan<Body> Bodies => CollectionsMarshal.AsSpan(bodies);

    public void Add(Body body)
    {
        bodies.Add(body);
        body.Footing = body.Surface.Against(floor);
        body.Surroundings.Invalidate(scenery);
        impacts.Reserve(bodies.Count);
    }

    public void Add(Wall wall)
    {
        scenery.Edges.AddRange(wall.Edges);
        OnSceneryChanged();
    }

    public void Add(Zone zone)
    {
        scenery.Zones.Add(zone);
        OnSceneryChanged();
    }

    public void Remove(Body body)
    {
        bodies.Remove(body);
        body.Enabled = false;
    }

    /// <summary>Takes a zone away without reporting any exit from it.</summary>
    public void Remove(Zone zone)
    {
        scenery.Zones.Remove(zone);
        foreach (var body in bodies) body.Touches.Forget(zone);
        OnSceneryChanged();
    }

    public void Step(float seconds)
    {
        Accelerate(seconds);
        Travel(seconds);
        TurnAndTire(seconds);
        Report();
    }

    private void OnSceneryChanged()
    {
        foreach (var body in bodies) body.Surroundings.Invalidate(scenery);
    }

    private void Accelerate(float seconds)
    {
        foreach (var body in Bodies)
            if (body.IsMoving) body.Accelerate(seconds, Gravity);
    }

    /// <summary>Moves everything from one impact to the next, so that no speed takes a body into another.</summary>
    private void Travel(float seconds)
    {
        for (var i = 0; i < MostImpactsPerStep; i++)
        {
            var impact = impacts.First(Bodies, seconds);
            Advance(impact.Time);
            if (impact.Body is null) return;

            seconds -= impact.Time;
            impact.Resolve(rules);
        }
    }

    private void Advance(float seconds)
    {
        foreach (var body in Bodies)
        {
            if (!body.IsMoving) continue;
            var from = body.Centre;
            body.Centre = from + body.PlaneVelocity * seconds;
            if (body.Surroundings.Zones.Count > 0) body.Touches.Pass(from, body.Centre, rules);
        }
    }

    private void TurnAndTire(float seconds)
    {
        foreach (var body in Bodies)
        {
            if (!body.IsMoving) continue;
            body.Turn(seconds);
            body.SleepIfSlowerThan(SleepSpeed);
        }
    }

    private void Report()
    {
        foreach (var body in Bodies)
        {
            if (body.WasPlaced && body.IsOnFloor)
            {
                body.WasPlaced = false;
                body.Surroundings.Cover(scenery, body, 0);
                body.Touches.Pass(body.Centre, body.Centre, rules);
            }

            if (body.Touches.Any) body.Touches.Report(rules);
        }
    }
}
