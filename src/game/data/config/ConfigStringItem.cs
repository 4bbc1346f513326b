using Tavrino.Utils;

namespace Tavrino.Configs;

/// <summary>An asset that is kept as raw text.</summary>
public sealed class ConfigStringItem(string assetId) : IConfigList
{
    private string? jsonStr;

    public string AssetId => assetId;

    public string? Get() => jsonStr;

    public async Task<bool> Load()
    {
        jsonStr = await UpdatableAsset.Load(AssetId, source => Service.Loader.LoadStringAsync(AssetId, source));
        return jsonStr is not null;
    }
}
