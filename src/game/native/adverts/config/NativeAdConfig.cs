namespace Tavrino.NativeCore.Ad;

/// <summary>The four advert texts as the native library takes them; one that could not be read is null.</summary>
public sealed class NativeAdConfig
{
    public string? adSettingConfig = "";
    public string? adCacheConfig = "";
    public string? adKeyConfig = "";
    public string? adGroupConfig = "";
}
