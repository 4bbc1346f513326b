namespace Tavrino.UI.Home;

/// <summary>A part of the map that is switched off, and so costs nothing, while it is far from the screen.</summary>
public abstract class ViewVisibilityCheckBase : Node
{
    /// <summary>Covers what overhangs the item, and gives its pictures time to decode before they are seen.</summary>
    private const float Margin = 400;

    protected ViewVisibilityCheckBase(float height) => (Size, Active) = (new Vector2(Screen.Width, height), false);

    /// <param name="window">The part of the map's content that the player sees.</param>
    public void CheckLeagueVisiable(Rect window)
    {
        var isShow = Bounds.Transformed(LocalMatrix).Grown(Margin).Overlaps(window);
        if (isShow != Active) SetViewShow(isShow);
    }

    protected virtual void SetViewShow(bool isShow) => Active = isShow;
}
