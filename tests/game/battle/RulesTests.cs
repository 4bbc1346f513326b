/*
 * Checks the rules on facts written by hand, with no table or physics. A Rule value is turned into
 * a map by MapWith and into a shot by Shot; TargetBallRules or Ball8Rules judges that shot against
 * the balls left before it, and ScoreRules turns the verdict and the number of potted balls into a
 * cost and a broken combo. Further cases cover which balls are playable or may be hit first, how a
 * round ends and what the score is worth.
 */
using Tavrino.Map;
using Tavrino.PlayCore.BattleLogic;
using static Tavrino.PlayCore.BattleLogic.FoulState;

namespace Marvolen.Tests.Game.Battle;

/// <summary>The referee, as tables of cases. Every ball's index equals its number.</summary>
public sealed class RulesTests
{
    /// <summary>
    /// Stands for a shot that touches no ball. It cannot be 0, which is the cue ball in these
    /// cases.
    /// </summary>
    private const int Nothing = -1;
    private const int CalledPocket = 2;
    /// <summary>
    /// Has to differ from CalledPocket, or the IntoOtherPocket cases would drop their balls where
    /// they were called.
    /// </summary>
    private const int OtherPocket = 5;

    /// <summary>
    /// Flags, so that one case can combine options. IntoOtherPocket describes the shot and is read
    /// only by Shot; the others describe the map and are read only by MapWith.
    /// </summary>
    [Flags]
    public enum Rule
    {
        Plain = 0,
        Ordered = 1,
        FirstHit = 2,
        CallAll = 4,
        CallEight = 8,
        IntoOtherPocket = 16,
    }

    /// <summary>
    /// The targets are 1, 2 and 3. A valid shot that pots nothing still costs 1, and ball 5 is a
    /// foul alone but not together with ball 1. In order, 2 alone is wrong while 2 with 1 is valid.
    /// A potted cue ball outranks a wrong first hit and costs 2. With called pockets, the ball hit
    /// first may not drop elsewhere, yet ball 2 alone may when 1 was hit first.
    /// </summary>
    [Theory]
    [InlineData(Rule.Plain, 1, new int[0], Valid, -1)]
    [InlineData(Rule.Plain, Nothing, new int[0], Valid, -1)]
    [InlineData(Rule.Plain, 5, new[] { 2 }, Valid, 0)]
    [InlineData(Rule.Plain, 1, new[] { 5, 1 }, Valid, 0)]
    [InlineData(Rule.Plain, 1, new[] { 5 }, PocketWrongBall, -1)]
    [InlineData(Rule.Plain, 1, new[] { 8 }, PocketWrongBall, -1)]
    [InlineData(Rule.Plain, 1, new[] { 1, 0 }, PocketWhiteBall, -2)]
    [InlineData(Rule.FirstHit, 5, new[] { 0 }, PocketWhiteBall, -2)]
    [InlineData(Rule.FirstHit, 5, new[] { 1 }, WrongFirstHitBall, -1)]
    [InlineData(Rule.FirstHit, Nothing, new int[0], WrongFirstHitBall, -1)]
    [InlineData(Rule.FirstHit, 2, new[] { 1 }, Valid, 0)]
    [InlineData(Rule.Ordered, 1, new int[0], PocketWrongBall, -1)]
    [InlineData(Rule.Ordered, 1, new[] { 2 }, PocketWrongBall, -1)]
    [InlineData(Rule.Ordered, 2, new[] { 2, 1 }, Valid, 0)]
    [InlineData(Rule.Ordered | Rule.FirstHit, 2, new[] { 1 }, WrongFirstHitBall, -1)]
    [InlineData(Rule.CallAll, 1, new[] { 1 }, Valid, 0)]
    [InlineData(Rule.CallAll | Rule.IntoOtherPocket, 1, new[] { 2, 1 }, WrongCallPocket, -1)]
    [InlineData(Rule.CallAll | Rule.IntoOtherPocket, 1, new[] { 2 }, Valid, 0)]
    public void TargetBallShotsAreJudgedAndCharged(Rule rule, int firstHit, int[] potted, FoulState foul, int hpChange)
    {
        // The balls passed are those left before the shot, so they still include the potted ones.
        var verdict = new TargetBallRules(MapWith(rule)).Judge(Shot(rule, firstHit, potted), Balls(1, 2, 3));

        Assert.Equal((foul, hpChange), (verdict, ScoreRules.CaculateHpCost(verdict, potted.Length)));
        // Whatever costs hit points also breaks the combo, including a valid shot that pots
        // nothing.
        Assert.Equal(hpChange < 0, ScoreRules.BreaksCombo(verdict, potted.Length));
    }

