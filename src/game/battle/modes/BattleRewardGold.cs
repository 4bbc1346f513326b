using Tavrino.Configs;
using Tavrino.DB;
using Tavrino.NativeCore.Event;
using Tavrino.PlayCore.Physics;
using Tavrino.UI.Battle;
using Tavrino.UI.Settlement;

namespace Tavrino.PlayCore.BattleLogic;

/// <summary>A reward level: every ball potted pays coins, until the shots or the time run out.</summary>
public sealed class BattleRewardGold(IBattleScreens screens) : BattleLogicBase(screens)
{
    private int timer = TimerHelper.NoTimer;

    /// <summary>In seconds.</summary>
    public int timeLeft { get; private set; }

    /// <summary>The shots left after the one that is being prepared or played.</summary>
    public int shootLeft { get; private set; }

    /// <summary>Balls potted since the cue ball last was.</summary>
    public int comboCount { get; private set; }

    public int pocketBallCount { get; private set; }

    /// <summary>Balls potted in the current shot, the cue ball included.</summary>
    public int currentRoundPocketBallCount { get; private set; }

    public bool timeLimitEnabled => currentMapInfo.timeLimitEnabled;

    public bool shootLimitEnabled => currentMapInfo.shootLimitEnabled;

    public int coin => CoinMath.Times(currentMapInfo.ballCoins, pocketBallCount);

    private bool IsOver => (shootLimitEnabled && shootLeft < 0) || (timeLimitEnabled && timeLeft == 0);

    protected override async Task OnBattleStart()
    {
        comboCount = pocketBallCount = 0;
        timeLeft = currentMapInfo.timeLimit;
        shootLeft = currentMapInfo.shootLimit;
        var model = new BattlePanelModel { mapInfo = currentMapInfo, battle = this };
        await Stage.Await(Screens.Open(ViewId.RewardBattlePanel, model));
        IntroduceGoal(StartClock);
    }

    protected override bool IsWantedInPocket(BallBase ball) => false;

    protected override void OnPhysicPocketBall(BallBase ball, Pocket? pocket)
    {
        currentRoundPocketBallCount++;
        if (ball.ballId == BallIds.CueBall)
        {
            comboCount = 0;
            return;
        }

        pocketBallCount++;
        if (++comboCount >= BattleFilterData.ShortestRun) EventBus.Dispatch(EventTags.BattleComboChange, comboCount);
    }

    /// <remarks>Only here do the limits count, so a player whose time runs out still takes the shot in hand.</remarks>
    protected override void OnNextShoot(ShootResult? shootResult)
    {
        currentRoundPocketBallCount = 0;
        base.OnNextShoot(shootResult);
        shootLeft--;

        var outcome = IsOver ? RoundCompleteState.Win : RoundCompleteState.Continue;
        if (outcome == RoundCompleteState.Win) OnGameComplete();
        EventManager.INSTANCE.LogBattleRoundEvent(this, shootResult, FoulState.Valid, outcome);
        if (outcome == RoundCompleteState.Continue) ReadyCue(ShotTowards(Vector3.UnitY));
    }

    private void StartClock()
    {
        if (!timeLimitEnabled) return;

        timer = TimerHelper.Instance.AddPerSecondCallTimer(timeLeft, OnTimer, OnTimeUp);
        Stage.Destroyed += StopClock;
    }

    /// <remarks>Leaves the time as it stood, which the last round's report carries.</remarks>
    private void StopClock()
    {
        var running = timer;
        timer = TimerHelper.NoTimer;
        if (running != TimerHelper.NoTimer) TimerHelper.RemoveTimer(running);
    }

    private void OnTimer(float seconds)
    {
        timeLeft = (int)seconds;
        EventBus.Dispatch(EventTags.BattleTimeTick, timeLeft);
    }

    private void OnTimeUp()
    {
        // A clock that was stopped early also ends here.
        if (timer == TimerHelper.NoTimer) return;

        timeLeft = 0;
        timer = TimerHelper.NoTimer;
    }

    /// <summary>Pays the coins collected with the level's record, in one save, before the result screen shows them.</summary>
    private void OnGameComplete()
    {
        StopClock();
        OnBattleFinish();
        var winnings = new Winnings(this) { rewardCoin = coin };
        winnings.PayEarned();
        DataBase.Battle.UpdateRwLevelRecordAfterSettlement(currentMapInfo, comboCount);
        DataBase.SaveNow();
        var result = new RwSettlementViewModel { battle = this, getRewardCoins = coin, winnings = winnings };
        Screens.Open(ViewId.RwSettlementView, result).Detach();
    }
}
