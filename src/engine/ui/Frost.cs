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

    /// <summary>
    /// The screen shrunk on the graphics card, to be read back in a later frame: reading it in the same frame would wait
    /// for the card to draw all of that frame so far.
    /// </summary>
    private SKSurface? shrunk;

    /// <summary>The blur being made on another thread out of what was read back of <see cref="shrunk"/>.</summary>
    private Task<SKImage>? blurring;
    private SKImage? sharp;
    private long seenVersion;

    /// <summary>The frame in which it last looked behind it.</summary>
    private long lookedInFrame;
    private float lastAlpha;

    public Frost() => Size = Screen.Size;

    private static SKImageInfo ShrunkInfo =>
        new((int)(Screen.Width / Coarseness), (int)(Screen.Height / Coarseness), SKColorType.Rgba8888, SKAlphaType.Premul);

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
            // In frames of its own, before it shows: it will fade in over what the screen shows now.
            if (painter.HasPixels) Prepare(painter, pixels);
            return;
        }

        var (isOpaque, isFadingIn) = (painter.Alpha >= 1, painter.Alpha > lastAlpha);
        lastAlpha = painter.Alpha;
        var hasChanged = seenVersion != Host.SceneVersion && sharp is null;
        if (frosted is null || (hasChanged && painter.Gpu is null))
        {
            LookBehind(painter, pixels, !isOpaque);
            Develop(painter);
        }
        else if (shrunk is not null || blurring is not null || hasChanged)
        {
            LookAgain(painter, pixels);
        }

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
        shrunk?.Dispose();
        shrunk = null;
        blurring?.ContinueWith(
            static blurred => blurred.Result.Dispose(),
            CancellationToken.None,
            TaskContinuationOptions.OnlyOnRanToCompletion,
            TaskScheduler.Default);
        blurring = null;
        lastAlpha = 0;
    }

    protected override void OnDestroy() => copying.Dispose();

    private static void Forget(ref SKImage? image)
    {
        image?.Dispose();
        image = null;
    }

    /// <summary>
    /// Looks behind in one rehearsal, reads what it saw back in the next while another thread blurs it, and takes the
    /// blur in a later one: a frame of its own for each.
    /// </summary>
    private void Prepare(Painter painter, SKRectI pixels)
    {
        if (blurring is not null)
        {
            if (blurring.IsCompleted && painter.MayPrepare()) Develop(painter);
            else painter.Defer();
        }
        else if (shrunk is not null)
        {
            if (!painter.MayPrepare()) return;

            blurring = Task.Run(Blurring(ReadBack()));
            painter.Defer(isFrameSpent: true);
        }
        else if (frosted is null)
        {
            // Looking waits for the card to draw the screen so far: that is enough for one frame.
            LookBehind(painter, pixels, keepSharp: true);
            painter.Defer(isFrameSpent: true);
        }
    }

    /// <summary>
    /// On the graphics card, looks at what has changed behind it in steps, as in <see cref="Prepare"/>, and shows the blur
    /// that it has until the new one is made.
    /// </summary>
    private void LookAgain(Painter painter, SKRectI pixels)
    {
        if (blurring is { IsCompleted: true }) Develop(painter);
        else if (shrunk is not null && Host.Frame > lookedInFrame) blurring = Task.Run(Blurring(ReadBack()));
        else if (shrunk is null && blurring is null) LookBehind(painter, pixels, keepSharp: false);
    }

    /// <summary>Shrinks the screen as drawn so far on the graphics card; <see cref="Develop"/> blurs it.</summary>
    private void LookBehind(Painter painter, SKRectI pixels, bool keepSharp)
    {
        var behind = painter.Surface.Snapshot();
        var info = ShrunkInfo;
        shrunk?.Dispose();
        shrunk = painter.CreateSurface(info.Width, info.Height);
        shrunk.Canvas.DrawImage(behind, pixels, SKRect.Create(info.Width, info.Height), Smooth);
        (seenVersion, lookedInFrame) = (Host.SceneVersion, Host.Frame);
        Forget(ref sharp);
        if (keepSharp) sharp = behind;
        else behind.Dispose();
    }

    /// <summary>Blurs what was looked at, or takes the blur that another thread has made, and puts it on the card.</summary>
    private void Develop(Painter painter)
    {
        var blurred = blurring is null ? Blurring(ReadBack())() : blurring.GetAwaiter().GetResult();
        blurring = null;
        Forget(ref frosted);
        frosted = painter.Adopt(blurred);
    }

    /// <summary>The pixels of what <see cref="LookBehind"/> shrank, in memory.</summary>
    private SKImage ReadBack()
    {
        var shrunkImage = shrunk!.Snapshot();
        var small = shrunkImage.ToRasterImage(ensurePixelData: true);

        // In memory the snapshot is its own raster copy, and the same object.
        if (!ReferenceEquals(small, shrunkImage)) shrunkImage.Dispose();
        shrunk.Dispose();
        shrunk = null;
        return small;
    }

    /// <summary>Blurs and tints what was read back, which it takes over, on whichever thread runs it.</summary>
    /// <remarks>
    /// The screen is shrunk where it was drawn, and blurred and tinted in memory: on a graphics driver the blur and the
    /// gradient would each cost passes of their own, and a shader to compile the first time.
    /// </remarks>
    private Func<SKImage> Blurring(SKImage small)
    {
        var (tint, edgeTint) = ((SKColor)Tint, (SKColor)(EdgeTint ?? Tint));
        return () =>
        {
            using var _ = small;
            var info = ShrunkInfo;
            var area = SKRect.Create(info.Width, info.Height);
            using var surface = SKSurface.Create(info);
            surface.Canvas.DrawImage(small, area, SKSamplingOptions.Default);
            using var blur = SKImageFilter.CreateBlur(BlurPixels, BlurPixels, SKShaderTileMode.Clamp, null, area);
            using var blurred = new SKPaint { ImageFilter = blur };
            surface.Canvas.DrawImage(small, area, SKSamplingOptions.Default, blurred);

            using var vignette = SKShader.CreateRadialGradient(
                new SKPoint(area.MidX, area.MidY),
                (Screen.Size / Coarseness).Length() / 2,
                [tint, edgeTint],
                SKShaderTileMode.Clamp);
            using var tinting = new SKPaint { Shader = vignette };
            surface.Canvas.DrawPaint(tinting);
            return surface.Snapshot();
        };
    }
}