    /// <summary>
    /// The balls left hold an 8 after each group that is still open, so 1, 8, 9, 8 means that no
    /// group is settled. Potting 8 together with the last ball before it is still too early. An 8
    /// that drops with the cue ball is judged as a wrong 8 and costs 1, not the 2 of a potted cue
    /// ball.
    /// </summary>
    [Theory]
    [InlineData(Rule.Plain, new[] { 1, 8, 9, 8 }, 9, new[] { 9 }, Valid, 0)]
    [InlineData(Rule.Plain, new[] { 1, 8, 9, 8 }, 1, new[] { 1, 8 }, PocketWrongBall8, -1)]
    [InlineData(Rule.Plain, new[] { 1, 8 }, 1, new int[0], Valid, -1)]
    [InlineData(Rule.Plain, new[] { 1, 8 }, 1, new[] { 1, 8 }, PocketWrongBall8, -1)]
    [InlineData(Rule.Plain, new[] { 1, 8 }, 1, new[] { 9 }, PocketWrongBall, -1)]
    [InlineData(Rule.Plain, new[] { 1, 8 }, 9, new[] { 9, 1 }, Valid, 0)]
    [InlineData(Rule.Plain, new[] { 1, 8 }, 1, new[] { 1, 0 }, PocketWhiteBall, -2)]
    [InlineData(Rule.Plain, new[] { 8 }, 8, new[] { 8 }, Valid, 0)]
    [InlineData(Rule.Plain, new[] { 8 }, 8, new[] { 8, 0 }, PocketWrongBall8, -1)]
    [InlineData(Rule.FirstHit, new[] { 1, 8 }, 9, new[] { 1 }, WrongFirstHitBall, -1)]
    [InlineData(Rule.CallAll | Rule.IntoOtherPocket, new[] { 1, 8 }, 1, new[] { 1 }, WrongCallPocket, -1)]
    [InlineData(Rule.CallEight | Rule.IntoOtherPocket, new[] { 8 }, 8, new[] { 8 }, Valid, 0)]
    public void EightBallShotsAreJudgedAndCharged(
        Rule rule, int[] left, int firstHit, int[] potted, FoulState foul, int hpChange)
    {
        var verdict = new Ball8Rules(MapWith(rule)).Judge(Shot(rule, firstHit, potted), Balls(left));

        Assert.Equal((foul, hpChange), (verdict, ScoreRules.CaculateHpCost(verdict, potted.Length)));
        Assert.Equal(hpChange < 0, ScoreRules.BreaksCombo(verdict, potted.Length));
    }

    /// <summary>
    /// Only the first ball type of each open group is playable: 1, 8, 9, 8 gives 1 and 9. For
    /// stripes, 15 hides the 8 until it is gone, and then 8 alone is left.
    /// </summary>
    [Theory]
    [InlineData(BallEnum.None, new[] { 0, 1, 8, 9 }, new[] { 1, 8, 9, 8 }, new[] { 1, 9 })]
    [InlineData(BallEnum.Solid, new[] { 0, 8, 9, 1, 7 }, new[] { 1, 7, 8 }, new[] { 1, 7 })]
    [InlineData(BallEnum.Stripe, new[] { 0, 1, 8, 15 }, new[] { 15, 8 }, new[] { 15 })]
    [InlineData(BallEnum.Stripe, new[] { 0, 1, 8 }, new[] { 8 }, new[] { 8 })]
    public void TheEightBallIsPlayableOnlyLast(BallEnum group, int[] onTable, int[] left, int[] playable)
    {
        var rules = new Ball8Rules(MapWith(Rule.Plain));

        Assert.Equal(Balls(left), rules.BallsLeft(Balls(onTable), group));
        Assert.Equal(Balls(playable), rules.Playable(Balls(left)));
        // The first-hit rule is asked about every ball on the table, the cue ball too, and must
        // pick the playable ones. Where keeps table order, so a case must list its playable balls
        // in that order.
        Assert.Equal(Balls(playable), Balls(onTable).Where(ball => rules.MayHitFirst(ball, Balls(left), group)));
    }

