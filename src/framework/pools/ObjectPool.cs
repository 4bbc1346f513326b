namespace Framework.Pool;

/// <summary>Recycles nodes by template key. Placing, activating and deactivating them is up to the caller.</summary>
public sealed class ObjectPool(Node root) : RecyclingPool<Node, Template>
{
    private readonly Node _root = root;

    /// <summary>Gives a node back. One that was destroyed while it was out is forgotten.</summary>
    public void Release(string path, Node node) => TakeBack(path, node);

    protected override bool IsUsable(Node item) => !item.IsDestroyed;

    protected override Node Create(string path, Template asset) => asset.Instantiate(_root);

    protected override void Park(Node item) => _root.Add(item);

    protected override void Discard(Node item) => item.Destroy();
}
