/*
 * Makes the cue ball movable on use and fixes it again when the round completes, with both ways of
 * ending it going through RemoveFunction.
 */
using Tavrino.PlayCore.BattleLogic;

namespace Tavrino.PlayCore.Props;

/// <summary>Lets the player place the cue ball for one shot.</summary>
public sealed class PropFreeWhiteBall(BattleLogicBase battle, PropUseRecordData data, PropListener listener)
    : PropBase(battle, data, listener)
{
    public override void RemoveFunction() => Cue.SetMoveAble(false);

    /// <summary>
    /// Nothing is awaited or animated, so the ball is already movable when this returns.
    /// </summary>
    protected override Task UseProcess()
    {
        Log.Debug(">>>PropFreeWhiteBall> use prop free whiteball!");
        Cue.SetMoveAble(true);
        return Task.CompletedTask;
    }

    protected override void CompleteProcess()
    {
        Log.Debug(">>>PropFreeWhiteBall> prop free whiteball round complete!");
        RemoveFunction();
    }
}
