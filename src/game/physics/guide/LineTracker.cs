namespace Tavrino.PlayCore.Physics;

/// <summary>One line of the simple aim guide, with the circle that can mark its start.</summary>
[Template("LineTracker1")]
public sealed class LineTracker : Node
{
    public LineTracker() => AddRange([lineRenderer, circle]);

    public GuideLine lineRenderer { get; } = new();

    public HitCircle circle { get; } = new() { Active = false };

    public void UpdateTracker(ReadOnlySpan<Vector2> posList, Colour color, bool showHitCircle, bool fadeOut, bool valid)
    {
        (circle.Position, circle.Active, circle.IsValid) = (posList[0], showHitCircle, valid);
        (lineRenderer.Color, lineRenderer.FadesOut) = (color, fadeOut);
        lineRenderer.SetPoints(posList);
    }
}
