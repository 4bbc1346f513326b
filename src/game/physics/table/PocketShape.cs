namespace Tavrino.PlayCore.Physics;

/// <summary>Where a pocket lies on its table, in table units.</summary>
/// <param name="Centre">The middle of the hole.</param>
/// <param name="Radius">The radius of the hole; a ball starts to drop once its centre is over it.</param>
/// <param name="Mouth">The gap between the two jaws.</param>
public sealed record PocketShape(Vector2 Centre, float Radius, float Mouth);
