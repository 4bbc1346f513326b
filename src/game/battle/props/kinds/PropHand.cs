using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.ItemOnTable;

namespace Tavrino.PlayCore.Props;

/// <summary>Lifts the most awkward of the required balls off the table.</summary>
public sealed class PropHand(BattleLogicBase battle, PropUseRecordData data, PropListener listener)
    : PropBase(battle, data, listener)
{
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
        data.fingerData = path;
        return Show(() => DoRealProcess(normal, path));
    }

    private async Task DoRealProcess(BattleNormalBase normal, TakeBallFingerData path)
    {
        Cue.HideCue(true);
        await new TakeBallFinger(Stage, path).TakeAway();
        normal.OnBallIntoHoleByProp(path.ball);

        // A cue ball in hand may have been lying on the lifted ball.
        Cue.UpdateCuePosition();

        // The cue stays away if that was the last ball, or if a pocket has yet to be called.
        if (!Cue.aimAble || normal.State == BattleState.Finished) return;
        Cue.ShowCue(true);
        Cue.UpdateShotInfo(UITouchState.None);
    }
}