    /// <summary>
    /// Without the first-hit rule even the cue ball and the non-target 5 are accepted. With order
    /// added, only the lowest target left remains.
    /// </summary>
    [Theory]
    [InlineData(Rule.Plain, new[] { 2, 3 }, new[] { 0, 2, 3, 5 })]
    [InlineData(Rule.FirstHit, new[] { 2, 3 }, new[] { 2, 3 })]
    [InlineData(Rule.Ordered | Rule.FirstHit, new[] { 2 }, new[] { 2 })]
    public void OrderAndFirstHitNarrowTheTargets(Rule rule, int[] playable, int[] mayHitFirst)
    {
        var rules = new TargetBallRules(MapWith(rule));
        // Ball 1 is already gone, which makes 2 the next in order.
        var onTable = Balls(0, 2, 3, 5);
        var left = rules.BallsLeft(onTable, BallEnum.None);

        Assert.Equal(Balls(playable), rules.Playable(left));
        Assert.Equal(Balls(mayHitFirst), onTable.Where(ball => rules.MayHitFirst(ball, left, BallEnum.None)));
    }

    /// <summary>
    /// The cases fix the precedence. A wrong 8 loses even with 5 hit points or no balls left; next,
    /// an empty table wins even at 0 hit points after a potted cue ball; only then do 0 hit points
    /// lose.
    /// </summary>
    [Theory]
    [InlineData(Valid, 1, 2, RoundCompleteState.Continue)]
    [InlineData(Valid, 0, 2, RoundCompleteState.LoseNeedMoreHp)]
    [InlineData(PocketWhiteBall, 0, 0, RoundCompleteState.Win)]
    [InlineData(PocketWrongBall8, 5, 0, RoundCompleteState.LoseNeedRollback)]
    [InlineData(PocketWrongBall8, 0, 3, RoundCompleteState.LoseNeedRollback)]
    public void TheOutcomeFollowsFromFoulHitPointsAndBalls(FoulState foul, int hp, int left, RoundCompleteState end) =>
        Assert.Equal(end, ScoreRules.Outcome(foul, hp, left));

    [Fact]
    public void SpareHitPointsMakeUpTheRestOfTheScore()
    {
        // The ratios and hit points are set here so that the expected pair does not hang on the
        // template's values.
        var map = MapInfoTemplete.Default with { ballScoreRatio = 0.8f, hpScoreRatio = 0.5f, hp = 5 };

        Assert.Equal((100f, 10f), ScoreRules.Worth(map, targetBallCount: 8));
    }

    /// <summary>
    /// Keeps order and repeats, which the eight-ball cases need for their second 8.
    /// </summary>
    private static BallKey[] Balls(params int[] ids) => [.. ids.Select(id => new BallKey(id, id))];

    private static ShotFacts Shot(Rule rule, int firstHit, int[] potted)
    {
        // Every potted ball drops into this one pocket, while the called pocket stays the same in
        // all cases.
        int? pocket = rule.HasFlag(Rule.IntoOtherPocket) ? OtherPocket : CalledPocket;
        BallKey? first = firstHit == Nothing ? null : new BallKey(firstHit, firstHit);
        return new ShotFacts([.. Balls(potted).Select(ball => (ball, pocket))], first, CalledPocket);
    }

    /// <summary>
    /// The targets are the same for both referees. If CallAll and CallEight were both set, CallAll
    /// would win.
    /// </summary>
    private static MapInfo MapWith(Rule rule) => MapInfoTemplete.Default with
    {
        targetBall = [1, 2, 3],
        shotOrderEnabled = rule.HasFlag(Rule.Ordered),
        firstHitBallLimit = rule.HasFlag(Rule.FirstHit),
        callPocketType = rule.HasFlag(Rule.CallAll) ? CallPocketType.All
            : rule.HasFlag(Rule.CallEight) ? CallPocketType.Ball8Only
            : CallPocketType.None,
    };
}
