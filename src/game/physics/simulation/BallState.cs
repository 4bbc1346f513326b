namespace Tavrino.PlayCore.Physics;

/// <summary>Whether a ball is in play.</summary>
public enum BallState
{
    OnTable,
    IntoHole,
}
