using SkiaSharp;

namespace Tavrino.PlayCore.Physics;

/// <summary>A glowing line of the aim guide, through points given in the node's own space.</summary>
[Template("LineTracker2")]
public sealed class GuideLine : Node
{
    private const float CoreWidth = 0.08f;
    private const float HaloWidth = 0.24f;
    private const float HaloOpacity = 0.16f;

    /// <summary>A ball's own colour would be lost on a cloth of the same hue.</summary>
    private const float Whitening = 0.55f;

    private readonly List<Vector2> points = [];

    public Colour Color { get; set; } = Colour.White;

    /// <summary>Whether the line dies away towards its last point.</summary>
    public bool FadesOut { get; set; }

    /// <summary>
    /// How much is left undrawn at the end of a line that does not fade, where the hit circle stands.
    /// </summary>
    public float EndGap { get; set; } = PhysicConfig.BALL_RADIU;

    public IReadOnlyList<Vector2> Points => points;

    public void SetPoints(params ReadOnlySpan<Vector2> line)
    {
        points.Clear();
        points.AddRange(line);
    }

    protected override void OnDraw(Painter painter)
    {
        var shown = Trimmed(Trimmed(points, PhysicConfig.BALL_RADIU).AsEnumerable().Reverse(), FadesOut ? 0 : EndGap);
        if (shown.Count < 2) return;

        var colour = Colour.Lerp(Color, Colour.White, Whitening);
        SKColor[] tones = [colour, colour.WithAlpha(0.8f), colour.WithAlpha(0)];
        using var fade = FadesOut ? Brushwork.Linear(points[0], points[^1], tones) : null;
        Stroke(colour.WithAlpha(HaloOpacity), HaloWidth, SKStrokeCap.Butt);
        Stroke(colour, CoreWidth, SKStrokeCap.Round);

        // Single segments are drawn by the graphics card as they are; a path would be rasterised anew every frame.
        void Stroke(Colour ink, float width, SKStrokeCap cap)
        {
            var paint = painter.Stroke(ink, width);
            (paint.Shader, paint.StrokeCap) = (fade, cap);
            for (var i = 1; i < shown.Count; i++) painter.Canvas.DrawLine(shown[i - 1], shown[i], paint);
        }
    }

    /// <summary>What remains of a line when a length is cut from its start.</summary>
    private static List<Vector2> Trimmed(IEnumerable<Vector2> line, float cut)
    {
        List<Vector2> rest = [.. line];
        while (rest.Count > 1)
        {
            var length = Vector2.Distance(rest[0], rest[1]);
            if (length > cut)
            {
                rest[0] = Vector2.Lerp(rest[0], rest[1], cut / length);
                break;
            }

            cut -= length;
            rest.RemoveAt(0);
        }

        return rest;
    }
}
