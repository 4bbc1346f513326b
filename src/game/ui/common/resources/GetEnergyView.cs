using Tavrino.DB;
using Tavrino.NativeCore.Ad;
using Tavrino.NativeCore.Event;
using Tavrino.UI.Common.ResUI;
using Tavrino.Utils;

namespace Tavrino.UI.Common.ResourcesView;

/// <summary>Offers energy for an advert.</summary>
[Template("GetEnergyView")]
public sealed class GetEnergyView : OfferView
{
    private const int FlyMs = 1500;

    public void OnBtnAd()
    {
        if (clickable) AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_ENERGY_VIEW, OnAdEvent);
    }

    protected override Node Build() => OfferDialog(
        "Offer_Energy",
        "energy",
        Palette.Berry,
        Kit.AdvertButton("Offer_Watch", OnBtnAd).Reporting(ButtonName.get_energy_pop_get_button, Vid));

    protected override void OnOpen() => Offer(Model<GetEnergyViewModel>().energy);

    private void OnAdEvent(IAdListener listener, AdEventType result)
    {
        if (result == AdEventType.ON_AD_SHOW_FAILED) CommonUtil.AdFailReward(isCompensation: false);
        if (result == AdEventType.ON_AD_REWARDED && TakeClick()) Grant().Detach();
    }

    private async Task Grant()
    {
        DataBase.Item.IncreaseEnergy(Reward);
        EffectManager.PlayEnergyFx(FlyStart, ResEnergyUI.mainUI?.GetIconPos() ?? Vector2.Zero, Reward).Detach();
        await Delay(FlyMs);
        if (ViewModel is GetEnergyViewModel { needCallback: true }) EventBus.Dispatch(EventTags.UIGetEnergyCallback);
        Close();
    }
}
