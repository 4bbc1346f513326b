/*
 * Checks helpers for curves, action queues, picture sizes and skeleton clips by their results.
 * Tests that need time or a scene make a rig of their own and advance its clock by hand, so the
 * expected values follow from the seconds given.
 */
using CsCheck;
using Tavrino.Utils;

namespace Marvolen.Tests.Game.Data;

/// <summary>The shared helpers that do more than forward a call.</summary>
public sealed class UtilityTests
{
    [Fact]
    public void CurvePointsAreEquallySpacedAndEndWithinAUnitOfTheEnd()
    {
        var (end, control) = (new Vector3(100, 0, 0), new Vector3(20, 80, 0));
        var points = BezierUtil.GetPointList(50, Vector3.Zero, end, control);
        // The 50 points have 49 gaps between them. The start is not among the points, so it is
        // prepended below to check the first gap too.
        var step = BezierUtil.GetBezierLength(points) / 49;

        Assert.All(points.Zip(points.Prepend(Vector3.Zero), Vector3.Distance), gap => Assert.Equal(step, gap, 0.01));
        Assert.InRange(Vector3.Distance(points[^1], end), 0, 1);
    }

    /// <summary>
    /// Wherever the control point lies on the chord, an end at 400 must give 100, 200, 300 and 400.
    /// </summary>
    [Fact]
    public void AControlPointOnTheChordGivesEvenStepsAlongIt() =>
        Gen.Select(Gen.Int[-900, 900], Gen.Int[-900, 900], Gen.Int[0, 8]).Sample((x, y, eighths) =>
        {
            var end = new Vector3(x, y, 0);
            var points = BezierUtil.GetPointList(4, Vector3.Zero, end, end * eighths / 8);
            Assert.Equal([end / 4, end / 2, end * 0.75f, end], points);
        });

    /// <summary>
    /// The actions are due at 0, 0.5 and 1 second. At 0.45 one has run and at 0.55 two; the owner
    /// is then destroyed, so the third never runs.
    /// </summary>
    [Fact]
    public void AQueueWaitsOutItsDelaysAndEndsWithItsOwner()
    {
        using var rig = new Rig();
        var owner = rig.Root.Add(new Node());
        var (queue, ran) = (new ActionQueue(owner), 0);
        for (var i = 0; i < 3; i++)
        {
            queue.AddAction(next => { ran++; next(); });
            queue.AddDelay(0.5f);
        }

        queue.QueueStart();
        rig.Advance(0.45);
        Assert.Equal(1, ran);
        rig.Advance(0.1);
        owner.Destroy();
        rig.Advance(2);
        Assert.Equal(2, ran);
    }

    /// <summary>
    /// The scale is the smallest of 1 and the two ratios of box to sprite.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.25f, 0.25f)]
    [InlineData(0.5f, 3, 0.5f)]
    [InlineData(2, 3, 1)]
    public void ASpriteShrinksToFitItsBoxButNeverGrows(float width, float height, float scale)
    {
        using var rig = new Rig();
        var sprite = Sprite.Load("icons/coin");
        var picture = new Picture { Size = sprite.Size * new Vector2(width, height) };

        CommonUtil.ImageSizeFit(picture, sprite);

        Assert.Equal(sprite.Size * scale, picture.Size);
    }

    /// <summary>
    /// Backwards at speed 2, 0.2 seconds take 40 off 100 and leave 60. After 0.7 seconds the clip
    /// holds at 0, or, when looping, is 40 into its second pass and again at 60.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 0.25, 25)]
    [InlineData(false, 1, 1.25, 100)]
    [InlineData(true, 1, 1.25, 25)]
    [InlineData(false, -2, 0, 100)]
    [InlineData(false, -2, 0.2, 60)]
    [InlineData(false, -2, 0.7, 0)]
    [InlineData(true, -2, 0.7, 60)]
    public void AClipReplacesTheOthersAndHoldsOrLoopsAtItsEnd(bool loops, float speed, double seconds, float x)
    {
        using var rig = new Rig();
        var figure = rig.Root.Add(new Figure());
        SkeletonAnimUtil.PlayAnim(figure, "rise", trackId: 1);
        rig.Advance(0.5);

        if (speed > 0) SkeletonAnimUtil.PlayAnim(figure, "slide", loops);
        else SkeletonAnimUtil.PlayAnimBackwards(figure, "slide", loops, -speed);
        rig.Advance(seconds);

        Assert.Equal(x, figure.X, 0.1);
        Assert.Equal(0, figure.Y);
    }

    /// <summary>A figure whose clips move it by 100 in a second.</summary>
    private sealed class Figure : Skeleton
    {
        public Figure()
        {
            AddClip("slide", 1, share => X = 100 * share);
            AddClip("rise", 1, share => Y = 100 * share);
        }

        /// <summary>
        /// The slide sets X alone and cannot clear the Y that the rise left, so this pose puts both
        /// back to 0.
        /// </summary>
        protected override void PoseAtRest() => Position = Vector2.Zero;
    }
}
