using Tavrino.DB;
using Tavrino.NativeCore.Ad;
using Tavrino.NativeCore.Event;
using Tavrino.UI.Common.ResUI;
using Tavrino.Utils;

namespace Tavrino.UI.Common.ResourcesView;

/// <summary>Offers coins for an advert.</summary>
[Template("GetGoldView")]
public sealed class GetGoldView : OfferView
{
    public void OnBtnAd()
    {
        if (clickable) AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_GOLD_VIEW, OnAdEvent);
    }

    protected override Node Build() => OfferDialog(
        "Offer_Coins",
        "coin-pile",
        Palette.Lagoon,
        Kit.AdvertButton("Offer_Watch", OnBtnAd).Reporting(ButtonName.get_coins_pop_get_button, Vid));

    protected override void OnOpen() => Offer(Model<GetGoldViewModel>().coin);

    private void OnAdEvent(IAdListener listener, AdEventType result)
    {
        if (result == AdEventType.ON_AD_SHOW_FAILED) CommonUtil.AdFailReward(isCompensation: false);
        if (result != AdEventType.ON_AD_REWARDED || !TakeClick()) return;

        DataBase.Item.IncreaseCoin(Reward);
        if (ResCoinUI.mainUI is { } counter) FlyCoinsTo(counter.GetIconPos());
        Close();
    }
}
