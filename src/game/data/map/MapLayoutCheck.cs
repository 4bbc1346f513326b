using Tavrino.Configs;
using Tavrino.PlayCore.Physics;

namespace Tavrino.Map;

/// <summary>
/// Refuses a downloaded map whose layout no battle can be played on: too many balls, balls off the cloth, on top of
/// each other or nowhere, a target that is no ball, or numbers out of their ranges.
/// </summary>
public static class MapLayoutCheck
{
    /// <summary>A pool set: the cue ball and fifteen numbered balls, each once.</summary>
    public const int LastBall = 15;

    /// <summary>More coins than any packaged map lays, and few enough to cost nothing to watch.</summary>
    public const int MostCoins = 32;

    private const float Radius = PhysicConfig.BALL_RADIU;

    /// <summary>A shorter direction has no length to normalise.</summary>
    private const float MinAim = 1e-3f;

    /// <exception cref="InvalidDataException">The message names the map and what is wrong with it.</exception>
    public static void Ensure(string assetId, MapInfo map)
    {
        var balls = map.ball ?? [];
        Require(balls.Count <= LastBall + 1, $"it holds {balls.Count} balls, more than a pool set");
        Require(balls.DistinctBy(ball => ball.id).Count() == balls.Count, "it holds a ball twice");
        Require((map.poolCoinItemList?.Count ?? 0) <= MostCoins, $"it lays more than {MostCoins} coins");
        if (RowRanges.Problem(map) is { } problem) throw Fault(problem);
        if (map.battleMode == BattleMode.LuckyShot) return;

        var table = File.Exists(Host.Current.Catalogue.PathOf($"tables/Table_{map.tableId}.json"))
            ? TableShape.Load(map.tableId)
            : throw Fault($"it names the table {map.tableId}, which there is not");
        var spots = balls.ConvertAll(ball => ball.Pos.AsVector2());
        Require(balls.TrueForAll(ball => IsFinite(ball.Pos) && IsFinite(ball.Rotation)), "it places a ball nowhere");
        Require(spots.TrueForAll(spot => IsOnCloth(table, spot)), "it places a ball off the cloth");
        Require(
            spots.Select((spot, i) => spots.Skip(i + 1).All(other => Vector2.Distance(spot, other) >= 2 * Radius))
                .All(apart => apart),
            "it places balls on top of each other");
        var coins = (map.poolCoinItemList ?? []).ConvertAll(coin => coin.pos.GetValue());
        Require(
            coins.TrueForAll(coin => IsFinite(coin) && IsOnCloth(table, coin.AsVector2())),
            "it lays a coin off the cloth");

        var targets = map.targetBall ?? [];
        Require(
            targets.TrueForAll(index => index >= 0 && index < balls.Count && balls[index].id != BallIds.CueBall)
            && targets.Distinct().Count() == targets.Count,
            "it names a target that is no ball of its own");
        Require(map.battleMode != BattleMode.TargetBall || targets.Count > 0, "it has no target");
        Require(map.defaultShot is not { } shot || IsAim(shot), "it aims its opening shot nowhere");

        void Require(bool holds, string fault)
        {
            if (!holds) throw Fault(fault);
        }

        InvalidDataException Fault(string fault) => new($"Map \"{assetId}\" cannot be played: {fault}.");
    }

    /// <summary>Clear of every wall, and inside the line of the cushions, which keeps it out of the pockets.</summary>
    private static bool IsOnCloth(TableShape table, Vector2 spot) =>
        table.Contains(spot)
        && table.Clearance(spot) >= Radius
        && Polygon.Contains(table.Corners, spot)
        && Vector2.Distance(Polygon.Nearest(table.Corners, spot).Point, spot) >= Radius;

    /// <summary>A direction on the table, and a spin that strikes the face of the cue ball.</summary>
    private static bool IsAim(ShotInfo shot) =>
        IsFinite(shot.Dir) && shot.Dir.AsVector2().Length() > MinAim && IsFinite(shot.Spin) && shot.Spin.Length() <= 1;

    private static bool IsFinite(Vector3 value) =>
        float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z);
}
