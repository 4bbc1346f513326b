using Tavrino.UI.Components;
using Tavrino.Map;
using Tavrino.PlayCore.Physics;

namespace Tavrino.PlayCore.BattleLogic;

// The state machine and the cycle of one shot: aim, strike, result, next round.
public abstract partial class BattleLogicBase
{
    /// <summary>Raised as each round opens, with the result of the shot before it, if there was one.</summary>
    public event Action<ShootResult?>? OnNextShootAction;

    public BattleState State { get; private set; }

    /// <summary>Whether the battle is waiting for a shot.</summary>
    public bool _isIntracable { get; private set; }

    /// <summary>The id of the open round, from 1.</summary>
    public int _currentShootId { get; protected set; }

    protected CueController Cue => physicScene.cueController;

    protected virtual bool AcceptsShot => _isIntracable;

    /// <summary>Whether the ball may be hit first now.</summary>
    public virtual bool IsTargetBallValid(BallBase ball) => true;

    /// <summary>Plays the shot that the cue has prepared.</summary>
    public void OnUIShoot(float power)
    {
        if (!AcceptsShot) return;

        OnShootStart();
        physicScene.DoShoot(_currentShootId, power);
        EnterState(BattleState.RoundShot);
    }

    protected static ShotInfo ShotTowards(Vector3 direction) => new(direction, Vector2.Zero, 1);

    /// <summary>The cue changes the shot that it is given, and a replay must start from the map's own.</summary>
    protected static ShotInfo CopyOf(ShotInfo shot) => new(shot.Dir, shot.Spin.Flat(), shot.power);

    /// <summary>The map's own first shot. A tutorial's points up the table, so that the player has to aim.</summary>
    protected ShotInfo OpeningShot()
    {
        var shot = CopyOf(currentMapInfo.defaultShot);
        if (currentMapInfo is { type: BattleType.Guide } or { battleMode: BattleMode.Guide }) shot.Dir = Vector3.UnitY;
        return shot;
    }

    protected virtual void EnterState(BattleState state)
    {
        if (state == BattleState.Finished) FPSGUI.StopSaveFps();
        State = state;
        Cue.intracable = _isIntracable = state == BattleState.RoundStart;
        EventBus.Dispatch(EventTags.BattleStateChange, state);
        Log.Debug($">>>BattleLogic> Battle State Change = {state}");
    }

    protected virtual void OnShootStart()
    {
    }

    /// <summary>Opens the next round. A mode judges the shot here; there is no result before the first round.</summary>
    protected virtual void OnNextShoot(ShootResult? shootResult)
    {
        _currentShootId++;
        EnterState(BattleState.RoundStart);
        OnNextShootAction?.Invoke(shootResult);
    }

    /// <summary>Puts a pocketed cue ball back on the table, and lets the player place it.</summary>
    /// <param name="freeBall">Lets the player place it even if it stayed on the table.</param>
    protected void ReadyCueBall(bool freeBall = false)
    {
        var wasPocketed = physicScene.WhiteBall.state == BallState.IntoHole;
        if (wasPocketed) physicScene.UpdateWhiteBallPos(Vector3.Zero);
        Cue.SetMoveAble(wasPocketed || freeBall);
    }

    /// <summary>Hands the player the cue for a shot that needs no called pocket.</summary>
    protected void ReadyCue(ShotInfo shot)
    {
        ReadyCueBall();
        Cue.SetAimAble(true);
        Cue.StartAim(shot);
    }

    protected virtual void OnPhysicShootResult(ShootResult shootResult)
    {
        Log.Debug(">>>OnPhysicShootResult>");
        EnterState(BattleState.RoundEnd);
        OnNextShoot(shootResult);
    }

    /// <param name="pocket">None when a prop took the ball.</param>
    protected virtual void OnPhysicPocketBall(BallBase ball, Pocket? pocket)
    {
    }

    /// <summary>Whether it is a pity when this ball nearly drops.</summary>
    protected virtual bool IsWantedInPocket(BallBase ball) => ball.ballId != BallIds.CueBall;

    private void OnPhysicBallExitPocketRange(BallBase ball, Pocket pocket) => ReportNearMiss(ball);

    private void OnPhysicBallSleeping(BallBase ball)
    {
        if (ball.inPocketRange) ReportNearMiss(ball);
    }

    private void ReportNearMiss(BallBase ball)
    {
        if (ball.hasEnterPocketRange && IsWantedInPocket(ball)) EventBus.Dispatch(EventTags.BattlePityTrigger, ball);
    }
}
