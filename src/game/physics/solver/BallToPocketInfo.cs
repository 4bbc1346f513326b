namespace Tavrino.PlayCore.Physics;

/// <summary>One way for an object ball into a pocket.</summary>
/// <remarks>
/// A class, as is <see cref="ShootSolutionInfo"/>: the solver's lists and queries of classes run code that the
/// runtime has already compiled for others, where those of a struct would be compiled afresh at the end of a launch's
/// first shot.
/// </remarks>
public sealed record BallToPocketInfo
{
    public required BallBase ball { get; init; }

    public required Pocket pocket { get; init; }

    /// <summary>The direction in which the ball must leave.</summary>
    public Vector3 hitDir { get; init; }

    /// <summary>Where the cue ball's centre must be at the contact.</summary>
    public Vector3 hitPos => ballPos - hitDir * (2 * PhysicConfig.BALL_RADIU);

    public Vector3 ballPos { get; init; }

    /// <summary>Where a bank path meets the cushion.</summary>
    public Vector3 cushionPoint { get; init; }

    /// <summary>The point of the pocket's mouth that the ball is sent to.</summary>
    public Vector3 pocketPoint { get; init; }

    /// <summary>Whether this is a bank path.</summary>
    public bool cushion { get; init; }

    /// <summary>How far the ball travels.</summary>
    public float distance { get; init; }
}
