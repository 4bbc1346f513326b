/*
 * Sells a chosen number of one prop for coins. OnOpen looks up the config and hands it to Sell,
 * which fixes the price for as long as the view is open, and SetCount then keeps the labels and
 * buttons in line with the count. Buying takes the coins first, then uses one piece if the prop
 * can be used now, and puts the others into the stock.
 */
using Tavrino.ConfigModels;
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.PlayCore.Props;
using Tavrino.UI.Common.ResUI;
using Tavrino.Variate;

namespace Tavrino.UI.Battle;

/// <summary>Sells a prop during a battle. The first one bought is used at once, if it can be.</summary>
[Template("PropBuyView")]
public sealed partial class PropBuyView : AidView
{
    private PropConfigModel? propConfig;
    private int sellPrice;
    private int _singlePropPrice;
    private int curCount;

    /// <remarks>Goes by the list price, so it can promise more than a price that has risen allows.</remarks>
    private int BuyLimit => DataBase.Item.GetCoinCount() / sellPrice;

    public void OnCountAddBtnClick()
    {
        // At the limit the count stays and the limit's row bumps to show why.
        var isAtLimit = curCount >= BuyLimit;
        SetCount(isAtLimit ? curCount : curCount + 1);
        if (isAtLimit) buyLimitText.Parent?.Bump();
    }

    public void OnCountReduceClick() => SetCount(Math.Max(curCount - 1, 1));

    public void OnBuyBtnClick()
    {
        if (propConfig is null || curCount <= 0) return;

        var total = curCount * _singlePropPrice;
        // The coins are checked and taken in one call. If they fall short, the coin view opens and
        // this one stays, with nothing bought.
        if (!DataBase.Item.DecreaseCoin(total))
        {
            Log.Warning($"PropBuyView OnBuyBtnClick error with needCoin = {total}");
            ResCoinUI.OpenNormalGoldView().Detach();
            return;
        }

        // Rises by one per purchase, whatever the count, and makes the next opening of the shop
        // dearer.
        GlobalVariate.PropUseTimesOfThisGame++;
        GlobalVariate.CurrentLevelTotalConsume += total;
        Log.Debug($"购买道具: propConfig = {propConfig}, count = {curCount}");

        // Decided once, before the use, since the stock below depends on it: of three bought, one
        // is used and two are stored, or all three are stored.
        var usesOne = PropSystem.CheckCanUse(propConfig.type) == PropUseResultEnum.SUCCESS;
        if (usesOne) PropSystem.Use(propConfig, UsePropChannel.BATTLE_PROP_SHOP).Detach();
        DataBase.Item.InCreaseProp(propConfig.propId, usesOne ? curCount - 1 : curCount);
        Close();
    }

    protected override void OnOpen()
    {
        if (ViewModel is not PropBuyViewModel model) CloseForLackOfModel();
        else if (PropConfigAccessor.INSTANCE.GetConfig(model.propConfigId) is { } prop) Sell(prop, model.mapInfo.fee);
        else CloseForLackOfConfig(model);
    }

    private void Sell(PropConfigModel prop, int levelFee)
    {
        sellPrice = PropConfigAccessor.INSTANCE.GetPropSellCoin(prop.type);
        // BuyLimit divides by this price, so zero must leave before SetCount reads it.
        if (sellPrice <= 0)
        {
            Close();
            return;
        }

        // Half the level's fee for each earlier purchase, in whole coins: with a fee of 25 the
        // first adds 12 and the second 25 in all. PropMaxIncrease caps the sum.
        var increase = GlobalVariate.PropUseTimesOfThisGame * levelFee / 2;
        _singlePropPrice = sellPrice + Math.Min(increase, Config.GetDefConfModel().PropMaxIncrease);
        priceText.Text = $"{_singlePropPrice}";
        propConfig = prop;
        ShowProp(prop);
        SetCount(1);
    }

    private void SetCount(int count)
    {
        curCount = count;
        (curBuyCountText.Text, buyLimitText.Text) = ($"{count}", $"{BuyLimit}");
        countReduceBtn.Enabled = count > 1;
        buyBtn.Price?.Text = $"{count * _singlePropPrice}";
    }
}
