namespace Tavrino.UI.Home;

/// <summary>The lights and sparks of the map.</summary>
internal static class MapEffects
{
    private static readonly Colour[] Glitter = [Colour.White, Palette.Honey.Highlight, Palette.Honey.Base];

    /// <summary>A breathing glow and twinkles.</summary>
    public static Node Halo(Colour colour) => new Node(nameof(Halo)).With(
        new Idler(Motion.Pulse, Kit.Glow(240, colour)),
        Kit.Sparkles(170, 150, perSecond: 4));

    /// <summary>A halo with turning rays, and rings that spread over the ground.</summary>
    public static Node Beacon(Colour colour) => Halo(colour).With(
        new Rays(270, Colour.White),
        new Idler(Motion.Ripple, new Picture("fx/ring") { Size = new Vector2(136, 76) }).At(0, -32));

    public static Node Arrow() => new Idler(Motion.Hop, Kit.Icon("arrow-down", 60));

    /// <summary>The head of a light that runs along the road.</summary>
    public static Node Spark() => Kit.Glow(90).With(
        new Idler(Motion.Flicker, new Picture("fx/sparkle", 44)),
        new Emitter("fx/sparkle") { Rate = 30, Speed = (30, 90), Lifetime = 0.4f, Colours = Glitter });

    /// <summary>Throws glitter from a node, once.</summary>
    public static void Burst(Node source, float reach = 1)
    {
        if (!source.IsActiveInTree) return;

        var glitter = source.Add(new Emitter("fx/star")
        {
            Zoom = reach,
            Burst = 16,
            Speed = (200, 420),
            Drag = 3.5f,
            Lifetime = (0.5f, 0.8f),
            ParticleSize = (14, 28),
            Spin = (-240, 240),
            Colours = Glitter,
        });
        glitter.Stopped += glitter.Destroy;
    }
}
