namespace Marvolen.Engine.Bodies;

/// <summary>What a collider is made of: how it rubs and how it bounces.</summary>
public readonly record struct Surface(
    float SlidingFriction = 0,
    float StaticFriction = 0,
    float Bounce = 0,
    Blend FrictionBlend = Blend.Average,
    Blend BounceBlend = Blend.Average)
{
    /// <summary>The coefficients that hold where this surface touches another.</summary>
    public Surface Against(Surface other)
    {
        var friction = FrictionBlend > other.FrictionBlend ? FrictionBlend : other.FrictionBlend;
        var bounce = BounceBlend > other.BounceBlend ? BounceBlend : other.BounceBlend;
        return new(
            Mix(friction, SlidingFriction, other.SlidingFriction),
            Mix(friction, StaticFriction, other.StaticFriction),
            Mix(bounce, Bounce, other.Bounce),
            friction,
            bounce);
    }

    /// <summary>Coulomb's law: the share of the impulse that would stop a slip which friction can deliver.</summary>
    internal float Grip(float stoppingImpulse, float normalImpulse) =>
        stoppingImpulse <= StaticFriction * normalImpulse
            ? 1
            : MathF.Min(1, SlidingFriction * normalImpulse / stoppingImpulse);

    private static float Mix(Blend blend, float a, float b) => blend switch
    {
        Blend.Minimum => MathF.Min(a, b),
        Blend.Multiply => a * b,
        Blend.Maximum => MathF.Max(a, b),
        _ => (a + b) / 2,
    };
}
