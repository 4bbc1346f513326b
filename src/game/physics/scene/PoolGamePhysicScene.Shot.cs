/*
 * Runs a shot from the cue's stroke to its result. DoShoot starts ShotProcess, which waits for the
 * stroke, strikes the cue ball and calls StepFrame until the simulation reports that the shot is
 * over. Steps that the aim guide recorded for the same shot are copied onto the real balls.
 * Meanwhile the ball handlers keep liveBalls and the list of pocketed balls up to date, and the
 * result is built from both.
 */
using Tavrino.Map;

namespace Tavrino.PlayCore.Physics;

public sealed partial class PoolGamePhysicScene
{
    private const float StrokeSeconds = 0.15f;

    /// <summary>
    /// Ball and pocket are kept as a pair so that the result's two lists match index by index.
    /// </summary>
    private readonly List<(BallBase Ball, Pocket Pocket)> _currentRoundBallInPocketList = [];

    /// <summary>Plays the cue's prepared shot at its own power. A shot still running gives no result.</summary>
    public void DoShoot(int shootId, float power)
    {
        // Ends a shot still in progress, so that two never step the same simulation.
        StopRoutines();
        Run(routine => ShotProcess(routine, shootId, cueController.currentShotInfo));
    }

    /// <summary>One step between shots, after a prop has taken a ball away or put one back.</summary>
    public void PhysicStep() => Simulation.PhysicStep();

    /// <summary>Holds the real balls to what the simulated aim guide recorded for this step.</summary>
    public void SyncFrame(int frameid)
    {
        Log.Debug($"--- --- --- SyncFrame --- --- --- frame id={frameid}");
        var recorded = ShotPredictSystem.poolGamePredictPhysicScene?.frameBuffer;
        if (recorded is null || !recorded.TryGetValue(frameid, out var frame)) return;

        // A recorded state finds its ball by index, so guide and table must hold their balls in
        // the same order.
        foreach (var info in frame.ballStateInfos) Simulation.Balls[info.Index].SyncFrameState(info);
    }

    private async Task ShotProcess(Routine routine, int shootId, ShotInfo shotInfo)
    {
        Log.Debug($">>>ShotProcess> shotstart shootid={shootId}");
        _currentRoundBallInPocketList.Clear();
        // Clears the order of rest and marks the time before any ball moves, so that RollBack
        // replays this shot alone. The snapshot itself comes from CaptureBallState.
        ResetRollBackData();
        cueController.Shot(StrokeSeconds);
        await routine.DelaySeconds(StrokeSeconds);

        var guide = ShotPredictSystem.poolGamePredictPhysicScene;
        // Checked after the stroke's delay. If the guide simulated some other shot, or there is no
        // guide, the balls run on physics alone.
        var recorded = guide?.HasSimulated(shotInfo) == true ? guide.frameBuffer : null;
        Strike(shotInfo);
        // The first batch of steps follows the strike at once; waiting begins only if the shot
        // outlasts it.
        if (!StepFrame(recorded)) await routine.Until(() => StepFrame(recorded));

        Simulation.Finish();
        Log.Debug($">>>ShotProcess> real shot ,framcount ={Simulation.StepNumber}");
        OnShootResult?.Invoke(new ShootResult
        {
            ShootId = shootId,
            FirstHitBall = WhiteBall.firstHitBall,
            LiveBall = [.. liveBalls],
            PocketBall = [.. _currentRoundBallInPocketList.Select(entry => entry.Ball)],
            PocketBallPocket = [.. _currentRoundBallInPocketList.Select(entry => entry.Pocket)],
            CallPocket = table.currentCallPocket,
        });
    }

    private void Strike(ShotInfo shot)
    {
        Log.Debug($">>> Real shot> dir={shot.Dir} | {Simulation.CueBall.Describe(shot)}");
        Simulation.Strike(shot);
        EventBus.Dispatch(EventTags.BattleShotHit, shot);
    }

    /// <returns>Whether the shot is over.</returns>
    private bool StepFrame(Dictionary<int, SceneFrameState>? recorded)
    {
        // Several physics steps make up one call, but the visible balls move once, after the last.
        // The loop stops early when the shot ends, so no step runs beyond it.
        for (var i = 0; i < Simulation.Parms.StepPerFrame && !Simulation.IsShotOver; i++)
        {
            Simulation.Step();
            if (recorded?.ContainsKey(Simulation.StepNumber) == true) SyncFrame(Simulation.StepNumber);
        }

        ShowLiveBalls();
        return Simulation.IsShotOver;
    }

    private void ShowLiveBalls()
    {
        foreach (var ball in liveBalls) ball.FollowBody();
    }

    private void _onBallPocket(BallBase ball, Pocket? pocket)
    {
        // Without a pocket the ball still leaves the table, but it does not count as pocketed in
        // the result.
        if (pocket is not null) _currentRoundBallInPocketList.Add((ball, pocket));
        ball.body.Enabled = false;
        liveBalls.Remove(ball);
        OnPocketBall?.Invoke(ball, pocket);
    }

    private void _onBallExitPocketRange(BallBase ball, Pocket pocket) => OnBallExitPocketRange?.Invoke(ball, pocket);

    private void _onBallSleeping(BallBase ball) => OnBallSleeping?.Invoke(ball);

    private void _onBallRevertFromPocket(BallBase ball, Pocket? pocket)
    {
        // A ball put back must not be reported as pocketed.
        _currentRoundBallInPocketList.RemoveAll(entry => entry.Ball == ball);
        ball.body.Enabled = true;
        // ResetWhiteBall may add the cue ball too; the check keeps it from being listed twice.
        if (!liveBalls.Contains(ball)) liveBalls.Add(ball);
    }
}
