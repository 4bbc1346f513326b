using Tavrino.Utils;

namespace Tavrino.Configs;

/// <summary>An asset that is kept as raw text.</summary>
public sealed class ConfigStringItem(string assetId) : IConfigList
{
    private string? jsonStr;

    public string AssetId => assetId;

    public string? Get() => jsonStr;

    /// <summary>The text is passed on unread, but it is a table all the same, and without rows of no use.</summary>
    public void Check(string text)
    {
        if (Config.ParseConfigModels(AssetId, text).Count == 0)
            throw new InvalidDataException($"\"{AssetId}\" has no rows.");
    }

    public async Task<bool> Load()
    {
        jsonStr = await UpdatableAsset.Load(AssetId, source => Service.Loader.LoadStringAsync(AssetId, source));
        return jsonStr is not null;
    }
}
