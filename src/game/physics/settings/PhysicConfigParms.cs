using Marvolen.Engine.Bodies;

namespace Tavrino.PlayCore.Physics;

/// <summary>One set of the numbers that give a table its feel.</summary>
public struct PhysicConfigParms
{
    public int version;

    /// <summary>The length of one step, in seconds.</summary>
    public float StepTime;

    public int StepPerFrame;

    /// <summary>The number of steps after which a shot is cut short.</summary>
    public int MaxRoundFrame;

    /// <summary>How far off its centre full spin strikes the cue ball, as a share of the radius.</summary>
    public float SpinPower;

    /// <summary>The cue ball's launch speed at full power.</summary>
    public float MaxPower;

    public float BallDynamicFriction;
    public float BallStaticFriction;
    public float BallBounce;
    public float BorderDynamicFriction;
    public float BorderStaticFriction;
    public float BorderBounce;
    public float TableDynamicFriction;
    public float TableStaticFriction;

    /// <summary>Linear drag by speed band, fastest band first.</summary>
    public float[] BallDrags;

    /// <summary>Angular drag for fast spin, then for slow spin.</summary>
    public float[] BallAngulaDrags;

    /// <summary>How fast a ball's spin turns into rolling, in radians per second squared.</summary>
    public float RollFrictionRate;

    /// <summary>The length that both departure lines of the aim guide have at least.</summary>
    public float BallTrackBaseLength;

    public float TargetBallTrackLength;
    public float WhiteBallTrackLength;

    public readonly Surface BallSurface =>
        new(BallDynamicFriction, BallStaticFriction, BallBounce, Blend.Maximum, Blend.Minimum);

    public readonly Surface CushionSurface =>
        new(BorderDynamicFriction, BorderStaticFriction, BorderBounce, Blend.Average, Blend.Minimum);

    public readonly Surface ClothSurface =>
        new(TableDynamicFriction, TableStaticFriction, 0, Blend.Maximum, Blend.Minimum);
}
