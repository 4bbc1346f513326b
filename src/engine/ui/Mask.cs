using SkiaSharp;

namespace Marvolen.Engine.UI;

/// <summary>Shows its children, and lets the pointer reach them, only inside its own rectangle.</summary>
public class Mask : Node
{
    public float Radius { get; set; }

    protected internal override void OnDrawChildren(Painter painter)
    {
        if (Radius > 0)
        {
            using var shape = new SKRoundRect(Bounds, Radius);
            painter.Canvas.ClipRoundRect(shape, antialias: true);
        }
        else
        {
            painter.Canvas.ClipRect(Bounds);
        }

        base.OnDrawChildren(painter);
    }

    protected override bool RevealsChildrenAt(Vector2 localPoint) => Bounds.Contains(localPoint);
}
