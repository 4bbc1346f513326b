namespace Tavrino.PlayCore.Physics;

/// <summary>One ball at one moment.</summary>
/// <param name="Index">The ball's place among the balls of its table.</param>
/// <param name="currentTime">When a contact was recorded, in milliseconds; 0 in snapshots.</param>
public readonly record struct BallStateInfo(
    int Index,
    BallState State,
    Vector3 Pos,
    Quaternion Rotation,
    Vector3 velocity = default,
    Vector3 angularVelocity = default,
    long currentTime = 0);
