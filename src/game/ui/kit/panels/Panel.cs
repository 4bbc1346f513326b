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
        using var tiles = pattern.ImageFor(painter)
            .ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, pattern.Sampling, toUnits);
        painter.Canvas.DrawRoundRect(bounds.Grown(-FrameWidth), InnerRadius, InnerRadius, painter.Fill(tiles));
    }
}
