using Tavrino.DB;
using Tavrino.PlayCore.Physics;

namespace Tavrino.UI.Battle;

/// <summary>Pulled down to draw the cue back, let go to shoot.</summary>
public sealed partial class PowerSlider : Node
{
    /// <summary>How far the handle moves from no power to full power.</summary>
    public const float Travel = 438;

    private const float SmallestStep = 0.01f;
    private const float WeakestShot = 0.05f;
    private const float SlideSeconds = 0.3f;
    private const float TipFadeSeconds = 0.3f;

    private readonly Vector2 hideOffset = new(DataBase.System.IsOperateAreaInLeft ? -200 : 200, 0);

    public float Value { get; private set; }

    public bool IsHeld { get; private set; }

    public bool IsInteractable { get; private set; } = true;

    public void SetInteractable(bool interactable)
    {
        IsInteractable = interactable;
        HudLayout.ShowAvailable(this, interactable);
    }

    /// <summary>The point of the screen at which a touch gives a value.</summary>
    public Vector2 ScreenPointOf(float value) => holder.ToScreen(new Vector2(0, HandleY(value)));

    public void Show()
    {
        UpdateValue(0, dispatchEvent: false);
        SlideTo(Vector2.Zero);
    }

    public void Hide(Action? onComplete = null) => SlideTo(hideOffset).OnComplete(onComplete);

    public void UpdateValue(float value, bool dispatchEvent)
    {
        value = Math.Clamp(value, 0, 1);
        if (MathF.Abs(value - Value) <= SmallestStep) return;

        Value = value;
        ShowValue();
        if (!dispatchEvent) return;

        UpdatePowertip(handle.Position, value);
        EventBus.Dispatch(EventTags.UIBattlePowerChange, UITouchState.TouchMove, value);
    }

    public void ShowPowerTip()
    {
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
        if (!IsInteractable) return;

        // The tutorial may have left the handle down, and a press must not count as no change from there.
        UpdateValue(0, dispatchEvent: false);
        IsHeld = true;
        UpdatePowertip(handle.Position, Value);
        Follow(pointer);
        ShowPowerTip();
    }

    protected override void OnDrag(PointerEvent pointer)
    {
        if (IsInteractable && IsHeld) Follow(pointer);
    }

    protected override void OnPointerUp(PointerEvent pointer)
    {
        IsHeld = false;
        HidePowerTip();
        if (!IsInteractable) return;

        if (Value >= WeakestShot) EventBus.Dispatch(EventTags.UIBattleShoot, Value);
        else EventBus.Dispatch(EventTags.UIBattlePowerChange, UITouchState.TouchUp, Value);
        UpdateValue(0, dispatchEvent: false);
    }

    private static float HandleY(float value) => Travel * (0.5f - value);

    private void Follow(PointerEvent pointer) =>
        UpdateValue(0.5f - holder.FromScreen(pointer.Position).Y / Travel, dispatchEvent: true);

    private Tween SlideTo(Vector2 place)
    {
        holder.StopTweens();
        return holder.MoveTo(place, SlideSeconds);
    }
}
