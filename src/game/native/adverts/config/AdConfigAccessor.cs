using Tavrino.Configs;

namespace Tavrino.NativeCore.Ad;

/// <summary>Holds one platform's four advert texts, which the game passes on without reading them.</summary>
public abstract class AdConfigAccessor(string assetPrefix)
{
    private readonly ConfigStringItem adKeyConfig = new($"{assetPrefix}_key_setting");
    private readonly ConfigStringItem adSettingConfig = new($"{assetPrefix}_setting");
    private readonly ConfigStringItem adGroupConfig = new($"{assetPrefix}_group_setting");
    private readonly ConfigStringItem adCacheConfig = new($"{assetPrefix}_cache_setting");

    /// <summary>Readies the texts for the native library, which starts before the other tables are loaded.</summary>
    public Task NativeInit() => LoadLocalConfig();

    public async Task LoadLocalConfig()
    {
        foreach (var item in new[] { adKeyConfig, adSettingConfig, adGroupConfig, adCacheConfig }) await item.Load();
    }

    /// <summary>The items by asset id, so that an asset update reloads them like any other table.</summary>
    public Dictionary<string, IConfigList> Init() =>
        new[] { adSettingConfig, adKeyConfig, adCacheConfig, adGroupConfig }
            .ToDictionary(item => item.AssetId, IConfigList (item) => item);

    public NativeAdConfig GetAdConfig() => new()
    {
        adSettingConfig = GetAdSettingConfig(),
        adCacheConfig = GetAdCacheConfig(),
        adKeyConfig = GetAdKeyConfig(),
        adGroupConfig = GetAdGroupConfig(),
    };

    public ConfigStringItem InitKeyConfig() => adKeyConfig;

    public ConfigStringItem InitSettingConfig() => adSettingConfig;

    public ConfigStringItem InitGroupConfig() => adGroupConfig;

    public ConfigStringItem InitCacheConfig() => adCacheConfig;

    public string? GetAdKeyConfig() => adKeyConfig.Get();

    public string? GetAdSettingConfig() => adSettingConfig.Get();

    public string? GetAdGroupConfig() => adGroupConfig.Get();

    public string? GetAdCacheConfig() => adCacheConfig.Get();
}
