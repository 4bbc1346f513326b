/*
 * Takes a ball from the pocket to beneath the table once the simulation reports its fall. The
 * report records the ball's state for a later replay, starts a frame-by-frame animation and then
 * tells the listeners. The animation moves only the shown ball, never its body, and deactivates
 * the ball at the end.
 */
namespace Tavrino.PlayCore.Physics;

public sealed partial class BallBase
{
    /// <summary>A ball that fell with next to no speed would otherwise never leave the pocket's middle.</summary>
    private const int MostSinkFrames = 30;

    private const int RollAwayFrames = 50;

    private static readonly Vector3 UnderTheTable = new(0, 0, SimulatedBall.PocketDepth);

    void IBallObserver.OnDropStart(int pocketId) =>
        Log.Debug($"Ball {ballId} into hole{pocketId},v={body.Velocity.Length()}");

    void IBallObserver.OnPocketed(int pocketId)
    {
        var pocket = intoPocket = pockets[pocketId];
        FollowBody();
        RecordBallStateInfo();
        Run(routine => RollAway(routine, pocket, Simulated.FallVelocity));

        EventBus.Dispatch(EventTags.BattlePocketBall, this, pocket);
        OnPocket?.Invoke(this, pocket);
        if (ballId == BallIds.CueBall) OnAnyBallSleep?.Invoke(this);
    }

    /// <summary>The fallen ball drifts out from under the pocket and rolls off beneath the table.</summary>
    private async Task RollAway(Routine routine, Pocket pocket, Vector3 velocity)
    {
        var frames = 0;
        await routine.Until(() =>
        {
            ShownPosition += velocity * Host.DeltaTime;
            // True while the ball's whole outline, not just its centre, lies inside the pocket's
            // circle.
            var isUnderPocket = Vector2.Distance(Position, pocket.Position) <= pocket.Radius - PhysicConfig.BALL_RADIU;
            return !isUnderPocket || ++frames == MostSinkFrames;
        });

        frames = 0;
        await routine.Until(() =>
        {
            var move = ShownPosition.MovedTowards(UnderTheTable, velocity.Length() * Host.DeltaTime) - ShownPosition;
            Turn(Vector3.Cross(TableVectors.Up, move.Direction()), move.Length() / PhysicConfig.BALL_RADIU);
            ShownPosition += move;
            // The roll ends by frame count alone, so the ball vanishes after 50 frames wherever it
            // has got to.
            return ++frames == RollAwayFrames;
        });

        Active = false;
    }
}
