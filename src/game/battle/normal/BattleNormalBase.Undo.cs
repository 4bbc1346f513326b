using Tavrino.PlayCore.RollBack;

namespace Tavrino.PlayCore.BattleLogic;

// The battle's own share of an undo, and the revival by hit points.
public abstract partial class BattleNormalBase : IRollBack
{
    private static bool IsUndoing => RollBackSystem.INSTANCE.data.rollBacking;

    /// <remarks>The shot id stays, so the next shot has the id of the one that lost.</remarks>
    public override Task ContinueBattle()
    {
        hp += _addHp;
        return Resume(isRollBack: false);
    }

    public void RecordRollBackData() => physicScene.CaptureBallState();

    public Task RollBackToThisRoundStart() => Task.CompletedTask;

    public async Task RollBackToLastRoundStart()
    {
        await Stage.Await(physicScene.RollBack());
        _currentShootId = filterData.lastRoundInfo.currentShootId;
        filterData.RollBackData();
        UpdateProgress();
    }

    public Task RollBackFinished() => Resume(isRollBack: true);

    protected override void OnShootStart()
    {
        filterData.RecordRoundInfo();
        RollBackSystem.INSTANCE.RecordRollBackData();
    }

    private async Task Resume(bool isRollBack)
    {
        await OnRoundContinue(isRollBack);
        if (filterData.roundCompleteState != RoundCompleteState.Win) EnterState(BattleState.RoundStart);
    }
}
