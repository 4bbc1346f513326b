namespace Marvolen.Engine.Bodies;

/// <summary>Where a moving sphere first touches a collider.</summary>
/// <param name="Normal">The unit vector from the touched surface towards the sphere's centre.</param>
/// <param name="Distance">How far the sphere travelled.</param>
public readonly record struct Hit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance);
