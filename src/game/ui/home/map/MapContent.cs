namespace Tavrino.UI.Home;

/// <summary>The map's pages, headers and banners in one pile, standing on a strip of the first landscape.</summary>
internal sealed class MapContent : Node
{
    /// <summary>The room below the first header, for its banner and the chests.</summary>
    public const float FootHeight = Landscape.TileHeight - LittleLeagueItem.BandHeight;

    private readonly List<ViewVisibilityCheckBase> items = [];

    public MapContent()
    {
        (Dock, Size) = (Align.Bottom, new Vector2(Screen.Width, FootHeight));
        Add(Landscape.Foot());
    }

    public T PutOnTop<T>(T item)
        where T : ViewVisibilityCheckBase
    {
        (item.Anchor, item.Pivot, item.Y) = (Align.Bottom, Align.Bottom, Height);
        Height += item.Height;
        items.Add(Add(item));

        // Headers and banners reach over the pages on both sides of them.
        if (item is MapItem) item.SiblingIndex = 0;
        return item;
    }

    /// <summary>Switches on what is in view when the content is at a height, and switches off the rest.</summary>
    public void ShowWhatIsInView(float contentY)
    {
        var window = new Rect(new Vector2(-Screen.Width / 2, -contentY), Screen.Size);
        foreach (var item in items) item.CheckLeagueVisiable(window);
    }
}
