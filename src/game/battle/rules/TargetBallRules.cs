using Tavrino.Map;

namespace Tavrino.PlayCore.BattleLogic;

/// <summary>Pot the balls that the map lists, perhaps in order and perhaps hitting one of them first.</summary>
public sealed class TargetBallRules(MapInfo map) : ModeRules(map)
{
    public override FoulState Judge(ShotFacts shot, IReadOnlyList<BallKey> left)
    {
        var playable = Playable(left);
        if (shot.PotsCueBall) return FoulState.PocketWhiteBall;
        if (Map.firstHitBallLimit && !shot.FirstHitsOneOf(playable)) return FoulState.WrongFirstHitBall;

        // In order, every shot must pot the next ball: potting nothing is a foul too.
        var potsWrongBall = Map.shotOrderEnabled ? !shot.PotsAny(playable.Contains) : PotsOnlyOthers(shot, left);
        if (potsWrongBall) return FoulState.PocketWrongBall;
        return MissesCalledPocket(shot) ? FoulState.WrongCallPocket : FoulState.Valid;
    }

    public override List<BallKey> BallsLeft(IReadOnlyList<BallKey> onTable, BallEnum group) =>
        [.. onTable.Where(ball => Map.targetBall.Contains(ball.Index))];

    public override List<BallKey> Playable(IReadOnlyList<BallKey> left) =>
        Map.shotOrderEnabled ? [.. left.Take(1)] : [.. left];

    public override bool MayHitFirst(BallKey ball, IReadOnlyList<BallKey> left, BallEnum group) =>
        left.Count == 0 || !Map.firstHitBallLimit || Playable(left).Contains(ball);
}
