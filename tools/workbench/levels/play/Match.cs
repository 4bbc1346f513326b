/*
 * Plays a level one stroke at a time: the table simulates the shot, the mode's rules judge what
 * happened, and the tally takes in the result. Outcome, stars and hit points are computed from the
 * tally and the balls left, so nothing else needs resetting. The list of balls left depends on
 * both table and tally and is refreshed whenever a shot or a restore changes them.
 */
using Tavrino.DB;
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using Tavrino.PlayCore.Physics;

namespace Marvolen.Workbench.Levels;

/// <summary>A normal or boss level on the bare simulation, under the battle's own rules. It needs no host.</summary>
internal sealed class Match : IBattleOutcome
{
    private readonly ModeRules rules;
    private readonly Moment start;
    private Tally tally;
    private List<BallKey> left = [];

    public Match(MapInfo map)
    {
        Map = map;
        rules = map.battleMode == BattleMode.Ball8 ? new Ball8Rules(map) : new TargetBallRules(map);
        Table = SimulatedTable.Of(Tables.ShapeOf(map.tableId), map);
        // The rules and table must exist by now, and restarting restores this moment, which also
        // fills the list of balls left.
        start = new Moment(Table.Capture(), new Tally(map.ballEnumSelected));
        Restart();
    }

    public MapInfo Map { get; }

    public SimulatedTable Table { get; }

    public RoundCompleteState Outcome => ScoreRules.Outcome(tally.LastFoul, Map.hp - HpLost, left.Count);

    public bool IsOver => Outcome != RoundCompleteState.Continue;

    public bool IsWon => Outcome == RoundCompleteState.Win;

    public int HpLost => tally.HpLost;

    public int Shots => tally.Shots;

    public int Stars => ScoreRules.Stars(Map.totalStar, tally.CostlyShots);

    public bool IsAllCombo => tally.CostlyShots == 0;

    public int BallsLeft => left.Count;

    public bool IsCueBallInHand => !Table.CueBall.IsLive;

    public IEnumerable<SimulatedBall> Playable => rules.Playable(left).Select(ball => Table.Balls[ball.Index]);

    // The level records keep these two, but choose no level by them.
    int IBattleOutcome.HighestCombo => 0;

    int IBattleOutcome.BallsLifted => 0;

    public Moment Capture() => new(Table.Capture(), tally);

    /// <summary>
    /// The balls left are not stored in a moment, so they are worked out last, once table and group
    /// are both back.
    /// </summary>
    public void Restore(Moment moment)
    {
        Table.Restore(moment.Balls);
        tally = moment.Tally;
        UpdateLeft();
    }

    public void Restart() => Restore(start);

    public void PlaceCueBall(Vector2 spot)
    {
        var balls = Table.Capture();
        // The reference changes the element inside the captured array, so restoring it moves the
        // cue ball and leaves the other balls as they were.
        ref var cueBall = ref balls[Table.CueBall.Index];
        cueBall = cueBall with { State = BallState.OnTable, Pos = spot.OnTable() };
        Table.Restore(balls);
    }

    public void Play(Stroke stroke)
    {
        Table.Play(stroke.ToShot());
        List<(BallKey Ball, int? Pocket)> pots = [.. Table.Pocketed.Select(ball => (KeyOf(ball), (int?)ball.PocketId))];
        BallKey? firstHit = Table.CueBall.FirstHitBall is { } hit ? KeyOf(hit) : null;
        // The shot is judged against the balls left before it, so the list is refreshed only at
        // the end.
        var foul = rules.Judge(new ShotFacts(pots, firstHit, stroke.Pocket), left);

        // The sign is flipped so that a loss is positive: a result of -2 adds 2 to the hit points
        // lost but only 1 to the costly shots.
        var cost = -ScoreRules.CaculateHpCost(foul, pots.Count);
        // The first pot of a shot that costs nothing settles an open group, and a group once set
        // is kept.
        var group = tally.Group == BallEnum.None && cost == 0 ? Ball8Helper.GroupOf(pots[0].Ball.Id) : tally.Group;
        tally = new Tally(group, foul, HpLost + cost, Shots + 1, tally.CostlyShots + Math.Sign(cost));
        UpdateLeft();
    }

    private static BallKey KeyOf(SimulatedBall ball) => new(ball.Index, ball.Id);

    private void UpdateLeft() =>
        left = rules.BallsLeft([.. Table.Balls.Where(ball => ball.IsLive).Select(KeyOf)], tally.Group);

    /// <summary>The match between two shots.</summary>
    public sealed record Moment(BallStateInfo[] Balls, Tally Tally);

    /// <summary>What the referee has noted so far.</summary>
    public readonly record struct Tally(
        BallEnum Group, FoulState LastFoul = FoulState.Valid, int HpLost = 0, int Shots = 0, int CostlyShots = 0);
}
