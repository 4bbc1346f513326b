using SkiaSharp;

namespace Marvolen.Engine.UI;

/// <summary>Frosted glass over the whole screen: blurs and tints everything behind it.</summary>
/// <remarks>Little movement would show through it, so it looks afresh only when a node has come or gone.</remarks>
public class Frost : Node
{
    /// <summary>The blur is made on a copy this many screen units to the pixel, which costs next to nothing.</summary>
    private const float Coarseness = 4;
    private const float BlurUnits = 6;
    private const float BlurPixels = BlurUnits / Coarseness;

    private SKImage? frosted;
    private long seenVersion;

    public Frost() => Size = Screen.Size;

    /// <summary>Laid over the blur in the middle of the screen; its alpha says how thickly.</summary>
    public Colour Tint { get; set; }

    /// <summary>Takes the place of <see cref="Tint"/> towards the corners.</summary>
    public Colour? EdgeTint { get; set; }

    protected internal override void OnDraw(Painter painter)
    {
        var canvas = painter.Canvas;
        var pixels = canvas.DeviceClipBounds;
        var isOpaque = painter.Alpha >= 1;
        if (frosted is null || !isOpaque || seenVersion != Host.SceneVersion)
        {
            using var behind = painter.Surface.Snapshot();
            frosted?.Dispose();
            (frosted, seenVersion) = (Blur(painter, behind, pixels), Host.SceneVersion);
        }

        // Clearing the whole surface has Skia drop all that it was still to draw there.
        if (isOpaque) canvas.Clear();
        var paint = painter.Fill(Colour.White);
        paint.IsAntialias = false;
        if (isOpaque) paint.BlendMode = SKBlendMode.Src;
        canvas.Save();
        canvas.ResetMatrix();
        canvas.DrawImage(frosted, pixels, new SKSamplingOptions(SKFilterMode.Linear), paint);
        canvas.Restore();
    }

    protected override void OnDisable()
    {
        frosted?.Dispose();
        frosted = null;
    }

    private SKImage Blur(Painter painter, SKImage behind, SKRectI pixels)
    {
        var size = Screen.Size / Coarseness;
        var area = SKRect.Create((int)size.X, (int)size.Y);
        using var surface = painter.CreateSurface((int)area.Width, (int)area.Height);
        surface.Canvas.DrawImage(behind, pixels, area, new SKSamplingOptions(SKFilterMode.Linear));

        using var small = surface.Snapshot();
        using var blur = SKImageFilter.CreateBlur(BlurPixels, BlurPixels, SKShaderTileMode.Clamp, null, area);
        using var blurring = new SKPaint { ImageFilter = blur };
        surface.Canvas.DrawImage(small, area, SKSamplingOptions.Default, blurring);

        using var vignette = SKShader.CreateRadialGradient(
            new SKPoint(area.MidX, area.MidY),
            size.Length() / 2,
            [(SKColor)Tint, (SKColor)(EdgeTint ?? Tint)],
            SKShaderTileMode.Clamp);
        using var tinting = new SKPaint { Shader = vignette };
        surface.Canvas.DrawPaint(tinting);
        return surface.Snapshot();
    }
}
