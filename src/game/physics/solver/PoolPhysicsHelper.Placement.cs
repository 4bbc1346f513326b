namespace Tavrino.PlayCore.Physics;

// Where to put the cue ball down.
public static partial class PoolPhysicsHelper
{
    private const int MostSpotTries = 1000;
    private const int SpotsWanted = 4;

    /// <summary>How deep a ball or a cushion may reach into a spot that still counts as free.</summary>
    private const float PlacementTolerance = 0.001f;
    private const float WorldSlack = Marvolen.Engine.Bodies.World.OverlapSlack;
    private const int PlacementMask = BodyLayer.MaskBallOnly | BodyLayer.MaskBorderOnly;

    /// <summary>Where a ball's centre can be on the standard table.</summary>
    public static Rect TableFull { get; } = new(-6.2f, -12.9f, 12.4f, 25.8f);

    public static List<ShootSolutionInfo> GetWhiteBallDirectShootSolutions(IEnumerable<BallBase> balls) =>
        [.. StraightPots(GetBallToPocketInfos(balls, checkDirect: true, checkCushion: false))];

    public static List<ShootSolutionInfo> GetWhiteBallCushionShootSolutions(IEnumerable<BallBase> balls) =>
        [.. StraightPots(GetBallToPocketInfos(balls, checkDirect: false, checkCushion: true))];

    /// <summary>A few random spots from which one of the balls can be hit.</summary>
    public static List<ShootSolutionInfo> GetRandomWhiteBallCanHitBallSolution(IEnumerable<int> ballIndices)
    {
        var shots =
            from spot in RandomValidSpots()
            from ball in ballIndices.Select(PlaceOf)
            from contact in DirectContacts(spot, ball).Take(1)
            select ShootSolutionInfo.Towards(spot, ball) with { shootDir = contact.shootDir };
        return [.. shots.Take(SpotsWanted)];
    }

    /// <summary>A random free spot, or the table's centre if a thousand tries find none.</summary>
    public static Vector3 GetRandomValidPos() => RandomValidSpots().FirstOrDefault();

    /// <summary>Whether a ball would lie there clear of the others and of the cushions.</summary>
    /// <remarks>
    /// The sphere tested is one of R − 0.001. The world forgives overlaps up to its own slack, which is given back
    /// so that the tolerance is this one alone.
    /// </remarks>
    public static bool CheckPosValid(Vector3 pos) =>
        InTableRect(pos)
        && !World.Overlapping(pos, Radius - PlacementTolerance + WorldSlack, PlacementMask).Any();

    public static bool InTableRect(Vector3 pos) =>
        pos.X >= TableFull.Left && pos.X < TableFull.Right && pos.Y >= TableFull.Bottom && pos.Y < TableFull.Top;

    private static IEnumerable<Vector3> RandomValidSpots() => Enumerable.Range(0, MostSpotTries)
        .Select(_ => new Vector2(RandomUtil.GenerateFloat(0, 1), RandomUtil.GenerateFloat(0, 1)))
        .Select(share => TableFull.At(share).OnTable())
        .Where(CheckPosValid);

    /// <summary>For each path, the cue ball straight behind the object ball, half way to the next obstacle.</summary>
    private static IEnumerable<ShootSolutionInfo> StraightPots(IEnumerable<BallToPocketInfo> paths) =>
        from path in paths
        where CheckPosValid(path.hitPos)
        let behind = ShotPredictInfo.Cast(World, path.hitPos, -path.hitDir)
        let spot = path.hitPos - path.hitDir * (behind.hitDistance / 2)
        where behind.bodyType != BodyTypeEnum.None && CheckPosValid(spot)
        select Pot(spot, path) with { shootDir = path.hitDir, angleWtoB = 0 };
}
