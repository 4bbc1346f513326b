using Tavrino.NativeCore.Ad;
using Tavrino.UI.Battle;

namespace Tavrino.UI.Settlement;

/// <summary>The result screen of a reward level: a slot machine multiplies the coins that were collected.</summary>
[Template("RwSettlementView")]
public sealed partial class RwSettlementView : PopupView
{
    private const float AutoStartSeconds = 0.8f;
    private const int LeverMs = 300;
    private const int BeckonAfterMs = 600;

    private bool isPlayed;

    private RwSettlementViewModel Result => Model<RwSettlementViewModel>();

    public void OnRotClick()
    {
        if (!isPlayed) RestartRewardFlow();
    }

    /// <summary>Spins, and the new multiplier replaces any earlier one.</summary>
    public void RestartRewardFlow() => Spin().Detach();

    public void OnAdBtnClick() => AdMgr.INSTANCE.ShowRewardAd(AdPlace.REWARD_AD_REWARD_LEVEL_TRY_AGAIN, OnAdEvent);

    public void OnReceiveBtnClick() => Leave(isOpenNextLevel: true);

    public void GoHome() => Leave(isOpenNextLevel: false);

    protected override void OnOpen()
    {
        EventBus.Dispatch(EventTags.Audio_OpenSettlementView);
        Slot.Init();
        SlideIn();
        EventBus.Dispatch(EventTags.Audio_SettlementViewBg);
        After(AutoStartSeconds, OnRotClick);
    }

    protected override void OnClose() => Result.winnings.Settle();

    private async Task Spin()
    {
        // Owed from the draw on, so that quitting under a turning reel neither loses nor dodges its result.
        var (coins, ratio) = (Result.getRewardCoins, Slot.Draw());
        Result.winnings.rewardCoin = coins * ratio;
        isPlayed = true;
        ShowSpinning();

        await Delay(LeverMs);
        await Slot.PlaySlot(ratio);
        ShowReward($"{coins}  ×  {ratio}  =  {coins * ratio}", ratio);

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
