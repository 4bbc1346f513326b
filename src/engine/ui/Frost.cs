using SkiaSharp;

namespace Marvolen.Engine.UI;

/// <summary>Frosted glass over the whole screen: blurs and tints everything behind it.</summary>
/// <remarks>
/// Little movement would show through it, so it looks afresh only when a node has come or gone. For the same reason,
/// while it fades in, what is behind it is shown as it was when it came, which spares drawing that again; what comes
/// or goes meanwhile is seen once it has faded in.
/// </remarks>
public class Frost : Node
{
    /// <summary>The blur is made on a copy this many screen units to the pixel, which costs next to nothing.</summary>
    private const float Coarseness = 4;
    private const float BlurUnits = 6;
    private const float BlurPixels = BlurUnits / Coarseness;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly SKPaint copying = new() { BlendMode = SKBlendMode.Src };
    private SKImage? frosted;
    private SKImage? sharp;
    private long seenVersion;
    private float lastAlpha;

    public Frost() => Size = Screen.Size;

    /// <summary>Laid over the blur in the middle of the screen; its alpha says how thickly.</summary>
    public Colour Tint { get; set; }

    /// <summary>Takes the place of <see cref="Tint"/> towards the corners.</summary>
    public Colour? EdgeTint { get; set; }

    protected internal override void OnDraw(Painter painter)
    {
        var canvas = painter.Canvas;
        var pixels = canvas.DeviceClipBounds;
        if (painter.IsRehearsal)
        {
            // In a frame of its own, before it shows: it will fade in over what the screen shows now.
            if (painter.HasPixels) LookBehind(painter, pixels, keepSharp: true);
            return;
        }

        var (isOpaque, isFadingIn) = (painter.Alpha >= 1, painter.Alpha > lastAlpha);
        lastAlpha = painter.Alpha;
        if (frosted is null || (seenVersion != Host.SceneVersion && sharp is null)) LookBehind(painter, pixels, !isOpaque);
        if (isOpaque || !isFadingIn) Forget(ref sharp);

        // Clearing the whole surface has Skia drop all that it was still to draw there.
        if (isOpaque || sharp is not null) canvas.Clear();
        canvas.Save();
        canvas.ResetMatrix();
        if (sharp is not null) canvas.DrawImage(sharp, pixels, SKSamplingOptions.Default, copying);
        var paint = painter.Fill(Colour.White);
        paint.IsAntialias = false;
        if (isOpaque) paint.BlendMode = SKBlendMode.Src;
        canvas.DrawImage(frosted, pixels, Smooth, paint);
        canvas.Restore();
    }

    /// <summary>
    /// Says that what has come or gone since it last looked behind it is in front of it, such as the view that it is the
    /// backdrop of, so that it need not look again.
    /// </summary>
    public void Overlook() => seenVersion = Host.SceneVersion;

    protected override void OnDisable()
    {
        Forget(ref frosted);
        Forget(ref sharp);
        lastAlpha = 0;
    }

    protected override void OnDestroy() => copying.Dispose();

    private static void Forget(ref SKImage? image)
    {
        image?.Dispose();
        image = null;
    }

    private void LookBehind(Painter painter, SKRectI pixels, bool keepSharp)
    {
        var behind = painter.Surface.Snapshot();
        Forget(ref frosted);
        Forget(ref sharp);
        (frosted, seenVersion) = (Blur(painter, behind, pixels), Host.SceneVersion);
        if (keepSharp) sharp = behind;
        else behind.Dispose();
    }

    /// <remarks>
    /// The screen is shrunk where it was drawn, and blurred and tinted in memory: on a graphics driver the blur and the
    /// gradient would each cost passes of their own, and a shader to compile the first time.
    /// </remarks>
    private SKImage Blur(Painter painter, SKImage behind, SKRectI pixels)
    {
        var size = Screen.Size / Coarseness;
        var info = new SKImageInfo((int)size.X, (int)size.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
        var area = SKRect.Create(info.Width, info.Height);
        using var shrinking = painter.CreateSurface(info.Width, info.Height);
        shrinking.Canvas.DrawImage(behind, pixels, area, Smooth);
        using var shrunk = shrinking.Snapshot();
        using var small = shrunk.ToRasterImage(ensurePixelData: true);

        using var surface = SKSurface.Create(info);
        surface.Canvas.DrawImage(small, area, SKSamplingOptions.Default);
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
        return painter.Adopt(surface.Snapshot());
    }
}
