using Marvolen.Engine.Bodies;

namespace Tavrino.PlayCore.Physics;

/// <summary>What a shot touches first, and how the balls leave that contact.</summary>
public readonly record struct ShotPredictInfo
{
    /// <summary>Further than any two points of a table are apart.</summary>
    public const float CastRange = 100;

    private const float Radius = PhysicConfig.BALL_RADIU;

    public Vector3 mainBallShotPos { get; init; }

    public Vector3 mainBallShotDir { get; init; }

    /// <summary>The cue ball's centre at the contact: the ghost ball.</summary>
    public Vector3 mainBallHitPos { get; init; }

    /// <summary>The cue ball's velocity after the contact, per unit of its speed before.</summary>
    public Vector3 mainBallHitDir { get; init; }

    public Hit hitInfo { get; init; }

    public Vector3 targetBallHitPos { get; init; }

    /// <summary>The struck ball's velocity, per unit of the cue ball's speed before the contact.</summary>
    public Vector3 targetBallHitDir { get; init; }

    public float hitDistance { get; init; }

    public BodyTypeEnum bodyType { get; init; }

    public static ShotPredictInfo Cast(World world, Vector3 start, Vector3 direction)
    {
        var info = new ShotPredictInfo { mainBallShotPos = start, mainBallShotDir = direction };
        if (!world.Cast(start, Radius, direction, CastRange, BodyLayer.MaskCheckerAll, out var hit)) return info;

        info = info with
        {
            hitInfo = hit,
            hitDistance = hit.Distance,
            mainBallHitPos = hit.Point + hit.Normal * Radius,
            targetBallHitPos = hit.Point - hit.Normal * Radius,
        };
        var (kept, given) = Split(direction.Direction(), hit.Normal);
        return hit.Collider.Tag switch
        {
            BodyTypeTag.Ball =>
                info with { bodyType = BodyTypeEnum.Ball, mainBallHitDir = kept, targetBallHitDir = given },
            BodyTypeTag.Border => info with { bodyType = BodyTypeEnum.Border, mainBallHitDir = kept - given },
            BodyTypeTag.PocketChecker => info with { bodyType = BodyTypeEnum.Pocket },
            _ => info,
        };
    }

    /// <summary>A ball that meets its equal at rest keeps its tangential velocity and gives away the rest.</summary>
    public static (Vector3 Kept, Vector3 Given) Split(Vector3 velocity, Vector3 normal)
    {
        var given = normal * Vector3.Dot(velocity, normal);
        return (velocity - given, given);
    }
}
