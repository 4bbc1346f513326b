using SkiaSharp;

namespace Tavrino.UI.Common;

/// <summary>The walnut frame with its diamond sights, around patterned cream.</summary>
public sealed class Panel : Node
{
    private const float FrameWidth = 20;
    private const float InnerRadius = 36;
    private const float SightInset = 8;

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

        var toUnits = SKMatrix.CreateScale(1 / pattern.Density, 1 / pattern.Density);
        var image = pattern.ImageFor(painter);
        using var tiles = image.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, pattern.Sampling, toUnits);
        if (!painter.IsRehearsal)
        {
            painter.Canvas.DrawRoundRect(bounds.Grown(-FrameWidth), InnerRadius, InnerRadius, painter.Fill(tiles));
        }
        else if (image.IsTextureBacked)
        {
            // As it will be drawn, whatever the rehearsal's opacity.
            using var paint = new SKPaint { Shader = tiles, IsAntialias = true };
            painter.Prime(nameof(Panel), canvas => canvas.DrawRoundRect(SKRect.Create(16, 16), 4, 4, paint));
        }
    }
}
