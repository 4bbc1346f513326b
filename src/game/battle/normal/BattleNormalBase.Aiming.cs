using Tavrino.PlayCore.Performance;
using Tavrino.ConfigModels;
using Tavrino.Map;
using Tavrino.PlayCore.ItemOnTable;
using Tavrino.PlayCore.Physics;
using Tavrino.PlayCore.Props;
using Tavrino.Utils;

namespace Tavrino.PlayCore.BattleLogic;

// Sets the cue up for each round, and answers what the solver knows about the balls that are left.
public abstract partial class BattleNormalBase
{
    public const int NoPocket = -1;

    /// <summary>By this shot, one whole shot's frame rate has been sampled.</summary>
    private const int RenderScaleShot = 2;

    private bool isAwaitingCall;

    /// <summary>The cue is put away during an undo and until a pocket has been called.</summary>
    protected override bool AcceptsShot => base.AcceptsShot && Cue.aimAble;

    public bool CheckNeedCallPocket() => Rules.NeedsCalledPocket(ballLeft.Count);

    /// <summary>A ball that may be potted now, if any.</summary>
    /// <param name="bSmart">Takes one that has no direct pot or, failing that, the hardest.</param>
    public BallBase? GetRandomTargetBall(bool bSmart)
    {
        var solutions = bSmart ? DirectPots() : [];
        var candidates = GetBallsCanShootNow().Except(solutions.Select(pot => pot.ballToPocketInfo!.ball)).ToList();
        if (candidates.Count > 0) return RandomUtils.RandomElement(candidates);
        return solutions.Count > 0 ? solutions[^1].ballToPocketInfo!.ball : null;
    }

    /// <summary>The pocket that the player is most likely to pot into next, or <see cref="NoPocket"/>.</summary>
    public int GetTheEasyPocketId()
    {
        if (DirectPots() is [var best, ..]) return best.ballToPocketInfo!.pocket.id;

        var table = physicScene.table;
        var nearest = table.GetNearestPocketBall(GetBallsCanShootNow());
        return nearest is null ? NoPocket : table.GetNearestPocketId(nearest.body.Position);
    }

    private async Task OnRoundContinue(bool isRollBack)
    {
        await Stage.Await(PoolItemSystem.INSTANCE.OnRoundContinue());

        // A hand that an item paid may have lifted the last ball.
        if (filterData.roundCompleteState == RoundCompleteState.Win) return;

        var wasFreeBall = isRollBack && filterData.lastRoundInfo.isFreeBall;
        ReadyCueBall(freeBall: wasFreeBall || PropSystem.CheckPropEffecting(PropType.FREE_BALL));
        ReadyPocketCall();
        Cue.StartAim(_currentShootId == 1 ? OpeningShot() : SuggestedShot());
        if (_currentShootId == RenderScaleShot) PerformanceController.Instance.SetRenderScaleByFps();
    }

    private void ReadyPocketCall()
    {
        var needsCall = CheckNeedCallPocket();
        if (needsCall)
        {
            physicScene.table.StartCallPocket();
        }
        else if (isAwaitingCall)
        {
            // An undo has gone back to before the 8-ball was the last ball.
            physicScene.table.ClearCallPocket();
            EventBus.Dispatch(EventTags.BattleCallPocketEnd);
        }

        isAwaitingCall = needsCall;
        Cue.SetAimAble(!needsCall);
    }

    private void OnUICallPocket(Pocket pocket)
    {
        if (!_isIntracable || IsUndoing) return;

        isAwaitingCall = false;
        physicScene.table.CallPocket(pocket);
        Cue.SetAimAble(true);
        PoolItemSystem.INSTANCE.OnCallPocketEnd(pocket);
    }

    /// <summary>Points roughly at the easiest ball, and exactly once the player has missed often enough.</summary>
    private ShotInfo SuggestedShot()
    {
        if (DirectPots() is not [var best, ..]) return ShotTowards(Vector3.UnitY);

        return ShotTowards(filterData.invalidCueCount < currentMapInfo.autoAimCueCount
            ? PoolPhysicsHelper.GetShootBallRandomDir(best.whiteBallPos, best.ballToPocketInfo!.ballPos)
            : best.shootDir);
    }

    /// <summary>The direct pots of the balls that may be potted now, easiest first.</summary>
    private List<ShootSolutionInfo> DirectPots() =>
        [.. PoolPhysicsHelper.GetSolutions(GetBallsCanShootNow(), checkDirect: true, checkCushion: false).Order()];
}
