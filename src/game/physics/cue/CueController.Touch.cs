using Tavrino.UI.Components.Sprite;

namespace Tavrino.PlayCore.Physics;

public sealed partial class CueController
{
    /// <summary>A touch this near the cue ball picks it up.</summary>
    private const float GrabRadius = 3 * PhysicConfig.BALL_RADIU;

    private Gesture gesture;
    private bool hasDragged;

    /// <summary>From the cue ball to the finger, at the previous event of an aim drag.</summary>
    private Vector2 lastDir;

    private enum Gesture
    {
        None,
        Moving,
        Aiming,
    }

    public bool bMoveDraging => gesture == Gesture.Moving;

    public bool bAimDraging => gesture == Gesture.Aiming;

    private static Vector2 PointOf(UserTouchData touch) => CameraManager.main.ScreenToWorld(touch.eventData.Position);

    private void OnPointerDown(UserTouchData touch)
    {
        if (!intracable) return;

        EventBus.Dispatch(EventTags.BattleCueClickDown);
        var point = PointOf(touch);
        (gesture, hasDragged) = (Gesture.None, false);
        if (moveAble && Vector2.Distance(point, Scene.WhiteBallPos.Flat()) < GrabRadius) StartMoveDrag();
        else if (aimAble) StartAimDrag(point);
    }

    private void OnDrag(UserTouchData touch)
    {
        if (!intracable) return;

        hasDragged = true;
        if (bMoveDraging) OnMoveDrag(PointOf(touch));
        else if (bAimDraging) OnAimDrag(PointOf(touch));
    }

    private void OnPointerUp(UserTouchData touch)
    {
        if (!intracable) return;

        if (bMoveDraging) StopMoveDrag();
        else if (bAimDraging) StopAimDrag(PointOf(touch));
    }

    private void StartMoveDrag()
    {
        gesture = Gesture.Moving;
        Scene.WhiteBall.body.Layer = BodyLayer.Default;
        ShowBigBall(animation: true);
        ShowHand(animation: true);
        if (aimAble) HideCue();
        listener.onCueMoveStart?.Invoke();
    }

    private void OnMoveDrag(Vector2 point)
    {
        if (!Scene.table.Shape.Contains(point)) return;

        Scene.UpdateWhiteBallPos(point.OnTable());
        listener.onCueMoving?.Invoke();
    }

    private void StopMoveDrag()
    {
        gesture = Gesture.None;
        Scene.WhiteBall.body.Layer = BodyLayer.BallPredict;
        HideBigBall(animation: true);
        if (aimAble && Scene.WhiteBall.IsPositionValid) ShowCue();
        UpdateShotInfo(UITouchState.None);
        listener.onCueMoveEnd?.Invoke();
    }

    private void StartAimDrag(Vector2 point)
    {
        gesture = Gesture.Aiming;
        lastDir = point - Position;
        if (moveAble) HideHand(animation: true);
        UpdateShotInfo(UITouchState.TouchDown);
    }

    /// <summary>The aim turns as the finger turns round the cue ball.</summary>
    private void OnAimDrag(Vector2 point)
    {
        var turn = lastDir.AngleTo(point - Position);
        lastDir = point - Position;
        UpdateAimOffset(turn, UITouchState.TouchMove);
    }

    private void StopAimDrag(Vector2 point)
    {
        gesture = Gesture.None;
        if (!hasDragged) AimAt(point.OnTable());
        if (!moveAble) return;

        ShowCue();
        ShowHand(animation: true);
        UpdateShotInfo(UITouchState.None);
    }

    /// <summary>Aims at the centre of the ball under a point, or else at the point itself.</summary>
    private void AimAt(Vector3 point)
    {
        var ball = Scene.World.Overlapping(point, 0, BodyLayer.MaskBallOnly)
            .Select(BallBase.Of)
            .FirstOrDefault(ball => ball != Scene.WhiteBall);
        var direction = ((ball?.body.Position ?? point) - Scene.WhiteBallPos).Direction();
        if (direction != Vector3.Zero) currentShotInfo.Dir = direction;
        UpdateShotInfo(UITouchState.TouchUp);
    }
}
