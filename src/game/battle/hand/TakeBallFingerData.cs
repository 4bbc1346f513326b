using Tavrino.PlayCore.Physics;

namespace Tavrino.PlayCore.Props;

/// <summary>The path of one lift, in table units.</summary>
/// <param name="createPos">Where the hand comes into view.</param>
/// <param name="startPos">Where the ball lay.</param>
/// <param name="endPos">Where the hand carries it, beside the screen.</param>
public sealed record TakeBallFingerData(BallBase ball, Vector2 createPos, Vector2 startPos, Vector2 endPos);
