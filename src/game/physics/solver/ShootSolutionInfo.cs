using System.Diagnostics.CodeAnalysis;

namespace Tavrino.PlayCore.Physics;

/// <summary>A candidate shot. Sorting puts the easiest first.</summary>
[SuppressMessage("Design", "CA1036", Justification = "Shots are ranked for sorting only; no two rank alike.")]
public sealed record ShootSolutionInfo : IComparable<ShootSolutionInfo>
{
    private const float PotBonus = 1000;
    private const float BankPenalty = 200;
    private const float ObjectTravelWeight = 5;

    /// <summary>Whether the shot pots a ball, rather than merely hitting one.</summary>
    public bool solved { get; init; }

    /// <summary>How far the cue ball travels to the contact.</summary>
    public float distanceWtoB { get; init; }

    public Vector3 shootDir { get; init; }

    /// <summary>The cut angle, in degrees.</summary>
    public float angleWtoB { get; init; }

    public Vector3 whiteBallHitPos { get; init; }

    public Vector3 whiteBallPos { get; init; }

    /// <summary>The object ball's way into its pocket, for a shot that pots.</summary>
    public BallToPocketInfo? ballToPocketInfo { get; init; }

    public float CalPriority() =>
        (solved ? PotBonus : 0) - angleWtoB - (ballToPocketInfo?.cushion == true ? BankPenalty : 0)
        - ObjectTravelWeight * (ballToPocketInfo?.distance ?? 0) - distanceWtoB;

    public int CompareTo(ShootSolutionInfo? other) => other is null || CalPriority() > other.CalPriority() ? -1 : 1;

    /// <summary>The cue ball's straight way from one point to another.</summary>
    internal static ShootSolutionInfo Towards(Vector3 from, Vector3 to) =>
        new() { whiteBallPos = from, shootDir = (to - from).Direction(), distanceWtoB = Vector3.Distance(from, to) };

    /// <summary>The same way, ending in a contact that is to send a ball off in the given direction.</summary>
    internal static ShootSolutionInfo Contact(Vector3 from, Vector3 ghost, Vector3 hitDir) => Towards(from, ghost) with
    {
        whiteBallHitPos = ghost,
        angleWtoB = TableVectors.DegreesBetween(ghost - from, hitDir),
    };
}
