using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.NativeCore.Ad;
using Tavrino.NativeCore.Event;

namespace Tavrino.UI.Home;

/// <summary>One wheel with its button. It spins once.</summary>
public sealed partial class SpinRoot : Node
{
    private const int PauseBeforePrizeMs = 500;

    private int _levelIndex;
    private OwedPrize? owed;

    public bool IsFree { get; }

    /// <summary>From the tap until the prize has been handed over, or the advert has come to nothing.</summary>
    public bool IsPlaying { get; private set; }

    public void Init(int levelIndex)
    {
        _levelIndex = levelIndex;
        SpinComponent.Init(IsFree);
        SpinComponent.OnSpinComplete += prize => OnSpinComplete(prize).Detach();
        spinButton.Enabled = SpinComponent.HasPrizes;
        if (SpinComponent.HasPrizes) GuideTip.Show(GuideTarget);
        foreach (var light in _lights) light.Start();
        AdTimesText?.Text = "(1/1)";
    }

    public void OnSpinClick()
    {
        if (IsPlaying) return;

        IsPlaying = true;
        SpinIfEarned().Detach();
        EventManager.INSTANCE.LogButtonClick(ButtonPlace.spin_play_button, ViewId.SpinPopView, IsFree ? "free" : "ad");
    }

    /// <summary>Turns the free wheel over to the advert wheel.</summary>
    public void SwitchAdSpin()
    {
        if (IsFree) Lineage().OfType<SpinPopView>().FirstOrDefault()?.RotateCard().Detach();
    }

    private async Task SpinIfEarned()
    {
        if (!IsFree && !await this.WatchAdvert(AdPlace.REWARD_AD_LUCKY_SPIN_PLAY, rewarded: Decide))
        {
            IsPlaying = false;
            return;
        }

        if (IsFree) Decide();
        spinButton.Enabled = false;
        GuideTip.Hide();
        SpinComponent.SpinRotate();
    }

    /// <summary>
    /// Draws the prize and makes it the player's, in the save step that counts the spin on the reward node: the advert
    /// wheel's as its advert pays, the free wheel's as it is spun.
    /// </summary>
    private void Decide()
    {
        SpinComponent.Reset();
        var prize = SpinComponent.Target;
        owed = OwedPrize.Owe(OwedSource.Wheel, prize.ItemType, prize.ItemId, prize.ItemCount);
        DataBase.Battle.UpdateRwLevelRecordByLevelIndex(_levelIndex);
        DataBase.SaveNow();
    }

    private async Task OnSpinComplete(SpinItemModel prize)
    {
        winnerGlints.Emit(WinnerGlintCount);
        await Delay(PauseBeforePrizeMs);

        // The prize is handed over as its pop-up opens, which keeps the pointer from the wheel meanwhile.
        IsPlaying = false;
        await UIController.Open(ViewId.SpinGetRewardPopView, new SpinGetRewardViewModel { owed = owed!, root = this });
        AdTimesText?.Text = "(0/1)";
        EventManager.INSTANCE.LogSpinCompleteEvent(_levelIndex, IsFree, prize);
    }
}
