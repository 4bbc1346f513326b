using Tavrino.DataModels;

namespace Framework.UI.List;

/// <summary>A scroll view that keeps a <see cref="MapScrollList"/> in step with its size and position.</summary>
public sealed class MapScrollListView(Func<ListItemRendererBase<MapLevelModel>> itemRenderer)
    : ScrollView(new Node { Dock = Align.TopLeft })
{
    private Vector2 knownSize;

    public MapScrollList? listController { get; private set; }

    public void InitList()
    {
        listController = new MapScrollList(this, itemRenderer);
        listController.Initialize();
        Scrolled += listController.UpdateList;
    }

    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (knownSize == Size) return;
        knownSize = Size;
        listController?.UpdateRectSize();
    }
}
