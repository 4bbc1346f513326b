namespace Tavrino.NativeCore.Ad;

/// <summary>One advert request, told what becomes of adverts of its kind until it is disposed.</summary>
public interface IAdListener : IDisposable
{
    void OnAdLoadFailed(string placeId);

    void OnAdSecondLoadFailed(string placeId);

    void OnAdLoadSuccess(string placeId);

    void OnAdShowed(string placeId);

    void OnAdShowFailed(string placeId);

    void OnAdClicked(string placeId);

    void OnAdClosed(string placeId);

    void OnAdRewarded(string placeId);

    void OnAdLoading(string placeId);

    string GetAdName();

    AdType GetAdType();

    bool CheckInUse();
}
