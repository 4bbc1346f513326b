using Tavrino.ConfigModels;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Physics;

namespace Tavrino.PlayCore.Props;

/// <summary>One use of a prop, from its effect until its rounds have run out.</summary>
public abstract class PropBase(BattleLogicBase battle, PropUseRecordData data, PropListener listenr)
{
    private const int Instant = 0;
    private const int WholeBattle = -1;

    private int roundLeft = data.info?.round ?? Instant;

    public PropUseRecordData data { get; } = data;

    public PropType type => data.type;

    public UsePropChannel channel => data.channel;

    public PropConfigModel? info => data.info;

    protected BattleLogicBase battle { get; } = battle;

    protected CueController Cue => battle.physicScene.cueController;

    /// <summary>The stage of the start in which the prop was used; a restart ends it.</summary>
    protected BattleStage Stage { get; } = battle.Stage;

    public async Task Use()
    {
        var isInstant = roundLeft == Instant;
        if (!isInstant) battle.OnNextShootAction += OnNextShootAction;
        listenr.onUseProcessStart?.Invoke(this);
        await Stage.Await(UseProcess());
        listenr.onUseProcessEnd?.Invoke(this);
        if (isInstant) Dispose();
    }

    /// <summary>Takes a lasting effect back.</summary>
    public virtual void RemoveFunction()
    {
    }

    public void Dispose()
    {
        battle.OnNextShootAction -= OnNextShootAction;
        listenr.onDispose?.Invoke(this);
    }

    /// <summary>Puts the effect in place.</summary>
    protected abstract Task UseProcess();

    /// <summary>What happens when the prop's rounds have run out.</summary>
    protected virtual void CompleteProcess() => RemoveFunction();

    /// <summary>Plays an animation with input blocked, which ends even if the animation fails.</summary>
    protected async Task Show(Func<Task> animation)
    {
        using var block = Stage.BlockInput();
        await Stage.Await(animation());
    }

    private void OnNextShootAction(ShootResult? result)
    {
        if (roundLeft == WholeBattle || --roundLeft > 0) return;

        CompleteProcess();
        Dispose();
    }
}
