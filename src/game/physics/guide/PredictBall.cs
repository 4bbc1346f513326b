using System.Runtime.InteropServices;
using Marvolen.Engine.Bodies;

namespace Tavrino.PlayCore.Physics;

/// <summary>
/// Traces one ball of a simulated shot for as long as its budget of contacts lasts. After that the ball is neither
/// drawn nor recorded, but it rolls on unseen, so that the others meet it where they will in the real shot.
/// </summary>
public sealed class PredictBall : IBallObserver
{
    /// <summary>The cue ball's path ends at this contact. A struck ball has one less than its striker.</summary>
    public const int CueBallContacts = 4;

    private const float PointSpacing = 0.5f;

    private readonly SimulatedBall ball;
    private readonly Action onNeedSyncFrame;
    private readonly List<Vector2> path = [];
    private bool _bFisrtCollision = true;
    private bool hasHitBall;

    public PredictBall(SimulatedBall ball, Action onNeedSyncFrame)
    {
        this.ball = ball;
        this.onNeedSyncFrame = onNeedSyncFrame;
        trackLine = new GuideLine { Color = ShotPredictSystem.ColourOf(ball.Id), EndGap = 0, Active = false };
        ball.Observer = this;
    }

    public int ballId => ball.Id;

    public int ballIndex => ball.Index;

    public GuideLine trackLine { get; }

    public IReadOnlyList<Vector2> posList => path;

    /// <summary><see cref="BallState.IntoHole"/> also marks a ball whose budget is spent.</summary>
    public BallState state { get; private set; }

    public int collisonCountLeft { get; private set; }

    private bool IsFollowed => state == BallState.OnTable && collisonCountLeft > 0;

    public BallStateInfo GetFrameState() => ball.FrameState;

    public void ShowTracker() => trackLine.Active = true;

    public void HideTracker() => trackLine.Active = false;

    void IBallObserver._OnCollisionEnter(Collider other, Vector3 relativeVelocity)
    {
        if (state != BallState.OnTable) return;

        _bFisrtCollision = false;
        if (!hasHitBall && other.Owner is SimulatedBall { Observer: PredictBall met }) ShareBudgetWith(met);
        if (--collisonCountLeft <= 0) IntoPocket();
        RecordPos();
    }

    void IBallObserver._OnCollisionExit()
    {
        if (state == BallState.OnTable) onNeedSyncFrame();
    }

    void IBallObserver.OnDropStart(int pocketId) => IntoPocket();

    /// <summary>Gets ready for a new run.</summary>
    internal void InitState()
    {
        (state, collisonCountLeft, _bFisrtCollision, hasHitBall) = (ball.State, 0, true, false);
        path.Clear();
    }

    internal void Follow(int contacts)
    {
        collisonCountLeft = contacts;
        RecordPos();
    }

    /// <summary>Extends the path after a step.</summary>
    /// <returns>Whether the ball is followed and moving.</returns>
    internal bool Trace()
    {
        if (!IsFollowed || ball.IsSleeping) return false;

        if (Vector2.DistanceSquared(ball.Body.Position.Flat(), path[^1]) > PointSpacing * PointSpacing) RecordPos();
        return true;
    }

    internal void UpdateTracker() => trackLine.SetPoints(CollectionsMarshal.AsSpan(path));

    private void ShareBudgetWith(PredictBall other)
    {
        hasHitBall = true;
        if (IsFollowed && other._bFisrtCollision) other.Follow(collisonCountLeft - 1);
        else if (collisonCountLeft == 0 && other.IsFollowed) collisonCountLeft = other.collisonCountLeft;
    }

    private void RecordPos()
    {
        if (IsFollowed) path.Add(ball.Body.Position.Flat());
    }

    private void IntoPocket()
    {
        RecordPos();
        state = BallState.IntoHole;
    }
}
