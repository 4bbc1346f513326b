using SkiaSharp;

namespace Marvolen.Engine.Drawing;

/// <summary>
/// Draws its children once, at the display's resolution times the host's render scale, and from then on copies the
/// result. For rich pictures that seldom change; give it a size that covers them.
/// </summary>
public class CachedLayer(string? name = null) : Node(name)
{
    private SKImage? picture;

    /// <summary>Promises that the children cover the whole rectangle, which makes the copy cheaper.</summary>
    public bool IsOpaque { get; init; }

    /// <summary>Has the children drawn again on the next frame.</summary>
    public void Invalidate()
    {
        picture?.Dispose();
        picture = null;
    }

    protected internal override void OnDrawChildren(Painter painter)
    {
        var bounds = Bounds;
        var pixels = Vector2.Max(Vector2.Round(bounds.Size * painter.PixelsPerUnit * Host.RenderScale), Vector2.One);
        if (picture is null || picture.Width != pixels.X || picture.Height != pixels.Y) picture = Render(painter, bounds, pixels);

        var paint = painter.Fill(Colour.White);
        paint.IsAntialias = false;
        if (IsOpaque && painter.Alpha >= 1) paint.BlendMode = SKBlendMode.Src;

        // At full resolution the pixels map one to one, and filtering would only cost time and sharpness.
        var filter = Host.RenderScale == 1 ? SKFilterMode.Nearest : SKFilterMode.Linear;
        painter.Canvas.Translate(bounds.Left, bounds.Top);
        painter.Canvas.Scale(1, -1);
        painter.Canvas.DrawImage(picture, SKRect.Create(bounds.Width, bounds.Height), new SKSamplingOptions(filter), paint);
    }

    protected override void OnDisable() => Invalidate();

    private SKImage Render(Painter painter, Rect bounds, Vector2 pixels)
    {
        Invalidate();
        using var surface = painter.CreateSurface((int)pixels.X, (int)pixels.Y);
        using var offscreen = new Painter(surface);
        surface.Canvas.Scale(pixels.X / bounds.Width, -pixels.Y / bounds.Height);
        surface.Canvas.Translate(-bounds.Left, -bounds.Top);
        base.OnDrawChildren(offscreen);
        return surface.Snapshot();
    }
}
