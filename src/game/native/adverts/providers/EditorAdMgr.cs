/*
 * Answers each load, show or hide by reporting fixed events to AdMgr before the call returns.
 * Callers must therefore have registered their listener beforehand, as AdMgr does.
 */
using static Tavrino.NativeCore.Ad.AdEventType;

namespace Tavrino.NativeCore.Ad.Mgr;

/// <summary>The debug panel's way to skip adverts: every request succeeds at once and shows nothing.</summary>
public sealed class EditorAdMgr : IAdMgr
{
    public void Init() { }

    public void LoadRewardAd(string placeId) => Report(AdType.REWARD, placeId, ON_AD_LOADED);

    /// <summary>
    /// The reward must precede the close, because AdMgr disposes the listener on ON_AD_CLOSED and
    /// it would not hear a later event.
    /// </summary>
    public void ShowRewardAd(string placeId) =>
        Report(AdType.REWARD, placeId, ON_AD_SHOWED, ON_AD_REWARDED, ON_AD_CLOSED);

    public void LoadBannerAd(string placeId) => Report(AdType.BANNER, placeId, ON_AD_LOADED);

    /// <summary>
    /// Reports no close, so the banner's listener stays in use until the banner is hidden.
    /// </summary>
    public void ShowBannerAd(string placeId) => Report(AdType.BANNER, placeId, ON_AD_SHOWED);

    public void HideBannerAd(string placeId) => Report(AdType.BANNER, placeId, ON_AD_CLOSED);

    public void LoadInterAd(string placeId) => Report(AdType.INTER, placeId, ON_AD_LOADED);

    public void ShowInterAd(string placeId) => Report(AdType.INTER, placeId, ON_AD_SHOWED, ON_AD_CLOSED);

    public void LoadNativeAd(string placeId) => Report(AdType.NATIVE, placeId, ON_AD_LOADED);

    public void ShowNativeAd(string placeId) => Report(AdType.NATIVE, placeId, ON_AD_SHOWED, ON_AD_CLOSED);

    public void HideNativeAd(string placeId) => Report(AdType.NATIVE, placeId, ON_AD_CLOSED);

    /// <summary>
    /// Always ready, so AdMgr shows a rewarded advert directly and skips the loading view and its
    /// wait.
    /// </summary>
    public bool IsLoad(string placeId) => true;

    private static void Report(AdType type, string placeId, params AdEventType[] events)
    {
        foreach (var adEvent in events) AdMgr.OnAdEvent(type, adEvent, placeId);
    }
}
