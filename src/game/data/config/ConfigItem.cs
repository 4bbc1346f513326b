using Newtonsoft.Json.Linq;
using Tavrino.Utils;

namespace Tavrino.Configs;

/// <summary>An asset that is one JSON object, read as a single row.</summary>
public sealed class ConfigItem<T>(string assetId) : IConfigList where T : ConfigModel, new()
{
    private T? row;

    public string AssetId => assetId;

    /// <summary>The row, or a default one while nothing is loaded.</summary>
    public T Get() => row ?? new T();

    public async Task<bool> Load()
    {
        if (await UpdatableAsset.Load(AssetId, ReadRow) is not { } loaded) return false;
        row = loaded;
        return true;
    }

    public void Check(string text) => ConfigModel.From<T>(Config.ParseJson<JObject>(AssetId, text));

    private async Task<T?> ReadRow(AssetLoadType source) =>
        await Config.LoadConfigModel(AssetId, source) is { } json ? ConfigModel.From<T>(json) : null;
}
