namespace Tavrino.NativeCore.Ad;

/// <summary>One platform's advert texts as build tools store them.</summary>
public sealed class NativeAdData
{
    public int platformEnum;
    public string adSettingConfig = "";
    public string adCacheConfig = "";
    public string adKeyConfig = "";
}
