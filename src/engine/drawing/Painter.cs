using SkiaSharp;

namespace Marvolen.Engine.Drawing;

/// <summary>What a node draws with. The canvas is in the node's own space, y up, and is restored after the node.</summary>
public sealed class Painter(SKCanvas canvas) : IDisposable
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

    /// <summary>The shared paint, set up afresh for a smooth fill at the node's opacity. Valid until the next call.</summary>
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

    /// <summary>Draws a picture upright into a rectangle, multiplied by a tint.</summary>
    /// <param name="slice">Borders, in the picture's units, that keep their size while the middle stretches.</param>
    /// <param name="additive">Adds light instead of covering.</param>
    public void DrawSprite(Sprite sprite, Rect area, Colour? tint = null, Insets? slice = null, bool additive = false)
    {
        if (Canvas.QuickReject(area))
        {
            sprite.Prefetch();
            return;
        }

        var colour = tint ?? Colour.White;
        var opaque = colour.WithAlpha(1);
        using var filter = opaque == Colour.White ? null : SKColorFilter.CreateBlendMode(opaque, SKBlendMode.Modulate);
        Fill(colour).ColorFilter = filter;
        paint.BlendMode = additive ? SKBlendMode.Plus : SKBlendMode.SrcOver;

        // Pictures carry their own soft edges, and smoothing the rectangle's would open seams between tiles.
        paint.IsAntialias = false;

        Canvas.Save();
        Canvas.Translate(area.Left, area.Top);
        Canvas.Scale(1, -1);
        if (slice is { } borders) DrawSliced(sprite, area.Size, borders);
        else DrawPart(sprite, SKRect.Create(sprite.Size.X, sprite.Size.Y), SKRect.Create(area.Width, area.Height));
        Canvas.Restore();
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

    /// <summary>Moves an image to the graphics card, if this painter draws there. Use the result in its place.</summary>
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

    // The cells are drawn one by one because Skia's own nine-patch ignores mipmaps, which frays thin outlines.
    private void DrawSliced(Sprite sprite, Vector2 size, Insets borders)
    {
        for (var cell = 0; cell < 9; cell++)
        {
            var (row, column) = Math.DivRem(cell, 3);
            SKRect CellOf(Vector2 whole) => new(
                Cut(column, whole.X, borders.Left, borders.Right),
                Cut(row, whole.Y, borders.Top, borders.Bottom),
                Cut(column + 1, whole.X, borders.Left, borders.Right),
                Cut(row + 1, whole.Y, borders.Top, borders.Bottom));

            DrawPart(sprite, CellOf(sprite.Size), CellOf(size), isCell: true);
        }
    }

    /// <param name="from">A part of the picture, in its own units.</param>
    /// <param name="isCell">Stretching a cell blurs nothing, so it asks for no finer pixels.</param>
    private void DrawPart(Sprite sprite, SKRect from, SKRect to, bool isCell = false)
    {
        // Mipmaps are slow in software, and make no difference until a picture is shrunk this many times.
        const float ShrinkThatNeedsMipmaps = 1.4f;
        if (to.Width <= 0 || to.Height <= 0) return;

        var pixelsPerUnit = PixelsPerUnit * (isCell ? 1 : Math.Max(to.Width / from.Width, to.Height / from.Height));
        var image = sprite.ImageFor(this, pixelsPerUnit);
        var held = new Vector2(image.Width, image.Height) / sprite.Size;

        // A part squeezed along one axis would get a coarser mipmap, and be blurred along the other too.
        var isSqueezed = isCell && (from.Width > 1.5f * to.Width || from.Height > 1.5f * to.Height);
        var usesMipmaps = !isSqueezed && held.X > ShrinkThatNeedsMipmaps * pixelsPerUnit;
        var pixels = new SKRect(from.Left * held.X, from.Top * held.Y, from.Right * held.X, from.Bottom * held.Y);
        Canvas.DrawImage(image, pixels, to, usesMipmaps ? sprite.Sampling : new(SKFilterMode.Linear), paint);
    }

    /// <summary>One of the four lines around two borders and a middle. Borders that do not fit shrink.</summary>
    private static float Cut(int line, float length, float first, float last)
    {
        var fit = first + last > length ? length / (first + last) : 1;
        return line switch { 0 => 0, 1 => first * fit, 2 => length - last * fit, _ => length };
    }
}
