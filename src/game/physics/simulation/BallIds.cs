namespace Tavrino.PlayCore.Physics;

/// <summary>The ball numbers that mean something by themselves.</summary>
public static class BallIds
{
    public const int CueBall = 0;
    public const int EightBall = 8;
}
