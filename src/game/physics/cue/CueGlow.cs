namespace Tavrino.PlayCore.Physics;

/// <summary>The shimmer along a cue that has been granted a long aim line. It plays whenever it is shown.</summary>
[Template("FX_cue")]
public sealed class CueGlow : Node
{
    private static readonly Vector2 Shaft = new(0.15f, 9);

    public CueGlow() => AddRange(
    [
        new Emitter("fx/glow")
        {
            Size = Shaft, Burst = 16, Rate = 24, Lifetime = (0.6f, 1), ParticleSize = (0.9f, 1.4f),
            Colours = [Palette.Honey.Base.WithAlpha(0.45f)], Additive = true,
        },
        new Emitter("fx/sparkle")
        {
            Size = Shaft, Burst = 10, Rate = 14, Lifetime = (0.5f, 0.9f), ParticleSize = (0.35f, 0.7f),
            Speed = (0.3f, 1), Spin = (-90, 90), Colours = [Colour.White, Palette.Honey.Base],
        },
    ]);
}
