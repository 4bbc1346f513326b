/*
 * Places levels at fixed steps down a column and decides which of them hold a renderer, by testing
 * each entry's position, shifted by the content's scroll offset, against the viewport.
 */
using Tavrino.DataModels;

namespace Framework.UI.List;

/// <summary>Levels in one column of equal rows.</summary>
public sealed class MapScrollList(ScrollView scrollRect, Func<ListItemRendererBase<MapLevelModel>> itemRenderer)
    : FastList<MapLevelModel>(scrollRect, itemRenderer)
{
    public const float RowHeight = 100;

    protected override void UpdateContentSize() => content.Size = new Vector2(rect.Width, itemdatas.Count * RowHeight);

    /// <summary>
    /// Rows run towards negative y, centred across: index 3 sits at y = -300.
    /// </summary>
    protected override Vector2 CalItemPos(int index) => new(rect.Width / 2, -RowHeight * index);

    protected override bool CheckItemVisible(ItemData<MapLevelModel> item) =>
        rect.Contains(item.pos + content.Position);

    protected override void UpdateItem()
    {
        // The filter is lazy, so each item is tested just before its own switch.
        foreach (var item in itemdatas.Where(item => item.visible != CheckItemVisible(item)))
        {
            if (item.visible) SetInVisible(item);
            else SetVisible(item);
        }
    }
}
