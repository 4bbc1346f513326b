using SkiaSharp;

namespace Marvolen.Engine.Drawing;

/// <summary>
/// Draws its children once, at the display's resolution, and from then on copies the result pixel for pixel. For
/// large or rich pictures that seldom change; give it a size that covers them.
/// </summary>
public class CachedLayer(string? name = null) : Node(name)
{
    private SKImage? picture;

    /// <summary>Promises that the children cover the whole rectangle, which makes the copy cheaper.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>
    /// Draws the children in memory. The graphics driver would compile, and keep for good, a shader for each kind of
    /// gradient, blur and path among them.
    /// </summary>
    public bool IsIntricate { get; init; }

    /// <summary>The share of the display's resolution that the children are drawn at.</summary>
    protected virtual float Resolution => 1;

    /// <summary>Has the children drawn again when they are next seen.</summary>
    public void Invalidate()
    {
        picture?.Dispose();
        picture = null;
    }

    protected internal override void OnDrawChildren(Painter painter)
    {
        var bounds = Bounds;
        if (painter.Canvas.QuickReject(bounds))
        {
            Invalidate();
            return;
        }

        var pixels = Vector2.Max(Vector2.Round(bounds.Size * painter.PixelsPerUnit * Resolution), Vector2.One);
        if (picture is null || picture.Width != pixels.X || picture.Height != pixels.Y) picture = Render(painter, pixels);
        Copy(picture, painter, bounds);
    }

    protected override void OnDisable() => Invalidate();

    private void Copy(SKImage image, Painter painter, Rect bounds)
    {
        var paint = painter.Fill(Colour.White);
        paint.IsAntialias = false;
        if (IsOpaque && painter.Alpha >= 1) paint.BlendMode = SKBlendMode.Src;

        // At full resolution the pixels map one to one, and filtering would only cost time and sharpness.
        var sampling = new SKSamplingOptions(Resolution == 1 ? SKFilterMode.Nearest : SKFilterMode.Linear);
        painter.Canvas.Translate(bounds.Left, bounds.Top);
        painter.Canvas.Scale(1, -1);
        painter.Canvas.DrawImage(image, SKRect.Create(bounds.Width, bounds.Height), sampling, paint);
    }

    private SKImage Render(Painter painter, Vector2 pixels)
    {
        Invalidate();
        var bounds = Bounds;
        var (width, height) = ((int)pixels.X, (int)pixels.Y);
        using var surface = IsIntricate
            ? SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888))
            : painter.CreateSurface(width, height);
        using var offscreen = new Painter(surface);
        surface.Canvas.Scale(pixels.X / bounds.Width, -pixels.Y / bounds.Height);
        surface.Canvas.Translate(-bounds.Left, -bounds.Top);
        base.OnDrawChildren(offscreen);
        return painter.Adopt(surface.Snapshot());
    }
}
