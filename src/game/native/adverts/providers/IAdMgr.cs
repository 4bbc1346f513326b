namespace Tavrino.NativeCore.Ad.Mgr;

/// <summary>A source of adverts. It reports what becomes of them through <c>AdMgr.OnAdEvent</c>.</summary>
public interface IAdMgr
{
    void Init();

    void LoadRewardAd(string placeId);

    void ShowRewardAd(string placeId);

    void LoadBannerAd(string placeId);

    void ShowBannerAd(string placeId);

    void HideBannerAd(string placeId);

    void LoadInterAd(string placeId);

    void ShowInterAd(string placeId);

    void LoadNativeAd(string placeId);

    void ShowNativeAd(string placeId);

    void HideNativeAd(string placeId);

    bool IsLoad(string placeId);
}
