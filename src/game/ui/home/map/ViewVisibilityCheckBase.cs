namespace Tavrino.UI.Home;

/// <summary>A part of the map that is switched off, and so costs nothing, while it is far from the screen.</summary>
public abstract class ViewVisibilityCheckBase : Node
{
    /// <summary>Covers what overhangs the item, and gives its pictures time to decode before they are seen.</summary>
    private const float Margin = 400;

    protected ViewVisibilityCheckBase(float height)
    {
        Size = new Vector2(Screen.Width, height);
        Add(Body);
    }

    public bool IsVisiable => Body.Active;

    /// <summary>The parent of all that shows. The item itself stays active, to keep its place in the column.</summary>
    protected Node Body { get; } = new(nameof(Body)) { Stretch = Axes.Both, Active = false };

    /// <param name="window">The part of the map's content that the player sees.</param>
    public void CheckLeagueVisiable(Rect window)
    {
        var isShow = Bounds.Transformed(LocalMatrix).Grown(Margin).Overlaps(window);
        if (isShow != IsVisiable) SetViewShow(isShow);
    }

    protected virtual void SetViewShow(bool isShow) => Body.Active = isShow;
}
