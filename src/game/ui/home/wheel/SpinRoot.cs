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

    /// <summary>Counts the spin on the reward node. The prize pop-up does it as it pays, so that no stop splits them.</summary>
    public void MarkSpun() => DataBase.Battle.UpdateRwLevelRecordByLevelIndex(_levelIndex);

    /// <summary>Turns the free wheel over to the advert wheel.</summary>
    public void SwitchAdSpin()
    {
        if (IsFree) Lineage().OfType<SpinPopView>().FirstOrDefault()?.RotateCard().Detach();
    }

    private async Task SpinIfEarned()
    {
        if (!IsFree && !await this.WatchAdvert(AdPlace.REWARD_AD_LUCKY_SPIN_PLAY))
        {
            IsPlaying = false;
            return;
        }

        spinButton.Enabled = false;
        GuideTip.Hide();
        SpinComponent.Reset();
        SpinComponent.SpinRotate();
    }

    private async Task OnSpinComplete(SpinItemModel prize)
    {
        winnerGlints.Emit(WinnerGlintCount);
        await Delay(PauseBeforePrizeMs);

        // The prize is handed over as its pop-up opens, which keeps the pointer from the wheel meanwhile.
        IsPlaying = false;
        await UIController.Open(ViewId.SpinGetRewardPopView, new SpinGetRewardViewModel { model = prize, root = this });
        AdTimesText?.Text = "(0/1)";
        EventManager.INSTANCE.LogSpinCompleteEvent(_levelIndex, IsFree, prize);
    }
}
