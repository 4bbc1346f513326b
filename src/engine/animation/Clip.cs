namespace Marvolen.Engine.Animation;

/// <summary>One animation of a <see cref="Skeleton"/>.</summary>
/// <param name="Duration">In seconds.</param>
/// <param name="Pose">Sets the bones for a share of the duration, from 0 to 1.</param>
public sealed record Clip(float Duration, Action<float> Pose);
