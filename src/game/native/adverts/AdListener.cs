/*
 * Turns each IAdListener method into one AdEventType and raises it through onAdResult, with the
 * listener itself as sender. AdMgr picks listeners by GetAdType, calls the method for the event,
 * and disposes the listener when its request is over.
 */
namespace Tavrino.NativeCore.Ad;

/// <summary>Funnels everything that happens to an advert into one callback.</summary>
public sealed class AdListener : IAdListener
{
    private readonly AdType adType;
    private readonly string adName;
    private bool listenerInUse = true;

    public AdListener(AdType type) => (adType, adName) = (type, AdTypeHelper.GetAdName(type));

    /// <summary>
    /// An unknown name is kept as given, but its type becomes NONE, so events of the four real
    /// kinds pass this listener by.
    /// </summary>
    public AdListener(string name) => (adType, adName) = (AdTypeHelper.GetTypeWithName(name), name);

    public event Action<IAdListener, AdEventType>? onAdResult;

    public void OnAdLoadFailed(string placeId) => Raise(AdEventType.ON_AD_LOAD_FAILED);

    public void OnAdSecondLoadFailed(string placeId) => Raise(AdEventType.ON_AD_SECOND_LOAD_FAILED);

    public void OnAdLoadSuccess(string placeId) => Raise(AdEventType.ON_AD_LOADED);

    public void OnAdShowed(string placeId) => Raise(AdEventType.ON_AD_SHOWED);

    public void OnAdShowFailed(string placeId) => Raise(AdEventType.ON_AD_SHOW_FAILED);

    public void OnAdClicked(string placeId) => Raise(AdEventType.ON_AD_CLICKED);

    public void OnAdClosed(string placeId) => Raise(AdEventType.ON_AD_CLOSED);

    public void OnAdRewarded(string placeId) => Raise(AdEventType.ON_AD_REWARDED);

    public void OnAdLoading(string placeId) => Raise(AdEventType.ON_AD_LOADING);

    public string GetAdName() => adName;

    public AdType GetAdType() => adType;

    public bool CheckInUse() => listenerInUse;

    /// <summary>
    /// Only lowers the flag; the subscribers stay attached, and AdMgr drops the listener from its
    /// list when it next refreshes.
    /// </summary>
    public void Dispose() => listenerInUse = false;

    private void Raise(AdEventType adEvent) => onAdResult?.Invoke(this, adEvent);
}
