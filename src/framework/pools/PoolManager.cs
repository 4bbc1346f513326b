namespace Framework.Pool;

/// <summary>The registry of pools, and the place far off the screen where their idle nodes wait.</summary>
public sealed class PoolManager : Node
{
    private static readonly ResidentNode<PoolManager> Resident = new(() => new PoolManager());

    private readonly List<IPool> pools = [];

    private PoolManager() => Position = new Vector2(9999);

    public static PoolManager Instance => Resident.Value;

    public static ObjectPool Default => Instance.DefaultPool;

    public ObjectPool DefaultPool => field ??= GetObjectPool();

    public ObjectPool GetObjectPool() => Register(new ObjectPool(this));

    public ObjectPool<TPoolItem, TAsset> GetObjectPool<TPoolItem, TAsset>()
        where TPoolItem : IPoolItem<TAsset>, new()
        where TAsset : class => Register(new ObjectPool<TPoolItem, TAsset>());

    public AssetPool<T> GetAssetPool<T>() where T : class => Register(new AssetPool<T>());

    public void RemovePool(IPool pool)
    {
        pool.Clear();
        pools.Remove(pool);
    }

    /// <summary>Clears and forgets every pool.</summary>
    public void Clear()
    {
        pools.ForEach(pool => pool.Clear());
        pools.Clear();
    }

    private T Register<T>(T pool) where T : IPool
    {
        pools.Add(pool);
        return pool;
    }
}
