using SkiaSharp;

namespace Tavrino.UI.Common;

/// <summary>A sunburst window that sets off whatever is put in it.</summary>
public sealed class Showcase : Mask
{
    /// <param name="hue">Honey, leaf, lagoon, coral, berry or stone.</param>
    public Showcase(Hue hue, float width = 224, float height = 156) =>
        (Hue, Size, Radius) = (hue, new Vector2(width, height), 20);

    public Hue Hue { get; set; }

    protected override void OnDraw(Painter painter)
    {
        var bounds = Bounds;
        using var shape = new SKRoundRect(bounds, Radius);
        painter.Canvas.ClipRoundRect(shape, antialias: true);

        var square = Rect.Centred(bounds.Centre, new Vector2(Math.Max(bounds.Width, bounds.Height)));
        painter.DrawSprite(Sprite.Load($"kit/showcase-{Hue.Name}"), square);
        painter.Canvas.DrawRoundRect(shape, painter.Stroke(Hue.Outline.WithAlpha(0.3f), 4));
    }
}
