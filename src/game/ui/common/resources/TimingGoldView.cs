/*
 * Pays timed coins, either directly or after an advert, once or times adRewardRate. OnOpen opens
 * the gate through Offer, then Refresh picks the buttons and updates the countdown, at once and
 * every 500 ms. A claim first shuts the gate with TakeClick and ends in Grant, which pays, saves
 * and closes.
 */
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.NativeCore.Ad;
using Tavrino.UI.Common.ResUI;
using Tavrino.Utils;

namespace Tavrino.UI.Common.ResourcesView;

/// <summary>The timed free coins: free or multiplied when they are due, and for an advert when they are not.</summary>
[Template("TimingGoldView")]
public sealed partial class TimingGoldView : OfferView
{
    private const int RefreshMs = 500;

    private TimingGoldViewModel model = new();
    private int refreshTaskId;

    private int adRewardCoin => model.coin;

    public void OnNormalBtnClick()
    {
        if (TakeClick()) Grant(rate: 1);
    }

    public void OnSingleBtnClick() => ClaimByAdvert(rate: 1);

    public void OnAdBtnClick() => ClaimByAdvert(model.adRewardRate);

    protected override void OnOpen()
    {
        model = Model<TimingGoldViewModel>();
        Offer(adRewardCoin);
        doubleCoinsAdButton.Caption.SetTerm("Offer_Multiply", model.adRewardRate);
        Refresh();
        refreshTaskId = this.Every(RefreshMs, Refresh);
    }

    protected override void OnClose()
    {
        base.OnClose();
        // Ends the repeating Refresh that OnOpen started.
        GameTaskMgr.DeleteTask(refreshTaskId);
    }

    // A button is never taken away again, so that none vanishes from under the pointer.
    private void Refresh()
    {
        var isDue = DataBase.Common.CheckCanGetTimingGold();
        // An offer opened for lack of coins gets the single advert button even when the coins are
        // due. If they fall due while a home-button offer is open, the other two buttons join the
        // one already shown.
        if (model.fromFreeCoinsBtn && isDue) normalButton.Active = doubleCoinsAdButton.Active = true;
        else singleCoinsAdButton.Active = true;

        timeLimit.Active = model.fromFreeCoinsBtn && !isDue;
        timeLimitText.Text = TimeUtils.ConvertMs(DataBase.Common.GetNextTimingGoldLessTime(), withHour: true);
    }

    private void ClaimByAdvert(int rate)
    {
        // The gate stays shut while the advert runs, so neither another claim nor the close button
        // acts until OnAdEvent answers.
        if (!TakeClick()) return;

        AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_TIMING_GOLD_DOUBLE, (_, result) => OnAdEvent(result, rate));
    }

    private void OnAdEvent(AdEventType result, int rate)
    {
        switch (result)
        {
            case AdEventType.ON_AD_REWARDED:
                Grant(rate);
                break;
            case AdEventType.ON_AD_SHOW_FAILED:
                CommonUtil.AdFailReward(isCompensation: true);
                Close();
                break;
            // Any other result reopens the gate, so the player can try again or close the view.
            default:
                clickable = true;
                break;
        }
    }

    private void Grant(int rate)
    {
        // Shut again here, since an earlier advert event may have reopened it through the default
        // case.
        clickable = false;
        DataBase.Item.IncreaseCoin(CoinMath.Times(adRewardCoin, rate));
        DataBase.Common.GetTimingGold();
        DataBase.SaveNow();
        FlyCoinsTo(ResCoinUI.mainUI?.GetIconPos() ?? Vector2.Zero);
        Close();
    }
}
