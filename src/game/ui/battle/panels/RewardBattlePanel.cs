/*
 * Shows a coin level's limits and winnings by reading the battle's own totals whenever an event
 * announces a change. OnOpen subscribes first, then picks the time or shot limit and fills in the
 * opening figures itself. The round's start brings the shot controls in, and any other state it
 * hears of sends them away.
 */
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Physics;

namespace Tavrino.UI.Battle;

/// <summary>
/// The panel of a coin level: the time or shots left, the balls potted and the coins that they are worth.
/// </summary>
[Template("RewardBattlePanel")]
public sealed partial class RewardBattlePanel : ShotPanel
{
    private const int CoinsPerBurst = 10;

    protected override BattleRewardGold battle => (BattleRewardGold)Model<BattlePanelModel>().battle;

    /// <summary>
    /// The picker opens centred here instead of on the current shot's spin.
    /// </summary>
    protected override Vector2 Spin => Vector2.Zero;

    public void OnTimeTick(int secondsLeft) => timeLeftLabel.Text = $"{secondsLeft}";

    /// <summary>
    /// A negative remainder is shown as 0.
    /// </summary>
    public void OnUpdateStep() => stepLeftLabel.Text = $"{Math.Max(battle.shootLeft, 0)}";

    public void OnPocketBall(BallBase ball, Pocket pocket)
    {
        // The battle counts the ball only after the bus has heard of it.
        After(0, ShowWinnings);
        EffectManager.PlayCoinFx(pocket.ScreenPosition, coinImage.ScreenPosition, CoinsPerBurst).Detach();
    }

    public void OnEnterBattleState(BattleState state)
    {
        spinButton.Enabled = state == BattleState.RoundStart;
        ShowShotControls(state == BattleState.RoundStart);
        OnUpdateStep();
    }

    /// <summary>
    /// Affects the slider alone, so the player can still turn the aim wheel while the cue ball's
    /// spot is invalid.
    /// </summary>
    public void onWhiteBallPosValidchange(bool valid) => powerSlider.SetInteractable(valid);

    protected override void OnOpen()
    {
        OnBattleState(OnEnterBattleState);
        Event.Register<BallBase, Pocket>(EventTags.BattlePocketBall, OnPocketBall);
        Event.Register<bool>(EventTags.BattleWhiteBallPosValidChange, onWhiteBallPosValidchange);
        Event.Register<int>(EventTags.BattleTimeTick, OnTimeTick);

        var isTimed = Model<BattlePanelModel>().mapInfo.timeLimitEnabled;
        (timeLimitePanel.Active, stepLimitePanel.Active) = (isTimed, !isTimed);
        OnTimeTick(battle.timeLeft);
        OnUpdateStep();
        ShowWinnings();
    }

    /// <summary>
    /// Rewrites both figures from the battle's totals rather than adding to them, so repeated calls
    /// do no harm.
    /// </summary>
    private void ShowWinnings() =>
        (ballNumLabel.Text, coinNumLabel.Text) = ($"{battle.pocketBallCount}", $"{battle.coin}");
}
