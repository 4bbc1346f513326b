namespace Tavrino.PlayCore.Physics;

public sealed partial class PoolGamePhysicScene
{
    /// <summary>The balls in the order in which they came to rest in the shot.</summary>
    private readonly List<BallBase> rollbackOrderList = [];

    private long shotTime;

    /// <summary>Every ball as it stood when the last shot began.</summary>
    public IReadOnlyList<BallStateInfo> lastBallState { get; private set; } = [];

    public void CaptureBallState()
    {
        lastBallState = Simulation.Capture();
        foreach (var ball in balls)
        {
            ball.ClearLastTimeRecord();
            ball.RecordBallStateInfo();
        }
    }

    public void ResetRollBackData()
    {
        rollbackOrderList.Clear();
        shotTime = TimeHelper.Now();
    }

    /// <summary>Plays every ball that moved back to the snapshot, all at once, the last to rest first.</summary>
    public async Task RollBack()
    {
        liveBalls.Clear();
        cueController.SetAimAble(false);
        cueController.SetMoveAble(false);

        // A ball that the step limit stopped never came to rest, so the order alone would miss it.
        var moved = balls.Where(HasMoved).Except(rollbackOrderList).Concat(Enumerable.Reverse(rollbackOrderList));
        Task[] replays = [.. moved.Select(ball => ball.InitState(lastBallState[ball.ballIndex], shotTime))];
        rollbackOrderList.Clear();
        liveBalls.AddRange(balls.Where(ball => ball.state == BallState.OnTable));
        World.Step(Simulation.Parms.StepTime);

        await Await(Task.WhenAll(replays));
    }

    private bool HasMoved(BallBase ball) =>
        lastBallState[ball.ballIndex] is { State: BallState.OnTable } start && ball.Simulated.FrameState != start;

    private void _OnAnyBallSleep(BallBase ball)
    {
        Log.Debug($">>> Physic >> _OnAnyBallSleep > ball:{ball.ballId}");
        if (rollbackOrderList.Contains(ball)) return;

        rollbackOrderList.Add(ball);
        var order = rollbackOrderList.Count;
        Log.Debug($">>> PoolGame >> _OnAnyBallSleep > Ball is sleep ball:{ball.ballId},  order:{order}");
    }
}
