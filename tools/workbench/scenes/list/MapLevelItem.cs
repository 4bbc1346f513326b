/*
 * Keeps one box and one label for the row's whole life; UpdateData only moves the row and rewrites
 * the number, so the same node can show one level after another.
 */
using Tavrino.DataModels;
using Tavrino.UI.Common;

namespace Framework.UI.List;

/// <summary>A row that shows a level's number.</summary>
public sealed class MapLevelItem : ListItemRendererBase<MapLevelModel>
{
    public MapLevelItem()
    {
        (Anchor, Pivot, Size) = (Align.TopLeft, Align.Top, new Vector2(600, MapScrollList.RowHeight));
        Add(new Box(Palette.Plum.Base) { Stretch = Axes.Both, Inset = new Vector2(6), Radius = 24 });
        Add(label);
    }

    public Label label { get; } = new(Typography.Prize);

    public override void UpdateData(ItemData<MapLevelModel> itemData) =>
        (Position, label.Text) = (itemData.pos, $"{itemData.rawdata.LevelIndex}");
}
