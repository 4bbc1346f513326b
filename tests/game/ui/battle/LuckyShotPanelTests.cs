/*
 * Walks the lucky shot panel through the free try, its reward and the offer of another try, then
 * leaves for home, comparing the prize labels and the power slider with the tuning on the way.
 */
using Tavrino.Configs;
using Tavrino.Shell;
using Tavrino.UI.Battle;

namespace Marvolen.Tests.Game.UI.Battle;

public class LuckyShotPanelTests
{
    [Fact]
    public void The_panel_holds_the_controls_back_between_tries_and_shows_each_try_its_prizes()
    {
        using var game = Player.Launch();
        game.Run(GameManager.Instance.GoLuckyShotBattle());
        // State reads this same panel at each call, so the panel has to survive from one try to
        // the next.
        var panel = game.WaitFor<LuckyShotBattlePanel>();
        (string, string, bool) State() =>
            (panel.whiteRewardText.Text, panel.yellowRewardText.Text, panel.powerSlider.IsInteractable);

        game.Tap("pause").WaitFor(ViewId.LuckyShotStartPopView);
        var tuning = Config.GetDefConfModel();
        Assert.Equal(($"{tuning.LuckyReward1}", $"{tuning.LuckyReward4}", false), State());

        game.Tap("LuckyShot_PlayFree").PullPower(0.3f).WaitFor(ViewId.LuckyShotGetRewardPopView);
        Assert.Equal((true, false), (panel.resultText.Active, panel.pauseButton.Enabled));

        // The two extra frames let the panel take on the new try's prizes behind the pop-up.
        game.Tap("Kit_Collect").WaitFor(ViewId.LuckyShotStartPopView).Step(2);
        Assert.Equal(($"{tuning.LuckyAdReward1}", $"{tuning.LuckyAdReward4}", false), State());
        Assert.False(panel.resultText.Active);

        // Closing the offer leaves a smaller pop-up at the bottom, and going home from there must
        // take it away as well.
        game.Tap("Close").WaitFor(ViewId.LuckyShotFreeBottomPopView).Tap("pause").WaitFor(ViewId.HomeView);
        Assert.False(UIController.IsOpen(ViewId.LuckyShotFreeBottomPopView));
    }
}
