using Tavrino.PlayCore.BattleLogic;

namespace Tavrino.PlayCore.Props;

/// <summary>Gives one shot a very long guide. Only a table item pays it.</summary>
public sealed class PropPoolItemLine(BattleLogicBase battle, PropUseRecordData data, PropListener listener)
    : PropBase(battle, data, listener)
{
    public override void RemoveFunction() => PropSystem.DeActiveAimLineMode(PropLineModeEnum.POOL_ITEM_LINE);

    protected override Task UseProcess()
    {
        Log.Debug(">>> PropPoolItemLine >> UseProcess ..");
        PropSystem.ActiveAimLine(PropLineModeEnum.POOL_ITEM_LINE);
        return Task.CompletedTask;
    }
}
