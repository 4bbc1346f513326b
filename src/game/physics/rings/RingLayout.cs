using Tavrino.DB;
using Tavrino.Map;

namespace Tavrino.PlayCore.Physics;

/// <summary>
/// Where the lucky shot's ring and balls stand: drawn at random once, then kept until every band is won.
/// </summary>
public static class RingLayout
{
    public const string POSKEY_RING = nameof(POSKEY_RING);
    public const string POSKEY_WHITEBALL = nameof(POSKEY_WHITEBALL);
    public const string POSKEY_BALL1 = nameof(POSKEY_BALL1);
    public const string POSKEY_BALL2 = nameof(POSKEY_BALL2);

    private const int CueBall = BallIds.CueBall;
    private const int RingBall = 1;
    private const int RelayBall = 2;

    /// <summary>By ball id.</summary>
    private static readonly string[] BallKeys = [POSKEY_WHITEBALL, POSKEY_BALL1, POSKEY_BALL2];

    private static readonly Vector3 Bounds = new(5.5f, 12, 0);

    /// <summary>The stored place of the ring, or a new one near either end, off the long centre line.</summary>
    public static Vector3 GenerateRingPos()
    {
        if (DataBase.User.HasLuckyShotPosRecord()) return DataBase.User.GetLuckyShotPosByKey(POSKEY_RING);

        var (end, side) = (Sign(RandomUtil.GenerateInt(0, 99)), Sign(RandomUtil.GenerateInt(0, 99)));
        var y = end * Between(7, 8);
        return new Vector3(side * Between(0.5f, 1.45f), y, 0);
    }

    public static List<BallInfo> GetRecordBallsPos() =>
    [
        .. BallKeys.Index()
            .Where(key => key.Index != RelayBall || DataBase.User.HasKeyInLuckyShotPosRecord(key.Item))
            .Select(key => Ball(key.Index, DataBase.User.GetLuckyShotPosByKey(key.Item))),
    ];

    /// <summary>Lays out a straight, a bank or a combination shot at the ring, and stores it.</summary>
    public static List<BallInfo> GenerateBallsPosByRingPos(Vector3 ring)
    {
        var balls = RandomUtil.GenerateInt(1, 100) switch
        {
            <= 33 => StraightShot(ring),
            <= 67 => BankShot(ring),
            _ => CombinationShot(ring),
        };
        foreach (var ball in balls) DataBase.User.UpdateLuckyShotPosRecord(BallKeys[ball.id], ball.Pos);
        DataBase.User.UpdateLuckyShotPosRecord(POSKEY_RING, ring);
        return balls;
    }

    /// <summary>The place for a ball that is to cut the one at <paramref name="p1"/> towards a target.</summary>
    /// <param name="angle">The cut, in degrees clockwise.</param>
    public static Vector3 GenerateTargetPos(Vector3 p1, Vector3 target, float angle, float distance)
    {
        var approach = Polygon.AngleOf((target - p1).Flat()) - float.DegreesToRadians(angle);
        return CheckOutOfBorder(p1 - TableVectors.AtAngle(approach) * distance);
    }

    public static Vector3 CheckOutOfBorder(Vector3 pos) => Vector3.Clamp(pos, -Bounds, Bounds);

    /// <summary>From the cue ball to the ball that it must strike.</summary>
    public static Vector3 OpeningDirection(IReadOnlyList<BallInfo> balls)
    {
        Vector3 PlaceOf(int id) => balls.First(ball => ball.id == id).Pos;
        return (PlaceOf(balls.Count == 3 ? RelayBall : RingBall) - PlaceOf(CueBall)).Direction();
    }

    private static List<BallInfo> StraightShot(Vector3 ring)
    {
        var ball = Facing(ring, across: Between(0, 1.5f), away: 9);
        var cut = Sign(RandomUtil.GenerateInt(1, 100)) * Between(25, 40);
        return [Ball(RingBall, ball), Ball(CueBall, GenerateTargetPos(ball, ring, cut, Between(7, 8.5f)))];
    }

    private static List<BallInfo> BankShot(Vector3 ring)
    {
        var ball = Facing(ring, across: Between(1, 2), away: 7);
        var cushion = PoolPhysicsHelper.GetXDirectionReflectPoint(isRight: ring.X < 0, ball, ring);
        return [Ball(RingBall, ball), Ball(CueBall, GenerateTargetPos(ball, cushion, Between(-7, 7), Between(4, 6)))];
    }

    private static List<BallInfo> CombinationShot(Vector3 ring)
    {
        var ball = Facing(ring, across: Between(-0.5f, 1.5f), away: 7);
        var (cut, gap) = (Between(10, 20), Between(4.5f, 6));
        var relay = GenerateTargetPos(ball, ring, cut, gap);
        var cueBall = GenerateTargetPos(relay, ball, Between(20, 40), Between(10 - gap, 11));
        return [Ball(RelayBall, relay), Ball(RingBall, ball), Ball(CueBall, cueBall)];
    }

    /// <summary>A point on the other side of the centre line from the ring, and towards the other end.</summary>
    private static Vector3 Facing(Vector3 ring, float across, float away) =>
        new(ring.X < 0 ? across : -across, ring.Y < 0 ? ring.Y + away : ring.Y - away, 0);

    private static int Sign(int percentile) => percentile <= 50 ? -1 : 1;

    private static float Between(float min, float max) => RandomUtil.GenerateFloat(min, max);

    private static BallInfo Ball(int id, Vector3 place) => new() { id = id, Pos = place };
}
