namespace Tavrino.UI.Common;

// These float: in a row or a column they take no room.
public static partial class Kit
{
    private static readonly Curve Twinkle = new((0, 0), (0.45f, 1), (1, 0));

    public static Picture Glow(float diameter, Colour? colour = null) =>
        new("fx/glow", diameter) { Tint = colour ?? Palette.Sunlight.WithAlpha(0.8f), Floats = true };

    /// <summary>Glints that come and go within a rectangle.</summary>
    public static Emitter Sparkles(float width, float height, float perSecond = 5) => new("fx/sparkle")
    {
        Size = new Vector2(width, height),
        Floats = true,
        Burst = 2,
        Rate = perSecond,
        Lifetime = (0.8f, 1.4f),
        ParticleSize = (18, 38),
        SizeOverLife = Twinkle,
        Colours = [Colour.White, Colour.White, Palette.Honey.Highlight],
    };

    /// <summary>Glints that scatter from a point whenever the emitter is asked for some.</summary>
    public static Emitter Glints(float speed) => new("fx/sparkle")
    {
        Floats = true,
        PlaysOnEnable = false,
        Speed = (speed / 2, speed),
        Drag = 4,
        Lifetime = (0.25f, 0.45f),
        ParticleSize = (24, 44),
        Colours = [Colour.White, Palette.Honey.Highlight],
    };

    /// <summary>Glow, turning rays and sparkles: what stands behind a reward.</summary>
    public static Node Halo(float diameter, Colour? colour = null) => new Node("Halo") { Floats = true }.With(
        Glow(diameter * 0.8f, colour?.WithAlpha(0.8f)),
        new Rays(diameter, colour?.WithAlpha(0.55f)),
        Sparkles(diameter * 0.62f, diameter * 0.5f));

    /// <summary>One shower of paper, thrown whenever the node becomes active.</summary>
    public static Emitter Confetti(int count = 70, float speed = 1100) => new("fx/confetti")
    {
        Floats = true,
        Burst = count,
        Direction = (25, 155),
        Speed = (speed * 0.3f, speed),
        Gravity = new Vector2(0, -speed * 0.7f),
        Drag = 2.2f,
        Lifetime = (1.4f, 2.4f),
        ParticleSize = (18, 30),
        StartRotation = (0, 360),
        Spin = (-300, 300),
        Tumble = 2.5f,
        Colours = Palette.Festive,
    };

    /// <summary>An emblem before crossed cues and a halo, to rise behind a dialog's ribbon.</summary>
    /// <param name="emblem">About 170 units tall; the clover shield if none is given.</param>
    public static Node Crest(Node? emblem = null) => new("Crest")
    {
        Halo(600).At(0, -36),
        new Picture("kit/crest").At(0, -8),
        (emblem ?? Icon("shield", 174)).At(0, 6),
    };
}
