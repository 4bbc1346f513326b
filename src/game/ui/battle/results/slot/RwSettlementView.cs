/*
 * Runs the slot machine that ends a reward level: the reel turns by itself soon after opening, and
 * an advert buys a further spin. Each spin draws its multiplier and saves the amount first, and
 * the lever, the reel and the reward text then only show it. Leaving closes the screen, which
 * settles the winnings.
 */
using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.NativeCore.Ad;

namespace Tavrino.UI.Settlement;

/// <summary>The result screen of a reward level: a slot machine multiplies the coins that were collected.</summary>
[Template("RwSettlementView")]
public sealed partial class RwSettlementView : PopupView
{
    private const float AutoStartSeconds = 0.8f;
    private const int LeverMs = 300;
    private const int BeckonAfterMs = 600;

    /// <summary>
    /// Allows one spin at a time; only RestartRewardFlow clears it, after an advert.
    /// </summary>
    private bool _isPlayed;

    private RwSettlementViewModel Result => Model<RwSettlementViewModel>();

    public void OnRotClick() => TryStartRewardFlow().Detach();

    /// <summary>Spins, and the new multiplier replaces any earlier one.</summary>
    public void RestartRewardFlow()
    {
        _isPlayed = false;
        TryStartRewardFlow().Detach();
    }

    public void OnAdBtnClick() => AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_REWARD_LEVEL_TRY_AGAIN, OnAdEvent);

    public void OnReceiveBtnClick() => Leave(isOpenNextLevel: true);

    public void GoHome() => Leave(isOpenNextLevel: false);

    protected override void OnOpen()
    {
        EventBus.Dispatch(EventTags.Audio_OpenSettlementView);
        LightRing1Show();
        // Has to come before the first draw, since until then the reel's list holds nothing but
        // multiplier 1.
        Slot.Init();
        PopIn();
        SlideSwitch();
    }

    protected override void OnClose() => Result.winnings.Settle();

    private void SlideSwitch()
    {
        EventBus.Dispatch(EventTags.Audio_SettlementViewBg);
        // The timer and an earlier tap can both get there; _isPlayed lets only the first one spin.
        After(AutoStartSeconds, OnRotClick);
    }

    private async Task TryStartRewardFlow()
    {
        if (_isPlayed) return;

        // Owed and saved from the draw on, so that no stop under a turning reel loses or dodges its result.
        var ratio = Slot.Draw();
        // Computed from the collected coins each time, so a second spin replaces the first: 40
        // coins give 120 at 3, then 80 at 2, not 240.
        Result.winnings.rewardCoin = CoinMath.Times(Result.getRewardCoins, ratio);
        Result.winnings.OweRest(OwedSource.RewardSlot);
        DataBase.SaveNow();
        _isPlayed = true;
        ShowSpinning();

        await Delay(LeverMs);
        await Slot.PlaySlot(ratio);
        await SetReward(ratio);
    }

    private async Task SetReward(int ratio)
    {
        ShowReward($"{Result.getRewardCoins}  ×  {ratio}  =  {Result.winnings.rewardCoin}", ratio);
        await Delay(BeckonAfterMs);
        AdBtn.Beckon();
    }

    private void OnAdEvent(IAdListener listener, AdEventType result)
    {
        if (result == AdEventType.ON_AD_REWARDED && AdBtn.IsActiveInTree) RestartRewardFlow();
    }

    private void Leave(bool isOpenNextLevel)
    {
        Close();
        GameManager.Instance.GoHome(isOpenNextLevel).Detach();
    }
}
