/*
 * Judges shots and picks required balls for eight-ball. BallsLeft lists the group's balls and then
 * the 8-ball, and the other methods rely on that: a count of one means that only the 8-ball is
 * left.
 */
using Tavrino.Map;

namespace Tavrino.PlayCore.BattleLogic;

/// <summary>Eight-ball: clear one group, then the 8-ball.</summary>
public sealed class Ball8Rules(MapInfo map) : ModeRules(map)
{
    /// <summary>
    /// The first matching foul wins. With solids 3 and 5 left, potting 3 and 11 together is Valid,
    /// while 11 alone is PocketWrongBall. Potting nothing passes that check.
    /// </summary>
    public override FoulState Judge(ShotFacts shot, IReadOnlyList<BallKey> left)
    {
        if (shot.PotsAny(ball => ball.IsEightBall) && (left.Count > 1 || shot.PotsCueBall))
            return FoulState.PocketWrongBall8;
        if (shot.PotsCueBall) return FoulState.PocketWhiteBall;
        if (Map.firstHitBallLimit && !shot.FirstHitsOneOf(left)) return FoulState.WrongFirstHitBall;
        if (PotsOnlyOthers(shot, left)) return FoulState.PocketWrongBall;
        return MissesCalledPocket(shot) ? FoulState.WrongCallPocket : FoulState.Valid;
    }

    /// <remarks>On the open table the 8-ball is listed twice, so it is never the last ball there.</remarks>
    public override List<BallKey> BallsLeft(IReadOnlyList<BallKey> onTable, BallEnum group) =>
    [
        .. onTable.Where(ball => Ball8Helper.BallContains(group, ball.Id)),
        .. onTable.Where(ball => ball.IsEightBall),
    ];

    /// <summary>
    /// Taking one also folds the doubled 8-ball of the open table into a single entry. An empty
    /// list stays empty.
    /// </summary>
    public override List<BallKey> Playable(IReadOnlyList<BallKey> left) =>
        left.All(ball => ball.IsEightBall) ? [.. left.Take(1)] : [.. left.Where(ball => !ball.IsEightBall)];

    public override bool MayHitFirst(BallKey ball, IReadOnlyList<BallKey> left, BallEnum group) =>
        left.Count == 0 || (ball.IsEightBall ? left.Count == 1 : Ball8Helper.BallContains(group, ball.Id));
}
