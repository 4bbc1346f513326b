using SkiaSharp;

namespace Marvolen.Engine.Drawing;

/// <summary>
/// A small drawing, such as an outlined text, kept as pixels. It is stretched while it grows or shrinks, drawn anew
/// once its scale has settled, and put on whole pixels while it stands still, so that it is sharp whenever it is read.
/// </summary>
/// <param name="area">What the drawing covers, with y down.</param>
internal sealed class Imprint(SKRect area, Action<Painter> draw) : IDisposable
{
    private const float NoticeableStretch = 1.3f;
    private const float SameScale = 0.004f;

    private SKImage? image;
    private float imageScale;
    private SKMatrix? lastPlacement;
    private float? lastScale;

    public void Draw(Painter painter)
    {
        var canvas = painter.Canvas;
        if (painter.IsRehearsal)
        {
            var wanted = painter.PixelsPerUnit;
            if (painter.Gpu is not null && !Suits(painter, wanted) && painter.MayPrepare()) PixelsFor(painter, wanted);
            return;
        }

        if (canvas.QuickReject(area)) return;

        var (placement, scale) = (canvas.TotalMatrix, painter.PixelsPerUnit);
        var pixels = PixelsFor(painter, scale);
        var isUpright = placement is { SkewX: 0, SkewY: 0, ScaleX: > 0 } && IsSame(placement.ScaleX, placement.ScaleY);
        var isAtRest = isUpright && IsSame(scale, imageScale) && placement == (lastPlacement ?? placement);
        (lastPlacement, lastScale) = (placement, scale);

        var paint = painter.Fill(Colour.White);
        paint.IsAntialias = false;
        var target = SKRect.Create(area.Left, area.Top, pixels.Width / imageScale, pixels.Height / imageScale);
        canvas.Save();
        if (isAtRest)
        {
            var corner = Vector2.Round(placement.MapPoint(area.Location));
            target = SKRect.Create(corner.X, corner.Y, pixels.Width, pixels.Height);
            canvas.ResetMatrix();
        }

        canvas.DrawImage(pixels, target, new SKSamplingOptions(SKFilterMode.Linear), paint);
        canvas.Restore();
    }

    public void Dispose()
    {
        image?.Dispose();
        image = null;
    }

    private static bool IsSame(float scale, float other) => Math.Abs(scale - other) <= SameScale * other;

    /// <summary>Whether the pixels at hand serve to draw at that scale.</summary>
    private bool Suits(Painter painter, float scale)
    {
        var hasSettled = scale == lastScale && !IsSame(scale, imageScale);
        var suitsPainter = image is not null && (painter.Gpu is not null || !image.IsTextureBacked);
        return suitsPainter && !hasSettled && scale <= imageScale * NoticeableStretch;
    }

    private SKImage PixelsFor(Painter painter, float scale)
    {
        if (Suits(painter, scale)) return image!;

        var hasSettled = scale == lastScale && !IsSame(scale, imageScale);

        // What is first seen small is most likely on its way to its own size.
        imageScale = hasSettled ? scale : Math.Max(scale, Host.Current.PixelsPerUnit);
        Dispose();
        return image = painter.Adopt(Render());
    }

    private SKImage Render()
    {
        var size = Vector2.Truncate(new Vector2(area.Width, area.Height) * imageScale) + Vector2.One;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888));
        using var painter = new Painter(surface);
        surface.Canvas.Scale(imageScale);
        surface.Canvas.Translate(-area.Left, -area.Top);
        draw(painter);
        return surface.Snapshot();
    }
}
