using Tavrino.PlayCore.Physics;

namespace Marvolen.Workbench.Levels;

/// <summary>A fan of directions in which a ball rolls straight into a pocket.</summary>
/// <param name="Direction">The middle of the fan.</param>
/// <param name="Margin">How far the ball may stray to either side, in radians.</param>
internal readonly record struct Lane(Vector2 Ball, int Pocket, Vector2 Direction, float Margin, float Length)
{
    /// <summary>Where the cue ball must be as it strikes.</summary>
    public Vector2 Ghost => Ball - Direction * (2 * PhysicConfig.BALL_RADIU);
}
