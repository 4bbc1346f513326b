/*
 * Turns touches on the table into either a drag of the cue ball or a change of aim. Pressing picks
 * one gesture, dragging feeds it and lifting ends it, so the handlers share that choice and
 * whether the finger has dragged. A move drag shifts the ball through the scene, while aiming
 * changes the prepared shot and redraws the guide through UpdateShotInfo.
 */
using Tavrino.UI.Components.Sprite;

namespace Tavrino.PlayCore.Physics;

public sealed partial class CueController
{
    /// <summary>A touch this near the cue ball picks it up.</summary>
    private const float GrabRadius = 3 * PhysicConfig.BALL_RADIU;

    private Gesture gesture;
    private bool bDragged;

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
        (gesture, bDragged) = (Gesture.None, false);
        // Moving wins when both are allowed, so an aim drag must then start outside the grab
        // radius.
        if (moveAble && Vector2.Distance(point, _poolScene.WhiteBallPos.Flat()) < GrabRadius) StartMoveDrag();
        else if (aimAble) StartAimDrag(point);
    }

    private void OnDrag(UserTouchData touch)
    {
        if (!intracable) return;

        bDragged = true;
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
        _poolScene.WhiteBall.body.Layer = BodyLayer.Default;
        ShowBigBall(animation: true);
        ShowHand(animation: true);
        if (aimAble) HideCue();
        listener.onCueMoveStart?.Invoke();
    }

    private void OnMoveDrag(Vector2 point)
    {
        // Points off the table are skipped, so the ball waits at its last accepted place until the
        // finger returns.
        if (!_poolScene.table.Shape.Contains(point)) return;

        _poolScene.UpdateWhiteBallPos(point.OnTable());
        listener.onCueMoving?.Invoke();
    }

    private void StopMoveDrag()
    {
        gesture = Gesture.None;
        _poolScene.WhiteBall.body.Layer = BodyLayer.BallPredict;
        HideBigBall(animation: true);
        // Reading IsPositionValid also announces a changed answer. The cue stays hidden if the
        // ball was dropped in an invalid place.
        if (aimAble && _poolScene.WhiteBall.IsPositionValid) ShowCue();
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
        // Only the turn since the previous event is passed on, because UpdateAimOffset slows it to
        // a fifth while the aim rests on a ball: 10 degrees of finger then give 2 of aim.
        var turn = lastDir.AngleTo(point - Position);
        lastDir = point - Position;
        UpdateAimOffset(turn, UITouchState.TouchMove);
    }

    private void StopAimDrag(Vector2 point)
    {
        gesture = Gesture.None;
        // A tap aims at the touched spot; after a drag the aim is already set.
        if (!bDragged) AimAt(point.OnTable());
        if (!moveAble) return;

        ShowCue();
        ShowHand(animation: true);
        UpdateShotInfo(UITouchState.None);
    }

    /// <summary>Aims at the centre of the ball under a point, or else at the point itself.</summary>
    private void AimAt(Vector3 point)
    {
        var ball = _poolScene.World.Overlapping(point, 0, BodyLayer.MaskBallOnly)
            .Select(BallBase.Of)
            .FirstOrDefault(ball => ball != _poolScene.WhiteBall);
        var direction = ((ball?.body.Position ?? point) - _poolScene.WhiteBallPos).Direction();
        // A tap on the cue ball's exact centre gives no direction, so the previous aim stays.
        if (direction != Vector3.Zero) currentShotInfo.Dir = direction;
        UpdateShotInfo(UITouchState.TouchUp);
    }
}
