/*
 * Keeps one table from event to wire name and reads it both ways, so that the two directions
 * cannot disagree.
 */
namespace Tavrino.NativeCore.Ad;

/// <summary>Converts advert events to and from their wire names.</summary>
public static class AdEventTypeHelper
{
    private static readonly Dictionary<AdEventType, string> Names = new()
    {
        [AdEventType.ON_AD_REWARDED] = AdConstants.OnAdRewarded,
        [AdEventType.ON_AD_SECOND_LOAD_FAILED] = AdConstants.OnAdSecondLoadFailed,
        [AdEventType.ON_AD_LOADING] = AdConstants.OnAdLoading,
        [AdEventType.ON_AD_CLOSED] = AdConstants.OnAdClosed,
        [AdEventType.ON_AD_SHOWED] = AdConstants.OnAdShowed,
        [AdEventType.ON_AD_SHOW_FAILED] = AdConstants.OnAdShowFailed,
        [AdEventType.ON_AD_CLICKED] = AdConstants.OnAdClicked,
        [AdEventType.ON_AD_LOADED] = AdConstants.OnAdLoaded,
        [AdEventType.ON_AD_LOAD_FAILED] = AdConstants.OnAdLoadFailed,
        [AdEventType.ON_AD_IMPRESSION] = AdConstants.OnAdImpression,
    };

    /// <summary>
    /// A miss yields a default pair, whose key is NONE, so null and unknown names raise no error.
    /// OnAdRewardShowFailed gives ON_AD_SHOW_FAILED, while OnAdShowFailed gives NONE.
    /// </summary>
    public static AdEventType GetEventTypeWithName(string? name) =>
        Names.FirstOrDefault(pair => pair.Value == name).Key;

    /// <summary>
    /// NONE has no entry and gives an empty string.
    /// </summary>
    public static string GetEventName(AdEventType type) => Names.GetValueOrDefault(type, "");
}
