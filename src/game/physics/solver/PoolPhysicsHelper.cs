using Marvolen.Engine.Bodies;

namespace Tavrino.PlayCore.Physics;

/// <summary>Answers questions about the real table by sphere casts. This file finds the potting shots.</summary>
public static partial class PoolPhysicsHelper
{
    /// <summary>Cuts of this many degrees or more are not offered.</summary>
    public const float maxWBAngle = 85;

    /// <summary>The number of parts into which a pocket's mouth is divided.</summary>
    public const int PocketSoverStep = 20;

    private const float Radius = PhysicConfig.BALL_RADIU;

    /// <summary>A little thinner than a ball, so that a cast to a ghost ball misses the ball beside it.</summary>
    private const float ProbeRadius = Radius - 0.01f;

    /// <summary>Just less than the offset at which the cue ball would miss.</summary>
    private const float RandomAimHalfWidth = 0.95f;

    private static readonly PerHost<PoolGamePhysicScene?> Current = new();

    /// <summary>Shares of the way across a pocket's mouth: from the middle outwards on alternate sides.</summary>
    private static readonly float[] AimShares =
    [
        .. Enumerable.Range(1, PocketSoverStep - 1)
            .Select(i => 0.5f + (i % 2 == 0 ? 1 : -1) * (i / 2) / (float)PocketSoverStep),
    ];

    public static PoolGamePhysicScene physicScene =>
        Current.Value ?? throw new InvalidOperationException("No table has been built.");

    private static World World => physicScene.World;

    public static void Init(PoolGamePhysicScene scene) => Current.Value = scene;

    /// <summary>The pots that the cue ball can reach from where it lies, the shortest object-ball path first.</summary>
    public static List<ShootSolutionInfo> GetSolutions(IEnumerable<BallBase> balls, bool checkDirect, bool checkCushion)
    {
        var start = physicScene.WhiteBallPos;
        return
        [
            .. GetBallToPocketInfos(balls, checkDirect, checkCushion)
                .Select(path => Pot(start, path))
                .Where(shot => shot.angleWtoB < maxWBAngle && BallCanHitPoint(start, shot.shootDir, shot.distanceWtoB)),
        ];
    }

    public static List<BallToPocketInfo> GetBallToPocketInfos(
        IEnumerable<BallBase> balls, bool checkDirect, bool checkCushion) =>
    [
        .. from ball in balls
           from pocket in physicScene.table.pockets
           from path in BallHasPathToPocket(ball, pocket, checkDirect, checkCushion)
           orderby path.distance
           select path,
    ];

    /// <summary>The paths to the most central point of the pocket's mouth that has any.</summary>
    public static List<BallToPocketInfo> BallHasPathToPocket(
        BallBase ball, Pocket pocket, bool checkDirect, bool checkCushion)
    {
        // The ball must not stand in its own way.
        var layer = ball.body.Layer;
        ball.body.Layer = BodyLayer.BallPredict;

        var (world, start) = (World, ball.body.Position);
        GetPocketCheckPoints(start, pocket.Position.OnTable(), pocket.Radius + Radius, out var left, out var right);
        List<BallToPocketInfo> paths = [];
        for (var i = 0; i < AimShares.Length && paths.Count == 0; i++)
        {
            var aim = Vector3.Lerp(left, right, AimShares[i]);
            var direct = new BallToPocketInfo
            {
                ball = ball,
                pocket = pocket,
                ballPos = start,
                pocketPoint = aim,
                hitDir = (aim - start).Direction(),
                distance = Vector3.Distance(start, aim),
            };
            if (checkDirect && Reaches(world, start, direct.hitDir, glances: 1)) paths.Add(direct);
            if (checkCushion) paths.AddRange(BankPaths(direct));
        }

        ball.body.Layer = layer;
        return paths;
    }

    /// <summary>The ends of the line through a pocket's centre that lies square across a ball's way to it.</summary>
    public static void GetPocketCheckPoints(
        Vector3 ballPos, Vector3 pocketPos, float radiu, out Vector3 startPos, out Vector3 endPos)
    {
        var way = pocketPos - ballPos;
        var across = way.Y == 0 ? Vector2.UnitY : Vector2.Normalize(new Vector2(way.Y, -way.X)) * MathF.Sign(way.Y);
        startPos = (pocketPos.Flat() + across * radiu).OnTable();
        endPos = (pocketPos.Flat() - across * radiu).OnTable();
    }

    /// <summary>Whether a ball sent this way drops, glancing off at most that many cushions.</summary>
    public static bool DirCanToPocket(Vector3 startPoint, Vector3 dir, int iterations) =>
        Reaches(World, startPoint, dir, iterations);

    public static bool BallCanHitPoint(Vector3 startPos, Vector3 hitDir, float distance) =>
        !World.Cast(startPos, ProbeRadius, hitDir, distance, BodyLayer.MaskCheckerAll, out _);

    /// <summary>An aim at some spot of a ball that still gives a contact.</summary>
    public static Vector3 GetShootBallRandomDir(Vector3 startPos, Vector3 targetBallPos)
    {
        GetPocketCheckPoints(startPos, targetBallPos, RandomAimHalfWidth, out var left, out var right);
        return (Vector3.Lerp(left, right, RandomUtil.GenerateFloat(0, 1)) - startPos).Direction();
    }

    public static Pocket? GetClosestPocket(BallBase ball) =>
        physicScene.table.pockets.MinBy(pocket => Vector2.Distance(pocket.Position, ball.body.Position.Flat()));

    /// <summary>The velocities of a ball and of its equal, taken to be at rest, after they meet.</summary>
    public static (Vector3 NewVelocity, Vector3 HitBallNewVelocity) GetBallVelociy(Hit hit, Vector3 currentVelocity) =>
        ShotPredictInfo.Split(currentVelocity, hit.Normal);

    public static Vector3 getPerpendicularToVector(Vector3 direction, Vector3 origin) =>
        ShotPredictInfo.Split(origin, direction.Direction()).Kept;

    private static ShootSolutionInfo Pot(Vector3 start, BallToPocketInfo path) =>
        ShootSolutionInfo.Contact(start, path.hitPos, path.hitDir) with { solved = true, ballToPocketInfo = path };

    private static bool Reaches(World world, Vector3 start, Vector3 direction, int glances)
    {
        if (!world.Cast(start, Radius, direction, ShotPredictInfo.CastRange, BodyLayer.MaskCheckerAll, out var hit))
            return false;

        if (hit.Collider.Tag != BodyTypeTag.Border) return hit.Collider.Tag == BodyTypeTag.PocketChecker;

        return glances > 0
            && Reaches(world, hit.Point + hit.Normal * Radius, Vector3.Reflect(direction, hit.Normal), glances - 1);
    }
}
