using Tavrino.PlayCore.Effects;
using Tavrino.PlayCore.Physics;
using Tavrino.PlayCore.Props;
using Tavrino.Utils;

namespace Tavrino.PlayCore.ItemOnTable;

/// <summary>One trip of the hand, with a ball off the screen or back. Counting the ball is the battle's.</summary>
/// <param name="stage">The node, in table units, that the hand lives and ends with.</param>
public sealed class TakeBallFinger(Node stage, TakeBallFingerData? data, Action? onComplete = null)
{
    private const float moveSpeed = 0.07f;
    private const float LongestMoveSeconds = 0.75f;
    private const float AppearSeconds = 0.5f;
    private const float UnitsBeyondScreen = 100;
    private const int ReleaseTrack = 2;
    private const Ease moveEase = Ease.OutQuad;

    private static readonly string Idle = FingerAnimEnumHelper.GetName(FingerAnimEnum.IDLE);
    private static readonly string Grab = FingerAnimEnumHelper.GetName(FingerAnimEnum.DOWN);

    public static float GetMoveTime(Vector2 from, Vector2 to) =>
        Math.Min(Vector2.Distance(from, to) * moveSpeed, LongestMoveSeconds);

    public static Vector2 GetBallPos(BallBase ball) => ball.body.Position.Flat();

    /// <summary>Level with the ball, beyond the nearer side of the screen.</summary>
    public static Vector2 GetOutPos(BallBase ball)
    {
        var onScreen = CameraManager.main.WorldToScreen(GetBallPos(ball));
        var side = onScreen.X < 0 ? -1 : 1;
        return CameraManager.main.ScreenToWorld(onScreen with { X = side * (Screen.Width / 2 + UnitsBeyondScreen) });
    }

    public async Task TakeAway()
    {
        if (data is null) return;

        using var lease = await CreateFinger(data.createPos);
        var hand = (GrabBallFinger)lease.Effect;
        SkeletonAnimUtil.PlayAnim(hand, Idle);
        await hand.ScaleTo(FullScale(data), AppearSeconds);
        await hand.MoveTo(data.startPos, GetMoveTime(data.createPos, data.startPos), moveEase);
        SkeletonAnimUtil.PlayAnim(hand, Grab);
        await stage.DelaySeconds(SkeletonAnimUtil.GetAniTime(hand, Grab));
        await Carry(hand, data.ball, data.endPos, speed: 1);
        onComplete?.Invoke();
    }

    public async Task TakeBack(float speed)
    {
        if (data is null) return;

        using var lease = await CreateFinger(GetBallPos(data.ball));
        var hand = (GrabBallFinger)lease.Effect;
        hand.Scale = FullScale(data);
        SkeletonAnimUtil.PlayAnimBackwards(hand, Grab, isLoop: false, speed: 0); // Holds the closed grip.
        await Carry(hand, data.ball, data.startPos, speed);
        SkeletonAnimUtil.PlayAnimBackwards(hand, Grab, isLoop: false, speed, ReleaseTrack);
        await stage.DelaySeconds(SkeletonAnimUtil.GetAniTime(hand, Grab) / speed);
        onComplete?.Invoke();
    }

    /// <summary>The wrist points to the side by which the hand leaves, so that all of it gets off the screen.</summary>
    private static Vector2 FullScale(TakeBallFingerData path) =>
        new Vector2(path.endPos.X < path.startPos.X ? -1 : 1, 1) * GrabBallFinger.FullZoom;

    private static Tween Carry(Node hand, BallBase ball, Vector2 to, float speed) => hand.Animate(
        () => hand.Position,
        place =>
        {
            hand.Position = place;
            ball.MoveTo(place.OnTable());
        },
        to,
        GetMoveTime(hand.Position, to) / speed,
        moveEase);

    private async Task<EffectLease> CreateFinger(Vector2 position)
    {
        var lease = await EffectLease.Take(GrabBallFinger.TemplateKey, stage, owner: stage);
        lease.Effect.Position = position;
        lease.Effect.Zoom = 0;
        return lease;
    }
}
