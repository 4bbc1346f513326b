using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Physics;

namespace Tavrino.Shell;

/// <summary>
/// Plays a full-power break on a table of its own, off the main thread, while the home screen shows. The runtime
/// compiles code when it first runs, and would otherwise do it for contacts, pockets and the rules in the frames of
/// the player's first shot. Nothing of the player's is touched: the table, its balls and the rules are its own.
/// </summary>
public static class ShotRehearsal
{
    private const int TableId = 10;
    private const int Rows = 5;

    private static readonly PerHost<Task?> Rehearsal = new();

    /// <summary>The rehearsal under way or done, if it has started.</summary>
    public static Task? Current => Rehearsal.Value;

    /// <summary>Starts the rehearsal, once for each run.</summary>
    public static void Start()
    {
        if (Rehearsal.Value is not null) return;

        var file = Host.Current.Catalogue.PathOf($"tables/Table_{TableId}.json");
        Rehearsal.Value = Task.Run(() => Rehearse(TableShape.Parse(File.ReadAllText(file))));
        Rehearsal.Value.Detach();
    }

    private static void Rehearse(TableShape shape)
    {
        var map = Rack();
        var table = SimulatedTable.Of(shape, map);
        table.Play(new ShotInfo(Vector3.Normalize(new Vector3(0.005f, 1, 0)), Vector2.Zero, power: 1));

        var rules = new TargetBallRules(map);
        var left = rules.BallsLeft([.. table.Balls.Where(ball => ball.IsLive).Select(KeyOf)], BallEnum.None);
        List<(BallKey, int?)> pots = [.. table.Pocketed.Select(ball => (KeyOf(ball), (int?)ball.PocketId))];
        BallKey? firstHit = table.CueBall.FirstHitBall is { } hit ? KeyOf(hit) : null;
        var foul = rules.Judge(new ShotFacts(pots, firstHit, CalledPocket: null), left);
        var hpLost = -ScoreRules.CaculateHpCost(foul, pots.Count);
        _ = ScoreRules.Outcome(foul, map.hp - hpLost, left.Count);
        _ = ScoreRules.Stars(map.totalStar, Math.Sign(hpLost));
        _ = rules.Playable(left);
    }

    private static BallKey KeyOf(SimulatedBall ball) => new(ball.Index, ball.Id);

    /// <summary>Fifteen touching balls in a triangle, and the cue ball at the other end.</summary>
    private static MapInfo Rack()
    {
        List<Vector2> places = [new(0, -7)];
        for (var row = 0; row < Rows; row++)
        {
            for (var place = 0; place <= row; place++) places.Add(new(place - row / 2f, 6 + row * MathF.Sqrt(0.75f)));
        }

        return MapInfoTemplete.Default with
        {
            tableId = TableId,
            ball = [.. places.Select((place, id) => new BallInfo { id = id, Pos = place.OnTable() })],
            targetBall = [.. Enumerable.Range(1, places.Count - 1)],
        };
    }
}
