/*
 * Keeps a data record and a position for each entry, while renderers are borrowed from a shared
 * queue and returned to it. Initialize stocks the queue and measures the view, and SetItems
 * replaces the entries and refreshes them. Subclasses supply the layout and the visibility pass,
 * with SetVisible and SetInVisible to borrow and return a renderer.
 */
namespace Framework.UI.List;

/// <summary>A list of any length in a scroll view, which lends a few renderers to the entries in sight.</summary>
public abstract class FastList<T>(ScrollView scrollRect, Func<ListItemRendererBase<T>> itemRenderer)
{
    private const int poolSize = 20;

    private readonly Queue<ListItemRendererBase<T>> pool = [];

    public IEnumerable<ItemData<T>> visibleItems => itemdatas.Where(item => item.visible);

    protected List<ItemData<T>> itemdatas { get; } = [];

    protected Node content => scrollRect.Content;

    /// <summary>What the scroll view shows, from its top left corner.</summary>
    protected Rect rect { get; private set; }

    public void Initialize()
    {
        for (var i = 0; i < poolSize; i++) pool.Enqueue(NewRenderer());
        UpdateRectSize();
    }

    public void UpdateRectSize()
    {
        // The content's top is at zero and y grows upwards, so a view 600 high spans -600 to 0.
        rect = new Rect(0, -scrollRect.Height, scrollRect.Width, scrollRect.Height);
        UpdateList();
    }

    public void SetItems(IEnumerable<T> list)
    {
        // Renderers go back before the records are cleared, or they would stay active and be lost
        // to the pool.
        itemdatas.ForEach(SetInVisible);
        itemdatas.Clear();
        itemdatas.AddRange(list.Select((rawdata, index) => new ItemData<T>(rawdata, CalItemPos(index))));
        UpdateContentSize();
        UpdateList();
    }

    public void AddItem(T rawdata)
    {
        // The count before the addition is the new entry's index.
        itemdatas.Add(new ItemData<T>(rawdata, CalItemPos(itemdatas.Count)));
        UpdateContentSize();
    }

    public void UpdateList() => UpdateItem();

    protected abstract void UpdateContentSize();

    protected abstract Vector2 CalItemPos(int index);

    protected abstract void UpdateItem();

    protected abstract bool CheckItemVisible(ItemData<T> item);

    protected virtual void SetVisible(ItemData<T> item)
    {
        // An empty pool is no limit: a new renderer is made, and joins the pool when returned.
        var renderer = item.itemRenderer = pool.TryDequeue(out var idle) ? idle : NewRenderer();
        renderer.Active = true;
        renderer.UpdateData(item);
    }

    protected virtual void SetInVisible(ItemData<T> item)
    {
        // An entry without a renderer is skipped, so repeated calls cannot queue one twice.
        if (item.itemRenderer is not { } renderer) return;
        pool.Enqueue(renderer);
        renderer.Active = false;
        item.itemRenderer = null;
    }

    private ListItemRendererBase<T> NewRenderer() => content.Add(itemRenderer().Configure(node => node.Active = false));
}
