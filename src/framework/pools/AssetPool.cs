namespace Framework.Pool;

/// <summary>Loads each asset of the catalogue once, however many ask for it at a time.</summary>
public sealed class AssetPool<T> : IPool where T : class
{
    private readonly Dictionary<string, Task<T?>> _loadingMap = [];
    private readonly Dictionary<string, T> _assetMap = [];

    /// <summary>The asset, or null if the catalogue could not load it.</summary>
    public Task<T?> Retain(string path) =>
        _loadingMap.TryGetValue(path, out var load) ? load : _loadingMap[path] = Load(path);

    public void Release(string path, T? asset)
    {
        _loadingMap.Remove(path);
        _assetMap.Remove(path);
        Host.Current.Catalogue.Release(asset);
    }

    public void Clear()
    {
        foreach (var asset in _assetMap.Values) Host.Current.Catalogue.Release(asset);
        _assetMap.Clear();
        _loadingMap.Clear();
    }

    private async Task<T?> Load(string path)
    {
        try
        {
            return _assetMap[path] = await Host.Current.Catalogue.LoadAsync<T>(path);
        }
        catch (KeyNotFoundException)
        {
            return null;
        }
    }
}
