/*
 * Pays the model's coins for a rewarded advert: the inherited OnBtnAd shows it, and Grant adds and
 * saves the coins before the view closes.
 */
using Tavrino.DB;
using Tavrino.NativeCore.Ad;
using Tavrino.NativeCore.Event;
using Tavrino.UI.Common.ResUI;

namespace Tavrino.UI.Common.ResourcesView;

/// <summary>Offers coins for an advert.</summary>
[Template("GetGoldView")]
public sealed class GetGoldView() : AdvertOfferView(AdPlace.REWARD_AD_GOLD_VIEW)
{
    private int adRewardCoin => Model<GetGoldViewModel>().coin;

    protected override Node Build() => OfferDialog(
        "Offer_Coins",
        "coin-pile",
        Palette.Lagoon,
        Kit.AdvertButton("Offer_Watch", OnBtnAd).Reporting(ButtonName.get_coins_pop_get_button, Vid));

    protected override void OnOpen() => Offer(adRewardCoin);

    protected override void Grant()
    {
        DataBase.Item.IncreaseCoin(adRewardCoin);
        DataBase.SaveNow();
        // Without a main coin counter the flight is skipped, though the coins are already paid. It
        // starts from the prize text, so it comes before Close.
        if (ResCoinUI.mainUI is { } counter) FlyCoinsTo(counter.GetIconPos());
        Close();
    }
}
