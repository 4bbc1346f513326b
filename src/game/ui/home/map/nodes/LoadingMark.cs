namespace Tavrino.UI.Home;

/// <summary>
/// Hopping balls on a pill, below a node whose level waits for its map or amid the black of a scene change that
/// waits for one, shown only if the wait is more than a moment.
/// </summary>
public sealed class LoadingMark : Node
{
    /// <summary>A map at hand loads within this; the balls would only flicker.</summary>
    private const float ShowAfterSeconds = 0.25f;

    private const float FadeSeconds = 0.15f;
    private const float BelowNodeZoom = 0.5f;

    /// <summary>Below the node's picture, on its pedestal, so that the level's number stays in sight.</summary>
    private static readonly Vector2 BelowNode = new(0, -84);

    /// <summary>Below a level's node.</summary>
    public LoadingMark()
        : this(BelowNode, BelowNodeZoom)
    {
    }

    public LoadingMark(Vector2 place, float zoom)
    {
        (Zoom, Alpha, Position) = (zoom, 0, place);
        Add(new Plate(Skin.Pill, Spacing.Small) { Kit.WaitingBalls() });
        this.FadeTo(1, FadeSeconds).Delayed(ShowAfterSeconds);
    }

    /// <summary>Waits for a load, with a mark on the parent unless the load is done already.</summary>
    public static async Task<T> While<T>(Task<T> load, Node parent, Func<LoadingMark> make)
    {
        if (load.IsCompleted) return await load;

        var mark = parent.Add(make());
        try
        {
            return await load;
        }
        finally
        {
            mark.Destroy();
        }
    }
}
