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
        if (painter.IsRehearsal)
        {
            base.OnDrawChildren(painter);
            return;
        }

        var bounds = Bounds;
        if (painter.Canvas.QuickReject(bounds))
        {
            Invalidate();
            return;
        }

        var pixels = Vector2.Max(Vector2.Round(bounds.Size * painter.PixelsPerUnit * Resolution), Vector2.One);
        if (picture is null || new Vector2(picture.Width, picture.Height) != pixels) picture = Render(painter, pixels);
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
        var info = new SKImageInfo((int)pixels.X, (int)pixels.Y, SKColorType.Rgba8888);
        if (IsIntricate) return painter.Adopt(RenderInMemory(info));

        using var surface = painter.CreateSurface(info.Width, info.Height);
        using var offscreen = new Painter(surface);
        DrawChildrenOver(info, offscreen);
        return surface.Snapshot();
    }

    /// <summary>Records the drawing once and plays it back in a band for each core.</summary>
    private SKImage RenderInMemory(SKImageInfo info)
    {
        using var recorder = new SKPictureRecorder();
        using var recording = new Painter(recorder.BeginRecording(info.Rect));
        DrawChildrenOver(info, recording);
        using var drawing = recorder.EndRecording();

        using var bitmap = new SKBitmap(info);
        var bands = Environment.ProcessorCount;
        Parallel.For(0, bands, band =>
        {
            using var canvas = new SKCanvas(bitmap);
            canvas.ClipRect(new SKRect(0, info.Height * band / bands, info.Width, info.Height * (band + 1) / bands));
            canvas.Clear();
            canvas.DrawPicture(drawing);
        });
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }

    private void DrawChildrenOver(SKImageInfo target, Painter painter)
    {
        var bounds = Bounds;
        painter.Canvas.Scale(target.Width / bounds.Width, -target.Height / bounds.Height);
        painter.Canvas.Translate(-bounds.Left, -bounds.Top);
        base.OnDrawChildren(painter);
    }
}
