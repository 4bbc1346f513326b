using Tavrino.Map;

namespace Tavrino.PlayCore.Physics;

/// <summary>The game's two parameter sets, and the one in force in the running battle.</summary>
public static class PhysicConfig
{
    public const float BALL_RADIU = 0.5f;

    public static readonly PhysicConfigParms Default = new()
    {
        version = 1001,
        StepTime = 0.004f,
        StepPerFrame = 4,
        MaxRoundFrame = 1920,
        SpinPower = 0.4f,
        MaxPower = 80,
        BallBounce = 0.98f,
        BorderBounce = 0.75f,
        TableDynamicFriction = 2,
        TableStaticFriction = 1,
        BallDrags = [0.3f, 1, 3, 5],
        BallAngulaDrags = [0.5f, 5],
        RollFrictionRate = 100,
        BallTrackBaseLength = 1.5f,
        TargetBallTrackLength = 3,
        WhiteBallTrackLength = 2.5f,
    };

    /// <summary>The lively table of the reward levels.</summary>
    public static readonly PhysicConfigParms Reward = Default with
    {
        version = 1002,
        MaxPower = 120,
        BallBounce = 1,
        BorderBounce = 1,
        TableDynamicFriction = 0.5f,
        BallDrags = [0, 0, 1, 5],
        RollFrictionRate = 30,
    };

    /// <summary>The set that a level of the given kind is played with.</summary>
    public static PhysicConfigParms For(BattleType type) => type == BattleType.Reward ? Reward : Default;
}
