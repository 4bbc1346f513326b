namespace Framework.UI.List;

/// <summary>A node that shows whichever entry of a list it is lent to.</summary>
public abstract class ListItemRendererBase<T> : Node
{
    public abstract void UpdateData(ItemData<T> itemData);
}
