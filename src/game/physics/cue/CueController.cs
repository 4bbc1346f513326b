using Tavrino.Map;

namespace Tavrino.PlayCore.Physics;

/// <summary>The cue: holds the shot being prepared, and turns touches and the panel's controls into it.</summary>
public sealed partial class CueController : Node
{
    /// <summary>How far behind the cue ball the stick's middle rests.</summary>
    public const float cueInitPos = 9.25f;

    private const float FullDrawBack = 7;
    private const float Thrust = 1;
    private const float ReturnSeconds = 0.15f;
    private const float SideSpinOffset = 0.3f;

    /// <summary>The aim turns this much slower while it rests on a ball.</summary>
    private const float FineAimFactor = 0.2f;

    /// <summary>How far one unit of the aim wheel moves the point aimed at.</summary>
    private const float WheelTravel = 2.5f;

    public ShotInfo currentShotInfo { get; private set; } = new(Vector3.UnitY, Vector2.Zero, 1);

    /// <summary>The aim in radians, counter-clockwise from +x.</summary>
    public float currentShotAngle { get; private set; }

    public BattleCueListener listener { get; } = new();

    /// <summary>Whether touches on the table are accepted.</summary>
    public bool intracable { get; set; }

    /// <summary>Whether the cue ball may be dragged to a new place.</summary>
    public bool moveAble { get; private set; }

    public bool aimAble { get; private set; }

    private PoolGamePhysicScene _poolScene
    {
        get => field ?? throw new InvalidOperationException("The cue has not been initialised.");
        set;
    }

    public void Initialize(PoolGamePhysicScene poolScene)
    {
        _poolScene = poolScene;
        HideCue();
        HideHand(animation: false);
        HideBigBall(animation: false);
        RegisterEvent();
    }

    public void RegisterEvent()
    {
        EventBus.Subscribe<UITouchState, float>(EventTags.UIBattlePowerChange, OnPowerChange);
        EventBus.Subscribe<float>(EventTags.UIBattleDegreeChange, onDegreeChange);
        EventBus.Subscribe<Vector2>(EventTags.UIBattleSpinChange, OnUISpinChange);
        var surface = _poolScene.table.clickUI;
        surface.onClickDown += OnPointerDown;
        surface.onDrag += OnDrag;
        surface.onClickUp += OnPointerUp;
        Destroyed += UnRegisterEvent;
    }

    public void UnRegisterEvent()
    {
        EventBus.Unsubscribe<UITouchState, float>(EventTags.UIBattlePowerChange, OnPowerChange);
        EventBus.Unsubscribe<float>(EventTags.UIBattleDegreeChange, onDegreeChange);
        EventBus.Unsubscribe<Vector2>(EventTags.UIBattleSpinChange, OnUISpinChange);
        var surface = _poolScene.table.clickUI;
        surface.onClickDown -= OnPointerDown;
        surface.onDrag -= OnDrag;
        surface.onClickUp -= OnPointerUp;
        Destroyed -= UnRegisterEvent;
    }

    /// <summary>Begins a round: the cue goes to the cue ball and takes over the given shot.</summary>
    public void StartAim(ShotInfo shotInfo)
    {
        _poolScene.WhiteBall.body.Layer = BodyLayer.BallPredict;
        currentCue.StopTweens();
        currentCue.Y = cueInitPos;
        UpdateCuePosition();
        SetShotInfo(shotInfo);
    }

    public void SetShotInfo(ShotInfo shotInfo)
    {
        currentShotInfo = shotInfo;
        UpdateShotInfo(UITouchState.None);
    }

    public void SetMoveAble(bool bMoveAble)
    {
        moveAble = bMoveAble;
        invalidTip.Active &= bMoveAble;
        FadeHand(bMoveAble, animation: true);
    }

    public void SetAimAble(bool bAimAble)
    {
        aimAble = bAimAble;
        if (bAimAble) ShowCue();
        else HideCue();
        EventBus.Dispatch(EventTags.UIBattleAimAbleChange, bAimAble);
        UpdateShotInfo(UITouchState.None);
    }

    public void SetIntracable(bool value) => intracable = value;

    public void UpdateCuePosition()
    {
        Position = _poolScene.WhiteBallPos.Flat();
        invalidTip.Active = moveAble && !_poolScene.WhiteBall.IsPositionValid;
    }

    /// <summary>Turns the stick to the prepared shot and redraws the aim guide.</summary>
    public void UpdateShotInfo(UITouchState touchState)
    {
        currentCue.X = SideSpinOffset * currentShotInfo.Spin.X;
        currentShotAngle = MathF.Atan2(currentShotInfo.Dir.Y, currentShotInfo.Dir.X);
        cueHolder.Rotation = float.RadiansToDegrees(currentShotAngle) + 90;
        ShotPredictSystem.UpdatePredictInfo(_poolScene.WhiteBallPos, currentShotInfo, touchState);
        listener.onCueRotate?.Invoke();
    }

    /// <param name="offset">In radians, counter-clockwise.</param>
    public void UpdateAimOffset(float offset, UITouchState touchState)
    {
        var factor = ShotPredictSystem.predicInfo.bodyType == BodyTypeEnum.Ball ? FineAimFactor : 1;
        currentShotInfo.Dir = TableVectors.AtAngle(currentShotAngle + factor * offset);
        UpdateShotInfo(touchState);
    }

    /// <summary>The stroke: the stick thrusts, comes back and is put away.</summary>
    /// <param name="complete">Called at the end of the thrust.</param>
    public void Shot(float animationTime, Action? complete = null)
    {
        if (moveAble) HideHand(animation: true);
        currentCue.StopTweens();
        currentCue.Sequence()
            .Then(currentCue.MoveYTo(cueInitPos - Thrust, animationTime, Ease.InCubic).OnComplete(complete))
            .Then(currentCue.MoveYTo(cueInitPos, ReturnSeconds))
            .OnComplete(() => HideCue());
        listener.onCueShoot?.Invoke();
    }

    /// <summary>The range counts as at least a radius, because a cue ball that touches its target has none.</summary>
    private void onDegreeChange(float degreeOffset)
    {
        var range = MathF.Max(ShotPredictSystem.predicInfo.hitDistance, PhysicConfig.BALL_RADIU);
        UpdateAimOffset(degreeOffset * WheelTravel / range, UITouchState.None);
    }

    private void OnUISpinChange(Vector2 spin)
    {
        currentShotInfo.Spin = new Vector3(spin, 0);
        UpdateShotInfo(UITouchState.None);
    }

    private void OnPowerChange(UITouchState touchState, float power)
    {
        if (touchState == UITouchState.TouchMove)
        {
            currentCue.Y = cueInitPos + FullDrawBack * power;
            if (power > 0 && moveAble) HideHand(animation: true);
            currentShotInfo.power = power;
        }
        else if (touchState == UITouchState.TouchUp)
        {
            // The slider was let go without a shot; the guide shows a full stroke again.
            if (moveAble) ShowHand(animation: true);
            currentShotInfo.power = 1;
        }

        UpdateShotInfo(UITouchState.None);
    }
}
