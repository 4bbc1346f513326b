using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Physics;

namespace Marvolen.Workbench.Harness;

/// <summary>
/// The test player's eye: tries shots on a copy of the table until one pots a right ball and nothing else.
/// </summary>
internal sealed class ShotPlanner
{
    private const int Directions = 1440;

    private static readonly float[] Powers = [0.3f, 0.5f, 0.18f, 0.8f];

    private readonly SimulatedTable trial;
    private readonly BallStateInfo[] start;
    private readonly List<BallBase> targets;

    public ShotPlanner(BattleLogicBase battle)
    {
        var scene = battle.physicScene;
        targets = battle is BattleNormalBase normal
            ? normal.GetBallsCanShootNow()
            : scene.liveBalls.FindAll(ball => ball != scene.WhiteBall);
        trial = new SimulatedTable(scene.table.Shape, PhysicConfig.current);
        foreach (var ball in scene.balls) trial.AddBall(new BallInfo { id = ball.ballId, Pos = ball.body.Position });
        start = scene.Simulation.Capture();
    }

    /// <summary>The solver's shots first, then every direction; failing all, a plain hit on a right ball.</summary>
    public Shot Plan()
    {
        var solved = PoolPhysicsHelper.GetSolutions(targets, checkDirect: true, checkCushion: false)
            .Select(way => way.shootDir);
        var around = Enumerable.Range(0, Directions)
            .Select(step => TableVectors.AtAngle(MathF.Tau * step / Directions));
        var pots = from direction in solved.Concat(around)
                   from power in Powers
                   select Try(direction, power);
        return pots.FirstOrDefault(shot => shot is not null)
            ?? new Shot((targets[0].body.Position - trial.CueBall.Body.Position).Direction().Flat(), Powers[0], 0);
    }

    /// <summary>The shot that leaves a ball nearest to a point of the table.</summary>
    public Shot PlanToStop(BallBase ball, Vector2 goal)
    {
        const int Cuts = 40;
        const int Strengths = 30;

        // Every cut across each ball, from edge to edge, at every strength.
        var shots = from target in targets
                    let toBall = (target.body.Position - trial.CueBall.Body.Position).Flat()
                    let across = Vector2.Normalize(new Vector2(-toBall.Y, toBall.X)) * 2 * PhysicConfig.BALL_RADIU
                    from cut in Enumerable.Range(-Cuts, 2 * Cuts + 1)
                    from strength in Enumerable.Range(2, Strengths - 1)
                    select new Shot(Vector2.Normalize(toBall + across * cut / Cuts), (float)strength / Strengths, 0);
        return shots.ToList().MinBy(shot =>
        {
            trial.Restore(start);
            trial.Play(new ShotInfo(shot.Direction.OnTable(), Vector2.Zero, shot.Power));
            return Vector2.Distance(trial.Balls[ball.ballIndex].Body.Position.Flat(), goal);
        })!;
    }

    private Shot? Try(Vector3 direction, float power)
    {
        trial.Restore(start);
        trial.Play(new ShotInfo(direction, Vector2.Zero, power));
        return trial.Pocketed is [var potted] && potted == trial.CueBall.FirstHitBall
            && targets.Exists(ball => ball.ballIndex == potted.Index)
            ? new Shot(direction.Flat(), power, potted.PocketId)
            : null;
    }

    /// <summary>A shot, and the pocket that it is meant for.</summary>
    public sealed record Shot(Vector2 Direction, float Power, int PocketId);
}
