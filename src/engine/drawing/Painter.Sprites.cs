using SkiaSharp;

namespace Marvolen.Engine.Drawing;

public sealed partial class Painter
{
    /// <summary>Draws a picture upright into a rectangle, multiplied by a tint.</summary>
    /// <param name="slice">Borders, in the picture's units, that keep their size while the middle stretches.</param>
    /// <param name="additive">Adds light instead of covering.</param>
    public void DrawSprite(Sprite sprite, Rect area, Colour? tint = null, Insets? slice = null, bool additive = false)
    {
        if (IsRehearsal)
        {
            var stretch = slice is null ? Math.Max(area.Width / sprite.Size.X, area.Height / sprite.Size.Y) : 1;
            sprite.Rehearse(this, PixelsPerUnit * stretch);
            return;
        }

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
        const float ShrinkThatNeedsMipmaps = 2;
        if (to.Width <= 0 || to.Height <= 0) return;

        var pixelsPerUnit = PixelsPerUnit * (isCell ? 1 : Math.Max(to.Width / from.Width, to.Height / from.Height));
        var image = sprite.ImageFor(this, pixelsPerUnit);
        var held = new Vector2(image.Width, image.Height) / sprite.Size;

        // A part squeezed along one axis would get a coarser mipmap, and be blurred along the other too.
        var isSqueezed = isCell && (from.Width > 1.5f * to.Width || from.Height > 1.5f * to.Height);
        var usesMipmaps = !isSqueezed && held.X > ShrinkThatNeedsMipmaps * pixelsPerUnit;

        // Blending transparent pixels costs as much as blending any others.
        var shown = SKRect.Intersect(from, sprite.Ink);
        if (shown.Width <= 0 || shown.Height <= 0) return;

        var stretch = new Vector2(to.Width / from.Width, to.Height / from.Height);
        Canvas.DrawImage(
            image,
            Mapped(shown, held, Vector2.Zero),
            Mapped(shown, stretch, (Vector2)to.Location - (Vector2)from.Location * stretch),
            usesMipmaps ? sprite.Sampling : new(SKFilterMode.Linear),
            paint);
    }

    private static SKRect Mapped(SKRect rect, Vector2 scale, Vector2 offset) => new(
        rect.Left * scale.X + offset.X,
        rect.Top * scale.Y + offset.Y,
        rect.Right * scale.X + offset.X,
        rect.Bottom * scale.Y + offset.Y);

    /// <summary>One of the four lines around two borders and a middle. Borders that do not fit shrink.</summary>
    private static float Cut(int line, float length, float first, float last)
    {
        var fit = first + last > length ? length / (first + last) : 1;
        return line switch { 0 => 0, 1 => first * fit, 2 => length - last * fit, _ => length };
    }
}
