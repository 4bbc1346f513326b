using Tavrino.Configs;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.ItemOnTable;
using Tavrino.PlayCore.Props;

namespace Tavrino.PlayCore.RollBack;

/// <summary>Takes back the last shot: first the battle's part, then the table items', then the props'.</summary>
public sealed class RollBackSystem : IRollBack
{
    private static readonly PerHost<RollBackSystem> Current = new(() => new RollBackSystem());

    /// <summary>The kinds of level that allow an undo.</summary>
    private static readonly BattleType[] battleTypeList = [BattleType.Normal, BattleType.Boss];

    private BattleNormalBase? battle;

    public static RollBackSystem INSTANCE => Current.Value;

    public RollBackData data { get; } = new();

    private bool HasShotToUndo => data is { HasShotToUndo: true, rollBacking: false };

    /// <summary>A lost battle can always be revived, also where the player could not have asked for an undo.</summary>
    private bool CanRevive => battle is { IsLost: true } && HasShotToUndo;

    private (string Name, IRollBack Party)[] Parties => battle is null
        ? []
        : [("battle", battle), ("PoolItemSystem", PoolItemSystem.INSTANCE), ("PropSystem", PropSystem.INSTANCE)];

    public void Init(BattleNormalBase normalBattle)
    {
        battle = normalBattle;
        data.Reset(battle.currentMapInfo);
    }

    public void Dispose()
    {
        if (data.rollBacking) StopRewinding();
        battle = null;
    }

    public int GetRollBackCount() => data.rollBackCount;

    public void AddRollBackCount(int count) => data.rollBackCount += count;

    /// <summary>The price of one charge in coins.</summary>
    public int GetRollbackCost() => DefaultConfigAccessor.INSTANCE.GetRollBackCost(data.initiativeRollBackCount);

    /// <summary>Whether the player may undo now. Ask before taking coins for a charge.</summary>
    public bool CheckCanRollBack() =>
        battle is { _isIntracable: true, _currentShootId: > 1 }
        && battleTypeList.Contains(battle.currentMapInfo.type)
        && HasShotToUndo
        && PropSystem.CheckCanRollBack()
        && !battle.physicScene.table.HasCallPocket();

    /// <summary>Whether a lost battle can be revived now: by taking its last shot back, or by adding hit points.</summary>
    public bool CanReviveBy(bool undo) =>
        undo ? CanRevive || CheckCanRollBack() : battle is { IsLost: true } && !data.rollBacking;

    /// <summary>Spends a charge on an undo. One that is refused costs nothing.</summary>
    public void OnRollBackBtnClick()
    {
        if (data.rollBackCount > 0 && CheckCanRollBack()) SpendCharge().Detach();
    }

    /// <summary>Undoes the last shot, also to revive a lost battle. Does nothing when that is not allowed.</summary>
    public async Task RollBack()
    {
        if (battle is not { } undone || !(CanRevive || CheckCanRollBack())) return;

        var stage = undone.Stage;
        using var block = stage.BlockInput();
        CountRollBack(undone);
        data.HasShotToUndo = false;
        StartRewinding();
        try
        {
            await stage.Await(RollBackToThisRoundStart());
            await stage.Await(RollBackToLastRoundStart());
            Log.Debug("Dravo ===> Start RollBackFinished");
            await undone.RollBackFinished();
        }
        finally
        {
            // A disposed battle has already been stopped, and the next one may have begun.
            if (!stage.IsDestroyed) StopRewinding();
        }

        Log.Debug("Dravo ===> RollBackFinished");
    }

    /// <summary>Revives a lost battle by adding hit points.</summary>
    public void ContinueBattle()
    {
        if (battle is not { IsLost: true } || data.rollBacking) return;

        CountRollBack(battle);
        battle.ContinueBattle().Detach();
    }

    public void RecordRollBackData()
    {
        if (battle is null) return;

        data.lastRollBackShootId = RollBackData.NoShot;
        data.HasShotToUndo = true;
        PoolItemSystem.INSTANCE.RecordRollBackData();
        PropSystem.INSTANCE.RecordRollBackData();
        battle.RecordRollBackData();
    }

    public Task RollBackToThisRoundStart() =>
        InTurn(nameof(RollBackToThisRoundStart), party => party.RollBackToThisRoundStart());

    public Task RollBackToLastRoundStart() =>
        InTurn(nameof(RollBackToLastRoundStart), party => party.RollBackToLastRoundStart());

    private async Task InTurn(string stepName, Func<IRollBack, Task> step)
    {
        if (battle?.Stage is not { } stage) return;

        foreach (var (name, party) in Parties)
        {
            Log.Debug($"Dravo ===> Start {name} {stepName}");
            await stage.Await(step(party));
        }
    }

    private async Task SpendCharge()
    {
        data.initiativeRollBackCount++;
        data.rollBackCount--;
        EventBus.Dispatch(EventTags.BattleStateChange, BattleState.RollBackStart);
        await RollBack();
        EventBus.Dispatch(EventTags.BattleStateChange, BattleState.RollBackEnd);
    }

    private void CountRollBack(BattleNormalBase undone)
    {
        data.lastRollBackShootId = undone._currentShootId;
        data.totalRollBackCount++;
    }

    private void StartRewinding()
    {
        data.rollBacking = true;
        CameraManager.Instance.UiCameraPostProcessEnable(true);
        EventBus.Dispatch(EventTags.Audio_RollBack);
    }

    private void StopRewinding()
    {
        EventBus.Dispatch(EventTags.Audio_RollBack_Stop);
        CameraManager.Instance.UiCameraPostProcessEnable(false);
        data.rollBacking = false;
    }
}
