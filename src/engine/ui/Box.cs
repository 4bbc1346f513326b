using SkiaSharp;

namespace Marvolen.Engine.UI;

/// <summary>A plain panel, drawn live: a rectangle with optional round corners, shading and border.</summary>
public class Box(Colour colour) : Node
{
    public Colour Colour { get; set; } = colour;

    /// <summary>A second colour that the panel shades into towards its bottom.</summary>
    public Colour? FootColour { get; set; }

    /// <summary>The corners' radius; anything larger than half the shorter side makes a pill.</summary>
    public float Radius { get; set; }

    public Colour BorderColour { get; set; }

    public float BorderWidth { get; set; }

    protected internal override void OnDraw(Painter painter)
    {
        var bounds = Bounds;
        var radius = Math.Min(Radius, Math.Min(bounds.Width, bounds.Height) / 2);
        if (FootColour is { } bottom && radius == 0 && Rotation == 0 && BorderWidth == 0)
        {
            DrawShadedByCorners(painter, bounds, bottom);
            return;
        }

        using var shading = FootColour is { } foot ? Shade(bounds, foot) : null;
        if (shading is not null || Colour.A > 0)
        {
            var paint = shading is null ? painter.Fill(Colour) : painter.Fill(shading);
            paint.IsAntialias = radius > 0 || Rotation != 0;
            painter.Canvas.DrawRoundRect(bounds, radius, radius, paint);
        }

        if (BorderWidth <= 0) return;
        painter.Canvas.DrawRoundRect(bounds, radius, radius, painter.Stroke(BorderColour, BorderWidth));
    }

    /// <summary>A third of the cost of a gradient shader where there is no graphics card.</summary>
    private void DrawShadedByCorners(Painter painter, Rect bounds, Colour foot)
    {
        using var corners = SKVertices.CreateCopy(
            SKVertexMode.TriangleStrip,
            [bounds.At(Align.TopLeft), bounds.At(Align.TopRight), bounds.Min, bounds.At(Align.BottomRight)],
            [Colour, Colour, foot, foot]);
        painter.Canvas.DrawVertices(corners, SKBlendMode.Modulate, painter.Fill(Colour.White));
    }

    private SKShader Shade(Rect bounds, Colour foot) => SKShader.CreateLinearGradient(
        new SKPoint(0, bounds.Top),
        new SKPoint(0, bounds.Bottom),
        [(SKColor)Colour, (SKColor)foot],
        SKShaderTileMode.Clamp);
}
