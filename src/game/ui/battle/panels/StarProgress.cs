/*
 * Draws a level's stars along an arc, with a bar that fills through them. SetTotalStar must come
 * first: it builds the stars and sets the tilt that centres them, and the drawing takes its start
 * and its gradient from those stars. UpdateProgress then moves the bar and UpdateStar lights the
 * stars. The two don't call each other, so the caller keeps them in step. Positions are held as
 * shares of a full circle and become degrees only in DegreesAt.
 */
using SkiaSharp;

namespace Tavrino.UI.Battle;

/// <summary>The level's stars, strung on an arc that is filled as far as the last one still held.</summary>
public sealed class StarProgress : Node
{
    /// <summary>The share of the circle that a full bar covers.</summary>
    private const float endValue = 0.41f;

    private const float Radius = 75;
    private const float FillSeconds = 0.3f;

    private static readonly SKColor[] Gold = [0xFFE8861B, 0xFFFFC53D, 0xFFFFE678];

    private readonly List<ProgressStar> starImages = [];

    // The bar runs anticlockwise from the left, under the centre. Mirrored, it arches over the ball count.
    public StarProgress() => Scale = new Vector2(1.55f, -1.55f);

    /// <summary>The share of the circle that is filled.</summary>
    public float FillAmount { get; private set; }

    public IReadOnlyList<ProgressStar> Stars => starImages;

    public void SetTotalStar(int count)
    {
        DestroyChildren();
        starImages.Clear();
        if (count <= 0) return;

        // The stars stand at endValue * i / count, so the middle is the mean of the first and last
        // shares. With three stars it is 0.273, or -81.6 degrees, and the node turns by 8.4.
        var middle = DegreesAt(endValue * (count + 1) / (2 * count));
        Rotation = middle + 90;
        for (var i = 1; i <= count; i++)
        {
            var degrees = DegreesAt(endValue * i / count);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
            var star = new ProgressStar(degrees - middle) { Rotation = degrees - ProgressStar.Tilt };
            starImages.Add(Add(star.At(cos * Radius, sin * Radius)));
        }
    }

    public void UpdateProgress(float value, bool isInit)
    {
        var fill = endValue * Math.Clamp(value, 0, 1);
        // A fill still running would overwrite the value that is set directly below.
        StopTweens();
        if (isInit) FillAmount = fill;
        else this.Animate(FillAmount, fill, FillSeconds, amount => FillAmount = amount);
    }

    public void UpdateStar(int count, bool isInit)
    {
        foreach (var (i, star) in starImages.Index()) star.SetLit(i < count, animate: !isInit);
    }

    protected override void OnDraw(Painter painter)
    {
        // With one star the track would start and end at the same share, so there is nothing to
        // draw.
        if (starImages.Count < 2) return;

        Arc(endValue, painter.Stroke(Colour.Rgb(0x8A5B8C), 13.5f));
        Arc(endValue, painter.Stroke(Colour.Rgb(0x1C0D24), 11));
        using var gold = SKShader.CreateLinearGradient(
            starImages[0].Position, starImages[^1].Position, Gold, SKShaderTileMode.Clamp);
        var fill = painter.Stroke(Colour.White, 8.4f);
        fill.Shader = gold;
        Arc(FillAmount, fill);
        Arc(FillAmount, painter.Stroke(Colour.White.WithAlpha(0.55f), 2), Radius + 2);

        void Arc(float end, SKPaint paint, float radius = Radius)
        {
            // The track starts at the first star, not at zero. With three stars a progress of one
            // third just reaches that star, so no fill shows until the value passes it.
            var start = endValue / starImages.Count;
            var circle = Rect.Centred(Vector2.Zero, new Vector2(2 * radius));
            if (end > start) painter.Canvas.DrawArc(circle, DegreesAt(start), 360 * (end - start), false, paint);
        }
    }

    private static float DegreesAt(float shareOfCircle) => 360 * shareOfCircle - 180;
}
