/*
 * Builds one open path from the current points at each draw, so edits to the list show the next
 * time it draws.
 */
using SkiaSharp;

namespace Marvolen.Engine.UI;

/// <summary>A line through points of the node's space.</summary>
public class Polyline(Colour colour, float thickness) : Node
{
    public List<Vector2> Points { get; } = [];

    public Colour Colour { get; set; } = colour;

    public float Thickness { get; set; } = thickness;

    protected internal override void OnDraw(Painter painter)
    {
        // One point makes no segment, and with none Points[0] would throw.
        if (Points.Count < 2) return;

        using var builder = new SKPathBuilder();
        builder.MoveTo(Points[0]);
        foreach (var point in Points.Skip(1)) builder.LineTo(point);
        using var path = builder.Detach();
        painter.Canvas.DrawPath(path, painter.Stroke(Colour, Thickness));
    }
}
