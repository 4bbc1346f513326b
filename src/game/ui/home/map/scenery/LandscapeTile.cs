namespace Tavrino.UI.Home;

/// <summary>A strip of scenery. It is decoded as it nears the screen, and scaled once, not on every frame.</summary>
internal sealed class LandscapeTile : CachedLayer
{
    private readonly Sprite sprite;

    public LandscapeTile(string key)
    {
        (IsOpaque, Size) = (true, new Vector2(Screen.Width, Landscape.TileHeight));
        sprite = Sprite.Load(key);
        Add(new Strip(sprite) { Size = Size });
    }

    protected override void OnDraw(Painter painter)
    {
        var isApproaching = painter.Canvas.QuickReject(Bounds) && !painter.Canvas.QuickReject(Bounds.Grown(Height));
        if (isApproaching) sprite.Prefetch();
    }

    /// <summary>Unlike a picture, it does not start decoding just because its page has become active.</summary>
    private sealed class Strip(Sprite sprite) : Node
    {
        protected override void OnDraw(Painter painter) => painter.DrawSprite(sprite, Bounds);
    }
}
