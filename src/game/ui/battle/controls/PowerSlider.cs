/*
 * Turns a downward pull into a power from 0 to 1. A press resets the value and starts the drag;
 * press and drags go through Follow to UpdateValue, which clamps, redraws and dispatches. Letting
 * go dispatches a shot or, below WeakestShot, a touch-up power change, and then returns the
 * handle. Other code may also move the handle through UpdateValue, and dispatchEvent decides
 * whether listeners hear of it.
 */
using Tavrino.DB;
using Tavrino.PlayCore.Physics;

namespace Tavrino.UI.Battle;

/// <summary>Pulled down to draw the cue back, let go to shoot.</summary>
public sealed partial class PowerSlider : Node
{
    /// <summary>How far the handle moves from no power to full power.</summary>
    private const float height = 438;

    private const float SmallestStep = 0.01f;
    private const float WeakestShot = 0.05f;
    private const float SlideSeconds = 0.3f;
    private const float TipFadeSeconds = 0.3f;

    /// <summary>
    /// Points to the side of the screen where the slider stands, so that it leaves by the nearer
    /// edge.
    /// </summary>
    private readonly Vector2 _hideOffset = new(DataBase.System.IsOperateAreaInLeft ? -200 : 200, 0);
    private float _silderValue;
    private bool _intracable = true;

    public float Value => _silderValue;

    public bool isDraging { get; private set; }

    public bool IsInteractable => _intracable;

    public void SetInteractable(bool interactable)
    {
        _intracable = interactable;
        HudLayout.ShowAvailable(this, interactable);
    }

    /// <summary>The point of the screen at which a touch gives a value.</summary>
    public Vector2 ScreenPointOf(float value) => holderTransform.ToScreen(new Vector2(0, HandleY(value)));

    public void Show()
    {
        UpdateValue(0, dispatchEvent: false);
        SlideTo(Vector2.Zero);
    }

    public void Hide(Action? onComplete = null) => SlideTo(_hideOffset).OnComplete(onComplete);

    public void UpdateValue(float value, bool dispatchEvent)
    {
        value = Math.Clamp(value, 0, 1);
        // Measured from the last value taken, so a slow pull adds up: from 0.5, 0.505 is dropped
        // and 0.511 is taken.
        if (MathF.Abs(value - _silderValue) <= SmallestStep) return;

        _silderValue = value;
        ShowValue();
        if (!dispatchEvent) return;

        // Follows ShowValue, which has just moved the handle that the tip is placed by.
        UpdatePowertip(handleRtf.Position, value);
        EventBus.Dispatch(EventTags.UIBattlePowerChange, UITouchState.TouchMove, value);
    }

    public void ShowPowerTip()
    {
        // A fade-out still running from the last release would otherwise switch the tip off when
        // it ends.
        powerTip.StopTweens();
        (powerTip.Active, powerTip.Alpha) = (true, 0);
        powerTip.FadeTo(1, TipFadeSeconds);
    }

    public void UpdatePowertip(Vector2 position, float value)
    {
        powerTip.Y = position.Y;
        powerTipLabel.Text = $"{MathF.Round(PhysicConfig.current.MaxPower * value)}";
    }

    public void HidePowerTip()
    {
        powerTip.StopTweens();
        powerTip.FadeTo(0, TipFadeSeconds).OnComplete(() => powerTip.Active = false);
    }

    protected override void OnPointerDown(PointerEvent pointer)
    {
        if (!_intracable) return;

        // The tutorial may have left the handle down, and a press must not count as no change from there.
        UpdateValue(0, dispatchEvent: false);
        isDraging = true;
        UpdatePowertip(handleRtf.Position, _silderValue);
        Follow(pointer);
        ShowPowerTip();
    }

    protected override void OnDrag(PointerEvent pointer)
    {
        if (_intracable && isDraging) Follow(pointer);
    }

    protected override void OnPointerUp(PointerEvent pointer)
    {
        // Precedes the check, so that a slider switched off in mid-drag still ends the drag and
        // hides its tip.
        isDraging = false;
        HidePowerTip();
        if (!_intracable) return;

        if (_silderValue >= WeakestShot) EventBus.Dispatch(EventTags.UIBattleShoot, _silderValue);
        else EventBus.Dispatch(EventTags.UIBattlePowerChange, UITouchState.TouchUp, _silderValue);
        // Comes after the dispatch, which reads _silderValue, and stays silent so that listeners
        // get no change to 0 after the shot.
        UpdateValue(0, dispatchEvent: false);
    }

    /// <summary>
    /// Y grows upwards, so value 0 gives 219, 0.5 gives 0 and 1 gives -219.
    /// </summary>
    private static float HandleY(float value) => height * (0.5f - value);

    /// <summary>
    /// The inverse of HandleY: a pointer at -109.5 in the holder gives 0.5 + 0.25 = 0.75.
    /// </summary>
    private void Follow(PointerEvent pointer) =>
        UpdateValue(0.5f - holderTransform.FromScreen(pointer.Position).Y / height, dispatchEvent: true);

    private Tween SlideTo(Vector2 place)
    {
        // Show and Hide may interrupt each other, and two moves must not pull at the holder
        // together.
        holderTransform.StopTweens();
        return holderTransform.MoveTo(place, SlideSeconds);
    }
}
