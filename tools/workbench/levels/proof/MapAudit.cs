using Tavrino.Map;
using Tavrino.PlayCore.ItemOnTable;
using Tavrino.PlayCore.Physics;

namespace Marvolen.Workbench.Levels;

/// <summary>Finds what is wrong with a map without playing it.</summary>
internal static class MapAudit
{
    /// <summary>Balls that have moved by less than this look as if they had not.</summary>
    public const float Likeness = 0.6f;

    private const float Radius = PhysicConfig.BALL_RADIU;

    private static readonly Vector2[] Reflections = [new(1, 1), new(-1, 1), new(1, -1), new(-1, -1)];

    public static IEnumerable<string> Faults(MapInfo map)
    {
        var shape = Tables.ShapeOf(map.tableId);
        foreach (var (index, ball) in map.ball.Index())
        {
            if (!LiesOnCloth(shape, ball.Pos.Flat(), Radius)) yield return $"ball {ball.id} is off the cloth";
            if (ball.id is < 0 or > Layout.MostBalls) yield return $"there is no ball {ball.id} in the set";
            foreach (var other in map.ball.Skip(index + 1))
            {
                if (other.id == ball.id) yield return $"two balls have the number {ball.id}";
                if (Vector3.Distance(ball.Pos, other.Pos) < 2 * Radius)
                    yield return $"balls {ball.id} and {other.id} overlap";
            }
        }

        foreach (var (index, coin) in (map.poolCoinItemList ?? []).Index())
        {
            var spot = coin.pos.GetValue();
            if (!LiesOnCloth(shape, spot.Flat(), PoolCoinItem.Radius) || !HasCollector(map, coin))
                yield return $"coin {index} is out of reach";
            if (map.ball.Exists(ball => Vector3.Distance(ball.Pos, spot) < Radius + PoolCoinItem.Radius))
                yield return $"coin {index} lies under a ball";
        }
    }

    /// <summary>Whether a disc there touches no cushion and hangs over no pocket.</summary>
    public static bool LiesOnCloth(TableShape shape, Vector2 spot, float radius) =>
        shape.Contains(spot)
        && shape.Clearance(spot) >= radius
        && shape.Pockets.All(pocket => Vector2.Distance(pocket.Centre, spot) >= pocket.Radius + radius);

    /// <summary>Whether one layout is a copy or a mirror image of the other, on whatever table.</summary>
    public static bool AreAlike(MapInfo one, MapInfo other) =>
        one.ball.Count == other.ball.Count && Covers(one, other, Likeness);

    /// <summary>Whether a map, or a mirror image of it, has a ball near each object ball of another.</summary>
    public static bool Covers(MapInfo map, MapInfo other, float nearness) => Reflections.Any(reflection =>
        ObjectBalls(other).All(
            spot => ObjectBalls(map).Any(twin => Vector2.Distance(spot * reflection, twin) < nearness)));

    private static IEnumerable<Vector2> ObjectBalls(MapInfo map) =>
        map.ball.Where(ball => ball.id != BallIds.CueBall).Select(ball => ball.Pos.Flat());

    private static bool HasCollector(MapInfo map, PoolCoinItemInfo coin) =>
        (coin.crashLayer & (1 << BodyLayer.Ball)) != 0
        && (coin.crashBallList is [] || coin.crashBallList.Exists(index => index >= 0 && index < map.ball.Count));
}
