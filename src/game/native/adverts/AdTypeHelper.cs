/*
 * Maps advert kinds to wire names through one table that serves both directions.
 */
namespace Tavrino.NativeCore.Ad;

/// <summary>Converts advert kinds to and from their wire names.</summary>
public static class AdTypeHelper
{
    private static readonly Dictionary<AdType, string> Names = new()
    {
        [AdType.REWARD] = AdConstants.AD_TYPE_REWARD,
        [AdType.INTER] = AdConstants.AD_TYPE_INTER,
        [AdType.BANNER] = AdConstants.AD_TYPE_BANNER,
        [AdType.NATIVE] = AdConstants.AD_TYPE_NATIVE,
    };

    /// <summary>
    /// Null or an unknown name finds no pair and gives NONE, the enum's zero value; bannerAd gives
    /// BANNER.
    /// </summary>
    public static AdType GetTypeWithName(string? name) => Names.FirstOrDefault(pair => pair.Value == name).Key;

    public static string GetAdName(AdType type) => Names.GetValueOrDefault(type, "");
}
