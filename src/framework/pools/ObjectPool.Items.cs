/*
 * Tells items of each step in their life: a new one gets OnInit and then OnPopFromPool, a reused
 * one only OnPopFromPool, a returned one OnPushToPool and a discarded one OnUnInit.
 */
namespace Framework.Pool;

/// <summary>Recycles items that look after themselves as they leave and enter the pool.</summary>
public sealed class ObjectPool<TPoolItem, TAsset> : RecyclingPool<TPoolItem, TAsset>
    where TPoolItem : IPoolItem<TAsset>, new()
    where TAsset : class
{
    public override async Task<TPoolItem> Retain(string path)
    {
        var item = await base.Retain(path);
        item.OnPopFromPool();
        return item;
    }

    /// <summary>
    /// Path has to stay the key the item was retained under, since TakeBack picks the queue by it.
    /// </summary>
    public void Release(TPoolItem item) => TakeBack(item.Path, item);

    protected override TPoolItem Create(string path, TAsset asset)
    {
        var item = new TPoolItem();
        item.OnInit(path, asset);
        return item;
    }

    protected override void Park(TPoolItem item) => item.OnPushToPool();

    protected override void Discard(TPoolItem item) => item.OnUnInit();
}
