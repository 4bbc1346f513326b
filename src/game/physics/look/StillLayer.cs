namespace Tavrino.PlayCore.Physics;

/// <summary>
/// Keeps all that never moves in a battle as one picture of exactly the screen, wherever the camera is.
/// </summary>
public sealed class StillLayer : CachedLayer
{
    private Rect framed;

    public StillLayer()
    {
        (IsOpaque, IsIntricate) = (true, true);
        Add(Backdrop);
    }

    public Backdrop Backdrop { get; } = new();

    protected override float Resolution => Host.RenderScale;

    // The rectangle follows the screen, but the children stay in table units.
    protected override Vector2 AnchorPointOf(Node child) => Vector2.Zero;

    protected override void OnDraw(Painter painter)
    {
        var corner = FromScreen(Screen.Bounds.Min);
        var visible = new Rect(corner, FromScreen(Screen.Bounds.Max) - corner);
        if (visible == framed) return;

        framed = visible;
        Size = Backdrop.Size = visible.Size;
        Pivot = Backdrop.Pivot = -visible.Min / visible.Size;
        Invalidate();
    }
}
