/*
 * Wraps Skia's paths, shaders, fills, strokes and clips so that a shape can be drawn in one call.
 * The caller owns the paths and shaders returned here and must dispose of them, except that a
 * shader given to Fill is disposed of there. Plain colour fills run through Stroke with a width of
 * 0, so blur and shift work alike for both.
 */
using SkiaSharp;

namespace Tavrino.PlayCore.Physics;

/// <summary>Short forms of the canvas calls that the table's picture is made of.</summary>
internal static class Brushwork
{
    public static SKPath ToPath(this IEnumerable<Vector2> polygon)
    {
        using var builder = new SKPathBuilder();
        builder.AddPoly([.. polygon.Select(point => new SKPoint(point.X, point.Y))]);
        return builder.Detach();
    }

    public static SKPath Disc(Vector2 centre, float radius)
    {
        using var builder = new SKPathBuilder();
        builder.AddCircle(centre.X, centre.Y, radius);
        return builder.Detach();
    }

    /// <summary>
    /// The tones are spread evenly, four of them at 0, 1/3, 2/3 and 1 of the way, and the end tones
    /// carry on beyond both points.
    /// </summary>
    public static SKShader Linear(Vector2 from, Vector2 to, params SKColor[] tones) =>
        SKShader.CreateLinearGradient(from, to, tones, SKShaderTileMode.Clamp);

    public static SKShader Radial(Vector2 centre, float radius, params SKColor[] tones) =>
        SKShader.CreateRadialGradient(centre, radius, tones, SKShaderTileMode.Clamp);

    /// <summary>
    /// The placement maps the tile's pixels to canvas units, so it must hold the scale as well as
    /// the turn and the offset.
    /// </summary>
    public static SKShader Tiles(SKImage tile, SKMatrix placement) => tile.ToShader(
        SKShaderTileMode.Repeat,
        SKShaderTileMode.Repeat,
        new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear),
        placement);

    public static void Fill(
        this SKCanvas canvas, SKPath path, SKColor color, float blur = 0, Vector2 shift = default) =>
        canvas.Stroke(path, color, 0, blur, shift);

    /// <summary>Fills the path with a shader, and disposes of the shader.</summary>
    public static void Fill(this SKCanvas canvas, SKPath path, SKShader shader, SKBlendMode blend = SKBlendMode.SrcOver)
    {
        using var paint = new SKPaint { IsAntialias = true, Shader = shader, BlendMode = blend };
        canvas.DrawPath(path, paint);
        // The shader cannot be used for a second fill; make a new one for each call.
        shader.Dispose();
    }

    public static void Stroke(
        this SKCanvas canvas, SKPath path, SKColor color, float width, float blur = 0, Vector2 shift = default)
    {
        using var softness = blur > 0 ? SKMaskFilter.CreateBlur(SKBlurStyle.Normal, blur) : null;
        // A width of 0 must select filling here, because Skia would draw a stroke of width 0 as a
        // hairline.
        using var paint = new SKPaint { IsAntialias = true, Color = color, MaskFilter = softness };
        (paint.IsStroke, paint.StrokeWidth, paint.StrokeJoin) = (width > 0, width, SKStrokeJoin.Round);
        // Undoes the shift on return, so that later drawing stays in place.
        using var restore = new SKAutoCanvasRestore(canvas);
        canvas.Translate(shift.X, shift.Y);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Keeps drawing inside (or outside) the path until the result is disposed of.</summary>
    public static SKAutoCanvasRestore Within(
        this SKCanvas canvas, SKPath path, SKClipOperation side = SKClipOperation.Intersect)
    {
        // The state is saved before the clip is set; disposing of the result lifts the clip, along
        // with any transform applied meanwhile.
        var restore = new SKAutoCanvasRestore(canvas);
        canvas.ClipPath(path, side, antialias: true);
        return restore;
    }
}
