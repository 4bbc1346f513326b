/*
 * Runs the result screen of a won level from opening to leaving. OnOpen fills in the texts and the
 * ladder, hides the buttons and starts Celebrate, which plays the stars, then the reward bar, then
 * the coin total, and only then brings the buttons. The clickable flag guards the button handlers,
 * and OnClose clears it and settles the winnings. Winnings.rewardCoin holds the amount to show,
 * and an advert watched to its reward can raise it before the screen is left.
 */
using Tavrino.Configs;
using Tavrino.DataModels;
using Tavrino.DB;
using Tavrino.NativeCore.Ad;
using Tavrino.NativeCore.Event;
using Tavrino.Utils;

namespace Tavrino.UI.Settlement;

/// <summary>Celebrates a won level with its stars and coins, and credits the coins as it is left.</summary>
public abstract partial class SettlementViewBase : PopupView
{
    private const int FanfareMs = 1000;
    private const int AdmireStarsMs = 1500;
    private const int AdmireCrownMs = 500;
    private const int CoinsLandMs = 1000;
    private const int BeckonAfterFrames = 50;
    private const int AdMultiplier = 2;

    private bool clickable;

    private SettlementViewModel Result => Model<SettlementViewModel>();

    private LevelWinnings Winnings => Result.winnings;

    /// <summary>
    /// Judged by the record from before this win, the same test by which RewardLadder.Of counts no
    /// step as obtained.
    /// </summary>
    private bool IsFirstClear => Result.lastModel.PlayTimes <= 0;

    private static int ReplayBonus => Config.GetDefConfModel().ResultAdRewardGold;

    /// <summary>Shows an interstitial if one is due, and passes its events on.</summary>
    public static void TryShowInterAd(Action<IAdListener, AdEventType>? callback = null)
    {
        const string Place = AdPlace.INTER_AD_BATTLE_RESULT;

        DataBase.Ad.AddAdPlaceRequireRecord(Place);
        if (!DataBase.Ad.ShowIntervalAdOrNot(Place)) return;

        AdMgr.INSTANCE.ShowInterAd(Place, (listener, result) =>
        {
            // The record is cleared only when the advert reports that it closed, so one that never
            // does leaves it standing for the next call.
            if (result == AdEventType.ON_AD_CLOSED) DataBase.Ad.ClearAdPlaceRequireRecord(Place);
            callback?.Invoke(listener, result);
        });
    }

    public void OnAdBtnClick()
    {
        if (!clickable) return;

        Report(ButtonPlace.settlement_ad_button);
        AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_RESULT_DOUBLE, OnAdEvent);
    }

    public async Task OnReplayBtnClick()
    {
        if (!clickable) return;

        Report(ButtonPlace.settlement_replay_button);
        // The buttons lock only if the manager answers true, so a replay that is turned down
        // leaves the screen usable.
        if (await GameManager.Instance.OnReplayBtnClick(Result.battle, Close)) clickable = false;
    }

    public Task OnNextBtnClick() => Leave(ButtonPlace.settlement_next_button, isOpenNextLevel: true);

    public Task GoHome() => Leave(ButtonPlace.settlement_home_button, isOpenNextLevel: false);

    protected override void OnOpen()
    {
        EventBus.Dispatch(EventTags.Audio_OpenSettlementView);
        InitView();
        BtnsShowOrHide(false);
        Celebrate().Detach();
    }

    // Not left until destruction: by then a replay has restarted the battle that the report is about.
    protected override void OnClose()
    {
        clickable = false;
        Winnings.Settle();
    }

    private void InitView()
    {
        clickable = true;
        levelText.SetTerm(style.LevelTerm, Result.lastModel.LevelIndex);
        ShowFee(Result.mapInfo.fee);
        if (!IsFirstClear) AdBtn.AdText.Text = $"+ {ReplayBonus}";
        RewardInfo.InitRewardInfo(Winnings.Ladder, purse.CoinBox);
    }

    private async Task Celebrate()
    {
        await ShowStarsAnim(Result.model);
        await RewardInfo.SetProgress(Winnings.Ladder.Reached);
        await OnProgressFinish();
    }

    private async Task ShowStarsAnim(MapLevelModel model)
    {
        EventBus.Dispatch(EventTags.Audio_SettlementViewBg);
        if (style.SwoopsIn) SwoopIn();
        await Delay(FanfareMs);

        ColourFlowerPs.Active = true;
        // Two stars take the first two delays, 650 and 300 ms on a normal level, and light the two
        // leftmost sockets.
        await DefaultStars.Light(style.StarDelaysMs.Take(model.Stars));
        var isCrowned = model.Type == LevelUnlockType.GetAll;
        if (isCrowned) await DefaultStars.Crown(style.CrownDelayMs);
        // A crowned win on a normal level spends 1100 ms in Crown and 500 here, 1600 in all,
        // against 1500 without a crown.
        await Delay(isCrowned ? AdmireCrownMs : AdmireStarsMs);
    }

    private async Task OnProgressFinish()
    {
        await Delay(CoinsLandMs);
        SetRewardCoin(Winnings.rewardCoin);
        RewardInfo.ProgressShowOrHide(false);

        await Delay(style.FinishDelayMs(Result.model.Stars));
        Winnings.UpdateChestProgress();
        AdBtn.Appear();
        BtnsShowOrHide(true);

        await DelayFrames(BeckonAfterFrames);
        AdBtn.Beckon();
    }

    private void SetRewardCoin(int coin)
    {
        Winnings.rewardCoin = coin;
        // Pocket coins are added for show only: the battle has credited them, so they stay out of
        // rewardCoin and are not doubled.
        purse.Show(CoinMath.Add(coin, Result.pocketCoins));
    }

    private void OnAdEvent(IAdListener listener, AdEventType result)
    {
        if (result == AdEventType.ON_AD_SHOW_FAILED) CommonUtil.AdFailReward(isCompensation: true);
        // The button is hidden once the reward is in, so a repeated reward event changes nothing.
        if (result != AdEventType.ON_AD_REWARDED || !AdBtn.IsActiveInTree) return;

        // On a replay the advert pays a flat bonus, but never less than the steps already won.
        var doubled = CoinMath.Times(Winnings.rewardCoin, AdMultiplier);
        // With a bonus of 50, a replay that won 20 gets 50 and one that won 80 keeps 80; a first
        // clear of 80 gets 160.
        SetRewardCoin(IsFirstClear ? doubled : Math.Max(Winnings.rewardCoin, ReplayBonus));
        Winnings.PayEarned();
        DataBase.SaveNow();
        AdBtn.Active = false;
        purse.Overflow();
    }

    private async Task Leave(string button, bool isOpenNextLevel)
    {
        if (!clickable) return;

        // Cleared before the first await, so a second tap while the game goes home does nothing.
        clickable = false;
        Report(button);
        TryShowInterAd();
        await Await(GameManager.Instance.GoHome(isOpenNextLevel));
        Close();
    }

    private void Report(string button) =>
        EventManager.INSTANCE.LogButtonClick(button, Vid, $"Level_{Result.lastModel.LevelIndex}");
}
