/*
 * Instantiates its template with the PoolManager, adds the node to it again on each return, and
 * destroys the node at the end.
 */
namespace Framework.Pool;

/// <summary>A pool item that wraps one instance of a template.</summary>
public class PoolItemWithSceneObject : IPoolItem<Template>
{
    public string Path { get; private set; } = "";

    public Node? Obj { get; private set; }

    public virtual void OnInit(string path, Template asset) =>
        (Path, Obj) = (path, asset.Instantiate(PoolManager.Instance));

    public virtual void OnPopFromPool() { }

    public virtual void OnPushToPool()
    {
        // A node that was destroyed while out, or never made, is not added back.
        if (Obj is { IsDestroyed: false }) PoolManager.Instance.Add(Obj);
    }

    public virtual void OnUnInit() => Obj?.Destroy();
}
