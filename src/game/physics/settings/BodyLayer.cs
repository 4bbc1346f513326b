using Marvolen.Engine.Bodies;

namespace Tavrino.PlayCore.Physics;

/// <summary>The layers of the table's colliders. Level maps store masks of these numbers.</summary>
public static class BodyLayer
{
    /// <summary>As a mask, this selects no layer.</summary>
    public const int Nothing = 0;

    /// <summary>As a mask, this selects every layer.</summary>
    public const int Everything = -1;

    /// <summary>Meets nothing: the cue ball while the player carries it.</summary>
    public const int Default = 1;

    public const int Ball = 2;
    public const int PoolItem = 3;

    /// <summary>The cue ball from the aim until its first contact; it does not bounce off other balls.</summary>
    public const int BallPredict = 4;

    public const int Border = 5;
    public const int PocketChecker = 6;
    public const int PocketRangeChecker = 7;
    public const int TableSurface = 8;

    public const int MaskBallOnly = 1 << Ball;
    public const int MaskBorderOnly = 1 << Border;
    public const int MaskPocketOnly = 1 << PocketChecker;
    public const int MaskTableSurfaceOnly = 1 << TableSurface;
    public const int MaskCheckerAll = MaskBorderOnly | MaskPocketOnly | MaskBallOnly;

    internal static LayerRules Rules() => new LayerRules()
        .Join(Ball, Ball, Border, PocketChecker, PocketRangeChecker, PoolItem)
        .Join(BallPredict, Border, PocketChecker, PocketRangeChecker, PoolItem);
}
