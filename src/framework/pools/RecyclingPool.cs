namespace Framework.Pool;

/// <summary>Keeps idle items by asset key, first in first out, and makes a new one when none is waiting.</summary>
public abstract class RecyclingPool<TItem, TAsset> : IPool where TAsset : class
{
    private readonly Dictionary<string, Queue<TItem>> _objectMap = [];
    private readonly AssetPool<TAsset> _assetPool = new();

    /// <exception cref="KeyNotFoundException">The catalogue has no such asset.</exception>
    public virtual async Task<TItem> Retain(string path)
    {
        _objectMap.TryAdd(path, []);
        while (_objectMap[path].TryDequeue(out var item))
        {
            if (IsUsable(item)) return item;
        }
        var asset = await _assetPool.Retain(path) ?? throw new KeyNotFoundException($"ObjectPool cannot load {path}.");
        return Create(path, asset);
    }

    /// <summary>Sees to it that an idle item of that key is waiting.</summary>
    public void Preload(string path)
    {
        RetainAndRelease().Detach();

        async Task RetainAndRelease() => TakeBack(path, await Retain(path));
    }

    public void Clear()
    {
        foreach (var item in _objectMap.Values.SelectMany(queue => queue)) Discard(item);
        _objectMap.Clear();
        _assetPool.Clear();
    }

    protected void TakeBack(string path, TItem item)
    {
        if (!_objectMap.TryGetValue(path, out var queue))
        {
            Log.Warning($"ObjectPool Release unknown path={path}");
        }
        else if (IsUsable(item) && !queue.Contains(item))
        {
            queue.Enqueue(item);
            Park(item);
        }
    }

    protected virtual bool IsUsable(TItem item) => true;

    protected abstract TItem Create(string path, TAsset asset);

    protected abstract void Park(TItem item);

    protected abstract void Discard(TItem item);
}
