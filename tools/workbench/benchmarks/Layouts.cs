using Tavrino.Map;
using Tavrino.PlayCore.Physics;
using Tavrino.Shell;

namespace Marvolen.Workbench.Benchmarks;

/// <summary>Ball layouts that the benchmarks and the tests of the table share.</summary>
public static class Layouts
{
    public const int StandardTable = 10;

    /// <inheritdoc cref="ShotRehearsal.Break"/>
    public static ShotInfo Break => ShotRehearsal.Break;

    /// <summary>The rack that the game rehearses its first shot on.</summary>
    public static MapInfo Rack() => ShotRehearsal.Rack();

    /// <summary>A level whose balls are numbered in the given order, the cue ball first.</summary>
    public static MapInfo Map(params Vector2[] places) => MapInfoTemplete.Default with
    {
        ball = [.. places.Select((place, id) => new BallInfo { id = id, Pos = place.OnTable() })],
        targetBall = [.. Enumerable.Range(1, places.Length - 1)],
    };

    /// <summary>Balls strewn over a table, many of them touching a cushion or one another.</summary>
    public static MapInfo Strewn(TableShape shape, int count, Random random)
    {
        const float Radius = PhysicConfig.BALL_RADIU;
        var places = new List<Vector2>();
        while (places.Count < count)
        {
            var place = new Vector2(random.NextSingle() * 14 - 7, random.NextSingle() * 28 - 14);
            var heading = TableVectors.AtAngle(random.NextSingle() * MathF.Tau).Flat();
            if (random.Next(4) == 0 && places.Count > 0) place = places[^1] + heading * 2 * Radius;
            else if (random.Next(8) == 0) place.X = MathF.CopySign(6.7f - Radius, place.X);

            if (places.All(other => Vector2.Distance(other, place) > 2 * Radius - 1e-5f)
                && shape.Pockets.All(pocket => Vector2.Distance(pocket.Centre, place) > pocket.Radius + 0.01f)
                && shape.Contains(place) && shape.Clearance(place) > Radius - 1e-5f)
            {
                places.Add(place);
            }
        }

        return Map([.. places]);
    }

    public static TableShape Shape(int tableId) =>
        TableShape.Parse(File.ReadAllText(Repository.PathOf($"assets/tables/Table_{tableId}.json")));
}
