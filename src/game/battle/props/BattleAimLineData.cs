/*
 * Carries the aim guide's lengths between the line props and the physics parameters.
 * PropSystem.RefreshAimLine takes fixed lengths or scales the starting ones with Times, then
 * assigns them to InForce.
 */
using Tavrino.PlayCore.Physics;

namespace Tavrino.PlayCore.Props;

/// <summary>The three lengths of the aim guide.</summary>
public readonly record struct BattleAimLineData(
    float ballTrackBaseLength, float targetBallTrackLength, float whiteBallTrackLength)
{
    /// <summary>The lengths of the physics parameters in force.</summary>
    public static BattleAimLineData InForce
    {
        get => new(
            PhysicConfig.current.BallTrackBaseLength,
            PhysicConfig.current.TargetBallTrackLength,
            PhysicConfig.current.WhiteBallTrackLength);
        // Loads a copy of the current parameters with three lengths replaced, so the others keep
        // their values.
        set => PhysicConfig.LoadConfig(PhysicConfig.current with
        {
            BallTrackBaseLength = value.ballTrackBaseLength,
            TargetBallTrackLength = value.targetBallTrackLength,
            WhiteBallTrackLength = value.whiteBallTrackLength,
        });
    }

    /// <summary>
    /// A factor of 2 turns 5, 10, 3 into 10, 20, 6.
    /// </summary>
    public BattleAimLineData Times(float factor) =>
        new(ballTrackBaseLength * factor, targetBallTrackLength * factor, whiteBallTrackLength * factor);
}
