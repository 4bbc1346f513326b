using Tavrino.Map;

namespace Tavrino.PlayCore.Physics;

public sealed partial class PoolGamePredictPhysicScene
{
    /// <summary>The real time that a simulated shot may take out of one frame.</summary>
    private const double FrameBudgetSeconds = 0.015;

    private readonly List<PredictBall> predictBalls = [];
    private BallStateInfo[] runStart = [];
    private (Vector3 Dir, Vector3 Spin, float Power) runStroke;
    private bool _bNeedSyncFrame;

    public SimulatedTable Simulation { get; }

    /// <summary>One for each real ball, in the same order; none in a lucky shot.</summary>
    public IReadOnlyList<PredictBall> balls => predictBalls;

    /// <summary>The steps of the last run at which a contact ended. The real shot is held to them.</summary>
    public Dictionary<int, SceneFrameState> frameBuffer { get; } = [];

    /// <summary>Whether the last run played this very shot. Frames of any other would throw the balls about.</summary>
    public bool HasSimulated(ShotInfo shot) =>
        runStroke == (shot.Dir, shot.Spin, shot.power) && runStart.SequenceEqual(orginalScene.Simulation.Capture());

    private void BuildScene(MapInfo mapInfo)
    {
        if (mapInfo.battleMode == BattleMode.LuckyShot) return;

        foreach (var info in mapInfo.ball)
        {
            var ball = new PredictBall(Simulation.AddBall(info), OnNeedSyncFrame);
            predictBalls.Add(ball);
            aimGuideLine.Add(ball.trackLine);
        }
    }

    /// <summary>A run begun under a rolling shot would replace the frames which that shot is following.</summary>
    private void StartRun(ShotInfo shot)
    {
        if (predictBalls.Count == 0 || orginalScene.Simulation.IsShooting) return;

        ForgetRun();
        Run(routine => SimulateShootProcess(routine, shot));
    }

    private void ForgetRun()
    {
        StopRoutines();
        frameBuffer.Clear();
        _bNeedSyncFrame = false;
    }

    private async Task SimulateShootProcess(Routine routine, ShotInfo shot)
    {
        Log.Debug($">>> SimulatePredictShoot >start shotpower ={shot.power}");
        AsyncScene();
        runStroke = (shot.Dir, shot.Spin, shot.power);

        Log.Debug($">>> Predict shot > {Simulation.CueBall.Describe(shot)}");
        predictBalls[Simulation.CueBall.Index].Follow(PredictBall.CueBallContacts);
        Simulation.Strike(shot);

        if (!SimulateFrame()) await routine.Until(SimulateFrame);
        Log.Debug(">>> SimulatePredictShoot >complete! ");
    }

    /// <summary>Copies the real balls.</summary>
    private void AsyncScene()
    {
        runStart = orginalScene.Simulation.Capture();
        Simulation.Restore(runStart);
        foreach (var ball in predictBalls) ball.InitState();
    }

    /// <returns>Whether the run has ended.</returns>
    private bool SimulateFrame()
    {
        var deadline = Host.RealTime + FrameBudgetSeconds;
        bool goesOn;
        do goesOn = SimulateStep();
        while (goesOn && Host.RealTime < deadline);

        Log.Debug($">>>SimulatePredictShoot> one frame  end={Simulation.StepNumber}");
        UpdateSimulateTrackDisplay();
        return !goesOn;
    }

    /// <returns>Whether a ball that is being followed is still moving.</returns>
    private bool SimulateStep()
    {
        Simulation.Step();
        var isAnyMoving = false;
        foreach (var ball in predictBalls) isAnyMoving |= ball.Trace();
        if (_bNeedSyncFrame) AddSyncFrame(Simulation.StepNumber);
        return isAnyMoving && !Simulation.IsShotOver;
    }

    private void UpdateSimulateTrackDisplay()
    {
        foreach (var ball in predictBalls) ball.UpdateTracker();
    }

    private void OnNeedSyncFrame() => _bNeedSyncFrame = true;

    private void AddSyncFrame(int step)
    {
        var onTable = predictBalls.Where(ball => ball.state == BallState.OnTable);
        frameBuffer.Add(step, new SceneFrameState([.. onTable.Select(ball => ball.GetFrameState())]));
        _bNeedSyncFrame = false;
    }
}
