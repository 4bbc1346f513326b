namespace Marvolen.Engine.Particles;

/// <summary>One live particle, in its emitter's space.</summary>
public struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Size;
    public float Rotation;
    public float Spin;
    public float Age;
    public float Lifetime;
    public Colour Colour;

    /// <summary>The share of its life that has passed.</summary>
    public readonly float Progress => Age / Lifetime;
}
