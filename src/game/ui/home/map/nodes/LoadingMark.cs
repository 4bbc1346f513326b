namespace Tavrino.UI.Home;

/// <summary>
/// Hopping balls on a pill below a node whose level waits for its map, shown only if the wait is more than a moment.
/// </summary>
public sealed class LoadingMark : Node
{
    /// <summary>A map at hand loads within this; the balls would only flicker.</summary>
    private const float ShowAfterSeconds = 0.25f;

    private const float FadeSeconds = 0.15f;
    private const float BallsZoom = 0.5f;

    /// <summary>Below the node's picture, on its pedestal, so that the level's number stays in sight.</summary>
    private static readonly Vector2 Place = new(0, -84);

    public LoadingMark()
    {
        (Zoom, Alpha, Position) = (BallsZoom, 0, Place);
        Add(new Plate(Skin.Pill, Spacing.Small) { Kit.WaitingBalls() });
        this.FadeTo(1, FadeSeconds).Delayed(ShowAfterSeconds);
    }
}
