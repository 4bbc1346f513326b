using System.Runtime.CompilerServices;
using Tavrino.Configs;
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

    private static readonly PerHost<StrongBox<PhysicConfigParms>> InForce = new(() => new(Default));

    /// <summary>A copy of one of the sets, whose guide lengths the level and the props change.</summary>
    public static ref PhysicConfigParms current => ref InForce.Value.Value;

    /// <summary>The set that a level of the given kind is played with.</summary>
    public static PhysicConfigParms For(BattleType type) => type == BattleType.Reward ? Reward : Default;

    public static void LoadConfig(PhysicConfigParms config) => current = config;

    /// <summary>Scales the guide lengths in force by the level's difficulty band. Reward levels keep theirs.</summary>
    public static void InitTrackLengthByMapLv(MapInfo mapInfo)
    {
        if (mapInfo.type == BattleType.Reward) return;

        var tuning = Config.GetDefConfModel();
        var scale = mapInfo.mapLv switch
        {
            2 => tuning.BLevelTrackLengthScale,
            3 => tuning.CLevelTrackLengthScale,
            4 => tuning.DLevelTrackLengthScale,
            _ => tuning.ALevelTrackLengthScale,
        };
        Scale(ref current.BallTrackBaseLength);
        Scale(ref current.TargetBallTrackLength);
        Scale(ref current.WhiteBallTrackLength);

        void Scale(ref float length) => length = (float)Math.Round((double)(scale * length), 2);
    }
}
