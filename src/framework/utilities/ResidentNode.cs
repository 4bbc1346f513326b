namespace Framework.Utilities;

/// <summary>A service in the scene, under its type's name: made on first use, and anew if destroyed.</summary>
public sealed class ResidentNode<T>(Func<T> create) where T : Node
{
    private readonly PerHost<T?> current = new();

    /// <summary>The node, if it has been made and still lives.</summary>
    public T? Existing => current.Value is { IsDestroyed: false } node ? node : null;

    public T Value
    {
        get
        {
            if (Existing is { } existing) return existing;
            var node = current.Value = create();
            node.Name = typeof(T).Name;
            Host.Current.Root.Add(node);
            return node;
        }
    }
}
