using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.ItemOnTable;

namespace Tavrino.PlayCore.Props;

/// <summary>Lifts the most awkward of the required balls off the table.</summary>
public sealed class PropHand(BattleLogicBase battle, PropUseRecordData data, PropListener listener)
    : PropBase(battle, data, listener)
{
    private static readonly PerHost<TakeBallFingerData?> LastLift = new();

    /// <summary>The path of the hand's last lift. A use that found no ball leaves it as it was.</summary>
    public static TakeBallFingerData? FINGER_DATA => LastLift.Value;

    protected override Task UseProcess()
    {
        Log.Debug(">>>PropHand> use ");
        if (battle is not BattleNormalBase normal || normal.GetRandomTargetBall(bSmart: true) is not { } ball)
        {
            Log.Warning("Dravo ====> PropHand can not find any target ball....");
            return Task.CompletedTask;
        }

        var path = new TakeBallFingerData(
            ball, Vector2.Zero, TakeBallFinger.GetBallPos(ball), TakeBallFinger.GetOutPos(ball));
        LastLift.Value = data.fingerData = path;
        return Show(() => DoRealProcess(normal, path));
    }

    private async Task DoRealProcess(BattleNormalBase normal, TakeBallFingerData path)
    {
        Cue.HideCue(true);
        try
        {
            await new TakeBallFinger(Stage, path).TakeAway();
            normal.OnBallIntoHoleByProp(path.ball);

            // A cue ball in hand may have been lying on the lifted ball.
            Cue.UpdateCuePosition();
        }
        finally
        {
            // Also when the hand failed, so that the player can still aim.
            if (!Stage.IsDestroyed) GiveCueBack(normal);
        }
    }

    /// <summary>The cue stays away if that was the last ball, or if a pocket has yet to be called.</summary>
    private void GiveCueBack(BattleNormalBase normal)
    {
        if (!Cue.aimAble || normal.State == BattleState.Finished) return;

        Cue.ShowCue(true);
        Cue.UpdateShotInfo(UITouchState.None);
    }
}
