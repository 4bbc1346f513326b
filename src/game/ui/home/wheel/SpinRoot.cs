using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.NativeCore.Ad;
using Tavrino.NativeCore.Event;

namespace Tavrino.UI.Home;

/// <summary>One wheel with its button. It spins once.</summary>
public sealed partial class SpinRoot : Node
{
    private const int PauseBeforePrizeMs = 500;

    private int levelIndex;

    public bool IsFree { get; }

    /// <summary>From the tap until the prize has been handed over, or the advert has come to nothing.</summary>
    public bool IsPlaying { get; private set; }

    public void Init(int level)
    {
        levelIndex = level;
        SpinComponent.Init(IsFree);
        SpinComponent.OnSpinComplete += prize => OnSpinComplete(prize).Detach();
        spinButton.Enabled = SpinComponent.HasPrizes;
        if (SpinComponent.HasPrizes) guideTip.Show(GuideTarget);
        foreach (var light in Descendants().OfType<SpinLight>()) light.Start();
        adTimesText?.Text = "(1/1)";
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
        if (!IsFree && !await this.WatchAdvert(AdPlace.REWARD_AD_LUCKY_SPIN_PLAY))
        {
            IsPlaying = false;
            return;
        }

        spinButton.Enabled = false;
        guideTip.Hide();
        SpinComponent.Reset();
        SpinComponent.SpinRotate();
    }

    private async Task OnSpinComplete(SpinItemModel prize)
    {
        winnerGlints.Emit(WinnerGlintCount);
        await Delay(PauseBeforePrizeMs);
        await UIController.Open(ViewId.SpinGetRewardPopView, new SpinGetRewardViewModel { model = prize, root = this });
        IsPlaying = false;
        adTimesText?.Text = "(0/1)";
        DataBase.Battle.UpdateRwLevelRecordByLevelIndex(levelIndex);
        EventManager.INSTANCE.LogSpinCompleteEvent(levelIndex, IsFree, prize);
    }
}
