using Tavrino.NativeCore.Event;

namespace Tavrino.UI.Battle;

/// <summary>The spin picker: a large cue ball on which the player chooses where the cue strikes.</summary>
[Template("SpinView")]
public sealed partial class SpinView : ViewComp
{
    /// <summary>How far from the ball's middle full spin lies.</summary>
    private const float radiu = 200;

    private const float CloseSeconds = 0.15f;

    private Vector2 currentSpin;
    private Tween? closing;

    public void SetSpinPoint(Vector2 spin)
    {
        currentSpin = spin;
        aimDot.Position = spin * radiu;
    }

    public void OnBackgroundClick()
    {
        EventManager.INSTANCE.LogButtonClick(ButtonPlace.close_button, Vid);
        EventBus.Dispatch(EventTags.Audio_BtnClick);
        Close();
    }

    protected override void OnOpen() => SetSpinPoint(Model<SpinViewModel>().spin);

    protected override void OnClose()
    {
        Announce();
        closing?.Kill();
    }

    private void Announce() => EventBus.Dispatch(EventTags.UIBattleSpinChange, currentSpin);

    /// <summary>The part of the picker that takes touches: the ball, and around it, where a touch spins at the rim.</summary>
    private sealed class Pad(SpinView view) : Node("SpinPad")
    {
        protected override void OnPointerDown(PointerEvent pointer)
        {
            var point = FromScreen(pointer.Position);
            view.SetSpinPoint(point / MathF.Max(radiu, point.Length()));
        }

        protected override void OnDrag(PointerEvent pointer)
        {
            OnPointerDown(pointer);
            view.Announce();
        }

        protected override void OnPointerUp(PointerEvent pointer)
        {
            if (view.closing is not { IsRunning: true }) view.closing = view.After(CloseSeconds, view.Close);
        }
    }
}
