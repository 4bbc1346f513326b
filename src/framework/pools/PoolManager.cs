/*
 * Creates pools and keeps them in a list, so that one Clear can empty them all. Node pools get
 * this node as their root, with which they instantiate nodes and to which they add idle ones.
 * Default is a shared node pool, made on first use.
 */
namespace Framework.Pool;

/// <summary>The registry of pools, and the place far off the screen where their idle nodes wait.</summary>
public sealed class PoolManager : Node
{
    private static readonly ResidentNode<PoolManager> _instance = new(() => new PoolManager());

    private readonly List<IPool> _pools = [];
    private ObjectPool? _defaultPool;

    private PoolManager() => Position = new Vector2(9999);

    public static PoolManager Instance => _instance.Value;

    public static ObjectPool Default => Instance.DefaultPool;

    public ObjectPool DefaultPool => _defaultPool ??= GetObjectPool();

    /// <summary>
    /// Makes another pool at each call, so callers do not share idle nodes unless they share the
    /// pool.
    /// </summary>
    public ObjectPool GetObjectPool() => Register(new ObjectPool(this));

    public ObjectPool<TPoolItem, TAsset> GetObjectPool<TPoolItem, TAsset>()
        where TPoolItem : IPoolItem<TAsset>, new()
        where TAsset : class => Register(new ObjectPool<TPoolItem, TAsset>());

    public AssetPool<T> GetAssetPool<T>() where T : class => Register(new AssetPool<T>());

    public void RemovePool(IPool pool)
    {
        // The pool is emptied here because, once off the list, the manager's own Clear no longer
        // reaches it.
        pool.Clear();
        _pools.Remove(pool);
    }

    /// <summary>Clears and forgets every pool.</summary>
    public void Clear()
    {
        _pools.ForEach(pool => pool.Clear());
        _pools.Clear();
    }

    private T Register<T>(T pool) where T : IPool
    {
        _pools.Add(pool);
        return pool;
    }
}
