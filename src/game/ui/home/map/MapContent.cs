namespace Tavrino.UI.Home;

/// <summary>The map's pages, headers and banners in one column, standing on a strip of the first landscape.</summary>
internal sealed class MapContent : Column
{
    /// <summary>The room below the first header, for its banner and the chests.</summary>
    public const float FootHeight = Landscape.TileHeight - LittleLeagueItem.BandHeight;

    public MapContent()
    {
        (Dock, Width) = (Align.Bottom, Screen.Width);
        Add(new Node("Foot") { Size = new Vector2(Screen.Width, FootHeight) }.With(Landscape.Foot()));
    }

    // Headers and banners reach over the pages on both sides of them.
    protected override void OnDrawChildren(Painter painter)
    {
        foreach (var ground in Children.Where(child => child is not LeagueSign)) painter.Draw(ground);
        foreach (var sign in Children.OfType<LeagueSign>()) painter.Draw(sign);
    }
}
