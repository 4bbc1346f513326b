/*
 * Holds the texts that AdTypeHelper and AdEventTypeHelper compare with incoming names, so a
 * changed value here makes the matching name resolve to NONE.
 */
namespace Tavrino.NativeCore.Ad;

/// <summary>The native library's names for advert kinds and events.</summary>
public static class AdConstants
{
    public const string AD_TYPE_REWARD = "rewardAd";
    public const string AD_TYPE_INTER = "interstitialAd";
    public const string AD_TYPE_BANNER = "bannerAd";
    public const string AD_TYPE_NATIVE = "nativeAd";

    public const string OnAdRewarded = nameof(OnAdRewarded);
    public const string OnAdSecondLoadFailed = nameof(OnAdSecondLoadFailed);
    public const string OnAdLoading = nameof(OnAdLoading);
    public const string OnAdClosed = nameof(OnAdClosed);
    public const string OnAdShowed = nameof(OnAdShowed);
    /// <summary>
    /// Written out because its text differs from the constant's name: nameof would give
    /// OnAdShowFailed, and the reported OnAdRewardShowFailed would then match no event.
    /// </summary>
    public const string OnAdShowFailed = "OnAdRewardShowFailed";
    public const string OnAdClicked = nameof(OnAdClicked);
    public const string OnAdLoaded = nameof(OnAdLoaded);
    public const string OnAdLoadFailed = nameof(OnAdLoadFailed);
    public const string OnAdImpression = nameof(OnAdImpression);
}
