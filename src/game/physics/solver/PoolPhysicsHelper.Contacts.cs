/*
 * Finds cue-ball shots that reach a ball without regard to pockets, so their results leave solved
 * false. Each ball is surrounded by a ring of ghost positions, the places where the cue ball's
 * centre would be at the moment of touching. Direct shots keep the ghosts with a free straight
 * way; cushion shots try every ghost against each border line. The methods that read physicScene
 * throw until Init has supplied a scene.
 */
namespace Tavrino.PlayCore.Physics;

// Shots that merely reach a ball.
public static partial class PoolPhysicsHelper
{
    /// <summary>The number of sides from which a ball is tried.</summary>
    public const int BallSolverStep = 20;

    public static bool WhiteBallCanHitBall(Vector3 whiteBallPos, Vector3 ballPos, out Vector3 shootDir)
    {
        // Stays in place when no contact is found, so the direction means something only on a true
        // result.
        shootDir = Vector3.UnitX;
        // The contacts are computed lazily, so the search ends at the first free ghost, which need
        // not be the easiest.
        foreach (var shot in DirectContacts(whiteBallPos, ballPos))
        {
            shootDir = shot.shootDir;
            return true;
        }

        return false;
    }

    public static List<ShootSolutionInfo> GetDirectShootBallSolutions(IEnumerable<int> ballIndices) =>
        [.. ballIndices.SelectMany(index => DirectContacts(physicScene.WhiteBallPos, PlaceOf(index)))];

    public static List<ShootSolutionInfo> GetCushionShootBallSolutions(IEnumerable<int> ballIndices)
    {
        var start = physicScene.WhiteBallPos;
        return
        [
            .. from ball in ballIndices.Select(PlaceOf)
               from ghost in GhostsAround(ball)
               from line in borderLineDefine
               let cushion = CushionPoint(start, ghost, line)
               where IsFree(start, cushion) && IsFree(cushion, ghost)
               select ShootSolutionInfo.Towards(start, cushion) with
               {
                   // Replaces the length of the first leg alone, which Towards has set, with that
                   // of both legs. The cut is likewise measured from the leg after the cushion.
                   distanceWtoB = Vector3.Distance(start, cushion) + Vector3.Distance(cushion, ghost),
                   angleWtoB = TableVectors.DegreesBetween(ghost - cushion, ball - ghost),
               },
        ];
    }

    public static ShootSolutionInfo GetRandomBallToShoot(IReadOnlyCollection<BallBase> balls) =>
        ShootSolutionInfo.Towards(physicScene.WhiteBallPos, RandomUtil.RandomElement(balls).body.Position);

    private static Vector3 PlaceOf(int ballIndex) => physicScene.balls[ballIndex].body.Position;

    /// <summary>
    /// Two radii separate the centres of touching balls. Twenty steps put the ghosts 18 degrees
    /// apart, so i = 5 is a quarter turn.
    /// </summary>
    private static IEnumerable<Vector3> GhostsAround(Vector3 ball) =>
        Enumerable.Range(0, BallSolverStep)
            .Select(i => ball + TableVectors.AtAngle(i * MathF.Tau / BallSolverStep) * (2 * Radius));

    /// <summary>The thinner probe keeps the touch at the end of the way from counting as an obstacle.</summary>
    private static IEnumerable<ShootSolutionInfo> DirectContacts(Vector3 start, Vector3 ball) =>
        GhostsAround(ball)
            .Where(ghost => IsFree(start, ghost))
            .Select(ghost => ShootSolutionInfo.Contact(start, ghost, ball - ghost));
}
