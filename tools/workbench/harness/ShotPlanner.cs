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
