using Tavrino.Map;

namespace Tavrino.PlayCore.BattleLogic;

/// <summary>The rules in which the normal battle's modes differ. They hold no state and need no table.</summary>
public abstract class ModeRules(MapInfo map)
{
    protected MapInfo Map { get; } = map;

    /// <summary>Judges a shot against the balls that were required when it started.</summary>
    public abstract FoulState Judge(ShotFacts shot, IReadOnlyList<BallKey> left);

    /// <summary>Picks the balls still required from those on the table, which are given in the map's order.</summary>
    public abstract List<BallKey> BallsLeft(IReadOnlyList<BallKey> onTable, BallEnum group);

    /// <summary>Narrows the required balls to those that may be potted now.</summary>
    public abstract List<BallKey> Playable(IReadOnlyList<BallKey> left);

    /// <summary>Whether the aim guide should show <paramref name="ball"/> as a good ball to hit first.</summary>
    public abstract bool MayHitFirst(BallKey ball, IReadOnlyList<BallKey> left, BallEnum group);

    public bool NeedsCalledPocket(int ballsLeft) =>
        Map.callPocketType == CallPocketType.All || (Map.callPocketType == CallPocketType.Ball8Only && ballsLeft == 1);

    protected static bool PotsOnlyOthers(ShotFacts shot, IReadOnlyList<BallKey> left) =>
        shot.Pots.Count > 0 && !shot.PotsAny(left.Contains);

    /// <summary>Only the ball that was hit first is held to the call.</summary>
    protected bool MissesCalledPocket(ShotFacts shot) =>
        Map.callPocketType == CallPocketType.All
        && shot.Pots.Any(pot => pot.Ball == shot.FirstHit && pot.Pocket != shot.CalledPocket);
}
