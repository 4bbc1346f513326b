/*
 * Pays energy after a rewarded advert and, if the model asks, announces it with
 * UIGetEnergyCallback. OnOpen copies the model's values; the inherited OnBtnAd shows the advert
 * and leads to Grant, which pays, starts the flight and leaves the closing to Finish. Finish and
 * OnClose both go through CallBack.
 */
using Tavrino.DB;
using Tavrino.NativeCore.Ad;
using Tavrino.NativeCore.Event;
using Tavrino.UI.Common.ResUI;

namespace Tavrino.UI.Common.ResourcesView;

/// <summary>Offers energy for an advert.</summary>
[Template("GetEnergyView")]
public sealed class GetEnergyView() : AdvertOfferView(AdPlace.REWARD_AD_ENERGY_VIEW)
{
    private const float FlySeconds = 1.5f;

    private int adRewardEnergy;
    private bool _needCallback;

    /// <summary>Set from the grant until the callback has gone out, which it does even if the view goes first.</summary>
    private bool callbackOwed;

    protected override Node Build() => OfferDialog(
        "Offer_Energy",
        "energy",
        Palette.Berry,
        Kit.AdvertButton("Offer_Watch", OnBtnAd).Reporting(ButtonName.get_energy_pop_get_button, Vid));

    protected override Node BuildBackdrop() => Kit.Scrim().With(new CounterLift<ResEnergyUI>());

    protected override void OnOpen()
    {
        var model = Model<GetEnergyViewModel>();
        (adRewardEnergy, _needCallback) = (model.energy, model.needCallback);
        Offer(adRewardEnergy);
    }

    protected override void Grant()
    {
        DataBase.Item.IncreaseEnergy(adRewardEnergy);
        // Paid and saved before the animation starts, so a view that goes away during the 1.5
        // seconds loses no energy.
        DataBase.SaveNow();
        callbackOwed = _needCallback;
        var counter = ResEnergyUI.mainUI?.GetIconPos() ?? Vector2.Zero;
        EffectManager.PlayEnergyFx(FlyStart, counter, adRewardEnergy).Detach();
        After(FlySeconds, Finish);
    }

    protected override void OnClose()
    {
        base.OnClose();
        CallBack();
    }

    private void Finish()
    {
        CallBack();
        Close();
    }

    private void CallBack()
    {
        if (!callbackOwed) return;
        // Cleared before the dispatch, so a second pass through here, or a listener that closes
        // the view, sends nothing more.
        callbackOwed = false;
        EventBus.Dispatch(EventTags.UIGetEnergyCallback);
    }
}
