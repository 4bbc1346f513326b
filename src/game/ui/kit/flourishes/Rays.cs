namespace Tavrino.UI.Common;

/// <summary>A wheel of light that turns slowly behind a reward.</summary>
public sealed class Rays : Picture
{
    public Rays(float diameter, Colour? colour = null)
        : base("fx/rays", diameter) => (Tint, Floats) = (colour ?? Palette.Sunlight.WithAlpha(0.55f), true);

    public float DegreesPerSecond { get; init; } = -12;

    protected override void OnUpdate(float deltaTime) => Rotation = (Rotation + DegreesPerSecond * deltaTime) % 360;
}
