namespace Marvolen.Engine.Bodies;

/// <summary>A round area that bodies pass through; it only reports their coming and going.</summary>
public sealed class Zone(Vector2 centre, float radius) : Collider
{
    public Vector2 Centre { get; } = centre;

    public float Radius { get; } = radius;

    /// <summary>Called within the step in which a body comes to touch the zone.</summary>
    public Action<Body>? Entered { get; init; }

    internal float DistanceTo(Vector2 point) => Vector2.Distance(point, Centre) - Radius;
}
