namespace Framework.UI.List;

/// <summary>One entry of a <see cref="FastList{T}"/>, and its renderer while it is in sight.</summary>
/// <param name="pos">From the top left corner of the content.</param>
public sealed class ItemData<T>(T rawdata, Vector2 pos)
{
    public Vector2 pos { get; } = pos;

    public T rawdata { get; } = rawdata;

    public ListItemRendererBase<T>? itemRenderer { get; set; }

    public bool visible => itemRenderer is not null;
}
