namespace Framework.Pool;

/// <summary>Loads each asset of the catalogue once, however many ask for it at a time.</summary>
public sealed class AssetPool<T> : IPool where T : class
{
    private readonly Dictionary<string, Task<T?>> loads = [];
    private readonly Dictionary<string, T> assets = [];

    /// <summary>The asset, or null if the catalogue could not load it.</summary>
    public Task<T?> Retain(string path) => loads.TryGetValue(path, out var load) ? load : loads[path] = Load(path);

    public void Release(string path, T? asset)
    {
        loads.Remove(path);
        assets.Remove(path);
        Host.Current.Catalogue.Release(asset);
    }

    public void Clear()
    {
        foreach (var asset in assets.Values) Host.Current.Catalogue.Release(asset);
        assets.Clear();
        loads.Clear();
    }

    private async Task<T?> Load(string path)
    {
        try
        {
            return assets[path] = await Host.Current.Catalogue.LoadAsync<T>(path);
        }
        catch (KeyNotFoundException)
        {
            return null;
        }
    }
}
