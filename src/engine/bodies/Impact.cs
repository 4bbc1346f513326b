namespace Marvolen.Engine.Bodies;

/// <summary>The next meeting within a step: of a body with an edge, or with another body.</summary>
internal struct Impact
{
    public float Time;
    public Body? Body;
    public Body? Other;
    public Edge? Edge;

    /// <summary>Points towards <see cref="Body"/>.</summary>
    public Vector2 Normal;

    /// <summary>Answers the meeting once everything has been moved up to its time.</summary>
    public readonly void Resolve(LayerRules rules)
    {
        if (Body is null) return;

        // Zones passed on the way here came first, and what their listeners do may call the meeting off.
        Body.Touches.ReportEntries();
        Other?.Touches.ReportEntries();
        var isClosing = Vector2.Dot(Body.PlaneVelocity - (Other?.PlaneVelocity ?? default), Normal) < 0;
        if (!isClosing || !Body.IsOnFloor || Other is { IsOnFloor: false }) return;

        var normal = new Vector3(Normal, 0);
        if (Edge is not null) HitWall(Body, Edge, normal);
        else if (Other is null) return;
        else if (rules.Meet(Body, Other)) Collide(Body, Other, normal);
        else if (Other.IsIn(Body.SweepMask)) HandOver(Body, Other, normal, Time);
        else HandOver(Other, Body, -normal, Time);
    }

    private static void HitWall(Body body, Edge edge, Vector3 normal)
    {
        var velocity = body.Velocity;
        Bounce(body, null, normal, body.Surface.Against(edge.Wall.Surface));
        body.Touches.Bounce(edge.Wall, edge, -velocity);
    }

    /// <summary>The body that was struck hears of it before the one that struck it.</summary>
    private static void Collide(Body a, Body b, Vector3 normal)
    {
        var (struck, striker) = Vector3.Dot(a.Velocity + b.Velocity, normal) > 0 ? (a, b) : (b, a);
        var relativeVelocity = striker.Velocity - struck.Velocity;
        Bounce(a, b, normal, a.Surface.Against(b.Surface));
        struck.Touches.Bounce(striker, null, relativeVelocity);
        striker.Touches.Bounce(struck, null, -relativeVelocity);
    }

    private static void HandOver(Body body, Body other, Vector3 normal, float time)
    {
        body.SweepMask = 0;
        var point = body.Position - normal * body.Radius;
        body.Listener?.OnSwept(new Hit(other, point, normal, body.Velocity.Length() * time));
    }

    private static void Bounce(Body a, Body? b, Vector3 normal, Surface surface)
    {
        var (onA, onB) = (-normal * a.Radius, normal * (b?.Radius ?? 0));
        var inverseMass = a.InverseMass + (b?.InverseMass ?? 0);
        var approach = -Vector2.Dot(a.PlaneVelocity - (b?.PlaneVelocity ?? default), new Vector2(normal.X, normal.Y));
        var push = (1 + surface.Bounce) * approach / inverseMass;

        var relative = a.VelocityAt(onA) - (b?.VelocityAt(onB) ?? default);
        var slip = relative - normal * Vector3.Dot(relative, normal);
        var stop = slip / (-Bodies.Body.SlipResponse * inverseMass);
        var rub = stop * surface.Grip(stop.Length(), push);

        a.ApplyImpulse(normal * push);
        a.ApplyImpulse(rub, onA);
        b?.ApplyImpulse(-normal * push);
        b?.ApplyImpulse(-rub, onB);
    }
}
