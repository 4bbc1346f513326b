namespace Tavrino.UI.Home;

/// <summary>Hopping balls over a node whose level waits for its map, shown only if the wait is more than a moment.</summary>
public sealed class LoadingMark : Node
{
    /// <summary>A map at hand loads within this; the balls would only flicker.</summary>
    private const float ShowAfterSeconds = 0.25f;

    private const float FadeSeconds = 0.15f;
    private const float BallsZoom = 0.5f;

    public LoadingMark()
    {
        Zoom = BallsZoom;
        Alpha = 0;
        Add(Kit.WaitingBalls());
        this.FadeTo(1, FadeSeconds).Delayed(ShowAfterSeconds);
    }
}
