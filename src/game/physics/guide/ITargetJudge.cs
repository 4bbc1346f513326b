namespace Tavrino.PlayCore.Physics;

/// <summary>What the aim guide asks of the battle.</summary>
public interface ITargetJudge
{
    /// <summary>Whether the cue ball may touch this ball first.</summary>
    bool IsTargetBallValid(BallBase ball);
}
