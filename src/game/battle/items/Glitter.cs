namespace Tavrino.PlayCore.ItemOnTable;

/// <summary>The twinkle that marks something on the table as a reward.</summary>
internal static class Glitter
{
    public static Emitter Around(float radius) => new("battle/item/sparkle")
    {
        Burst = 1,
        Rate = radius / 12,
        Radius = (radius * 0.8f, radius * 1.15f),
        Lifetime = (0.6f, 0.9f),
        ParticleSize = (12, 20),
        SizeOverLife = new Curve((0, 0.2f), (0.4f, 1), (1, 0.3f)),
    };
}
