using Tavrino.PlayCore.Physics;

namespace Marvolen.Workbench.Levels;

/// <summary>A direct pot as a player sees it: a clear way to the ball, and from there to a pocket.</summary>
/// <param name="From">Where the cue ball lies.</param>
/// <param name="Lane">The ball's way to the pocket.</param>
internal readonly record struct Pot(Vector2 From, Lane Lane)
{
    public float Reach => Vector2.Distance(From, Lane.Ghost);

    public Vector2 Aim => Vector2.Normalize(Lane.Ghost - From);

    /// <summary>The cosine of the cut: 1 for a straight pot.</summary>
    public float Fullness => Vector2.Dot(Aim, Lane.Direction);

    /// <summary>The direction in which the cue ball leaves the contact.</summary>
    public Vector3 Deflection => ShotPredictInfo.Split(Aim.OnTable(), Lane.Direction.OnTable()).Kept.Direction();
}
