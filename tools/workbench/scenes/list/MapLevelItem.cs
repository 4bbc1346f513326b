using Marvolen.Workbench.Scenes;
using Tavrino.DataModels;

namespace Framework.UI.List;

/// <summary>A row that shows a level's number.</summary>
public sealed class MapLevelItem : ListItemRendererBase<MapLevelModel>
{
    public MapLevelItem()
    {
        (Anchor, Pivot, Size) = (Align.TopLeft, Align.Top, new Vector2(600, MapScrollList.RowHeight));
        AddRange([new Box(SceneLook.Card) { Stretch = Axes.Both, Inset = new Vector2(6), Radius = 24 }, label]);
    }

    public Label label { get; } = new(new TextStyle(44, SceneLook.Ink));

    public override void UpdateData(ItemData<MapLevelModel> itemData) =>
        (Position, label.Text) = (itemData.pos, $"{itemData.rawdata.LevelIndex}");
}
