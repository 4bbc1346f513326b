using System.Diagnostics;
using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Marvolen.Engine.Drawing;

/// <summary>What a node draws with. The canvas is in the node's own space, y up, and is restored after it.</summary>
public sealed partial class Painter(SKCanvas canvas) : IDisposable
{
    private const int PrimerPixels = 16;

    private static readonly ConditionalWeakTable<GRContext, HashSet<string>> PrimedWays = [];

    private readonly SKPaint paint = new();
    private readonly SKSurface? surface;
    private readonly List<Task>? decodings;

    /// <summary>When, on the <see cref="Stopwatch"/>, a rehearsal is to make nothing more ready in this frame.</summary>
    private long preparedBy = long.MaxValue;
    private bool isDeferred;

    public Painter(SKSurface surface)
        : this(surface.Canvas) => (this.surface, Gpu) = (surface, surface.Context as GRContext);

    /// <param name="screen">What effects read back, while the recording takes all that is drawn.</param>
    /// <param name="preparedBy">See <see cref="preparedBy"/>.</param>
    private Painter(SKCanvas recording, SKSurface? screen, long preparedBy)
        : this(recording) =>
        (surface, Gpu, decodings, this.preparedBy) = (screen, screen?.Context as GRContext, [], preparedBy);

    public SKCanvas Canvas => canvas;

    /// <summary>What is being drawn on, for an effect that reads it back. A recording has no pixels to read.</summary>
    public SKSurface Surface => surface ?? throw new InvalidOperationException("This painter only records.");

    /// <summary>Whether <see cref="Surface"/> can be read.</summary>
    public bool HasPixels => surface is not null;

    /// <summary>The graphics card's context, or null when drawing in memory.</summary>
    public GRContext? Gpu { get; }

    /// <summary>
    /// Whether the painter only goes through the motions: what it is given to draw is not drawn, and its pictures are
    /// only asked for or, on the graphics card, made ready. Effects that read back or cache what is drawn do nothing.
    /// </summary>
    public bool IsRehearsal => decodings is not null;

    /// <summary>The opacity of the node being drawn, with all that it inherits.</summary>
    public float Alpha { get; private set; } = 1;

    /// <summary>How many pixels one unit of the node's space covers.</summary>
    public float PixelsPerUnit
    {
        get
        {
            var matrix = Canvas.TotalMatrix;
            return MathF.Sqrt(Math.Abs(matrix.ScaleX * matrix.ScaleY - matrix.SkewX * matrix.SkewY));
        }
    }

    /// <summary>The shared paint, set up for a smooth fill at the node's opacity. Valid until the next call.</summary>
    public SKPaint Fill(Colour colour)
    {
        paint.Reset();
        paint.IsAntialias = true;
        paint.ColorF = colour.WithAlpha(Math.Clamp(colour.A * Alpha, 0, 1));
        return paint;
    }

    /// <inheritdoc cref="Fill(Colour)"/>
    public SKPaint Fill(SKShader shader, float alpha = 1)
    {
        Fill(Colour.White.WithAlpha(alpha)).Shader = shader;
        return paint;
    }

    /// <summary>The shared paint, set up for a line with round ends and corners.</summary>
    public SKPaint Stroke(Colour colour, float width)
    {
        Fill(colour).Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = width;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeJoin = SKStrokeJoin.Round;
        return paint;
    }

