namespace Tavrino.PlayCore.Physics;

public sealed partial class BallBase
{
    private const float ReplaySpeed = 2.5f;
    private const int FallbackReplayMs = 100;
    private const float ReplayTurnPerFrame = 3 * MathF.PI / 180;

    /// <summary>Records carry clock times, so a shot that was paused could otherwise replay for minutes.</summary>
    private const long LongestShotMs = 20_000;

    /// <summary>The axis, among the ball's own, about which it spins during a replay.</summary>
    private static readonly Vector3 rotateDir = Vector3.UnitZ;

    private readonly Stack<BallStateInfo> _lastStateInfos = new();

    /// <summary>The ball's state at the start of the shot and at each contact since, the latest on top.</summary>
    public Stack<BallStateInfo> GetBallStateInfos() => _lastStateInfos;

    public void RecordBallStateInfo() =>
        _lastStateInfos.Push(Simulated.FrameState with { currentTime = TimeHelper.Now() });

    public void ClearLastTimeRecord() => _lastStateInfos.Clear();

    /// <summary>Puts the body back in a state at once, and shows the ball gliding there through its records.</summary>
    /// <param name="shotTime">When the shot began, on the clock of the records.</param>
    public Task InitState(BallStateInfo ballStateInfo, long shotTime)
    {
        Log.Debug($">>> CommonUtil >> BallRollBackAnim > intoHole:{state == BallState.IntoHole}, ballId:{ballId}");
        Log.Debug($">>> CommonUtil >> BallRollBackAnim > ball:{ballId}, targetStateInfos:{_lastStateInfos.Count}");
        BallStateInfo[] records = _lastStateInfos.Count > 0 ? [.. _lastStateInfos] : [ballStateInfo];
        ClearLastTimeRecord();
        Restore(ballStateInfo);
        return BallRollBackAnim(records, shotTime);
    }

    /// <param name="records">The latest first.</param>
    private async Task BallRollBackAnim(BallStateInfo[] records, long shotTime)
    {
        var latest = records[0];
        var scaled = Math.Clamp(latest.currentTime - shotTime, -LongestShotMs, LongestShotMs) / ReplaySpeed;
        var ms = (int)scaled < 0 ? FallbackReplayMs : (int)scaled;
        var seconds = (float)Math.Round(ms / 1000.0, 2);
        Log.Debug($">>> CommonUtil >> BallRollBackAnim > ball:{ballId}, time:{seconds}, timeI:{ms}");

        // The cue ball may have been put back on the table since it fell.
        if (latest.State == BallState.IntoHole && ballId == BallIds.CueBall)
            (ShownPosition, look.Orientation) = (latest.Pos, latest.Rotation);

        var path = new BallPath([ShownPosition, .. records.SelectMany(Waypoints)]);
        var glide = this.Animate(seconds, Show, Ease.OutQuart);
        await Delay(ms);
        glide.Kill();
        FollowBody();

        void Show(float progress)
        {
            ShownPosition = path.At(progress);
            Turn(Vector3.Transform(rotateDir, look.Orientation), ReplayTurnPerFrame);
        }
    }

    /// <summary>A pocketed ball rises straight out of its pocket before it rolls back.</summary>
    private static Vector3[] Waypoints(BallStateInfo record) =>
        record.State == BallState.IntoHole ? [record.Pos, record.Pos with { Z = 0 }] : [record.Pos];
}
