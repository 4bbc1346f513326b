namespace Tavrino.PlayCore.BattleLogic;

/// <summary>What a referee needs to know of one shot.</summary>
/// <param name="Pots">The balls that dropped, in order, each with the id of its pocket.</param>
/// <param name="FirstHit">The first ball that the cue ball touched.</param>
/// <param name="CalledPocket">The id of the pocket that the player called.</param>
public sealed record ShotFacts(IReadOnlyList<(BallKey Ball, int? Pocket)> Pots, BallKey? FirstHit, int? CalledPocket)
{
    public bool PotsCueBall => PotsAny(ball => ball.IsCueBall);

    public bool PotsAny(Func<BallKey, bool> matches) => Pots.Any(pot => matches(pot.Ball));

    public bool FirstHitsOneOf(IEnumerable<BallKey> balls) => FirstHit is { } first && balls.Contains(first);
}
