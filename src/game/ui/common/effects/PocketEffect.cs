using Tavrino.PlayCore.Physics;

namespace Tavrino.UI.Effect;

/// <summary>The splash of a pocketed ball, in its colour: a flash, ripples and stars. In table units.</summary>
[Template("FX_BallIntoPocket")]
public sealed class PocketEffect : Node
{
    private const int TintedKey = 1;

    private readonly Emitter[] parts = [Flash(), Ripples(), Stars()];

    public PocketEffect() => Add(new Node { Zoom = TableLook.ArtScale }.With(parts));

    public void PlayFxWithColor(Colour color)
    {
        foreach (var part in parts)
        {
            part.ColourOverLife[TintedKey] = color;
            part.Play();
        }
    }

    private static Emitter Flash() => new("fx/glow")
    {
        PlaysOnEnable = false,
        Burst = 1,
        Lifetime = 0.3f,
        ParticleSize = 150,
        Additive = true,
        ColourOverLife = [Colour.White, Colour.White],

        // Faint, because a row of coins on the cloth sets off several at once over the rolling ball.
        AlphaOverLife = new Curve((0, 0.45f), (1, 0)),
    };

    private static Emitter Ripples() => new("fx/shockwave")
    {
        PlaysOnEnable = false,
        Burst = 1,
        Rate = 7,
        Duration = 0.15f,
        Lifetime = 0.55f,
        ParticleSize = 190,
        ColourOverLife = [Colour.White, Colour.White, Colour.White],
        SizeOverLife = new Curve((0, 0.25f), (0.4f, 0.78f), (1, 1)),
        AlphaOverLife = new Curve((0.25f, 1), (1, 0)),
    };

    private static Emitter Stars() => new("fx/star")
    {
        PlaysOnEnable = false,
        Burst = 11,
        Radius = 16,
        Speed = (200, 560),
        Drag = 4,
        Lifetime = (0.6f, 1),
        ParticleSize = (16, 32),
        Spin = (-320, 320),
        ColourOverLife = [Colour.White, Colour.White, Palette.Honey.Highlight],
        SizeOverLife = new Curve((0.5f, 1), (1, 0.2f)),
    };
}
