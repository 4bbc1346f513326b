namespace Tavrino.PlayCore.Physics;

/// <summary>What one shot did. The lists are copies that belong to the receiver.</summary>
public sealed class ShootResult
{
    public int ShootId { get; init; }

    /// <summary>The balls left on the table, the cue ball too unless it was pocketed.</summary>
    public List<BallBase> LiveBall { get; init; } = [];

    /// <summary>The balls pocketed, in order.</summary>
    public List<BallBase> PocketBall { get; init; } = [];

    /// <summary>The pocket of each of <see cref="PocketBall"/>.</summary>
    public List<Pocket> PocketBallPocket { get; init; } = [];

    /// <summary>The first ball that the cue ball touched, if any.</summary>
    public BallBase? FirstHitBall { get; init; }

    public Pocket? CallPocket { get; init; }
}
