using SkiaSharp;

namespace Tavrino.PlayCore.Physics;

/// <summary>The materials that a table is painted with.</summary>
/// <param name="ClothHue">How far the cloth is turned from green round the colour wheel, in degrees.</param>
/// <param name="Grain">The grey texture of the wood, or none for plain lacquer.</param>
/// <param name="GrainTiling">How often the texture repeats, along and across a rail, against its natural size.</param>
public sealed record TableFinish(float ClothHue, SKColor WoodColor, SKImage? Grain, Vector2 GrainTiling)
{
    /// <summary>What a tone of the green cloth becomes in this finish.</summary>
    public SKColor Cloth(uint green)
    {
        var tone = new SKColor(green);
        tone.ToHsv(out var hue, out var saturation, out var value);

        // Red, blue and violet are darker than green: as strong as the green, they would swallow their balls.
        var muting = float.Lerp(1, 0.72f, Math.Clamp((MathF.Abs(ClothHue) - 20) / 60, 0, 1));
        return SKColor.FromHsv((hue + ClothHue + 360) % 360, saturation * muting, value, tone.Alpha);
    }

    /// <summary>The wood at a brightness from 0 to 1. Its shade is redder than its light, as varnish is.</summary>
    public SKColor Wood(float brightness) => new(
        (byte)(WoodColor.Red * brightness),
        (byte)(WoodColor.Green * MathF.Pow(brightness, 1.45f)),
        (byte)(WoodColor.Blue * MathF.Pow(brightness, 1.15f)));
}