    /// <summary>
    /// Goes through the drawing of a branch, hidden or not, as if on the screen, and ends once the pictures that it would
    /// draw have been decoded, or have failed to. Decoding them on other threads meanwhile spares the first frame that
    /// shows them. A branch that is switched off itself is gone through as it will be once switched on; within it, what
    /// is switched off is passed over.
    /// </summary>
    public static Task Rehearse(Node branch)
    {
        if (!branch.Host.Options.HasDisplay) return Task.CompletedTask;

        var (decodings, _, _) = Rehearse(branch, null, SKRect.Create(Screen.Width, Screen.Height), long.MaxValue);

        // A damaged picture is reported where it is drawn.
        return Task.WhenAll(decodings).ContinueWith(
            static _ => { }, CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
    }

    /// <summary>
    /// Goes through the drawing of a branch, which puts its pictures and texts that are ready on the card, as many as
    /// fit in the time given. Effects that read back see the screen as drawn so far.
    /// </summary>
    /// <param name="preparedBy">
    /// When, on the <see cref="Stopwatch"/>, to leave the rest for another frame; brought forward if the branch has
    /// spent the frame.
    /// </param>
    /// <returns>Whether all is ready.</returns>
    internal bool Rehearse(Node branch, SKRect viewport, ref long preparedBy)
    {
        var rehearsal = Rehearse(branch, surface, viewport, preparedBy);
        preparedBy = rehearsal.PreparedBy;
        return !rehearsal.IsDeferred;
    }

    /// <summary>
    /// Says whether a rehearsal may make something ready in this frame, and if not, that it has more to do in another.
    /// </summary>
    internal bool MayPrepare()
    {
        if (Stopwatch.GetTimestamp() < preparedBy) return true;

        isDeferred = true;
        return false;
    }

    /// <summary>
    /// In a rehearsal that makes pictures ready on the graphics card, draws once, out of sight, what a node is to draw:
    /// the driver sets up each way of drawing the first time it is asked for it, which would weigh on the first frame
    /// that shows it. Each way is primed once, under a name of the caller's.
    /// </summary>
    public void Prime(string way, Action<SKCanvas> draw)
    {
        if (!HasPixels || Gpu is null || !IsRehearsal) return;

        var primed = PrimedWays.GetOrCreateValue(Gpu);
        if (primed.Contains(way) || !MayPrepare()) return;

        primed.Add(way);
        using var primer = CreateSurface(PrimerPixels, PrimerPixels);
        draw(primer.Canvas);
        Gpu.Flush(primer);
    }

    /// <summary>Says that a rehearsal has more to do in another frame.</summary>
    /// <param name="isFrameSpent">Whether this frame has no more time for it.</param>
    internal void Defer(bool isFrameSpent = false)
    {
        isDeferred = true;
        if (isFrameSpent) preparedBy = long.MinValue;
    }

    private static (List<Task> Decodings, bool IsDeferred, long PreparedBy) Rehearse(
        Node branch, SKSurface? screen, SKRect viewport, long preparedBy)
    {
        using var recorder = new SKPictureRecorder();
        using var painter = new Painter(recorder.BeginRecording(viewport), screen, preparedBy);
        painter.Canvas.Translate(viewport.MidX, viewport.MidY);
        painter.Canvas.Scale(viewport.Width / Screen.Width, -viewport.Height / Screen.Height);
        if (branch.Parent is { } parent) painter.Concat(parent.ScreenMatrix);
        painter.DrawSwitchedOn(branch);
        using var recording = recorder.EndRecording();
        return (painter.decodings!, painter.isDeferred, painter.preparedBy);
    }

    /// <summary>Draws a node and its children, placed as in their parent, in the current space.</summary>
    public void Draw(Node node)
    {
        if (node.Active) DrawSwitchedOn(node);
    }

    /// <summary>Draws a node whether or not it is switched off, and its children that are not.</summary>
    private void DrawSwitchedOn(Node node)
    {
        // A rehearsal also goes through what is yet to fade in.
        if (node.Scale.X == 0 || node.Scale.Y == 0) return;
        if (node.Alpha <= 0 && !IsRehearsal) return;

        var (outerAlpha, outerState) = (Alpha, Canvas.Save());
        Alpha *= Math.Min(node.Alpha, 1);
        Concat(node.LocalMatrix);
        node.Host.Journal.Guard((node, painter: this), static drawing =>
        {
            drawing.node.OnDraw(drawing.painter);
            drawing.node.OnDrawChildren(drawing.painter);
        });
        Canvas.RestoreToCount(outerState);
        Alpha = outerAlpha;
    }

    /// <summary>A transparent surface of the same kind as the one being drawn on.</summary>
    public SKSurface CreateSurface(int width, int height)
    {
        var info = new SKImageInfo(Math.Max(width, 1), Math.Max(height, 1), SKColorType.Rgba8888, SKAlphaType.Premul);
        var created = Gpu is null ? SKSurface.Create(info) : SKSurface.Create(Gpu, budgeted: true, info);
        created.Canvas.Clear();
        return created;
    }

    public void Dispose() => paint.Dispose();

    /// <summary>Notes a picture that a rehearsal asked for.</summary>
    internal void Expect(Task decoding) => decodings?.Add(decoding);

    /// <summary>
    /// Moves an image to the graphics card, if this painter draws there. Use the result in its place.
    /// </summary>
    internal SKImage Adopt(SKImage image, bool withMipmaps = false)
    {
        if (Gpu is null || image.IsTextureBacked) return image;
        if (image.ToTextureImage(Gpu, withMipmaps, budgeted: false) is not { } texture) return image;

        image.Dispose();
        return texture;
    }

    internal void DrawScreen(Node root, SKRect viewport)
    {
        Canvas.Save();
        Canvas.ClipRect(viewport);
        Canvas.Translate(viewport.MidX, viewport.MidY);
        Canvas.Scale(viewport.Width / Screen.Width, -viewport.Height / Screen.Height);
        foreach (var layer in root.Layers())
        {
            Canvas.Save();
            Alpha = layer.Lineage().Skip(1).Aggregate(1f, (alpha, above) => alpha * above.Alpha);
            if (layer.Parent is { } parent) Concat(parent.ScreenMatrix);
            if (Alpha > 0) Draw(layer);
            Canvas.Restore();
        }

        Canvas.Restore();
    }

    private void Concat(Matrix3x2 m)
    {
        if (!m.IsIdentity) Canvas.Concat(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
    }
}
