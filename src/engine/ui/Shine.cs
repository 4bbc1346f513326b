using SkiaSharp;

namespace Marvolen.Engine.UI;

/// <summary>Sweeps a highlight across the picture that it is added to, again and again while it is active.</summary>
public sealed class Shine : Component
{
    private const float BandShare = 0.2f;
    private const float Slant = 0.45f;

    private double startedAt;

    public float SweepSeconds { get; init; } = 0.7f;

    public float PauseSeconds { get; init; } = 1.5f;

    public float Strength { get; init; } = 0.65f;

    protected internal override void OnDraw(Painter painter)
    {
        var progress = (float)((Host.Time - startedAt) % (SweepSeconds + PauseSeconds)) / SweepSeconds;
        if (progress >= 1 || Owner is not Picture { Sprite: { } sprite } picture) return;

        // The picture is drawn again into a layer of its own, and the band then keeps only what lies under it.
        var area = picture.Area with { Min = picture.Area.Min - LocalPosition };
        var layer = painter.Fill(Colour.White);
        layer.BlendMode = SKBlendMode.Screen;
        painter.Canvas.SaveLayer(area, layer);
        painter.DrawSprite(sprite, area, slice: picture.Slice);

        using var band = Band(area, progress);
        var paint = painter.Fill(band, Strength);
        paint.BlendMode = SKBlendMode.SrcIn;
        painter.Canvas.DrawPaint(paint);
        painter.Canvas.Restore();
    }

    protected override void OnEnable() => startedAt = Host.Time;

    private static SKShader Band(Rect area, float progress)
    {
        var across = Vector2.Normalize(new Vector2(1, -Slant));
        var span = area.Width + area.Height * Slant;
        var centre = area.Centre + across * span * (progress - 0.5f) * (1 + 2 * BandShare);
        var half = across * span * BandShare;
        return SKShader.CreateLinearGradient(
            centre - half,
            centre + half,
            [SKColors.White.WithAlpha(0), SKColors.White, SKColors.White.WithAlpha(0)],
            SKShaderTileMode.Clamp);
    }
}
