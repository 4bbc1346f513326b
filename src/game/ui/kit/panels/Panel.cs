/*
 * Draws a framed skin and fills its inside with a repeated pattern. A normal draw fills straight
 * onto the canvas. A rehearsal draws the pattern as a sprite instead and, once that is on the
 * card, primes the fill with a small sample; both go through FillInside, so that what is primed
 * matches what is drawn.
 */
using SkiaSharp;

namespace Tavrino.UI.Common;

/// <summary>The walnut frame with its diamond sights, around patterned cream.</summary>
public sealed class Panel : Node
{
    private const float FrameWidth = 20;
    private const float InnerRadius = 36;
    private const float SightInset = 8;
    private const float PrimerSize = 16;

    private readonly Sprite pattern = Sprite.Load("kit/panel-pattern");

    public Panel()
    {
        Add(new Picture("kit/gem").At(Align.Left, SightInset, 0));
        Add(new Picture("kit/gem").At(Align.Right, -SightInset, 0));
    }

    protected override void OnDraw(Painter painter)
    {
        var bounds = Bounds;
        Skin.Panel.Draw(painter, bounds);
        if (!painter.IsRehearsal)
        {
            FillInside(painter, painter.Canvas, bounds.Grown(-FrameWidth), InnerRadius, painter.Fill(Colour.White));
            return;
        }

        // The pattern goes to the card like any picture, and then the way that it fills is set up out of sight.
        painter.DrawSprite(pattern, bounds.Grown(-FrameWidth));
        if (!pattern.IsOnCard) return;

        using var primer = new SKPaint { IsAntialias = true };
        var sample = SKRect.Create(PrimerSize, PrimerSize);
        painter.Prime(nameof(Panel), canvas => FillInside(painter, canvas, sample, PrimerSize / 4, primer));
    }

    private void FillInside(Painter painter, SKCanvas canvas, SKRect area, float radius, SKPaint paint)
    {
        // Scales the tiles from image pixels to layout units: at a density of 2, two pixels cover
        // one unit.
        var toUnits = SKMatrix.CreateScale(1 / pattern.Density, 1 / pattern.Density);
        using var tiles = pattern.ImageFor(painter)
            .ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, pattern.Sampling, toUnits);
        paint.Shader = tiles;
        canvas.DrawRoundRect(area, radius, radius, paint);
        // Unhooked before the shader is disposed on return, so the caller's paint is not left
        // holding a dead one.
        paint.Shader = null;
    }
}
