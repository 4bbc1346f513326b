/*
 * Builds a hand from pictures on nested bones and animates it by turning them. The constructor
 * collects the joints, each with an open and a closed angle, then registers the idle and grabbing
 * clips. Both clips end in Pose, which sets each joint's angle from the share of the clip.
 * TakeBallFinger plays them while it moves and scales the whole node.
 */
using Tavrino.PlayCore.Physics;

namespace Tavrino.PlayCore.ItemOnTable;

/// <summary>The jointed hand. Its origin is the point between finger and thumb where it holds a ball.</summary>
[Template(TemplateKey)]
public sealed class GrabBallFinger : Skeleton
{
    public const string TemplateKey = "FX_GrabBallFinger";

    /// <summary>The zoom at which the hand fits a ball.</summary>
    public const float FullZoom = 2.5f;

    private const float IdleSeconds = 1.2f;
    private const float GrabSeconds = 0.3f;
    private const float BoneLength = 48;
    private const float FlexDegrees = 7;

    private static readonly Colour Shaded = Colour.Rgb(0xF4DCCB);

    /// <summary>
    /// The order counts, since a joint's index sets its lag in the idle wave: two for each finger,
    /// 0 to 7, and then the thumb at 8.
    /// </summary>
    private readonly List<Joint> joints = [];

    public GrabBallFinger()
    {
        var thumb = new Picture("battle/hand/fingertip") { Scale = new Vector2(1.12f, 1.25f) }.At(58, 45);
        // Dividing by FullZoom cancels the zoom that the carrier applies, so the full-size hand is
        // drawn at ArtScale.
        Add(new Node("Skeleton") { Zoom = TableLook.ArtScale / FullZoom }.With(
            new Picture("battle/hand/shadow") { Alpha = 0.6f }.At(52, 66),
            Finger(new Vector2(40, 104), 0.74f, Shaded, knuckle: (-52, -40), middle: (26, 38)),
            Finger(new Vector2(24, 102), 0.88f, Shaded, knuckle: (-28, -14), middle: (28, 42)),
            Finger(new Vector2(12, 96), 0.98f, Colour.White, knuckle: (-6, 8), middle: (34, 48)),
            Finger(new Vector2(10, 86), 1.06f, Colour.White, knuckle: (16, 32), middle: (52, 62)),
            Jointed(thumb, (80, 56)),
            new Picture("battle/hand/palm").At(52, 76).Named("Palm")));
        AddClip(FingerAnimEnumHelper.GetName(FingerAnimEnum.IDLE), IdleSeconds, Drum);
        AddClip(FingerAnimEnumHelper.GetName(FingerAnimEnum.DOWN), GrabSeconds, Grip);
        // Has to follow the building of the joints, which it poses.
        Rest();
    }

    protected override void PoseAtRest() => Pose(grip: 0, flex: 0);

    /// <summary>
    /// The flex is 0 at both ends, so the loop closes without a jump. Halfway it is 1 and the wave
    /// has made one turn, so joint 3 swings by 7 × sin(-1.5), about -7 degrees.
    /// </summary>
    private void Drum(float share) => Pose(grip: 0, flex: MathF.Sin(share * MathF.PI), wave: share * 2 * MathF.Tau);

    /// <summary>
    /// This ease runs a little past both ends and the interpolation is not clamped, so the fingers
    /// open slightly before closing and squeeze before they settle.
    /// </summary>
    private void Grip(float share) => Pose(Ease.InOutBack.At(share), flex: 0);

    private void Pose(float grip, float flex, float wave = 0)
    {
        // Each joint lags the one before it, so the flexing runs through the fingers like a drum roll.
        foreach (var (index, joint) in joints.Index())
        {
            var drumming = flex * FlexDegrees * MathF.Sin(wave - index * 0.5f);
            joint.Bone.Rotation = float.Lerp(joint.Open, joint.Closed, grip) + drumming;
        }
    }

    private Node Finger(Vector2 root, float size, Colour tint, (float, float) knuckle, (float, float) middle)
    {
        var first = Jointed(new Picture("battle/hand/finger") { Position = root, Zoom = size, Tint = tint }, knuckle);
        // The tip hangs on the first bone and turns with it, so its own angles are relative to
        // that bone.
        return first.With(Jointed(new Picture("battle/hand/fingertip") { X = -BoneLength, Tint = tint }, middle));
    }

    private Node Jointed(Node bone, (float Open, float Closed) degrees)
    {
        joints.Add(new Joint(bone, degrees.Open, degrees.Closed));
        return bone;
    }

    private readonly record struct Joint(Node Bone, float Open, float Closed);
}
