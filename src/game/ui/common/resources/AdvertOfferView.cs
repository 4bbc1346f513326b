using Tavrino.NativeCore.Ad;
using Tavrino.Utils;

namespace Tavrino.UI.Common.ResourcesView;

/// <summary>An offer whose only price is an advert. It stays open when that fails or is cut short.</summary>
public abstract class AdvertOfferView(string placeId) : OfferView
{
    public void OnBtnAd()
    {
        if (clickable) AdMgr.INSTANCE.ShowRewardAd(placeId, OnAdEvent);
    }

    /// <summary>Pays the reward and closes the view.</summary>
    protected abstract void Grant();

    private void OnAdEvent(IAdListener listener, AdEventType result)
    {
        if (result == AdEventType.ON_AD_SHOW_FAILED) CommonUtil.AdFailReward(isCompensation: false);
        if (result == AdEventType.ON_AD_REWARDED && TakeClick()) Grant();
    }
}
