using SkiaSharp;

namespace Marvolen.Engine.Drawing;

/// <summary>What a node draws with. The canvas is in the node's own space, y up, and is restored after it.</summary>
public sealed partial class Painter(SKCanvas canvas) : IDisposable
{
    private readonly SKPaint paint = new();
    private readonly SKSurface? surface;

    public Painter(SKSurface surface)
        : this(surface.Canvas) => (this.surface, Gpu) = (surface, surface.Context as GRContext);

    public SKCanvas Canvas => canvas;

    /// <summary>What is being drawn on, for an effect that reads it back. A recording has no pixels to read.</summary>
    public SKSurface Surface => surface ?? throw new InvalidOperationException("This painter only records.");

    /// <summary>The graphics card's context, or null when drawing in memory.</summary>
    public GRContext? Gpu { get; }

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

    /// <summary>Draws a node and its children, placed as in their parent, in the current space.</summary>
    public void Draw(Node node)
    {
        if (!node.Active || node.Alpha <= 0 || node.Scale.X == 0 || node.Scale.Y == 0) return;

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
