namespace Tavrino.PlayCore.BattleLogic;

/// <summary>What a referee needs to know of one shot.</summary>
/// <param name="Pots">The balls that dropped, in order, each with the id of its pocket.</param>
/// <param name="FirstHit">The first ball that the cue ball touched.</param>
/// <param name="CalledPocket">The id of the pocket that the player called.</param>
public sealed record ShotFacts(IReadOnlyList<(BallKey Ball, int? Pocket)> Pots, BallKey? FirstHit, int? CalledPocket)
{
    /// <summary>The facts of a shot whose balls dropped in the given order.</summary>
    /// <param name="pot">A dropped ball's key and its pocket's id, from the ball and its place in the order.</param>
    /// <remarks>The battle and the warm-up of its first shot both judge through here, so both run one code.</remarks>
    public static ShotFacts Of<TBall>(
        IReadOnlyList<TBall> dropped, Func<TBall, int, (BallKey Ball, int? Pocket)> pot, BallKey? firstHit,
        int? calledPocket)
    {
        var pots = new (BallKey Ball, int? Pocket)[dropped.Count];
        for (var i = 0; i < pots.Length; i++) pots[i] = pot(dropped[i], i);
        return new ShotFacts(pots, firstHit, calledPocket);
    }

    public bool PotsCueBall => PotsAny(ball => ball.IsCueBall);

    public bool PotsAny(Func<BallKey, bool> matches) => Pots.Any(pot => matches(pot.Ball));

    public bool FirstHitsOneOf(IEnumerable<BallKey> balls) => FirstHit is { } first && balls.Contains(first);
}
